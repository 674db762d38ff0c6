namespace Kessor.Chat;

/// <summary>What the bubbles share: the side they stand on, the sender's avatar, the coloured body and the text with its icon.</summary>
internal sealed class BubbleFrame
{
    /// <summary>How far an avatar pushes a bubble in.</summary>
    public const float AvatarColumn = AvatarSize + AvatarGap;

    private const float AvatarSize = 68;
    private const float AvatarGap = 14;

    private readonly Node node;
    private readonly bool fromPartner;
    private readonly Image icon = new() { Square = 40, Active = false };

    public BubbleFrame(Node node, bool fromPartner)
    {
        (this.node, this.fromPartner) = (node, fromPartner);
        Ground = fromPartner ? Palette.Bubble : Palette.AccentDark;
        Ink = fromPartner ? Palette.Text : Palette.On(Ground);

        // Dark letters on a bright ground look thinner than bright ones on a dark ground.
        Label = new Label { Color = Ink, Weight = Ink.Brightness < 0.5f ? FontWeight.Medium : FontWeight.Regular };
        Caption = new Row { Spacing = 14, Children = { icon, Label } };
    }

    public Color Ground { get; }

    public Color Ink { get; }

    /// <summary>For controls and links.</summary>
    public Color Highlight => fromPartner ? Color.Lerp(Palette.AccentText, Color.White, 0.3f) : Ink;

    public Label Label { get; }

    /// <summary>The text and its icon; it takes no room while it has neither.</summary>
    public Row Caption { get; }

    /// <summary>The parts that every bubble has.</summary>
    public BubbleParts Parts => new(Label, Caption) { iconImage = icon };

    /// <summary>Colours a box as the body, with its pointed corner towards the sender.</summary>
    public T Body<T>(T box)
        where T : Box
    {
        (box.Color, box.Radius) = (Ground, fromPartner ? new Corners(8, 28, 28, 28) : new Corners(28, 28, 8, 28));
        return box;
    }

    /// <summary>The whole line of the transcript, with its <see cref="ChatMessage"/>.</summary>
    public Row Line(string name, SceneObject body, BubbleParts? parts = null)
    {
        var avatar = fromPartner && SessionData.CurrentChatType is { is_groupchat: true } ? new Avatar(AvatarSize) : null;
        var message = new ChatMessage(node, (parts ?? Parts) with { avatarImage = avatar });
        avatar?.Add(new Button { Name = "Sender", Radius = Corners.Round, OnClick = message.OnClickAvatar });
        return new Row
        {
            Name = name,
            Align = Align.Start,
            Justify = fromPartner ? Align.Start : Align.End,
            Origin = new Vector2(fromPartner ? 0 : 1, 0.5f),
            Spacing = AvatarGap,
            Components = { message },
            Children = { avatar is null ? null : new SceneObject { Square = AvatarSize, Children = { avatar } }, body },
        };
    }
}
