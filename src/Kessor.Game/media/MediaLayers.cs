namespace Kessor.Multimedia;

/// <summary>The sort orders of the layers that media are shown on. All lie in front of a screen, its dialogs and its calls.</summary>
public static class MediaLayers
{
    public const int Video = 28_000;
    public const int WebView = 30_000;
    public const int Effect = 32_000;

    /// <summary>Hides a change of clip or of screen.</summary>
    public const int Cover = 32_760;
}
