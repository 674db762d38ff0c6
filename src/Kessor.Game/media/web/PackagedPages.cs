namespace Kessor.Multimedia;

/// <summary>The pages that ship with the game: "name.html" in the resource folder "Web", with an optional picture and script.</summary>
internal static class PackagedPages
{
    private const string Folder = "Web/";
    private const string PageExtension = ".html";

    /// <summary>Copies a page and its companions into the temporary folder. The job yields the path of the page's copy.</summary>
    public static Job<string> CopyToTemp(string name)
    {
        var (resources, temp) = (Run.Resources, Run.TempFolder);
        return Run.Jobs.Start(() =>
        {
            if (!IsPlainName(name) || resources.Locate(Folder + name) is null)
                throw new FileNotFoundException("Das Spiel enthält keine solche Seite.");

            var page = Path.Join(temp, name);
            Directory.CreateDirectory(Path.GetDirectoryName(page)!);
            foreach (var extension in (string[])[".jpg", ".js", PageExtension])
            {
                if (resources.Locate(Folder + Path.ChangeExtension(name, extension)) is { } file)
                    AtomicFile.Write(Path.ChangeExtension(page, extension), File.ReadAllBytes(file));
            }

            return page;
        });
    }

    // The name comes from the content, and must lead out of neither folder.
    private static bool IsPlainName(string name) =>
        name.EndsWith(PageExtension, StringComparison.Ordinal)
        && name.IndexOfAny([':', '\\']) < 0
        && name.Split('/').All(static part => part.TrimEnd('.', ' ').Length > 0);
}
