/*
 * Turns an answer node into a button with its text and, for some node types, a preview in front. A
 * tap passes the node to DecisionContainer.Choose, which empties the panel and tells the story.
 */
namespace Kessor.Chat;

/// <summary>One answer in the panel.</summary>
public sealed class DecisionItem(Node node) : Component
{
    private const float ThumbnailSize = 112;

    public Node node { get; } = node;

    /// <summary>
    /// The component comes first, because the button both carries it and calls its OnClick.
    /// </summary>
    public static Button Build(Node node)
    {
        var item = new DecisionItem(node);
        var text = MessageText.ForAnswer(node);
        var label = new ThemedLabel { Text = text, Weight = FontWeight.Medium, Grow = 1 };
        if (MessageText.IsSingleEmoji(text))
            label.FontSize = MessageText.SingleEmojiSize;

        return new Button
        {
            Name = "Answer",
            Color = Palette.BubbleLight,
            Radius = 26,
            MinHeight = Metrics.Touch,
            Padding = (28, 16),
            OnClick = item.OnClick,
            Components = { item },
            Children = { new Row { Spacing = 22, Children = { Preview(node), label } } },
        };
    }

    /// <summary>
    /// Choose destroys the panel's items, this one among them, so nothing that needs the button
    /// should follow the call.
    /// </summary>
    public void OnClick() => DecisionContainer.Instance.Choose(node);

    // What the player is about to send, for an answer that is more than words.
    private static SceneObject? Preview(Node node)
    {
        switch (node.node_type_id)
        {
            case NodeTypes.Picture or NodeTypes.Video:
                var isVideo = node.node_type_id == NodeTypes.Video;
                var mark = new Icon(isVideo ? MaterialIconKind.PlayCircle : MaterialIconKind.ImageOutline, 56);
                var thumbnail = new Image
                {
                    Square = ThumbnailSize,
                    Radius = 16,
                    Fit = ImageFit.Cover,
                    Color = Palette.Bubble,
                    Children = { mark },
                };
                // The mark stands in for both kinds until a picture arrives; then a photo loses it
                // and a video keeps it as its play sign. The handler is added before Show, so that
                // a picture set during that call is noticed as well.
                thumbnail.PictureChanged.Add(() => mark.Active = isVideo);
                MessagePicture.Show(node, thumbnail);
                return thumbnail;
            case NodeTypes.Contact:
                var avatar = new Avatar(72);
                // A partner that is not found, or has no portrait, leaves the avatar's
                // placeholder.
                Chats.ShowAvatar(Chats.Partner(node.chat_type_id), avatar);
                return avatar;
            default:
                // Other types get an icon or, for plain words, null, which leaves the label alone
                // in the row.
                return node.node_type_id switch
                {
                    NodeTypes.Voice => new Icon(MaterialIconKind.Microphone),
                    NodeTypes.Sticker => new Icon(MaterialIconKind.StickerEmoji),
                    NodeTypes.WebPage => new Icon(MaterialIconKind.Web),
                    _ => null,
                };
        }
    }
}
