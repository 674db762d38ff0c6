using Microsoft.Win32.SafeHandles;

namespace Kessor.Desktop;

/// <summary>The folder of one story's files, held against a second game until it is disposed or the process dies.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly SafeFileHandle claim;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        claim = File.OpenHandle(Inside("kessor.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public string Path { get; }

    public string Logs => Inside("logs");

    public string ServerState => Inside("server");

    /// <param name="root">Null is the user's own folder for application data.</param>
    /// <param name="assetHost">The story's server; empty for the sample, which lives in a folder below the root, so that it never replaces a real story's files.</param>
    public static DataFolder Claim(string? root, string assetHost)
    {
        root ??= System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kessor");
        var path = assetHost is "" ? System.IO.Path.Combine(root, "sample") : root;
        try
        {
            return new DataFolder(path);
        }
        catch (Exception error) when (error.IsFileError)
        {
            throw StartupException.CannotRun(IsHeldElsewhere(error)
                ? $"another game is already running on {path}; close it, or choose another folder with --data-dir."
                : $"the data folder {path} cannot be used: {error.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    // A sharing violation on Windows; elsewhere EWOULDBLOCK.
    private static bool IsHeldElsewhere(Exception error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    private string Inside(string name) => System.IO.Path.Combine(Path, name);
}
