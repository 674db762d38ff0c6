using Kessor.BubbleShooter;

namespace Kessor.Testing;

/// <summary>Plays the puzzle on the screen, through taps.</summary>
public static class ShooterPlayer
{
    extension(HeadlessHost host)
    {
        public GameScreen Shooter => (GameScreen)host.Run.Scenes.All().First(static it => it is GameScreen);

        /// <summary>Waits for the puzzle, and taps through the intro pages and the start popup.</summary>
        public void StartLevel()
        {
            host.StepUntil(() => host.CanTap("NextPage") || host.CanTap("Play"));
            while (host.CanTap("NextPage"))
                host.Tap("NextPage");
            host.Tap("Play");
        }

        /// <summary>Taps at an angle in degrees from straight up, and waits for the player's next turn or a popup.</summary>
        public void Shoot(float angle)
        {
            var screen = host.Shooter;
            host.TapAt(screen.Field.PointAt(angle));
            host.StepUntil(() => screen.Logic.IsReady || screen.HasPopup);
        }

        /// <summary>Takes the bot's shots until a popup ends the round.</summary>
        public void ShootToTheEnd()
        {
            for (var screen = host.Shooter; screen.Logic.IsReady;)
            {
                var (swap, angle) = ShooterBot.Choose(screen.Logic.Round);
                if (swap)
                    host.Tap("Swap");
                host.Shoot(angle);
            }
        }

        /// <summary>Takes the shots that pop the least, until a popup ends the round.</summary>
        public void WasteAllMoves()
        {
            var angles = Enumerable.Range(-70, 140).Select(static angle => angle + 0.3f);
            for (var logic = host.Shooter.Logic; logic.IsReady;)
                host.Shoot(angles.MinBy(angle => Impact.Of(logic.Round.Board, logic.Round.Aim(angle), logic.Round.Current).Popped.Count));
        }

        /// <summary>Starts and wins the level that has just been opened, and leaves the puzzle.</summary>
        public void WinLevel()
        {
            host.StartLevel();
            host.ShootToTheEnd();
            host.Tap(host.Find("WinPopup").FindDescendant("Leave")!);
        }
    }
}
