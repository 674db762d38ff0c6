using System.Globalization;

namespace Kessor.Bench;

/// <summary>Whether memory grows as the player goes from screen to screen. It takes a process of its own to tell.</summary>
internal static class ScreenChanges
{
    /// <summary>The argument that makes this program <see cref="TourInThisProcess"/>.</summary>
    public const string Command = "--tour-screens";

    private const string Mark = "resident ";
    private const int Every = 20;
    private const int Changes = 200;

    private static readonly string[] Pictures = ["boot.jpg", "logbuch.jpg", "seekarte.jpg", "turmtuer.jpg"];

    private static readonly string[] Tour =
    [
        SceneNames.Chatlist, SceneNames.Chat, SceneNames.Profil, SceneNames.Chat, SceneNames.Homescreen,
        SceneNames.Gallery, SceneNames.Minigamelist, SceneNames.Shop, SceneNames.Themes, SceneNames.Homescreen,
    ];

    /// <summary>The growth along a line through all the samples, which no single one of them tilts much.</summary>
    public static IEnumerable<Figure> Measure()
    {
        using var tour = RunningProgram.Dotnet("Kessor.Bench", [Command]);
        var resident = Enumerable.Range(1, Changes / Every)
            .Select(it => (Changes: it * Every, MB: long.Parse(tour.WaitForLine(Mark)[Mark.Length..], CultureInfo.InvariantCulture) / 1e6))
            .ToList();
        tour.WaitForExit();
        var line = LineThrough(resident);
        return [new($"resident memory after {Changes} screen changes", line(Changes), "MB", ($"after {Every}, fitted", line(Every)), 1.1)];
    }

    /// <summary>Prints the resident bytes after every twenty changes. No garbage collection is forced: a player gets none either.</summary>
    public static int TourInThisProcess()
    {
        var story = new StoryScript().Line("Bist du noch wach?");
        Array.ForEach(Pictures, name => story.Picture(name));
        story.Node(NodeTypes.Video, "'filename':'blinken.mp4','filename_preview':'blinken_preview.jpg','senduser':'nein'").Answer("Oh!");
        using var phone = new Installation(story.WithPortraits().Select(static row => row is Chapter first ? first with { day = 2 } : row));
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForTurn();

        for (var change = 1; change <= Changes; change++)
        {
            game.Load(Tour[(change - 1) % Tour.Length]);
            Watch(game);
            if (game.Scene == SceneNames.Chat)
                ViewMedia(game);
            if (change % Every == 0)
                Console.WriteLine($"{Mark}{Environment.WorkingSet}");
        }

        return 0;
    }

    // Its slope is the median of the slopes between every two samples, so that no single one moves it much: the first,
    // taken while the start's own allocations settle, lies a tenth lower in some runs than in others.
    private static Func<double, double> LineThrough(List<(int Changes, double MB)> samples)
    {
        var slope = Median(
            from earlier in samples
            from later in samples
            where earlier.Changes < later.Changes
            select (later.MB - earlier.MB) / (later.Changes - earlier.Changes));
        var offset = Median(samples.Select(it => it.MB - slope * it.Changes));
        return changes => offset + slope * changes;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    private static void ViewMedia(HeadlessHost game)
    {
        game.Tap("OpenPicture");
        Watch(game);
        game.Press(Key.Escape);
        game.Tap("OpenVideo");
        game.StepUntil(() => game.Run.Scenes.FindAny<VideoPlayer>() is { IsPlaying: true }, 10);
        Watch(game);
    }

    private static void Watch(HeadlessHost game)
    {
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            game.Draw();
        }
    }
}
