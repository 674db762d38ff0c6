namespace Kessor.Desktop;

internal static class InstalledPrograms
{
    /// <summary>The full path of the first that exists; each is a full path itself, or a name to look for on the PATH.</summary>
    public static string? Find(params IEnumerable<string> candidates)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Where(Path.IsPathFullyQualified);
        var extension = OperatingSystem.IsWindows() ? ".exe" : "";
        return candidates
            .SelectMany(name => Path.IsPathFullyQualified(name) ? [name] : folders.Select(folder => Path.Join(folder, name + extension)))
            .FirstOrDefault(File.Exists);
    }
}
