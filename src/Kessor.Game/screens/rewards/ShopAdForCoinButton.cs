/*
 * Limits paid ads with two preferences, a date and a count that holds only for that date. A press
 * shows an ad while any remain; Pay then counts it, raises the change of money and redraws label
 * and button. The display is also refreshed when the app returns to the foreground, as the day may
 * have changed meanwhile.
 */
using System.Globalization;

namespace Kessor.Screens;

/// <summary>Pays "DC" for an ad, up to a limit for each local day.</summary>
public sealed class ShopAdForCoinButton : AdButton
{
    public const string DatePrefKey = "shop_ad_coin_date";
    public const string CountPrefKey = "shop_ad_coin_count";

    private bool wasInForeground = true;

    public int rewardAmount { get; init; } = 1;

    public int dailyLimit { get; init; } = 10;

    public Label? label { get; init; }

    /// <summary>A texts key, filled with the ads that remain and the limit.</summary>
    public string labelFormat { get; init; } = "Werbung ({0}/{1})";

    private static string Today => Run.Clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// A count stored on another day reads as 0, so nothing has to be reset at midnight.
    /// </summary>
    private static int PaidToday => Run.Preferences.GetString(DatePrefKey) == Today ? Run.Preferences.GetInt(CountPrefKey) : 0;

    public static void IncrementTodayCount()
    {
        // The count goes before the date, because PaidToday compares the stored date: with today's
        // already written, yesterday's 10 would become 11 instead of 1.
        Run.Preferences.SetInt(CountPrefKey, PaidToday + 1);
        Run.Preferences.SetString(DatePrefKey, Today);
        Run.Preferences.Save();
    }

    /// <summary>
    /// Stops at 0 when more was paid than the limit allows: 10 paid with a limit of 5 gives 0, not
    /// -5.
    /// </summary>
    public int RemainingToday() => Math.Max(0, dailyLimit - PaidToday);

    public void RefreshUi()
    {
        // An ad can end after its button was destroyed, and its outcome still calls this.
        if (IsDestroyed)
            return;

        label?.Text = LocalizedText.Format(labelFormat, RemainingToday(), dailyLimit);
        Owner.Interactable = RemainingToday() > 0;
    }

    public void OnRewardButtonClicked()
    {
        if (RemainingToday() > 0)
            ShowAd(placementName: null, Pay, RefreshUi);
    }

    protected override void Press() => OnRewardButtonClicked();

    protected override void OnShown()
    {
        base.OnShown();
        RefreshUi();
    }

    // After the label's own first translation, which would otherwise replace the counts.
    protected override void OnFirstRun() => RefreshUi();

    protected override void OnUpdate()
    {
        var isInForeground = Run.Device.IsInForeground;
        if (isInForeground && !wasInForeground)
            RefreshUi();
        wasInForeground = isInForeground;
    }

    private void Pay()
    {
        // Counts for the day on which the ad ends, even if it began before midnight.
        IncrementTodayCount();
        HoldingController.GetOrCreate().RaiseChangeMoney(rewardAmount);
        RefreshUi();
    }
}
