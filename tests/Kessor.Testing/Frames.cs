namespace Kessor.Testing;

public static class Frames
{
    /// <summary>Saves the screen as artifacts/frames/<paramref name="name"/>.png, for a person to look at.</summary>
    public static void Keep(this HeadlessHost host, string name) =>
        host.SaveFrame(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "frames", name + ".png"));
}
