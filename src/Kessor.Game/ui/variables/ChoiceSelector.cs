namespace Kessor.UI;

/// <summary>What selectors share: buttons of which the selected one has other colours, for its background and its first label.</summary>
public abstract class ChoiceSelector : Component
{
    public Color selectedImageColor { get; init; } = Color.White;

    public Color selectedTextColor { get; init; } = Color.White;

    public Color unselectedImageColor { get; init; } = Color.White.WithAlpha(0.5f);

    public Color unselectedTextColor { get; init; } = Color.White.WithAlpha(0.5f);

    /// <summary>
    /// Takes each colour for the nearest role of the default theme, and shows that role of the current theme. Pure white
    /// is nearest to a role that other themes make dark; switch this off for colours that are themed already.
    /// </summary>
    public bool useThemeColors { get; init; } = true;

    /// <summary>Takes the colours of a <see cref="SegmentedControl"/>, readable in every theme, in place of the four above.</summary>
    public bool usePalette { get; init; }

    /// <summary>Whether the buttons do without their hovered and pressed look.</summary>
    public bool disableButtonTransition { get; init; } = true;

    /// <summary>Makes a tap on the button call <paramref name="choose"/> while this component is shown.</summary>
    protected void Bind(Button button, Action choose)
    {
        button.ShowsState &= !disableButtonTransition;
        button.OnClick += () =>
        {
            if (IsShown)
                choose();
        };
    }

    protected void ApplyLook(Button button, bool selected)
    {
        if (usePalette)
        {
            SegmentedControl.Light(button, selected);
            return;
        }

        button.Color = Themed(selected ? selectedImageColor : unselectedImageColor);
        button.GetInChildren<Label>()?.Color = Themed(selected ? selectedTextColor : unselectedTextColor);
    }

    private Color Themed(Color color) =>
        useThemeColors ? ThemeConfig.ResolveThemedColor(color, ThemeConfig.FindClosestDefaultRole(color)) : color;
}
