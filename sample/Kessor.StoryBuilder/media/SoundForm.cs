namespace Kessor.StoryBuilder;

/// <summary>
/// A form of sound that the game decodes itself. The game takes a file for the form that its first bytes begin, and
/// plays only one coding in each; whatever else a container may hold, it cannot play.
/// </summary>
/// <param name="Format">ffprobe's name of the container.</param>
/// <param name="Codec">ffprobe's name of the coding that the game plays in it.</param>
/// <param name="Name">The form as authors know it.</param>
/// <param name="Only">What the game plays of this container, said for an author whose file holds something else.</param>
internal sealed record SoundForm(string Format, string Codec, string Name, string Only)
{
    /// <summary>Enough of a file to tell the forms apart.</summary>
    public const int HeadLength = 4;

    private static readonly SoundForm Wave = new("wav", "pcm_s16le", "WAV", "in a WAV file the game plays only 16-bit samples");
    private static readonly SoundForm Vorbis = new("ogg", "vorbis", "Ogg", "in an Ogg file the game plays only Vorbis");
    private static readonly SoundForm Mpeg = new("mp3", "mp3", "MP3", "of MPEG audio the game plays only MP3");

    public static IReadOnlyList<SoundForm> All { get; } = [Mpeg, Vorbis, Wave];

    /// <returns>The form that the game takes the file for, or null when it takes it for none and plays nothing.</returns>
    public static SoundForm? Of(ReadOnlySpan<byte> head) => head switch
    {
        [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => Wave,
        [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => Vorbis,
        [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => Mpeg,
        _ => null,
    };

    /// <summary>The bounds within which the game's decoders hand out a clip at all.</summary>
    public static string? Unplayable(int sampleRate, int channels) =>
        channels is > 0 and <= 8 && sampleRate is >= 4000 and <= 192_000
            ? null
            : $"ffprobe finds {sampleRate} Hz in {channels} channel{(channels == 1 ? "" : "s")}; the game plays 4000 to 192000 Hz in 1 to 8 channels";
}
