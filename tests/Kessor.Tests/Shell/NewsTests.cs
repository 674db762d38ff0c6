/*
 * Checks when the card with news about an update appears, which entry it shows and when it stops
 * coming. The decision rests on the version stored as confirmed, the version of the app and the
 * player's progress. The first test shows the popup alone on a bare host with entries of its own;
 * the second relaunches an installed phone to tell one run from the next.
 */
namespace Kessor.Tests;

public sealed class NewsTests
{
    private const string Confirmed = UpdateNewsPopup.DefaultVersionPrefsKey;

    private static readonly UpdateNewsEntry[] Entries =
    [
        new() { version = "1.0.0", date = "01.02.2025", title = "old" },
        new() { version = " 1.1.0-RC ", date = "26.12.2026", title = "today" },
        new() { version = "1.1.1", date = "26.12.2026", title = "also today" },
        new() { version = "1.2.0", date = "1.2.2027", title = "future" },
        new() { version = "1.3.0", date = "2026-12-26", title = "misdated" },
    ];

    /// <summary>
    /// With a confirmed version stored, the entry is found by the app's version, ignoring case and
    /// outer blanks, and its date does not matter: "1.2.0" shows "future". With none stored, a
    /// player with progress gets "today" although "1.0.0" has an entry of its own. "2.0.0" has no
    /// entry and brings no card.
    /// </summary>
    [Theory]
    [InlineData("", "1.0.0", false, null)]
    [InlineData("", "1.0.0", true, "today")]
    [InlineData("1.0.0", "1.1.0-rc", false, "today")]
    [InlineData("1.0.0", "1.2.0", true, "future")]
    [InlineData("1.0.0", "2.0.0", true, null)]
    [InlineData("1.1.0-RC", "1.1.0-rc", true, null)]
    public void The_card_is_due_after_an_update_or_for_a_player_with_progress(string stored, string version, bool hasPlayed, string? title)
    {
        using var game = new HeadlessHost(configure: platform => platform with { Time = new ManualTime() });
        game.OpenRepositories().nodesRepo.InsertOrUpdateInSave(new Node { id = 1, status = hasPlayed ? "done" : "waiting" });
        game.Device.App = game.Device.App with { Version = version };
        game.Run.Preferences.SetString(Confirmed, stored);

        game.Show(new SceneObject { Components = { new UpdateNewsPopup(Entries) } });
        game.Step();

        Assert.Equal(title, game.VisibleTexts is [var first, ..] ? first : null);
        // Without a card the running version is recorded at once. With one, the old value stays
        // until the player confirms.
        Assert.Equal(title is null ? version : stored, game.Run.Preferences.GetString(Confirmed));
    }

    [Fact]
    public void The_card_comes_once_a_run_until_it_is_confirmed()
    {
        using var phone = new Installation();
        var game = phone.LaunchToHome("en");
        game.Run.Preferences.SetString(Confirmed, "0.9.0");
        game.Run.Preferences.Save();

        Relaunch();
        game.Keep("news");
        Assert.True(game.Sees("New features available:") && game.Sees("• Minigames: Collect stars"));
        Assert.False(game.CanTap("Chats"));
        // Loading the home screen again in the same run brings no second card, even though the
        // first was not confirmed. The next launch does.
        game.Load(SceneNames.Homescreen);
        Assert.True(game.CanTap("Chats"));

        Relaunch();
        game.Tap("Got it");
        Assert.True(game.CanTap("Chats"));

        Relaunch();
        Assert.True(game.CanTap("Chats"));

        void Relaunch()
        {
            game = phone.Launch();
            game.PassStartUp(skipsWelcome: false);
        }
    }
}
