namespace Kessor.UI;

/// <summary>Has a view show a player's video in the video's own proportions, decoded no larger than needed.</summary>
public sealed class VideoRenderTextureAutoFit(VideoPlayer videoPlayer, VideoView rawImage) : Component
{
    private const int LargestPictureSide = 8192;

    /// <summary>Fills the view and cuts off what overflows, instead of showing the whole picture.</summary>
    public bool fillWithCrop { get; init; }

    /// <summary>The longest side of the decoded picture, in pixels; 0 or less takes the largest that can be drawn.</summary>
    public int maxDimension { get; init; } = VideoPlayer.UsualLargestSide;

    protected override void OnShown()
    {
        videoPlayer.LargestSide = maxDimension is > 0 and < LargestPictureSide ? maxDimension : LargestPictureSide;
        (rawImage.Player, rawImage.Fit) = (videoPlayer, fillWithCrop ? ImageFit.Cover : ImageFit.Contain);
    }

    protected override void OnHidden() => rawImage.Player = null;
}
