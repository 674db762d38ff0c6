/*
 * Turns a week of the VIP lounge into cards, in the order in which its items are written. The head
 * key of an item picks the card's type, and local functions work out one address per language,
 * from a media file or from a page.
 */
namespace Kessor.StoryBuilder;

/// <summary>One card of the VIP lounge.</summary>
/// <param name="Type">The manifest's word for its kind.</param>
internal sealed record VipItem(string Type, Phrase Title, Phrase Address)
{
    public static IReadOnlyList<VipItem> ReadWeek(Entry week, Manuscript story) =>
        [.. week["week"].Items.Select(item => Read(item, story))];

    private static VipItem Read(Entry source, Manuscript story)
    {
        var (head, title) = (source.Head, story.ReadText(source["title"]));
        return head.Key switch
        {
            "picture" => OfFile("image", MediaKind.Picture),
            "video" => OfFile("video", MediaKind.Clip),
            "voice" => OfFile("audio", MediaKind.Sound),
            "page" when Manuscript.IsOnTheWeb(head.Text) => Of("webview", _ => head.Text),
            "page" => Of("webview", language => $"{story.Address(head)}?lang={language}"),
            _ => throw head.Refusal("A VIP item begins with picture, video, voice or page."),
        };

        // The address is worked out for de, en and pt regardless of which languages the story
        // offers.
        VipItem Of(string type, Func<string, string> address) => new(type, title, new Phrase(address("de"), address("en"), address("pt")));

        VipItem OfFile(string type, MediaKind kind)
        {
            var file = story.Media.Vip(kind, head);
            // Runs for pictures and clips too, not only for voice items.
            story.ReadSpeech(source, file);
            return Of(type, language => file.Address(language));
        }
    }
}
