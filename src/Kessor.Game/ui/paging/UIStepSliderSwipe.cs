namespace Kessor.UI;

/// <summary>Turns the pages of the <see cref="UIStepSlider"/> on the same object by a sideways swipe.</summary>
public sealed class UIStepSliderSwipe : Component, IDragHandler
{
    /// <summary>The shortest swipe, in screen pixels.</summary>
    public float swipeThreshold { get; init; } = 60;

    bool IDragHandler.OnDragStart(PointerEvent pointer) => Vector2.Abs(pointer.Position - pointer.Start) is var way && way.X >= way.Y;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        var way = pointer.Position.X - pointer.Start.X;
        if (Math.Abs(way) >= swipeThreshold && Owner.Get<UIStepSlider>() is { } slider)
            slider.GoToPage(slider.CurrentPage - Math.Sign(way));
    }
}
