/*
 * Turns SDL events into input events for the router, and carries the router's cursor and text
 * focus back to SDL. Take runs for each event as it arrives and only queues; Follow runs after the
 * frame, when the game may have changed the cursor, focus or caret. Positions pass through At,
 * which converts window coordinates to those of the phone's screen. The last cursor, focus and
 * caret are remembered so that SDL is called only on a change.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Kessor.Desktop;

/// <summary>Passes the window's events to the game, and keeps the cursor and the input method in step with it.</summary>
internal sealed unsafe class WindowInput(GameWindow window, InputRouter router) : IDisposable
{
    /// <summary>
    /// Far beyond the top left corner, so that a pointer moved there lies over nothing on the
    /// screen.
    /// </summary>
    private static readonly Vector2 Outside = new(-10_000);

    /// <summary>
    /// Created by SDL and owned here, so Dispose has to run before the window's Dispose shuts SDL
    /// down.
    /// </summary>
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    private Cursor cursor;
    private IKeyboardHandler? focus;
    private Rect caret;
    private bool hadInput;
    private bool isMouseDown;

    public void Take(in SDL_Event happened)
    {
        if (Translate(happened) is not { } input)
            return;

        // Other mouse buttons translate to null and have returned above, so this follows the left
        // button alone. Fingers do not affect it.
        if (happened.Type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP)
            isMouseDown = input is InputEvent.PointerDown;
        hadInput = true;
        router.Enqueue(input);
    }

    /// <summary>Call after each frame.</summary>
    public void Follow(bool screenChanged)
    {
        FollowFocus();
        // The router is asked for its cursor only after input or a drawn change.
        if ((hadInput || screenChanged) && router.Cursor is var wanted && wanted != cursor)
        {
            cursor = wanted;
            SDL_SetCursor(wanted switch { Cursor.Hand => hand, Cursor.Text => beam, _ => SDL_GetDefaultCursor() });
        }

        hadInput = false;
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(beam);
    }

    /// <summary>
    /// Null drops the event. Leaving the window while the left button is held is dropped too, so a
    /// drag is not thrown to Outside halfway.
    /// </summary>
    private InputEvent? Translate(in SDL_Event it) => it.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(At(it.motion.x, it.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when it.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerDown(At(it.button.x, it.button.y)),
        SDL_EVENT_MOUSE_BUTTON_UP when it.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerUp(At(it.button.x, it.button.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE when !isMouseDown => new InputEvent.PointerMove(Outside),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(At(it.wheel.mouse_x, it.wheel.mouse_y), new Vector2(it.wheel.x, it.wheel.y)),
        SDL_EVENT_FINGER_DOWN => new InputEvent.PointerDown(At(it.tfinger), (long)it.tfinger.fingerID),
        SDL_EVENT_FINGER_MOTION => new InputEvent.PointerMove(At(it.tfinger), (long)it.tfinger.fingerID),
        SDL_EVENT_FINGER_UP => new InputEvent.PointerUp(At(it.tfinger), (long)it.tfinger.fingerID),
        SDL_EVENT_FINGER_CANCELED => new InputEvent.PointerUp(At(it.tfinger), (long)it.tfinger.fingerID, Cancelled: true),
        SDL_EVENT_KEY_DOWN => Keyboard.Translate(it.key),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Text(it.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new InputEvent.Composition(it.edit.GetText() ?? ""),
        _ => null,
    };

    private Vector2 At(float x, float y) => window.ToScreen(new Vector2(x, y));

    /// <summary>
    /// SDL gives finger positions as fractions of the window: (0.5, 0.25) in a window of 400 by 800
    /// is the point (200, 200), before ToScreen.
    /// </summary>
    private Vector2 At(in SDL_TouchFingerEvent finger) => window.ToScreen(new Vector2(finger.x, finger.y) * window.Size);

    /// <summary>
    /// Text input runs only while something has focus. Resetting the caret on a change of focus
    /// makes the new field's area get reported even where it equals the old one's, unless it is the
    /// default rectangle.
    /// </summary>
    private void FollowFocus()
    {
        // Stopping between two fields as well drops what the input method was composing for the first.
        if (router.Focus != focus)
        {
            (focus, caret) = (router.Focus, default);
            SDL_StopTextInput(window.Handle);
            if (focus is not null)
                SDL_StartTextInput(window.Handle);
        }

        if (focus is null || focus.CaretArea == caret)
            return;

        caret = focus.CaretArea;
        // Both corners are converted because pixel density changes the size as well: at density 2,
        // a caret of 4 by 40 becomes 2 by 20.
        var inWindow = Rect.FromCorners(window.ToWindow(caret.Position), window.ToWindow(caret.Position + caret.Size));
        var area = new SDL_Rect { x = (int)inWindow.X, y = (int)inWindow.Y, w = (int)inWindow.Width, h = (int)inWindow.Height };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }
}
