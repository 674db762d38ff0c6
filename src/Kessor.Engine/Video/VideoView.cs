using SkiaSharp;

namespace Kessor.Engine;

/// <summary>Shows the picture of a <see cref="VideoPlayer"/>. What lies behind shows around it and through its transparency.</summary>
public sealed class VideoView : SceneObject
{
    public VideoPlayer? Player
    {
        get;
        set
        {
            field?.PictureChanged.Remove(Invalidate);
            SetLook(ref field, value);
            value?.PictureChanged.Add(Invalidate);
        }
    }

    public ImageFit Fit { get; set => SetLook(ref field, value); } = ImageFit.Contain;

    /// <summary>Where the picture lies, in the view's coordinates, before it is cut off; empty without a picture.</summary>
    public Rect PictureRect => Player?.Picture is { } picture ? Fit.Place(picture.Size, Size) : default;

    /// <summary>A view that carries a player of its own.</summary>
    public static VideoView Of(VideoPlayer player, ImageFit fit = ImageFit.Contain) =>
        new() { Name = "Video", Player = player, Fit = fit, Components = { player } };

    protected internal override void Draw(SKCanvas canvas)
    {
        canvas.Save();
        ApplyClip(canvas);
        Player?.Picture?.Draw(canvas, PictureRect);
        canvas.Restore();
    }

    protected override void OnDestroyed() => Player = null;
}
