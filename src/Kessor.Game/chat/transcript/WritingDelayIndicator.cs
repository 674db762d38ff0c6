/*
 * Fades a row of dots in and out on the story's writing signals, which it hears only while shown.
 * The row starts transparent, and its opacity also decides whether OnUpdate moves the dots.
 */
namespace Kessor.Chat;

/// <summary>The three dots that show while the partner types. Their room stays, so the messages do not jump.</summary>
public sealed class WritingDelayIndicator(IReadOnlyList<SceneObject> dots) : Component
{
    private const float WavesPerSecond = 1.1f;

    private Tween? fade;

    public float fadeDuration { get; init; } = 0.5f;

    public static Row Build()
    {
        Box[] dots = [Dot(), Dot(), Dot()];
        return new Row
        {
            Name = "Typing",
            AlignSelf = Align.Start,
            Margin = new Insets(SessionData.CurrentChatType is { is_groupchat: true } ? 24 + BubbleFrame.AvatarColumn : 24, 10, 0, 14),
            Padding = (24, 20),
            Spacing = 8,
            Radius = Corners.Round,
            Color = Palette.Bubble,
            Children = { dots },
            Components = { new WritingDelayIndicator(dots) },
        };

        static Box Dot() => new() { Square = 16, Radius = Corners.Round, Color = Palette.Muted };
    }

    protected override void OnCreated() => Owner.Opacity = 0;

    protected override void OnShown()
    {
        ListenWhileShown(NodeController.Instance.WritingDelayStart, () => FadeTo(1));
        ListenWhileShown(NodeController.Instance.WritingDelayEnd, () => FadeTo(0));
    }

    protected override void OnUpdate()
    {
        // One wave lasts 1 / 1.1, about 0.91 seconds. Max cuts off the negative half of the sine,
        // so a dot rests for half of each wave and otherwise shifts by up to 7. Each dot trails
        // the one before by 0.9 radians, about 0.13 seconds.
        for (var i = 0; i < dots.Count && Owner.Opacity > 0; i++)
            dots[i].Offset = new Vector2(0, -7 * Math.Max(0, (float)Math.Sin(Run.Clock.Time * WavesPerSecond * Math.Tau - i * 0.9)));
    }

    private void FadeTo(float opacity)
    {
        // Without this, an end signal soon after a start would leave two fades driving the same
        // opacity.
        fade?.Cancel();
        fade = Owner.FadeTo(opacity, fadeDuration);
    }
}
