namespace Kessor.Multimedia;

/// <summary>The cross in the top right corner of a video, on a dark disc so that it shows on any picture. Esc presses it too.</summary>
public sealed class VideoCloseButton : Button
{
    public VideoCloseButton()
    {
        (Name, Anchors, Square, Radius) = ("CloseButton", Anchors.TopRight, Metrics.Touch, Corners.Round);
        (Color, Margin, Shortcut) = (Color.Hex(0x303030).WithAlpha(0.65f), Metrics.Side, Key.Escape);
        Children.Add(new Icon(MaterialIconKind.Close));
    }

    /// <summary>A button around a cross of a given size and place, which it may exceed so that it is easy to hit.</summary>
    /// <param name="distance">Of the cross from the corner.</param>
    /// <param name="picture">Takes the place of the cross; without one the button is invisible.</param>
    public VideoCloseButton(Vector2 size, Vector2 distance, Picture? picture)
        : this()
    {
        var outer = Vector2.Max(size, new Vector2(Metrics.Touch));
        var margin = Vector2.Abs(distance) - (outer - size) / 2;
        (Width, Height, Margin, Opacity) = (outer.X, outer.Y, new Insets(Top: margin.Y, Right: margin.X), picture is null ? 0 : 1);
        DestroyChildren();
        Children.Add(new Image { Picture = picture, Anchors = Anchors.Center, Width = size.X, Height = size.Y });
    }
}
