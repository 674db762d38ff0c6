/*
 * Checks the status bar and the home screen: battery, clock, date, version, the opening of an app
 * and the hints of a tutorial. The battery test shows its component alone on a bare host, while
 * the others launch an installed phone and go to the home screen. Time passes when a test advances
 * the game, so the figures given to Advance mark the limits within which something has to happen.
 */
using Material.Icons;
using SkiaSharp;

namespace Kessor.Tests;

public sealed class HomeScreenTests
{
    [Fact]
    public void The_battery_is_read_every_five_seconds_as_a_figure_and_a_symbol()
    {
        // Quarter-second frames make Advance(5.25) come to 21 frames, five seconds and one frame
        // more, so one reading of the battery falls into each pass below.
        using var game = new HeadlessHost { FrameTime = TimeSpan.FromSeconds(0.25) };
        var (icon, text) = (new Icon(MaterialIconKind.Abacus), new Label());
        game.Show(new Row { Children = { icon, text }, Components = { new BatteryStatusDisplay(icon, text) } });

        // Halves round to the even figure: 12.5 gives 12% and 37.5 gives 38%. The symbol can lag
        // behind the figure, as 0.949 reads 95% but still shows Battery80. A level above 1 is
        // capped at 100%, and a negative one means unknown, whatever the status says.
        foreach (var (level, status, expected, symbol) in new[]
        {
            (0.125f, BatteryStatus.Discharging, "12%", MaterialIconKind.BatteryOutline),
            (0.375f, BatteryStatus.Discharging, "38%", MaterialIconKind.Battery30),
            (0.5f, BatteryStatus.Charging, "50% (Lädt)", MaterialIconKind.Battery50),
            (0.949f, BatteryStatus.Discharging, "95%", MaterialIconKind.Battery80),
            (1.2f, BatteryStatus.Full, "100%", MaterialIconKind.Battery),
            (-1, BatteryStatus.Charging, "N/A", MaterialIconKind.BatteryOutline),
        })
        {
            game.Device.Battery = new Battery(level, status);
            game.Advance(5.25);
            Assert.Equal((expected, symbol), (text.Text, icon.Kind));
        }
    }

    [Fact]
    public void Every_phone_screen_shows_the_status_bar_in_front_and_a_machine_without_a_battery_says_so()
    {
        using var phone = new Installation();
        phone.Settings = phone.Settings with { Dev = true };
        var game = phone.LaunchToHome();
        game.Device.Battery = Battery.None;
        // The scenes of the start-up are left out of the check for the bar.
        string[] startUp = [SceneNames.Start, SceneNames.Init, SceneNames.Language, SceneNames.Bgloads];

        foreach (var scene in game.Run.Scenes.Names.Except(startUp))
        {
            game.Load(scene);
            game.Advance(0.5);
            var bar = game.Find("StatusBar");
            // The pattern is anchored at both ends, so the bar's labels must be the clock and then
            // the battery text, with nothing before, between or after them.
            Assert.Matches(@"^\d\d:\d\d:\d\d N/A$", string.Join(' ', bar.SelfAndDescendants().OfType<Label>().Select(static it => it.Text)));
            Assert.Equal(MaterialIconKind.BatteryOutline, bar.GetInChildren<Icon>()!.Kind);

            // Taking the bar away changes the picture only if nothing lies over it.
            var shown = Pixels(game, bar.ScreenRect);
            bar.Active = false;
            Assert.False(shown.SequenceEqual(Pixels(game, bar.ScreenRect)), scene);
            bar.Active = true;
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_app_opens_once_its_cover_has_faded_in_and_rested_a_second()
    {
        using var phone = new Installation();
        var game = phone.LaunchToHome();
        // The tile found by its name is not necessarily the part that shrinks; the one carrying
        // the AppItem component is, and Single fails if there isn't exactly one.
        var icon = game.Find("Chats").SelfAndDescendants().Single(static it => it.Get<AppItem>() is not null);
        game.Tap("Chats");
        Assert.InRange(icon.Scale, 0.8f, 0.99f);
        // After 1.1 seconds the cover is opaque but the home screen is still loaded; 0.15 seconds
        // later the chat list is. The change of scene is thus pinned to a narrow window.
        game.Advance(1.1);
        Assert.Equal(SceneNames.Homescreen, game.Scene);
        Assert.Equal(1, game.Find("AppCover").Opacity);
        game.Advance(0.15);
        Assert.Equal(SceneNames.Chatlist, game.Scene);
    }

    [Fact]
    public void The_clock_shows_the_storys_time_and_the_date_the_devices_in_the_manner_of_the_language()
    {
        using var phone = new Installation();
        var game = phone.LaunchToHome();

        foreach (var (language, date, time) in new[]
        {
            ("de", "05. Juli 2027", "^01:30:0"), ("fr", "05. Juli 2027", "^01:30:0"),
            ("en", "July 5, 2027", "^1:30 am$"), ("pt", "5 de julho de 2027", "^01:30:0"),
        })
        {
            // Half past eleven in the evening on the device is 01:30 in the story, already the
            // next day there. The date must still read 5 July, which tells the two clocks apart.
            // The time is set again for each language, and the patterns leave the last digit of
            // the seconds open for what passes while loading.
            phone.Time.Now = new DateTimeOffset(2027, 7, 5, 23, 30, 0, TimeSpan.Zero);
            SessionData.Language = language;
            game.Load(SceneNames.Homescreen);
            Assert.Matches(time, game.VisibleTexts[0]);
            Assert.Contains(date, game.VisibleTexts);
        }

        Assert.Contains("1.0.0 (V1)", game.VisibleTexts);
        // The figure after the V follows this preference once the scene is loaded again.
        game.Run.Preferences.SetInt("vip_week_override", 3);
        game.Load(SceneNames.Homescreen);
        Assert.Contains("1.0.0 (V3)", game.VisibleTexts);
    }

    [Fact]
    public void A_tutorial_points_at_its_app_from_the_chat_and_the_home_screen_until_the_app_is_opened()
    {
        var story = new StoryScript().Say("Du?").Node(NodeTypes.Tutorial, "'tutorial':'minigame'").Say("Hilf mir").Answers("a", "b");
        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        // With its trailing blank, "Hier " matches the start of both "Hier spielen" and "Hier
        // anrufen", so one check rules out either hint.
        Assert.False(game.Sees("Hier "));
        game.OpenActiveChat();
        game.WaitForMessage("Hilf mir");
        // The hint waits for the player's turn; the message after the tutorial node being there is
        // not enough.
        Assert.False(game.CanTap("Hint_minigame"));
        game.WaitForTurn();
        Assert.True(game.CanTap("Hint_minigame") && !game.CanTap("Hint_phone"));

        // A fresh launch shows that the pending tutorial is remembered, and that its hint keeps
        // none of the installed apps from being tapped.
        game = phone.LaunchToHome();
        Assert.True(game.Sees("Hier spielen") && !game.Sees("Hier anrufen"));
        Assert.All(PhoneApp.Installed, app => Assert.True(game.CanTap(app.Label)));

        game.OpenActiveChat();
        game.Tap("Hint_minigame");
        game.WaitForScene(SceneNames.Minigamelist);
        game.GoBack();
        Assert.False(game.Sees("Hier "));
    }

    /// <summary>
    /// Reads the area row by row. Both edges are cut to whole pixels before the size is taken: X
    /// 0.6 and Width 2.6 end at 3.2, so columns 0 to 2 are read, whereas cutting the width alone
    /// would lose one. The area has to lie within the captured frame.
    /// </summary>
    private static SKColor[] Pixels(HeadlessHost game, Rect area)
    {
        var frame = game.Capture();
        var (left, top) = ((int)area.X, (int)area.Y);
        var (width, height) = ((int)(area.X + area.Width) - left, (int)(area.Y + area.Height) - top);
        return [.. from y in Enumerable.Range(top, height) from x in Enumerable.Range(left, width) select frame.GetPixel(x, y)];
    }
}
