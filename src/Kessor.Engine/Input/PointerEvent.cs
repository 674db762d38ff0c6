namespace Kessor.Engine;

/// <summary>A pointer as a handler sees it, in screen pixels; <see cref="SceneObject.ToLocal"/> converts them.</summary>
/// <param name="Start">Where it went down.</param>
/// <param name="Delta">How far it moved since the last event.</param>
/// <param name="Velocity">Pixels per second, over the last moments.</param>
/// <param name="TapCount">2 for the second press of a double tap, and so on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Start, Vector2 Delta, Vector2 Velocity, int TapCount, bool IsTouch);
