/*
 * Lists the game's sound files as works, each with a path, a peak level and a function that
 * composes its Track. The functions run only when called, so reading All composes nothing by
 * itself. Short effects are written inline through Wav, the six pops share Pop, and the longer
 * tune comes from Music.
 */
namespace Kessor.Studio;

/// <summary>The sounds of the bubble shooter, on the D major pentatonic scale so that they agree with its music.</summary>
internal static class ShooterSounds
{
    private const string Folder = "src/Kessor.BubbleShooter/assets/Sounds/BubbleShooter";
    /// <summary>
    /// Seconds. A bar of the music is eight beats, or 2.4 s, and the eight bars last 19.2 s.
    /// </summary>
    private const double Beat = 0.3;

    public static IEnumerable<IWork> All =>
    [
        Wav("Button", 0.14, () => new Track(0.1).Slide(0, 0.07, 520, 760)),
        Wav("Shoot", 0.2, () => new Track(0.16).Slide(0, 0.14, 260, 820).Noise(2400, t => 0.08 * Exp(-t / 0.03))),
        Wav("Bounce", 0.14, () => new Track(0.12).Mallet(0, 69, 0.016)),
        Wav("Stick", 0.22, () => new Track(0.12).Slide(0, 0.1, 330, 150)),
        Wav("Swap", 0.15, () => new Track(0.16).Slide(0, 0.07, 620, 420).Slide(0.07, 0.08, 440, 720)),
        Wav("Booster", 0.2, () => new Track(0.5).Melody(0, 0.05, (track, at, note) => track.Bell(at, note, 0.05), 74, 81, 86)),
        Wav("Blast", 0.45, () => new Track(0.6).Slide(0, 0.4, 130, 40).Noise(700, t => 0.6 * Exp(-t / 0.11))),
        Wav("Drop", 0.18, () => new Track(0.55).Melody(0, 0.06, (track, at, note) => track.Mallet(at, note, 0.035), 86, 83, 81, 78, 76, 74)),
        Wav("Pearl", 0.22, () => new Track(0.9).Bell(0, 90, 0.1).Bell(0.09, 93, 0.1).Bell(0.18, 98, 0.11)),
        Wav("Star", 0.22, () => new Track(0.6).Bell(0, 86, 0.09).Bell(0, 93, 0.07, 0.5)),
        Wav("Win", 0.3, () => new Track(1.6)
            .Melody(0, 0.11, (track, at, note) => track.Mallet(at, note), 74, 78, 81, 86, 81, 86)
            .Bell(0.66, 90, 0.14)),
        Wav("Lose", 0.22, () => new Track(1.3).Melody(0, 0.2, (track, at, note) => track.Mallet(at, note, 0.11), 71, 69, 66, 59)),
        Wav("CoinsPopButton", 0.24, () => new Track(0.6).Slide(0, 0.05, 400, 900).Bell(0.03, 88, 0.05).Bell(0.1, 93, 0.08)),
        .. new[] { 74, 76, 78, 81, 83, 86 }.Select((note, i) => Wav($"Pop{i + 1}", 0.22, () => Pop(note))),
        new Ogg($"{Folder}/Music.ogg", Music, 0.13),
    ];

    private static Sound Wav(string name, double peak, Func<Track> compose) => new($"{Folder}/{name}.wav", compose, peak);

    /// <summary>
    /// The pops share one upward slide and differ only in the note struck 8 ms into it, so Pop1 to
    /// Pop6 climb in pitch.
    /// </summary>
    private static Track Pop(int note) => new Track(0.16).Slide(0, 0.04, 500, 1400).Mallet(0.008, note, 0.022);

    /// <summary>Eight bars of a slow tune over broken chords; the last bar rings out, so the loop has no seam.</summary>
    private static Track Music()
    {
        // One row per bar. Each needs three notes, because the broken chord below picks them by
        // index.
        double[][] chords =
            [[50, 57, 66], [47, 54, 62], [43, 55, 62], [45, 57, 64], [50, 57, 66], [47, 54, 62], [43, 55, 62], [45, 57, 64]];
        // One row per bar, matching the chords, with four slots of two beats each; 0 is a rest.
        double[][] tune =
        [
            [78, 81, 0, 78], [74, 0, 76, 78], [83, 0, 81, 78], [76, 0, 0, 0],
            [78, 81, 0, 86], [83, 0, 81, 78], [74, 76, 78, 71], [76, 69, 0, 0],
        ];
        var track = new Track(chords.Length * 8 * Beat);
        foreach (var (bar, chord) in chords.Index())
        {
            var start = bar * 8 * Beat;
            // The chord swells from and ebbs to silence within its own bar, so neither a chord
            // change nor the loop point jumps.
            track.Hold(start, 8 * Beat, 0.6, 0.1, chord);
            // Six notes an octave up: 50, 57, 66 is played as 62, 69, 78, 69, 62, 78. The last two
            // beats of the bar stay free.
            track.Melody(start, Beat, (it, at, note) => it.Mallet(at, note + 12, 0.09, 0.22), [.. chord, chord[1], chord[0], chord[2]]);
            // Without the test a 0 would sound as a very low tone. Melody times notes by index, so
            // a rest still takes its 0.6 s.
            track.Melody(start, 2 * Beat, (it, at, note) => note > 0 ? it.Bell(at, note, 0.28, 0.3) : it, tune[bar]);
        }

        return track;
    }
}
