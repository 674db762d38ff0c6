/*
 * Shows how a round ended: score and stars after a win, the goals still open after a loss. The
 * constructor chooses all of it from the round's state, and Stars collects the gold icons in
 * earned, which Appear then brings in one by one. Replay restarts the level or, without a life,
 * opens BuyLivesPopup.
 */
namespace Kessor.BubbleShooter;

/// <summary>Named "WinPopup" or "LosePopup", after how the round ended.</summary>
internal sealed class EndOfGamePopup : ShooterPopup
{
    private readonly List<Icon> earned = [];

    public EndOfGamePopup(GameScreen screen)
        : base(screen, screen.Parts.Translate(screen.Logic.Round.State == RoundState.Won ? "Level geschafft!" : "Leider verloren"))
    {
        var round = screen.Logic.Round;
        var won = round.State == RoundState.Won;
        var (again, leave) = (Parts.Translate("Nochmal"), Parts.Translate("Zur Übersicht"));
        // Index 1 is the score for two stars: with 1000 2000 3000 the note names 2000, and it
        // shows only for a win below that.
        var shortfall = Parts.Translate("Sterne zählen ab {0} Punkten.", Parts.Number(round.Level.StarScores[1]));
        Name = won ? "WinPopup" : "LosePopup";
        Content.Children.Add(
        [
            won ? Stars(round.Stars) : Emblem(new Icon(Glyph.HeartBroken, 112) { Color = ShooterPalette.Heart }),
            won ? Parts.Heading(Parts.Number(round.Score), 64) : Goals(round.Level, round.Board),
            Parts.Body(screen.Hooks.Remark(won)),
            won && round.Stars < 2 ? Parts.Note(shortfall) : null,
            won ? MainButton("Leave", leave, screen.Leave) : MainButton("Replay", again, Replay, Glyph.Restart),
            won ? OtherButton("Replay", again, Replay, Glyph.Restart) : OtherButton("Leave", leave, screen.Leave),
        ]);
        AddCloseButton(screen.Leave);
    }

    public override void Appear()
    {
        base.Appear();
        foreach (var (i, star) in earned.Index())
        {
            // The stars start at 0.25, 0.55 and 0.85 seconds, and each sound waits as long as its
            // star.
            var delay = 0.25f + 0.3f * i;
            star.ScaleTo(1, 0.35f).Eased(Ease.OutBack).Delayed(delay);
            star.After(delay, () => Screen.Sounds.Play(ShooterSound.Star));
        }
    }

    private Row Stars(int count)
    {
        var row = new Row { Justify = Align.Center, Align = Align.End };
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and upright; its neighbours tilt by -14 and 14 degrees.
            var size = i == 1 ? 184 : 140;
            var socket = row.Add(new Icon(Glyph.Star, size) { Color = Parts.Palette.Veil, Rotation = 14 * (i - 1) });
            // Scale 0 hides the gold star inside its socket until Appear. A count of 2 fills the
            // first two sockets.
            if (i < count)
                earned.Add(socket.Add(new Icon(Glyph.Star, size) { Color = ShooterPalette.Gold, Scale = 0 }));
        }

        return row;
    }

    private void Replay()
    {
        if (Screen.Hooks.Lives >= 1)
            Screen.Logic.Restart();
        else
            Screen.Open(new BuyLivesPopup(Screen));
    }
}
