namespace Kessor.Engine;

/// <summary>How a stretch of text looks. <paramref name="Size"/> is in units.</summary>
public readonly record struct TextStyle(
    float Size, Color Color, FontWeight Weight = FontWeight.Regular, bool Italic = false, bool Underline = false);
