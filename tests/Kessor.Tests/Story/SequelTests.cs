/*
 * Checks how a finished story takes up a newer edition on a simulated phone. PlayToTheEnd has to
 * come first in each test, because it creates the phone and the save that the others rely on. The
 * test then publishes an edition built by Story, launches again and reads the banner, the chat
 * list and the chat from the labels on the screen. PlaysOnInBensChat is the common ending where a
 * third day exists.
 */
namespace Kessor.Tests;

/// <summary>
/// The player has played a story of two days with Mia to its end, on the end screen or, in a story that has none, to its
/// last message. Then the authors publish a newer edition, with or without a third day, in Ben's chat.
/// </summary>
public sealed class SequelTests : IDisposable
{
    private const string OnTheEndScreen = "on the end screen";
    private const string WithoutEndScreen = "to its last message";
    /// <summary>
    /// Not a scene, but used beside the scene names as a further moment at which the app is killed.
    /// </summary>
    private const string AsTheBannerShows = "as the banner shows";

    private Installation? phone;

    public void Dispose() => phone?.Dispose();

    [Theory]
    [InlineData(OnTheEndScreen)]
    [InlineData(WithoutEndScreen)]
    public void The_next_start_goes_on_into_the_new_day_with_its_banner_and_its_row_on_top(string ending)
    {
        PlayToTheEnd(ending);

        phone!.Publish(Story(ending, days: 3).Rows);
        var game = phone.LaunchToHome();
        game.Advance(3);
        Assert.Equal(["Ben", "Tag drei"], Banner(game));

        PlaysOnInBensChat(game, ending);
    }

    [Theory]
    [InlineData(OnTheEndScreen)]
    [InlineData(WithoutEndScreen)]
    public void A_finished_story_with_nothing_new_stays_finished(string ending)
    {
        PlayToTheEnd(ending);
        var before = StorySave.Snapshot();

        // The extra chat changes nothing in the story. It is there to prove, by the lookup of id
        // 9, that the new edition was really installed and not skipped.
        phone!.Publish([.. Story(ending, days: 2).Rows, new ChatType { id = 9, name = "Lea" }]);
        var game = phone.LaunchToHome();
        Assert.NotNull(StorySave.Repos.chatTypeRepo.GetByIdMerged(9));
        game.Advance(3);

        Assert.Empty(Banner(game));
        game.OpenApp("Chats");
        Assert.Equal([["Mia", "Tag zwei"]], Rows(game));
        game.OpenActiveChat();
        game.Advance(10);
        Assert.Equal(ending == OnTheEndScreen, game.Sees("Danke fürs Spielen!"));
        Assert.Equal(["Tag eins", "Weiter", "Tag zwei"], game.Transcript);
        // The whole save is compared, so even a start that shows the right screens fails if it
        // writes something new.
        Assert.Equal(before, StorySave.Snapshot());
    }

    [Theory]
    [InlineData(SceneNames.Init, true)]
    [InlineData(SceneNames.Bgloads, true)]
    [InlineData(SceneNames.Homescreen, true)]
    [InlineData(AsTheBannerShows, false)]
    public void A_start_killed_after_the_update_goes_on_the_next_time(string killedOn, bool announcesAgain)
    {
        PlayToTheEnd(OnTheEndScreen);
        phone!.Publish(Story(OnTheEndScreen, days: 3).Rows);

        var game = phone.Launch();
        // Init and Bgloads come up during the start, so passing it first would run past them. The
        // other two moments lie behind it.
        if (killedOn is SceneNames.Homescreen or AsTheBannerShows)
            game.PassStartUp();
        game.StepUntil(() => killedOn == AsTheBannerShows ? Banner(game) is [_, ..] : game.Scene == killedOn);
        phone.Kill();

        game = phone.LaunchToHome();
        game.Advance(3);
        // The banner comes again unless it was already showing when the app was killed. The new
        // day itself has to be there in either case.
        Assert.Equal(announcesAgain ? ["Ben", "Tag drei"] : [], Banner(game));
        PlaysOnInBensChat(game, OnTheEndScreen);
    }

    private static StoryScript Story(string ending, int days)
    {
        // With an end screen the maximum equals the number of days, so the third day raises it
        // from 2 to 3 and the 2 completed episodes no longer reach it. Without one it is 9, which
        // neither 2 nor 3 days can reach.
        var story = new StoryScript().Variable(VariableKeys.MaxEpisode, ending == OnTheEndScreen ? $"{days}" : "9")
            .Say("Tag eins").Answers("Weiter").Node(NodeTypes.EpisodeMarker, "'episode':'1'")
            .Chapter(StoryScript.Mia, day: 2).Say("Tag zwei").Node(NodeTypes.EpisodeMarker, "'episode':'2'");
        // The third day is added at the end, so the nodes and chapters of the first two keep their
        // ids and the old save still fits them.
        if (days == 3)
            story.Chapter(StoryScript.Ben, day: 3).Say("Tag drei").Answers("Hallo Ben").Say("Bis bald").Node(NodeTypes.EpisodeMarker, "'episode':'3'");
        return story;
    }

    private static void PlaysOnInBensChat(HeadlessHost game, string ending)
    {
        game.OpenApp("Chats");
        Assert.Equal([["Ben", "Tag drei"], ["Mia", "Tag zwei"]], Rows(game));
        // There must be just one badge, and two levels above it is the row of the chat with id 3,
        // which is Ben's.
        Assert.Equal("Chat_3", Assert.Single(game.Run.Scenes.All(), static it => it.Name == "Badge").Parent!.Parent!.Name);
        game.OpenActiveChat();
        game.Answer();
        game.WaitForTurn();
        Assert.Equal(["Tag drei", "Hallo Ben", "Bis bald"], game.Transcript);
        Assert.Equal(ending == OnTheEndScreen, game.Sees("Danke fürs Spielen!"));
    }

    private static string[] Banner(HeadlessHost game) => Texts(game.Find("Toast"));

    private static string[][] Rows(HeadlessHost game) => [.. game.Find("Chatlist").Children.Select(Texts)];

    /// <summary>
    /// Hidden labels are left out, so a banner that is not showing gives an empty array.
    /// </summary>
    private static string[] Texts(SceneObject root) =>
        [.. root.SelfAndDescendants().OfType<Label>().Where(static it => it.IsShown).Select(static it => it.Text)];

    private void PlayToTheEnd(string ending)
    {
        phone = new Installation(Story(ending, days: 2).Rows);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Answer();
        game.WaitForTurn();
        // Stops a test here if the first edition did not reach its end, as what follows would then
        // mean nothing.
        Assert.Equal(["Tag eins", "Weiter", "Tag zwei"], game.Transcript);
        Assert.Equal(ending == OnTheEndScreen, game.Sees("Danke fürs Spielen!"));
    }
}
