using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kessor.Desktop;

/// <summary>The window, with the phone centred on black. The screen is drawn straight into its pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>At this density a point of the desktop is a density-independent pixel of a phone.</summary>
    private const float PhoneDpi = 160;

    private SKSurface? phonePixels;
    private Rect phone;
    private float contentScale;
    private bool isFitted;
    private bool isExposed;

    public GameWindow(AppInfo app)
    {
        VideoDriver.Start(app);
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(display, &usable) ? new Vector2(usable.w, usable.h) : Vector2.PositiveInfinity;
        contentScale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var size = PhoneShape.OpeningSize(room, contentScale);
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(app.ProductName, (int)size.X, (int)size.Y, flags);
        if (Handle is null)
            throw StartupException.CannotRun($"the window cannot be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, 180, 320);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In the window's own coordinates, which on some systems are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public Vector2 ToScreen(Vector2 inWindow) => inWindow * SDL_GetWindowPixelDensity(Handle) - phone.Position;

    public Vector2 ToWindow(Vector2 onScreen) => (onScreen + phone.Position) / SDL_GetWindowPixelDensity(Handle);

    public void Notice(SDL_EventType happened)
    {
        if (happened is SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
            FollowContentScale();

        isExposed |= happened is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
        isFitted &= happened is not (SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED);
    }

    /// <summary>Gives the screen the size that the window has room for, if that changed.</summary>
    public void Fit(Screen screen)
    {
        if (isFitted)
            return;

        phonePixels?.Dispose();
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null || ColorTypeOf(surface->format) is not { } colorType)
            throw StartupException.CannotRun($"this display offers no true-colour pixels to draw into. {SDL_GetError()}");

        SDL_ClearSurface(surface, 0, 0, 0, 1);
        phone = PhoneShape.Within(new Vector2(surface->w, surface->h));
        var layout = new SKImageInfo((int)phone.Width, (int)phone.Height, colorType, SKAlphaType.Premul);
        phonePixels =
            SKSurface.Create(layout, surface->pixels + (int)phone.Y * surface->pitch + (int)phone.X * layout.BytesPerPixel, surface->pitch);
        screen.Size = phone.Size;
        screen.Dpi = PhoneDpi * SDL_GetWindowDisplayScale(Handle);
        isFitted = isExposed = true;
    }

    /// <summary>Draws and shows what changed on the screen; false when nothing did.</summary>
    public bool Present(Screen screen)
    {
        // SDL can learn of a resize in the middle of a frame, and drops the pixels then; the event for it follows.
        isFitted &= SDL_WindowHasSurface(Handle);
        if (!isFitted)
            return false;

        var drawn = screen.Draw(phonePixels!.Canvas);
        var area = new SDL_Rect { x = (int)(phone.X + drawn.X), y = (int)(phone.Y + drawn.Y), w = (int)drawn.Width, h = (int)drawn.Height };
        if (isExposed)
            SDL_UpdateWindowSurface(Handle);
        else if (!drawn.IsEmpty)
            SDL_UpdateWindowSurfaceRects(Handle, &area, 1);

        isExposed = false;
        return !drawn.IsEmpty;
    }

    public void SetIcon(string pngPath)
    {
        var icon = SDL_LoadPNG(pngPath);
        var small = SDL_ScaleSurface(icon, 128, 128, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_SetWindowIcon(Handle, small);
        SDL_DestroySurface(small);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        phonePixels?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => null,
    };

    // X11 and Windows measure a window in pixels, so it has to grow by itself to keep its size on a denser display.
    private void FollowContentScale()
    {
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetDisplayForWindow(Handle)));
        if (scale == contentScale)
            return;

        var size = Vector2.Round(Size * scale / contentScale);
        SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
        contentScale = scale;
    }
}
