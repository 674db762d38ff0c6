namespace Kessor.BubbleShooter;

/// <summary>Holds the open popups and shows only the newest; closing it brings back the one before.</summary>
internal sealed class PopupStack : SceneObject
{
    protected override void OnChildrenChanged()
    {
        foreach (var popup in Children)
            popup.Active = popup == Children[^1];
    }
}
