using static Kessor.Tests.StorySave;

namespace Kessor.Tests;

/// <summary>
/// A film holds the story until it begins; from then on it keeps the pace of any message sent by itself: its delay, its
/// typing, the second before the send, and the step that stores it.
/// </summary>
public sealed class FilmStepTests
{
    private const string Typed = "Eine Zeile, die zwei Sekunden dauert";

    [Theory]
    [InlineData("'delay':5", 1, 5)]
    [InlineData("'delay':'2.5'", 1, 2.5)]
    [InlineData("", 1, 0)]
    [InlineData("'delay':4", 0.5, 4)]
    [InlineData($"'delay':1,'text':'{Typed}'", 1, 1 + 2)]
    public void The_message_after_a_film_waits_out_the_films_delay_in_game_time(
        string film, float timeScale, double filmSeconds)
    {
        var story = new StoryScript().Say("Start").Node(NodeTypes.FullscreenVideo, $"'filename':'a.mp4'{(film == "" ? "" : ",")}{film}")
            .Say("Ende");
        using var culture = new GermanCulture();
        using var player = new StoryPlayer(story);
        var typings = 0;
        NodeController.Instance.WritingDelayStart.Add(() => typings++);
        player.OpenChat();
        player.Host.StepUntil(() => player.Transcript.Lines.Contains("[video a.mp4]"));
        Run.Clock.TimeScale = timeScale;
        var begun = Run.Clock.RealTime;

        Assert.True(NodeAt(2).IsDone);
        Assert.Equal(filmSeconds > 0, SessionData.IsWriting);
        Assert.Null(NodeAt(3).status);
        player.Host.StepUntil(() => player.Screen.Shown.Contains(3));

        // The film's own waits, the second before its send, its step, the reply's typing and the second before that send.
        Assert.Equal((filmSeconds + 1 + 1.5 + 1 + 1) / timeScale, Run.Clock.RealTime - begun);
        Assert.Equal(film.Contains("text") ? 2 : 1, typings);
        Assert.Equal(["Start", "[video a.mp4]", "Ende"], player.Transcript.Lines);
    }

    [Fact]
    public void In_debug_mode_a_film_holds_the_story_no_longer_than_it_takes_to_begin()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Start").Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4','delay':60")
            .Say("Ende"));
        SessionData.Debug = true;
        player.OpenChat();

        player.Host.Step(4);

        Assert.Equal(["Start", "[video a.mp4]", "Ende"], player.Transcript.Lines);
    }

    [Fact]
    public void A_jump_during_a_films_delay_leaves_what_followed_the_film()
    {
        var story = new StoryScript().Say("Start").Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4','delay':5").Say("Nie")
            .Chapter(StoryScript.Mia).Say("Neu");
        using var player = new StoryPlayer(story);
        player.Play(until: () => player.Transcript.Lines.Contains("[video a.mp4]"));
        player.Host.Advance(2);

        Assert.True(ChapterController.Instance.SetActiveChapterById(2));

        Assert.Equal(["Start", "[video a.mp4]", "Neu"], player.Play());
        Assert.Null(NodeAt(3).status);
    }
}
