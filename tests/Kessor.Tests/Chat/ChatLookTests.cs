/*
 * Plays one long story with many kinds of message through the chat in three themes, keeping
 * pictures at several stages and checking the layout at the end. The default theme shows a chat
 * with a single partner, and the other two move the same story into a group, where bubbles carry
 * the sender's name. The rows are altered before the installation is built from them, and the
 * theme is set before the chat opens.
 */
namespace Kessor.Tests;

public sealed class ChatLookTests
{
    private const int Group = 4;

    [Theory]
    [InlineData(ThemeConfig.DefaultTheme)]
    [InlineData(ThemeConfig.Theme2)]
    [InlineData(ThemeConfig.GoldenDark)]
    public void Every_bubble_fits_the_screen_and_a_group_names_only_the_first_of_a_run(string theme)
    {
        // Holds the extremes for a bubble's width: a text of 600 characters that can wrap between
        // words, 70 wide letters without a single space, and lone emojis. The missing voice and
        // video files put those bubbles to the test without their media.
        var story = new StoryScript()
            .Node(NodeTypes.StatusLine, "'text':'Heute','icon':'info'")
            .Say("Bist du noch wach?").Say("Der Leuchtturm ist seit <b>zwölf Jahren</b> abgeschaltet.")
            .Answer("Ja. Was ist los? 😳")
            .Node(NodeTypes.Picture, "'filename':'leuchtturm_licht.jpg','senduser':'nein','text':'Schau!'")
            .Say(string.Concat(Enumerable.Repeat("Viele kleine Worte. ", 30)))
            .Say(new string('W', 70)).Say("😱")
            .Node(NodeTypes.PartnerText, "'text':'🎉','bigemoji':'ja'")
            .Node(NodeTypes.Link, "'text':'Der Gezeitenkalender','link':'https://example.org/tide'")
            .Node(NodeTypes.Sticker, "'sticker':'robbe'")
            .Node(NodeTypes.Voice, "'audio':'missing.mp3','senduser':'nein'")
            .Node(NodeTypes.Video, "'filename':'missing.mp4','senduser':'nein'")
            .Node(NodeTypes.Contact, "'senduser':'nein','type':'add-contact'")
            .Node(NodeTypes.WebPage, "'url':'https://example.org','text':'Lies das mal'")
            .Fork(
                it => it.Answer("Geh da bloß nicht allein hin!"),
                it => it.Answer("👍"),
                it => it.Node(NodeTypes.Picture, "'filename':'moewe.jpg'"));
        var group = new ChatType { id = Group, name = "Hafenrunde", avatar = "hafenrunde", is_groupchat = true, show_in_list = true };
        List<TableRow> rows = [.. story.Rows, group];
        foreach (var row in rows)
        {
            // Chapters decide which chat the story runs in, so pointing them at the group is all
            // it takes to turn the private chat into a group chat.
            if (row is ChatType { id: StoryScript.Mia } mia)
                (mia.avatar, mia.color) = ("mara", "#FFB38A");
            else if (row is Chapter chapter && theme != ThemeConfig.DefaultTheme)
                chapter.chat_type_id = Group;
        }

        using var phone = new Installation(rows);
        var game = phone.LaunchToHome();
        game.UseTheme(theme);
        game.OpenActiveChat();
        game.Answer();
        // Waits for a moment with the typing sign fully visible, so that the first picture shows
        // it.
        game.StepUntil(() => game.Bubbles.Count == 5 && game.Find("Typing").Opacity == 1);
        game.Keep($"chat-{theme}-1");
        game.StepUntil(() => game.Bubbles.Count == 10);
        game.Advance(1);
        game.Keep($"chat-{theme}-2");
        game.WaitForTurn();
        game.Keep($"chat-{theme}-3");
        game.Tap("Toggler");
        game.Advance(1);
        game.Keep($"chat-{theme}-4");

        // Covers everything shown inside the bubbles, not just their frames: no right edge may
        // pass the screen's width, and no label may hold more text than it has room for.
        Assert.All(game.Bubbles.SelectMany(it => it.Owner.SelfAndDescendants()).Where(it => it.IsShown), it =>
        {
            Assert.InRange(it.ScreenRect.Right, 0, game.Run.Screen.Size.X);
            Assert.False(it is Label { Overflows: true });
        });
        // A name stands above the text of the first bubble in a run. The player's answer splits
        // Mia's messages into two runs, so her name appears at the first message and at the
        // picture, but not at the lighthouse message or anything after the picture.
        Assert.Equal(
            theme == ThemeConfig.DefaultTheme ? [] : ["Mia\nBist du noch wach?", "Mia\nSchau!"],
            game.Transcript.Where(text => text.StartsWith("Mia", StringComparison.Ordinal)));
        game.GoBack();
        game.Advance(0.2);
        game.Keep($"chat-{theme}-5");
    }
}
