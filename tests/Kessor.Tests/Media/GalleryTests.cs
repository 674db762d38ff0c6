/*
 * Fills the gallery through MediaController and checks what its tabs list, open and play. The
 * story in the phone field gives the media their nodes: Receive names a node by its number,
 * counted from 1 in the order below, and the fifth belongs to Ben's chapter. The constructor
 * brings the game to its home screen, and each test then receives its media before opening the
 * gallery.
 */
namespace Kessor.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly Installation phone = new(new StoryScript()
        .Node(NodeTypes.Picture, "'filename':'folder/photo.png'")
        .Node(NodeTypes.Call, "'calleraudio':'call.mp4'")
        .Node(NodeTypes.Voice, "'audio':'long.mp3'")
        .Node(NodeTypes.Voice, "'audio':'late.mp3'")
        .Chapter(StoryScript.Ben)
        .Node(NodeTypes.Call, "'calleraudio':'garbage.mp3'")
        .Rows);

    private readonly HeadlessHost game;
    private readonly MediaHost media;

    public GalleryTests()
    {
        game = phone.LaunchToHome();
        media = new MediaHost(game);
    }

    /// <summary>
    /// Looked up anew at each use, so after OpenTab it holds the tiles of the tab now shown.
    /// </summary>
    private IReadOnlyList<SceneObject> Tiles => game.Find("Tiles").Children;

    public void Dispose()
    {
        media.Dispose();
        phone.Dispose();
    }

    [Fact]
    public void Pictures_and_videos_open_and_hidden_or_orphaned_ones_do_no_harm()
    {
        Receive(1, "folder/photo.png", MediaController.Image);
        // The story has no nodes 77 and 78. The visible orphan still gets a tile, but tapping it
        // must not open the lightbox; the hidden one gets no tile.
        Receive(77, "orphan.png", MediaController.Image);
        Receive(78, "secret.png", MediaController.Image, hidden: true);
        Receive(2, "call.mp4", MediaController.Video);
        game.OpenApp("Galerie");
        game.Step(5);
        Assert.Equal([1, 77], Tiles.Select(static it => it.Get<MediaItem>()!.GetMedia()!.id));
        Assert.NotNull(Tiles[0].GetInChildren<Image>()!.Picture);

        game.Tap(Tiles[1]);
        Assert.False(Lightbox.Find()!.IsOpen);
        game.Tap(Tiles[0]);
        game.StepUntil(() => Lightbox.Find()!.Owner.GetInChildren<Image>()!.Picture is not null);
        game.Press(Key.Escape);

        OpenTab("Audios");
        Assert.True(game.Sees("Sprachnachrichten und Anrufe erscheinen hier."));
        OpenTab("Videos");
        Assert.False(game.Sees("erscheinen hier."));
        game.Tap(Assert.Single(Tiles));
        game.StepUntil(() => game.ColourAt() == "green");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_cached_video_without_a_preview_is_not_taken_for_a_damaged_picture()
    {
        var cached = Path.Combine(Directory.CreateDirectory(MediaCache.Folder).FullName, "missing.webm");
        // The clip is put into the cache by hand, with no preview picture beside it. Opening the
        // tab must not delete it as a spoilt image.
        File.WriteAllBytes(cached, TestClips.Colours);
        Receive(2, "missing.webm", MediaController.Video);

        game.OpenApp("Galerie");
        OpenTab("Videos");

        Assert.True(File.Exists(cached));
    }

    [Fact]
    public void Voice_messages_are_numbered_by_partner_and_play_one_at_a_time()
    {
        Receive(4, "late.mp3", MediaController.Audio);
        Receive(5, "garbage.mp3", MediaController.Audio);
        Receive(3, "long.mp3", MediaController.Audio);
        game.OpenApp("Galerie");
        OpenTab("Audios");
        // Tiles stand in the order of arrival, but the numbers do not follow it: late.mp3 came
        // first and is Mia's number 2, long.mp3 came last and is her number 1.
        var (late, broken, good) = (Tiles[0], Tiles[1], Tiles[2]);
        var sound = good.GetInParents<AudioSource>()!;
        Assert.Equal(
            ["Mia", "voice-message-2", "Ben", "voice-message-1", "Mia", "voice-message-1"],
            game.VisibleTexts.SkipWhile(static it => it != "Mia").Take(6));

        game.Tap(broken);
        game.Step(10);
        Assert.Null(broken.GetInParents<MediaTypeList>()!.SourceOf(broken.Get<MediaItem>()!.GetMedia()));

        // The late recording is still on its way when the good one is tapped. Its arrival after
        // Release must not take over the sound, and the length of over 60 s shows that the long
        // clip is the one playing.
        game.AwaitsJobs = false;
        game.Tap(late);
        game.Tap(good);
        media.Release();
        game.Advance(3);
        Assert.True(sound is { IsPlaying: true, Clip.Length: > 60 });

        game.Tap(good);
        Assert.False(sound.IsPlaying);
        game.Tap(good);
        // Three seconds were played before the pause, so a time above 2 shows that the third tap
        // resumes and does not start over.
        Assert.True(sound is { IsPlaying: true, Time: > 2 });

        OpenTab("Bilder");
        Assert.False(sound.IsPlaying);
    }

    private void Receive(int node, string file, string type, bool hidden = false)
    {
        MediaController.Instance.RaiseAddMedia(node, file, "", type, hidden);
        // Sets successive media more than a second apart on the game's clock.
        game.Advance(1.1);
    }

    private void OpenTab(string name)
    {
        game.Tap(name);
        game.Advance(0.5);
    }
}
