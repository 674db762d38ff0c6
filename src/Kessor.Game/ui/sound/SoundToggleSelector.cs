/*
 * A tap writes SoundController.SoundEnabled, and both buttons are then drawn from that stored
 * value, not from the tap; showing the selector draws them again, which picks up changes made
 * elsewhere.
 */
namespace Kessor.UI;

/// <summary>The two buttons of the sound setting.</summary>
public sealed class SoundToggleSelector(Button onObject, Button offObject) : ChoiceSelector
{
    public void OnChoiceClicked(bool enableSound)
    {
        SoundController.SoundEnabled = enableSound;
        Refresh();
    }

    protected override void OnCreated()
    {
        Bind(onObject, () => OnChoiceClicked(true));
        Bind(offObject, () => OnChoiceClicked(false));
    }

    protected override void OnShown() => Refresh();

    private void Refresh()
    {
        ApplyLook(onObject, SoundController.SoundEnabled);
        ApplyLook(offObject, !SoundController.SoundEnabled);
    }
}
