namespace Kessor.Studio;

/// <summary>Draws flat shapes on a sheet. Paths are SVG path data, y points down, angles are degrees clockwise.</summary>
internal sealed class Pen(SKCanvas canvas, double width, double height)
{
    public double Width => width;

    public double Height => height;

    /// <summary>Covers the whole sheet.</summary>
    public void Wash(Ink ink) => Paint(ink, canvas.DrawPaint);

    public void Fill(string path, Ink ink) => Trace(path, ink, 0);

    public void Stroke(string path, Ink ink, double thickness) => Trace(path, ink, thickness);

    /// <summary>Fills a path and rounds its corners, which makes it larger by the radius.</summary>
    public void Blob(string path, Ink ink, double radius)
    {
        Fill(path, ink);
        Stroke(path, ink, 2 * radius);
    }

    public void Line(double x1, double y1, double x2, double y2, Ink ink, double thickness) =>
        Stroke($"M{x1} {y1} L{x2} {y2}", ink, thickness);

    public void Box(double x, double y, double w, double h, Ink ink, double radius = 0) =>
        Paint(ink, paint => canvas.DrawRoundRect((float)x, (float)y, (float)w, (float)h, (float)radius, (float)radius, paint));

    public void Disc(double x, double y, double radius, Ink ink) => Oval(x, y, radius, radius, ink);

    public void Oval(double x, double y, double rx, double ry, Ink ink) =>
        Paint(ink, paint => canvas.DrawOval((float)x, (float)y, (float)rx, (float)ry, paint));

    public void Ring(double x, double y, double radius, Ink ink, double thickness) =>
        Paint(ink, paint => canvas.DrawCircle((float)x, (float)y, (float)radius, paint), thickness);

    public void Glow(double x, double y, double radius, Ink ink) =>
        Disc(x, y, radius, Ink.Around(x, y, radius, ink, ink.Fade(0.5), ink.Fade(0.2), ink.Fade(0.06), ink.Fade(0)));

    /// <summary>Writes one line of Inter, centred on x with its baseline at y.</summary>
    public void Write(string text, double x, double y, double size, Ink ink, SKFontStyleWeight weight = SKFontStyleWeight.Bold)
    {
        using var font = Inter(size, weight);
        Paint(ink, paint => canvas.DrawText(text, (float)x, (float)y, SKTextAlign.Center, font, paint));
    }

    public static double Measure(string text, double size, SKFontStyleWeight weight)
    {
        using var font = Inter(size, weight);
        return font.MeasureText(text);
    }

    /// <summary>A pen for a picture within this one.</summary>
    public Pen OnSheet(double sheetWidth, double sheetHeight) => new(canvas, sheetWidth, sheetHeight);

    /// <summary>Moves the origin until the scope ends.</summary>
    public Scope At(double x, double y, double scale = 1, double turn = 0, bool mirrored = false)
    {
        var scope = new Scope(canvas, canvas.Save());
        canvas.Translate((float)x, (float)y);
        canvas.RotateDegrees((float)turn);
        canvas.Scale((float)(mirrored ? -scale : scale), (float)scale);
        return scope;
    }

    /// <summary>Draws a part, which knows only its own origin, at a place.</summary>
    public void Put(Action<Pen> part, double x, double y, double scale = 1, double turn = 0, bool mirrored = false)
    {
        using (At(x, y, scale, turn, mirrored))
            part(this);
    }

    /// <summary>Keeps drawing inside a path until the scope ends.</summary>
    public Scope Inside(string path)
    {
        var scope = new Scope(canvas, canvas.Save());
        using var outline = Parse(path);
        canvas.ClipPath(outline, antialias: true);
        return scope;
    }

    /// <summary>Gathers what is drawn until the scope ends, and lays it down through a filter, which it then owns.</summary>
    public Scope Through(SKImageFilter? filter, double opacity = 1)
    {
        using (filter)
        {
            using var paint = new SKPaint { ImageFilter = filter, Color = Palette.White.Fade(opacity).Color };
            return new Scope(canvas, canvas.SaveLayer(paint));
        }
    }

    public Scope Faded(double opacity) => Through(null, opacity);

    private static SKFont Inter(double size, SKFontStyleWeight weight) =>
        new(SKTypeface.FromFamilyName("Inter", weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright), (float)size)
        {
            Subpixel = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };

    private static SKPath Parse(string path) => SKPath.ParseSvgPathData(path) ?? throw new FormatException($"Bad path data: {path}");

    private static void Paint(Ink ink, Action<SKPaint> draw, double thickness = 0)
    {
        using var shader = ink.Gradient?.Invoke();
        using var paint = new SKPaint
        {
            Color = ink.Color,
            Shader = shader,
            IsAntialias = true,
            IsStroke = thickness > 0,
            StrokeWidth = (float)thickness,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        draw(paint);
    }

    private void Trace(string path, Ink ink, double thickness)
    {
        using var outline = Parse(path);
        Paint(ink, paint => canvas.DrawPath(outline, paint), thickness);
    }

    internal readonly struct Scope(SKCanvas canvas, int depth) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
