namespace Kessor.Multimedia;

/// <summary>Hosts the routines of <see cref="VideoDownloadUtility"/>, so that they end with the screen.</summary>
public sealed class VideoDownloadRunner : Singleton<VideoDownloadRunner>;
