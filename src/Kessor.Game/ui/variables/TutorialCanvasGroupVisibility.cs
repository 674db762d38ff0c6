/*
 * Compares the running tutorial's key with its own on showing and at each change while shown, then
 * sets the object's opacity and input together from the result.
 */
namespace Kessor.UI;

/// <summary>Makes its object visible and tappable only while one tutorial runs.</summary>
public sealed class TutorialCanvasGroupVisibility(string tutorialKey) : Component
{
    public float visibleAlpha { get; init; } = 1;

    public float hiddenAlpha { get; init; }

    protected override void OnShown()
    {
        ListenWhileShown(TutorialController.OnTutorialChanged, Apply);
        Apply(TutorialController.GetCurrentTutorialKey());
    }

    private void Apply(string current)
    {
        // Only its own key is trimmed; a blank one matches nothing, not even a blank current key.
        var matches = !string.IsNullOrWhiteSpace(tutorialKey) && tutorialKey.Trim() == current;
        Owner.Opacity = matches ? visibleAlpha : hiddenAlpha;
        Owner.SetTakesInput(matches);
    }
}
