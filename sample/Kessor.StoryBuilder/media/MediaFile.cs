namespace Kessor.StoryBuilder;

/// <summary>A picture, clip or sound that the site must hold in every language.</summary>
/// <param name="Shelf">Its folder under media/: "ep" and a day, "global" or "vip".</param>
/// <param name="Kind">"images", "audio" or "video"; empty on the VIP shelf, which is not sorted by kind.</param>
/// <param name="Day">The day that uses it; 0 on the other shelves.</param>
internal sealed record MediaFile(string Shelf, string Kind, string Name, Place Place, int Day = 0)
{
    /// <summary>Where under media/ the file for one language lies; with no language, the one that serves all.</summary>
    public string Source(string language = "") => Path.Combine(Shelf, language, Kind, Name);

    public string Address(string language) =>
        Kind == "" ? $"/kessor/{Shelf}/{language}/{Name}" : $"/kessor/files/{Shelf}/{language}/{Kind}/{Name}";

    /// <summary>The same file on the shelf of another day.</summary>
    public MediaFile On(int day) => this with { Shelf = $"ep{day}", Day = day };
}
