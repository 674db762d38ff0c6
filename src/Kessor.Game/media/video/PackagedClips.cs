namespace Kessor.Multimedia;

/// <summary>The clips that ship with the game, named by their resource path with or without extension.</summary>
public static class PackagedClips
{
    /// <summary>The clip's file; null when there is none.</summary>
    public static string? Locate(string? clip) => clip is null ? null : Run.Resources.Locate(clip, "", ".mp4", ".webm");

    /// <summary>A <see cref="VideoPlayer.Source"/>. The player fails on a missing clip as on any other that it cannot play.</summary>
    public static string SourceOf(string clip) => Locate(clip) ?? $"packaged:{clip}";
}
