/*
 * Paints a bubble from layered shapes. Draw moves and scales the canvas so that the bubble's box
 * is 100 units wide around (0, 0), then chooses a recipe by kind; the private helpers work in
 * those units and depend on that transform. Pearls, bombs and coloured bubbles start with
 * DrawBall, which shades a disc and adds the gloss, and get a glyph on top through DrawMark.
 * ColorOf is also used outside, where sparks or an arrow have to match a bubble.
 */
using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>What the bubbles look like. Each colour has a mark of its own, so that they differ without colour too.</summary>
public static class BubbleArt
{
    // The ball is drawn around (0, 0) with this radius.
    private const float R = 48;

    /// <summary>
    /// Bombs have no arm of their own here and take the last one, which colours their rim and mark.
    /// </summary>
    public static Color ColorOf(Bubble bubble) => Color.Hex(bubble switch
    {
        Bubble.Red => 0xFF4D6A,
        Bubble.Yellow => 0xFFC629,
        Bubble.Green => 0x2FD88B,
        Bubble.Blue => 0x3AA0FF,
        Bubble.Purple => 0xB274FF,
        Bubble.Stone => 0x77838F,
        Bubble.Pearl => 0xFFEFE6,
        Bubble.Rainbow => 0xFFFFFF,
        _ => 0xFF9838,
    });

    /// <summary>Paints a bubble from scratch, which is too slow for a whole board in each frame.</summary>
    public static void Draw(SKCanvas canvas, Bubble bubble, Vector2 center, float diameter)
    {
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        // R is 48 of these 100 units, so a ball leaves 2% of the diameter free on each side: at a
        // diameter of 50 its radius is 24.
        canvas.Scale(diameter / 100);
        var color = ColorOf(bubble);
        switch (bubble)
        {
            case Bubble.Stone:
                DrawStone(canvas, color);
                break;
            case Bubble.Pearl:
                // Discs of radius 48, 40 and 37, stacked in this order, leave a gold ring 8 wide
                // and a dark groove 3 wide around the pearl.
                DrawBall(canvas, ShooterPalette.Gold, R);
                canvas.DrawCircle(0, 0, 40, Brush.Fill(Color.Hex(0x6B4A08)));
                DrawBall(canvas, color, 37);
                DrawMark(canvas, Glyph.StarFourPoints, 40, Color.White, new Vector2(24, -24));
                break;
            case Bubble.Rainbow:
                // The sixth entry is 5 % 5 = 0, the first colour again, so the sweep has no hard
                // edge where its end meets its start.
                SKColor[] ring = [.. Enumerable.Range(0, 6).Select(static i => (SKColor)ColorOf((Bubble)(i % 5)))];
                Shade(canvas, SKShader.CreateSweepGradient(default, ring), R);
                Glow(canvas, default, 34, Color.White, Color.White.WithAlpha(0));
                DrawGloss(canvas, R);
                break;
            case Bubble.HorizontalBomb or Bubble.CircleBomb:
                DrawBall(canvas, Color.Hex(0x39425A), R);
                // Half of the stroke's width of 4 lies on each side of R - 2, which puts its outer
                // edge exactly on the rim.
                canvas.DrawCircle(0, 0, R - 2, Brush.Stroke(color, 4));
                DrawMark(canvas, bubble == Bubble.CircleBomb ? Glyph.Flare : Glyph.ArrowLeftRightBold, 66, color);
                break;
            default:
                DrawBall(canvas, color, R);
                // This light copy lies 2 units lower than the dark one painted over it, so just
                // its lower edge shows and the mark looks pressed in.
                DrawMark(canvas, MarkOf(bubble), 46, Color.White.WithAlpha(0.35f), new Vector2(0, 5));
                DrawMark(canvas, MarkOf(bubble), 46, Color.Lerp(color, Color.Black, 0.42f), new Vector2(0, 3));
                break;
        }

        canvas.Restore();
    }

    private static Glyph MarkOf(Bubble colour) => colour switch
    {
        Bubble.Red => Glyph.Heart,
        Bubble.Yellow => Glyph.Star,
        Bubble.Green => Glyph.Triangle,
        Bubble.Blue => Glyph.Water,
        _ => Glyph.MoonWaningCrescent,
    };

    private static void DrawBall(SKCanvas canvas, Color color, float radius)
    {
        SKColor[] shades = [Color.Lerp(color, Color.White, 0.45f), color, Color.Lerp(color, Color.Black, 0.38f)];
        var light = new SKPoint(-0.28f * radius, -0.36f * radius);
        // The light is 0.46 radii off centre, so the farthest rim is 1.46 radii from it and the
        // darkest shade is reached just about there.
        Shade(canvas, SKShader.CreateRadialGradient(light, radius * 1.5f, shades, [0, 0.5f, 1], SKShaderTileMode.Clamp), radius);
        DrawGloss(canvas, radius);
    }

    private static void DrawGloss(SKCanvas canvas, float radius)
    {
        var inner = radius * 0.84f;
        canvas.DrawArc(new SKRect(-inner, -inner, inner, inner), 25, 70, false, Brush.Stroke(Color.White.WithAlpha(0.24f), radius * 0.09f));
        canvas.Save();
        // Swings the highlight from the top to the upper left. Restore undoes the turn, or marks
        // painted later would be tilted.
        canvas.RotateDegrees(-36);
        canvas.DrawOval(0, -0.68f * radius, 0.3f * radius, 0.15f * radius, Brush.Fill(Color.White.WithAlpha(0.8f)));
        canvas.Restore();
    }

    private static void DrawStone(SKCanvas canvas, Color color)
    {
        DrawMark(canvas, Glyph.Octagon, 124, Color.Lerp(color, Color.Black, 0.4f));
        DrawMark(canvas, Glyph.Octagon, 104, color, new Vector2(-2, -3));
        foreach (var (x, y, radius) in new (float, float, float)[] { (-14, -14, 9), (16, 6, 11), (-12, 18, 6), (14, -22, 4) })
        {
            canvas.DrawCircle(x, y + 2, radius, Brush.Fill(Color.White.WithAlpha(0.22f)));
            canvas.DrawCircle(x, y, radius, Brush.Fill(Color.Lerp(color, Color.Black, 0.3f)));
        }
    }

    private static void DrawMark(SKCanvas canvas, Glyph glyph, float size, Color color, Vector2 at = default) =>
        Icon.Draw(canvas, glyph, new Rect(at - new Vector2(size / 2), new Vector2(size)), color);

    private static void Glow(SKCanvas canvas, SKPoint at, float radius, Color inside, Color outside) =>
        Shade(canvas, SKShader.CreateRadialGradient(at, radius, [(SKColor)inside, outside], SKShaderTileMode.Clamp), radius);

    private static void Shade(SKCanvas canvas, SKShader shader, float radius)
    {
        // The shader is disposed here, so each call needs a new one.
        using var owned = shader;
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(0, 0, radius, paint);
    }
}
