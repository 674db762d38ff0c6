using static Kessor.Studio.Palette;

namespace Kessor.Studio;

/// <summary>The people of the story, and those a player can choose to be.</summary>
internal static class Cast
{
    private const int Fair = 0xF9D3B8, Tan = 0xE6B087, Brown = 0xB87A54, Deep = 0x86553A;

    public static readonly Person Mara = new(Fair, 0x8A3620, HairStyle.Long, Navy, Orange) { Freckles = true, Collar = Gold };
    public static readonly Person MaraInHat = Mara with { WoollyHat = Petrol.Lighter(0.1) };
    public static readonly Person Jonte = new(Brown, 0x1F1B2B, HairStyle.Short, 0x1D4466, Teal) { Collar = Orange };
    public static readonly Person Else = new(Fair, 0xF6F3F5, HairStyle.Bun, 0x553C85, Lilac) { Glasses = 0x7A5A78, Collar = White };
    public static readonly Person YoungElse = new(Fair, 0x54301C, HairStyle.Bun, 0xC9B4E8, Lilac) { Collar = White };
    public static readonly Person Hinnerk = new(Tan, 0x4A2E22, HairStyle.Cropped, Navy, Teal) { Beard = true, CaptainsCap = true };

    public static readonly Person[] Players =
    [
        new(Fair, 0xC9772E, HairStyle.Short, 0x2D5FA8, 0x8CC8FF),
        new(Deep, 0x241A24, HairStyle.Curls, Red, 0xFFD166),
        new(Fair, 0xF0C564, HairStyle.Long, Petrol, 0xFF9DB8),
        new(Tan, 0x4A2E22, HairStyle.Cropped, 0x2F6B4F, 0xA9E2A0) { Beard = true },
        new(Tan, 0x1F1B2B, HairStyle.Bob, Gold, 0xA995F5) { Glasses = Red },
        new(Deep, 0x1F1B2B, HairStyle.Cropped, Cream, 0x5FC9DE) { Glasses = Gold, Collar = Navy },
        new(Brown, 0xD9579B, HairStyle.Bun, Navy, 0xBDEBDD),
        new(Fair, 0xD5D8E0, HairStyle.Cropped, Navy, 0xFFB38A) { Beard = true, WoollyHat = Red },
    ];

    /// <summary>The group's avatar.</summary>
    public static void HarbourCircle(Pen pen)
    {
        pen.Wash(Ink.Down(0, 256, 0x86A0FF, 0x5673F5));
        pen.Put(Jonte.Draw, 70, 108, 0.62, -6);
        pen.Put(Else.Draw, 186, 110, 0.62, 6);
        pen.Put((Mara with { Clothes = Gold, Collar = Cream }).Draw, 128, 166, 0.68);
    }

    /// <summary>The weather station's avatar: a robot under a wind gauge.</summary>
    public static void WeatherStation(Pen pen)
    {
        pen.Wash(Ink.Down(0, 256, 0x9BD7FA, 0x4FA8E8));
        Sky.Cloud(pen, 36, 112, 0.45, White.Fade(0.6));
        pen.Stroke("M128 90 V44 M94 52 H162", Navy, 6);
        pen.Fill("M96 39 a13 13 0 0 0 0 26Z M160 39 a13 13 0 0 1 0 26Z", Red);
        pen.Disc(128, 44, 8, Gold);
        pen.Box(108, 190, 40, 30, Slate);
        pen.Box(62, 212, 132, 80, 0xDDE6F2, 30);
        pen.Box(42, 122, 172, 42, Slate, 12);
        pen.Box(54, 84, 148, 116, 0xF5F8FC, 36);
        pen.Box(70, 102, 116, 80, Navy, 26);
        pen.Stroke("M104 128 v10 M152 128 v10", Teal, 14);
        pen.Stroke("M113 158 Q128 170 143 158", Teal, 6);
        pen.Disc(128, 236, 9, Amber);
    }
}
