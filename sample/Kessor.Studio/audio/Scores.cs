/*
 * Adds the voices of a score to the track it is given and returns that same track, so scores can
 * be stacked: Storm builds on WindAndWaves, which builds on Surf. Surf lies under all the others
 * except Fanfare.
 */
namespace Kessor.Studio;

/// <summary>The ambience and music of the clips.</summary>
internal static class Scores
{
    /// <summary>
    /// The hiss lags the low rumble by 0.9 / 1.5 = 0.6 s, and the cube narrows it to short crests.
    /// Both repeat about every 4.2 s.
    /// </summary>
    public static Track Surf(Track track) => track
        .Noise(420, t => 0.5 + 0.3 * Sin(1.5 * t))
        .Noise(2200, t => 0.12 * Pow(0.5 + 0.5 * Sin(1.5 * t - 0.9), 3));

    public static Track WindAndWaves(Track track) => Surf(track).Noise(900, t => 0.25 + 0.15 * Sin(2.3 * t) * Sin(0.7 * t));

    /// <summary>
    /// The thunder comes at 1.5 s. Flash alone would jump straight to full loudness; Smooth spreads
    /// the onset over 0.15 s.
    /// </summary>
    public static Track Storm(Track track) => WindAndWaves(track)
        .Noise(5000, _ => 0.08)
        .Noise(110, t => 4 * Ease.Smooth(t, 1.5, 0.15) * Ease.Flash(t, 1.5, 4));

    public static Track Blinking(Track track) =>
        Morse.Flashes.Aggregate(Surf(track), (sound, flash) => sound.Hold(flash.Start, flash.Length, 0.05, 0.3, 69));

    /// <summary>Else's tune, on a music box.</summary>
    public static Track Lullaby(Track track) => Surf(track)
        .Hold(0, 3.3, 0.8, 0.16, 55, 62, 71)
        .Hold(2.7, track.Seconds - 2.7, 0.8, 0.16, 50, 57, 66)
        .Melody(0.3, 0.45, (box, at, note) => box.Bell(at, note, 0.5), 83, 81, 79, 78, 76, 81, 78, 76, 74);

    public static Track Calm(Track track) => Surf(track)
        .Hold(0, track.Seconds, 1, 0.16, 50, 57, 66)
        .Melody(0.5, 0.5, (box, at, note) => box.Bell(at, note, 0.5, 0.7), 74, 78, 81, 83, 81, 78, 74);

    public static Track Playful(Track track) => Surf(track)
        .Melody(0.3, 0.3, (bars, at, note) => bars.Mallet(at, note, gain: 1.3), 74, 78, 81, 78, 83, 81, 78, 74, 76, 81, 78, 76, 74);

    /// <summary>
    /// The title chord begins 0.3 s early with a swell of 0.6 s, so it is at half strength when the
    /// title appears.
    /// </summary>
    public static Track Intro(Track track) => Surf(track)
        .Hold(0, 5.2, 1, 0.14, 47, 54, 62)
        .Bell(0.7, 74, 0.6)
        .Melody(IntroFilm.FirstMessage, IntroFilm.MessageGap, (phone, at, note) => phone.Mallet(at, note, 0.08), 81, 83, 86)
        .Hold(IntroFilm.TitleAt - 0.3, 2.6, 0.6, 0.18, 50, 57, 66)
        .Melody(IntroFilm.TitleAt, 0.13, (bells, at, note) => bells.Bell(at, note, 0.5, 0.7), 74, 78, 81, 86);

    /// <summary>
    /// The chords cross-fade: the first ebbs from 1.9 to 2.4 s while the second swells.
    /// </summary>
    public static Track Fanfare(Track track) => track
        .Hold(0, 2.4, 0.5, 0.14, 55, 62, 71)
        .Hold(1.9, 3.1, 0.5, 0.14, 50, 57, 66)
        .Melody(0.2, 0.2, (bells, at, note) => bells.Bell(at, note, 0.3, 0.7), 67, 71, 74, 79, 76, 81, 85, 88)
        .Melody(2, 0.08, (bells, at, note) => bells.Bell(at, note, 0.7, 0.6), 78, 81, 86, 90);
}
