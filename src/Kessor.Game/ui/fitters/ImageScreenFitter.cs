namespace Kessor.UI;

/// <summary>On an <see cref="Image"/> that has its picture from the start, such as a wallpaper: makes it cover its parent.</summary>
public sealed class ImageScreenFitter : Component
{
    protected override void OnCreated() => Owner.KeepProportions(((Image)Owner).Picture?.Size ?? default, AspectMode.EnvelopeParent);
}
