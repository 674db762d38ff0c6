/*
 * Measures the long story's opening in two ways. First, Measure starts this program anew for each
 * round with Command, and OpenInThisProcess reports over standard output when it is ready. Then it
 * keeps a short and a long story open side by side and loads the chat list and the chat in each by
 * turns, so that their medians can be compared.
 */
using Kessor.Chat;

namespace Kessor.Bench;

/// <summary>Opening the long story, its chat list and its chat.</summary>
internal static class StoryOpening
{
    /// <summary>The argument that makes this program <see cref="OpenInThisProcess"/>.</summary>
    public const string Command = "--open-story";

    /// <summary>
    /// Printed by the child process and awaited by Measure, so both must use the same text.
    /// </summary>
    private const string Ready = "ready";
    private const int Starts = 15;
    private const int Openings = 100;

    public static IEnumerable<Figure> Measure(LongStories stories)
    {
        // The large story is made on first access, which takes long; reading it here keeps that
        // out of the first timed start.
        var folder = stories.Large.DataFolder;
        yield return ProcessStart.AgainstEmptyProgram("opening 200,000 nodes in a new process", target: 5, Starts, () =>
        {
            var watch = Stopwatch.StartNew();
            using var opening = RunningProgram.Dotnet("Kessor.Bench", [Command, folder]);
            opening.WaitForLine(Ready);
            // Read before the wait for the exit, so that shutting down does not count.
            var time = watch.Elapsed;
            opening.WaitForExit();
            return time;
        });

        var (small, large) = (stories.Small, stories.Large);
        using var smallGame = InChat(small);
        using var largeGame = InChat(large);
        foreach (var (scene, name) in new[] { (SceneNames.Chatlist, "its chat list"), (SceneNames.Chat, "its chat") })
        {
            var times = Timings.InTurns(Openings, () => FirstFrame(smallGame, scene), () => FirstFrame(largeGame, scene));
            yield return new Figure($"opening {name}, to the first frame", times[1].Median, "ms", ("on 1,000 nodes", times[0].Median), 1.5);
        }
    }

    /// <summary>The engine is ready when it has taken the story up and knows what comes before and after the waiting node.</summary>
    public static int OpenInThisProcess(string dataFolder)
    {
        using var game = new HeadlessHost(dataFolder) { AwaitsJobs = false };
        var repositories = game.OpenRepositories();
        StoryServices.Start();
        game.Step();

        var chapter = repositories.chaptersRepo.GetActiveChapter()!;
        // Relies on an active chapter with a waiting node, which LongStories provides by stopping
        // where the story offers answers.
        var waiting = repositories.nodesRepo.GetAllWaitingNodesForChapter(chapter.id)[0];
        // Both directions have to be found; otherwise the process returns 1 without reporting that
        // it is ready.
        if (repositories.nodeRelationsRepo.FindByParent(waiting.id) is [] || repositories.nodeRelationsRepo.FindByChild(waiting.id) is [])
            return 1;

        Console.WriteLine(Ready);
        return 0;
    }

    private static HeadlessHost InChat(Installation phone)
    {
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForTurn();
        // With too few bubbles, the figure would describe the opening of a nearly empty chat, so
        // that is an error.
        return game.Bubbles.Count > ChatContainer.HistoryLength / 2 ? game : throw new InvalidOperationException("There is no history.");
    }

    private static void FirstFrame(HeadlessHost game, string scene)
    {
        game.Load(scene);
        game.Draw();
    }
}
