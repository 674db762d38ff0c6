namespace Kessor.Chat;

/// <summary>The drawer of answers. As it opens it takes its room from the transcript, which stays at its newest message.</summary>
public sealed class AnswerPanel(SceneObject drawer, ScrollView list, SceneObject arrow, ScrollRectHelper transcript)
{
    private const float ContainerAnimationDuration = 0.5f;

    public bool IsOpen { get; private set; }

    /// <summary>Holds the answers.</summary>
    public SceneObject Items => list.Content;

    /// <summary>Opens, or takes the height of changed answers when it is open already.</summary>
    public void Open()
    {
        Run.Screen.UpdateLayout();
        Slide(isOpen: true, list.Rect.Bottom);
        transcript.ScrollToBottomAnimated(ContainerAnimationDuration, curve: Ease.OutQuad);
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
        drawer.TweenValue(arrow.Rotation, isOpen ? 180 : 0, ContainerAnimationDuration / 2, value => arrow.Rotation = value);

        // Once open it takes the height of its answers, which changes with the width of the window.
        drawer.Height = drawer.Size.Y;
        drawer.TweenValue(drawer.Size.Y, height, ContainerAnimationDuration, value => drawer.Height = value)
            .Eased(Ease.OutQuad)
            .Then(() => drawer.Height = isOpen ? null : 0);
    }
}
