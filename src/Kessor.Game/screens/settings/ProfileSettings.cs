/*
 * Builds the profile card and the panel behind it, which are tied both ways: a click on the card
 * opens the panel, and closing the panel updates the card. Build makes one AvatarChoice that both
 * sides use, the panel for choosing and the card for reading CurrentPicture. Renaming is left to a
 * ChangeUsernameSetting inside the panel.
 */
namespace Kessor.Screens;

/// <summary>The player's name and avatar: the card that shows them, and the panel that changes them.</summary>
internal static class ProfileSettings
{
    public static (Button Card, SettingsPanel Panel) Build()
    {
        // The same preview and grids go to the AvatarChoice and into the panel, so what the
        // component works on is what the player sees.
        var (preview, unlocked, locked) = (new Avatar(200) { Name = "CurrentAvatar", AlignSelf = Align.Center }, Cells(), Cells());
        var avatars = new AvatarChoice(preview, unlocked, locked) { m_SelectedBackgroundColor = Palette.Accent };
        var panel = new SettingsPanel(
            "Dein Profil",
            preview,
            Rename(),
            Section("Avatar wählen", unlocked, "Du hast noch keinen Avatar.").With(avatars),
            Section("Weitere Avatare", locked, "Du hast alle Avatare freigeschaltet."));
        return (Summary(panel, avatars), panel);
    }

    private static Button Summary(SettingsPanel panel, AvatarChoice avatars)
    {
        var avatar = new Avatar(116) { Name = "PlayerAvatar", Picture = avatars.CurrentPicture };
        var name = new VariableTextRenderer(VariableKeys.UserName) { fallbackText = "Dein Profil" };
        // The card's picture is a copy taken when the card was built. Without this step it would
        // still show the old avatar after another was chosen.
        panel.Closing.Add(() =>
        {
            avatar.Picture = avatars.CurrentPicture;
            name.RefreshText();
        });
        var texts = new Column
        {
            Grow = 1,
            Spacing = 6,
            Children =
            {
                new ThemedLabel(TextRole.Heading) { Name = "PlayerName", IsRichText = false, MaxLines = 1, Components = { name } },
                new LocalizedLabel("Name und Avatar ändern", TextRole.Secondary),
            },
        };
        var arrow = new Icon(MaterialIconKind.ChevronRight, 40) { Color = Palette.Muted };
        return new Button
        {
            Name = "Profile",
            Color = Palette.Surface,
            Radius = Metrics.Radius,
            Padding = 28,
            OnClick = panel.Open,
            Children = { new Row { Spacing = 28, Children = { avatar, texts, arrow } } },
        };
    }

    private static Card Rename()
    {
        var (input, submit) = (new TextField("Dein Name") { Name = "NameInput" }, new PillButton("Name ändern"));
        var rename = new ChangeUsernameSetting(input, submit);
        // Only the field is wired here. ChangeUsernameSetting adds the same method to the button's
        // click while it is shown, so wiring the button here too would submit twice for one press.
        input.OnSubmit = rename.OnSubmitClicked;
        return new Card { Children = { new LocalizedLabel("Dein Name"), input, submit }, Components = { rename } };
    }

    /// <summary>
    /// Build calls this twice, as unlocked and locked avatars need separate grids of the same
    /// shape.
    /// </summary>
    private static DynamicFixedGridLayoutGroup Cells() => new() { columns = 4, stretchCellWidth = true, spacing = new Vector2(16) };

    private static Card Section(string titleKey, SceneObject cells, string emptyKey)
    {
        // Tested anew in each frame, so the hint follows cells that come or go after the panel is
        // built: with 0 children it shows, with 1 it is hidden.
        var empty = new LocalizedLabel(emptyKey, TextRole.Secondary);
        return new Card
        {
            Children = { new LocalizedLabel(titleKey), cells, empty },
            Components = { new EachFrame(() => empty.Active = cells.Children.Count == 0) },
        };
    }
}
