/*
 * Composes the phone's short sounds, each call building a new Track whose length is fixed up
 * front. Voices that would ring past that length are cut off there by Track.Add.
 */
namespace Kessor.Studio;

/// <summary>The sounds of the phone, all in D major so that they agree when they overlap.</summary>
internal static class PhoneSounds
{
    /// <summary>
    /// The second phrase starts at 0.84 s, six steps of 0.14 after the first, which leaves one step
    /// of rest after its five notes. The last low note ends at 0.84 + 7 * 0.25 = 2.59 s, just
    /// within 2.6.
    /// </summary>
    public static Track IncomingCall() => new Track(2.6)
        .Melody(0, 0.14, (track, at, note) => track.Mallet(at, note), 74, 78, 81, 86, 81)
        .Melody(0.84, 0.14, (track, at, note) => track.Mallet(at, note), 76, 81, 83, 81, 78)
        .Mallet(0, 62, 0.25, 0.6)
        .Mallet(0.84, 57, 0.25, 0.6);

    public static Track Ringback() => new Track(3).Hold(0.05, 1, 0.03, 1, 69);

    public static Track HangUp() => new Track(0.5).Melody(0, 0.15, (track, at, note) => track.Hold(at, 0.12, 0.015, 1, note), 74, 69, 62);

    public static Track Banner() => new Track(0.8).Bell(0, 81, 0.1).Bell(0.11, 86, 0.14);

    public static Track PartnerMessage() => new Track(0.36).Mallet(0, 74, 0.04, 0.7).Mallet(0.07, 81, 0.055);

    public static Track OwnMessage() => new Track(0.16).Slide(0, 0.13, 420, 1050);

    public static Track Key() => new Track(0.11).Hold(0, 0.09, 0.012, 1, 78, 86);

    public static Track Popup() => new Track(0.4).Slide(0, 0.08, 300, 620).Mallet(0.05, 78, 0.065, 0.7);

    public static Track Tip() => new Track(1).Melody(0, 0.07, (track, at, note) => track.Bell(at, note, 0.15), 86, 90, 93, 98);
}
