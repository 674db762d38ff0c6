/*
 * Polls the battery in a routine that starts when the component is shown, and writes each reading
 * to the label and the icon it was given.
 */
namespace Kessor.Screens;

/// <summary>Shows the device's battery level as a symbol and a percentage.</summary>
public sealed class BatteryStatusDisplay(Icon batteryImage, Label batteryText) : Component
{
    /// <summary>Seconds between readings.</summary>
    public float refreshInterval { get; init; } = 5;

    public bool showChargingState { get; init; } = true;

    public string unknownText { get; init; } = "N/A";

    protected override void OnShown() => StartRoutine(KeepReading());

    private IEnumerable<Wait> KeepReading()
    {
        while (true)
        {
            // Comes before the wait, so the first reading appears at once.
            Show(Run.Device.Battery);
            yield return Wait.Seconds(refreshInterval);
        }
    }

    private void Show(Battery battery)
    {
        var unit = showChargingState && battery.Status == BatteryStatus.Charging ? LocalizedText.Translate("% (Lädt)") : "%";
        // A negative level counts as unknown. Levels above 1 are capped: 0.756 gives 76, and 1.2
        // gives 100.
        batteryText.Text = battery.Level < 0 ? unknownText : $"{(int)MathF.Round(Math.Min(battery.Level, 1) * 100)}{unit}";
        // The first arm that fits wins, so 0.8 gives Battery80. A negative level ends at the
        // outline.
        batteryImage.Kind = battery.Level switch
        {
            >= 0.95f => MaterialIconKind.Battery,
            >= 0.75f => MaterialIconKind.Battery80,
            >= 0.5f => MaterialIconKind.Battery50,
            >= 0.25f => MaterialIconKind.Battery30,
            _ => MaterialIconKind.BatteryOutline,
        };
    }
}
