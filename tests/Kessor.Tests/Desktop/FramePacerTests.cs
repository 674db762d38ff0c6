/*
 * Drives FramePacer with made-up times instead of a clock, so that frame counts and steps come out
 * the same on every run. BeginFrame takes the time and the frame rate, and returns how many steps
 * to advance and how long each is.
 */
using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(70, 500, 500)]
    [InlineData(1000, 115, 130)]
    [InlineData(60_000, 105, 115)]
    public void KeepsTheRateThoughEveryFrameIsALittleLateAndDozesOnAStillScreen(int msBetweenChanges, int atLeast, int atMost)
    {
        var (frames, nextChange) = (0, TimeSpan.Zero);
        // Each frame comes 1 ms late. Timed from the late frame, 21 ms apart, ten seconds would
        // give about 476 frames, not 500.
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(10); now = pacer.NextFrame + Ms(1), frames++)
        {
            pacer.BeginFrame(now, 50);
            if (now < nextChange)
                continue;

            pacer.NoteDrawing();
            nextChange += Ms(msBetweenChanges);
        }

        Assert.InRange(frames, atLeast, atMost);
    }

    [Fact]
    public void AStallIsNotCaughtUpWithAndADozeIsMadeUpInUsualSteps()
    {
        pacer.BeginFrame(TimeSpan.Zero, 50);
        Assert.Equal((1, Ms(250)), pacer.BeginFrame(Ms(60_000), 50));
        Assert.Equal((5, Ms(20)), pacer.BeginFrame(pacer.NextFrame, 50));

        pacer.Wake();
        Assert.Equal(Ms(60_120), pacer.NextFrame);
        // Of the two 60 ms gaps, the one after the doze is split into usual steps; the next, a
        // plain late frame, stays whole.
        Assert.Equal((3, Ms(20)), pacer.BeginFrame(Ms(60_160), 50));
        Assert.Equal((1, Ms(60)), pacer.BeginFrame(Ms(60_220), 50));
    }

    private static TimeSpan Ms(int milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
