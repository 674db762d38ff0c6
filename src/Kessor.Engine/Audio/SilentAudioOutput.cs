/*
 * Stands in for a sound card by counting frames instead of playing them. Each stream holds a queue
 * length and the clock time it was last worked out for; CatchUp settles the two whenever the
 * stream is read, written to or has its speed or pause changed, so no timer is needed.
 */
namespace Kessor.Engine;

/// <summary>Plays to nobody, at the pace of the game's clock: for machines without a sound card, and for tests.</summary>
public sealed class SilentAudioOutput(Clock clock) : IAudioOutput
{
    public IAudioStream Open(int sampleRate, int channels) => new SilentStream(clock, sampleRate, channels);

    private sealed class SilentStream(Clock clock, int sampleRate, int channels) : IAudioStream
    {
        private double queued;
        private double playedUntil = clock.RealTime;

        /// <summary>
        /// Rounds up so that a part-played frame still counts, and 0 means the queue has run dry.
        /// </summary>
        public int QueuedFrames => (int)Math.Ceiling(CatchUp());

        public float Volume { get; set; } = 1;

        public float Speed
        {
            get;
            // CatchUp runs before the new value is stored, so time already passed is charged at
            // the old speed.
            set => (_, field) = (CatchUp(), value);
        } = 1;

        public bool IsPaused
        {
            get;
            set => (_, field) = (CatchUp(), value);
        }

        public void Write(ReadOnlySpan<float> samples) => queued = CatchUp() + samples.Length / channels;

        public void Flush()
        {
        }

        public void Clear() => queued = 0;

        public void Dispose() => Clear();

        private double CatchUp()
        {
            if (!IsPaused)
                queued = Math.Max(0, queued - (clock.RealTime - playedUntil) * sampleRate * Speed);
            // Moves on even while paused, or resuming would play off the whole pause at once.
            playedUntil = clock.RealTime;
            return queued;
        }
    }
}
