/*
 * Drives the first start of the game on a headless host: the intro video, the page that asks for a
 * name, the page for gender and orientation, and then the home screen. Start installs a scripted
 * story on a phone, launches it and passes the start-up with the welcome pages still to come, so
 * the tests go through those by tap or keyboard. Launching the same phone again runs against what
 * was stored before, which shows whether a page comes back. The phone field is shared by the
 * helpers, so Start has to run before a relaunch or AddToContent.
 */
namespace Kessor.Tests;

public sealed class FirstStartTests : IDisposable
{
    /// <summary>
    /// Chosen() filters this array in order, so its expected strings follow this order and not the
    /// order of the taps.
    /// </summary>
    private static readonly string[] Tiles = ["Ein Mann", "Eine Frau", "Männer", "Frauen"];

    private Installation? phone;

    public void Dispose() => phone?.Dispose();

    [Fact]
    public void A_new_player_sees_the_intro_gives_a_name_by_keyboard_and_is_never_asked_again()
    {
        // The value "empty" counts as no name given, which is why the welcome pages appear at all.
        var game = Start(new StoryScript().Variable("username", "empty"));
        Assert.True(Intro(game).IsPlaying);
        Assert.False(game.CanTap("Weiter") || game.CanTap("Chats"));
        game.StepUntil(() => !Intro(game).IsPlaying);
        // Consent is resolved after the intro has ended, yet the chats stay out of reach because
        // the name is still missing.
        ConsentManager.OnResolved.Raise();
        game.Step();
        Assert.False(Intro(game).IsPlaying || game.CanTap("Chats"));

        game.Type(" Kim  Lee (Nord) ");
        // Typing alone stores nothing. Enter does, and it cuts the outer blanks but keeps the
        // double blank and the brackets inside the name.
        Assert.Equal("empty", Stored(VariableKeys.UserName));
        game.Press(Key.Enter);
        game.Advance(0.5);
        // The first Enter confirms the name; after half a second the second one confirms the page
        // for gender and orientation, which leads to the chats.
        game.Press(Key.Enter);
        Assert.Equal("Kim  Lee (Nord)", Stored(VariableKeys.UserName));
        Assert.True(game.CanTap("Chats"));
        Assert.Empty(game.Errors);

        game = phone!.Launch();
        game.PassStartUp(skipsWelcome: false);
        Assert.True(game.CanTap("Chats"));
        Assert.Null(game.Run.Scenes.FindAny<Mp4ThenWebmUiPlayer>());
    }

    [Fact]
    public void Empty_reserved_and_partners_names_are_refused()
    {
        // "Root" is stored but reserved, so the page still asks and offers the old name in its
        // field. The partner "Lena (Arbeit)" is there to block "lena": case and the bracketed part
        // do not count in the comparison.
        var game = Start(new StoryScript().Variable("username", "Root"), new ChatType { id = 20, name = "Lena (Arbeit)" });
        game.Tap("CloseButton");
        var field = (InputField)game.Find("Username");
        Assert.Equal("Root", field.Text);

        // Order matters here. The blocked names come first, while the save holds no name row and
        // null can be expected; from "Empty" on, the refused text itself is written to the save as
        // typed. "(nur so)" has nothing outside its brackets and gets the complaint for blocked
        // names, not the one for empty ones.
        foreach (var (name, complaint) in new[]
        {
            (" admin ", "gesperrt"), ("ADMIN (echt)", "gesperrt"), ("lena", "gesperrt"), ("(nur so)", "gesperrt"),
            ("Empty", "Bitte gib"), ("  ", "Bitte gib"), ("", "Bitte gib"),
        })
        {
            field.Text = name;
            game.Tap("Weiter");
            Assert.True(game.Sees(complaint), name);
            var saved = RepositoryManager.Instance.variablesRepo.FindBySave("key", VariableKeys.UserName).SingleOrDefault();
            Assert.Equal(complaint == "gesperrt" ? null : name, saved?.value);
            game.Press(Key.Enter);
        }

        // With case respected, "Admin" no longer matches the reserved "admin" and passes.
        var exact = new UsernameRules { ignoreCaseForUsernameValidation = false };
        Assert.Equal((true, false), (exact.IsUsernameAllowed("Admin"), exact.IsUsernameAllowed("admin")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_partner_who_takes_the_players_name_later_does_not_bring_the_page_back(bool byTheStory)
    {
        var story = new StoryScript().Variable("username", "empty").Say("Hallo");
        // The clash arises in one of two ways: the story renames a partner to "kim", or new
        // content from the server brings a partner called "Kim (Nachbar)".
        if (byTheStory)
            story.Node(NodeTypes.ProfileChange, "'name':'kim','online':'ja'");
        var game = Start(story.Say("Na?").Answers("a", "b"));
        game.PassFirstStart("Kim");
        game.OpenActiveChat();
        game.WaitForTurn();
        if (!byTheStory)
            AddToContent("INSERT INTO chat_types (id, name) VALUES (20, 'Kim (Nachbar)')");

        game = phone!.Launch();
        game.PassStartUp(skipsWelcome: false);
        // Proves that the clash exists after the relaunch; without it the checks below would pass
        // even if the rename or the new content had been lost.
        Assert.Contains(RepositoryManager.Instance.chatTypeRepo.GetAllMerged(), it => it.name is "kim" or "Kim (Nachbar)");
        Assert.True(game.CanTap("Chats"));
        Assert.Null(game.Run.Scenes.FindAny<Genderchoice>());
        Assert.Equal("Kim", Stored(VariableKeys.UserName));
    }

    [Fact]
    public void Gender_and_orientation_start_as_stored_and_follow_every_tap()
    {
        // The odd blanks and capitals show that stored values are read without regard to either: "
        // Male " and "HETERO" select "Ein Mann" and "Frauen".
        var game =
            Start(new StoryScript().Variable("username", "empty").Variable("gender", " Male ").Variable("sex orientation", "HETERO"));
        game.Tap("CloseButton");
        game.Step();
        game.Type("Kim");
        game.Tap("Weiter");
        game.Advance(0.5);
        Assert.Equal("Ein Mann, Frauen", Chosen());

        // The rows build on each other, so they can't be reordered. Tapping the sole chosen
        // orientation leaves it chosen, as in the first row. A change of gender keeps the
        // orientation and moves the tiles: "female hetero" turns "Frauen" into "Männer". A second
        // orientation tile gives "bi", and taking one away from that leaves "homo" or "hetero",
        // depending on the gender.
        foreach (var (tap, chosen, stored) in new[]
        {
            ("Frauen", "Ein Mann, Frauen", "Male hetero"),
            ("Eine Frau", "Eine Frau, Männer", "female hetero"),
            ("Frauen", "Eine Frau, Männer, Frauen", "female bi"),
            ("Männer", "Eine Frau, Frauen", "female homo"),
            ("Ein Mann", "Ein Mann, Frauen", "male hetero"),
            ("Männer", "Ein Mann, Männer, Frauen", "male bi"),
            ("Frauen", "Ein Mann, Männer", "male homo"),
        })
        {
            game.Tap(tap);
            // Trimming is needed for the first row, where the gender is still stored as " Male "
            // because just the orientation has been tapped and rewritten.
            Assert.Equal((chosen, stored), (Chosen(), $"{Stored(VariableKeys.Gender)!.Trim()} {Stored(VariableKeys.Orientation)}"));
        }

        string Chosen() => string.Join(", ", Tiles.Where(it => ((ChoiceTile)game.Find(it)).IsChosen));
    }

    private static string? Stored(string key) => StoryVariables.Find(key)!.value;

    /// <summary>
    /// Usable while the welcome pages are up: the player is still found after the video has ended,
    /// with IsPlaying false. After a relaunch without the intro there is none, so that test asks
    /// FindAny itself.
    /// </summary>
    private static Mp4ThenWebmUiPlayer Intro(HeadlessHost game) => game.Run.Scenes.FindAny<Mp4ThenWebmUiPlayer>()!;

    // The server hands out its content again once it is newer than the copy on the phone.
    private void AddToContent(string sql)
    {
        var content = Path.Combine(phone!.SiteFolder, "database.sqllite");
        // The block closes the database before the file time is set below, so that no late write
        // can replace that time.
        using (var database = Database.OpenReadWrite(content, create: false))
            database.RunScript(sql);
        File.SetLastWriteTimeUtc(content, File.GetLastWriteTimeUtc(content).AddDays(1));
    }

    private HeadlessHost Start(StoryScript story, params IEnumerable<TableRow> more)
    {
        phone = new Installation(story.Say("Hallo").Rows.Concat(more));
        var game = phone.Launch();
        game.PassStartUp(skipsWelcome: false);
        return game;
    }
}
