using System.Globalization;

namespace Kessor.Bench;

/// <summary>Measures the figures and prints them. docs/performance.md says what each one covers.</summary>
internal static class SpeedTable
{
    /// <param name="names">The groups of figures to measure; none is all.</param>
    /// <returns>The exit code: 1 when a target is missed, 2 for an unknown name.</returns>
    public static int Print(string[] names)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var stories = new LongStories();
        var groups = new OrderedDictionary<string, Func<IEnumerable<Figure>>>
        {
            ["step"] = () => StoryStep.Measure(stories),
            ["open"] = () => StoryOpening.Measure(stories),
            ["start"] = ProcessStart.Measure,
            ["scroll"] = ChatFrames.Scrolling,
            ["picture"] = ChatFrames.LargePictures,
            ["pop"] = PuzzleFrames.Measure,
            ["list"] = ChatFrames.ScrollingList,
            ["idle"] = WaitingChat.Measure,
            ["screens"] = ScreenChanges.Measure,
        };
        if (names.Except(groups.Keys).Any())
        {
            Console.Error.WriteLine($"usage: ./bench [{string.Join("] [", groups.Keys)}]\n       ./bench trials");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        var misses = 0;
        Console.WriteLine(Figure.Heading);
        foreach (var figure in groups.Where(it => names is [] || names.Contains(it.Key)).SelectMany(static it => it.Value()))
        {
            Console.WriteLine(figure);
            misses += figure.IsMissed ? 1 : 0;
        }

        Console.WriteLine($"\n{misses} missed, in {watch.Elapsed.TotalSeconds:0} s");
        return misses == 0 ? 0 : 1;
    }
}
