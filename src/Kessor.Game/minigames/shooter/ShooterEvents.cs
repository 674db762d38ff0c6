/*
 * Turns the moments of a level into named events with details and passes them to `MinigameLogger`.
 * `Started` has to come first: it opens the session and sets the start time from which the
 * duration of a won or lost level is measured. The other methods keep no state and report what the
 * given round or number says.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>Reports what happens in a level to the event log.</summary>
internal sealed class ShooterEvents
{
    private const string MinigameId = "bubbleshooter";
    private const string MinigameName = "Bubble Shooter";

    private double startTime;

    /// <summary>Since the level started, to a tenth of a second; a continue does not start it again.</summary>
    private float DurationSeconds => MathF.Round((float)(Run.Clock.RealTime - startTime) * 10, MidpointRounding.ToEven) / 10;

    public void Started(Level level)
    {
        // Set once per level start; `DurationSeconds` would otherwise count from the previous
        // level, or from zero.
        startTime = Run.Clock.RealTime;
        MinigameLogger.BeginSession(MinigameId, MinigameName);
        Send("minigame_started", ("level", level.Number), ("movesAvailable", level.Moves));
    }

    public void Won(Round round) =>
        Send("minigame_won", [("level", round.Level.Number), ("score", round.Score), ("stars", round.Stars), .. Effort(round)]);

    public void Lost(Round round) =>
        Send("minigame_lost", [("level", round.Level.Number), ("reason", "no_moves"), ("score", round.Score), .. Effort(round)]);

    public void Aborted(Round round) => Send(
        "minigame_aborted",
        ("level", round.Level.Number), ("reason", "quit_pause"), ("score", round.Score), ("movesRemaining", round.MovesLeft));

    /// <summary>
    /// The caller passes the earlier number of moves, because the round may have been credited by
    /// the time the purchase is logged.
    /// </summary>
    public void MovesPurchased(int movesBefore) => Send(
        "minigame_moves_purchased",
        ("movesPurchased", ShooterConfig.ExtraMoves),
        ("price", ShooterConfig.ExtraMovesPrice),
        ("currency", "DC"),
        ("movesBeforePurchase", movesBefore),
        ("movesAfterPurchase", ShooterConfig.ExtraMoves));

    public void AdWatched(int moves) => Send(
        "minigame_ad_watched",
        ("adPlacement", "continue_extra_moves"), ("rewardType", "moves"), ("rewardAmount", moves), ("movesGranted", moves));

    /// <summary>
    /// The values are already boxed into the array when this is called, so the lazy `Select` can't
    /// pick up later changes of the round.
    /// </summary>
    private static void Send(string key, params (string Name, object Value)[] details) =>
        MinigameLogger.LogMinigameEvent(key, details.Select(static it => new KeyValuePair<string, object?>(it.Name, it.Value)));

    /// <summary>
    /// Shared by `Won` and `Lost` so that both carry the same details. A level of 30 moves with 12
    /// left gives 18 used and 12 remaining; 83.46 seconds are reported as 83.5.
    /// </summary>
    private (string, object)[] Effort(Round round) =>
        [("movesUsed", round.Level.Moves - round.MovesLeft), ("movesRemaining", round.MovesLeft), ("durationSeconds", DurationSeconds)];
}
