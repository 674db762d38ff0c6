namespace Kessor.StoryBuilder;

/// <summary>Every file that the sources name. Each method notes one and answers what the content calls it.</summary>
internal sealed class MediaList
{
    public List<MediaFile> Served { get; } = [];

    /// <summary>Paths inside the game's own assets.</summary>
    public List<(string Path, Place Place)> Packaged { get; } = [];

    /// <summary>What the game fetches ahead: each file of an episode, under the first day that uses it.</summary>
    public IEnumerable<MediaFile> Prefetched => Served.Where(file => file.Day > 0).DistinctBy(file => file.Name);

    public MediaFile Episode(int day, MediaKind kind, Entry name) => Add(new MediaFile("", kind, name.Text, name.Place).On(day));

    public MediaFile Vip(MediaKind kind, Entry name) => Add(new MediaFile(MediaFile.VipShelf, kind, name.Text, name.Place));

    public string Global(string name, Place place) => Add(new MediaFile("global", MediaKind.Picture, name, place)).Name;

    /// <summary>An avatar is two pictures: the round one and the profile's wide one.</summary>
    public string Avatar(Entry name)
    {
        Global($"{name.Text}.png", name.Place);
        Global($"{name.Text}_teaser.jpg", name.Place);
        return name.Text;
    }

    public string InGame(string folder, Entry name, string extension)
    {
        Packaged.Add((Path.Combine(folder, name.Text + extension), name.Place));
        return name.Text;
    }

    private MediaFile Add(MediaFile file)
    {
        if (file.Name.Contains("..") || Path.IsPathRooted(file.Name))
            throw new SourceException(file.Place, "A media name cannot leave its folder.");

        Served.Add(file);
        return file;
    }
}
