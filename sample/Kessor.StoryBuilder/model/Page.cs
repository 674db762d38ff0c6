namespace Kessor.StoryBuilder;

/// <summary>A small web page on the asset server, for links and the VIP lounge.</summary>
/// <param name="Sign">An emoji above the title.</param>
internal sealed record Page(string Address, string Sign, Phrase Title, IReadOnlyList<Phrase> Paragraphs)
{
    public static Page Read(Entry source, Func<Entry, Phrase> readText) =>
        source.Key.StartsWith("/kessor/", StringComparison.Ordinal) && !source.Key.Contains("..")
        ? new Page(source.Key, source["sign"].Text, readText(source["title"]), [.. source["text"].Items.Select(readText)])
        : throw source.Refusal("A page's address lies under /kessor/.");
}
