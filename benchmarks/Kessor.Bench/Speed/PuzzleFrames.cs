/*
 * Lets ShooterBot play two levels in one headless game and times the frames that follow each shot.
 * Only shots that take bubbles off the board enter the reported figure; the others are timed the
 * same way but set aside.
 */
using Kessor.BubbleShooter;

namespace Kessor.Bench;

/// <summary>The frames of the puzzle while bubbles pop and fall.</summary>
internal static class PuzzleFrames
{
    /// <summary>From the tap until the last spark has gone out.</summary>
    private const int FramesOfShot = 90;

    private static readonly int[] Levels = [10, 20];

    public static IEnumerable<Figure> Measure()
    {
        using var phone = new Installation();
        var game = LargeScreen.Launch(phone);
        var (popping, others) = (new Timings(), new Timings());
        foreach (var level in Levels)
        {
            game.Run.Preferences.SetInt(ShooterPreferences.LastSelectedLevel, level);
            game.Load(SceneNames.GameScreen);
            game.StartLevel();
            game.Advance(1);
            game.RunAsInWindow();
            for (var screen = game.Shooter; screen.Logic.IsReady;)
            {
                var round = screen.Logic.Round;
                var (swap, angle) = ShooterBot.Choose(round);
                if (swap)
                    game.Tap("Swap");

                // The board already holds the shot's outcome right after the tap, before any frame
                // shows it. Going from 40 bubbles to 37 counts as popping, from 40 to 41 as other.
                var before = round.Board.Bubbles.Count;
                game.TapAt(screen.Field.PointAt(angle));
                var frames = round.Board.Bubbles.Count < before ? popping : others;
                // A popup ends the shot's frames early, so that it is not timed as part of the
                // popping.
                for (var frame = 0; frame < FramesOfShot && !screen.HasPopup; frame++)
                    frames.TimeFrame(game);
            }
        }

        return [Figure.SlowFrame("a popping cluster", popping)];
    }
}
