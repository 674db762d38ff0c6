namespace Kessor.StoryBuilder;

/// <summary>A picture, clip or sound that the site must hold in every language.</summary>
/// <param name="Shelf">Its folder under media/: "ep" and a day, "global" or "vip".</param>
/// <param name="Day">The day that uses it; 0 on the other shelves.</param>
internal sealed record MediaFile(string Shelf, MediaKind Kind, string Name, Place Place, int Day = 0)
{
    public const string VipShelf = "vip";

    /// <summary>Where under media/ the file for one language lies; with no language, the one that serves all.</summary>
    public string Source(string language = "") => Path.Combine(Shelf, language, Folder, Name);

    public string Address(string language) =>
        Shelf == VipShelf ? $"/kessor/{Shelf}/{language}/{Name}" : $"/kessor/files/{Shelf}/{language}/{Folder}/{Name}";

    /// <summary>The same file on the shelf of another day.</summary>
    public MediaFile On(int day) => this with { Shelf = $"ep{day}", Day = day };

    // The VIP shelf is not sorted by kind.
    private string Folder => Shelf == VipShelf ? "" : Kind switch
    {
        MediaKind.Picture => "images",
        MediaKind.Sound => "audio",
        _ => "video",
    };
}
