using Kessor.Desktop;

namespace Kessor.Tests;

/// <summary>A white screen with the media layers of a phone screen, an asset server, and packaged files of the test's choosing.</summary>
internal sealed class MediaScreen : IDisposable
{
    public const string Name = "Media";

    private readonly ScratchFolder resources = new();

    /// <param name="content">What else the screen holds; made anew on each load.</param>
    public MediaScreen(Func<SceneObject>? content = null, Func<Platform, Platform>? configure = null, string? assetHost = null)
    {
        configure ??= static platform => platform;
        Host = new HeadlessHost(configure: platform => configure(platform.WithMediaBackends() with { ResourceFolder = resources.Path }))
        {
            FrameTime = TimeSpan.FromMilliseconds(50),
        };
        Host.Run.Set(new GameSettings { AssetHost = assetHost ?? Site.Address });
        Host.OpenRepositories();
        Run.Scenes.Register(Name, () => new Layer
        {
            Name = PhoneScreen.LayerName,
            Children =
            {
                new Button { Name = "Behind", Color = Color.White, OnClick = () => TapsBehind++ },
                content?.Invoke(),
                VideoOverlay.Build(),
            },
        });
        Host.Step();
        Host.Load(Name);
    }

    public StaticSite Site { get; } = new();

    public HeadlessHost Host { get; }

    public int TapsBehind { get; private set; }

    public static Node NodeWith(string key, string value) => new() { payload = $$"""{"{{key}}":"{{value}}"}""" };

    /// <summary>Puts a video into the episode's folder, and returns a node that names it under "filename".</summary>
    public Node Serve(string name, byte[] clip)
    {
        Site.Put("/kessor/files/ep1/de/video/" + name, clip);
        return NodeWith("filename", name);
    }

    public void Package(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(resources[path])!);
        File.WriteAllBytes(resources[path], content);
    }

    public bool Logged(string part) => Host.Log.Any(entry => entry.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Site.Dispose();
        resources.Dispose();
    }
}
