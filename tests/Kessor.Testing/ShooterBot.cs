using Kessor.BubbleShooter;

namespace Kessor.Testing;

/// <summary>Plays the bubble shooter without boosters, looking one shot ahead.</summary>
public static class ShooterBot
{
    private const float AngleStep = 0.5f;

    /// <summary>The best shot now: whether to swap the two bubbles first, and where to aim, in degrees from straight up.</summary>
    public static (bool Swap, float Angle) Choose(Round round)
    {
        var best = (Worth: float.MinValue, Swap: false, Angle: 0f);
        foreach (var angle in DistinctAims(round))
        {
            var flight = round.Aim(angle);
            Consider(round.Current, swap: false);
            if (round.Next is { } next && next != round.Current && round.Armed is null)
                Consider(next, swap: true);

            void Consider(Bubble bubble, bool swap)
            {
                if (Worth(round, flight, bubble) is var worth && worth > best.Worth)
                    best = (worth, swap, angle);
            }
        }

        return (best.Swap, best.Angle);
    }

    /// <summary>Plays until the round is won or lost.</summary>
    public static Round Finish(Round round)
    {
        while (round.State == RoundState.Playing)
        {
            var (swap, angle) = Choose(round);
            if (swap)
                round.Swap();
            round.Shoot(angle);
        }

        return round;
    }

    /// <summary>For each cell that can be reached, the middle of the widest range of angles that lands there.</summary>
    private static IEnumerable<float> DistinctAims(Round round)
    {
        List<(Cell Landing, float From, float To)> ranges = [];
        for (var angle = 2 - Flight.WidestAngle; angle <= Flight.WidestAngle - 2; angle += AngleStep)
        {
            var landing = round.Aim(angle).Landing;
            if (ranges is [.., var last] && last.Landing == landing)
                ranges[^1] = last with { To = angle };
            else
                ranges.Add((landing, angle, angle));
        }

        return ranges.Where(static range => range.To > range.From)
            .GroupBy(static range => range.Landing)
            .Select(static group => group.MaxBy(static range => range.To - range.From))
            .Select(static range => (range.From + range.To) / 2);
    }

    private static float Worth(Round round, Flight flight, Bubble bubble)
    {
        var impact = Impact.Of(round.Board, flight, bubble);
        if (impact.Popped.Count == 0)
        {
            // A miss should make a pair for later, and bury as little as it can.
            var around = flight.Landing.Neighbours.Select(cell => round.Board[cell]).ToList();
            return (around.Contains(bubble) ? -1 : -8) - around.Count(it => it is { IsColour: true } && it != bubble);
        }

        var wanted = round.Level.Goals.Sum(goal => goal.RemainingOn(round.Board) - goal.RemainingOn(impact.After));
        return impact.Popped.Count + impact.Dropped.Count + 3 * wanted;
    }
}
