using System.Globalization;

namespace Kessor.Screens;

/// <summary>A running clock. It shows the time where the story plays, whatever the device's own zone.</summary>
public sealed class CurrentTimeDisplay(Label timeText) : Component
{
    public string timeFormat { get; init; } = "HH:mm:ss";

    public string timeFormatEnglish { get; init; } = "h:mm tt";

    public string timeZoneId { get; init; } = "Europe/Berlin";

    protected override void OnFirstRun() =>
        StartRoutine(Tick(FindZone(timeZoneId) ?? FindZone("W. Europe Standard Time") ?? Run.Clock.LocalTimeZone));

    private static TimeZoneInfo? FindZone(string id) => TimeZoneInfo.TryFindSystemTimeZoneById(id, out var zone) ? zone : null;

    private IEnumerable<Wait> Tick(TimeZoneInfo tzInfo)
    {
        while (true)
        {
            var now = TimeZoneInfo.ConvertTime(Run.Clock.UtcNow, tzInfo);
            timeText.Text = LanguageHelper.CurrentLanguage() == "en"
                ? now.ToString(timeFormatEnglish, CultureInfo.InvariantCulture).ToLowerInvariant()
                : now.ToString(timeFormat, CultureInfo.CurrentCulture);

            // Waiting for the turn of the second keeps two clocks in step, and never skips a second.
            yield return Wait.Seconds(1 - now.Millisecond / 1000.0);
        }
    }
}
