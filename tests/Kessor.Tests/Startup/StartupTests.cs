/*
 * Takes the game through its start on a simulated phone, from the first launch with its questions
 * to starts that fail and are retried. An Installation keeps its data folder between launches, so
 * a second Launch finds what the first one stored. The tests tap and read the screen as a player
 * would, then check the files and the repositories behind it. Where the content itself matters, a
 * test builds its own installation from a StoryScript or from extra rows.
 */
using System.Globalization;

namespace Kessor.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly Installation phone = new();

    private string MediaFolder => Path.Combine(phone.DataFolder, "media");

    public void Dispose() => phone.Dispose();

    [Fact]
    public void The_first_start_asks_for_language_and_consent_and_the_second_asks_nothing()
    {
        var game = phone.Launch();
        game.Advance(1);
        game.Keep("start");
        game.WaitForScene(SceneNames.Language);
        game.Advance(0.5);
        game.Keep("language");
        Assert.Equal(["Kessor", "Deutsch", "English", "Português"], game.VisibleTexts);

        game.Tap("English");
        game.Tap("Privacy policy");
        game.Keep("consent");
        Assert.Equal([phone.Settings.Links.Datenschutz], game.Device.OpenedUrls);
        // No media may be fetched before the player has answered the consent question. The folder
        // need not exist yet, and GetFiles would throw if it did not, so that is asked first.
        Assert.False(Directory.Exists(MediaFolder) && Directory.GetFiles(MediaFolder).Length > 0);

        game.Tap("Only necessary");
        var ads = Assert.IsType<HouseAdSdk>(Ads.Sdk);
        // Refusing has to reach the ad SDK in both forms, as the consent flag and as the metadata
        // entry.
        Assert.Equal((false, "true"), (ads.Consent, ads.Metadata["do_not_sell"]));
        game.Step(5);
        game.Keep("prefetch");
        game.Tap("Start");
        game.PassFirstStart();
        game.Keep("home");
        Assert.Equal(SceneNames.Homescreen, game.Scene);
        Assert.Contains("December 26, 2026", game.VisibleTexts);
        Assert.Contains("9:07 pm", game.VisibleTexts);
        Assert.Empty(game.Errors);

        // Language and consent were stored by the first launch, so Start alone has to lead to the
        // home screen now.
        game = phone.Launch();
        game.Tap("Start");
        Assert.Equal(SceneNames.Homescreen, game.Scene);
        Assert.Single(game.Log, entry => entry.Message.Contains("App aktiviert"));
    }

    [Fact]
    public void Without_content_and_server_the_first_screen_says_so_and_a_retry_gets_through()
    {
        var online = phone.Settings;
        // The changed address answers with 404 and stays in force to the end, so the retry can
        // only succeed through the content file copied into the data folder.
        phone.Settings = online with { AssetHost = online.AssetHost + "/nothing" };
        var game = phone.Launch();
        game.StepUntil(() => game.CanTap("Retry"));
        game.Keep("start-failed");
        Assert.True(game.Sees("404"));

        // The name differs on the two sides: the site spells the file with a double l, the data
        // folder does not.
        File.Copy(Path.Combine(Installation.SampleSite, "database.sqllite"), Path.Combine(phone.DataFolder, "database.sqlite"));
        game.Tap("Retry");
        game.PassStartUp();
    }

    [Theory]
    [InlineData("de", 256, "Ein Text der Geschichte ist zu lang für dieses Spiel.")]
    [InlineData("en", 256, "A text of the story is too long for this game.")]
    [InlineData("pt", 256, "Um texto da história é longo demais para este jogo.")]
    [InlineData("de", 1, "Die Geschichte ist zu groß für dieses Spiel.")]
    [InlineData("en", 1, "The story is too large for this game.")]
    [InlineData("pt", 1, "A história é grande demais para este jogo.")]
    public void A_new_player_whose_story_is_too_large_is_told_so_and_not_to_check_the_connection(string language, int maxStoryMb, string advice)
    {
        using var other = new Installation(new StoryScript().Say("Hallo").Rows);
        // hex writes two characters for each byte, so 8,388,608 zero bytes and the x make a text
        // of 16,777,217 characters, one more than 16 × 1,048,576. With 256 MB allowed for the
        // story it is this single text that is refused; with 1 MB the story as a whole is.
        ContentUpdateTests.Unlimited(
            Path.Combine(other.SiteFolder, "database.sqllite"), """UPDATE texts SET value_en = hex(zeroblob(8388608)) || 'x' WHERE id = (SELECT min(id) FROM texts)""");
        other.Settings = other.Settings with { Downloads = new DownloadSettings { MaxStoryMb = maxStoryMb } };
        var culture = CultureInfo.CurrentUICulture;
        // This player has not chosen a language yet, so the message has to follow the culture of
        // the device. The finally block puts the old one back, or later tests on this thread would
        // run in the wrong language.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(language);
        try
        {
            var game = other.Launch();
            game.StepUntil(() => game.CanTap("Retry"));
            game.Keep($"start-too-large-{language}-{maxStoryMb}");

            Assert.True(game.Sees(advice), string.Join(" | ", game.VisibleTexts));
            // The detail shown tells the two limits apart: 1 MB is given as 1048576, while the
            // overlong text is named by table and column.
            Assert.True(game.Sees(maxStoryMb == 1 ? "1048576" : "texts.value_en"), string.Join(" | ", game.VisibleTexts));
            // The search is for part of a name, so a leftover with something added before or after
            // the file name fails the test too.
            Assert.DoesNotContain(Directory.GetFiles(other.DataFolder), static it => it.Contains("database.sqlite", StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentUICulture = culture;
        }
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_named_and_left_untouched_until_the_player_sets_it_aside()
    {
        // The phone has not been launched yet, so the folder has to be made before the save can be
        // written into it.
        var save = Path.Combine(Directory.CreateDirectory(phone.DataFolder).FullName, "savegame.sqlite");
        File.WriteAllText(save, "This is not a database, but it may be all that is left of one.");
        var before = File.ReadAllBytes(save);

        // A reset was cut off, and cannot be finished while the save does not open.
        File.WriteAllText(SaveFile.ResetMarkOf(save), "reset");

        var game = phone.Launch();
        game.StepUntil(() => game.CanTap("Retry"));
        Assert.True(game.Sees("savegame.sqlite"));
        // Trying again leads back to the same screen, and cancelling the question about starting
        // over changes nothing either; the bytes are compared after both.
        game.Tap("Retry");
        game.StepUntil(() => game.CanTap("Retry"));
        game.Tap("StartOver");
        game.Tap("StartOverCancel");
        Assert.Equal(before, File.ReadAllBytes(save));

        game.Tap("StartOver");
        game.Keep("start-over");
        game.Tap("StartOverConfirm");
        game.PassStartUp();

        var broken = Directory.GetFiles(phone.DataFolder, "savegame.sqlite.broken-*");
        // The pattern finds the save that was set aside and also its reset mark, which was moved
        // along with it. The save is the one file that is not the mark of another.
        var aside = Assert.Single(broken, it => !broken.Any(other => SaveFile.ResetMarkOf(other) == it));
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Equal(SceneNames.Homescreen, game.Scene);

        // The new game is not the one that was being reset; the mark went with the save it was for.
        game = phone.Launch();
        game.Tap("Starten");
        Assert.Equal(SceneNames.Homescreen, game.Scene);
        Assert.True(File.Exists(SaveFile.ResetMarkOf(aside)));
    }

    [Fact]
    public void A_story_that_switches_no_language_on_can_still_be_played_in_German()
    {
        // Both "0" and an empty value count as switched off, which would leave nothing to choose.
        // German is offered all the same.
        var story = new StoryScript().Variable("sys_lang_de", "0").Variable("sys_lang_en", "").Variable("sys_lang_pt", "0");
        using var other = new Installation(story.Say("Hallo").Rows);
        var game = other.Launch();
        game.WaitForScene(SceneNames.Language);
        game.Advance(0.5);

        Assert.Equal(["Kessor", "Deutsch"], game.VisibleTexts);
    }

    [Fact]
    public void The_prefetch_counts_every_kind_of_bad_row_as_failed_and_goes_on()
    {
        // The first four names fail, each for its own reason: no name at all, a text file, a file
        // that is missing and one that is empty. The two good rows come last, so they are reached
        // only if no failure stops the loop.
        string[] names = ["", "notes.txt", "missing.png", "empty.mp4", "k3/a.png", "k4/a.png"];
        var rows = names.Select(static (name, index) => new Backgroundload { id = index + 1, filename = name, day = "1" });
        using var other = new Installation([.. new StoryScript().Say("Hallo").Rows, .. rows]);
        var game = other.Launch();
        game.Tap("Language_de");
        // The media host has to be in place before PassStartUp, during which the prefetch runs.
        using var media = new MediaHost(game);
        game.PassStartUp();

        var saved = RepositoryManager.Instance.backgroundloadRepo.GetAllMerged();
        Assert.Equal(["failed", "failed", "failed", "failed", "already_downloaded", "already_downloaded"], saved.Select(it => it.status));
        Assert.All(saved, row => Assert.Equal("1", row.try_col));
        // The folder becomes part of the cached name, so two pictures that are both called a.png
        // do not overwrite each other.
        Assert.Equal(["k3_a.png", "k4_a.png"], Directory.GetFiles(MediaCache.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_prefetch_takes_only_the_days_so_far_and_fetches_again_what_left_the_cache()
    {
        phone.LaunchToHome();
        var rows = RepositoryManager.Instance.backgroundloadRepo.GetAllMerged();
        Assert.All(rows, row => Assert.Equal(row.day == "1", row.status == "already_downloaded"));

        // The row still says already_downloaded after this, so only a look at the cache itself can
        // show that the file is gone. Its count of tries then goes from 1 to 2, and no other row
        // is fetched again.
        var lost = Directory.GetFiles(MediaFolder)[0];
        File.Delete(lost);
        phone.LaunchToHome();
        Assert.True(File.Exists(lost));
        Assert.Single(RepositoryManager.Instance.backgroundloadRepo.GetAllMerged(), row => row.try_col == "2");
    }
}
