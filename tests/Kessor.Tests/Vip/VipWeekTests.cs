/*
 * Pins down the rules behind the VIP lounge without opening its scene: which week it is, how a
 * week gets into an address, which weeks of a manifest count, and which language an item falls
 * back to. The week tests share state through the host's preferences and clock, so the order of
 * calls within a test matters.
 */
using Kessor.Vip;

namespace Kessor.Tests;

public sealed class VipWeekTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The week is the number of full eight-day spans plus one: 24.5 days hold three, which gives
    /// week 4. A clock set back by 30 days still gives week 1.
    /// </summary>
    [Theory]
    [InlineData(-30, 1)]
    [InlineData(7.9, 1)]
    [InlineData(8, 2)]
    [InlineData(24.5, 4)]
    public void A_week_lasts_eight_days_from_the_first_opening(double daysLater, int week)
    {
        // Before the first opening the week is 0. The second EnsureWeekStart must keep the stored
        // start; if it moved it, each row would give week 1.
        Assert.Equal(0, VipWeekHelper.GetCurrentWeek());
        VipWeekHelper.EnsureWeekStart();
        ((ManualTime)host.Run.Platform.Time).Now += TimeSpan.FromDays(daysLater);
        VipWeekHelper.EnsureWeekStart();
        Assert.Equal(week, VipWeekHelper.GetCurrentWeek());

        // A negative override is raised to 0 but still counts as set.
        VipWeekHelper.SetWeekOverride(-4);
        Assert.Equal((0, true), (VipWeekHelper.GetCurrentWeek(), VipWeekHelper.HasWeekOverride));
        VipWeekHelper.ClearWeekOverride();
        Assert.Equal(week, VipWeekHelper.GetCurrentWeek());

        Run.Preferences.SetString("vip_abo_start_unix_ms", "soon");
        Assert.Equal(0, VipWeekHelper.GetCurrentWeek());
    }

    /// <summary>
    /// Each match keeps its own spelling, "week" or "Week". An empty value and the longer name
    /// "myweek" are left alone.
    /// </summary>
    [Theory]
    [InlineData("http://a/?week=1&x=2&Week=33", "http://a/?week=5&x=2&Week=5")]
    [InlineData("http://a/?week=&myweek=1", "http://a/?week=&myweek=1")]
    public void Only_whole_week_parameters_with_a_number_are_replaced(string url, string expected)
    {
        VipWeekHelper.SetWeekOverride(5);
        Assert.Equal(expected, VipWeekHelper.ApplyWeekParam(url));
    }

    /// <summary>
    /// With week 2 current, week 3 is dropped, as are null entries and weeks with missing or empty
    /// items. A missing index counts as 0, and a list holding only null is not empty, hence "0 2".
    /// "[]" is readable but has no weeks, while "{}" is not a manifest.
    /// </summary>
    [Theory]
    [InlineData(""" [{"index":2,"items":[{}]}, null, {"index":3,"items":[{}]}, {"items":[null]}, {"index":1,"items":[]}, {"index":1}]""", "0 2")]
    [InlineData("""{"weeks":[{"index":1,"items":[{"new":true}]}]}""", "1")]
    [InlineData("[]", "")]
    [InlineData("{}", null)]
    [InlineData(" ", null)]
    [InlineData("<html>", null)]
    public void The_manifest_keeps_the_weeks_so_far_that_have_items(string json, string? weeks)
    {
        var isRead = VipManifest.ParseJson(json, currentWeek: 2, out var groups);
        Assert.Equal(weeks, isRead ? string.Join(' ', groups.Select(static it => it.index)) : null);
    }

    /// <summary>
    /// Name and address fall back separately: "en" has a blank name but its own full address, "pt"
    /// a name but no address. Only relative addresses get the asset host in front.
    /// </summary>
    [Theory]
    [InlineData("fr", "intern", "https://assets/de")]
    [InlineData("en", "intern", "http://elsewhere/en")]
    [InlineData("pt", "Nome", "https://assets/de")]
    public void Names_and_addresses_fall_back_to_German(string language, string name, string url)
    {
        host.Run.Set(new GameSettings { AssetHost = "https://assets" });
        SessionData.Language = language;
        var item = new VipItem
        {
            name_intern = "intern",
            name_public_en = " ",
            name_public_pt = "Nome",
            url = "/de",
            url_en = "http://elsewhere/en",
            type = "Audio ",
        };
        Assert.Equal(
            (name, url, "abspielen"), (VipManifest.DisplayName(item), VipManifest.ResolveUrl(item), VipManifest.ButtonLabel(item)));
    }
}
