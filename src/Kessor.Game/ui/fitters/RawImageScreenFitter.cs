namespace Kessor.UI;

/// <summary>On an object that draws pixels of its own, such as a video's frames: makes it cover its parent.</summary>
/// <param name="textureSize">Asked each frame; zero while it is not known.</param>
public sealed class RawImageScreenFitter(Func<Vector2> textureSize) : Component
{
    protected override void OnShown() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit() => Owner.KeepProportions(textureSize(), AspectMode.EnvelopeParent);
}
