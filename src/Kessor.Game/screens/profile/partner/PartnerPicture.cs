namespace Kessor.Screens;

/// <summary>Shows a picture that is named after the current partner's avatar, and follows changes of the avatar.</summary>
/// <param name="suffix">What the file's name has after the avatar's.</param>
public abstract class PartnerPicture(Image image, string suffix) : PartnerDisplay
{
    protected override void OnFirstRun()
    {
        Follow(ChatTypeController.Instance.onChangeAvatar, "Listener ChatType::Avatar", Show);
        if (Partner is { } partner)
            Show(partner.avatar);
        else
            Log.Warning($"[{GetType().Name}] Kein aktueller ChatType vorhanden.");
    }

    private void Show(string? avatar)
    {
        Log.Debug($"filename avatar {avatar}");
        if (string.IsNullOrWhiteSpace(avatar))
            Log.Warning($"[{GetType().Name}] 'avatar'-Feld ist leer/null.");
        else
            ImageDownloadUtility.SetRemoteImage(avatar + suffix, image, global: true);
    }
}
