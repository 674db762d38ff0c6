/*
 * Queues input events and routes them when Dispatch runs. Pointer events feed one Gesture per
 * pressed pointer, two of which together make a pinch. Moves without a gesture become hovering,
 * and keys go to the focus first and then to shortcut handlers. Targets are looked up through
 * HitTest at the time an event is routed, not when it is queued.
 */
namespace Kessor.Engine;

/// <summary>Takes the host's events and hands them, at the start of the next frame, to the objects they concern.</summary>
public sealed class InputRouter
{
    private const double DoubleTapSeconds = 0.3;

    private readonly Queue<InputEvent> queue = new();
    /// <summary>
    /// An aborted gesture stays here until its pointer goes up, because its position is still
    /// needed for the pinch.
    /// </summary>
    private readonly Dictionary<long, Gesture> gestures = [];
    private readonly Screen screen;
    private readonly Clock clock;
    private (SceneObject? Owner, IHoverHandler? Handler) hovered;
    /// <summary>
    /// The infinite past keeps the first press from counting as a repeat.
    /// </summary>
    private (double Time, Vector2 Position, int Count) lastPress = (double.NegativeInfinity, default, 0);
    private SceneObject? focusOwner;
    private Vector2? mouse;

    // Set whenever the number of fingers changes, so that the next pinch does not go on from the one before.
    private bool isNewPinch;

    internal InputRouter(Screen screen, Clock clock) => (this.screen, this.clock) = (screen, clock);

    /// <summary>Who has the keyboard.</summary>
    public IKeyboardHandler? Focus { get; private set; }

    /// <summary>What the mouse should look like where it is now.</summary>
    public Cursor Cursor => mouse is { } at
        ? HitTest.Handlers<IInputHandler>(ObjectAt(at)).Select(static it => it.Handler.Cursor).FirstOrDefault(static it => it != Cursor.Arrow)
        : Cursor.Arrow;

    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    /// <summary>The frontmost object that catches the pointer at a screen point.</summary>
    public SceneObject? ObjectAt(Vector2 point) => HitTest.At(screen, point);

    /// <summary>Gives the keyboard to the handler on <paramref name="owner"/>, or to nobody.</summary>
    public void SetFocus(SceneObject? owner)
    {
        if (owner == focusOwner)
            return;

        // Both fields change before either handler is told, so a handler that reads Focus sees the
        // new one.
        var before = Focus;
        (focusOwner, Focus) = (owner, owner?.Get<IKeyboardHandler>());
        before?.OnFocusChanged(false);
        Focus?.OnFocusChanged(true);
    }

    internal void Dispatch()
    {
        // A focused object that was hidden or made not interactable loses the keyboard before it
        // can receive a queued key.
        if (focusOwner is not null && !HitTest.Handlers<IKeyboardHandler>(focusOwner).Any())
            Guard.Invoke(() => SetFocus(null));

        // Runs until the queue is empty, so events that a handler enqueues are still routed in
        // this call.
        while (queue.TryDequeue(out var input))
            Guard.Invoke(input, Route);
    }

    private void Route(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                Press(down);
                break;
            case InputEvent.PointerMove move:
                Move(move);
                break;
            // An up event without a gesture matches no case and is ignored.
            case InputEvent.PointerUp up when gestures.Remove(up.Pointer, out var gesture):
                isNewPinch = true;
                gesture.End(up.Position, up.Cancelled);
                break;
            case InputEvent.Wheel wheel:
                _ = HitTest.Handlers<IWheelHandler>(ObjectAt(wheel.Position)).Any(it => it.Handler.OnWheel(wheel));
                break;
            // Without a focus the comparison is null != true, so the key goes straight to the
            // shortcuts.
            case InputEvent.KeyDown key when Focus?.OnKey(key.Key, key.Modifiers) != true:
                OfferShortcut(key.Key);
                break;
            case InputEvent.Text text:
                Focus?.OnText(text.Typed);
                break;
            case InputEvent.Composition composition:
                Focus?.OnComposition(composition.Pending);
                break;
        }
    }

    private void Press(InputEvent.PointerDown down)
    {
        // A second down without an up between them ends the earlier gesture without a tap.
        if (gestures.Remove(down.Pointer, out var lost))
            lost.Abort();

        // Compared with the previous press only, so presses at 0, 0.2 and 0.4 s in one place count
        // 1, 2 and 3.
        var isRepeat = clock.RealTime - lastPress.Time < DoubleTapSeconds
            && Vector2.Distance(lastPress.Position, down.Position) < 3 * Gesture.Slop(screen);
        lastPress = (clock.RealTime, down.Position, isRepeat ? lastPress.Count + 1 : 1);
        var gesture = gestures[down.Pointer] = new Gesture(screen, clock, down, lastPress.Count);
        isNewPinch = true;
        // A second pointer ends every press and drag. The new gesture is never pressed and only
        // tracks its position.
        if (gestures.Count > 1)
        {
            foreach (var finger in gestures.Values)
                finger.Abort();
            return;
        }

        // Comes before the press, so a press handler that sets the focus itself has the last word.
        // A press where nothing takes keys clears it.
        SetFocus(HitTest.Handlers<IKeyboardHandler>(gesture.Target).FirstOrDefault().Owner);
        gesture.Press();
    }

    private void Move(InputEvent.PointerMove move)
    {
        if (move.Pointer == 0)
            mouse = move.Position;

        if (!gestures.TryGetValue(move.Pointer, out var gesture))
        {
            Hover(move.Position);
            return;
        }

        // Read before Move overwrites it, for the distance before this step.
        var before = gesture.Position;
        gesture.Move(move.Position);
        if (gestures.Count != 2)
            return;

        var other = gestures.Values.First(it => it != gesture).Position;
        // Going from 100 to 150 pixels apart gives 1.5. Distances below 1 count as 1, which rules
        // out a division by zero.
        var factor = Math.Max(1, Vector2.Distance(move.Position, other)) / Math.Max(1, Vector2.Distance(before, other));
        if (HitTest.Handlers<IPinchHandler>(gesture.Target).FirstOrDefault().Handler is not { } handler)
            return;

        if (isNewPinch)
            handler.OnPinchStart();
        isNewPinch = false;
        handler.OnPinch((move.Position + other) / 2, factor);
    }

    private void Hover(Vector2 position)
    {
        // The former handler hears null only when another one, or none, takes its place.
        var before = hovered;
        hovered = HitTest.Handlers<IHoverHandler>(ObjectAt(position)).FirstOrDefault();
        if (before.Handler != hovered.Handler && before.Owner is { IsDestroyed: false })
            before.Handler?.OnHover(null);
        hovered.Handler?.OnHover(position);
    }

    private void OfferShortcut(Key key)
    {
        // Copied into a list, so a handler may change the tree while the keys are offered.
        var frontToBack = screen.ShownLayers.SelectMany(static layer => layer.SelfAndDescendants()).Reverse().ToList();
        foreach (var it in frontToBack.Where(static it => HitTest.On<IShortcutHandler>(it).Any()))
        {
            // An object whose centre is covered is not found from the hit there, so it is passed
            // over.
            var reachable = HitTest.Handlers<IShortcutHandler>(ObjectAt(it.ScreenRect.Center));
            if (reachable.Any(found => found.Owner == it && found.Handler.OnShortcut(key)))
                return;
        }
    }
}
