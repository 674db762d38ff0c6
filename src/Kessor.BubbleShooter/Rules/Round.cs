namespace Kessor.BubbleShooter;

/// <summary>One attempt at a level: the board, the two bubbles in the launcher, moves and score.</summary>
public sealed class Round
{
    /// <summary>How far the launcher is below the ceiling while the board is short.</summary>
    public const float LauncherDepth = 14.2f;

    // A board that reaches below this row pushes the launcher down with it, so it never gets in the launcher's way.
    private const int LowestRowAtRest = 10;

    private readonly Random random;
    private Bubble loaded;
    private Bubble waiting;
    private int streak;

    public Round(Level level, Random random)
    {
        (Level, Board, MovesLeft, this.random) = (level, level.Board, level.Moves, random);
        (loaded, waiting) = (PickColour(), PickColour());
    }

    public Level Level { get; }

    public Board Board { get; private set; }

    /// <summary>The bubbles left to shoot, the one in the launcher included.</summary>
    public int MovesLeft { get; private set; }

    public int Score { get; private set; }

    public int Stars => Level.StarsFor(Score);

    public RoundState State { get; private set; }

    /// <summary>The booster that the next shot fires. It costs no move, and the loaded colour waits for its turn.</summary>
    public Booster? Armed { get; private set; }

    public bool HasSuperAim { get; private set; }

    public Bubble Current => Armed?.Bubble ?? loaded;

    /// <summary>What comes after <see cref="Current"/>; null on the last move.</summary>
    public Bubble? Next => Armed is not null ? loaded : MovesLeft > 1 ? waiting : null;

    public Vector2 Launcher => new(Board.Width / 2f, LauncherDepth + Math.Max(0, Board.LowestRow - LowestRowAtRest) * Cell.RowHeight);

    /// <inheritdoc cref="Flight.Trace"/>
    public Flight Aim(float angle) => Flight.Trace(Board, Launcher, angle);

    /// <summary>Exchanges the two colours in the launcher; false when there are not two.</summary>
    public bool Swap()
    {
        if (State != RoundState.Playing || Armed is not null || Next is null)
            return false;

        (loaded, waiting) = (waiting, loaded);
        return true;
    }

    /// <summary>Switches super aim on, or puts another booster into the launcher; again takes that one out.</summary>
    public void Use(Booster booster)
    {
        if (booster == Booster.SuperAim)
            HasSuperAim = true;
        else
            Armed = Armed == booster ? null : booster;
    }

    /// <summary>Fires <see cref="Current"/> and settles all that follows from it.</summary>
    /// <inheritdoc cref="Flight.Trace"/>
    public Shot Shoot(float angle)
    {
        if (State != RoundState.Playing)
            throw new InvalidOperationException("The round is over.");

        var flight = Aim(angle);
        var shot = new Shot(Current, flight, Impact.Of(Board, flight, Current), streak);
        Board = shot.Impact.After;
        Score += shot.PopPoints + shot.DropPoints;
        streak = shot.Impact.Popped.Count > 0 ? streak + 1 : 0;
        Reload();
        CheckGoals();
        return shot;
    }

    /// <summary>Goes on with a lost round; <paramref name="moves"/> replaces the moves left.</summary>
    public void Continue(int moves)
    {
        if (State == RoundState.Lost)
            (MovesLeft, State) = (moves, RoundState.Playing);
    }

    private void Reload()
    {
        if (Armed is null)
            (MovesLeft, loaded, waiting) = (MovesLeft - 1, waiting, PickColour());
        Armed = null;
        (loaded, waiting) = (StillUseful(loaded), StillUseful(waiting));

        Bubble StillUseful(Bubble colour) => Board.Bubbles.Values.Contains(colour) ? colour : PickColour();
    }

    private void CheckGoals()
    {
        if (Level.Goals.All(goal => goal.RemainingOn(Board) == 0))
        {
            State = RoundState.Won;
            Score += Board.Bubbles.Values.Sum(Scoring.Dropped) + MovesLeft * Scoring.SpareMove;
        }
        else if (MovesLeft == 0)
        {
            State = RoundState.Lost;
        }
    }

    // Colours come as often as they lie open, so that most bubbles have somewhere to go.
    private Bubble PickColour()
    {
        var choice = Colours(Board.Exposed()) ?? Colours(Board.Bubbles.Values) ?? [Bubble.Red];
        return choice[random.Next(choice.Length)];

        static Bubble[]? Colours(IEnumerable<Bubble> bubbles) =>
            bubbles.Where(static it => it.IsColour).ToArray() is [_, ..] colours ? colours : null;
    }
}
