/*
 * Plays a story that mixes many kinds of node under seeded random input and checks that it reaches
 * its last line without an error. Each turn of the loop makes either a move that can advance the
 * story (DoSomethingUseful) or a random gesture (Fidget), then steps the game and goes back to the
 * chat list if the input led to some other scene. The useful moves keep the story going, since
 * random gestures may miss the control it waits for.
 */
namespace Kessor.Tests;

/// <summary>A player who taps, drags and presses keys at random must not be able to break the story.</summary>
public sealed class RestlessPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_leaves_no_error_and_a_story_that_ends(int seed)
    {
        using var phone = new Installation(Story().Rows);
        var game = phone.LaunchToHome();
        using var media = new MediaHost(game);
        var random = new Random(seed);
        game.FrameTime = TimeSpan.FromMilliseconds(100);
        game.OpenActiveChat();

        for (var turn = 0; !(game.Scene == SceneNames.Chat && game.Transcript.Contains("Ende")); turn++)
        {
            // The limit turns a story that hangs into a failure that names the scene and the
            // visible texts, instead of an endless loop.
            Assert.True(turn < 1500, $"Stuck in {game.Scene}: {string.Join(" | ", game.VisibleTexts)}");
            if (random.Next(3) == 0)
                DoSomethingUseful(game);
            else
                Fidget(game, random);

            game.Step(random.Next(1, 7));
            if (game.Scene is not (SceneNames.Chat or SceneNames.Chatlist))
                game.Load(SceneNames.Chatlist);
        }

        Assert.Empty(game.Errors);
    }

    private static StoryScript Story()
    {
        // The variable is declared first because the FreeText node below needs its id from IdOf.
        var story = new StoryScript().Variable("name", "-");
        return story.Say("Hallo")
            .Node(NodeTypes.Picture, "'filename':'a.png','senduser':'nein','user_must_click':'ja'")
            .Node(NodeTypes.Voice, "'audio':'a.mp3','senduser':'nein'")
            .Answers("ja", "nein")
            .Node(NodeTypes.Notice, "'subject':'Hinweis','text':'Lies mich'")
            .Node(NodeTypes.Call, "'calleraudio':'a.mp3'")
            .Node(NodeTypes.Video, "'filename':'a.mp4','senduser':'nein','user_must_click':'ja'")
            .Node(NodeTypes.FreeText, $"'variable-data':'{story.IdOf("name")}','text':'?'")
            .Node(NodeTypes.Contact, "'senduser':'nein'")
            .Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4'")
            .Node(NodeTypes.Call, "'calleraudio':'a.mp4'")
            .Node(NodeTypes.Tip, "'add':'5'")
            .Chapter(StoryScript.Ben)
            .Say("Hier Ben")
            .Answers("gut", "schlecht")
            .Say("Ende")
            .Answers("a", "b");
    }

    private static void DoSomethingUseful(HeadlessHost game)
    {
        string[] wanted = ["OK", "Accept", "CloseButton", "LightboxClose", "Badge", "Elsewhere", "Answer", "Toggler", "FreeText"];
        // A waiting value of 2 adds OpenPicture to the candidates and 8 adds OpenVideo; for other
        // values medium is null and OfType drops it. The first tappable name in the list wins, so
        // OK goes before Answer.
        var medium = NodeController.sysWaitfornode?.value switch { "2" => "OpenPicture", "8" => "OpenVideo", _ => null };
        if (wanted.Append(medium).OfType<string>().FirstOrDefault(game.CanTap) is not { } target)
            return;

        game.Tap(target);
        if (target != "FreeText")
            return;

        game.Type("Kim");
        game.Press(Key.Enter);
    }

    private static void Fidget(HeadlessHost game, Random random)
    {
        var (here, there) = (Somewhere(), Somewhere());
        // TapAt(here) stands twice, so a single tap comes up in two of six draws on average.
        Action[] habits =
        [
            () => game.TapAt(here),
            () => game.TapAt(here),
            () => Array.ForEach([here, here], game.TapAt),
            () => game.Drag(here, there, frames: 2),
            () => game.Wheel(here, random.Next(-4, 5)),
            () => game.Press(random.GetItems([Key.Escape, Key.Enter, Key.Space], 1)[0]),
        ];
        habits[random.Next(habits.Length)]();

        Vector2 Somewhere() => game.Run.Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }
}
