namespace Kessor.Multimedia;

/// <summary>The gallery app: a tab each for the pictures, videos and voice messages that the player has received.</summary>
public static class GalleryScreen
{
    public static SceneObject Build()
    {
        var tabs = new SegmentedControl("Bilder", "Videos", "Audios") { Margin = new Insets(Metrics.Side, Metrics.Gap, Metrics.Side, 8) };
        SceneObject[] panels =
        [
            List(MediaController.Image, GalleryTiles.Picture, 3, new(MaterialIconKind.ImageOutline, "Bilder aus deinen Chats erscheinen hier.")),
            List(MediaController.Video, GalleryTiles.Video, 2, new(MaterialIconKind.VideoOutline, "Videos aus deinen Chats erscheinen hier.")),
            List(MediaController.Audio, GalleryTiles.Voice, 1, new(MaterialIconKind.Waveform, "Sprachnachrichten und Anrufe erscheinen hier.")),
        ];
        tabs.Select(0);
        foreach (var (index, segment) in tabs.Segments.Index())
            segment.OnClick += () => tabs.Select(index);

        var body = new SceneObject { Grow = 1, Children = { panels }, Components = { new ContentSwitcher(tabs.Segments, panels) } };
        return PhoneScreen.App(new Header("Galerie"), new Column { Children = { tabs, body } }, Lightbox.Build());
    }

    // It starts hidden, so that its rows are read only when its tab is first opened.
    private static SceneObject List(string type, Func<SceneObject> tile, int columns, EmptyState empty)
    {
        var tiles = new Grid(columns) { Name = "Tiles", Spacing = new Vector2(12) };
        return new SceneObject
        {
            Active = false,
            Children = { new Page(tiles) { Content = { Padding = (Metrics.Side, 16) } }, empty },
            Components = { new MediaTypeList(type, tile, tiles, empty) },
        };
    }
}
