/*
 * Introduces a level before play with its task, goals, shots and any record. Play only closes the
 * popup, while the cross leaves the screen.
 */
namespace Kessor.BubbleShooter;

internal sealed class LevelStartPopup : ShooterPopup
{
    public LevelStartPopup(GameScreen screen, Level level)
        : base(screen, screen.Parts.LevelTitle(level.Number))
    {
        // Only the first goal picks the sentence, so the list must not be empty; LevelFile refuses
        // a level without goals.
        var task = level.Goals[0].Target switch
        {
            null => "Räume alle bunten Blasen ab.",
            Bubble.Pearl => "Befreie alle Perlen.",
            _ => "Entferne alle diese Blasen.",
        };
        var best = Run.Preferences.GetInt(ShooterPreferences.ScoreKey(level.Number));
        Content.Children.Add(
        [
            Parts.Body(Parts.Translate(task)),
            Goals(level, level.Board),
            Parts.Note(Parts.Translate("Du hast {0} Schüsse.", level.Moves)),
            best > 0 ? Parts.Note(Parts.Translate("Dein Rekord: {0}", Parts.Number(best))) : null,
            MainButton("Play", Parts.Translate("Spielen"), Close, Glyph.Play),
        ]);
        AddCloseButton(screen.Leave);
    }
}
