/*
 * Builds the controls that lie over a video and hands them out as public fields. The constructor
 * nests them once: play button, time and volume share a row under the timeline, and the close
 * button stands apart in its corner. Nothing here listens to a click or a slider or touches a
 * player, so the code that holds the bar must do that and call ShowPlaying whenever playback
 * starts or stops.
 */
namespace Kessor.Multimedia;

/// <summary>What lies over a video: the close button at the top and the controls at the bottom. It only holds the widgets.</summary>
public sealed class VideoControlBar : SceneObject
{
    public readonly Button stopButton = new VideoCloseButton();
    public readonly Slider timelineSlider = new() { Name = "Timeline", Height = 72, KnobRadius = 14, FillColor = Palette.AccentText };
    public readonly Slider volumeSlider = new() { Name = "Volume", Width = 150, Height = Metrics.Touch, KnobRadius = 10 };
    public readonly Label timeText = new() { Name = "Time", FontSize = 26, Grow = 1, ShrinksToFit = true };
    public readonly Label playPauseText = new() { FontSize = 26, Weight = FontWeight.SemiBold, Grow = 1, ShrinksToFit = true };
    public readonly Icon playImg = new(MaterialIconKind.Play);
    public readonly Icon pauseImg = new(MaterialIconKind.Pause);
    public readonly Button playPauseButton;
    public readonly SceneObject controls;

    public VideoControlBar()
    {
        // Built here and not in a field initializer, because it refers to other instance fields,
        // which C# forbids there.
        playPauseButton = new Button
        {
            Name = "PlayPause",
            Color = Color.White.WithAlpha(0.18f),
            Radius = Corners.Round,
            Width = 204,
            Height = Metrics.Touch,
            Shortcut = Key.Space,
            Children = { new Row { Padding = new Insets(Left: 22, Right: 20), Spacing = 10, Children = { playImg, pauseImg, playPauseText } } },
        };
        controls = new Column
        {
            Name = "Controls",
            Anchors = Anchors.Bottom,
            Padding = new Insets(Metrics.Side, 120, Metrics.Side + 8, 44),
            Gradient = new Gradient(Color.Clear, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0.82f)),
            Spacing = 4,
            Children =
            {
                timelineSlider,
                new Row
                {
                    Spacing = Metrics.Gap,
                    Children =
                    {
                        playPauseButton,
                        timeText,
                        new Row { Spacing = 16, Children = { new Icon(MaterialIconKind.VolumeHigh, 40), volumeSlider } },
                    },
                },
            },
        };
        Children.Add([controls, stopButton]);
    }

    /// <summary>
    /// Shows what a press would do, not the current state: while the video plays, the pause icon
    /// and "Pause". The constructor chooses neither icon nor text, so call this before the bar is
    /// first seen.
    /// </summary>
    public void ShowPlaying(bool isPlaying)
    {
        (playImg.Active, pauseImg.Active) = (!isPlaying, isPlaying);
        playPauseText.Text = LocalizedText.Translate(isPlaying ? "Pause" : "Play");
    }
}
