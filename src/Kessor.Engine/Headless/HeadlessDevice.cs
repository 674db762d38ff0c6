/*
 * Stands in for a real device with plain settable state, and records requests to open addresses,
 * quit or relaunch instead of acting on them.
 */
namespace Kessor.Engine;

/// <summary>A device whose state a test sets, and which remembers what the game asked of it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Id { get; set; } = "headless-device";

    public AppInfo App { get; set; } = AppInfo.OfThisBuild();

    public bool IsMobile { get; set; }

    public Battery Battery { get; set; } = new(0.84f, BatteryStatus.Discharging);

    public bool IsInForeground { get; set; } = true;

    public bool KeepAwake { get; set; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public bool HasQuit { get; private set; }

    public bool WantsRelaunch { get; private set; }

    public bool OpenUrl(string? url)
    {
        if (ExternalAddress.Accept(url) is not { } accepted)
            return false;

        // Keeps the form that the check returned, not the raw argument; a refused address leaves
        // the list as it was.
        OpenedUrls.Add(accepted);
        return true;
    }

    public void Quit() => HasQuit = true;

    /// <summary>
    /// Sets both flags, so only WantsRelaunch tells a relaunch from a plain quit.
    /// </summary>
    public void Relaunch() => HasQuit = WantsRelaunch = true;
}
