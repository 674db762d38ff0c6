using Microsoft.Win32.SafeHandles;

namespace Kessor.Desktop;

/// <summary>The folder of one story's files, held against a second game until it is disposed or the process dies.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "kessor.lock";

    private readonly SafeFileHandle claim;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        claim = Hold(Path);
    }

    public string Path { get; }

    /// <summary>The root, when this claim moved the game that an earlier version kept there into this folder; null otherwise.</summary>
    public string? EarlierGameFrom { get; private init; }

    /// <summary>
    /// The root, when it holds a game again that this claim for a server left there, as one that an earlier version
    /// played after the move; null otherwise.
    /// </summary>
    public string? GameLeftIn { get; private init; }

    public string Logs => Inside("logs");

    public string ServerState => Inside("server");

    /// <summary>
    /// Claims the folder of the story of <paramref name="assetHost"/> (<see cref="StoryFolder"/>). A game that an earlier
    /// version kept in the root becomes that of the first server that the game is started with.
    /// </summary>
    /// <param name="root">Null is the user's own folder for application data.</param>
    /// <param name="assetHost">The story's server, an absolute address; empty for the sample.</param>
    public static DataFolder Claim(string? root, string assetHost)
    {
        root ??= System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kessor");
        var path = StoryFolder.Of(root, assetHost);
        if (FileInTheWay(root, path) is { } file)
            throw StartupException.CannotRun($"the data folder {path} cannot be made while the file {file} is in the way; move it elsewhere.");

        var isNew = !Directory.Exists(path);
        var isForServer = assetHost is not "";
        if (isForServer && EarlierGame.IsIn(root))
            MoveEarlierGame(root, path);
        var hasEarlierGame = isNew && Directory.Exists(path);

        try
        {
            return new DataFolder(path)
            {
                EarlierGameFrom = hasEarlierGame ? root : null,
                GameLeftIn = isForServer && EarlierGame.IsIn(root) ? root : null,
            };
        }
        catch (Exception error) when (error.IsFileError)
        {
            throw Refusal(error, path, $"the data folder {path} cannot be used: {error.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    // An earlier version holds the root while it plays there.
    private static void MoveEarlierGame(string root, string path)
    {
        try
        {
            using (Hold(root))
                EarlierGame.Move(root, path);
        }
        catch (Exception error) when (error.IsFileError)
        {
            throw Refusal(error, root, $"the game in {root} could not be moved to {path}, and will be at the next start: {error.Message}");
        }
    }

    // Such a file stops every start until it is gone, so it is named before anything moves.
    private static string? FileInTheWay(string root, string path)
    {
        var top = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(root));
        var folders = new List<string> { System.IO.Path.GetFullPath(EarlierGame.StagingOf(path)) };
        for (var folder = System.IO.Path.GetFullPath(path); folder.Length >= top.Length; folder = System.IO.Path.GetDirectoryName(folder)!)
            folders.Add(folder);
        return folders.FirstOrDefault(File.Exists);
    }

    private static SafeFileHandle Hold(string folder) =>
        File.OpenHandle(System.IO.Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    private static StartupException Refusal(Exception error, string folder, string otherwise) => StartupException.CannotRun(
        IsHeldElsewhere(error) ? $"another game is already running on {folder}; close it, or choose another folder with --data-dir." : otherwise);

    // A sharing violation on Windows; elsewhere EWOULDBLOCK.
    private static bool IsHeldElsewhere(Exception error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    private string Inside(string name) => System.IO.Path.Combine(Path, name);
}
