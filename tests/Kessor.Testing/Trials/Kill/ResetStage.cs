namespace Kessor.Testing.Trials;

/// <summary>How far a reset had come when the game was killed.</summary>
internal enum ResetStage
{
    NotBegun,

    /// <summary>The mark is down beside the save, which still holds the old game.</summary>
    Marked,

    /// <summary>The save is empty, and the preferences are still those of the old game.</summary>
    SaveEmptied,

    PreferencesReset,
}
