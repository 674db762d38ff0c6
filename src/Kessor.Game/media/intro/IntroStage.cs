/*
 * Builds the object tree for one showing of the intro out of the settings of an
 * Mp4ThenWebmUiPlayer: two players, one view, a cover and, if wanted, a close button. The settings
 * are read once, in the constructor, so a later change to them needs a new stage. Nothing is
 * attached or started here; that is left to whoever takes Root and the players.
 */
namespace Kessor.Multimedia;

/// <summary>The objects that one showing of the intro is played on.</summary>
internal sealed class IntroStage
{
    public IntroStage(Mp4ThenWebmUiPlayer intro)
    {
        Webm.Loop = intro.loopWebm;
        // The one view begins on the MP4 player; showing the WebM means giving it the other
        // player.
        Video = new VideoView
        {
            Name = "Video",
            Player = Mp4,
            Fit = intro.fitMode == FitMode.Cover ? ImageFit.Cover : ImageFit.Contain,
        };
        Cover = BuildCover(intro);
        var runtime = new Box
        {
            Name = Mp4ThenWebmUiPlayer.RuntimeRootName,
            IgnoreLayout = true,
            Color = intro.showBackground ? intro.backgroundColor : Color.Clear,
            CatchesPointer = intro.showBackground,
            Children =
            {
                Video,
                new SceneObject { Name = "MP4_Player", Components = { Mp4 } },
                new SceneObject { Name = "WebM_Player", Components = { Webm } },
                intro.showCloseButton ? BuildCloseButton(intro) : null,
                Cover,
            },
        };
        // A layer of its own is made only if the intro asks for one and its owner has none above
        // it, so the owner must be in its place in the tree by now. Otherwise Root is the plain
        // box.
        var needsLayer = intro.createScreenLayerIfMissing && intro.Owner.GetInParents<Layer>() is null;
        Root = needsLayer ? new Layer { SortOrder = MediaLayers.Video, Children = { runtime } } : runtime;
    }

    public SceneObject Root { get; }

    public VideoPlayer Mp4 { get; } = new();

    public VideoPlayer Webm { get; } = new();

    public VideoView Video { get; }

    public Layer Cover { get; }

    private static Picture? Sprite(string? path) => path is null ? null : Run.Resources.Picture(path);

    /// <summary>
    /// Each side of the button is at least 1: a size of (0, 80) becomes (1, 80).
    /// </summary>
    private static Button BuildCloseButton(Mp4ThenWebmUiPlayer intro) =>
        new VideoCloseButton(Vector2.Max(Vector2.One, intro.closeButtonSize), intro.closeButtonPadding, Sprite(intro.closeSprite))
        {
            OnClick = intro.Close,
        };

    private static Layer BuildCover(Mp4ThenWebmUiPlayer intro)
    {
        var picture = Sprite(intro.transitionOverlaySprite);
        // The plain colour fills the cover only when there is no picture; with one, the tint
        // applies instead.
        var image = new Image
        {
            Name = "TransitionOverlayImage",
            Picture = picture,
            Fit = ImageFit.Stretch,
            Tint = intro.transitionOverlaySpriteTint,
            Color = picture is null ? intro.transitionOverlayColor : Color.Clear,
            CatchesPointer = intro.transitionOverlayBlocksRaycasts,
        };
        return new Layer
        {
            Name = Mp4ThenWebmUiPlayer.TransitionOverlayRootName,
            SortOrder = intro.transitionOverlaySortingOrder,
            Active = false,
            Children = { image },
        };
    }
}
