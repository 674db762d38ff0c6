/*
 * Turns two fixed tables of link keys into settings content: the social pages become rows of a
 * card, the legal pages text buttons in a grid of two columns. Both look the addresses up while
 * the page is built, so an address that arrives later shows only after a rebuild. A social row
 * hands its key to OpenLink when tapped, whereas a legal button carries the address that was read
 * at build time.
 */
namespace Kessor.Screens;

/// <summary>The links of the settings. One without an address is left out, and so is a group with none.</summary>
internal static class SettingsLinks
{
    private static readonly (string Key, string Label, MaterialIconKind Icon)[] SocialPages =
    [
        ("bewerten", "Spiel bewerten", MaterialIconKind.StarOutline),
        ("facebook", "Facebook", MaterialIconKind.Facebook),
        ("instagram", "Instagram", MaterialIconKind.Instagram),
        ("tiktok", "TikTok", MaterialIconKind.MusicNoteOutline),
        ("merchshop", "Fanartikel", MaterialIconKind.TshirtCrewOutline),
    ];

    private static readonly (string Key, string Label)[] LegalPages =
    [
        ("impressum", "Impressum"),
        ("datenschutz", "Datenschutzerklärung"),
        ("agb", "AGB"),
        ("nutzungsbedingungen", "Nutzungsbedingungen"),
        ("jugendschutz", "Jugendschutz"),
    ];

    public static Card? Social(ExternLinkMananger links)
    {
        var rows = SocialPages
            .Where(static page => ExternLinkMananger.GetUrlByKey(page.Key) is not null)
            .Select(page => new MenuRow(page.Icon, page.Label) { OnClick = () => links.OpenLink(page.Key) })
            .ToList();
        // SettingsScreen passes this straight to its Page, null included.
        return rows.Count == 0 ? null : Card.OfRows(rows);
    }

    public static DynamicFixedGridLayoutGroup? Legal()
    {
        // TextLink gives null for a missing address, and OfType drops those nulls. With three
        // addresses set, the grid holds three buttons in two rows.
        var buttons = LegalPages
            .Select(static page => TextLink(page.Label, ExternLinkMananger.GetUrlByKey(page.Key)))
            .OfType<Button>()
            .ToList();
        return buttons.Count == 0 ? null : new DynamicFixedGridLayoutGroup
        {
            columns = 2,
            cellSize = new Vector2(Metrics.Touch),
            stretchCellWidth = true,
            keepCellAspectRatio = false,
            childAlignment = (Align.Center, Align.Start),
            Children = { buttons },
        };
    }

    /// <summary>
    /// The key here is the table's label, such as "Impressum", not the lookup key "impressum".
    /// </summary>
    private static Button? TextLink(string key, string? address) => address is null ? null : new Button
    {
        Name = key,
        Children = { new Label { Anchors = Anchors.Middle } },
        Components = { new ExternLinkButton { labelText = key, url = address, fontSize = 26, textColor = Palette.AccentText } },
    };
}
