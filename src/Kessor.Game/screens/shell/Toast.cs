namespace Kessor.Screens;

/// <summary>The banner that announces a message from a chat that is not open. A tap opens that chat.</summary>
public sealed class Toast : Component, IShortcutHandler
{
    private const float BannerHeight = 140;

    private readonly Avatar bigImage = new(88);
    private readonly Label username = new ThemedLabel(TextRole.Strong) { MaxLines = 1 };
    private readonly Label desc = new ThemedLabel(TextRole.Secondary) { MaxLines = 1 };
    private readonly Button banner;

    private Toast() => banner = new Button
    {
        Name = "Banner",
        Active = false,
        Padding = (28, 0),
        Color = Palette.Dialog,
        BorderColor = Palette.Divider,
        BorderWidth = 2,
        Radius = 36,
        Shadow = 24,
        OnClick = Click,
        Children =
        {
            new Row { Spacing = Metrics.Gap, Children = { bigImage, new Column { Grow = 1, Spacing = 4, Children = { username, desc } } } },
        },
    };

    /// <summary>Real seconds of the slide in, and of the slide out.</summary>
    public float slideDuration { get; set; } = 0.35f;

    /// <summary>Real seconds from the start of the slide in to the start of the slide out.</summary>
    public float visibleDuration { get; set; } = 5;

    /// <summary>How much further than its own height the banner slides, in units.</summary>
    public float hiddenExtraOffset { get; set; } = 80;

    /// <summary>The chat of the message that the banner shows, or showed last.</summary>
    public ChatType? LatestChatType { get; private set; }

    public static SceneObject Build()
    {
        var toast = new Toast();
        return new SceneObject
        {
            Name = StageNames.Banner,
            Anchors = Anchors.Top,
            Height = BannerHeight,
            Margin = new Insets(Left: 20, Top: Metrics.StatusBar, Right: 20),
            Children = { toast.banner },
            Components = { toast },
        };
    }

    /// <summary>Whose name the banner shows: in a group that of the member who wrote, if it is known.</summary>
    public static ChatType ResolveDisplayChatType(ChatType chapterChatType, Node node) =>
        chapterChatType.is_groupchat
        && node.chat_type_id > Chats.OpenPartnerId
        && Chats.Partner(node.chat_type_id) is { name.Length: > 0 } member
            ? member
            : chapterChatType;

    /// <summary>A node that gets no banner leaves the one on the screen as it is.</summary>
    public void HandleSelectedNodeMessages(int nodeId)
    {
        if (SessionData.ToastInvisible > 0)
        {
            SessionData.ToastInvisible--;
            return;
        }

        var repositories = RepositoryManager.Instance;
        if (repositories.nodesRepo.GetByIdMerged(nodeId) is not { } node
            || repositories.chaptersRepo.GetByIdMerged(node.chapter_id) is not { } chapter
            || (Run.Scenes.ActiveName == SceneNames.Chat && SessionData.CurrentChatType?.id == chapter.chat_type_id)
            || Chats.Partner(chapter.chat_type_id) is not { } partner
            || Announcement(node) is not { Length: > 0 } text)
        {
            return;
        }

        if (partner.avatar != LatestChatType?.avatar)
            bigImage.Picture = null;
        LatestChatType = partner;
        Chats.ShowAvatar(partner, bigImage);
        (username.Text, desc.Text) = (LocalizedText.Translate(ResolveDisplayChatType(partner, node).name), text);
        Trigger();

        // Read here, the message must not vanish from its chat, should the story not go on from it before a jump or a kill.
        NodeController.InstanceOrNull?.CountAsSent(node.id);
    }

    /// <summary>Slides the banner in, from the start if it is already there, and out again later.</summary>
    public void Trigger()
    {
        CancelTweens();
        SoundController.Instance.PlayToast();
        var hidden = new Vector2(0, -(BannerHeight + hiddenExtraOffset));
        (banner.Active, banner.Offset) = (true, hidden);
        banner.MoveTo(Vector2.Zero, slideDuration).Eased(Ease.OutQuad).InRealTime();
        banner.After(visibleDuration, SlideOut).InRealTime();

        void SlideOut() => banner.MoveTo(hidden, slideDuration).Eased(Ease.InQuad).InRealTime().Then(() => banner.Active = false);
    }

    public void CancelTweens() => banner.CancelTweens();

    public void Click()
    {
        if (LatestChatType is { } partner)
            Chats.Open(partner);
    }

    // The banner lies over the back button, so it makes way for Esc and leaves the key to that.
    bool IShortcutHandler.OnShortcut(Key key)
    {
        if (key == Key.Escape)
            banner.Active = false;
        return false;
    }

    protected override void OnShown()
    {
        if (NodeController.InstanceOrNull is { } story)
            ListenWhileShown(story.onSelectedNodeMessages, HandleSelectedNodeMessages);
    }

    protected override void OnHidden() => CancelTweens();

    private static string? Announcement(Node node)
    {
        var payload = node.ReadPayload();
        return payload.IsYes("senduser") ? null : node.node_type_id switch
        {
            NodeTypes.Answer => null,
            NodeTypes.Picture or NodeTypes.Video => LocalizedText.Translate("Datei erhalten"),
            NodeTypes.Link => LocalizedText.Translate("Link erhalten"),
            NodeTypes.Contact => LocalizedText.Translate("Kontakt erhalten"),
            _ => Placeholders.Fill(payload.Localized("text"), UnknownVariable.Remove),
        };
    }
}
