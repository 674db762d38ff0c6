/*
 * Plays backup, restore, reset and support through the options screen, as a player would. One
 * Installation stands for the phone, and each launch starts the game again on what the last one
 * stored, which is how state gets across a restart. AnswerOnceAndGoHome moves the story on and
 * returns the transcript that later starts are compared with. ConfirmRestart ends a session after
 * a reset or a restore, and the test must then launch the game again itself.
 */
using System.Buffers.Text;
using System.Text;
using Kessor.Controller;

namespace Kessor.Tests;

public sealed class SettingsBackupTests : IDisposable
{
    private readonly Installation phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_story_that_was_backed_up_reset_and_restored_goes_on_from_the_same_message()
    {
        var (game, transcript) = AnswerOnceAndGoHome();

        game.OpenApp("Optionen");
        game.Tap("Spielstand sichern");
        game.Tap("Jetzt sichern");
        game.StepUntil(() => game.Sees("Dein Code lautet:"));
        game.Tap("OK");
        game.Advance(0.3);
        game.Keep("settings-backup");
        // Read from the label before the reset, as the code is the only thing the test carries
        // over to the restore.
        var code = ((Label)game.Find("LastCode")).Text;
        game.Press(Key.Escape);
        game.Tap("Spiel neu starten");
        game.Tap("OK");
        ConfirmRestart(game);

        game = phone.Launch();
        // A reset game begins at the language choice again, hence Launch and PassStartUp here
        // instead of LaunchToHome.
        game.WaitForScene(SceneNames.Language);
        game.PassStartUp();
        game.OpenActiveChat();
        game.WaitForTurn();
        // The last message came after the answer, so its absence shows that the story is back
        // before that answer.
        Assert.DoesNotContain(transcript[^1], game.Transcript);
        game.GoBack();
        game.GoBack();

        game.OpenApp("Optionen");
        game.Tap("Spielstand laden");
        game.Type(code);
        game.Tap("Jetzt laden");
        ConfirmRestart(game);

        game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForTurn();
        Assert.Equal(transcript, game.Transcript);
        // Equal transcripts could still hide a story that is stuck. Opening and closing the widest
        // image of the last bubble must bring the next message, which shows that the restored
        // story goes on.
        game.Tap(game.Bubbles[^1].Owner.SelfAndDescendants().OfType<Image>().MaxBy(static image => image.Size.X)!);
        game.Advance(1);
        game.Press(Key.Escape);
        game.WaitForMessage("Der Leuchtturm ist AN.");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_reset_cut_off_before_the_preferences_are_written_is_finished_at_the_next_start()
    {
        var (game, transcript) = AnswerOnceAndGoHome();
        // Something that lives in the preferences and not in the save, so that the two halves of a
        // reset can be told apart.
        Run.Preferences.SetInt("level_stars_1", 3);
        Run.Preferences.Save();

        // From here on the preferences cannot be written, so the reset ends where a kill after emptying the save ends it.
        var preferences = Path.Combine(phone.DataFolder, "preferences.json");
        var before = File.ReadAllBytes(preferences);
        File.Delete(preferences);
        // A folder with the name of the file makes writing the file fail, and the subfolder keeps
        // it from being removed as an empty one.
        Directory.CreateDirectory(Path.Combine(preferences, "in the way"));
        game.OpenApp("Optionen");
        game.Tap("Spiel neu starten");
        game.Tap("OK");
        // The game ends while the folder is still in the way, so nothing it writes late can reach
        // the file. Then the old preferences, stars included, are put back for the next start to
        // find.
        game.Dispose();
        Directory.Delete(preferences, recursive: true);
        File.WriteAllBytes(preferences, before);

        game = phone.Launch();
        game.WaitForScene(SceneNames.Language);
        // Checked before the start-up is passed, so it is the start itself that must have cleared
        // the stars.
        Assert.False(Run.Preferences.HasKey("level_stars_1"));
        game.PassStartUp();
        game.OpenActiveChat();
        game.WaitForTurn();
        Assert.DoesNotContain(transcript[^1], game.Transcript);

        // One more start must find nothing left to finish, or each launch would clear the
        // preferences anew.
        game = phone.LaunchToHome();
        Assert.DoesNotContain(game.Log, static it => it.Message.Contains("abgebrochenes"));
    }

    [Fact]
    public void A_wrong_code_shows_a_spinner_and_then_a_line_which_stays_with_its_panel()
    {
        var game = phone.LaunchToHome();
        game.OpenApp("Optionen");
        game.Tap("Spielstand laden");
        game.Advance(0.3);
        game.Type("ABCDEFGHJK");
        game.Press(Key.Enter);
        // Looked for before any waiting, while the answer to the code is still outstanding.
        Assert.True(game.Sees("Bitte warten"));

        game.StepUntil(() => game.Sees("Zu diesem Code gibt es keinen Spielstand."));
        game.Keep("settings-restore-failed");
        Assert.False(game.Sees("Bitte warten") || game.CanTap("OK"));

        // Leaves the restore panel for the backup panel, where the error line must not show up
        // again.
        game.Tap("Back");
        game.Tap("Spielstand sichern");
        game.Advance(0.5);
        Assert.False(game.Sees("keinen Spielstand"));
    }

    [Theory]
    [InlineData("de", "/support.php")]
    [InlineData("pt", "/support_pt.php")]
    public void Support_opens_the_page_of_the_language_with_a_token_that_is_not_logged(string language, string page)
    {
        var game = phone.LaunchToHome(language);
        game.OpenApp("Optionen");
        game.Tap("Support");
        game.StepUntil(() => game.Device.OpenedUrls.Count > 0);

        var (address, code) = (new Uri(game.Device.OpenedUrls.Single()), SavegameController.Instance.LastUploadedCode);
        // The query is "?id=" followed by the token, so what comes after those four characters is
        // the token alone.
        var token = address.Query["?id=".Length..];
        Assert.Equal(page, address.AbsolutePath);
        Assert.Equal($"{phone.Settings.Support.Salt}|{code}", Encoding.UTF8.GetString(Base64Url.DecodeFromChars(token)));
        // Base64Url can be decoded by anyone, so a token in the log would give the code away just
        // as the code itself would.
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(token) || entry.Message.Contains(code));
    }

    [Fact]
    public void Support_says_so_when_the_save_cannot_be_uploaded()
    {
        // Must be set before the launch. The secret no longer matches, so the upload fails, and
        // without an uploaded save no support page may open.
        phone.Settings = phone.Settings with { SaveGame = phone.Settings.SaveGame with { SharedSecret = "wrong" } };
        var game = phone.LaunchToHome();
        game.OpenApp("Optionen");
        game.Tap("Support");
        game.StepUntil(() => game.Sees("Der Spielstand konnte nicht gesichert werden."));
        game.Keep("settings-support-failed");
        Assert.Empty(game.Device.OpenedUrls);
    }

    private static void ConfirmRestart(HeadlessHost game)
    {
        game.StepUntil(() => game.Sees("starte die App neu"));
        game.Tap("OK");
        // The game only asks the device for a relaunch, so the flag is what can be checked here.
        Assert.True(game.Device.WantsRelaunch);
        Assert.Empty(game.Errors);
    }

    // The story has moved on by one answer, and the player is back on the home screen.
    private (HeadlessHost Game, IReadOnlyList<string> Transcript) AnswerOnceAndGoHome()
    {
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Answer(1);
        game.WaitForTurn();
        // Taken once it is the player's turn again, so it includes the partner's replies to the
        // answer.
        var transcript = game.Transcript;
        game.GoBack();
        game.GoBack();
        return (game, transcript);
    }
}
