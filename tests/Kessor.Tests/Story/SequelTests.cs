namespace Kessor.Tests;

/// <summary>The player has played the story to its end; then the authors publish a day more, in another partner's chat.</summary>
public sealed class SequelTests : IDisposable
{
    private readonly Installation phone = new(Story(days: 2).Rows);

    public void Dispose() => phone.Dispose();

    [Fact]
    public void The_next_start_goes_on_into_the_new_day_with_its_banner_and_its_row_on_top()
    {
        PlayToTheEnd();

        phone.Publish(Story(days: 3).Rows);
        var game = phone.LaunchToHome();
        game.StepUntil(() => Banner(game) is ["Ben", "Tag drei"], 10);

        game.OpenApp("Chats");
        Assert.Equal([["Ben", "Tag drei"], ["Mia", "Tag zwei"]], Rows(game));
        Assert.Equal("Chat_3", Assert.Single(game.Run.Scenes.All(), static it => it.Name == "Badge").Parent!.Parent!.Name);
        game.OpenActiveChat();
        game.Answer();
        game.StepUntil(() => game.Sees("Ende"));
        Assert.Equal(["Tag drei", "Hallo Ben", "Bis bald"], game.Transcript);
    }

    private static StoryScript Story(int days)
    {
        var story = new StoryScript().Variable(VariableKeys.MaxEpisode, $"{days}")
            .Say("Tag eins").Answers("Weiter").Node(NodeTypes.EpisodeMarker, "'episode':'1'")
            .Chapter(StoryScript.Mia, day: 2).Say("Tag zwei").Node(NodeTypes.EpisodeMarker, "'episode':'2'");
        if (days == 3)
            story.Chapter(StoryScript.Ben, day: 3).Say("Tag drei").Answers("Hallo Ben").Say("Bis bald").Node(NodeTypes.EpisodeMarker, "'episode':'3'");
        return story;
    }

    private static string[] Banner(HeadlessHost game) => Texts(game.Find("Toast"));

    private static string[][] Rows(HeadlessHost game) => [.. game.Find("Chatlist").Children.Select(Texts)];

    private static string[] Texts(SceneObject root) =>
        [.. root.SelfAndDescendants().OfType<Label>().Where(static it => it.IsShown).Select(static it => it.Text)];

    private HeadlessHost PlayToTheEnd()
    {
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Answer();
        game.StepUntil(() => game.Sees("Ende"));
        return game;
    }
}
