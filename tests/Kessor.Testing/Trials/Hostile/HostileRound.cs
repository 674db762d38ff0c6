using Kessor.Desktop;

namespace Kessor.Testing.Trials;

/// <summary>Installs one spoiled story after the other from a hostile server. A mutation counts only if the game came to it.</summary>
internal static class HostileRound
{
    // The clips that ship with the game are not the server's to spoil.
    private static readonly ThriftyVideo ServedVideo =
        new(static source => !source.LocalPath.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal));

    public static void Play(Round round)
    {
        for (var (met, story) = (0, 1); met < round.Size; story++)
        {
            if (story > round.Size)
                throw new InvalidOperationException($"The game has met only {met} mutations in {round.Size} stories.");

            Round.Note($"story {story}");
            foreach (var kind in PlayStory(round, round.Random.Next(), isHurried: story % 4 == 0))
            {
                Round.Count("mutations", kind);
                met++;
            }
        }
    }

    /// <param name="isHurried">Frames do not wait for downloads and decoders, and answers may stall.</param>
    private static List<string> PlayStory(Round round, int seed, bool isHurried)
    {
        using var enclosure = new Enclosure();
        using var scratch = new ScratchFolder();
        var random = new Random(seed);
        var story = new HostileStory(scratch["content"], random, new Mutator(random, enclosure.Bait));
        using var server = new HostileServer(story.Bytes, seed, enclosure.Bait);
        var visitor = new Visitor(random);

        // Later launches meet a spoiled update and whatever is in the cache; the last may have a spoiled backup for its save.
        foreach (var visit in new Action<WatchedGame>[] { visitor.PlayStory, visitor.TourApps, Visitor.LookIn })
        {
            using var host = new HeadlessHost(enclosure.DataFolder, static it => it.WithMediaBackends() with { Video = ServedVideo });
            host.FrameTime = TimeSpan.FromSeconds(0.5);
            KessorGame.Start(host.Run, server.Settings);
            var game = new WatchedGame(round, host);
            round.Survive(() =>
            {
                if (!visitor.PassStartUp(game))
                    return;

                (host.AwaitsJobs, server.MayStall) = (!isHurried, isHurried);
                visit(game);
            });
            server.MayStall = false;
        }

        if (enclosure.Trespasses() is { Count: > 0 } files)
            round.Fail($"Touched outside the cache and the temporary folder:\n{string.Join('\n', files)}");
        return [.. story.MetAmong(visitor.ReachedNodes), .. server.Mutations];
    }
}
