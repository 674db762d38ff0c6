namespace Kessor.Engine;

/// <summary>
/// Implemented by widgets and components that react to input. An event goes to the object under the pointer, or to the
/// nearest of its parents that handles that kind of event.
/// </summary>
public interface IInputHandler
{
    /// <summary>What the mouse looks like over the object.</summary>
    Cursor Cursor => Cursor.Arrow;
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

public interface ITapHandler : IInputHandler
{
    /// <summary>The pointer went down and up on the object, and nothing took it for a drag in between.</summary>
    void OnTap(PointerEvent pointer);
}

public interface IPressHandler : IInputHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Follows every press: when the pointer goes up, or another object takes it for a drag.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IDragHandler : IInputHandler
{
    /// <summary>False leaves the drag to the parents, for instance because it goes the wrong way.</summary>
    bool OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IHoverHandler : IInputHandler
{
    /// <summary>The mouse moved over the object with no button down; null when it left.</summary>
    void OnHover(Vector2? position);
}

public interface IWheelHandler : IInputHandler
{
    /// <summary>False leaves the turn to the parents.</summary>
    bool OnWheel(InputEvent.Wheel wheel);
}

public interface IPinchHandler : IInputHandler
{
    /// <summary>Comes before the first <see cref="OnPinch"/> of two fingers that were not a pair before: a finger came or went.</summary>
    void OnPinchStart();

    /// <summary>Two fingers moved: <paramref name="factor"/> is their distance divided by that at the last call.</summary>
    void OnPinch(Vector2 center, float factor);
}

/// <summary>Takes keys that no focused object took, as long as nothing covers the middle of its object.</summary>
public interface IShortcutHandler
{
    bool OnShortcut(Key key);
}

/// <summary>Takes the keyboard while it is <see cref="InputRouter.Focus"/>; a press elsewhere takes the focus away.</summary>
public interface IKeyboardHandler : IInputHandler
{
    /// <summary>Where an input method should show its candidates, in screen pixels.</summary>
    Rect CaretArea { get; }

    void OnFocusChanged(bool focused);

    /// <summary>False offers the key as a shortcut.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string typed);

    void OnComposition(string pending);
}
