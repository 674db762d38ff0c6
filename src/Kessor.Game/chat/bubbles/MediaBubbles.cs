/*
 * Builds the scene objects for picture, video and sticker nodes. Picture and Video each pass a
 * mark and a tap handler to Framed, which stacks image and caption in a button and hands image,
 * finger and spinner to the line's ChatMessage, which fills and drives them. Sticker loads its
 * picture straight from the game's resources and sets no tap handler.
 */
namespace Kessor.Chat;

/// <summary>The bubbles that are mostly a picture.</summary>
internal static class MediaBubbles
{
    private const string StickerFolder = "UI/Stickers";

    public static SceneObject Picture(Node node) =>
        Framed(node, "Picture", new Icon(MaterialIconKind.ImageOutline, 96) { Color = Palette.Muted }, static it => it.OnClickImage());

    public static SceneObject Video(Node node)
    {
        // The spinner sits inside the play badge and starts inactive; ChatMessage turns it on
        // while a tapped video is being fetched. Handing it to Framed also marks the bubble as a
        // video.
        var spinner = new Spinner(132) { Active = false };
        var play = new PlayBadge(112) { Children = { spinner } };
        return Framed(node, "Video", play, static it => it.OnClickVideo(), spinner);
    }

    /// <summary>Whether the game has the sticker that the node names.</summary>
    public static bool HasSticker(Node node) =>
        Run.Resources.List(StickerFolder).Contains($"{StickerFolder}/{node.ReadPayload().Text("sticker")}");

    /// <summary>A sticker that the game does not have shows as a status line, with the node's words.</summary>
    public static SceneObject Sticker(Node node)
    {
        var value = node.ReadPayload().Text("sticker");
        // The name must match a listed resource exactly: "wave" is looked for as UI/Stickers/wave.
        // Checking first keeps an unknown name from giving an empty bubble.
        if (!HasSticker(node))
        {
            Log.Warning($"[ChatContainer] Kein Sticker '{value}' gefunden, nutze die Statuszeile.");
            return TextBubbles.StatusLine(node);
        }

        var frame = new BubbleFrame(node, fromPartner: true);
        var sticker = new Image { Picture = Run.Resources.Picture($"{StickerFolder}/{value}"), Square = 260 };
        frame.Body(frame.Caption).Padding = (24, 16);
        return frame.Line(
            "Sticker", new Column { Align = Align.Start, MaxWidth = 600, Spacing = 6, Children = { frame.Caption, sticker } });
    }

    // Without a spinner the mark is a placeholder, which goes when the picture comes.
    private static Row Framed(Node node, string kind, SceneObject mark, Action<ChatMessage> open, Spinner? spinner = null)
    {
        var frame = new BubbleFrame(node, node.IsSentByPartner);
        var finger = PointingFinger();
        var image = new Image
        {
            AspectRatio = 4 / 3f,
            MinHeight = 200,
            MaxHeight = 640,
            Fit = ImageFit.Cover,
            Radius = 22,
            Color = Color.Black.WithAlpha(0.25f),
            Components = { new ContentImageAutoRatio() },
            Children = { mark, finger },
        };
        // Once a picture arrives, a picture node's placeholder goes, while a video's play badge
        // stays on top of its preview.
        image.PictureChanged.Add(() => mark.Active = spinner is not null);
        frame.Caption.Padding = (16, 8);

        var body = frame.Body(new Button { Name = $"Open{kind}", Width = 500, Padding = 8 });
        body.Add(new Column { Spacing = 4, Children = { image, frame.Caption } });
        // ChatMessage touches only the parts it is given. Without contentImage here, Setup would
        // skip fetching the picture; a picture node passes a null spinner, which the video code
        // tolerates.
        var line = frame.Line(kind, body, frame.Parts with { contentImage = image, pointingFinger = finger, spinner = spinner });
        // The handler can only be set after the line is built, because the ChatMessage it calls
        // comes with that line.
        body.OnClick = () => open(line.Get<ChatMessage>()!);
        return line;
    }

    /// <summary>
    /// Starts inactive; ChatMessage shows it after its delay, if the node asks for a tap.
    /// </summary>
    private static Label PointingFinger() => new("👆")
    {
        Name = "PointingFinger",
        FontSize = 96,
        Anchors = Anchors.Center,
        Offset = new Vector2(36, 84),
        Active = false,
    };
}
