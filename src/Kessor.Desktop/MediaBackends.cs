namespace Kessor.Desktop;

public static class MediaBackends
{
    /// <summary>Adds video through ffmpeg and web pages through a browser. Neither program starts before it is needed.</summary>
    public static Platform WithMediaBackends(this Platform platform) =>
        platform with { Video = new FfmpegBackend(), Browser = new ChromiumBrowser() };
}
