namespace Kessor.BubbleShooter;

/// <summary>The colours around the bubbles.</summary>
/// <param name="Bar">The bars above and below the field.</param>
/// <param name="Background">The top of the field.</param>
/// <param name="Water">The bottom of the field, and the booster buttons.</param>
/// <param name="Card">The popups.</param>
public sealed record ShooterPalette(Color Bar, Color Background, Color Water, Color Card, Color Accent, Color Text)
{
    public static Color Gold { get; } = Color.Hex(0xFAC716);

    public static Color Heart { get; } = Color.Hex(0xFF5470);

    public Color OnAccent => Accent.Brightness > 0.6f ? Bar : Color.White;

    public Color MutedText => Text.WithAlpha(0.72f);

    /// <summary>Lifts a pill or a lesser button off whatever lies behind it.</summary>
    public Color Veil => Text.WithAlpha(0.13f);
}
