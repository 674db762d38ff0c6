namespace Kessor.Engine;

/// <summary>A queue of sound that the output plays at its own pace. A frame is one sample of each channel.</summary>
public interface IAudioStream : IDisposable
{
    /// <summary>Frames written and not yet played.</summary>
    int QueuedFrames { get; }

    /// <summary>From 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>1 is normal; the pitch changes with it.</summary>
    float Speed { get; set; }

    bool IsPaused { get; set; }

    /// <summary>Queues interleaved samples.</summary>
    void Write(ReadOnlySpan<float> samples);

    /// <summary>Says that nothing follows for now, so that the last frames are not held back.</summary>
    void Flush();

    /// <summary>Drops what is queued.</summary>
    void Clear();
}
