namespace Kessor.StoryBuilder;

/// <summary>Finds the files that a story names, and refuses those that the game would show wrongly or not at all.</summary>
internal sealed class MediaLibrary(string mediaFolder, string packagedFolder)
{
    /// <param name="isDraft">Whether a missing file is only noted.</param>
    /// <returns>For each media address of the site, the file to serve there.</returns>
    public Dictionary<string, string> Locate(Manuscript story, Report report, bool isDraft)
    {
        Action<Place, string> onMissing = isDraft ? report.Note : report.Refuse;
        foreach (var (path, place) in story.Media.Packaged.Where(asset => !File.Exists(Path.Combine(packagedFolder, asset.Path))))
            onMissing(place, $"The game's assets have no {path}.");

        var copies = new Dictionary<string, string>();
        var cached = new Dictionary<(string Language, string Name), string>();
        var uses = new Dictionary<string, MediaFile>();
        var offered = story.Variables.Offered;
        foreach (var file in story.Media.Served)
        {
            var found = offered.ToDictionary(language => language, language => Existing(file.Source(language)) ?? Existing(file.Source()));
            if (found.Where(copy => copy.Value is null).Select(copy => copy.Key).ToList() is [_, ..] missing)
                onMissing(file.Place, Absence(file, missing, offered));

            foreach (var language in Phrase.Languages)
            {
                // A save from before the story switched a language off still asks that language's folder. It gets the
                // copies that there are, or those of the first language offered, whose texts it reads too.
                var source = offered.Contains(language)
                    ? found[language]
                    : Existing(file.Source(language)) ?? Existing(file.Source()) ?? found[offered[0]];
                if (source is null || (file.Shelf != MediaFile.VipShelf && !Claim(cached, language, file, source, report))) continue;
                uses.TryAdd(source, file);
                foreach (var served in OnEveryShelf(file, story.LastDay))
                    copies[served.Address(language)] = source;
            }
        }

        MediaProbe.Check([.. uses.Select(use => (use.Key, Shown(use.Key), use.Value))], report);
        return copies;
    }

    /// <param name="missing">The offered languages that have neither a copy of their own nor the one for all.</param>
    private static string Absence(MediaFile file, List<string> missing, IReadOnlyList<string> offered)
    {
        var names = offered.Select(Phrase.NameOf).ToList();
        var languages = names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} and {names[^1]}";
        return $"Neither media/{file.Source()} nor {string.Join(" nor ", missing.Select(language => $"media/{file.Source(language)}"))} exists; "
            + $"the story offers {languages}.";
    }

    /// <summary>The game asks the current day's folder even for an earlier day's file, so a file stays on offer to the end.</summary>
    private static IEnumerable<MediaFile> OnEveryShelf(MediaFile file, int lastDay) =>
        file.Day == 0 ? [file] : Enumerable.Range(file.Day, lastDay - file.Day + 1).Select(file.On);

    /// <summary>
    /// The game keeps every picture, sound and clip of a language in one folder under its name alone, whatever its day
    /// or kind; so one name must mean one file. The fetchers flatten a folder in the name, and the prefetch drops it.
    /// </summary>
    /// <returns>Whether the name is free for this file.</returns>
    private bool Claim(Dictionary<(string, string), string> cached, string language, MediaFile file, string source, Report report)
    {
        var name = file.Name.Replace('\\', '/');
        foreach (var cacheName in new[] { name.Replace('/', '_'), name[(name.LastIndexOf('/') + 1)..] }.Distinct())
        {
            if (cached.TryAdd((language, cacheName), source) || IsSame(cached[(language, cacheName)], source)) continue;

            report.Refuse(file.Place, $"{Shown(source)} and {Shown(cached[(language, cacheName)])} are different files, but the game "
                + "keeps one file a name, so players would see only one of them: give one another name.");
            return false;
        }
        return true;
    }

    private static bool IsSame(string one, string other) => one == other
        || (new FileInfo(one).Length == new FileInfo(other).Length && File.ReadAllBytes(one).AsSpan().SequenceEqual(File.ReadAllBytes(other)));

    private string? Existing(string source) => Path.Combine(mediaFolder, source) is var path && File.Exists(path) ? path : null;

    private string Shown(string path) => Path.Join("media", Path.GetRelativePath(mediaFolder, path));
}
