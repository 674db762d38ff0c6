/*
 * Checks which media rows the download at start-up asks for, in what order, and what status each
 * row keeps when the network stalls or answers with junk. A test builds an installation from a
 * short story and some Backgroundload rows, launches it, taps through language and consent, and
 * steps until "Starten" can be tapped. Then it compares the requests that a stub server has seen,
 * or the rows saved in the repository. A second Launch of the same installation plays the next
 * start, so statuses and try counts carry over from one launch to the next.
 */
using System.Globalization;

namespace Kessor.Tests;

public sealed class PrefetchTests
{
    [Fact]
    public void Each_row_is_asked_for_in_its_own_days_folder_in_order_of_day_and_id()
    {
        // Id, day, and the folder that it is asked for in, on day 3; none for a row that is not due.
        (int Id, string Day, string? Folder)[] table =
        [
            (5, "2", "ep2"), (3, "2", "ep2"), (1, "3", "ep3"), (2, "1", "ep1"), (4, "0", "ep3"), (6, "-1", "ep3"),
            (7, "4", null), (8, "drei", null), (9, "", null),
        ];
        var story = new StoryScript().Say("Hallo").Rows.ToList();
        // With the chapters on day 3, a row of day 4 is not due yet, and rows of day 0 and -1 are
        // asked for in ep3.
        story.OfType<Chapter>().ToList().ForEach(static chapter => chapter.day = 3);
        var rows = table.Select(static row => new Backgroundload { id = row.Id, filename = $"f{row.Id}.png", day = row.Day });
        using var phone = new Installation([.. story, .. rows]);
        using var server = new StubServer(static _ => new(TestPictures.Png(8, 8)));

        var game = phone.Launch();
        game.Tap("Language_de");
        // The address has to be set before the consent tap, which lets the start-up go on to the
        // requests.
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.Tap(ConsentBanner.DeclineLabel);
        game.StepUntil(() => game.CanTap("Starten"));

        // The filter comes first because int.Parse would throw on "drei" and on the empty day. The
        // ids then come out as 6, 4, 2, 3, 5, 1: days -1, 0, 1, 2, 2, 3, with the lower id first
        // within day 2.
        var expected = table.Where(static row => row.Folder is not null)
            .OrderBy(static row => int.Parse(row.Day, CultureInfo.InvariantCulture))
            .ThenBy(static row => row.Id)
            .Select(static row => $"/kessor/files/{row.Folder}/de/images/f{row.Id}.png");
        // Comparing the whole list also catches a request for a row that is not due and one that
        // is sent twice.
        Assert.Equal(expected, server.Requests.Select(static request => request.Target));
    }

    [Fact]
    public void On_a_network_that_answers_nothing_the_first_stall_ends_the_run_and_the_next_start_fetches_it_all()
    {
        var rows = Enumerable.Range(1, 6).Select(static id => new Backgroundload { id = id, filename = $"late{id}.png", day = "1" });
        using var phone = new Installation([.. new StoryScript().Say("Hallo").Rows, .. rows]);
        var game = phone.Launch();
        game.Tap("Language_de");
        using (new MediaHost(game))
        {
            // Release is not called in this start, so the requests stay open, and stepping must
            // not wait for them.
            game.AwaitsJobs = false;
            game.Tap(ConsentBanner.DeclineLabel);
            // The limit is one stall and five seconds for the whole run, not for each row.
            game.StepUntil(() => game.CanTap("Starten"), Http.StallSeconds + 5);
        }

        var saved = RepositoryManager.Instance.backgroundloadRepo.GetAllMerged();
        // Only the first row has been tried. The other five keep null in both columns, so they
        // count as not yet asked for.
        Assert.Equal([("failed", "1"), .. Enumerable.Repeat<(string?, string?)>((null, null), 5)], saved.Select(static it => (it.status, it.try_col)));

        var again = phone.Launch();
        using var media = new MediaHost(again);
        media.Release();
        again.PassStartUp();
        Assert.All(RepositoryManager.Instance.backgroundloadRepo.GetAllMerged(), static row => Assert.Equal("already_downloaded", row.status));
    }

    [Fact]
    public void A_file_that_the_server_keeps_silent_about_costs_only_itself_from_the_next_start_on()
    {
        string[] names = ["silent1.png", "b2.png", "c3.png", "d4.png"];
        var rows = names.Select(static (name, index) => new Backgroundload { id = index + 1, filename = name, day = "1" });
        using var phone = new Installation([.. new StoryScript().Say("Hallo").Rows, .. rows]);
        var first = phone.Launch();
        first.Tap("Language_de");
        using (new MediaHost(first))
        {
            first.AwaitsJobs = false;
            first.Tap(ConsentBanner.DeclineLabel);
            first.StepUntil(() => first.CanTap("Starten"), Http.StallSeconds + 5);
        }

        Assert.Equal(["failed", null, null, null], Statuses());

        // Each start that meets the silent file waits out one stall, and no more.
        for (var start = 2; start <= 3; start++)
        {
            var again = phone.Launch();
            using var media = new MediaHost(again);
            // Jobs are awaited until the silent file is the current one. From there on its answer
            // would never come, so waiting is switched off before the stall is stepped through.
            again.StepUntil(() => again.Run.Scenes.FindAny<BackgroundloadsController>() is { CurrentFileName: "silent1.png" });
            again.AwaitsJobs = false;
            again.StepUntil(() => again.CanTap("Starten"), Http.StallSeconds + 5);

            Assert.Equal(["failed", "already_downloaded", "already_downloaded", "already_downloaded"], Statuses());
            // The first launch left the count at 1, and each later start adds one try for the
            // silent file.
            Assert.Equal($"{start}", RepositoryManager.Instance.backgroundloadRepo.GetAllMerged().First().try_col);
        }
    }

    [Fact]
    public void Junk_in_place_of_a_medium_is_refused_and_asked_for_again_at_the_next_start()
    {
        // The names promise media, but the bytes are JSON, HTML behind a line break, or zeros: 3
        // << 20 is 3 MiB, 1 << 20 is 1 MiB.
        var junk = new Dictionary<string, byte[]>
        {
            ["steg.jpg"] = """{"error":"Datei nicht gefunden"}"""u8.ToArray(),
            ["zeros.png"] = new byte[3 << 20],
            ["page.png"] = "\n<!doctype html>Anmelden"u8.ToArray(),
            ["voice.mp3"] = """{"error":"Datei nicht gefunden"}"""u8.ToArray(),
            ["clip.mp4"] = new byte[1 << 20],
        };
        var rows = junk.Keys.Select(static (name, index) => new Backgroundload { id = index + 1, filename = name, day = "1" });
        using var phone = new Installation([.. new StoryScript().Say("Hallo").Rows, .. rows]);
        using var server = new StubServer(request => new(junk[Path.GetFileName(request.Target)]));
        var game = phone.Launch();
        game.Tap("Language_de");
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.Tap(ConsentBanner.DeclineLabel);
        game.StepUntil(() => game.CanTap("Starten"));

        Assert.All(Statuses(), static status => Assert.Equal("failed", status));
        Assert.Empty(Directory.GetFiles(MediaCache.Folder));
        // One log entry for each of the five files shows that none is tried twice within a run.
        Assert.Equal(junk.Count, game.Log.Count(static entry => entry.Message.StartsWith("[Backgroundloads] Download fehlgeschlagen", StringComparison.Ordinal)));

        var again = phone.Launch();
        using var media = new MediaHost(again);
        again.PassStartUp();
        Assert.All(Statuses(), static status => Assert.Equal("already_downloaded", status));
    }

    /// <summary>
    /// Reads the repository anew at each call, so it shows the state of the latest launch.
    /// </summary>
    private static string?[] Statuses() => [.. RepositoryManager.Instance.backgroundloadRepo.GetAllMerged().Select(static row => row.status)];
}
