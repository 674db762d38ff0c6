namespace Kessor.Studio;

/// <summary>The light of an hour of the day.</summary>
/// <param name="Sky">From the zenith down to the horizon.</param>
/// <param name="Darkness">How far things sink into <paramref name="Shade"/>, 0 to 1.</param>
/// <param name="Stars">How bright the stars are, 0 to 1.</param>
internal sealed record Mood(Ink[] Sky, Ink FarSea, Ink NearSea, Ink Glint, Ink Shade, double Darkness, double Stars)
{
    public static readonly Mood Dusk =
        new([0x171C55, 0x3F2870, 0x86397B, 0xD2587A, 0xFFAE72], 0x4A3470, 0x0A1D3E, 0xFFD9A0, 0x120F33, 0.74, 0.8);

    public static readonly Mood Night =
        new([0x050D24, 0x0A1D42, 0x143566, 0x2A5A8C], 0x16396A, 0x061631, 0xCFE4FF, 0x06122B, 0.74, 1);

    public static readonly Mood Dawn =
        new([0x5668B0, 0xA88BC4, 0xF7A3A8, 0xFFC896, 0xFFE9B0], 0xE9A5A0, 0x44508F, 0xFFF3CC, 0x3A2B5E, 0.5, 0.15);

    public static readonly Mood Day = new([0x3F9BE0, 0x86C8F0, 0xDDF3F5], 0x4FAECB, 0x14688F, 0xFFFFFF, 0x1D3557, 0.02, 0);

    public static readonly Mood Lagoon = new([0x14607C, 0x2A93A6, 0x7CCBC0, 0xE4F2CC], 0x2F8C9C, 0x0A3350, 0xFFF3CC, 0x08243C, 0.5, 0.2);

    public static readonly Mood Storm = new([0x0D1424, 0x232F47, 0x47596E], 0x2C4759, 0x0B1B2C, 0xD5E6EE, 0x0A1322, 0.72, 0);

    public static readonly Mood Aurora = new([0x120B33, 0x24145A, 0x3B2A86, 0x3F8FAE], 0x25407E, 0x0D0C30, 0x8CF5DA, 0x0C0928, 0.8, 1);

    public static readonly Mood Golden =
        new([0x040404, 0x0C0A06, 0x2A1E08, 0x77520E, 0xE0A62A], 0x3A2A0A, 0x050504, 0xFFD566, 0x060503, 0.92, 0.8);

    /// <summary>How a colour looks in this light.</summary>
    public Ink Lit(Ink ink) => ink.Mix(Shade, Darkness);

    /// <summary>The colour of a window, which is lit when it is dark outside.</summary>
    public Ink Window => Darkness > 0.4 ? 0xFFCE73 : 0x35557A;
}
