namespace Kessor.UI;

/// <summary>Recolours its box or label with a role of the current theme when shown; the default theme leaves it as it is.</summary>
public sealed class ThemedColor(ThemeColorRole colorChoice, ThemedColor.TargetOption option = ThemedColor.TargetOption.Image) : Component
{
    public enum TargetOption
    {
        Image,
        Text,
    }

    public static void InvalidateThemeCache() => ThemeConfig.InvalidateThemeCache();

    // Before the repositories are ready, every theme would look like the default one.
    protected override void OnShown() => RepositoryManager.WhenReady(this, Apply);

    private void Apply()
    {
        var theme = ThemeConfig.CurrentTheme();
        if (theme == ThemeConfig.IdentityTheme || !ThemeConfig.TryGetColor(theme, colorChoice, out var color))
            return;

        if (option == TargetOption.Image && Owner is Box box)
            box.Color = color;
        else if (option == TargetOption.Text && Owner is Label label)
            label.Color = color;
    }
}
