/*
 * Drives phone calls through a headless game, from ringing or dialling to the point where the
 * story carries on. Start launches an installation whose story contains a call, and Ring or
 * OpenKeypad brings the game to the moment before the call is taken or placed. The tests then
 * accept, decline, hang up, leave or kill the game, and finish in ExpectTheStoryToGoOn, which
 * checks that the message after the call came exactly once. The fields are filled by Start, so
 * nothing may touch the game or its properties before it; Leave may swap the game for a relaunched
 * one.
 */
using Kessor.Chat;

namespace Kessor.Tests;

public sealed class CallTests : IDisposable
{
    private Installation phone = null!;
    private MediaHost media = null!;
    private HeadlessHost game = null!;

    private static bool IsRinging => SoundController.Instance.audioSource.IsPlaying;

    /// <summary>
    /// False both when the scene holds no call screen and when it holds one that is hidden, so
    /// tests can poll it in any scene.
    /// </summary>
    private bool IsInCall => game.Run.Scenes.Find<CallScreen>("CallScreen") is { IsShown: true };

    /// <summary>
    /// Looked up anew on each use, because a relaunch replaces the game and with it the audio
    /// source.
    /// </summary>
    private AudioSource Line => game.Find("CallContainer").Get<AudioSource>()!;

    /// <summary>A voice and a video call, each declined while it rings or hung up once it runs.</summary>
    public static TheoryData<string, bool> Endings => new() { { "long.mp3", false }, { "long.mp3", true }, { "clip.mp4", false }, { "clip.mp4", true } };

    /// <summary>Each of <see cref="Endings"/>, with the chat left or the game killed in the pause after it.</summary>
    public static TheoryData<string, bool, bool> EndingsCutOff =>
        [.. Endings.SelectMany(static it => new[] { false, true }.Select(restarts => (it.Data.Item1, it.Data.Item2, restarts)))];

    public void Dispose()
    {
        media.Dispose();
        phone.Dispose();
    }

    /// <summary>
    /// Ringing does not depend on the recording, so even a missing, broken or unnamed file rings
    /// first. After Accept the call must end without a tap, whether or not there was anything to
    /// play.
    /// </summary>
    [Theory]
    [InlineData("voice.mp3", true)]
    [InlineData("missing.mp3", false)]
    [InlineData("garbage.mp3", false)]
    [InlineData("", false)]
    [InlineData("clip.MP4", true)]
    [InlineData("missing.mp4", false)]
    [InlineData("garbage.mp4", false)]
    public void An_accepted_call_ends_by_itself_and_the_story_goes_on(string file, bool plays)
    {
        Ring(file);
        Assert.True(IsRinging);
        Assert.Equal("Mia", ((Label)game.Find("CallName")).Text);

        game.Tap("Accept");
        Assert.False(IsRinging);
        // Playback is over by the time the call screen goes, so it is sampled on the way and
        // latched: one step with sound or video is enough to leave it true.
        var played = false;
        game.StepUntil(() =>
        {
            played |= Line.IsPlaying || FullscreenVideoOverlayPlayer.Instance.videoPlayer.IsPlaying;
            return !IsInCall;
        });

        Assert.Equal(plays, played);
        // Errors are tolerated for the files that cannot play; a playable one must leave none.
        Assert.True(!plays || !game.Errors.Any());
        ExpectTheStoryToGoOn();
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Declining_or_hanging_up_hands_the_call_back_once(string file, bool acceptsFirst)
    {
        Ring(file);
        var raised = new List<int>();
        // Added once the call is already up, so the greeting, node 1, is not recorded. The call is
        // node 2 and the message after it node 3, hence the expected 2 and 3.
        NodeController.Instance.onSelectedNodeMessages.Add(raised.Add);
        if (acceptsFirst)
            Accept();

        // The second Escape arrives while the ended call is still on screen. Were it to end the
        // call again, node 2 would be raised twice.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        Assert.True(game.Sees("Anruf beendet"));
        Assert.False(IsRinging || Line.IsPlaying);
        ExpectTheStoryToGoOn();
        Assert.Equal([2, 3], raised);
    }

    [Theory]
    [InlineData("late.mp3")]
    [InlineData("late.mp4")]
    public void A_call_accepted_before_its_file_waits_for_it_and_never_plays_the_last_one(string file)
    {
        // Two calls in a row: the first leaves the recording of long.mp3 behind, which the second,
        // whose file is still held back, must not play.
        Start(new StoryScript().Say("Hallo").Node(NodeTypes.Call, "'calleraudio':'long.mp3'")
            .Node(NodeTypes.Call, $"'calleraudio':'{file}','callername':'Unbekannt'").Say("Danach").Answer("Ok"));
        game.StepUntil(() => IsInCall);
        game.Tap("Accept");
        game.StepUntil(() => game.Sees("1:15"));
        // From here on the host must not wait for pending jobs, since the file of the second call
        // stays out until media.Release and waiting would defeat the test.
        game.AwaitsJobs = false;
        game.Tap("HangUp");
        game.StepUntil(() => game.Sees("Unbekannt"));

        game.Tap("Accept");
        game.Advance(5);
        Assert.True(IsInCall);
        Assert.False(Line.IsPlaying);

        media.Release();
        // The length tells the recordings apart: a clip under 2 seconds is the late one, while
        // long.mp3 would fail the bound. The mp4 case shows up in the video player instead.
        game.StepUntil(() => Line is { IsPlaying: true, Clip.Length: < 2 } || FullscreenVideoOverlayPlayer.Instance.videoPlayer.IsPlaying);
        ExpectTheStoryToGoOn();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_incoming_call_that_is_cut_off_rings_again(bool acceptsFirst, bool restarts)
    {
        Ring("long.mp3");
        if (acceptsFirst)
            game.Tap("Accept");

        Leave(restarts);
        game.OpenActiveChat();

        // Works only if the call is back on screen, which is the proof that it rang again.
        game.Tap("HangUp");
        ExpectTheStoryToGoOn();
    }

    [Theory]
    [MemberData(nameof(EndingsCutOff))]
    public void A_call_that_is_over_does_not_ring_again_when_the_chat_is_left_or_the_game_killed_before_the_screen_goes(
        string file, bool acceptsFirst, bool restarts)
    {
        Ring(file);
        if (acceptsFirst)
            Accept();

        // The call is over but its screen lingers with the closing words. Leaving must happen
        // inside this pause, so the next line makes sure it has not passed yet.
        game.Press(Key.Escape);
        Assert.True(IsInCall && game.Sees("Anruf beendet"));

        Leave(restarts);
        game.OpenActiveChat();

        ExpectTheStoryToGoOn();
    }

    [Theory]
    [InlineData("voice.mp3")]
    [InlineData("folder/voice.mp3")]
    [InlineData("clip.mp4")]
    public void Only_the_exact_number_places_the_call_and_only_once(string file)
    {
        OpenKeypad(file);
        Assert.Equal("none", TutorialController.GetCurrentTutorialKey());
        // Delete is tapped on an empty display first. Then 151 is dialled, which lacks the leading
        // zero of 0151 and must not connect.
        game.Tap("Delete");
        game.Type("151");
        game.Tap("Call");
        Assert.False(IsInCall);

        game.Tap("Clear");
        game.Tap("0");
        // The x is dropped, so the display reads 01519 until Backspace makes it 0151, and Enter
        // places the call. The 7 typed during the call must not reach the display, which is read
        // again below.
        game.Type("1x519");
        game.Press(Key.Backspace);
        game.Press(Key.Enter);
        game.Type("7");
        game.Advance(2.5);
        Assert.True(IsInCall && IsRinging);
        Assert.False(game.CanTap("Accept"));
        game.StepUntil(() => !IsRinging, 2);

        game.StepUntil(() => game.CanTap("Banner"));
        Assert.True(game.Sees("Danach"));
        Assert.Equal("0151", ((Label)game.Find("Display")).Text);
        // The display still holds the right number, but the story no longer waits for a call, so
        // dialling it again does nothing.
        game.Tap("Call");
        Assert.False(IsInCall);

        game.Tap("Banner");
        game.WaitForScene(SceneNames.Chat);
        ExpectTheStoryToGoOn();
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("missing.mp3", 40)]
    [InlineData("garbage.mp3", 40)]
    [InlineData("garbage.mp4", 40)]
    [InlineData("long.mp3", 2.5)]
    public void A_placed_call_that_nobody_takes_can_be_given_up(string file, double patience)
    {
        OpenKeypad(file);
        Dial();
        game.Advance(patience);
        // After the long patience the call may have ended by itself, and then there is nothing
        // left to hang up.
        if (IsInCall)
            game.Tap("HangUp");
        game.Advance(0.8);
        Assert.False(IsRinging || Line.IsPlaying);

        game.StepUntil(() => !IsInCall);
        game.GoBack();
        game.OpenActiveChat();
        ExpectTheStoryToGoOn();
    }

    /// <summary>
    /// Unlike an incoming call, which rings again, a placed one is done as soon as it is dialled:
    /// the reopened chat goes straight on to the next message.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placed_call_that_is_cut_off_counts_as_made(bool restarts)
    {
        OpenKeypad("long.mp3");
        Dial();

        Leave(restarts);
        game.OpenActiveChat();

        ExpectTheStoryToGoOn();
    }

    /// <summary>
    /// The order matters: the media host needs the running game, and must be in place before the
    /// opened chat can reach a node that asks for a file.
    /// </summary>
    private void Start(StoryScript story)
    {
        phone = new Installation(story.Rows);
        game = phone.LaunchToHome();
        media = new MediaHost(game);
        game.OpenActiveChat();
    }

    private void Ring(string file)
    {
        Start(new StoryScript().Say("Hallo").Node(NodeTypes.Call, $"'calleraudio':'{file}'").Say("Danach").Answer("Ok"));
        game.StepUntil(() => IsInCall);
    }

    private void Accept()
    {
        game.Press(Key.Enter);
        game.Advance(1);
    }

    private void OpenKeypad(string file)
    {
        Start(new StoryScript().Say("Hallo").Node(NodeTypes.Tutorial, "'tutorial':'phone'")
            .Node(NodeTypes.Call, $"'type':'ausgehend','phonenumber':'0151','calleraudio':'{file}'").Say("Danach").Answer("Ok"));
        // The keypad is of use only once the story has reached the outgoing call and waits for its
        // number, so the chat is left no earlier than that.
        game.StepUntil(static () => OutgoingCall.Pending() is not null);
        game.Load(SceneNames.Homescreen);
        game.OpenApp("Telefon");
        game.Step();
    }

    private void Dial()
    {
        game.Type("0151");
        game.Press(Key.Enter);
        Assert.True(IsInCall);
    }

    /// <summary>
    /// Cuts the current scene off, either by going to the home screen or by killing the phone and
    /// launching it again from the same installation. In both cases the ringing must stop, and the
    /// caller has to reopen the chat.
    /// </summary>
    private void Leave(bool restarts)
    {
        if (restarts)
        {
            phone.Kill();
            game = phone.LaunchToHome();
        }
        else
        {
            game.Load(SceneNames.Homescreen);
        }

        Assert.False(IsRinging);
    }

    private void ExpectTheStoryToGoOn()
    {
        // The answer follows the closing message, so once it is offered that message must be
        // there; a repeated one would fail the next line.
        game.StepUntil(() => game.Answers.Count > 0);
        Assert.Single(game.Transcript, "Danach");
        Assert.False(IsInCall || IsRinging || FullscreenVideoOverlayPlayer.Instance.IsVisible);
    }
}
