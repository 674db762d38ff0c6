namespace Kessor;

/// <summary>What a request is for. Each kind has its limits in <see cref="Transfers"/>, and every request names one.</summary>
public enum TransferKind
{
    /// <summary>The asset server's version of the story.</summary>
    VersionCheck,

    /// <summary>The story's content file.</summary>
    StoryFile,

    /// <summary>A picture that the start-up download fetches into the cache.</summary>
    StartupPicture,

    /// <summary>A sound that the start-up download fetches into the cache.</summary>
    StartupSound,

    /// <summary>A video that the start-up download fetches into the cache.</summary>
    StartupVideo,

    /// <summary>A picture that a screen shows.</summary>
    Picture,

    /// <summary>A voice message, a call's recording or another sound that a screen plays.</summary>
    VoiceMessage,

    /// <summary>A video that the player asked for: a tapped bubble, a video call, the gallery.</summary>
    Video,

    /// <summary>The video of a story's film node, which the story waits for.</summary>
    StoryFilm,

    /// <summary>The reply to a backup's upload, which holds its code.</summary>
    BackupUpload,

    /// <summary>A backup's archive.</summary>
    BackupDownload,

    /// <summary>The list of what the VIP lounge offers.</summary>
    VipManifest,

    /// <summary>The reply to an event of the event log.</summary>
    EventLog,

    /// <summary>The developer app's question whether a medium is there, which reads no body.</summary>
    MediaProbe,
}
