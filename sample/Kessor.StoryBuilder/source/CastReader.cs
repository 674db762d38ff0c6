/*
 * Fills the story's cast from the fields of cast.yaml, registering names, texts and pictures with
 * the story on the way. A refusal ends the reading of the whole cast, so later partners are not
 * looked at in that build.
 */
namespace Kessor.StoryBuilder;

/// <summary>Reads cast.yaml: the chat partners and groups with their profiles.</summary>
internal static class CastReader
{
    /// <summary>As a sender, this id means whichever partner's chat is open.</summary>
    private const int ReservedId = 1;

    public static void Read(Entry cast, Manuscript story)
    {
        foreach (var source in cast.Fields)
        {
            var id = source["id"];
            // An id of 0 or 1 is refused here, and a negative one already fails in Number.
            if (id.Number <= ReservedId) throw id.Refusal($"Partner ids start at 2; {ReservedId} is reserved.");
            if (story.Cast.Values.Any(other => other.Id == id.Number)) throw id.Refusal("Another partner has this id.");

            // The partner is stored only once its initializer has run, so members are resolved
            // against the cast read so far: a group stands below its members in the file.
            story.Cast[source.Key] = new Partner
            {
                Id = id.Number,
                Key = source.Key,
                Name = story.Texts.Add(story.ReadName(source["name"]), source.Place),
                Description = source.Find("about") is { } about ? story.Texts.Add(story.ReadText(about), about.Place) : null,
                Avatar = source.Find("avatar") is { } avatar ? story.Media.Avatar(avatar) : null,
                Color = source.Find("color")?.Text,
                IsListed = source.Find("listed")?.IsYes ?? false,
                Members = [.. source.ItemsOf("members").Select(story.Cast.Resolve)],
                Links = [.. source.ItemsOf("links").Select(link => (story.Texts.Add(story.ReadText(link["text"]), link["text"].Place), story.Address(link["link"])))],
                Gallery = [.. source.ItemsOf("gallery").Select(GalleryItem)],
            };
        }

        (string, string) GalleryItem(Entry item) => (Picture(item["picture"]), Picture(item.Find("preview") ?? item["picture"]));

        // A gallery item without a preview uses its picture for both.
        string Picture(Entry name) => story.Media.Global(name.Text, name.Place);
    }
}
