namespace Kessor.Studio;

/// <summary>Mono sound, built up by adding voices. Times are seconds; pitches are MIDI notes (69 is 440 Hz).</summary>
internal sealed class Track(double seconds)
{
    public const int SampleRate = 44100;

    private readonly double[] _samples = new double[(int)(seconds * SampleRate)];

    public double Seconds => seconds;

    /// <summary>A struck wooden bar, which dies away within about six times <paramref name="decay"/>.</summary>
    public Track Mallet(double start, double note, double decay = 0.12, double gain = 1) => Add(start, 7 * decay, t =>
        gain * Min(1, t / 0.004) * Exp(-t / decay) * (Sine(note, t) + 0.25 * Exp(-4 * t / decay) * Sine(note + 24, t)));

    public Track Bell(double start, double note, double decay = 0.4, double gain = 1) => Add(start, 7 * decay, t =>
        gain * Min(1, t / 0.003) * Exp(-t / decay)
        * (Sine(note, t) + Exp(-t / decay) * (0.3 * Sine(note + 12, t) + 0.1 * Sine(note + 19, t))));

    /// <summary>Notes held together, swelling and ebbing over <paramref name="edge"/> seconds.</summary>
    public Track Hold(double start, double length, double edge, double gain, params double[] notes) => Add(start, length, t =>
        gain * Min(1, Min(t, length - t) / edge) * notes.Sum(note => Sine(note, t) + 0.08 * Sine(note + 12, t)));

    /// <summary>A bubble: a short tone that slides between two frequencies in hertz.</summary>
    public Track Slide(double start, double length, double from, double to) => Add(start, length, t =>
        Min(1, t / 0.005) * Pow(1 - t / length, 2) * Sin(Tau * t * (from + (to - from) * t / length / 2)));

    /// <summary>Noise for surf, wind or thunder: dull below <paramref name="cutoff"/> hertz, as loud as a function of time says.</summary>
    public Track Noise(double cutoff, Func<double, double> loudness)
    {
        var dice = new Dice((int)cutoff);
        var follow = 1 - Exp(-Tau * cutoff / SampleRate);
        double once = 0, twice = 0;
        return Add(0, seconds, t =>
        {
            once += follow * (dice.Roll(-1, 1) - once);
            twice += follow * (once - twice);
            return twice / Sqrt(follow) * loudness(t);
        });
    }

    public Track Melody(double start, double step, Func<Track, double, double, Track> play, params double[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            play(this, start + i * step, notes[i]);
        return this;
    }

    /// <summary>Fades both ends to silence.</summary>
    public Track Fade(double rise, double fall)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= Min(1, Min(i / rise, (_samples.Length - 1 - i) / fall) / SampleRate);
        return this;
    }

    /// <summary>16-bit samples that begin and end in silence, so that nothing clicks, even in a loop.</summary>
    public short[] ToPcm(double peak)
    {
        Fade(0.001, 0.02);
        var gain = peak * short.MaxValue / _samples.Max(Abs);
        return [.. _samples.Select(sample => (short)Round(sample * gain))];
    }

    private static double Sine(double note, double t) => Sin(Tau * 440 * Pow(2, (note - 69) / 12) * t);

    private Track Add(double start, double length, Func<double, double> voice)
    {
        var first = (int)(start * SampleRate);
        for (var i = 0; i < length * SampleRate && first + i < _samples.Length; i++)
            _samples[first + i] += voice((double)i / SampleRate);
        return this;
    }
}
