using System.Buffers.Text;
using System.Text;

namespace Kessor.Screens;

/// <summary>Opens the support page with a token by which support staff can fetch the player's save. The token is never logged.</summary>
public sealed class SupportInfo : Component
{
    /// <summary>For German, and for every language without a page of its own.</summary>
    public string supportBaseUrl { get; init; } = GameSettings.Current.Support.BaseUrl;

    public string supportBaseUrlEn { get; init; } = GameSettings.Current.Support.BaseUrlEn;

    public string supportBaseUrlPt { get; init; } = GameSettings.Current.Support.BaseUrlPt;

    public string supportSalt { private get; init; } = GameSettings.Current.Support.Salt;

    /// <summary>Without it, the page opens only after the player has made a backup on this screen.</summary>
    public bool uploadSavegameBeforeOpen { get; init; } = true;

    public bool debugLogs { get; init; } = true;

    public void OpenSupport()
    {
        if (SavegameController.InstanceOrNull is not { } savegames)
            Log.Warning("SupportInfo: SavegameController.Instance ist null.");
        else if (uploadSavegameBeforeOpen)
            savegames.UploadSavegameSilent(OnSilentUploadFinished);
        else if (string.IsNullOrWhiteSpace(savegames.LastUploadedCode))
            Log.Warning("SupportInfo: Es ist kein zuletzt hochgeladener Code vorhanden.");
        else
            OpenSupportUrl(savegames.LastUploadedCode);
    }

    public void OnSilentUploadFinished(string? codeValue)
    {
        if (string.IsNullOrWhiteSpace(codeValue))
            Log.Warning("SupportInfo: Silent Upload hat keinen gültigen Code geliefert.");
        else
            OpenSupportUrl(codeValue);
    }

    public void OpenSupportUrl(string? codeValue)
    {
        if (EncodeSupportToken(codeValue) is not { Length: > 0 } token)
        {
            Log.Warning("SupportInfo: Konnte Support-Token nicht erzeugen.");
            return;
        }

        var page = ResolveSupportBaseUrl();
        if (debugLogs)
            Log.Info($"SupportInfo URL: {page}");

        // An address that is refused is logged, so the page is tried by itself before it gets the token.
        if (ExternalAddress.Accept(page) is not null)
            Run.Device.OpenUrl(page + token);
    }

    /// <summary>Salt and code in URL-safe base64 without padding; empty for a blank code.</summary>
    public string EncodeSupportToken(string? codeValue) =>
        string.IsNullOrWhiteSpace(codeValue) ? "" : Base64Url.EncodeToString(Encoding.UTF8.GetBytes($"{supportSalt}|{codeValue.Trim()}"));

    public string ResolveSupportBaseUrl() => LanguageHelper.CurrentLanguage() switch
    {
        "en" when !string.IsNullOrWhiteSpace(supportBaseUrlEn) => supportBaseUrlEn,
        "pt" when !string.IsNullOrWhiteSpace(supportBaseUrlPt) => supportBaseUrlPt,
        _ => supportBaseUrl,
    };
}
