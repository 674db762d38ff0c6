using SkiaSharp;

namespace Kessor.Bench;

/// <summary>What the real program costs, with the sample story and its local server, while a chat waits for the player.</summary>
internal static class WaitingChat
{
    /// <summary>Enough to fill the history, with pictures in it.</summary>
    private const int Messages = 30;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(15);

    public static IEnumerable<Figure> Measure()
    {
        using var data = new ScratchFolder();
        using var display = new VirtualDisplay();
        var (taps, bar) = Rehearse(data["sample"]);
        using var window = new RealWindow(display, data.Path, program: ProcessStart.PublishedGame, verbose: false);
        foreach (var tap in taps)
        {
            window.WaitUntilShown(tap.IsIn, tap.Name);
            window.Click(tap.Area.MidX, tap.Area.MidY);
        }

        window.WaitUntilShown(bar.IsIn, bar.Name);
        Thread.Sleep(Settling);
        using var game = Process.GetProcessById(window.Process.Id);
        var (before, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Watched);
        game.Refresh();
        var busy = (game.TotalProcessorTime - before) / watch.Elapsed;
        return
        [
            new("CPU of a chat that waits for the player, of one core", 100 * busy, "%", Target: 2),
            new("resident memory in that chat", game.WorkingSet64 / 1e6, "MB", Target: 200),
        ];
    }

    /// <summary>Plays the beginning headless and leaves its files in the folder.</summary>
    /// <returns>What to tap to get back to the chat, and what shows then.</returns>
    private static (Sight[] Taps, Sight Arrived) Rehearse(string dataFolder)
    {
        using var phone = new Installation();
        phone.LaunchToHome().Dispose();
        using (var player = new StoryPlayer(phone.DataFolder))
        {
            player.Play(() => player.Transcript.Lines.Count >= Messages);
            LongStories.PlayToAnswers(player);
        }

        var game = phone.Launch();
        var taps = Array.ConvertAll(["Starten", "Chats", "Badge"], name =>
        {
            var sight = Sight.Of(game, name);
            game.Tap(name);
            return sight;
        });
        var arrived = Sight.Of(game, "Toggler");
        game.Dispose();
        Directory.Move(phone.DataFolder, dataFolder);
        return (taps, arrived);
    }

    /// <summary>How an object looks once it stands still. The window draws the same pixels as the headless game.</summary>
    private sealed record Sight(string Name, SKRectI Area, SKColor[] Pixels)
    {
        public static Sight Of(HeadlessHost game, string name)
        {
            game.StepUntil(() => game.CanTap(name));
            game.Advance(2);
            var it = game.Run.Scenes.Find(name) ?? game.Run.Scenes.All().First(it => it is Label label && label.Text == name);
            var area = SKRectI.Round(it.ScreenRect);
            return new Sight(name, area, [.. PixelsIn(game.Capture(), area)]);
        }

        public bool IsIn(SKBitmap frame) =>
            PixelsIn(frame, Area).Zip(Pixels).Count(static it => it.First == it.Second) > 0.9 * Pixels.Length;

        private static IEnumerable<SKColor> PixelsIn(SKBitmap frame, SKRectI area) => Enumerable.Range(0, area.Width * area.Height)
            .Select(i => frame.GetPixel(area.Left + i % area.Width, area.Top + i / area.Width));
    }
}
