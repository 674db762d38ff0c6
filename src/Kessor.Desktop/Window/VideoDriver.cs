using SDL;
using static SDL.SDL3;

namespace Kessor.Desktop;

internal static class VideoDriver
{
    /// <exception cref="StartupException">There is no display.</exception>
    public static void Start(AppInfo app)
    {
        SDL_SetAppMetadata(app.ProductName, app.Version, app.ProductName.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Left to itself, SDL falls back to a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "x11,wayland");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw StartupException.CannotRun($"there is no display to open a window on ({SDL_GetError()}).");

        // Where the system takes plain pixels, sending them through OpenGL only costs time. Wayland and macOS take none.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }
}
