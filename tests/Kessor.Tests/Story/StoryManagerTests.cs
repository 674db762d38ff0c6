/*
 * Tests the controllers and helpers beneath the story one at a time: variables, wallet, tutorial,
 * chat partners, placeholders, payloads, lives and level prices. Most tests start a StoryPlayer
 * with a tiny script, only to have a running game with a save, then raise an event or call a
 * controller directly. They compare what listeners and callbacks heard with what was stored. The
 * payload and price tests need no story and run on a bare HeadlessHost.
 */
using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

public sealed class StoryManagerTests
{
    /// <summary>
    /// "&lt;" subtracts (3 - 5 = -2) and "&gt;" adds. Text that is no number counts as 0, so "abc"
    /// becomes 5, and a sum beyond the largest int stays at that limit. Without an option the value
    /// is replaced as it is.
    /// </summary>
    [Theory]
    [InlineData("3", "<", "5", "-2")]
    [InlineData("abc", ">", "5", "5")]
    [InlineData("2147483647", ">", "5", "2147483647")]
    [InlineData("3", null, "Max", "Max")]
    public void A_variable_is_changed_before_its_listeners_hear_of_it(string held, string? option, string value, string expected)
    {
        var story = new StoryScript().Variable("x", held);
        using var player = new StoryPlayer(story);
        string? heard = null;
        // The listener ignores its arguments and reads the save, so it hears the new value only if
        // the change was stored before it was called.
        VariableController.Instance.onChangeValue.Add((_, _, _) => heard = ValueOf("x"));

        VariableController.Instance.onChangeValue.Raise(IntegerText.Of(story.IdOf("x")), value, option);

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// A gain is added before the callback runs: 3 + 5 = 8. A price of 10 against a balance of 3
    /// still runs the callback but leaves the 3 alone, and a change of 0 does not call back at all,
    /// so seen stays null.
    /// </summary>
    [Theory]
    [InlineData(5, 8, "8")]
    [InlineData(-10, 3, "3")]
    [InlineData(0, null, "3")]
    public void The_wallet_adds_gains_and_lets_every_price_pass(int delta, int? balanceInCallback, string stored)
    {
        using var player = new StoryPlayer(new StoryScript().Variable(VariableKeys.Money, "3"));
        var wallet = HoldingController.GetOrCreate();
        int? seen = null;

        wallet.RaiseChangeMoney(delta, () => seen = wallet.Money);

        Assert.Equal((balanceInCallback, stored), (seen, ValueOf(VariableKeys.Money)));
    }

    [Fact]
    public void A_tutorial_outlasts_a_restart_and_ends_under_any_key()
    {
        using var player = new StoryPlayer(new StoryScript());
        TutorialController.Instance.StartTutorial("phone");
        player.Restart();
        // The first entry is read after the restart and so proves that the key was saved; later
        // entries come from the event. The blank start adds none, and ending "minigame" ends the
        // running "phone".
        List<string> heard = [TutorialController.Instance.CurrentTutorialKey];
        TutorialController.OnTutorialChanged.Add(heard.Add);

        TutorialController.Instance.StartTutorial(" ");
        TutorialController.Instance.EndTutorial("minigame");

        Assert.Equal(["phone", "none"], heard);
    }

    [Fact]
    public void The_open_partner_takes_a_new_avatar_along()
    {
        using var player = new StoryPlayer(new StoryScript());
        player.OpenChat();

        ChatTypeController.Instance.onChangeAvatar.Raise(StoryScript.Mia, "neu");
        ChatTypeController.Instance.onChangeAvatar.Raise(StoryScript.Ben, "anders");

        Assert.Equal("neu", SessionData.CurrentChatType?.avatar);
    }

    /// <summary>
    /// %name% is first turned into ${name}. The name found first is then filled wherever it occurs,
    /// while other names stay as they are. If it is unknown, Keep leaves it, Remove drops it and
    /// MarkError appends ERR to the whole text. A lone percent sign is no placeholder.
    /// </summary>
    [Theory]
    [InlineData("Hi %name%, ${name} und ${other}", UnknownVariable.MarkError, "Hi $1 Kim, $1 Kim und ${other}")]
    [InlineData("100% sicher", UnknownVariable.MarkError, "100% sicher")]
    [InlineData("%nobody% ${name}", UnknownVariable.MarkError, "${nobody} ${name}ERR")]
    [InlineData("%nobody% ${name}", UnknownVariable.Keep, "${nobody} ${name}")]
    [InlineData("%nobody% ${name}", UnknownVariable.Remove, " ${name}")]
    public void Only_the_first_placeholder_is_filled(string text, UnknownVariable unknown, string expected)
    {
        // The value holds "$1", which a regex replacement would read as a group reference; it has
        // to come out literally.
        using var player = new StoryPlayer(new StoryScript().Variable("name", "$1 Kim").Variable("other", "x"));

        Assert.Equal(expected, Placeholders.Fill(text, unknown));
    }

    [Fact]
    public void A_payload_reads_leniently_and_is_written_back_whole()
    {
        using var host = new HeadlessHost();
        SessionData.Language = "en";
        var payload = NodePayloadHelper.ParsePayload("""
            { "text": "x", "text": "Hallo", "text_en": "  ", "n": -12.9, "delay": "Infinity", "flag": "Ja",
              "none": null, "more": [1, true] }
            """)!;

        // Of the doubled "text" the last one counts, and the blank English text falls back to it.
        // "Ja" with a capital is not a yes.
        Assert.Equal(("Hallo", false), (payload.Localized("text"), payload.IsYes("flag")));
        // -12.9 is cut towards zero, not rounded down to -13, and an infinite number is read as 0.
        Assert.Equal((-12, 0), (payload.Integer("n"), payload.Number("delay")));
        Assert.Equal(
            """{"text":"Hallo","text_en":"  ","n":-12.9,"delay":"Infinity","flag":"Ja","none":null,"more":[1,true]}""",
            NodePayloadHelper.SerializePayload(payload));
        Assert.All(["", "{", "[1]", """{"text":"\ud800"}"""], static text => Assert.Empty(new Node { payload = text }.ReadPayload().Keys));
        // Three warnings in all, although four payloads above yield no keys: not each of them is
        // worth a warning.
        Assert.Equal(3, host.Log.Count(static it => it.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Raising a loss of one life still reports the full maximum. 0 is a valid maximum, while a
    /// negative number or plain text falls back to 5.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("0", 0)]
    [InlineData("-3", 5)]
    [InlineData("viele", 5)]
    public void Lives_stay_at_their_maximum(string maximum, int lives)
    {
        using var player = new StoryPlayer(new StoryScript().Variable(VariableKeys.MaxHealth, "1"));
        // Changed after the start, so the maximum must be looked up when the lives change and not
        // be kept from the beginning.
        StoryVariables.Set(VariableKeys.MaxHealth, maximum);
        List<int> heard = [];
        MinigameController.Instance.OnLivesChanged.Add(heard.Add);

        MinigameController.Instance.RaiseChangeLives(-1);

        Assert.Equal([lives], heard);
        Assert.Equal(lives, Run.Preferences.GetInt(MinigameController.CurrentLivesPrefsKey, -1));
    }

    /// <summary>
    /// The two stars of level 4 are taken off the needed ones: 5 - 2 = 3 missing. The price is the
    /// missing share of skip, taken upwards: 30 * 5 / 7 is about 21.4 and costs 22. With no stars
    /// needed both results are 0.
    /// </summary>
    [Theory]
    [InlineData(5, 25, 3, 16)]
    [InlineData(7, 30, 5, 22)]
    [InlineData(0, 25, 0, 0)]
    public void The_skip_price_follows_the_missing_stars(int needed, int skip, int missing, int price)
    {
        using var host = new HeadlessHost();
        Run.Preferences.SetInt("level_stars_4", 2);

        // Blanks and "x" are dropped from the list, and "04" is the same level as 4, which must
        // not be listed or counted twice.
        var infos = MinigameController.GetLevelInfos(new Minigame { minigame_ids = "3, ,4,,x, 04", starstosuccess = needed, skip = skip });

        Assert.Equal([(3, 0), (4, 2)], infos.levels);
        Assert.Equal((missing, price), (infos.calcstarstosuccess, infos.calcskip));
    }
}
