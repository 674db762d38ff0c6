/*
 * Turns the round's results into movement by changing the fields that Draw reads: board, flying,
 * ripple, scroll and debris. Begin has to come first, as it sets the round the other steps rely
 * on. Play then runs once per shot: it flies the bubble, swaps in the board after the impact, and
 * hands popped and dropped bubbles to debris through Burst and Drop. Celebrate empties the board
 * at the end. Places are in board coordinates, and only Announce converts them to the field's.
 */
namespace Kessor.BubbleShooter;

// What moves on the field. Lengths are bubbles and speeds bubbles per second.
public sealed partial class Playfield
{
    private const float ShotSpeed = 34;
    private const float PopWaveSpeed = 16;
    private const float PopSoundGap = 0.055f;
    /// <summary>
    /// The beat for what follows a hit: bubbles fall after about one delay, the pearl sounds after
    /// two and the points for the fall show after three.
    /// </summary>
    private const float DropDelay = 0.2f;

    private Tween? scrolling;

    /// <summary>How far the board has to move up for the launcher to be where the rules have it.</summary>
    private float RestingScroll => round is null ? 0 : round.Launcher.Y - Round.LauncherDepth;

    /// <summary>Lowers the round's board into the field.</summary>
    internal void Begin(Round next)
    {
        this.CancelTweens();
        debris.Clear();
        (round, board, flying, ripple) = (next, next.Board, null, default);
        // Puts the lowest row just above the board's usual top edge. Settle starts from this
        // value, so it has to be set first.
        scroll = new Cell(board.LowestRow + 1, 0).Center.Y;
        Settle(0.7f);
        Launcher.Reload(next);
    }

    /// <summary>Ends when the bubble has arrived; what pops and falls goes on by itself.</summary>
    internal IEnumerable<Wait> Play(Shot shot)
    {
        var (flight, impact) = (shot.Flight, shot.Impact);
        sounds.Play(ShooterSound.Shoot);
        Launcher.Fire();
        var flown = 0f;
        // The last stretch ends at the landing place and not at a wall, so it is skipped.
        // Stretches of 10 and 6 bubbles give one bounce, after 10 / 34 = 0.29 seconds.
        foreach (var (from, to) in flight.Points.Zip(flight.Points.Skip(1)).SkipLast(1))
            this.After((flown += Vector2.Distance(from, to)) / ShotSpeed, () => sounds.Play(ShooterSound.Bounce));
        yield return this.TweenValue(
            0, flight.Length, flight.Length / ShotSpeed, way => SetLook(ref flying, (shot.Bubble, flight.At(way))));

        (board, flying, ripple.At) = (impact.After, null, flight.Landing.Center);
        // Neighbours are pushed away from the landing place, about three times as hard by a
        // special bubble as by a coloured one.
        this.TweenValue(0, shot.Bubble.IsColour ? 0.24f : 0.7f, 0.5f, strength => SetLook(ref ripple.Strength, strength)).Eased(Ease.Punch);
        if (impact.Popped.Count == 0)
            sounds.Play(ShooterSound.Stick);
        else
            Burst(shot);
        Settle(0.3f);
        Launcher.Reload(round!);
    }

    /// <summary>Lets the rest of the board fall, and fires the spare bubbles into the air.</summary>
    internal IEnumerable<Wait> Celebrate(float seconds)
    {
        // Has to come before the board is emptied, as it looks up the kinds of the bubbles there.
        Drop(board, [.. board.Bubbles.Keys]);
        board = new Board([]);
        var spare = round!.MovesLeft;
        for (var left = spare - 1; left >= 0; left--)
        {
            // With a floor that it never comes down to, a bubble bursts at the top of its flight.
            var velocity = Flight.Direction(Jitter(16)) * (26 + Jitter(5));
            debris.Throw((Bubble)(left % 5), round.Launcher, velocity, floor: -100);
            Launcher.ShowMoves(left, warn: false);
            // With 3 seconds and 30 spare moves the wait is 0.1 seconds; with 10 it stays at 0.15
            // and the show ends sooner. Without spare moves the loop never gets to the division.
            yield return Wait.Seconds(Math.Min(0.15f, seconds / spare));
        }

        if (spare > 0)
            Announce(spare * Scoring.SpareMove, round.Launcher - new Vector2(0, 2.5f), ShooterPalette.Gold);
    }

    private static float Jitter(float most) => (Run.Random.NextSingle() * 2 - 1) * most;

    /// <summary>
    /// Needs at least one cell, or it divides by zero; both callers make sure of that.
    /// </summary>
    private static Vector2 Middle(IReadOnlyCollection<Cell> cells) =>
        cells.Aggregate(Vector2.Zero, static (sum, it) => sum + it.Center) / cells.Count;

    private void Burst(Shot shot)
    {
        var (landed, popped, dropped, _) = shot.Impact;
        // Kinds come from the board as it was on landing, since the one now shown lacks these
        // cells. The wave spreads from the landing place: a bubble 2 away pops after 2 / 16 =
        // 0.125 seconds.
        foreach (var cell in popped)
            debris.Pop(landed.Bubbles[cell], cell.Center, Vector2.Distance(cell.Center, ripple.At) / PopWaveSpeed);
        // Every sound from Pop1 upwards counts as a pop, so a new value placed after them would
        // join in. Three bubbles play the first three, 0.055 seconds apart.
        foreach (var (i, pop) in Enum.GetValues<ShooterSound>().Where(static it => it >= ShooterSound.Pop1).Take(popped.Count).Index())
            this.After(i * PopSoundGap, () => sounds.Play(pop));
        if (shot.Bubble is Bubble.HorizontalBomb or Bubble.CircleBomb)
            sounds.Play(ShooterSound.Blast);
        if (popped.Concat(dropped).Any(cell => landed[cell] == Bubble.Pearl))
            this.After(2 * DropDelay, () => sounds.Play(ShooterSound.Pearl));

        Announce(shot.PopPoints, Middle(popped), parts.Palette.Text);
        Drop(landed, dropped);
    }

    private void Drop(Board from, IReadOnlyCollection<Cell> cells)
    {
        if (cells.Count == 0)
            return;

        var floor = round!.Launcher.Y + 0.6f;
        foreach (var cell in cells)
        {
            // Between 4.5 up and 0.5 down, so nearly all hop before they fall.
            var hop = new Vector2(Jitter(1.2f), Jitter(2.5f) - 2);
            debris.Throw(from.Bubbles[cell], cell.Center, hop, floor + Jitter(0.5f), DropDelay + Jitter(0.06f));
        }

        this.After(DropDelay, () => sounds.Play(ShooterSound.Drop));
        var points = cells.Sum(cell => Scoring.Dropped(from.Bubbles[cell]));
        this.After(3 * DropDelay, () => Announce(points, Middle(cells) with { Y = floor - 4.5f }, ShooterPalette.Gold));
    }

    /// <summary>Points rise from where they were earned.</summary>
    private void Announce(int points, Vector2 at, Color color)
    {
        // Keeps the label clear of the walls even if the points were earned at the edge or above
        // the visible part.
        var place = Vector2.Clamp(at - new Vector2(0, scroll), new Vector2(1.6f), new Vector2(Board.Width - 1.6f, FieldFrame.Depth));
        var label = parts.Heading("+" + parts.Number(points), points >= 1000 ? 48 : 36);
        label.Color = color;
        var pill = Add(new Box
        {
            Anchors = new Anchors(default, default, new Vector2(0.5f)),
            Offset = Frame.ToField(place),
            Color = parts.Palette.Bar.WithAlpha(0.7f),
            Radius = Corners.Round,
            Padding = (20, 4),
            Scale = 0,
            Children = { label },
        });
        pill.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        pill.MoveTo(pill.Offset - new Vector2(0, Frame.Unit), 1).Eased(Ease.OutQuad);
        pill.FadeTo(0, 0.25f).Delayed(0.75f).Then(pill.Destroy);
    }

    private void Settle(float seconds)
    {
        // Two tweens at once would fight over the scroll. The new one starts wherever the old one
        // had got to.
        scrolling?.Cancel();
        scrolling = this.TweenValue(scroll, RestingScroll, seconds, value => SetLook(ref scroll, value)).Eased(Ease.OutCubic);
    }

    private void AdvanceDebris()
    {
        // An idle field asks for no repaint. When the last piece goes, Invalidate below still runs
        // once and clears it from view.
        if (debris.IsEmpty)
            return;

        debris.Advance(Run.Clock.DeltaTime);
        Invalidate();
    }
}
