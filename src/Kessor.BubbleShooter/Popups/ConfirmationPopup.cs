/*
 * Asks a yes-or-no question and runs the caller's action only after yes.
 */
namespace Kessor.BubbleShooter;

internal sealed class ConfirmationPopup : ShooterPopup
{
    public ConfirmationPopup(GameScreen screen, string question, string warning, Action onAccept)
        : base(screen, screen.Parts.Translate("Bist du sicher?"))
    {
        var decline = OtherButton("Decline", Parts.Translate("Nein"), Close);
        // This popup has no cross, so the declining button takes Escape.
        decline.Shortcut = Key.Escape;
        Content.Add(Parts.Body(Parts.Translate(question)));
        Content.Add(Parts.Note(Parts.Translate(warning)));
        // The combined delegate runs in order: the popup closes, then onAccept runs.
        Content.Add(SideBySide(decline, MainButton("Accept", Parts.Translate("Ja"), Close + onAccept)));
    }
}
