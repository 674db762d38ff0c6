using System.Globalization;
using System.Text;

namespace Kessor.StoryBuilder;

/// <summary>The folder that a server serves. Files are replaced whole and only when they differ, so it may be served meanwhile.</summary>
internal sealed class SiteFolder(string root)
{
    private const string Content = "/database.sqllite";
    private const string Version = "/database_version.php";

    private readonly HashSet<string> current = [];

    public void Copy(string address, string source)
    {
        var (from, to) = (new FileInfo(source), new FileInfo(Claim(address)));
        if (to.Exists && to.Length == from.Length && to.LastWriteTimeUtc == from.LastWriteTimeUtc) return;

        Replace(to.FullName, File.ReadAllBytes(source));
        File.SetLastWriteTimeUtc(to.FullName, from.LastWriteTimeUtc);
    }

    public void Write(string address, string text) => Write(address, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the content file and, if it changed, a timestamp above the last one, which makes games fetch it.</summary>
    public void PublishContent(byte[] database)
    {
        var version = Claim(Version);
        var digits = File.Exists(version) ? string.Concat(File.ReadAllText(version).Where(char.IsAsciiDigit)) : "";
        var hasVersion = long.TryParse(digits, CultureInfo.InvariantCulture, out var previous);
        if (Write(Content, database) || !hasVersion)
            Write(Version, $$"""{"timestamp": {{Math.Max(previous + 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds())}}}""");
    }

    /// <summary>Deletes what an earlier build put under /kessor/ and this one did not.</summary>
    public void RemoveLeftovers()
    {
        foreach (var file in Directory.GetFiles(PathOf("/kessor"), "*", SearchOption.AllDirectories).Except(current))
            File.Delete(file);
    }

    /// <returns>Whether the file changed.</returns>
    private bool Write(string address, byte[] bytes)
    {
        var path = Claim(address);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return false;

        Replace(path, bytes);
        return true;
    }

    private string Claim(string address)
    {
        var path = PathOf(address);
        current.Add(path);
        return path;
    }

    private string PathOf(string address) => Path.GetFullPath(Path.Join(root, address));

    private static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes($"{path}.new", bytes);
        File.Move($"{path}.new", path, overwrite: true);
    }
}
