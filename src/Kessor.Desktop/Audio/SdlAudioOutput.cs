using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>The system's default sound device; SDL follows it when the player plugs in headphones.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const long RestAfterMs = 3000;

    private SDL_AudioDeviceID device;
    private int openStreams;
    private long lastUse = Environment.TickCount64;

    private SdlAudioOutput(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null when the machine has no sound card.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        SilenceAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        if (OpenDevice() is var device and not 0)
            return new SdlAudioOutput(device);

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public IAudioStream Open(int sampleRate, int channels)
    {
        if (device == 0 && (device = OpenDevice()) == 0)
            return new SilentAudioOutput(Run.Clock).Open(sampleRate, channels);

        openStreams++;
        return new SdlAudioStream(device, sampleRate, channels, () => (openStreams, lastUse) = (openStreams - 1, Environment.TickCount64));
    }

    /// <summary>Closes a device that has been silent for a while, as an open one keeps mixing silence. The next sound opens it.</summary>
    public void RestIfUnused()
    {
        if (openStreams == 0 && Environment.TickCount64 - lastUse > RestAfterMs)
            CloseDevice();
    }

    /// <summary>Every stream must have been disposed before.</summary>
    public void Dispose()
    {
        CloseDevice();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SDL_AudioDeviceID OpenDevice() => SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);

    private void CloseDevice()
    {
        if (device != 0)
            SDL_CloseAudioDevice(device);
        device = 0;
    }

    // On a machine without a card, ALSA would print eight lines of its own to the terminal.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
