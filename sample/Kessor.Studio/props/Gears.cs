namespace Kessor.Studio;

internal static class Gears
{
    /// <summary>A toothed wheel, turned by so many teeth. All wheels have teeth of one size.</summary>
    public static void Wheel(Pen pen, double x, double y, int teeth, double turnedTeeth, Ink metal)
    {
        var radius = 10.0 * teeth + 14;
        foreach (var (offset, ink) in new[] { (9, metal.Darker(0.65)), (0, metal) })
        {
            using var place = pen.At(x + offset / 2.0, y + offset, turn: 360 * turnedTeeth / teeth);

            // A circle that runs against the teeth leaves a hole.
            pen.Blob($"{Shapes.Cog(teeth, radius, 24)} {Shapes.Circle(0.64 * radius, clockwise: false)}", ink, 3);
            for (var spoke = 0; spoke < 5; spoke++)
                pen.Stroke(Shapes.Polyline([(0, 0), Shapes.Polar(0.66 * radius, 72 * spoke)]), ink, 0.12 * radius);
            pen.Ring(0, 0, 0.7 * radius, ink.Lighter(0.2), 3);
            pen.Disc(0, 0, 0.2 * radius, ink.Lighter(0.15));
            pen.Disc(0, 0, 0.08 * radius, ink.Darker(0.5));
        }
    }
}
