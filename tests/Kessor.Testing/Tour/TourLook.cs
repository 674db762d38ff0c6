namespace Kessor.Testing;

/// <summary>How the game is set for a tour.</summary>
/// <param name="Widths">Of the window in pixels, at a height of 900. The player taps in the first.</param>
public sealed record TourLook(string Language, string Theme, params int[] Widths);
