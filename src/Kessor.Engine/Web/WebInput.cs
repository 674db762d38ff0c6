/*
 * Turns pointer, wheel, pinch and keyboard input into commands, which the session passes to its
 * page in the order they come. Positions go through the session's ToPage first, since the page
 * counts in CSS pixels. Typed text and shortcuts take separate ways: OnKey claims a key, while its
 * letter reaches the page through OnText. Copying and cutting need an answer from the page, so
 * they run a script and finish later in Copy.
 */
using static Kessor.Engine.WebCommand;

namespace Kessor.Engine;

/// <summary>Hands input on to a page. A drag reaches it as a finger, so that it scrolls and glides as on a phone.</summary>
internal sealed class WebInput(WebSession session)
    : Component, ITapHandler, IDragHandler, IHoverHandler, IWheelHandler, IPinchHandler, IKeyboardHandler
{
    private const float PixelsPerNotch = 100;

    /// <summary>
    /// One unit square at the last tap, in the pointer's own coordinates and not the page's.
    /// </summary>
    public Rect CaretArea { get; private set; }

    public void OnTap(PointerEvent pointer)
    {
        CaretArea = new Rect(pointer.Position, Vector2.One);
        session.Send(new Click(session.ToPage(pointer.Position), pointer.TapCount));
    }

    public bool OnDragStart(PointerEvent pointer)
    {
        // The finger goes down where the press began, not where the drag was recognised, so the
        // page gets the whole distance.
        session.Send(new Touch(TouchPhase.Start, session.ToPage(pointer.Start)));
        return true;
    }

    public void OnDrag(PointerEvent pointer) => session.Send(new Touch(TouchPhase.Move, session.ToPage(pointer.Position)));

    public void OnDragEnd(PointerEvent pointer) => session.Send(new Touch(TouchPhase.End, session.ToPage(pointer.Position)));

    public void OnHover(Vector2? position)
    {
        // Null, when the pointer leaves, sends nothing, so the page keeps the last position.
        if (position is { } at)
            session.Send(new Hover(session.ToPage(at)));
    }

    public bool OnWheel(InputEvent.Wheel wheel)
    {
        // The vertical sign flips: Steps of (0, -1) become a distance of (0, 100), towards the end
        // of the page.
        session.Send(new Scroll(session.ToPage(wheel.Position), wheel.Steps * new Vector2(PixelsPerNotch, -PixelsPerNotch)));
        return true;
    }

    // The page takes each step's factor on its own.
    public void OnPinchStart()
    {
    }

    public void OnPinch(Vector2 center, float factor) => session.Send(new Pinch(factor));

    public void OnFocusChanged(bool focused)
    {
    }

    public bool OnKey(Key key, KeyModifiers modifiers)
    {
        var isCommand = modifiers.HasFlag(KeyModifiers.Command);
        switch (key)
        {
            // False leaves these two unhandled; every other key counts as taken.
            case Key.Escape or Key.None:
                return false;
            case Key.V when isCommand:
                OnText(Run.Device.Clipboard);
                break;
            case Key.C or Key.X when isCommand:
                // The answer comes in a later update, and only once the view is no longer loading.
                session.Evaluate("getSelection().toString()", selected => Copy(selected, cut: key == Key.X));
                break;
            case Key.Space or Key.A or Key.C or Key.V or Key.X when !isCommand:
                // These arrive once more, as text.
                break;
            default:
                // Command with A or Space also lands here, as no text follows for those.
                session.Send(new Press(key, modifiers));
                break;
        }

        return true;
    }

    public void OnText(string typed) => session.Send(new Insert(typed));

    public void OnComposition(string pending) => session.Send(new Compose(pending));

    private void Copy(string? selected, bool cut)
    {
        // Without a selection the clipboard keeps what it had, and a cut deletes nothing.
        if (string.IsNullOrEmpty(selected))
            return;

        Run.Device.Clipboard = selected;
        if (cut)
            session.Send(new Press(Key.Delete, KeyModifiers.None));
    }
}
