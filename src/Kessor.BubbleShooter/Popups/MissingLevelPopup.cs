/*
 * Tells the player that a level does not exist; the button and the cross both leave the screen.
 */
namespace Kessor.BubbleShooter;

internal sealed class MissingLevelPopup : ShooterPopup
{
    public MissingLevelPopup(GameScreen screen, int number)
        : base(screen, screen.Parts.LevelTitle(number))
    {
        Content.Add(Parts.Body(Parts.Translate("Dieses Level gibt es nicht.")));
        Content.Add(MainButton("Leave", Parts.Translate("Zur Übersicht"), screen.Leave));
        AddCloseButton(screen.Leave);
    }
}
