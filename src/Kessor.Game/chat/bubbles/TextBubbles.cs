/*
 * Builds the bubbles for plain text, links and status lines. Each takes its label and caption from
 * a BubbleFrame and leaves the words to the ChatMessage on the finished object, which fills them
 * in on its first run. Text and Link let a ChatBubbleResizer work on the label and use the frame's
 * own line, while StatusLine lays out a centred row itself.
 */
namespace Kessor.Chat;

/// <summary>The bubbles that are mostly words.</summary>
internal static class TextBubbles
{
    /// <summary>
    /// Shared by Text and Link, so that both kinds of bubble keep the same margins.
    /// </summary>
    private static readonly Vector2 Padding = new(48, 32);

    public static SceneObject Text(Node node, bool fromPartner)
    {
        var frame = new BubbleFrame(node, fromPartner);
        var body = frame.Body(new Box { Children = { frame.Caption } });
        body.AddComponent(new ChatBubbleResizer(frame.Label) { padding = Padding });
        return frame.Line(fromPartner ? "PartnerText" : "PlayerText", body);
    }

    public static SceneObject Link(Node node)
    {
        var frame = new BubbleFrame(node, fromPartner: true);
        var link = Config.ResolveAddress(node.ReadPayload().Text("link"));
        // An address that is not absolute, or that points at this machine, gives an empty host,
        // and the label below then reads "Link öffnen" in the player's language.
        var host = Uri.TryCreate(link, UriKind.Absolute, out var address) && !address.IsLoopback ? address.Host : "";
        var body = frame.Body(new Button
        {
            Name = "OpenLink",
            Components = { new ChatBubbleResizer(frame.Label) { padding = Padding } },
            Children =
            {
                new Column
                {
                    Spacing = 12,
                    Children =
                    {
                        frame.Caption,
                        new Row
                        {
                            Spacing = 10,
                            Children =
                            {
                                new Icon(MaterialIconKind.OpenInNew, 32) { Color = frame.Highlight },
                                new ThemedLabel(TextRole.Strong)
                                {
                                    Text = host.Length > 0 ? host : LocalizedText.Translate("Link öffnen"),
                                    FontSize = 26,
                                    MaxLines = 1,
                                    Color = frame.Highlight,
                                },
                            },
                        },
                    },
                },
            },
        });
        var line = frame.Line("PartnerLink", body);
        // Bound after the line is built, since the ChatMessage exists only from then on. The tap
        // resolves the address again from the payload, not from the link read above.
        body.OnClick = line.Get<ChatMessage>()!.OnClickLink;
        return line;
    }

    public static SceneObject StatusLine(Node node)
    {
        // The label is styled before the ChatMessage below is created, because that takes the
        // label's font size as the default to which SetText returns.
        var frame = new BubbleFrame(node, fromPartner: true);
        (frame.Label.FontSize, frame.Label.TextAlign, frame.Label.Color) = (24, Align.Center, Palette.Text.WithAlpha(0.85f));
        // Relies on the frame having an icon image; a null one would throw here.
        frame.Parts.iconImage!.Square = 30;
        // This row does not go through the frame's line, so it has to attach the ChatMessage
        // itself. Without it the caption would never be filled.
        return new Row
        {
            Name = "StatusLine",
            Justify = Align.Center,
            Padding = (40, 10),
            Components = { new ChatMessage(node, frame.Parts) },
            Children = { new Box { Color = Palette.Dialog, Radius = 26, Padding = (24, 10), Children = { frame.Caption } } },
        };
    }
}
