/*
 * Checks the banner that announces a partner's message: its text, how long it stays, where a tap
 * on it leads and what it means for the saved story. Most tests write a short story with
 * StoryScript, launch it and step the game until the banner appears. The first test goes round the
 * story's own pace and raises node ids through Send. Banner reads the visible labels, the sender
 * first and the text second, and gives an empty array when nothing is shown.
 */
namespace Kessor.Tests;

public sealed class BannerTests
{
    /// <summary>
    /// Each row becomes a node, and its place gives the id: the first row is node 1, so the link in
    /// fifth place is node 5. A null in Shown means that no banner may appear, as for a picture the
    /// player sent or an answer.
    /// </summary>
    private static readonly (int Type, string Payload, string? Shown)[] Messages =
    [
        (NodeTypes.PartnerText, "'text':'Hallo %held%, ${anderes}'", "Hallo Kim, ${anderes}"),
        (NodeTypes.PartnerText, "'text':'Hallo${unbekannt}!'", "Hallo!"),
        (NodeTypes.Picture, "'senduser':'nein'", "Datei erhalten"),
        (NodeTypes.Video, "'text':'Schau'", "Datei erhalten"),
        (NodeTypes.Link, "", "Link erhalten"),
        (NodeTypes.Contact, "", "Kontakt erhalten"),
        (NodeTypes.Picture, "'senduser':'ja'", null),
        (NodeTypes.Answer, "'text':'Ich'", null),
        (NodeTypes.Silent, "", null),
    ];

    [Fact]
    public void The_banner_tells_what_the_partner_sent_and_nothing_else()
    {
        var story = new StoryScript().Variable("held", "Kim");
        foreach (var (type, payload, _) in Messages)
            story.Node(type, payload);
        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();

        foreach (var (index, message) in Messages.Index())
        {
            Send(game, index + 1);
            Assert.Equal(message.Shown is null ? [] : ["Mia", message.Shown], Banner(game));
            // Outlasts the banner, so that a row without one is not judged by the text of the row
            // before.
            game.Advance(5);
        }

        // Holds back the banner of the next message. Nothing here sets it back, yet the link sent
        // further down is shown, so it does not silence the banner for good.
        SessionData.ToastInvisible = 1;
        Send(game, 2);
        Assert.Empty(Banner(game));

        // A second message starts the five seconds again, and a silent node leaves the banner alone.
        Send(game, 2);
        game.Advance(2);
        Send(game, 5);
        Send(game, Messages.Length);
        // The link is now 0.5 + 0.5 + 3.5 = 4.5 seconds old and the message before it 7, so only a
        // restarted count can still show a banner. One more second takes the link to 5.5.
        game.Advance(3.5);
        Assert.Equal(["Mia", "Link erhalten"], Banner(game));
        game.Advance(1);
        Assert.Empty(Banner(game));

        // It covers the back button, but does not take Esc from it.
        game.OpenApp("Galerie");
        Send(game, 2);
        Assert.NotEmpty(Banner(game));
        game.GoBack();
    }

    [Fact]
    public void The_open_chat_gets_no_banner_and_a_groups_banner_names_the_member_and_opens_the_group()
    {
        const int group = 9;
        var story = new StoryScript().Say("Hier").Chapter(group).Say("Dort").Answer("Ok");
        // Node 2 is "Dort". Giving it Ben as its sender inside group 9 lets the test tell the
        // member's name from the group's, "Runde".
        story.Rows.OfType<Node>().Single(static it => it.id == 2).chat_type_id = StoryScript.Ben;
        using var phone = new Installation([.. story.Rows, new ChatType { id = group, name = "Runde", is_groupchat = true }]);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForMessage("Hier");
        // The message has arrived, but its chat is open, so there is nothing to announce.
        Assert.Empty(Banner(game));

        game.StepUntil(() => game.CanTap("Banner"));
        Assert.Equal(["Ben", "Dort"], Banner(game));
        game.Tap("Banner");

        game.StepUntil(() => game.Answers.Count > 0);
        Assert.Equal(group, SessionData.GroupChatType?.id);
        Assert.Contains("Dort", Assert.Single(game.Transcript), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Partner")]
    public void A_tap_on_the_banner_wins_over_a_change_of_screen_that_waits_for_the_last_message(string button)
    {
        var story = new StoryScript().Say("Hier").Answer("Los").Chapter(StoryScript.Ben).Say("Dort").Answer("Ok");
        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Answer();
        game.StepUntil(() => game.CanTap("Banner"));

        game.Tap(game.Find("Header").SelfAndDescendants().First(it => it.Name == button && it.IsShown));
        game.Advance(0.3);
        // The tap on the header has not changed the scene yet, so the banner is tapped while that
        // change still waits.
        Assert.Equal(SceneNames.Chat, game.Scene);
        game.Tap("Banner");
        game.WaitForScene(SceneNames.Chat);
        // Gives the earlier change time to take over, had it survived the tap on the banner.
        game.Advance(2);

        // The scene is the chat before and after, so it is the partner's id that proves the banner
        // won.
        Assert.Equal((SceneNames.Chat, StoryScript.Ben), (game.Scene, SessionData.CurrentChatType?.id));
    }

    [Fact]
    public void A_sample_chapter_that_opens_with_words_announces_itself()
    {
        using var phone = new Installation();
        var game = phone.LaunchToHome();

        ChapterController.Instance.SetActiveChapterById(50);
        game.Advance(0.5);

        // With no banner the array is empty and the index throws, so that fails the test too.
        Assert.Equal("Mara", Banner(game)[0]);
    }

    [Theory]
    [InlineData("the banner")]
    [InlineData("the banner, and then the game is killed")]
    [InlineData("its bubble")]
    public void A_message_once_shown_stays_sent_when_a_jump_closes_its_chapter(string shownIn)
    {
        var story = new StoryScript().Say("Eins").Say("Unterwegs").Say("Nie").Chapter(StoryScript.Ben).Say("Zwei").Answer("Ok");
        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.WaitForMessage("Eins");
        if (shownIn == "its bubble")
        {
            game.WaitForMessage("Unterwegs");
        }
        else
        {
            game.Load(SceneNames.Homescreen);
            // Stops at the first sight of the second message, before the third can be shown.
            game.StepUntil(() => Banner(game) is [_, "Unterwegs"]);
        }

        if (shownIn.EndsWith("killed", StringComparison.Ordinal))
        {
            // Killed while the banner is up, so the message must already have been saved when it
            // appeared.
            phone.Kill();
            game = phone.LaunchToHome();
        }

        Assert.True(ChapterController.Instance.SetActiveChapterById(2));

        var nodes = RepositoryManager.Instance.nodesRepo;
        // The two shown messages count as done, while the third, which the jump skipped, has no
        // status at all.
        Assert.Equal([NodeStatus.Done, NodeStatus.Done, null], [.. new[] { 1, 2, 3 }.Select(id => nodes.GetByIdMerged(id)?.status)]);
        game.Load(SceneNames.Homescreen);
        game.OpenActiveChat();
        // The new chapter has to play on to its answer, so the jump must not leave the story
        // stuck.
        game.StepUntil(() => game.Answers.Count > 0);
    }

    /// <summary>
    /// Raises the signal directly, so a node can be sent in any order and more than once. The half
    /// second lets the banner appear, and it counts towards the banner's five.
    /// </summary>
    private static void Send(HeadlessHost game, int nodeId)
    {
        NodeController.Instance.onSelectedNodeMessages.Raise(nodeId);
        game.Advance(0.5);
    }

    private static string[] Banner(HeadlessHost game) =>
        [.. game.Find("Toast").SelfAndDescendants().OfType<Label>().Where(static it => it.IsShown).Select(static it => it.Text)];
}
