namespace Kessor.Screens;

/// <summary>Builds the hints that lead to an app. Each shows only while its tutorial runs, which opening the app ends.</summary>
public static class TutorialHints
{
    private const double PulseSeconds = 1.4;

    /// <summary>A pulsing ring around an app's tile and a speech bubble over it. Taps go through both.</summary>
    public static SceneObject AtIcon(AppTutorial tutorial, Box tile)
    {
        var ring = new Box { Radius = tile.Radius, BorderColor = Palette.Gold, BorderWidth = 6 };
        var hint = new SceneObject
        {
            Name = $"Hint_{tutorial.Key}",
            IgnoreLayout = true,
            Components = { new TutorialCanvasGroupVisibility(tutorial.Key) },
            Children = { new SceneObject { IgnoresPointer = true, Children = { ring, Bubble(tutorial.AtIcon) } } },
        };
        return hint.With(new EachFrame(() =>
        {
            if (hint.Opacity == 0)
                return;

            var phase = (float)(Run.Clock.RealTime / PulseSeconds % 1);
            (ring.Scale, ring.Opacity) = (1.05f + 0.3f * phase, 1 - phase * phase);
        }));
    }

    /// <summary>For each app with a tutorial, a note under the chat's header that opens the app.</summary>
    public static SceneObject InChat()
    {
        var notes = new SceneObject
        {
            Active = false,
            Children = { PhoneApp.Installed.Select(static app => app.Tutorial is { } tutorial ? Note(app, tutorial) : null) },
        };
        return new SceneObject
        {
            Anchors = Anchors.Top,
            Margin = new Insets(Metrics.Gap, Metrics.Header + 16, Metrics.Gap),
            Children = { notes },

            // A tutorial starts a message or two early; whoever left then would miss the number to dial.
            Components = { new EachFrame(() => notes.Active = NodeController.Instance.IsIdle) },
        };
    }

    private static SceneObject Bubble(string key) => new()
    {
        Anchors = Anchors.TopCenter with { Pivot = new Vector2(0.5f, 1) },
        IgnoreLayout = true,
        Width = 224,
        Height = 72,
        Offset = new Vector2(0, -32),
        Children =
        {
            new Box { Anchors = Anchors.BottomCenter, Square = 28, Rotation = 45, Offset = new Vector2(0, 11), Color = Palette.Gold },
            new Box
            {
                Color = Palette.Gold,
                Radius = 24,
                Padding = (16, 0),
                Children =
                {
                    new LocalizedLabel(key, TextRole.Strong)
                    {
                        FontSize = 28,
                        Color = Palette.On(Palette.Gold),
                        TextAlign = Align.Center,
                        ShrinksToFit = true,
                    },
                },
            },
        },
    };

    private static Button Note(PhoneApp app, AppTutorial tutorial)
    {
        var change = new ChangeScene();
        var text = new LocalizedLabel(tutorial.InChat) { Grow = 1, FontSize = 27 };
        return new Button
        {
            Name = $"Hint_{tutorial.Key}",
            Color = Palette.Dialog,
            BorderColor = Palette.Gold,
            BorderWidth = 3,
            Radius = Metrics.Radius,
            Padding = 20,
            OnClick = () => change.OnClick(app.Scene),
            Components = { change, new TutorialCanvasGroupVisibility(tutorial.Key) },
            Children =
            {
                new Row { Spacing = 20, Children = { app.Tile(72), text, new Icon(MaterialIconKind.ChevronRight) { Color = Palette.Gold } } },
            },
        };
    }
}
