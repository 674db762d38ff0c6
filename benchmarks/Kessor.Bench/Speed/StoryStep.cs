namespace Kessor.Bench;

/// <summary>A step of the story with its durable save: every frame from one node being sent to the next.</summary>
internal static class StoryStep
{
    private const int Steps = 500;

    public static IEnumerable<Figure> Measure(LongStories stories)
    {
        var (smallFolder, largeFolder) = (stories.Small.DataFolder, stories.Large.DataFolder);
        using var bare = new BareTransaction();
        using var small = Open(smallFolder);
        var stepSmall = Stepper(small);
        using var large = Open(largeFolder);
        var stepLarge = Stepper(large);

        var times = Timings.InTurns(Steps, bare.Commit, stepSmall, stepLarge);
        LongStories.PlayToAnswers(small);
        LongStories.PlayToAnswers(large);
        return
        [
            new("a story step with its durable save", times[1].Median, "ms", ("four bare upserts", times[0].Median), 2),
            new("the same on 200,000 nodes", times[2].Median, "ms", ("on 1,000 nodes", times[1].Median), 1.25),
        ];
    }

    // Frames so long that each of the story's waits is over with the next one.
    private static StoryPlayer Open(string folder) => new(folder) { FrameTime = TimeSpan.FromMinutes(1) };

    private static Action Stepper(StoryPlayer player)
    {
        var isSent = false;
        NodeController.Instance.onSelectedNodeMessages.Add(_ => isSent = true);
        return () =>
        {
            player.Host.Run.MakeCurrent();
            for (isSent = false; !isSent;)
            {
                if (!player.Tick())
                    throw new InvalidOperationException("The story has ended.");
            }
        };
    }
}
