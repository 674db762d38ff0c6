namespace Kessor.Screens;

/// <summary>The backdrop and logo that stay in place through the start-up screens.</summary>
internal static class StartupFrame
{
    /// <param name="panels">Each fills the space under the logo; one shows at a time.</param>
    public static Layer Build(params IEnumerable<SceneObject> panels) => new()
    {
        Name = PhoneScreen.LayerName,
        Children =
        {
            new Column
            {
                Gradient = new Gradient(Palette.Header, Palette.Background),
                Padding = (Metrics.Side * 2, Metrics.Side * 2),
                Children =
                {
                    new Column
                    {
                        Grow = 4,
                        Justify = Align.End,
                        Spacing = 12,
                        Children =
                        {
                            new Image { Picture = Run.Resources.Picture("UI/logo"), Square = 280 },
                            new ThemedLabel(TextRole.Title) { Text = Run.Device.App.ProductName, FontSize = 72, TextAlign = Align.Center },
                        },
                    },
                    new SceneObject { Grow = 5, MaxWidth = 640, Margin = new Insets(Top: 56), Children = { panels } },
                },
            },
        },
    };
}
