namespace Kessor.Story;

/// <summary>The screen of a phone call, on the object <see cref="StageNames.CallScreen"/>.</summary>
public interface ICallScreen
{
    /// <summary>
    /// Rings. However the call ends, the screen runs <paramref name="onFinished"/> and then raises
    /// <c>NodeController.onSelectedNodeMessages</c> for the node.
    /// </summary>
    /// <param name="autostart">True for an outgoing call, which nobody has to accept.</param>
    void Show(Node node, bool autostart, Action? onFinished);
}
