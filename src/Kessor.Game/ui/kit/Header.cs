namespace Kessor.UI;

/// <summary>The bar at the top of an app, under the status bar. Further children line up at its right end.</summary>
public sealed class Header : Row
{
    /// <summary>An empty bar, for a screen that fills it by itself.</summary>
    public Header()
    {
        (Name, Color, Height, Spacing) = ("Header", Palette.Header, Metrics.Header, 12);
        Padding = new Insets(Left: 4, Top: Metrics.StatusBar, Right: Metrics.Side);
    }

    /// <summary>A bar with a back button, which Esc presses too, and a title.</summary>
    public Header(string titleKey, string backScene = SceneNames.Homescreen)
        : this()
    {
        Children.Add(BackButton(backScene));
        Children.Add(new LocalizedLabel(titleKey, TextRole.Title) { Grow = 1, ShrinksToFit = true });
    }

    public static RoundButton BackButton(string scene, Color color = default)
    {
        var button = new RoundButton(MaterialIconKind.ChevronLeft, color) { Name = "Back", Shortcut = Key.Escape };
        var change = button.AddComponent(new ChangeScene());
        button.Icon.Square = 64;
        button.OnClick = () => change.OnClick(scene);
        return button;
    }
}
