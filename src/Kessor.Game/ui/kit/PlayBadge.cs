namespace Kessor.UI;

/// <summary>The play symbol in the middle of a video's preview, on a dark disc so that it shows on any picture.</summary>
public sealed class PlayBadge : Box
{
    public PlayBadge(float size)
    {
        (Anchors, Square, Radius, Color) = (Anchors.Center, size, Corners.Round, Color.Black.WithAlpha(0.55f));
        Children.Add(new Icon(MaterialIconKind.Play, size * 0.64f));
    }
}
