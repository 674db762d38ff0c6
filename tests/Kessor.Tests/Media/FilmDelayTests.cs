/*
 * Measures on the game's clock how long a film holds back what follows it, and what becomes of
 * that delay when the player leaves in the middle. The first test runs one story for each kind of
 * follower and compares the time of its arrival with the film's start. The second leaves or kills
 * the game one second into the delay and opens the chat again.
 */
using Kessor.Chat;

namespace Kessor.Tests;

/// <summary>A story's film plays for its delay, counted from the moment it begins, before anything comes after it.</summary>
public sealed class FilmDelayTests
{
    // As long as the test clip, as the authors are told to make it.
    private const double Delay = 3;

    private static FullscreenVideoOverlayPlayer Overlay => FullscreenVideoOverlayPlayer.Instance;

    /// <summary>
    /// Null unless the overlay is visible and its player is running, so a film that is still
    /// loading does not count as begun.
    /// </summary>
    private static string? Playing =>
        Overlay.IsVisible && Overlay.videoPlayer.IsPlaying ? Path.GetFileName(Overlay.videoPlayer.Source) : null;

    /// <summary>
    /// The second value is the time from the end of the delay to the follower. A message needs 4.5
    /// s, so it must come between 7.5 and 8 s after the film began, the others between 5.5 and 6 s.
    /// </summary>
    [Theory]
    [InlineData("a message", 4.5)]
    [InlineData("a second film", 2.5)]
    [InlineData("a call", 2.5)]
    [InlineData("the next chapter", 2.5)]
    public void What_follows_a_film_comes_once_the_film_has_played_for_its_delay(string follower, double after)
    {
        var story = new StoryScript().Say("Hallo").Node(NodeTypes.FullscreenVideo, $"'filename':'a.mp4','delay':{Delay}");
        Func<HeadlessHost, bool> hasCome;
        switch (follower)
        {
            case "a message":
                story.Say("Ende").Answers("a", "b");
                hasCome = static game => game.Transcript.Contains("Ende");
                break;
            case "a second film":
                story.Node(NodeTypes.FullscreenVideo, "'filename':'b.mp4','delay':3").Say("Ende");
                hasCome = static _ => Playing == "b.mp4";
                break;
            case "a call":
                story.Node(NodeTypes.Call, "'calleraudio':'anruf.mp3'");
                hasCome = static game => game.Run.Scenes.Find<CallScreen>("CallScreen") is { IsShown: true };
                break;
            default:
                story.Chapter(StoryScript.Ben).Say("Komm zu mir").Answer("Ok");
                // The pattern wants exactly two visible labels in the toast and leaves the first
                // one open.
                hasCome = static game => Banner(game) is [_, "Komm zu mir"];
                break;
        }

        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        using var media = new MediaHost(game);
        game.OpenActiveChat();
        game.StepUntil(static () => Playing == "a.mp4");
        // Read at the first step that sees the film playing, so loading time is not counted.
        var begun = Run.Clock.Time;

        game.StepUntil(() => hasCome(game));

        // Then the second before the film is sent, the step that stores it, and for a message its typing and its send. A
        // second film takes a moment to load.
        Assert.InRange(Run.Clock.Time - begun, Delay + after, Delay + after + 0.5);
        // Only a second film may keep the overlay up. Before anything else it must be gone by the
        // time the follower arrives.
        Assert.Equal(follower == "a second film", Overlay.IsVisible);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("leaves the chat")]
    [InlineData("is killed")]
    public void A_film_left_during_its_delay_is_not_shown_again_and_the_story_goes_on_from_it(string how)
    {
        var story = new StoryScript().Say("Hallo").Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4','delay':8")
            .Say("Ende").Answers("a", "b");
        using var phone = new Installation(story.Rows);
        var game = phone.LaunchToHome();
        var media = new MediaHost(game);
        game.OpenActiveChat();
        game.StepUntil(static () => Playing == "a.mp4");
        var begun = Run.Clock.Time;
        game.Advance(1);

        var nodes = RepositoryManager.Instance.nodesRepo;
        // Node 2 is the film and node 3 the message "Ende". After one of its eight seconds the
        // film is already stored as done, so a reopened chat goes on behind it, while the message
        // has no status yet.
        Assert.Equal([NodeStatus.Done, null], [nodes.GetByIdMerged(2)!.status, nodes.GetByIdMerged(3)!.status]);
        if (how == "is killed")
        {
            media.Dispose();
            phone.Kill();
            game = phone.Launch();
            media = new MediaHost(game);
            game.PassStartUp();
        }
        else
        {
            game.Load(SceneNames.Chatlist);
            game.Advance(1);
        }

        using (media)
        {
            game.OpenActiveChat();
            var shown = false;
            game.StepUntil(() => (shown |= Overlay.IsVisible) || game.Transcript.Contains("Ende"));

            Assert.False(shown);
            Assert.Single(game.Transcript, "Ende");
            // The start was read from the first game's clock, so it is compared only where that
            // game still runs. About two seconds have passed when the chat is reopened, and the
            // message must still wait for the rest of the eight.
            if (how != "is killed")
                Assert.True(Run.Clock.Time - begun >= 8, "The message came before the film's delay was over.");
        }
    }

    private static string[] Banner(HeadlessHost game) =>
        [.. game.Find("Toast").SelfAndDescendants().OfType<Label>().Where(static it => it.IsShown).Select(static it => it.Text)];
}
