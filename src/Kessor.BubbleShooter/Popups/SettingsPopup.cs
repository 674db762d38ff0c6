/*
 * Lets the player switch sounds and music and reset the progress. Each switch starts from the
 * current setting and writes every flip back at once, so closing the popup neither saves nor
 * cancels anything. The reset has to pass a ConfirmationPopup first.
 */
namespace Kessor.BubbleShooter;

internal sealed class SettingsPopup : ShooterPopup
{
    public SettingsPopup(GameScreen screen)
        : base(screen, screen.Parts.Translate("Einstellungen"))
    {
        var sounds = screen.Sounds;
        Content.Children.Add(
        [
            Switch("Sound", "Geräusche", Glyph.VolumeHigh, sounds.SoundEnabled, on => sounds.SoundEnabled = on),
            Switch("Music", "Musik", Glyph.Music, sounds.MusicEnabled, on => sounds.MusicEnabled = on),
            OtherButton("ResetProgress", Parts.Translate("Fortschritt zurücksetzen"), AskToReset, Glyph.DeleteOutline),
        ]);
        AddCloseButton();
    }

    private void AskToReset() => Screen.Open(new ConfirmationPopup(
        Screen, "Möchtest du deinen Fortschritt wirklich zurücksetzen?", "(Du verlierst alle Sterne)", ShooterPreferences.ResetProgress));

    /// <summary>
    /// Toggle and Show both capture the parameter on, which so becomes the switch's state for as
    /// long as the button lives.
    /// </summary>
    private Button Switch(string name, string text, Glyph glyph, bool on, Action<bool> apply)
    {
        var knob = new Box { Square = 44, Radius = Corners.Round, Color = Color.White };
        var track = new Box { Width = 96, Height = 56, Padding = 6, Radius = Corners.Round, Children = { knob } };
        var label = new Label(Parts.Translate(text)) { Color = Parts.Palette.Text, Grow = 1 };
        var icon = new Icon(glyph, 44) { Color = Parts.Palette.Accent };
        var row = new Row { Spacing = 20, Padding = (16, 0), Children = { icon, label, track } };
        // Track and knob are created without a state, so this first call makes them match the
        // starting value.
        Show();
        return new Button { Name = name, Height = 88, Radius = 24, OnClick = Toggle, Children = { row } };

        void Toggle()
        {
            // Flips the state and passes on the new value: a switch that starts on applies false
            // at the first press. Play comes after it and so runs under the new setting.
            apply(on = !on);
            Screen.Sounds.Play(ShooterSound.Button);
            Show();
        }

        void Show() => (track.Color, knob.Anchors) =
            on ? (Parts.Palette.Accent, Anchors.CenterRight) : (Parts.Palette.Veil, Anchors.CenterLeft);
    }
}
