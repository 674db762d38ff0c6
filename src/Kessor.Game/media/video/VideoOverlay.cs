namespace Kessor.Multimedia;

public static class VideoOverlay
{
    /// <summary>The screen's fullscreen video overlay, hidden until <see cref="FullscreenVideoOverlayPlayer.StartPlay"/>.</summary>
    /// <param name="fillWithCrop">Fills the screen instead of showing the whole picture.</param>
    /// <param name="maxDimension">The longest side that a video is decoded at, in pixels; 0 or less leaves it as it is.</param>
    public static Layer Build(bool fillWithCrop = false, int maxDimension = VideoPlayer.UsualLargestSide)
    {
        var (player, view, bar, spinner) = (new VideoPlayer(), new VideoView { Name = "Video" }, new VideoControlBar(), new Spinner(96));
        var ui = new SimpleVideoPlayerUI(player, bar);
        var root = new Box
        {
            Name = "VideoOverlayRoot",
            Active = false,
            Color = Color.Black,
            CatchesPointer = true,
            Children = { view, spinner, bar },
        };
        return new Layer
        {
            Name = "VideoOverlay",
            SortOrder = MediaLayers.Video,
            Children = { root },
            Components =
            {
                player,
                new VideoRenderTextureAutoFit(player, view) { fillWithCrop = fillWithCrop, maxDimension = maxDimension },
                ui,
                new FullscreenVideoOverlayPlayer { overlayRoot = root, simpleVideoPlayerUI = ui, spinner = spinner },
            },
        };
    }
}
