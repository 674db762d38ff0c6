namespace Kessor.DevTools;

/// <summary>A small panel over the chat that says where the story stands. It takes no input.</summary>
public sealed class ChatNodeDebugOverlay : Component
{
    private SceneObject? panelGo;

    /// <summary>Shows the panel only while <see cref="SessionData.Debug"/> is on.</summary>
    public bool onlyInDevMode { get; init; } = true;

    public float fontSize { get; init; } = 24;

    /// <summary>From the top right corner, in units of a screen that is 800 wide.</summary>
    public Vector2 offset { get; init; } = new(-12, 232);

    public float width { get; init; } = 470;

    public Color backgroundColor { get; init; } = Color.Black.WithAlpha(0.72f);

    public Color textColor { get; init; } = new(1, 0.85f, 0.25f);

    /// <inheritdoc cref="StoryPositionLabel.pollInterval"/>
    public float pollInterval { get; init; } = 0.4f;

    /// <summary>The developer tools of the chat screen; null for a player.</summary>
    public static SceneObject? BuildForDevelopers() => GameSettings.Current.Dev
        ? new SceneObject { Name = "DevTools", Components = { new ChatNodeDebugOverlay(), new NodeFlowDebugger() } }
        : null;

    protected override void OnShown() => OnUpdate();

    protected override void OnUpdate()
    {
        var isVisible = !onlyInDevMode || SessionData.Debug;
        if (isVisible)
            panelGo ??= Owner.Add(BuildPanel());
        panelGo?.Active = isVisible;
    }

    private Layer BuildPanel()
    {
        var label = new Label(StoryPositionLabel.Unknown)
        {
            FontSize = fontSize,
            Weight = FontWeight.Bold,
            TextAlign = Align.End,
            Color = textColor,
            IsRichText = false,
        };
        var panel = new Box { Anchors = Anchors.TopRight, Offset = offset, Width = width, Padding = (14, 10), Color = backgroundColor };
        panel.Add(label);
        return new Layer
        {
            Name = "ChatNodeDebugOverlay",
            SortOrder = MediaLayers.Cover,
            ReferenceSize = new Vector2(800, 600),
            Match = 0,
            IgnoresPointer = true,
            Components = { new StoryPositionLabel(label) { pollInterval = pollInterval } },
            Children = { panel },
        };
    }
}
