namespace Kessor.Chat;

/// <summary>The drawer of answers. As it opens it takes its room from the transcript, which stays at its newest message.</summary>
public sealed class AnswerPanel(SceneObject drawer, ScrollView list, SceneObject arrow, ScrollRectHelper transcript)
{
    /// <summary>Seconds of game time that the drawer takes to open or close.</summary>
    public float containerAnimationDuration { get; init; } = 0.5f;

    /// <summary>Seconds that the transcript takes to its newest message; never less than the drawer takes.</summary>
    public float scrollToBottomDuration { get; init; } = 0.45f;

    public Easing containerEase { get; init; } = Ease.OutQuad;

    public Easing scrollEase { get; init; } = Ease.OutQuad;

    public bool IsOpen { get; private set; }

    /// <summary>Holds the answers.</summary>
    public SceneObject Items => list.Content;

    /// <summary>Opens, or takes the height of changed answers when it is open already.</summary>
    public void Open()
    {
        Run.Screen.UpdateLayout();
        Slide(isOpen: true, list.Rect.Bottom);
        transcript.ScrollToBottomAnimated(Math.Max(containerAnimationDuration, scrollToBottomDuration), curve: scrollEase);
    }

    public void Close()
    {
        if (IsOpen)
            Slide(isOpen: false, 0);
    }

    private void Slide(bool isOpen, float height)
    {
        (IsOpen, drawer.Interactable) = (isOpen, isOpen);
        drawer.CancelTweens();
        drawer.TweenValue(arrow.Rotation, isOpen ? 180 : 0, containerAnimationDuration / 2, value => arrow.Rotation = value);

        // Once open it takes the height of its answers, which changes with the width of the window.
        drawer.Height = drawer.Size.Y;
        drawer.TweenValue(drawer.Size.Y, height, containerAnimationDuration, value => drawer.Height = value)
            .Eased(containerEase)
            .Then(() => drawer.Height = isOpen ? null : 0);
    }
}
