namespace Kessor.Testing;

/// <summary>At each stop of a tour, proofreads the screen in each window size and keeps it as artifacts/frames/tour/LOOK-WIDTH/STOP.png.</summary>
public sealed class TourCamera(HeadlessHost game, TourLook look)
{
    /// <summary>Short enough for what slides in over several frames.</summary>
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    private const int Height = 900;

    private readonly Proofreader reader = new(game) { AllowsGerman = look.Language == "de" };

    public HashSet<string> Stops { get; } = [];

    public ISet<string> Findings => reader.Findings;

    /// <summary>A stop that has been made before is passed by.</summary>
    /// <param name="settle">Seconds to let things slide into place first.</param>
    public void Stop(string name, double settle = 0.8)
    {
        if (!Stops.Add(name))
            return;

        var frameTime = game.FrameTime;
        game.FrameTime = Frame;
        game.Advance(settle);
        foreach (var width in look.Widths)
        {
            Resize(width);
            reader.Read();
            reader.ReadEdges();
            game.Keep($"tour/{look.Language}-{look.Theme}-{width}/{name}");
        }

        Resize(look.Widths[0]);
        game.FrameTime = frameTime;
    }

    public void Resize(int width)
    {
        if (game.Run.Screen.Size.X == width)
            return;

        game.Run.Screen.Size = new Vector2(width, Height);
        game.Step(2);
    }
}
