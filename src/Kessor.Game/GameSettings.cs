namespace Kessor;

/// <summary>Everything an operator can set: the settings file, with the command-line options laid over it.</summary>
/// <remarks>An empty address switches its service off.</remarks>
public sealed record GameSettings
{
    /// <summary>The settings of the current run.</summary>
    public static GameSettings Current => GameRun.Current.Get<GameSettings>();

    /// <summary>Scheme and host of the asset server, without a trailing slash.</summary>
    public string AssetHost { get; init; } = "";

    /// <summary>Base address of the event log, without a trailing slash.</summary>
    public string ApiHost { get; init; } = "";

    public SaveGameSettings SaveGame { get; init; } = new();

    public SupportSettings Support { get; init; } = new();

    public AdSettings Ads { get; init; } = new();

    public LinkSettings Links { get; init; } = new();

    public DownloadSettings Downloads { get; init; } = new();

    /// <summary>Shows the developer app on the home screen.</summary>
    public bool Dev { get; init; }
}
