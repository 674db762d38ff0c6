/*
 * Drives one level tile from the level's id, which is also the end of the preference keys for its
 * stars and its win reward. SetLevelId redraws the tile and then checks whether a first win is to
 * be celebrated. OnShown repeats it with the stored id, so stars earned in the meantime appear
 * when the tile is shown again. A click opens the level only if there is an id, a life is left and
 * the id is a number.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>A level's tile: shows its number and stars, opens it, and celebrates its first win when the player comes back.</summary>
public sealed class MinigameListItem(Button clickButton, Label idText, IReadOnlyList<Icon> stars) : Component
{
    /// <summary>
    /// Part of the key that OneTimeReward stores once it has paid, so changing this text would make
    /// rewards already paid due again.
    /// </summary>
    public const string PerLevelFirstWinPrefsPrefix = "level_first_win_overlay_done_";
    public const string FirstEverWinPrefsKey = "minigame_first_ever_win_done";
    public const int WinRewardAmount = 1;

    private string levelId = "";

    public string idPrefix { get; init; } = "ID: ";

    private int EarnedStars => Run.Preferences.GetInt(ShooterPreferences.StarsPrefix + levelId);

    public void SetLevelId(string? id)
    {
        levelId = id?.Trim() ?? "";
        idText.Text = idPrefix + levelId;
        clickButton.Interactable = levelId.Length > 0;
        UpdateStars();
        CheckAndTriggerFirstWinOverlay();
    }

    public void HandleClick()
    {
        Log.Debug($"HandleClick MinigameListItem");
        if (levelId.Length == 0)
            return;

        Log.Debug($"HandleClick MinigameListItem 1");
        if (MinigameController.GetCurrentLives() <= 0)
        {
            Log.Debug($"HandleClick MinigameListItem 2");
            HubOverlays.TryShowOverlay(HubOverlays.Lives);
            return;
        }

        Log.Debug($"HandleClick MinigameListItem 3");
        if (IntegerText.Parse(levelId) is { } level)
            MinigameController.Instance.OpenGameScreen(level);
        else
            Log.Warning("MinigameListItem: Keine passende OpenGameScreen(ID)-Methode im MinigameController gefunden.");
    }

    protected override void OnCreated() => clickButton.OnClick = HandleClick;

    protected override void OnShown()
    {
        if (levelId.Length > 0)
            SetLevelId(levelId);
    }

    private void UpdateStars()
    {
        // Stars fill from the left: with 2 earned, indexes 0 and 1 turn gold and 2 stays an
        // outline.
        foreach (var (index, star) in stars.Index())
        {
            (star.Kind, star.Color) = index < EarnedStars
                ? (MaterialIconKind.Star, Palette.Gold)
                : (MaterialIconKind.StarOutline, Palette.Text.WithAlpha(0.35f));
        }
    }

    private void CheckAndTriggerFirstWinOverlay()
    {
        var doneKey = PerLevelFirstWinPrefsPrefix + levelId;
        var lastPlayed = MinigameController.LastSelectedLevel;
        // Only the level played last can celebrate, so older wins stay quiet when the whole grid
        // is built. An id that is not a number parses to null and never matches.
        if (IntegerText.Parse(levelId) != lastPlayed || EarnedStars <= 0 || OneTimeReward.IsPaid(doneKey))
            return;

        var isFirstEver = !OneTimeReward.IsPaid(FirstEverWinPrefsKey);
        var firstIsShown = !isFirstEver || HubOverlays.TryShowOverlay(HubOverlays.FirstEverWin);
        // The normal overlay is tried even if the first one failed, but the reward is paid only
        // when each overlay that was due has been shown. Otherwise no key is set, and the next
        // SetLevelId tries again.
        if (HubOverlays.TryShowOverlay(HubOverlays.NormalWin, lastchild: !isFirstEver) && firstIsShown)
        {
            OneTimeReward.TryPay(WinRewardAmount, doneKey, FirstEverWinPrefsKey);
            return;
        }

        Log.Warning("MinigameListItem: Overlay konnte nicht angezeigt werden. "
            + $"First='{HubOverlays.FirstEverWin}', Normal='{HubOverlays.NormalWin}'");
    }
}
