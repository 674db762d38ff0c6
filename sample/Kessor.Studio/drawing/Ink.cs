namespace Kessor.Studio;

/// <summary>What a shape is painted with: a colour, written 0xRRGGBB, or a gradient.</summary>
internal readonly record struct Ink(SKColor Color, Func<SKShader>? Gradient = null)
{
    public static implicit operator Ink(int rgb) => new(new SKColor((uint)rgb).WithAlpha(255));

    /// <summary>An even gradient from one height to another.</summary>
    public static Ink Down(double top, double bottom, params Ink[] stops) => Along(0, top, 0, bottom, stops);

    public static Ink Along(double x1, double y1, double x2, double y2, params Ink[] stops) =>
        new(SKColors.Black, () => SKShader.CreateLinearGradient(Point(x1, y1), Point(x2, y2), Colors(stops), SKShaderTileMode.Clamp));

    public static Ink Around(double x, double y, double radius, params Ink[] stops) =>
        new(SKColors.Black, () => SKShader.CreateRadialGradient(Point(x, y), (float)radius, Colors(stops), SKShaderTileMode.Clamp));

    /// <summary>This ink at an opacity of 0 to 1.</summary>
    public Ink Fade(double opacity) => this with { Color = Color.WithAlpha((byte)(Color.Alpha * Clamp(opacity, 0, 1))) };

    /// <summary>This colour moved towards another by a share of 0 to 1.</summary>
    public Ink Mix(Ink other, double share)
    {
        byte Blend(byte from, byte to) => (byte)double.Lerp(from, to, share);
        var (a, b) = (Color, other.Color);
        return new(new SKColor(Blend(a.Red, b.Red), Blend(a.Green, b.Green), Blend(a.Blue, b.Blue), a.Alpha));
    }

    public Ink Darker(double share = 0.18) => Mix(0x1A1030, share);

    public Ink Lighter(double share = 0.25) => Mix(0xFFFFFF, share);

    private static SKPoint Point(double x, double y) => new((float)x, (float)y);

    private static SKColor[] Colors(Ink[] stops) => [.. stops.Select(stop => stop.Color)];
}
