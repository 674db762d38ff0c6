/*
 * Checks that slow media hold up a first start only for a limited time and are fetched later. The
 * stub server sends two pictures at once and the others byte by byte, each byte released by the
 * test through a semaphore per file. Trickle ties those bytes to the game's clock, so minutes of
 * waiting pass quickly and do not depend on the machine. After the budget runs out, the test
 * follows the saved rows, the requests and the cache through the story and a second launch.
 */
using System.Collections.Concurrent;

namespace Kessor.Tests;

public sealed class PrefetchBudgetTests
{
    private const string Missing = "Einige Medien konnten nicht geladen werden. Du kannst trotzdem spielen.";

    // One for each file that trickles, released by the test a byte at a time.
    private readonly ConcurrentDictionary<string, SemaphoreSlim> drips = new();

    /// <summary>
    /// Null keeps the default budget, which has to end the wait within 150 s. A budget of 30 s may
    /// run to 36 s, because the clock moves in steps of 3 s.
    /// </summary>
    [Theory]
    [InlineData(null, 150)]
    [InlineData(30, 36)]
    public void A_server_that_trickles_every_medium_holds_a_new_player_only_for_the_budget_and_the_rest_comes_later(
        int? budget, double latest)
    {
        string[] names = ["quick1.png", "quick2.png", "c3.png", "d4.png", "e5.png", "f6.png"];
        var rows = names.Select(static (name, index) => new Backgroundload { id = index + 1, filename = name, day = "1" });
        // The story itself shows c3.png, the first file that trickles, so playing it must fetch
        // that file outside the prefetch.
        var story = new StoryScript().Node(NodeTypes.Picture, "'filename':'c3.png','senduser':'nein'").Say("Hallo");
        using var phone = new Installation([.. story.Rows, .. rows]);
        var picture = TestPictures.Png(8, 8);
        using var server = new StubServer(request => Path.GetFileName(request.Target) is var name && name.StartsWith("quick", StringComparison.Ordinal)
            ? new(picture)
            : new(picture) { Drips = DripsFor(name) });

        var game = phone.Launch();
        game.Tap("Language_de");
        var settings = GameSettings.Current with { AssetHost = server.Address };
        game.Run.Set(budget is { } seconds ? settings with { Downloads = new DownloadSettings { MaxStartupMediaSeconds = seconds } } : settings);
        // A step that waited for running jobs would hang on a transfer whose next byte only the
        // test can release.
        game.AwaitsJobs = false;
        game.Tap(ConsentBanner.DeclineLabel);
        var prefetch = game.Run.Scenes.FindAny<BackgroundloadsController>()!;
        game.StepUntil(() => prefetch.Pending is not null);
        // Time is counted from the first pending request on the game's clock, so the menus before
        // it do not use up the allowance.
        var firstRequest = game.Run.Clock.RealTime;
        double Waited() => game.Run.Clock.RealTime - firstRequest;

        // 20 s lies below both budgets, so the progress must still be showing: 2 of 6 files, 33%.
        Trickle(game, prefetch, until: () => Waited() > 20);
        Assert.Equal("Kessor Medien werden geladen … 2 / 6 33%", string.Join(" ", game.VisibleTexts));

        // The bound of 300 s ends the loop if the button does not come, so that the assertion
        // below can report what the screen shows.
        Trickle(game, prefetch, until: () => game.CanTap("Starten") || Waited() > 300);

        Assert.True(game.CanTap("Starten"), $"After {Waited()} s the screen still shows: {string.Join(" ", game.VisibleTexts)}");
        Assert.InRange(Waited(), budget ?? 0, latest);
        Assert.True(game.Sees(Missing));
        // The failed count covers the file that was cut off and the three that were not requested.
        Assert.Equal((2, 4), (prefetch.DownloadedFiles, prefetch.FailedFiles));

        // The file on its way failed like one that broke off; the files after it were not asked for, and keep their turn.
        var saved = RepositoryManager.Instance.backgroundloadRepo.GetAllMerged();
        Assert.Equal(
            [("already_downloaded", "1"), ("already_downloaded", "1"), ("failed", "1"), (null, null), (null, null), (null, null)],
            saved.Select(static row => (row.status, row.try_col)));
        Assert.Equal(names[..3].Select(static name => $"/kessor/files/ep1/de/images/{name}"), server.Requests.Select(static it => it.Target));
        Assert.Equal(["quick1.png", "quick2.png"], Directory.GetFiles(MediaCache.Folder).Select(Path.GetFileName).Order());

        // The story fetches the one it needs, and the next start the others.
        server.Answer = _ => new(picture);
        (game.AwaitsJobs, game.FrameTime) = (true, TimeSpan.FromMilliseconds(50));
        game.PassStartUp();
        game.OpenActiveChat();
        game.WaitForTurn();
        Assert.True(File.Exists(MediaCache.LocalPath("c3.png")));

        // Requests made so far are skipped below. The second launch must ask for the last three
        // files only, since the story has already brought c3.png.
        var asked = server.Requests.Count;
        var again = phone.Launch();
        again.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        again.PassStartUp();
        Assert.Equal(
            names[3..].Select(static name => $"/kessor/files/ep1/de/images/{name}"),
            server.Requests.Skip(asked).Select(static it => it.Target).Where(static it => it.StartsWith("/kessor/", StringComparison.Ordinal)));
        Assert.All(RepositoryManager.Instance.backgroundloadRepo.GetAllMerged(), static row => Assert.Equal("already_downloaded", row.status));
    }

    /// <summary>
    /// Both the server's answer and the test come here, in either order, and get the same
    /// semaphore. It starts at zero, so no byte leaves before a release, and an early release is
    /// kept.
    /// </summary>
    private SemaphoreSlim DripsFor(string name) => drips.GetOrAdd(name, static _ => new SemaphoreSlim(0));

    // A byte every 3 s of the game's clock, each seen by the game before the clock moves on, so that nothing stalls.
    private void Trickle(HeadlessHost game, BackgroundloadsController prefetch, Func<bool> until) =>
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // With a frame time of zero the steps below deliver data without moving the clock.
                game.FrameTime = TimeSpan.Zero;
                // The count is read before the release; read afterwards, it could already include
                // the new byte and the wait would not end.
                if (prefetch.Pending is { IsDone: false } request && request.BytesReceived is var before)
                {
                    DripsFor(Path.GetFileName(request.Url)).Release();
                    Assert.True(SpinWait.SpinUntil(
                        () =>
                        {
                            game.Step();
                            return request.IsDone || request.BytesReceived > before;
                        },
                        TimeSpan.FromMinutes(1)));
                }
                else if (prefetch.Pending is { IsDone: true } arrived)
                {
                    // The file that arrived is looked at off the main thread; the clock waits for that as for any work.
                    Assert.True(SpinWait.SpinUntil(
                        () =>
                        {
                            game.Step();
                            return prefetch.Pending != arrived;
                        },
                        TimeSpan.FromMinutes(1)));
                }

                // The clock moves only now, once the byte or the finished file has been dealt
                // with, and the condition is tested after that move.
                game.FrameTime = TimeSpan.FromSeconds(3);
                game.Step();
                return until();
            },
            TimeSpan.FromMinutes(2)));
}
