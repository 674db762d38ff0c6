namespace Kessor.Engine;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>A random id, made once per installation.</summary>
    string Id { get; }

    AppInfo App { get; }

    bool IsMobile { get; }

    Battery Battery { get; }

    /// <summary>Whether the game has the player's attention: its window has the focus.</summary>
    bool IsInForeground { get; }

    /// <summary>Keeps the display from dimming.</summary>
    bool KeepAwake { get; set; }

    string Clipboard { get; set; }

    /// <summary>Hands a web or mail address to the system. Any other is refused: see <see cref="ExternalAddress"/>.</summary>
    bool OpenUrl(string? url);

    /// <summary>Ends the run after this frame.</summary>
    void Quit();

    /// <summary>Ends the run after this frame and starts the game again with the same options.</summary>
    void Relaunch();
}
