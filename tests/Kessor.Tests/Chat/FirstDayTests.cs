/*
 * Plays a headless game from the home screen into the chat, once without a reachable server and
 * once up to the end screen. Both tests work on the installation in the phone field, which Dispose
 * releases after each test.
 */
namespace Kessor.Tests;

public sealed class FirstDayTests : IDisposable
{
    private Installation phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void With_the_server_gone_the_game_starts_and_plays_through_a_chapter_change()
    {
        phone.LaunchToHome();
        // With the cache gone and the server unreachable, the second launch has no source for the
        // picture, so OpenPicture must cope with none.
        Directory.Delete(MediaCache.Folder, recursive: true);
        phone.Settings = phone.Settings with { AssetHost = StubServer.DeadAddress };

        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Answer();
        game.WaitForTurn();
        game.Keep("chat-offline");
        Assert.Null(game.Find("OpenPicture").GetInChildren<Image>()!.Picture);
        game.Tap("OpenPicture");
        game.Advance(1);
        game.TapAt(new Vector2(225, 700));
        game.Answer();
        game.StepUntil(() => game.Run.Scenes.Find("ChapterSeparator") is not null);

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_last_episode_ends_on_the_end_screen_each_time_the_chat_opens()
    {
        // Dispose reaches only the installation that phone holds last, so the first one is
        // released before the field is replaced.
        phone.Dispose();
        phone = new Installation(new StoryScript().Say("Tschüss").Node(NodeTypes.EpisodeMarker, "'episode':'9'").Say("nie").Rows);
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.StepUntil(() => game.Sees("Ende"));
        game.Keep("endscreen");

        game.Tap("Zum Startbildschirm");
        game.OpenActiveChat();
        game.Tap("Chat nachlesen");
        game.Advance(10);
        Assert.Equal(["Tschüss"], game.Transcript);
    }
}
