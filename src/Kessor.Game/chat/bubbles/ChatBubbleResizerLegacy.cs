namespace Kessor.Chat;

/// <summary>The plainer resizer: it knows only a largest width.</summary>
public sealed class ChatBubbleResizerLegacy : ChatBubbleResizer
{
    public ChatBubbleResizerLegacy(Label messageText, float maxWidth = 550)
        : base(messageText) => (minTextWidth, maxTextWidth) = (0, maxWidth);
}
