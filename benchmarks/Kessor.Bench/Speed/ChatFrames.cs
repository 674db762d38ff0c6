/*
 * Times frames of the chat and the chat list in a headless game at the size of LargeScreen. Each
 * measurement scripts a story, installs it and brings the game to the wanted state before
 * RunAsInWindow sets the pace for the timed frames. PlayUntilSent moves the chats on, message by
 * message, and answers for the player where the story waits.
 */
using Kessor.Chat;
using SkiaSharp;

namespace Kessor.Bench;

/// <summary>The time that a frame of the chat or the chat list takes to step and to draw.</summary>
internal static class ChatFrames
{
    private const int ScrolledFrames = 2000;
    private const int Reveals = 40;
    private const int Photos = 12;

    /// <summary>A bubble has made room for itself and faded in by then, and the chat has followed it.</summary>
    private const int FramesOfReveal = 45;

    private static readonly string[] SamplePictures = ["steg.jpg", "moewe.jpg", "fussspuren.jpg", "notizzettel.jpg"];

    public static IEnumerable<Figure> Scrolling()
    {
        var story = new StoryScript();
        // A hundred exchanges of six messages give 600, more than the 500 bubbles that the longer
        // chat needs.
        for (var i = 0; i < 100; i++)
            story.Exchange(SamplePictures[i % SamplePictures.Length]);
        using var shortPhone = new Installation(story.WithPortraits());
        using var longPhone = new Installation(story.WithPortraits());
        var (few, many) = (ChatOf(shortPhone, bubbles: 20), ChatOf(longPhone, bubbles: 500));

        // The results keep the order of the actions: times[0] is the chat of 20 bubbles, times[1]
        // that of 500.
        var times = Timings.InTurns(ScrolledFrames, few.Scroller(ScrollerOf(few)), many.Scroller(ScrollerOf(many)));
        yield return new Figure("a frame while scrolling 500 bubbles", times[1].Median, "ms", ("with 20 bubbles", times[0].Median), 1.25);
        yield return Figure.SlowFrame("that scroll", times[1]);

        // The scroll ends wherever its last frame left it, perhaps still moving, so the view is
        // stopped and reset before the reveals.
        ScrollerOf(many).StopMovement();
        ScrollerOf(many).VerticalNormalizedPosition = 0;
        var revealing = new Timings();
        for (var i = 0; i < Reveals; i++)
        {
            PlayUntilSent(many);
            for (var frame = 0; frame < FramesOfReveal; frame++)
                revealing.TimeFrame(many);
        }

        yield return Figure.SlowFrame("a bubble's reveal", revealing);
    }

    /// <summary>From the message to half a second after its picture shows, in real time, with the decoding beside it.</summary>
    public static IEnumerable<Figure> LargePictures()
    {
        var story = new StoryScript().Exchange().Exchange().Answer("Zeig her!");
        for (var i = 0; i < Photos; i++)
            story.Picture($"photo{i}.jpg");
        // The player's turn at "Zeig her!" comes right before the photos, and "Danke." gives the
        // story a turn to stop at after them.
        using var phone = new Installation(story.Answer("Danke.").WithPortraits());
        var photo = TwelveMegapixels();
        for (var i = 0; i < Photos; i++)
            File.WriteAllBytes(Path.Combine(phone.SiteFolder, $"kessor/files/ep1/de/images/photo{i}.jpg"), photo);

        // The second exchange offers its choice after nine bubbles at most: six messages, an
        // answer and two messages. Asking for 11 gets past it, so the game halts at "Zeig her!",
        // which the next call sends.
        var game = ChatOf(phone, bubbles: 11);
        PlayUntilSent(game);
        var frames = new Timings();
        for (var i = 0; i < Photos; i++)
        {
            PlayUntilSent(game);
            var isThere = false;
            // The count falls only once the picture is there, so the loop lasts for the whole wait
            // and then, with the frame that first shows it, thirty frames or half a second.
            for (var (framesLeft, waited) = (30, Stopwatch.StartNew()); framesLeft > 0; framesLeft -= isThere ? 1 : 0)
            {
                var start = Stopwatch.GetTimestamp();
                frames.TimeFrame(game);
                // Sleeps for the rest of the frame, outside the timing, as decoding goes on in
                // real time. After 5 ms of work, 11.67 ms are left, of which it sleeps 11.
                Thread.Sleep(Math.Max(0, (LargeScreen.Frame - Stopwatch.GetElapsedTime(start)).Milliseconds));
                // Earlier photos stay in the transcript, so photo i has arrived when more than i
                // wide pictures are found: three for i = 2.
                isThere = game.Find("Transcript").SelfAndDescendants().Count(static it => it is Image { Picture.Width: > 1000 }) > i;
                if (waited.Elapsed.TotalSeconds > 30)
                    throw new TimeoutException("The picture does not arrive.");
            }
        }

        return [Figure.SlowFrame("a 12-megapixel picture arriving", frames)];
    }

    public static IEnumerable<Figure> ScrollingList()
    {
        string[] portraits = ["mara", "jonte", "petersen"];
        // Ids run from 10 to 109, and the remainder by 3 spreads the portraits: 10 gets "jonte",
        // 11 "petersen", 12 "mara".
        var partners = Enumerable.Range(10, 100)
            .Select(id => new ChatType { id = id, name = $"Kontakt {id}", avatar = portraits[id % 3], show_in_list = true });
        using var phone = new Installation([.. new StoryScript().Exchange().WithPortraits(), .. partners]);
        var game = LargeScreen.Launch(phone);
        game.OpenApp("Chats");
        game.Advance(1);
        game.RunAsInWindow();
        var times = Timings.InTurns(ScrolledFrames / 4, game.Scroller(game.Find("Chatlist").GetInParents<ScrollView>()!));
        return [new Figure("a frame while scrolling a list of 100 chats", times[0].Median, "ms")];
    }

    private static ScrollView ScrollerOf(HeadlessHost game) => (ScrollView)game.Find("Scroller");

    /// <summary>Opens the chat and plays to the player's first turn at which it holds that many bubbles.</summary>
    private static HeadlessHost ChatOf(Installation phone, int bubbles)
    {
        var game = LargeScreen.Launch(phone);
        game.OpenActiveChat();
        game.FrameTime = TimeSpan.FromSeconds(0.5);
        // Half-second frames hurry through the story's waits. The count is a minimum, since
        // WaitForTurn may add further bubbles. RunAsInWindow comes last, because from then on
        // frames no longer wait for background work.
        while (game.Bubbles.Count < bubbles)
            PlayUntilSent(game);
        game.WaitForTurn();
        game.Advance(3);
        game.RunAsInWindow();
        return game;
    }

    /// <summary>Plays to the frame in which the next message is sent; its bubble is made in the following one.</summary>
    private static void PlayUntilSent(HeadlessHost game)
    {
        // The story is reached through static instances, and two games may be open, so this one
        // has to be current before they are read.
        game.Run.MakeCurrent();
        var (story, isSent) = (NodeController.Instance, false);
        // Nodes that the chat never renders, such as a change of a variable, do not count as sent.
        Action<int> notice = id => isSent |= ChatContainer.CanEverRenderNode(RepositoryManager.Instance.nodesRepo.GetByIdMerged(id));
        story.onSelectedNodeMessages.Add(notice);
        // Stops at a message or at the player's turn, whichever comes first. Only the turn leaves
        // isSent false, and then an answer moves the story on.
        game.StepUntil(() => isSent || (story.IsIdle && game.Answers.Count > 0));
        if (!isSent)
            game.Answer();
        // Without this, each call would leave one more listener on the controller.
        story.onSelectedNodeMessages.Remove(notice);
        // In window mode this draws what the untimed steps changed, so that the next timed frame
        // does not pay for it.
        if (!game.AwaitsJobs)
            game.Draw();
    }

    private static byte[] TwelveMegapixels()
    {
        using var scene = SKImage.FromEncodedData(Path.Combine(Installation.SampleSite, "kessor/files/ep1/de/images/steg.jpg"));
        using var photo = new SKBitmap(4000, 3000, SKColorType.Bgra8888, SKAlphaType.Opaque);
        scene.ScalePixels(photo.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));

        // A camera's grain, without which the file would be far smaller and quicker to decode than a photo.
        var grain = new Random(1);
        // Flips only the low four bits, so a channel moves by 15 at most: 200 with 5 becomes 205.
        // The fixed seed gives the same file in every run.
        foreach (ref var channel in photo.GetPixelSpan())
            channel ^= (byte)grain.Next(16);
        using var file = photo.Encode(SKEncodedImageFormat.Jpeg, 90);
        return file.ToArray();
    }
}
