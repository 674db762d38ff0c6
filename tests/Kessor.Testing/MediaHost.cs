namespace Kessor.Testing;

/// <summary>
/// Takes the asset server's place in a running game and serves a file for what its name says: "garbage", "missing",
/// "empty", "late" (held back until <see cref="Release"/>), "silent" (never answered), or else a sound clip, a video or a
/// picture.
/// </summary>
public sealed class MediaHost : IDisposable
{
    private readonly TaskCompletionSource released = new();
    private readonly TaskCompletionSource disposed = new();
    private readonly StubServer server;
    private readonly HeadlessHost game;

    public MediaHost(HeadlessHost game)
    {
        this.game = game;
        server = new StubServer(request => Serve(Path.GetFileName(request.Target)));
        game.Run.Set(GameSettings.Current with { AssetHost = server.Address });
    }

    /// <summary>Lets the late files through, and has frames wait for transfers again.</summary>
    public void Release()
    {
        released.TrySetResult();
        game.AwaitsJobs = true;
    }

    public void Dispose()
    {
        released.TrySetResult();
        disposed.TrySetResult();
        server.Dispose();
    }

    private StubServer.Reply Serve(string name)
    {
        if (name.StartsWith("late", StringComparison.Ordinal))
            released.Task.Wait();
        if (name.StartsWith("silent", StringComparison.Ordinal))
            disposed.Task.Wait();

        return name.ToLowerInvariant().Split('.') switch
        {
            ["missing", ..] => new("", 404),
            ["empty", ..] => new(""),
            ["garbage", ..] => new("This is no recording."),
            ["long", "mp3"] => new(TestClips.Make("mp3", "-f lavfi -i sine=d=80:r=8000")),
            [_, "mp3"] => new(TestClips.Voice),
            [_, "mp4"] => new(TestClips.Colours),
            _ => new(TestPictures.Png(64, 64)),
        };
    }
}
