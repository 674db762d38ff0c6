/*
 * Draws the water in layers: Draw lays the open sea, Glitter a path of light on it, and Swell a
 * wave in front. Each covers what was there, so Draw comes first. Time enters only through sines,
 * which lets the surface move smoothly in a clip.
 */
namespace Kessor.Studio;

internal static class Sea
{
    public static void Draw(Pen pen, Mood mood, double horizon, double time = 0)
    {
        var water = Ink.Down(horizon, pen.Height, mood.FarSea, mood.FarSea.Mix(mood.NearSea, 0.7), mood.NearSea);
        pen.Box(-pen.Width, horizon, 3 * pen.Width, 2 * pen.Height, water);
        var dice = new Dice(3);
        for (var i = 0; i < 70; i++)
        {
            // Squaring crowds the dashes towards the horizon: a roll of 0.5 gives 0.25. Nearer
            // dashes are longer and thicker.
            var nearness = Pow(dice.Roll(0.1, 1), 2);
            var x = dice.Roll(-40, pen.Width) + 12 * Sin(time + i);
            var y = double.Lerp(horizon + 4, pen.Height, nearness);
            pen.Line(x, y, x + dice.Roll(20, 50) * (1 + 2 * nearness), y, mood.Glint.Fade(0.09), 2 + 4 * nearness);
        }
    }

    /// <summary>The path that a light lays on the water below it.</summary>
    public static void Glitter(Pen pen, double x, double top, double width, double length, Ink ink, double time = 0)
    {
        const int Rows = 11;
        for (var row = 0; row < Rows; row++)
        {
            // Runs from 0 to 10/11 and never reaches 1, so the last row is faint but not gone.
            var share = (double)row / Rows;
            var half = width / 2 * (1 - 0.75 * share) * (0.8 + 0.25 * Sin(row * 2.4 + 2 * time));
            var middle = x + width * 0.09 * Sin(row * 1.7 + 1.5 * time);
            var y = top + 10 + length * Pow(share, 1.25);
            pen.Line(middle - half, y, middle + half, y, ink.Fade(0.85 * (1 - share)), length / 55 * (1 + share));
        }
    }

    /// <summary>One rolling wave across the sheet, filled down to its foot.</summary>
    public static void Swell(Pen pen, double y, double height, double phase, Ink water, Ink foam)
    {
        // The crest runs 60 past both sides, which keeps the ends of the wave off the sheet. It
        // departs from y by at most 1.4 times the height.
        var crest = Shapes.Curve(-60, pen.Width + 60, x => y + height * (Sin(x / 70 + phase) + 0.4 * Sin(x / 37 - 1.3 * phase)));
        pen.Fill($"{crest} V{pen.Height + 100} H-60Z", water);
        pen.Stroke(crest, foam, 4);
    }
}
