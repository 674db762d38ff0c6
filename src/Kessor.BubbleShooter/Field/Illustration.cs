namespace Kessor.BubbleShooter;

/// <summary>Small pictures of the puzzle, for explaining it.</summary>
public static class Illustration
{
    /// <summary>Width divided by height.</summary>
    public const float AspectRatio = Board.Width / Depth;

    private const float Depth = 7.5f;
    private const int BubblePixels = 72;

    private static readonly Vector2 Muzzle = new(Board.Width / 2f, Depth - 1);

    /// <summary>A shot about to be fired at a board, on a transparent ground.</summary>
    /// <param name="rows">As in a <see cref="LevelFile"/>.</param>
    /// <param name="angle">Degrees from straight up.</param>
    public static Picture Paint(string[] rows, Bubble loaded, float angle, Bubble? next = null) =>
        Picture.Paint(Board.Width * BubblePixels, (int)(Depth * BubblePixels), canvas =>
        {
            var board = LevelFile.ParseBoard(rows);
            canvas.Scale(BubblePixels);
            foreach (var (cell, bubble) in board.Bubbles)
                BubbleArt.Draw(canvas, bubble, cell.Center, 1);
            AimLine.Draw(canvas, Flight.Trace(board, Muzzle, angle), loaded, isWhole: true);
            BubbleArt.Draw(canvas, loaded, Muzzle, 1.3f);
            if (next is not { } waiting)
                return;

            BubbleArt.Draw(canvas, waiting, Muzzle - new Vector2(2.6f, 0), 0.9f);
            Icon.Draw(canvas, Glyph.SwapHorizontal, new Rect(Muzzle - new Vector2(1.9f, 0.5f), Vector2.One), Color.White);
        });
}
