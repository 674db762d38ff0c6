namespace Kessor;

/// <summary>Where backups go, and the credentials that sign the requests.</summary>
public sealed record SaveGameSettings
{
    public string UploadUrl { get; init; } = "";

    public string DownloadUrl { get; init; } = "";

    public string AppId { get; init; } = "";

    public string SharedSecret { get; init; } = "";

    /// <summary>Leaves the secret out, so that printing the settings cannot leak it.</summary>
    public override string ToString() => $"{AppId} at {UploadUrl}";
}
