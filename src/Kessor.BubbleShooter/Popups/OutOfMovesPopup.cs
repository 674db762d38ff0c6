/*
 * Offers a way on when the shots run out. Buying moves or watching an ad ends in Continue, which
 * closes the popup and resumes the round. Giving up, by button or cross, opens EndOfGamePopup and
 * takes a life.
 */
namespace Kessor.BubbleShooter;

internal sealed class OutOfMovesPopup : ShooterPopup
{
    public OutOfMovesPopup(GameScreen screen)
        : base(screen, screen.Parts.Translate("Keine Schüsse mehr"))
    {
        var (hooks, round) = (screen.Hooks, screen.Logic.Round);
        Content.Children.Add(
        [
            Emblem(Parts.Heading(Parts.Translate("+ {0}", ShooterConfig.ExtraMoves), 72)),
            Parts.Body(Parts.Translate("Add {0} bubbles to continue?", ShooterConfig.ExtraMoves)),
            MainButton("BuyMoves", PriceText(ShooterConfig.ExtraMovesPrice), () => hooks.BuyExtraMoves(round, () => Continue(0))),
            hooks.HasAds ? OtherButton("WatchAd", Parts.Translate("Werbung für 2 Blasen"), WatchAd, Glyph.MoviePlay) : null,
            OtherButton("GiveUp", Parts.Translate("Aufgeben"), GiveUp),
        ]);
        AddCloseButton(GiveUp);
    }

    private void WatchAd() => Screen.Hooks.WatchAdForMoves(Continue);

    private void Continue(int moves)
    {
        // An ad's reward may come after the player has moved on.
        if (IsDestroyed)
            return;

        Close();
        Screen.Logic.Continue(moves);
    }

    private void GiveUp()
    {
        Close();
        Screen.Sounds.Play(ShooterSound.Lose);
        Screen.Open(new EndOfGamePopup(Screen));
        // The end popup is already built here, but its Replay button reads Lives only when
        // pressed, so it goes by the count after this call.
        Screen.Hooks.TakeLife("declined continue");
    }
}
