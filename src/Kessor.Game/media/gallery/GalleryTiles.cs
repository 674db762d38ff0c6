/*
 * Builds the bare tiles that a MediaTypeList fills. On a refresh the list calls its factory once
 * for each row, adds the tile to the grid, then looks up the MediaItem on it and sets the medium,
 * which loads the picture or writes the texts and binds the tap. A tile must therefore carry its
 * MediaItem when it is returned.
 */
namespace Kessor.Multimedia;

/// <summary>The three kinds of tile in the gallery.</summary>
public static class GalleryTiles
{
    public const string TileName = "MediaItem";

    public static SceneObject Picture() => Thumbnail(new Icon(MaterialIconKind.ImageOutline, 72) { Color = Palette.Muted }, badge: null);

    public static SceneObject Video() => Thumbnail(placeholder: null, new PlayBadge(Metrics.Touch));

    public static SceneObject Voice()
    {
        var partner = new ThemedLabel(TextRole.Strong) { MaxLines = 1 };
        var number = new ThemedLabel(TextRole.Secondary) { MaxLines = 1 };
        var icon = new Icon(MaterialIconKind.Play, 52) { Color = Palette.On(Palette.Accent) };
        var spinner = new Spinner(48) { Active = false, Color = icon.Color };
        var progress = new ProgressBar { Height = 6, Margin = new Insets(Top: 10), FillColor = Palette.AccentText };
        var tile = new Button
        {
            Name = TileName,
            Color = Palette.Surface,
            Radius = Metrics.Radius,
            Padding = (28, 24),
            Children =
            {
                new Row
                {
                    Spacing = Metrics.Gap,
                    Children =
                    {
                        new Box { Square = Metrics.Touch, Radius = Corners.Round, Color = Palette.Accent, Children = { icon, spinner } },
                        new Column { Grow = 1, Spacing = 2, Children = { partner, number, progress } },
                    },
                },
            },
        };
        var item = new MediaItem(tile) { topText = partner, bottomText = number };
        return tile.With(item, new EachFrame(() =>
        {
            // Null outside a list, before a medium is set, or while another message is chosen; the
            // tile then shows the play icon and an empty bar. A source without a clip is still
            // loading, so the spinner replaces the icon.
            var source = tile.GetInParents<MediaTypeList>()?.SourceOf(item.GetMedia());
            spinner.Active = source is { Clip: null };
            (icon.Active, icon.Kind) = (!spinner.Active, source is { IsPlaying: true } ? MaterialIconKind.Pause : MaterialIconKind.Play);
            // Frame 300 of 1200 gives 0.25. At 1200 the bar drops back to 0, and the same test
            // rules out dividing by a clip of 0 frames.
            progress.Value = source?.Clip is { } clip && source.Frame < clip.Frames ? (float)source.Frame / clip.Frames : 0;
        }));
    }

    private static Button Thumbnail(SceneObject? placeholder, SceneObject? badge)
    {
        const float radius = 20;
        var image = new Image { Fit = ImageFit.Cover, Radius = radius };
        var tile = new Button { Name = TileName, AspectRatio = 1, Color = Palette.Surface, Radius = radius };
        // Back to front: a loaded picture hides the placeholder, and the badge stays visible above
        // it.
        tile.Children.Add([placeholder, image, badge]);
        return tile.With(new MediaItem(tile) { callImage = image });
    }
}
