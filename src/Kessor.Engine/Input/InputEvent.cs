namespace Kessor.Engine;

/// <summary>What a host reports. Positions are screen pixels; pointer 0 is the mouse, any other a finger.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Position, long Pointer = 0) : InputEvent;

    public sealed record PointerMove(Vector2 Position, long Pointer = 0) : InputEvent;

    /// <summary>A <paramref name="Cancelled"/> press ends without a tap.</summary>
    public sealed record PointerUp(Vector2 Position, long Pointer = 0, bool Cancelled = false) : InputEvent;

    /// <summary><paramref name="Steps"/> are notches; positive y is away from the player, positive x to the right.</summary>
    public sealed record Wheel(Vector2 Position, Vector2 Steps) : InputEvent;

    public sealed record KeyDown(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

    public sealed record Text(string Typed) : InputEvent;

    /// <summary>What an input method is composing; empty when it is done.</summary>
    public sealed record Composition(string Pending) : InputEvent;
}
