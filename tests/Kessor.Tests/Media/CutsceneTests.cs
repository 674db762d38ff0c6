namespace Kessor.Tests;

/// <summary>The story's fullscreen videos, in a whole game.</summary>
public sealed class CutsceneTests
{
    private static readonly StoryScript Story = new StoryScript()
        .Say("Hallo")
        .Node(NodeTypes.FullscreenVideo, "'filename':'a.mp4'")
        .Say("Ende")
        .Answers("a", "b");

    [Theory]
    [InlineData("an error page")]
    [InlineData("a clip cut short")]
    public void A_video_that_the_server_answered_with_something_else_is_fetched_again_once_the_server_is_mended(string answer)
    {
        var clip = TestClips.Colours;
        byte[] wrong = answer == "an error page" ? """{"error":"Wartungsarbeiten"}"""u8.ToArray() : clip[..(clip.Length / 2)];
        using var server = new StubServer(_ => new(wrong));
        using var phone = new Installation([.. Story.Rows, new Backgroundload { id = 1, filename = "a.mp4", day = "1" }]);
        var game = phone.Launch();
        game.Tap("Language_de");
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.PassStartUp();

        server.Answer = _ => new(clip);
        game.OpenActiveChat();
        game.WaitForMessage("Ende");
        game = phone.Launch();
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
        game.PassStartUp();

        Assert.Equal(clip, File.ReadAllBytes(MediaCache.LocalPath("a.mp4")));
        Assert.Equal("already_downloaded", RepositoryManager.Instance.backgroundloadRepo.GetAllMerged().Single().status);
    }
}
