/*
 * Gives the game its view of the computer through SDL: battery, focus, screen saver, clipboard,
 * links and an installation id. Quit and Relaunch end nothing themselves; they set Ending, which
 * WindowHost checks between steps and after handling events. The battery reading and the id are
 * cached, while the other system state is asked for anew each time.
 */
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

internal sealed unsafe class SdlDevice(GameWindow window, AppInfo app, string dataFolder) : IDevice
{
    /// <summary>Asking the system for the battery can take milliseconds.</summary>
    private const long BatteryMaxAgeMs = 5000;

    /// <summary>
    /// The lowest possible value makes the first read of Battery ask the system.
    /// </summary>
    private long batteryExpiry = long.MinValue;

    /// <summary>Set once the run is to end.</summary>
    public Ending? Ending { get; private set; }

    /// <summary>
    /// Loaded on first use and then kept, so the id stays the same for the whole run even if it
    /// could not be stored.
    /// </summary>
    public string Id => field ??= LoadOrCreateId();

    public AppInfo App => app;

    public bool IsMobile => false;

    public Battery Battery
    {
        get
        {
            if (Environment.TickCount64 >= batteryExpiry)
                (field, batteryExpiry) = (ReadBattery(), Environment.TickCount64 + BatteryMaxAgeMs);
            return field;
        }
    }

    public bool IsInForeground => (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(string? url)
    {
        if (ExternalAddress.Accept(url) is not { } accepted)
            return false;
        if (SDL_OpenURL(accepted))
            return true;

        // Without the address, which may carry a token.
        Log.Warning("[Device] The system has no program that opens links.");
        return false;
    }

    /// <summary>
    /// Quit replaces a pending relaunch, whereas Relaunch gives way to an ending already set.
    /// </summary>
    public void Quit() => Ending = Desktop.Ending.Quit;

    public void Relaunch() => Ending ??= Desktop.Ending.Relaunch;

    private static Battery ReadBattery()
    {
        int percent;
        // A battery on mains power that has stopped charging below 100 percent counts as
        // NotCharging, not Full.
        var status = SDL_GetPowerInfo(null, &percent) switch
        {
            SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryStatus.Discharging,
            SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryStatus.Charging,
            SDL_PowerState.SDL_POWERSTATE_CHARGED => percent >= 100 ? BatteryStatus.Full : BatteryStatus.NotCharging,
            _ => BatteryStatus.Unknown,
        };
        // SDL reports a negative percentage when it cannot tell the charge. Otherwise 87 becomes
        // 0.87.
        return status == BatteryStatus.Unknown || percent < 0 ? Battery.None : new Battery(percent / 100f, status);
    }

    // In a file of its own, because a reset of the game wipes the preferences.
    private string LoadOrCreateId()
    {
        var path = Path.Combine(dataFolder, "installation-id");
        var made = Guid.NewGuid().ToString("N");
        try
        {
            // Parsing accepts any usual GUID notation and returns it as 32 plain digits. A missing
            // file or one without a GUID leads to a new id being written over it.
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString("N");

            AtomicFile.Write(path, Encoding.ASCII.GetBytes(made));
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Warning($"[Device] The installation id will not last: {error.Message}");
        }

        return made;
    }
}
