/*
 * Queues float samples in one SDL stream bound to a playback device, and tells how many frames
 * still wait there. Writing, flushing and clearing act on that queue, while pausing takes the
 * stream off the device. Dispose destroys the stream and reports it through onClosed, by which
 * SdlAudioOutput counts the streams still open.
 */
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>SDL refuses a null stream and does nothing, so one that is disposed, or whose format it turned down, is silent and empty.</summary>
internal sealed unsafe class SdlAudioStream : IAudioStream
{
    private readonly SDL_AudioDeviceID device;
    private readonly int frameBytes;
    private SDL_AudioStream* stream;
    private Action? onClosed;

    public SdlAudioStream(SDL_AudioDeviceID device, int sampleRate, int channels, Action onClosed)
    {
        (this.device, this.onClosed) = (device, onClosed);
        frameBytes = channels * sizeof(float);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = channels, freq = sampleRate };
        // Both ends get the same format; binding sets the output end to the device's own.
        stream = SDL_CreateAudioStream(&format, &format);
        // A stream that could not be created is null and fails here too, so one warning covers
        // both.
        if (!SDL_BindAudioStream(device, stream))
            Log.Warning($"[Audio] Cannot play {channels} channels at {sampleRate} Hz: {SDL_GetError()}");
    }

    /// <summary>
    /// SDL answers -1 on failure, which counts as empty. In stereo a frame is 8 bytes, so 4096
    /// bytes are 512 frames.
    /// </summary>
    public int QueuedFrames => Math.Max(0, SDL_GetAudioStreamQueued(stream)) / frameBytes;

    public float Volume
    {
        get;
        set => SDL_SetAudioStreamGain(stream, field = Math.Clamp(value, 0, 1));
    } = 1;

    public float Speed
    {
        get;
        // Reads back as it was set; only SDL gets the limited value, so 0 stays 0 here and runs at
        // 0.01.
        set => SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(field = value, 0.01f, 100));
    } = 1;

    // Only a whole device can be paused; a single stream is taken off it instead.
    public bool IsPaused
    {
        get;
        set
        {
            if (value && !field)
                SDL_UnbindAudioStream(stream);
            else if (!value && field)
                SDL_BindAudioStream(device, stream);
            field = value;
        }
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }

    public void Flush() => SDL_FlushAudioStream(stream);

    public void Clear() => SDL_ClearAudioStream(stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        // Cleared after the call, so that a second Dispose does not count the stream as closed
        // twice.
        onClosed?.Invoke();
        onClosed = null;
    }
}
