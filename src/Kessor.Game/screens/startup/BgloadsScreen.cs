/*
 * Lays out two columns for the start of the game, one for the progress of loading and one for its
 * end, and hands their parts to a PrefetchView. BackgroundloadsController receives that view and
 * is attached to the finished frame. The layout is built once here, and this class does not decide
 * which parts are visible.
 */
namespace Kessor.Screens;

/// <summary>Asks for consent, shows the prefetch, and ends with the button into the game.</summary>
public static class BgloadsScreen
{
    public static SceneObject Build()
    {
        var bar = new ProgressBar { FillColor = Palette.Accent, TrackColor = Palette.Divider };
        // The total takes the spare width, so the percentage moves to the far end of the row.
        var (downloaded, total) = (new ThemedLabel(TextRole.Secondary), new ThemedLabel(TextRole.Secondary) { Grow = 1 });
        var percent = new ThemedLabel(TextRole.Secondary);
        var progress = new Column
        {
            Anchors = Anchors.Middle,
            Spacing = 20,
            Children =
            {
                new LocalizedLabel("Medien werden geladen …") { TextAlign = Align.Center },
                bar,
                new Row { Spacing = 8, Children = { downloaded, new ThemedLabel(TextRole.Secondary) { Text = "/" }, total, percent } },
            },
        };

        var start = new PillButton("Starten") { Shortcut = Key.Enter };
        var incomplete = new LocalizedLabel("Einige Medien konnten nicht geladen werden. Du kannst trotzdem spielen.", TextRole.Secondary)
        {
            TextAlign = Align.Center,
        };
        // With rich text off, angle brackets in the debug text appear as written instead of being
        // read as tags.
        var debug = new ThemedLabel(TextRole.Secondary) { FontSize = 20, MaxLines = 8, IsRichText = false };
        var completion = new Column { Anchors = Anchors.Middle, Spacing = Metrics.Gap, Children = { start, incomplete, debug } };

        var view = new PrefetchView(progress, bar, downloaded, total, percent, completion, incomplete, debug);
        var controller = new BackgroundloadsController(view) { DEBUG = GameSettings.Current.Dev };
        // Can be set only now: the controller needs the view, the view needs the completion
        // column, and that column already holds the button.
        start.OnClick = controller.ToHomescreen;
        return StartupFrame.Build(progress, completion).With(controller);
    }
}
