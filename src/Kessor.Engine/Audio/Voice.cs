/*
 * Plays a clip through its own output stream, opened on the current run when the voice is made.
 * Feed must be called regularly to top up the queue; Frame and HasEnded follow from what was
 * written less what is still queued.
 */
namespace Kessor.Engine;

/// <summary>One clip being played: keeps its stream fed a little ahead, and knows how far the output has come.</summary>
internal sealed class Voice(AudioClip clip, int startFrame) : IDisposable
{
    private const double SecondsAhead = 0.5;

    /// <summary>
    /// Counts on across loops without wrapping; the modulo with the clip's length gives the place
    /// in the clip.
    /// </summary>
    private long written = startFrame;

    public IAudioStream Stream { get; } = Run.Audio.Open(clip.SampleRate, clip.Channels);

    public int Frame => HasEnded ? clip.Frames : (int)(Math.Max(startFrame, written - Stream.QueuedFrames) % clip.Frames);

    public bool HasEnded { get; private set; }

    public void Feed(bool loop)
    {
        // At 48000 Hz the goal is 24000 frames, so with 20000 queued 4000 are added.
        var wanted = (int)(SecondsAhead * clip.SampleRate) - Stream.QueuedFrames;
        while (wanted > 0 && (loop || !IsAtEnd))
        {
            var from = (int)(written % clip.Frames);
            var count = Math.Min(wanted, clip.Frames - from);
            Stream.Write(clip.Samples.Slice(from * clip.Channels, count * clip.Channels));
            written += count;
            wanted -= count;
            if (!loop && IsAtEnd)
                Stream.Flush();
        }

        HasEnded = !loop && IsAtEnd && Stream.QueuedFrames == 0;
    }

    public void Dispose() => Stream.Dispose();

    private bool IsAtEnd => written > 0 && written % clip.Frames == 0;
}
