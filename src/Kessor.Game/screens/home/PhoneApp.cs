namespace Kessor.Screens;

/// <summary>An app of the home screen.</summary>
/// <param name="Label">The German key of its name.</param>
/// <param name="Tutorial">The tutorial that points the player at this app, if any.</param>
public sealed record PhoneApp(string Label, string Scene, MaterialIconKind Icon, int TopColor, int BottomColor, AppTutorial? Tutorial = null)
{
    public static IEnumerable<PhoneApp> Installed =>
    [
        new("Chats", SceneNames.Chatlist, MaterialIconKind.ChatOutline, 0x36B3FF, 0x0A7BD6),
        new("Telefon", SceneNames.Phone, MaterialIconKind.PhoneOutline, 0x4FDC8A, 0x1A9F5A, AppTutorial.Phone),
        new("Galerie", SceneNames.Gallery, MaterialIconKind.ImageMultipleOutline, 0xFF9466, 0xE14F6C),
        new("Minigames", SceneNames.Minigamelist, MaterialIconKind.GamepadVariantOutline, 0xB388FF, 0x7348E0, AppTutorial.Minigame),
        new("Shop", SceneNames.Shop, MaterialIconKind.ShoppingOutline, 0xFF7AB0, 0xD63A82),
        new("VIP", SceneNames.Vip, MaterialIconKind.CrownOutline, 0xEFCF6E, 0xB98B22),
        new("Themes", SceneNames.Themes, MaterialIconKind.PaletteOutline, 0x45DCC0, 0x169A8C),
        new("Optionen", SceneNames.Settings, MaterialIconKind.CogOutline, 0x93A2B5, 0x566679),
        .. DeveloperApps,
    ];

    private static PhoneApp[] DeveloperApps =>
        GameSettings.Current.Dev ? [new("Dev", SceneNames.Dev, MaterialIconKind.CodeBraces, 0x4B5563, 0x1F2937)] : [];

    /// <summary>The app's icon: its symbol on a rounded square.</summary>
    public Box Tile(float size) => new()
    {
        Square = size,
        Radius = size * 0.27f,
        Gradient = new Gradient(Color.Hex(TopColor), Color.Hex(BottomColor)),
        Children = { new Icon(Icon, size * 0.56f) },
    };
}
