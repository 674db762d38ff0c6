namespace Kessor.Multimedia;

/// <summary>Hosts the routines of <see cref="AudioDownloadUtility"/>, so that they end with the screen.</summary>
public sealed class AudioDownloadRunner : Singleton<AudioDownloadRunner>;
