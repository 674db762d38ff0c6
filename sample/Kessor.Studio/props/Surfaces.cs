namespace Kessor.Studio;

/// <summary>Backgrounds of the pictures taken indoors, and the light on them.</summary>
internal static class Surfaces
{
    /// <summary>Boards lying side by side, from a height down to the foot of the sheet.</summary>
    public static void Planks(Pen pen, Ink wood, double top = 0, double breadth = 150)
    {
        var dice = new Dice(5);
        for (var y = top; y < pen.Height; y += breadth)
        {
            pen.Box(0, y, pen.Width, breadth, wood.Darker(dice.Roll(0, 0.14)));
            pen.Box(0, y, pen.Width, 4, wood.Darker(0.45));
            for (var grain = 0; grain < 7; grain++)
            {
                var start = $"M{dice.Roll(-100, pen.Width)} {y + dice.Roll(0.15, 0.9) * breadth}";
                pen.Stroke($"{start} q70 -7 140 0 t140 0", wood.Darker(0.5).Fade(0.16), 3);
            }
        }
    }

    public static void Bricks(Pen pen, Ink brick)
    {
        pen.Wash(brick.Darker(0.3));
        var dice = new Dice(9);
        for (var row = 0; row * 60 < pen.Height; row++)
        {
            for (var x = row % 2 * -70; x < pen.Width; x += 140)
                pen.Box(x + 3, row * 60 + 3, 134, 54, brick.Darker(dice.Roll(0, 0.2)), 7);
        }
    }

    /// <summary>Leaves a pool of light around a point and lets the rest sink into shadow.</summary>
    public static void Spotlight(Pen pen, double x, double y, double depth = 0.6) =>
        pen.Wash(Ink.Around(x, y, 0.72 * pen.Width, Palette.Black.Fade(0), Palette.Black.Fade(depth / 8), Palette.Black.Fade(depth)));

    /// <summary>Lines of handwriting that no one can read, in any language.</summary>
    public static void Handwriting(Pen pen, double x, double y, double width, int lines, Ink ink)
    {
        var dice = new Dice((int)(x + y));
        for (var line = 0; line < lines; line++)
        {
            for (var left = x; left < x + width - 70;)
            {
                var letters = (int)dice.Roll(3, 7);
                var loops = Enumerable.Range(0, letters)
                    .Select(_ => dice.Pick([-11, -12, -10, -28, -13]))
                    .Select(tall => $"c12 {tall} -2 {tall} 5 -2 q3 5 7 2");
                pen.Stroke($"M{left} {y + 40 * line} {string.Join(' ', loops)}", ink, 2.2);
                left += 12 * letters + 16;
            }
        }
    }

    /// <summary>A window with a view, which is drawn in the sheet's own coordinates.</summary>
    public static void Window(Pen pen, SKRect pane, Ink frame, Action<Pen> view)
    {
        var outline = Shapes.Rectangle(pane.Left, pane.Top, pane.Width, pane.Height);
        using (pen.Inside(outline))
            view(pen);
        pen.Stroke(outline, frame, 24);
        pen.Line(pane.MidX, pane.Top, pane.MidX, pane.Bottom, frame, 12);
        pen.Box(pane.Left - 34, pane.Bottom, pane.Width + 68, 24, frame.Darker(0.12), 6);
    }
}
