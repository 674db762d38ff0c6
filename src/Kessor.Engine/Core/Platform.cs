namespace Kessor.Engine;

/// <summary>What a host hands to a run: everything that differs between a real window and a test.</summary>
public sealed record Platform
{
    /// <summary>The per-user folder that outlives the run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A folder of this installation whose files may vanish between runs.</summary>
    public required string TempFolder { get; init; }

    public required IDevice Device { get; init; }

    public required Logger Logger { get; init; }

    /// <summary>The read-only files that ship with the game.</summary>
    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>The sound card. Without one the game is silent, and clips still take their time.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Without one, every clip fails to play.</summary>
    public IVideoBackend? Video { get; init; }

    /// <summary>Without one, every web view says that there is no browser.</summary>
    public IWebBrowser? Browser { get; init; }
}
