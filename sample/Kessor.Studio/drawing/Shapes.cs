namespace Kessor.Studio;

/// <summary>Path data of shapes around the origin.</summary>
internal static class Shapes
{
    /// <summary>About 100 units wide.</summary>
    public const string Heart = "M0 44 C-22 28 -50 8 -50 -17 C-50 -48 -12 -54 0 -25 C12 -54 50 -48 50 -17 C50 8 22 28 0 44Z";

    /// <summary>A four-pointed glint, 20 units wide.</summary>
    public const string Sparkle = "M0 -10 Q1.4 -1.4 10 0 Q1.4 1.4 0 10 Q-1.4 1.4 -10 0 Q-1.4 -1.4 0 -10Z";

    public static string Polyline(IEnumerable<(double X, double Y)> points) =>
        "M" + string.Join(" L", points.Select(point => $"{point.X:0.##} {point.Y:0.##}"));

    /// <summary>The graph of a function of x.</summary>
    public static string Curve(double left, double right, Func<double, double> height) =>
        Polyline(Enumerable.Range(0, 161).Select(i => double.Lerp(left, right, i / 160.0)).Select(x => (x, height(x))));

    public static string Star(int points, double outer, double inner) =>
        Polyline(Enumerable.Range(0, 2 * points).Select(i => Polar(i % 2 == 0 ? outer : inner, 180.0 * i / points))) + "Z";

    public static string Cog(int teeth, double radius, double depth) =>
        Polyline(Enumerable.Range(0, 4 * teeth).Select(i => Polar(i % 4 < 2 ? radius : radius - depth, 90.0 * i / teeth))) + "Z";

    public static string Circle(double radius, bool clockwise = true)
    {
        var arc = $"A{radius} {radius} 0 0 {(clockwise ? 1 : 0)}";
        return $"M{-radius} 0 {arc} {radius} 0 {arc} {-radius} 0Z";
    }

    public static string Rectangle(double x, double y, double width, double height) => $"M{x} {y} h{width} v{height} h{-width}Z";

    /// <summary>The point at a distance from the origin, in degrees clockwise from straight up.</summary>
    public static (double X, double Y) Polar(double distance, double degrees) =>
        (distance * double.SinPi(degrees / 180), -distance * double.CosPi(degrees / 180));
}
