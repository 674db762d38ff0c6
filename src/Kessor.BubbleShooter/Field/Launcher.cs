/*
 * Shows what the round has loaded and animates the change from one shot to the next. Fire empties
 * the ring when a shot leaves, and Reload, called once it has landed, takes the round's new
 * bubbles and runs arrival from 0 to 1. Draw derives the places and sizes of both bubbles from
 * load and arrival. The playfield calls it with a canvas measured in bubbles, while the swap
 * button and the moves label are child widgets laid over the painted sockets.
 */
using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>The loaded bubble in its ring, the next one beside it, and the number of moves left.</summary>
internal sealed class Launcher : SceneObject
{
    private const float WaitingScale = 0.72f;
    private const int FewMoves = 5;

    private static readonly Vector2 WaitingAt = FieldFrame.Muzzle + new Vector2(-2.1f, 0.5f);

    private readonly ShooterParts parts;
    private readonly Button swap;
    private readonly Label moves;
    /// <summary>
    /// What is shown, not what the round holds: it stays as it was until the next Reload, even if
    /// the round has moved on.
    /// </summary>
    private (Bubble? Current, Bubble? Next, bool Swapped) load;
    private float arrival = 1;

    public Launcher(ShooterParts parts, Action onSwap)
    {
        this.parts = parts;
        swap = Add(new Button { Name = "Swap", Radius = Corners.Round, OnClick = onSwap, Shortcut = Key.Space });
        moves = Add(parts.Heading("", 44));
        moves.Name = "Moves";
    }

    /// <summary>Rolls the round's bubbles into their places.</summary>
    public void Reload(Round round, bool swapped = false)
    {
        // A round that is over shows no bubbles, only the number of moves.
        load = round.State == RoundState.Playing ? (round.Current, round.Next, swapped) : (null, null, false);
        ShowMoves(round.MovesLeft, warn: round.State != RoundState.Won);
        arrival = 0;
        this.CancelTweens();
        this.TweenValue(0, 1, 0.2f, value => SetLook(ref arrival, value)).Eased(Ease.OutQuad);
    }

    /// <summary>
    /// Next stays in its socket during the flight and rolls over on Reload.
    /// </summary>
    public void Fire() => SetLook(ref load, load with { Current = null });

    public void ShowMoves(int count, bool warn)
    {
        moves.Text = parts.Number(count);
        moves.Color = warn && count <= FewMoves ? ShooterPalette.Gold : parts.Palette.Text;
    }

    /// <summary>Draws in bubbles from the unscrolled board's corner.</summary>
    public void Draw(SKCanvas canvas, BubbleSprites sprites, float? angle)
    {
        var (muzzle, palette) = (FieldFrame.Muzzle, parts.Palette);
        Socket(muzzle, 0.82f);
        Socket(WaitingAt, 0.54f);
        // Mirrors the waiting place across the middle, 2.1 bubbles to the right of the muzzle, for
        // the moves label.
        Socket(WaitingAt with { X = Board.Width - WaitingAt.X }, 0.66f);
        if (load.Next is not null)
            Icon.Draw(canvas, Glyph.SwapHorizontal, new Rect(WaitingAt + new Vector2(0.66f, -0.1f), new Vector2(0.62f)), palette.MutedText);

        if (load.Current is { } current)
        {
            canvas.Save();
            // Only the arrow turns with the aim. The bubble is drawn after Restore, so its mark
            // stays upright.
            canvas.RotateDegrees(angle ?? 0, muzzle.X, muzzle.Y);
            Icon.Draw(canvas, Glyph.MenuUp, new Rect(muzzle + new Vector2(-0.6f, -1.66f), new Vector2(1.2f)), BubbleArt.ColorOf(current));
            canvas.Restore();
            sprites.Draw(canvas, current, Roll(WaitingAt, muzzle, -1), float.Lerp(WaitingScale, 1.12f, arrival));
        }

        if (load.Next is { } next)
        {
            // After a swap this bubble comes from the ring and shrinks; otherwise it is new and
            // grows from nothing where it stands.
            var (at, scaleBefore) = load.Swapped ? (Roll(muzzle, WaitingAt, 1), 1) : (WaitingAt, 0);
            sprites.Draw(canvas, next, at, float.Lerp(scaleBefore, WaitingScale, arrival));
        }

        void Socket(Vector2 at, float radius)
        {
            canvas.DrawCircle(at.X, at.Y, radius, Brush.Fill(palette.Bar.WithAlpha(0.6f)));
            canvas.DrawCircle(at.X, at.Y, radius, Brush.Stroke(palette.Text.WithAlpha(0.3f), 0.05f));
        }
    }

    protected override void ArrangeChildren(Rect area)
    {
        // The playfield draws with the same calculation, so the widgets meet their sockets as long
        // as both have the same size.
        var frame = FieldFrame.In(area.Size);
        swap.Arrange(frame.Around(WaitingAt, new Vector2(1.6f)));
        moves.Arrange(frame.Around(WaitingAt with { X = Board.Width - WaitingAt.X }, new Vector2(1.3f)));
    }

    /// <summary>
    /// The sine is 0 at both ends and 1 halfway, so a bubble strays half a diameter at most.
    /// Opposite bends send swapped bubbles past each other, one above and one below.
    /// </summary>
    private Vector2 Roll(Vector2 from, Vector2 to, float bend) =>
        Vector2.Lerp(from, to, arrival) + new Vector2(0, bend * 0.5f * MathF.Sin(arrival * MathF.PI));
}
