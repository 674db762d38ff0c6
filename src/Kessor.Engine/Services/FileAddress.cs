namespace Kessor.Engine;

public static class FileAddress
{
    /// <summary>The "file:" address of a path. Unlike <c>new Uri(path)</c>, it does not take a "%" in a name for an escape.</summary>
    public static Uri Of(string path) =>
        new UriBuilder(Uri.UriSchemeFile, "") { Path = Path.GetFullPath(path).Replace("%", "%25", StringComparison.Ordinal) }.Uri;
}
