using SkiaSharp;

namespace Kessor.Engine;

/// <summary>A box that reacts to a tap. Its children are its face.</summary>
public class Button : Box, ITapHandler, IPressHandler, IHoverHandler, IShortcutHandler
{
    private bool isHovered;

    /// <summary>What a tap does; components may add to it with <c>+=</c>.</summary>
    public Action? OnClick { get; set; }

    /// <summary>A key that presses the button while nothing covers it.</summary>
    public Key Shortcut { get; set; }

    /// <summary>Whether hovering and pressing light the button up, and not being interactable dims it.</summary>
    public bool ShowsState { get; set; } = true;

    public bool IsPressed { get; private set => SetLook(ref field, value); }

    public Cursor Cursor { get; set; } = Cursor.Hand;

    internal override float DrawnOpacity => ShowsState && !Interactable ? Opacity * 0.45f : Opacity;

    void ITapHandler.OnTap(PointerEvent pointer) => OnClick?.Invoke();

    void IPressHandler.OnPress(PointerEvent pointer) => IsPressed = true;

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        IsPressed = false;
        SetLook(ref isHovered, false);
    }

    void IHoverHandler.OnHover(Vector2? position) => SetLook(ref isHovered, position is not null);

    bool IShortcutHandler.OnShortcut(Key key)
    {
        if (key == Key.None || key != Shortcut)
            return false;

        OnClick?.Invoke();
        return true;
    }

    protected internal override void DrawOverlay(SKCanvas canvas)
    {
        base.DrawOverlay(canvas);
        if (!ShowsState || !Interactable || !(IsPressed || isHovered))
            return;

        var light = Color.A > 0.5f && Color.Brightness > 0.7f ? Color.Black : Color.White;
        DrawShape(canvas, Brush.Fill(light.WithAlpha(IsPressed ? 0.18f : 0.06f)));
    }
}
