namespace Kessor.Screens;

/// <summary>A link of a profile, which opens in the system's browser.</summary>
public sealed class LinkItem(Label linkText, Button clickButton) : Component
{
    private string? address;

    public bool AutoAddHttpsIfMissing { get; init; } = true;

    public void SetLink(Link linkData)
    {
        address = linkData.link;
        linkText.Text = string.IsNullOrWhiteSpace(linkData.linkText) ? address ?? "" : LocalizedText.Translate(linkData.linkText);
        clickButton.OnClick = OnClick;
        clickButton.Interactable = !string.IsNullOrWhiteSpace(address);
    }

    public void OnClick()
    {
        if (!string.IsNullOrWhiteSpace(address))
            Run.Device.OpenUrl(NormalizeUrl(address));
    }

    /// <summary>Completes an address that lies on the asset host or names no scheme.</summary>
    public string NormalizeUrl(string url)
    {
        url = Config.ResolveAddress(url.Trim());
        return AutoAddHttpsIfMissing && !url.Contains("://", StringComparison.Ordinal) ? "https://" + url : url;
    }
}
