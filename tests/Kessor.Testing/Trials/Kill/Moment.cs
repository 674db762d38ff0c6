namespace Kessor.Testing.Trials;

/// <summary>What the game is doing when it is killed.</summary>
public enum Moment
{
    Never,

    /// <summary>From the request for the content until the game has opened it and its save.</summary>
    ContentDownload,

    MediaDownload,

    Play,

    /// <summary>During play, within a millisecond of a write to the save; most moments of play lie far from one.</summary>
    PlayWrite,

    Backup,

    Restore,

    /// <summary>From the confirmed "Spiel neu starten" until the save and the preferences are reset.</summary>
    Reset,

    /// <summary>The moment that a reset has committed the emptied save, before it resets the preferences.</summary>
    HalfReset,

    /// <summary>
    /// While the game that an earlier version kept in the root of the data folder, killed in play, moves into the
    /// story's folder: between two of the move's steps, or inside the settle of the save.
    /// </summary>
    Move,
}
