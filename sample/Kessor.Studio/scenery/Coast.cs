namespace Kessor.Studio;

/// <summary>The view that most pictures share: sky, sea, and the tower on its headland.</summary>
/// <param name="Horizon">Distance from the top of the sheet.</param>
/// <param name="TowerX">Distance of the tower from the left edge.</param>
internal sealed record Coast(Mood Mood, double Horizon, double TowerX, double Scale)
{
    /// <summary>How bright the lamp burns, 0 to 1.</summary>
    public double Lamp { get; init; }

    /// <summary>Length of the beam in the tower's units; negative to the left.</summary>
    public double Reach { get; init; } = -900;

    /// <summary>Seconds into a clip.</summary>
    public double Time { get; init; }

    public (double X, double Y, double Radius)? Sun { get; init; }

    public (double X, double Y, double Radius)? Moon { get; init; }

    /// <summary>Drawn in the sky, behind the clouds and the tower.</summary>
    public Action<Pen>? Overhead { get; init; }

    public void Draw(Pen pen)
    {
        DrawOpenSea(pen);
        using var place = pen.At(TowerX, Horizon - 24 * Scale, Scale);
        Lighthouse.Beam(pen, Reach, Lamp);
        Headland(pen);
        Lighthouse.Draw(pen, Mood, Lamp);
    }

    /// <summary>The same view without tower and headland.</summary>
    public void DrawOpenSea(Pen pen)
    {
        Sky.Draw(pen, Mood, Horizon, Time);
        Overhead?.Invoke(pen);
        if (Sun is { } sun)
            Sky.Sun(pen, sun.X, sun.Y, sun.Radius);
        if (Moon is { } moon)
            Sky.Moon(pen, moon.X, moon.Y, moon.Radius);
        Clouds(pen);
        Sea.Draw(pen, Mood, Horizon, Time);
        if ((Sun ?? Moon) is { } light)
            Sea.Glitter(pen, light.X, Horizon, 2.6 * light.Radius, Min(320, 0.7 * (pen.Height - Horizon)), Mood.Glint, Time);
    }

    private void Clouds(Pen pen)
    {
        var size = pen.Width / 1200;
        if (Mood == Mood.Day)
        {
            Sky.Cloud(pen, 0.18 * pen.Width, 0.36 * Horizon, 1.2 * size, Palette.White.Fade(0.9));
            Sky.Cloud(pen, 0.5 * pen.Width, 0.72 * Horizon, 0.6 * size, Palette.White.Fade(0.7));
            Sky.Cloud(pen, 0.9 * pen.Width, 0.5 * Horizon, 0.9 * size, Palette.White.Fade(0.8));
            return;
        }

        var haze = Mood.Sky[^1].Lighter(0.15);
        Sky.Streaks(pen, 0.14 * pen.Width + 4 * Time, Horizon - 190 * size, size, haze.Fade(0.3));
        Sky.Streaks(pen, 0.5 * pen.Width + 3 * Time, Horizon - 95 * size, 0.65 * size, haze.Fade(0.4));
        Sky.Streaks(pen, 0.93 * pen.Width + 5 * Time, Horizon - 260 * size, 0.9 * size, haze.Fade(0.2));
    }

    private void Headland(Pen pen)
    {
        var rock = Mood.Lit(0x5D6078);
        pen.Stroke("M-300 112 h130 M-230 126 h260 M80 134 h220", Mood.Glint.Fade(0.2), 4);
        pen.Blob("M-226 104 l30 -40 l38 -10 l26 -36 H900 V122 H120 L-40 112Z", rock, 5);
        pen.Fill("M-158 54 l22 56 l-60 -2Z M-90 24 l44 88 l-62 -2Z M30 30 l70 90 l-90 -4Z M190 30 l50 94 h-80Z", Mood.Shade.Fade(0.25));
        pen.Blob("M-282 102 l16 -20 l22 6 l8 16Z", rock, 3);
        pen.Fill("M-146 28 Q-120 -2 -40 -2 H160 Q400 -30 905 -10 V50 Q300 30 170 46 Q80 30 0 42 Q-70 26 -146 28Z", Mood.Lit(0x62A865));

        // The keeper's cottage.
        pen.Box(44, -44, 104, 48, Mood.Lit(Palette.Cream.Darker(0.12)));
        pen.Box(116, -90, 13, 30, Mood.Lit(Palette.Slate));
        pen.Blob("M40 -44 V-74 H134 L156 -44Z", Mood.Lit(Palette.Red.Darker(0.3)), 2);
        pen.Box(74, -31, 15, 17, Mood.Window, 2);
        pen.Box(112, -31, 15, 17, Mood.Window, 2);
    }
}
