namespace Kessor.Controller;

/// <summary>What kept the content from arriving, so far as it tells the player what to do about it.</summary>
public enum DownloadFault
{
    /// <summary>No reply came, or not a whole one, or a file that the game cannot use: the connection may be at fault.</summary>
    Connection,

    /// <summary>The file is larger than a story may be.</summary>
    TooLarge,

    /// <summary>A value in the file is longer than the game reads.</summary>
    ValueTooLong,
}
