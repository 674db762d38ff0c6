namespace Kessor.Desktop;

/// <summary>A fresh folder for one browser's cookies and cache, deleted with it.</summary>
internal sealed class BrowserProfile : IDisposable
{
    private const string Prefix = "browser-";

    public BrowserProfile(string scratchFolder)
    {
        // A game that was killed has left its folders behind.
        var ours = $"{Prefix}{Environment.ProcessId}-";
        foreach (var left in new DirectoryInfo(scratchFolder).GetDirectories(Prefix + "*"))
        {
            if (!left.Name.StartsWith(ours, StringComparison.Ordinal))
                Delete(left.FullName);
        }

        Folder = Directory.CreateDirectory(Path.Combine(scratchFolder, $"{ours}{Guid.NewGuid():N}")).FullName;
    }

    public string Folder { get; }

    public void Dispose() => Delete(Folder);

    private static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Debug($"[Browser] {folder} stays until the next run: {error.Message}");
        }
    }
}
