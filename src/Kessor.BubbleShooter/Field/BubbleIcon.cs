using SkiaSharp;

namespace Kessor.BubbleShooter;

/// <summary>A bubble as a widget, centred in its parent unless it is anchored otherwise.</summary>
internal sealed class BubbleIcon : SceneObject
{
    private readonly Bubble bubble;

    public BubbleIcon(Bubble bubble, float size) => (this.bubble, Square, Anchors) = (bubble, size, Anchors.Center);

    protected override void Draw(SKCanvas canvas) => BubbleArt.Draw(canvas, bubble, Size / 2, Size.X);
}
