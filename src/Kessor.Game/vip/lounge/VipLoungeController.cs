/*
 * Runs the lounge screen from loading to leaving. The first run settles the current week and
 * starts FetchManifest, which ends either in a status text or in filled groups, tabs and a
 * selected week. Selecting a week marks its tab and rebuilds the cards, and a card's tap comes
 * back to OnItemClicked, which picks the player or the web view by the item's kind. The web view
 * and its close bar are set up at the first page and kept for later ones.
 */
namespace Kessor.Vip;

/// <summary>Fetches the manifest, shows the weeks that are due, and opens their items.</summary>
public sealed class VipLoungeController(SceneObject tabsRow, ScrollView cardList, Label statusText, SceneObject spinner) : Component
{
    private const string HomeScene = SceneNames.Homescreen;

    /// <summary>
    /// Filled by ParseJson before any tab exists, so each tab's week can be found here.
    /// </summary>
    private List<VipWeekGroup> groups = [];
    private WebViewController? webViewInstance;
    private SceneObject? webCloseBar;

    /// <summary>Builds a web view when the screen has none. Without either, pages open in the system's browser.</summary>
    public Func<SceneObject>? webViewTemplate { get; init; }

    public void GoHome()
    {
        VipMediaPlayer.StopAudio();
        CloseWebview();
        SceneLoader.LoadScene(HomeScene);
    }

    protected override void OnFirstRun()
    {
        VipWeekHelper.EnsureWeekStart();
        // EnsureWeekStart has to come first, or the count would be 0. An override of 0 still gives
        // 0, which is raised to week 1 here.
        var currentWeek = Math.Max(1, VipWeekHelper.GetCurrentWeek());
        Log.Info($"[VipLounge] Aktuelle VIP-Woche: {currentWeek}");
        StartRoutine(FetchManifest(currentWeek));
    }

    private IEnumerable<Wait> FetchManifest(int currentWeek)
    {
        spinner.Active = true;
        var request = VipManifest.Fetch();
        yield return request;
        // Goes off before the outcome is looked at, so that no branch leaves it turning.
        spinner.Active = false;

        if (!request.Succeeded)
        {
            ShowStatus("Inhalte konnten nicht geladen werden.");
            Log.Warning($"[VipLounge] JSON-Fehler: {request.Error}");
        }
        else if (!VipManifest.ParseJson(request.Text, currentWeek, out groups))
        {
            ShowStatus("Inhalte konnten nicht gelesen werden.");
        }
        else if (groups.Count == 0)
        {
            ShowStatus("Diese Woche gibt es noch keine Inhalte.");
        }
        else
        {
            BuildTabs();
            // Opens the last group unless its index is 0 or less: indexes 1, 2, 3 open 3, but 1,
            // 2, 0 open 1.
            SelectWeek(groups[^1].index > 0 ? groups[^1].index : groups[0].index);
        }
    }

    private void BuildTabs()
    {
        foreach (var week in groups.Select(static it => it.index).OrderDescending())
            tabsRow.Add(new WeekTab(week) { OnClick = () => SelectWeek(week) });
    }

    private void SelectWeek(int week)
    {
        foreach (var tab in tabsRow.Children.OfType<WeekTab>())
            tab.Mark(tab.Week == week);
        PopulateWeek(week);
    }

    /// <summary>
    /// The week must be in groups, as First throws otherwise; both callers' weeks come from there.
    /// The status is hidden before the cards are added and returns only if there are none.
    /// </summary>
    private void PopulateWeek(int week)
    {
        cardList.Content.DestroyChildren();
        cardList.StopMovement();
        (cardList.Position, statusText.Active) = (Vector2.Zero, false);

        foreach (var item in groups.First(it => it.index == week).PresentItems)
            cardList.Content.Add(CreateCard(item, week));
        if (cardList.Content.Children.Count == 0)
            ShowStatus("Für diese Woche gibt es keine Inhalte.");
    }

    private VipCard CreateCard(VipItem item, int week) => new(item, week, () => OnItemClicked(item));

    private void ShowStatus(string key) => (statusText.Text, statusText.Active) = (LocalizedText.Translate(key), true);

    private void OnItemClicked(VipItem item)
    {
        var url = VipManifest.ResolveUrl(item);
        switch (item.Kind)
        {
            case VipItemKind.Video:
                VipMediaPlayer.PlayVideo(url);
                break;
            case VipItemKind.Image:
                VipMediaPlayer.PlayImage(url);
                break;
            case VipItemKind.Audio:
                VipMediaPlayer.ToggleAudio(url);
                break;
            case VipItemKind.WebView:
                OpenWebview(url);
                break;
            default:
                Log.Warning($"[VipLounge] Unbekannter Typ '{item.type?.Trim().ToLowerInvariant()}' für '{VipManifest.DisplayName(item)}'.");
                break;
        }
    }

    private void OpenWebview(string url)
    {
        // Checked before either way of opening, so the system's browser gets only web addresses
        // too.
        if (!VipAddress.IsOnTheWeb(url))
        {
            Log.Warning($"[VipLounge] Ungültige Webview-URL: '{url}'");
            return;
        }

        // Takes the view used before, then one already in the scenes, even if switched off, and
        // only then builds the template under its own object.
        webViewInstance ??= Run.Scenes.FindAny<WebViewController>(includeInactive: true)
            ?? (webViewTemplate is null ? null : Owner.Add(webViewTemplate()).GetInChildren<WebViewController>());
        if (webViewInstance is null)
        {
            Log.Warning("[VipLounge] Kein webViewTemplate zugewiesen, die Seite öffnet im Browser.");
            Run.Device.OpenUrl(url);
            return;
        }

        // Built once for this web view. CloseWebview only hides it, so each opening has to switch
        // it on again.
        webCloseBar ??= Owner.Add(WebCloseBar.Build(webViewInstance, CloseWebview));
        webCloseBar.Active = true;
        webViewInstance.OpenUrl(url);
    }

    /// <summary>
    /// Also called by GoHome when no page has been opened, hence the null checks.
    /// </summary>
    private void CloseWebview()
    {
        webViewInstance?.SetVisibility(false);
        webCloseBar?.Active = false;
    }
}
