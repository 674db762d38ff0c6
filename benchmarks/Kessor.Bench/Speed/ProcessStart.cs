using System.Globalization;

namespace Kessor.Bench;

/// <summary>From the start of the real program to its first frame in a real window.</summary>
internal static class ProcessStart
{
    private const int Starts = 15;
    private const string LogTime = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>The program that ./play starts, without ".dll".</summary>
    public static string PublishedGame =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../Kessor.Desktop/release/Kessor.Desktop"));

    public static IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        using var data = new ScratchFolder();
        return [AgainstEmptyProgram("process start to the first frame", target: 8, Starts, () => FirstFrame(display, data.Path))];
    }

    /// <summary>The medians of <paramref name="start"/> and of an empty program, which take turns.</summary>
    public static Figure AgainstEmptyProgram(string name, double target, int rounds, Func<TimeSpan> start)
    {
        var (measured, empty) = (new Timings(), new Timings());
        for (var round = 0; round < rounds; round++)
        {
            empty.Time(static () =>
            {
                using var program = Process.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Kessor.Empty.dll")]);
                program.WaitForExit();
            });
            measured.Add(start());
        }

        return new Figure(name, measured.Median, "ms", ("an empty program", empty.Median), target);
    }

    // The log file tells the moment, so the game needs no option that a player would not give.
    private static TimeSpan FirstFrame(VirtualDisplay display, string dataDir)
    {
        var log = Path.Combine(dataDir, "sample", "logs", "kessor.log");
        if (File.Exists(log))
            File.Delete(log);

        var started = DateTime.Now;
        using var game = RunningProgram.Dotnet(PublishedGame, ["--data-dir", dataDir], display.Environment);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < 30; Thread.Sleep(100))
        {
            if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(static it => it.Contains("First frame shown")) is { } line)
            {
                game.Terminate();
                return DateTime.ParseExact(line[..LogTime.Length], LogTime, CultureInfo.InvariantCulture) - started;
            }
        }

        throw new TimeoutException($"The game showed no frame:\n{string.Join('\n', game.Lines)}");
    }
}
