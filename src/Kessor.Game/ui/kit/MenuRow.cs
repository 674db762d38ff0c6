namespace Kessor.UI;

/// <summary>A row of a menu: icon, text and an arrow. It is named after its German key.</summary>
public sealed class MenuRow : Button
{
    public MenuRow(MaterialIconKind icon, string key)
    {
        (Name, Radius, MinHeight, Padding) = (key, Metrics.Radius - 8, 92, (20, 12));
        Label = new LocalizedLabel(key) { Grow = 1, MaxLines = 2 };
        Children.Add(new Row
        {
            Spacing = Metrics.Gap,
            Children =
            {
                new Icon(icon, 42) { Color = Palette.AccentText },
                Label,
                new Icon(MaterialIconKind.ChevronRight, 40) { Color = Palette.Muted },
            },
        });
    }

    public Label Label { get; }
}
