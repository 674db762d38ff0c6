using System.Globalization;
using System.Text.RegularExpressions;

namespace Kessor.Vip;

/// <summary>Counts the VIP weeks, each eight days long, from the day the lounge was first opened.</summary>
public static partial class VipWeekHelper
{
    public const string WeekOverrideKey = "vip_week_override";

    private const string WeekStartKey = "vip_abo_start_unix_ms";
    private const double DaysPerWeek = 8;

    public static DateTimeOffset UnixEpoch => DateTimeOffset.UnixEpoch;

    public static bool HasWeekOverride => Override >= 0;

    private static int Override => Run.Preferences.GetInt(WeekOverrideKey, -1);

    private static long? StartMilliseconds =>
        long.TryParse(Run.Preferences.GetString(WeekStartKey), CultureInfo.InvariantCulture, out var start) ? start : null;

    /// <summary>The developer's override, else the week counted from 1, or 0 while the count has not started.</summary>
    public static int GetCurrentWeek()
    {
        if (HasWeekOverride)
            return Override;
        if (StartMilliseconds is not { } start)
            return 0;

        var days = ((Run.Clock.UtcNow - UnixEpoch).TotalMilliseconds - start) / TimeSpan.MillisecondsPerDay;
        return (int)(Math.Max(0, days) / DaysPerWeek + 1);
    }

    public static void SetWeekOverride(int week)
    {
        Run.Preferences.SetInt(WeekOverrideKey, Math.Max(0, week));
        Run.Preferences.Save();
    }

    public static void ClearWeekOverride() => Forget(WeekOverrideKey);

    public static void SetWeekStart(DateTimeOffset start)
    {
        Run.Preferences.SetString(WeekStartKey, start.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        Run.Preferences.Save();
    }

    /// <summary>Starts the count now, unless it has started; the lounge calls it when it opens.</summary>
    public static void EnsureWeekStart()
    {
        if (StartMilliseconds is null)
            SetWeekStart(Run.Clock.UtcNow);
    }

    public static void ClearWeekStart() => Forget(WeekStartKey);

    /// <summary>The address with the number in each of its "week" parameters replaced by the current week.</summary>
    public static string ApplyWeekParam(string? url) =>
        WeekParameter().Replace(url ?? "", static match => match.Groups[1].Value + GetCurrentWeek().ToString(CultureInfo.InvariantCulture));

    [GeneratedRegex(@"([?&]week=)\d+", RegexOptions.IgnoreCase)]
    private static partial Regex WeekParameter();

    private static void Forget(string key)
    {
        Run.Preferences.DeleteKey(key);
        Run.Preferences.Save();
    }
}
