/*
 * Translates each WebCommand into one or more DevTools input calls on the shared pipe. Send picks
 * the case, Mouse and Keyboard build the events that come in pairs or share a shape, and
 * everything leaves through Call, which records the newest call in Delivered. Positions arrive as
 * they appear on the zoomed picture and are divided by Zoom on the way out, so Zoom has to match
 * the scale the browser holds.
 */
using static Kessor.Engine.WebCommand;

namespace Kessor.Desktop;

/// <summary>Turns the player's input into DevTools calls.</summary>
internal sealed class PageInput(DevToolsPipe pipe)
{
    private const float LargestZoom = 5;
    /// <summary>
    /// Bits of the DevTools modifiers field, so they combine with a bitwise or: Command with Shift
    /// gives 2 | 8 = 10.
    /// </summary>
    private const int ControlFlag = 2;
    private const int ShiftFlag = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The DevTools key name and Windows virtual key code of each key that is passed on. Send
    /// ignores a Press whose key is missing here.
    /// </summary>
    private static readonly Dictionary<Key, (string Name, int Code)> Keys = new()
    {
        [Key.Backspace] = ("Backspace", 8),
        [Key.Tab] = ("Tab", 9),
        [Key.Enter] = ("Enter", 13),
        [Key.PageUp] = ("PageUp", 33),
        [Key.PageDown] = ("PageDown", 34),
        [Key.End] = ("End", 35),
        [Key.Home] = ("Home", 36),
        [Key.Left] = ("ArrowLeft", 37),
        [Key.Up] = ("ArrowUp", 38),
        [Key.Right] = ("ArrowRight", 39),
        [Key.Down] = ("ArrowDown", 40),
        [Key.Delete] = ("Delete", 46),
        [Key.A] = ("a", 65),
    };

    /// <summary>The pinch zoom. The browser multiplies positions by it, and resets it for each new document.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Ends when the page has taken the last input, has refused it, or has left it unanswered for too long.</summary>
    public Task Delivered { get; private set; } = Task.CompletedTask;

    public void Send(WebCommand command)
    {
        switch (command)
        {
            case Hover hover:
                Mouse("mouseMoved", hover.Position);
                break;
            case Click click:
                // Both halves carry the same count, because the browser recognises a double click
                // by a count of 2. Delivered then stands for the release, the later of the two
                // calls.
                Mouse("mousePressed", click.Position, click.Count);
                Mouse("mouseReleased", click.Position, click.Count);
                break;
            case Scroll scroll:
                Mouse("mouseWheel", scroll.Position, distance: scroll.Distance);
                break;
            case Touch touch:
                // DevTools wants an empty point list when a touch ends. The event type is built
                // from the phase's name, so renaming a TouchPhase member changes what is sent.
                object[] touchPoints =
                    touch.Phase == TouchPhase.End ? [] : [new { x = touch.Position.X / Zoom, y = touch.Position.Y / Zoom }];
                Call("Input.dispatchTouchEvent", new { type = $"touch{touch.Phase}", touchPoints });
                break;
            case Pinch pinch:
                // Factors accumulate on the current zoom and stay between 1 and 5: at zoom 4 a
                // factor of 1.5 gives 6, which is held at 5.
                Zoom = Math.Clamp(Zoom * pinch.Factor, 1, LargestZoom);
                Call("Emulation.setPageScaleFactor", new { pageScaleFactor = Zoom });
                break;
            case Press press when Keys.ContainsKey(press.Key):
                Keyboard(press);
                break;
            case Insert { Text: var text }:
                Call("Input.insertText", new { text });
                break;
            case Compose { Pending: var text }:
                // An empty selection at the end of the text keeps the caret behind what has been
                // composed so far.
                Call("Input.imeSetComposition", new { text, selectionStart = text.Length, selectionEnd = text.Length });
                break;
        }
    }

    private void Mouse(string type, Vector2 at, int clickCount = 0, Vector2 distance = default)
    {
        // At zoom 2, a point at 300 is sent as 150, which the browser scales back to 300. A count
        // of zero, as for moves and the wheel, means no button.
        var (x, y, button) = (at.X / Zoom, at.Y / Zoom, clickCount > 0 ? "left" : "none");
        Call("Input.dispatchMouseEvent", new { type, x, y, button, clickCount, deltaX = distance.X, deltaY = distance.Y });
    }

    private void Keyboard(Press press)
    {
        // Relies on the check in Send; a key outside the table would throw here.
        var (key, windowsVirtualKeyCode) = Keys[press.Key];
        var modifiers = (press.Modifiers.HasFlag(KeyModifiers.Command) ? ControlFlag : 0)
            | (press.Modifiers.HasFlag(KeyModifiers.Shift) ? ShiftFlag : 0);
        // A key name alone enters no character, so Enter brings a carriage return as its text.
        var text = press.Key == Key.Enter ? "\r" : "";
        string[] commands = press.Key == Key.A ? ["selectAll"] : [];
        Call("Input.dispatchKeyEvent", new { type = "keyDown", key, windowsVirtualKeyCode, modifiers, text, commands });
        Call("Input.dispatchKeyEvent", new { type = "keyUp", key, windowsVirtualKeyCode, modifiers });
    }

    /// <summary>
    /// The wait gives up with a TimeoutException after Patience, but that does not withdraw the
    /// call from the pipe.
    /// </summary>
    private void Call(string method, object arguments) => Delivered = pipe.CallAsync(method, arguments).WaitAsync(Patience);
}
