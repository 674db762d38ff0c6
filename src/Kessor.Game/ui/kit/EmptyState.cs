namespace Kessor.UI;

/// <summary>What a list shows in place of its rows when it has none.</summary>
public sealed class EmptyState : Column
{
    public EmptyState(MaterialIconKind icon, string key)
    {
        (Name, Anchors, Padding, Spacing) = ("EmptyState", Anchors.Middle, (96, 64), Metrics.Gap);
        Children.Add(new Icon(icon, 128) { Color = Palette.Text.WithAlpha(0.3f) });
        Children.Add(new LocalizedLabel(key) { Color = Palette.Muted, TextAlign = Align.Center });
    }
}
