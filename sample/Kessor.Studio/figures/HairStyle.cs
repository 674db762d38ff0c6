namespace Kessor.Studio;

/// <summary>Path data of a haircut around the middle of a face: what lies behind the head, and what falls over it.</summary>
internal sealed record HairStyle(string Back, string Front)
{
    private const string Parted = "M-50 4 C-58 -84 58 -84 50 4 C44 -14 26 -22 12 -42 C0 -22 -34 -18 -50 4Z";

    public static readonly HairStyle Long =
        new("M0 -70 C-70 -70 -62 0 -68 34 C-80 78 -52 96 -26 88 H26 C52 96 80 78 68 34 C62 0 70 -70 0 -70Z", Parted);

    public static readonly HairStyle Bob = new(
        "M0 -68 C-66 -68 -66 0 -64 36 Q-62 56 -36 54 H36 Q62 56 64 36 C66 0 66 -68 0 -68Z",
        "M-50 0 C-56 -82 56 -82 50 0 L42 -24 Q0 -32 -42 -24Z");

    public static readonly HairStyle Bun = new(
        "M-24 -62 a26 24 0 1 1 48 0Z M-54 8 C-72 -88 72 -88 54 8Z",
        "M-49 4 C-58 -82 58 -82 49 4 C42 -20 16 -24 0 -42 C-16 -24 -42 -20 -49 4Z");

    public static readonly HairStyle Short = new(
        "M-49 0 C-60 -80 60 -80 49 0Z",
        "M-46 0 C-62 -40 -44 -66 -20 -68 C0 -82 30 -74 44 -76 Q46 -66 42 -58 C58 -44 52 -18 46 0 "
        + "Q42 -22 32 -34 Q0 -22 -34 -32 Q-42 -20 -46 0Z");

    public static readonly HairStyle Curls = new(
        "M-48 36 a24 24 0 0 1 -20 -38 a24 24 0 0 1 8 -44 a26 26 0 0 1 36 -28 "
        + "a30 30 0 0 1 48 0 a26 26 0 0 1 36 28 a24 24 0 0 1 8 44 a24 24 0 0 1 -20 38Z",
        "M-48 -10 C-54 -78 54 -78 48 -10 a18 18 0 0 1 -18 -22 a20 20 0 0 1 -30 -4 a20 20 0 0 1 -30 4 a18 18 0 0 1 -18 22Z");

    public static readonly HairStyle Cropped =
        new("M-48 0 C-58 -80 58 -80 48 0Z", "M-46 -2 C-56 -82 56 -82 46 -2 L38 -30 Q0 -42 -38 -30Z");
}
