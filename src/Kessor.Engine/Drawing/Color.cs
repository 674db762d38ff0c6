/*
 * Holds a colour as four floats and converts it to SkiaSharp's byte colour when it is drawn. Parts
 * are not limited on construction or in Lerp; only the conversion clamps them, through Byte.
 */
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>An sRGB colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>How bright the colour looks, from 0 to 1.</summary>
    public float Brightness => 0.299f * R + 0.587f * G + 0.114f * B;

    public static implicit operator SKColor(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Adding a half rounds to nearest, as the cast cuts off: 0.5 gives 127.5, then 128. Clamping
    /// first keeps 1.2 at 255.
    /// </summary>
    private static byte Byte(float part) => (byte)(Math.Clamp(part, 0, 1) * 255 + 0.5f);
}
