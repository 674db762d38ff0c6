using SDL;
using static SDL.SDL_Keycode;

namespace Kessor.Desktop;

internal static class Keyboard
{
    /// <summary>Null for a key that means nothing beyond its text.</summary>
    public static InputEvent.KeyDown? Translate(in SDL_KeyboardEvent pressed) => KeyOf(pressed.key) switch
    {
        Key.None => null,

        // Held a moment too long, these would go back or confirm several times over.
        Key.Escape or Key.Enter when pressed.repeat => null,
        var key => new InputEvent.KeyDown(key, ModifiersOf(pressed.mod)),
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Control with Alt is how Windows spells AltGr, which types text.
        var isCommand = (held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return (isCommand ? KeyModifiers.Command : 0) | ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0);
    }

    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => Key.None,
    };
}
