using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(true, 500, 500)]
    [InlineData(false, 105, 115)]
    public void KeepsTheRateThoughEveryFrameIsALittleLateAndDozesOnAStillScreen(bool moving, int atLeast, int atMost)
    {
        var frames = 0;
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(10); now = pacer.NextFrame + Ms(1), frames++)
        {
            pacer.BeginFrame(now, 50);
            if (moving)
                pacer.Wake();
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
        Assert.Equal((3, Ms(20)), pacer.BeginFrame(Ms(60_160), 50));
        Assert.Equal((1, Ms(60)), pacer.BeginFrame(Ms(60_220), 50));
    }

    private static TimeSpan Ms(int milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
