namespace Kessor.Testing;

public static class Frames
{
    /// <summary>Where a frame named <paramref name="name"/> is kept for a person to look at: artifacts/frames/<paramref name="name"/>.png.</summary>
    public static string PathOf(string name) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "frames", name + ".png"));

    /// <summary>Saves the screen as artifacts/frames/<paramref name="name"/>.png, for a person to look at.</summary>
    public static void Keep(this HeadlessHost host, string name) => host.SaveFrame(PathOf(name));
}
