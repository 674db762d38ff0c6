/*
 * Turns the player's actions into calls on the current Round, then has the field, bars, sounds and
 * popups follow. OnFirstRun loads a level and Start sets up a new Round for it. Pausing, swapping,
 * boosters and shots all pass through IsReady, which is false while a shot or its ending runs, a
 * popup is open or input is locked. PlayShot settles the shot in the rules first, plays it on the
 * field after that, and leads on to Win, RunOut or the next turn. Restart and Continue skip the
 * IsReady check, and throw when no level has been started.
 */
namespace Kessor.BubbleShooter;

/// <summary>Leads through a level: hands the player's actions to the rules, and has the screen show what came of them.</summary>
public sealed class GameLogic(GameScreen screen) : Component
{
    private const float EndingSeconds = 0.9f;
    private const float FireworksSeconds = 1.2f;

    /// <summary>
    /// The introduction, or a shot together with its ending. PlayShot waits for Win and RunOut
    /// inside itself, so this counts as running until their popup is open.
    /// </summary>
    private Routine? showing;
    private Round? round;

    /// <summary>The attempt being played; there is none before the first frame, nor when the level cannot be loaded.</summary>
    public Round Round => round ?? throw new InvalidOperationException("No level has been started.");

    /// <summary>Whether it is the player's turn.</summary>
    public bool IsReady => round?.State == RoundState.Playing && showing?.IsRunning != true && !screen.HasPopup && !screen.IsInputLocked;

    public void Restart() => Start(Round.Level);

    /// <summary>Goes on with a lost level. The moves replace those left; 0 stands for <see cref="ShooterConfig.ExtraMoves"/>.</summary>
    public void Continue(int moves = 0)
    {
        Round.Continue(moves > 0 ? moves : ShooterConfig.ExtraMoves);
        screen.Sounds.Play(ShooterSound.Booster);
        screen.Field.Launcher.Reload(Round);
    }

    internal void Pause()
    {
        if (IsReady)
            screen.Open(new PausePopup(screen));
    }

    internal void Swap()
    {
        // Round.Swap can refuse, and then there is neither a sound nor a reload.
        if (!IsReady || !Round.Swap())
            return;

        screen.Sounds.Play(ShooterSound.Swap);
        screen.Field.Launcher.Reload(Round, swapped: true);
    }

    internal void UseBooster(Booster booster)
    {
        // Super aim is turned down while the round has it, so that a second tap does not cost
        // another one.
        if (!IsReady || (booster == Booster.SuperAim && Round.HasSuperAim))
            return;

        if (ShooterPreferences.Owned(booster) <= 0)
        {
            screen.Open(new BuyBoostersPopup(screen, ShooterConfig.Boosters[(int)booster]));
            return;
        }

        Round.Use(booster);
        // Super aim is paid for as soon as it is used. The others are only armed here and paid for
        // in PlayShot, so one that is never fired costs nothing.
        if (booster == Booster.SuperAim)
            ShooterPreferences.ChangeOwned(booster, -1);
        else
            screen.Field.Launcher.Reload(Round);
        screen.Sounds.Play(ShooterSound.Booster);
        screen.Boosters.Show(Round);
    }

    internal void Shoot(float angle)
    {
        if (IsReady)
            showing = StartRoutine(PlayShot(angle));
    }

    protected override void OnFirstRun()
    {
        // A stored 0, which is also what ResetProgress writes, means that no level was selected.
        var number = Run.Preferences.GetInt(ShooterPreferences.LastSelectedLevel) is not 0 and var selected ? selected : screen.LevelNumber;
        if (LevelFile.Load(number) is { } level)
        {
            Start(level);
            return;
        }

        Log.Warning($"[GameScreen] There is no level {number}.");
        screen.Open(new MissingLevelPopup(screen, number));
    }

    protected override void OnLateUpdate() => screen.Field.IsAiming = IsReady;

    private void Start(Level level)
    {
        // PlayShot reads Round again after its waits, so a routine left running would act on the
        // new round.
        showing?.Stop();
        round = new Round(level, Run.Random);
        screen.ClosePopups();
        screen.Field.Begin(round);
        screen.Hud.Begin(level);
        screen.Boosters.Show(round);
        screen.Hooks.LevelStarted(level);
        showing = StartRoutine(Introduce(level));
    }

    private IEnumerable<Wait> Introduce(Level level)
    {
        yield return Wait.Until(() => !screen.IsInputLocked);
        screen.Open(new LevelStartPopup(screen, level));
    }

    private IEnumerable<Wait> PlayShot(float angle)
    {
        if (Round.Armed is { } booster)
            ShooterPreferences.ChangeOwned(booster, -1);

        var scoreBefore = Round.Score;
        var shot = Round.Shoot(angle);
        screen.Boosters.Show(Round);
        yield return Wait.For(screen.Field.Play(shot));

        screen.Hud.ShowGoals(Round.Board);
        // Counts up this shot's points only; Win goes on to the full Round.Score. Three plain
        // bubbles popped at streak 2 and one dropped give 3 × 70 + 100 = 310.
        screen.Hud.CountTo(scoreBefore + shot.PopPoints + shot.DropPoints);
        if (Round.State == RoundState.Won)
            yield return Wait.For(Win());
        else if (Round.State == RoundState.Lost)
            yield return Wait.For(RunOut());
    }

    private IEnumerable<Wait> Win()
    {
        screen.Hooks.LevelWon(Round);
        // Recorded before the first wait, so the win is kept even if the celebration is cut short.
        ShooterPreferences.RecordWin(Round.Level, Round.Score);
        yield return Wait.Seconds(EndingSeconds);

        screen.Sounds.Play(ShooterSound.Win);
        screen.Hud.CountTo(Round.Score, FireworksSeconds);
        yield return Wait.For(screen.Field.Celebrate(FireworksSeconds));
        yield return Wait.Seconds(EndingSeconds);
        screen.Open(new EndOfGamePopup(screen));
    }

    private IEnumerable<Wait> RunOut()
    {
        screen.Hooks.LevelLost(Round);
        yield return Wait.Seconds(EndingSeconds);
        screen.Open(new OutOfMovesPopup(screen));
    }
}
