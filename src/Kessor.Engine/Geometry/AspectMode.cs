namespace Kessor.Engine;

public enum AspectMode
{
    /// <summary>The object takes the width it is offered, and its height follows.</summary>
    WidthControlsHeight,

    /// <summary>As large as fits between its anchors.</summary>
    FitInParent,

    /// <summary>As small as still covers the space between its anchors.</summary>
    EnvelopeParent,
}
