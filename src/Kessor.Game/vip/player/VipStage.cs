namespace Kessor.Vip;

/// <summary>The dark sheet on which the lounge's videos and pictures show; switched off while there is none.</summary>
internal sealed class VipStage : Box
{
    public VipStage(VideoPlayer player, Action close)
    {
        (Name, Color, CatchesPointer, Active) = ("VipStage", Color.Black.WithAlpha(0.95f), true, false);
        Add(new VideoView { Name = "Video", Player = player });
        Photo = Add(new Image { Name = "Photo", Margin = (20, 120) });
        Spinner = Add(new Spinner(110) { Name = "Spinner", Color = new Color(0.94f, 0.78f, 0.36f) });
        Add(CloseButton(close));
    }

    public Image Photo { get; }

    public Spinner Spinner { get; }

    // The disc keeps the white cross visible on a bright video.
    private static Button CloseButton(Action close)
    {
        var cross = Run.Resources.Picture("UI/Shop/Popup/close") ?? Run.Resources.Picture("UI/close");
        return new Button
        {
            Name = "CloseButton",
            Color = cross is null ? new Color(0.8f, 0.1f, 0.1f, 0.9f) : Color.Hex(0x303030).WithAlpha(0.65f),
            Radius = cross is null ? 0 : Corners.Round,
            Padding = 18,
            Shortcut = Key.Escape,
            OnClick = close,
            Children = { new Image { Picture = cross } },
        }.At(Anchors.TopRight, new Insets(Top: 50, Right: 30), 84, 84);
    }
}
