/*
 * Holds the shared colours as Ink values, each converted from its 0xRRGGBB number to a fully
 * opaque ink.
 */
namespace Kessor.Studio;

/// <summary>The colours that recur from picture to picture.</summary>
internal static class Palette
{
    public static readonly Ink White = 0xFFFFFF;
    public static readonly Ink Cream = 0xFFF4E0;
    public static readonly Ink Lamplight = 0xFFE3A3;
    public static readonly Ink Amber = 0xFFB84D;
    public static readonly Ink Gold = 0xF5C542;
    public static readonly Ink Brass = 0xD9A441;
    public static readonly Ink Orange = 0xFF9F68;
    public static readonly Ink Red = 0xE5484D;
    public static readonly Ink Pink = 0xFF7FA8;
    public static readonly Ink Lilac = 0xB9A0FF;
    public static readonly Ink Blue = 0x2E9BFF;
    public static readonly Ink Teal = 0x6FD3C7;
    public static readonly Ink Petrol = 0x0B6580;
    public static readonly Ink Green = 0x4FAE72;
    public static readonly Ink Wood = 0x9A6444;
    public static readonly Ink Slate = 0x56657F;
    public static readonly Ink Navy = 0x16294A;
    public static readonly Ink Black = 0x071426;

    /// <summary>
    /// Must stay below the colours it lists: static fields are initialised in textual order, so
    /// further up it would copy empty, transparent inks. The array is shared, so callers must not
    /// change its elements.
    /// </summary>
    public static readonly Ink[] Festive = [Amber, Pink, Teal, Orange, Lilac, Gold, Red];
}
