/*
 * Lays out the labels and the icon in a row and attaches the two components that keep them
 * current; the labels have no text until those components write it.
 */
namespace Kessor.Screens;

/// <summary>Builds the strip at the very top: the time and the battery.</summary>
public static class StatusBar
{
    public static SceneObject Build()
    {
        // Takes the spare width, which pushes the percentage and the icon to the right end.
        var time = new ThemedLabel { FontSize = 24, Weight = FontWeight.Medium, Grow = 1 };
        var level = new ThemedLabel { FontSize = 24, Weight = FontWeight.Medium };
        // The outline stands until the first reading replaces it.
        var battery = new Icon(MaterialIconKind.BatteryOutline, 36) { Color = Palette.Text, Rotation = 90 };
        return new Row
        {
            Name = "StatusBar",
            Anchors = Anchors.Top,
            Height = Metrics.StatusBar,
            Padding = (Metrics.Side, 0),
            Spacing = 10,
            Children = { time, level, battery },
            Components = { new CurrentTimeDisplay(time), new BatteryStatusDisplay(battery, level) },
        };
    }
}
