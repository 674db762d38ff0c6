namespace Kessor.Screens;

/// <summary>Names the theme on the pager's page, and buys or activates it with one button.</summary>
public sealed class ThemeShopController(UIStepSlider slider, Label themeNameLabel, Button buyButton, Label buyButtonLabel) : Component
{
    public const string ThemeBuyedVariableKey = VariableKeys.OwnedThemes;

    // The ids of the two rows in a story that does not define them: they then exist in the save alone.
    public const int SysThemeVariableId = 900_000_000;
    public const int SysThemeBuyedVariableId = 900_000_001;

    private int _lastShownPage;

    /// <summary>In page order.</summary>
    public IReadOnlyList<ThemeSlide> slides { get; init; } = [];

    public int costInCoins { get; init; } = 20;

    /// <summary>{0} is the price.</summary>
    public string buyLabelFormat { get; init; } = "Für {0} DCs aktivieren";

    public string activeLabel { get; init; } = "Aktiv";

    public string activateFreeLabel { get; init; } = "Aktivieren";

    public string confirmTitle { get; init; } = "Theme wechseln";

    /// <summary>{0} is the theme's name, {1} the price.</summary>
    public string confirmMessageFormat { get; init; } = "Möchtest du das Theme \"{0}\" für {1} DCs aktivieren?";

    private ThemeSlide? CurrentSlide => slides.Count == 0 ? null : slides[Math.Clamp(slider.CurrentPage, 0, slides.Count - 1)];

    /// <summary>Read from the save each time; an unknown key is the default theme.</summary>
    public static string GetCurrentThemeKey() =>
        ThemeConfig.NormalizeKey(StoryVariables.Find(VariableKeys.Theme)?.value) is var key && ThemeConfig.Themes.ContainsKey(key)
            ? key
            : ThemeConfig.DefaultTheme;

    /// <summary>Always holds the default theme.</summary>
    public static HashSet<string> GetPurchasedThemes()
    {
        var stored = StoryVariables.Find(ThemeBuyedVariableKey)?.value;
        return [ThemeConfig.DefaultTheme, .. stored.SplitAtCommas().Select(ThemeConfig.NormalizeKey)];
    }

    public void RefreshUi()
    {
        if (CurrentSlide is not { } slide)
            return;

        var key = ThemeConfig.NormalizeKey(slide.themeKey);
        var isActive = key == GetCurrentThemeKey();
        themeNameLabel.Text = LocalizedText.Translate(slide.displayName);
        buyButton.Interactable = !isActive;
        buyButtonLabel.Text = isActive ? LocalizedText.Translate(activeLabel)
            : GetPurchasedThemes().Contains(key) ? LocalizedText.Translate(activateFreeLabel)
            : LocalizedText.Format(buyLabelFormat, costInCoins);
    }

    public void OnBuyClicked()
    {
        var slide = CurrentSlide;
        var key = ThemeConfig.NormalizeKey(slide?.themeKey);
        if (slide is null || key.Length == 0 || key == GetCurrentThemeKey())
            return;

        var question = LocalizedText.Format(confirmMessageFormat, LocalizedText.Translate(slide.displayName), costInCoins);
        if (GetPurchasedThemes().Contains(key))
            ApplyTheme(key);
        else if (Popup.Confirm is { } popup)
            popup.Show(confirmTitle, question, () => Buy(key));
        else
            Log.Warning("[ThemeShopController] ConfirmPopup nicht gefunden - Aktion abgebrochen.");
    }

    /// <summary>Makes the theme current, and reloads the screen in the next frame so that it is built in the new colours.</summary>
    public void ApplyTheme(string themeKey) => Activate(themeKey, owned: null);

    /// <param name="owned">The themes owned with this one, when it is bought: stored in the same commit, so that a kill cannot part them.</param>
    private void Activate(string themeKey, HashSet<string>? owned)
    {
        var isStored = StoryTransaction.Commit(() =>
        {
            if (owned is not null)
                Write(ThemeBuyedVariableKey, string.Join(',', owned.Order(StringComparer.Ordinal)), SysThemeBuyedVariableId);
            Write(VariableKeys.Theme, themeKey, SysThemeVariableId);
        });
        if (!isStored)
            return;

        ThemedColor.InvalidateThemeCache();
        StartRoutine(Reload());

        static IEnumerable<Wait> Reload()
        {
            yield return Wait.Frame;
            Run.Scenes.Load(Run.Scenes.ActiveName);
        }
    }

    protected override void OnShown()
    {
        buyButton.OnClick += OnBuyClicked;
        _lastShownPage = -1;
    }

    protected override void OnHidden() => buyButton.OnClick -= OnBuyClicked;

    protected override void OnUpdate()
    {
        if (slider.CurrentPage == _lastShownPage)
            return;

        _lastShownPage = slider.CurrentPage;
        RefreshUi();
    }

    private void Buy(string key) => HoldingController.GetOrCreate().RaiseChangeMoney(-costInCoins, () =>
    {
        var owned = GetPurchasedThemes();
        Activate(key, owned.Add(key) ? owned : null);
    });

    private static void Write(string key, string value, int idOfNewRow)
    {
        var now = Run.Clock.UtcNow.UtcDateTime;
        var row = StoryVariables.Find(key) ?? new Variable { id = idOfNewRow, key = key, created_at = now };
        row.updated_at = now;
        StoryVariables.Store(row, value);
        Log.Info($"[ThemeShopController] {key} = {value}");
    }
}
