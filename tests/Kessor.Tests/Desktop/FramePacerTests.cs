using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(true, 500, 500)]
    [InlineData(false, 150, 165)]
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
    public void AStallIsNotCaughtUpWithAndInputEndsTheDoze()
    {
        pacer.BeginFrame(TimeSpan.Zero, 50);
        Assert.Equal(Ms(250), pacer.BeginFrame(Ms(60_000), 50));
        Assert.True(pacer.IsDozing);

        pacer.Wake();
        Assert.Equal(Ms(60_020), pacer.NextFrame);
    }

    private static TimeSpan Ms(int milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
