namespace Kessor.StoryBuilder;

/// <summary>Finds the files that a story names.</summary>
internal sealed class MediaLibrary(string mediaFolder, string packagedFolder)
{
    /// <returns>For each media address of the site, the file to serve there.</returns>
    public Dictionary<string, string> Locate(Manuscript story, Action<Place, string> onMissing)
    {
        foreach (var (path, place) in story.Media.Packaged.Where(asset => !File.Exists(Path.Combine(packagedFolder, asset.Path))))
            onMissing(place, $"The game's assets have no {path}.");

        var copies = new Dictionary<string, string>();
        foreach (var file in story.Media.Served)
        {
            foreach (var language in Phrase.Languages.Where(language => !copies.ContainsKey(file.Address(language))))
            {
                if ((Existing(file.Source(language)) ?? Existing(file.Source())) is not { } source)
                {
                    onMissing(file.Place, $"Neither media/{file.Source()} nor media/{file.Source(language)} exists.");
                    break;
                }

                foreach (var served in OnEveryShelf(file, story.LastDay))
                    copies[served.Address(language)] = source;
            }
        }
        return copies;
    }

    /// <summary>The game asks the current day's folder even for an earlier day's file, so a file stays on offer to the end.</summary>
    private static IEnumerable<MediaFile> OnEveryShelf(MediaFile file, int lastDay) =>
        file.Day == 0 ? [file] : Enumerable.Range(file.Day, lastDay - file.Day + 1).Select(file.On);

    private string? Existing(string source) => Path.Combine(mediaFolder, source) is var path && File.Exists(path) ? path : null;
}
