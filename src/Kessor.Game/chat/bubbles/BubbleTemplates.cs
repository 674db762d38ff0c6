/*
 * Chooses a bubble by node type and hands back a function that builds it, so a caller can learn
 * whether a node has a bubble without creating one. The cases with conditions stand before the
 * general ones for the same types and must stay there, or a waiting free-text node would get a
 * bubble.
 */
namespace Kessor.Chat;

/// <summary>Which bubble a node gets.</summary>
public static class BubbleTemplates
{
    /// <summary>
    /// Ids above this, like those of zero or less, become the player's text bubble; an id within
    /// the range that has no case gets no bubble.
    /// </summary>
    private const int LastKnownType = NodeTypes.EpisodeMarker;

    /// <summary>What builds the node's bubble; null when it has none.</summary>
    public static Func<SceneObject>? For(Node node) => node.node_type_id switch
    {
        NodeTypes.PartnerText => () => TextBubbles.Text(node, fromPartner: true),
        NodeTypes.FreeText when node.status == NodeStatus.Waiting => null,
        NodeTypes.DeleteMessage when node.ReadPayload().Text("text").Length == 0 => null,

        // An unknown sticker without words would leave an empty pill.
        NodeTypes.Sticker when node.ReadPayload().Text("text").Length == 0 && !MediaBubbles.HasSticker(node) => null,
        NodeTypes.Answer or NodeTypes.FreeText or NodeTypes.EditMessage or NodeTypes.DeleteMessage or <= 0 or > LastKnownType =>
            () => TextBubbles.Text(node, fromPartner: false),
        NodeTypes.Link => () => TextBubbles.Link(node),
        NodeTypes.StatusLine => () => TextBubbles.StatusLine(node),
        NodeTypes.Sticker => () => MediaBubbles.Sticker(node),
        NodeTypes.Picture => () => MediaBubbles.Picture(node),
        NodeTypes.Video => () => MediaBubbles.Video(node),
        NodeTypes.Voice => () => CardBubbles.Voice(node),
        NodeTypes.Contact => () => CardBubbles.Contact(node),
        NodeTypes.WebPage => () => CardBubbles.WebPage(node),
        _ => null,
    };

    /// <summary>
    /// Both lines grow alike, which keeps the words in the middle.
    /// </summary>
    public static Row ChapterSeparator() => new()
    {
        Name = "ChapterSeparator",
        Padding = (24, 22),
        Spacing = 20,
        Children =
        {
            new Box { Grow = 1, Height = 2, Color = Palette.Divider },
            new LocalizedLabel("Neues Kapitel", TextRole.Secondary) { FontSize = 24 },
            new Box { Grow = 1, Height = 2, Color = Palette.Divider },
        },
    };
}
