using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>The system's default sound device; SDL follows it when the player plugs in headphones.</summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;

    private SdlAudioOutput(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null when the machine has no sound card.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        SilenceAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device != 0)
            return new SdlAudioOutput(device);

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public IAudioStream Open(int sampleRate, int channels) => new SdlAudioStream(device, sampleRate, channels);

    /// <summary>Every stream must have been disposed before.</summary>
    public void Dispose()
    {
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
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
