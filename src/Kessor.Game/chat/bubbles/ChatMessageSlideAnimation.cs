namespace Kessor.Chat;

/// <summary>A reveal that a bubble plays on itself: it grows from nothing in height and scale while it fades in.</summary>
public sealed class ChatMessageSlideAnimation : Component, IChatMessageAnimation
{
    private const float StartScale = 0.1f;

    private Tween? playing;

    /// <summary>Real seconds.</summary>
    public float duration { get; init; } = 0.5f;

    public void Play()
    {
        playing?.Cancel();
        (Owner.Height, Owner.Clip) = (null, true);
        Run.Screen.UpdateLayout();
        var originalHeight = Owner.Measure(Owner.Size.X).Y;
        Apply(0);
        playing = Owner.TweenValue(0, 1, duration, Apply)
            .Eased(Ease.OutCubic)
            .InRealTime()
            .Then(() => (Owner.Height, Owner.Clip) = (null, false));

        void Apply(float amount) =>
            (Owner.Height, Owner.Opacity, Owner.Scale) = (amount * originalHeight, amount, float.Lerp(StartScale, 1, amount));
    }
}
