using System.Globalization;

namespace Kessor.Bench;

/// <summary>Whether memory grows as the player goes from screen to screen. It takes a process of its own to tell.</summary>
internal static class ScreenChanges
{
    /// <summary>The argument that makes this program <see cref="TourInThisProcess"/>.</summary>
    public const string Command = "--tour-screens";

    private const string Mark = "resident ";
    private const int FirstChanges = 20;
    private const int Changes = 200;

    private static readonly string[] Pictures = ["boot.jpg", "logbuch.jpg", "seekarte.jpg", "turmtuer.jpg"];

    private static readonly string[] Tour =
    [
        SceneNames.Chatlist, SceneNames.Chat, SceneNames.Profil, SceneNames.Chat, SceneNames.Homescreen,
        SceneNames.Gallery, SceneNames.Minigamelist, SceneNames.Shop, SceneNames.Themes, SceneNames.Homescreen,
    ];

    public static IEnumerable<Figure> Measure()
    {
        using var tour = RunningProgram.Dotnet("Kessor.Bench", [Command]);
        var resident = Enumerable.Range(0, Changes / FirstChanges)
            .Select(_ => long.Parse(tour.WaitForLine(Mark)[Mark.Length..], CultureInfo.InvariantCulture) / 1e6)
            .ToList();
        tour.WaitForExit();
        return [new($"resident memory after {Changes} screen changes", resident[^1], "MB", ($"after {FirstChanges}", resident[0]), 1.1)];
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
            if (change % FirstChanges == 0)
                Console.WriteLine($"{Mark}{Environment.WorkingSet}");
        }

        return 0;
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
