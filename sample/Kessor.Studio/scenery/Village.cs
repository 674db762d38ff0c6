/*
 * Draws a row of houses that comes out alike for equal seeds. A single Dice yields the height of a
 * house and then, through the callback handed to House, one roll for each of its four windows. An
 * extra roll or window shifts the rolls for the houses after it.
 */
using static Kessor.Studio.Palette;

namespace Kessor.Studio;

internal static class Village
{
    private static readonly Ink[] Walls = [0xC8583F, 0xF3E2C0, 0x5C93B8, 0xE9B24C, 0xA9483C, 0x7DB5A0];

    /// <summary>A row of gabled houses on a quay, from the origin to the right, each about 90 units wide.</summary>
    /// <param name="awake">The share of windows with a light in them.</param>
    public static void Row(Pen pen, Mood mood, int houses, int seed = 1, double awake = 0.6)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < houses; i++)
        {
            using (pen.At(45 + 90 * i, 0))
                House(pen, mood, Walls[(i + seed) % Walls.Length], dice.Roll(72, 122), () => dice.Roll(0, 1) < awake);
        }

        // For 4 houses the quay is 400 wide, from -20 to 380, so it sticks out by 20 at both ends.
        pen.Box(-20, -2, 90 * houses + 40, 18, mood.Lit(Slate.Darker(0.35)), 3);
    }

    private static void House(Pen pen, Mood mood, Ink wall, double height, Func<bool> isAwake)
    {
        var roof = mood.Lit(0x45304A);
        // The chimney comes before the wall, so that the gable hides its lower end.
        pen.Box(16, -height - 44, 12, 34, roof);
        pen.Fill($"M-43 0 V{-height} l43 -48 l43 48 V0Z", mood.Lit(wall));
        pen.Stroke($"M-45 {2 - height} l45 -50 l45 50", roof, 8);
        pen.Box(8, -32, 19, 32, roof, 3);
        foreach (var (x, y) in new[] { (-20, -22), (-20, 20 - height), (18, 20 - height), (0, -14 - height) })
        {
            // Rolled in every mood, so a change of mood does not change which windows are lit.
            var awake = isAwake();
            if (awake && mood.Darkness > 0.4)
                pen.Glow(x, y, 34, Amber.Fade(0.4));
            pen.Box(x - 7, y - 9, 14, 18, awake ? mood.Window : mood.Lit(0x35557A), 2);
        }
    }
}
