/*
 * Plays each numbered level in two ways: the bot has to win it with moves to spare, and random
 * shots must leave the board consistent. Both tests load the level through the headless host and
 * hand the round a seeded generator, so a failing run can be repeated. The bot test looks only at
 * the finished round, the random one at the board after each shot.
 */
using Kessor.BubbleShooter;

namespace Kessor.Tests;

public sealed class ShooterLevelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Level.Count)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_bot_wins_with_two_stars_or_more_and_moves_to_spare(int number)
    {
        var round = ShooterBot.Finish(new Round(Load(number), new Random(number)));

        Assert.Equal(RoundState.Won, round.State);
        Assert.InRange(round.Stars, 2, 3);
        Assert.InRange(round.MovesLeft, 3, round.Level.Moves);
    }

    [Fact]
    public void Under_random_shots_no_bubble_floats_overlaps_or_gets_lost()
    {
        var random = new Random(7);
        // One generator runs on through the levels, so a change to one level also changes the
        // shots fired at those after it.
        foreach (var number in Enumerable.Range(1, Level.Count))
        {
            var round = new Round(Load(number) with { Moves = 60 }, random);
            while (round.State == RoundState.Playing)
            {
                if (random.Next(12) == 0)
                    round.Use((Booster)random.Next(4));
                var before = round.Board;

                var shot = round.Shoot(random.NextSingle() * 180 - 90);

                Assert.True(shot.Flight.Landing.IsOnBoard);
                Assert.Null(before[shot.Flight.Landing]);
                Assert.Empty(round.Board.Loose());
                // The shot adds one bubble before anything is taken away: 30 on the board, 4
                // popped with the shot among them and 1 dropped leave 30 + 1 - 4 - 1 = 26.
                Assert.Equal(before.Bubbles.Count + 1 - shot.Impact.Popped.Count - shot.Impact.Dropped.Count, round.Board.Bubbles.Count);
                Assert.True(new Cell(round.Board.LowestRow, 0).Center.Y < round.Launcher.Y - 4);
            }
        }
    }

    private Level Load(int number)
    {
        host.Run.MakeCurrent();
        return LevelFile.Load(number)!;
    }
}
