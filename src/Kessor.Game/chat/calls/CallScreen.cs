namespace Kessor.Chat;

/// <summary>The face of a phone call. It covers the screen while <see cref="CallStart"/> has a call, and is hidden otherwise.</summary>
public sealed class CallScreen : Box
{
    private const float PortraitSize = 320;
    private const float ButtonSize = 148;

    private CallScreen()
    {
        (Name, Active, CatchesPointer) = ("CallScreen", false, true);
        Gradient = new Gradient(Palette.BubbleLight, Color.Lerp(Palette.BubbleLight, Palette.Header, 0.6f), Palette.Header, Palette.Header);
        Children.Add(new Column
        {
            Anchors = new Anchors(new Vector2(0, 0.12f), new Vector2(1, 0.12f), new Vector2(0.5f, 0)),
            Padding = (Metrics.Side * 2, 0),
            Spacing = 16,
            Children = { new SceneObject { Square = PortraitSize + 160, Children = { webmanimation, callImage } }, callName, callLabel },
        });
        Children.Add(new Row
        {
            Anchors = Anchors.At(0.5f, 0.84f),
            Spacing = 240,
            Children = { declineBtn, acceptBtn },
        });
    }

    public Avatar callImage { get; } = new(PortraitSize) { Anchors = Anchors.Center };

    public Label callName { get; } = new ThemedLabel(TextRole.Title) { Name = "CallName", FontSize = 64, TextAlign = Align.Center, MaxLines = 2 };

    /// <summary>The state of the call, or how long it has lasted.</summary>
    public Label callLabel { get; } = new ThemedLabel(TextRole.Secondary) { Name = "CallLabel", FontSize = 32, TextAlign = Align.Center };

    /// <summary>The rings around the portrait, shown while it rings.</summary>
    public SceneObject webmanimation { get; } = new() { Children = { Ring(0), Ring(0.5f) } };

    public Button acceptBtn { get; } = CallButton("Accept", MaterialIconKind.Phone, Palette.Success, Key.Enter);

    public Button declineBtn { get; } = CallButton("HangUp", MaterialIconKind.PhoneHangup, Palette.Danger, Key.Escape);

    /// <summary>The object by which the story finds the call screen. It goes in front of a screen's other panels.</summary>
    public static SceneObject Build()
    {
        var (screen, audioSource) = (new CallScreen(), new AudioSource());
        return new SceneObject
        {
            Name = StageNames.CallScreen,
            Children = { screen },
            Components = { audioSource, new CallStart(screen, audioSource) },
        };
    }

    /// <summary>The big round button that takes, places or ends a call.</summary>
    public static RoundButton CallButton(string name, MaterialIconKind icon, Color color, Key shortcut) =>
        new(icon, color, ButtonSize) { Name = name, Shortcut = shortcut, Icon = { Color = Color.White, Square = 68 } };

    // Spreads from the portrait's edge and fades, once in two seconds.
    private static Box Ring(float phase)
    {
        var ring = new Box { Anchors = Anchors.Center, Square = PortraitSize, Radius = Corners.Round };
        return ring.With(new EachFrame(() =>
        {
            var spread = (float)((Run.Clock.RealTime / 2 + phase) % 1);
            (ring.Scale, ring.Color) = (1 + 0.5f * spread, Color.White.WithAlpha(0.16f * (1 - spread)));
        }));
    }
}
