/*
 * Keeps one bubble in step with its node. On the first run Setup reads the node, its payload and
 * its sender, then fills whichever parts the bubble was given. The signals joined in OnCreated
 * later lead to ChangeNodeText, which rewrites the words, or to DeleteNode, which destroys the
 * owner. The node and its parsed payload are replaced together, so a change to one must bring the
 * other along.
 */
namespace Kessor.Chat;

/// <summary>Fills a bubble from its node, and follows the story's edits and deletions of it.</summary>
/// <remarks>This file holds what the bubble shows; its taps have a file of their own.</remarks>
public sealed partial class ChatMessage(Node node, BubbleParts parts) : Component
{
    private const string IconFolder = "UI/ChatIcons/";

    /// <summary>
    /// Taken before any text is set, because SetText may enlarge the label for a lone emoji and
    /// needs the way back.
    /// </summary>
    private readonly float defaultTextSize = parts.textLabel.FontSize;

    public Node node { get; private set; } = node;

    public NodePayload jsonNode { get; private set; } = node.ReadPayload();

    /// <summary>The sender.</summary>
    public ChatType? chatType { get; private set; }

    /// <summary>The words as they read in the bubble.</summary>
    public string Text => parts.textLabel.PlainText.Trim();

    /// <summary>
    /// True for a hidden avatar too: it tells whether the bubble has a place for one, which the
    /// bubble below asks in ShowAvatar.
    /// </summary>
    private bool HasAvatarColumn => parts.avatarImage is not null;

    public void Setup(Node shown)
    {
        (node, jsonNode, chatType) = (shown, shown.ReadPayload(), Chats.SenderOf(shown));
        ArmPointingFinger();
        // The avatar and icon come before the text: SetText names the sender only if the avatar is
        // active, and Show keeps an empty caption only if the icon is.
        ShowAvatar();
        ShowIcon();
        SetText();
        if (parts.contentImage is { } image)
        {
            MessagePicture.Show(node, image);
            image.Get<ContentImageAutoRatio>()?.ApplyWhenReady();
        }

        if (parts.audioContainer is { } source)
            AudioDownloadUtility.SetRemoteAudio(node, source, "audio", global: false);
    }

    public void SetText()
    {
        // The name heads the text only where the avatar shows. With a name above it, a lone emoji
        // no longer counts as single and keeps the default size.
        var text = MessageText.ForBubble(node, parts.avatarImage is { Active: true } ? chatType : null);
        parts.textLabel.FontSize = MessageText.IsSingleEmoji(text) ? MessageText.SingleEmojiSize : defaultTextSize;
        Show(text, isDeleted: jsonNode.Text("text") == Config.NODE_DELETED_TEXT_DE);
    }

    /// <summary>Shows the edited message as the history will show it, once the edit is stored.</summary>
    public void ChangeNodeText(int nodeid, string text)
    {
        // The signals reach each listening bubble, so one with another node must ignore them.
        if (nodeid != node.id)
            return;

        // The stored node wins over the text passed in, because SetText then composes the words
        // with name, placeholders and emoji size as usual.
        if (RepositoryManager.Instance.nodesRepo.GetByIdMerged(nodeid) is { } edited)
        {
            (node, jsonNode) = (edited, edited.ReadPayload());
            SetText();
            return;
        }

        // With no stored node to read, the passed text is shown by itself in the default size, and
        // the payload stays as it was.
        text = GenerelHelper.RemoveQuotesAndNewlines(text);
        parts.textLabel.FontSize = defaultTextSize;
        Show(text, isDeleted: text == Config.NODE_DELETED_TEXT_DE);
    }

    public void DeleteNode(int nodeid, bool completeDelete)
    {
        // A deletion that is not complete leaves the bubble in place.
        if (nodeid == node.id && completeDelete)
            Owner.Destroy();
    }

    protected override void OnCreated()
    {
        var story = NodeController.Instance;
        Listen(story.onChangeNodeText, ChangeNodeText);
        Listen(story.onNodeTextDisplayChanged, ChangeNodeText);
        Listen(story.onDeleteNode, DeleteNode);
    }

    protected override void OnFirstRun() => Setup(node);

    private void Show(string text, bool isDeleted)
    {
        const string Deleted = Config.NODE_DELETED_TEXT_DE;
        // Only the marker is translated, so a sender's name above it survives.
        parts.textLabel.Text = isDeleted ? text.Replace(Deleted, LocalizedText.Translate(Deleted), StringComparison.Ordinal) : text;
        parts.textLabel.Italic = isDeleted;
        // A picture without words or icon gets no empty caption.
        parts.caption.Active = text.Length > 0 || parts.iconImage is { Active: true };
    }

    // Only the first bubble of a run from one sender shows who that is.
    private void ShowAvatar()
    {
        if (parts.avatarImage is not { } avatar)
            return;

        var siblings = Owner.Parent!.Children;
        var before = siblings.IndexOf(Owner) is > 0 and var index ? siblings[index - 1].Get<ChatMessage>() : null;
        // Senders 5, 5, 7 in a row give shown, hidden, shown. An unknown sender is always shown,
        // and a neighbour that is no message or has no avatar column starts a new run.
        avatar.Active = chatType is null || before?.chatType?.id != chatType.id || !before.HasAvatarColumn;
        if (avatar.Active)
            Chats.ShowAvatar(chatType, avatar);
    }

    private void ShowIcon()
    {
        if (parts.iconImage is not { } icon || jsonNode.Text("icon") is var name && string.IsNullOrWhiteSpace(name))
            return;

        icon.Picture = Run.Resources.Picture(IconFolder + name);
        // A name without a picture hides the icon, which Show then counts as absent.
        icon.Active = icon.Picture is not null;
        if (!icon.Active)
            Log.Warning($"Icon nicht gefunden: {IconFolder}{name}");
    }
}
