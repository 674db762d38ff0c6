namespace Kessor.UI;

/// <summary>A card in the middle of a dimmed screen, which keeps the pointer from what lies behind it.</summary>
public sealed class Dialog : Box
{
    public Dialog(params IEnumerable<SceneObject?> content)
    {
        (Color, CatchesPointer, Padding) = (Palette.Dim, true, (40, 96));
        Card = Add(new Column
        {
            Anchors = Anchors.Middle,
            MaxWidth = 660,
            Color = Palette.Dialog,
            BorderColor = Palette.Surface,
            BorderWidth = 2,
            Radius = 40,
            Padding = 40,
            Spacing = 28,
            Children = { content },
        });
    }

    public Column Card { get; }

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Row Buttons(params IEnumerable<Button?> buttons)
    {
        var row = new Row { Spacing = 20, Margin = new Insets(Top: 8), Children = { buttons } };
        foreach (var button in row.Children)
            (button.Grow, button.Padding) = (1, (20, 0));
        return row;
    }
}
