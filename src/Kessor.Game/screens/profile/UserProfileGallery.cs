/*
 * Builds a grid of picture buttons from the merged gallery rows whose "chat_type_id" is the
 * current partner's id. Refresh empties the owner, passes each usable row to AddItem, and then
 * decides from the number of children whether the alternative shows. A click hands the filename
 * captured by its button to the static OnGalleryItemClicked, which opens it in the lightbox.
 */
namespace Kessor.Screens;

/// <summary>Fills its object with thumbnails of the current partner's pictures, each of which opens in the lightbox.</summary>
public sealed class UserProfileGallery(SceneObject alternativeIfEmpty) : Component
{
    private const string UnfitForNames = "/\\:*?\"<>|";

    /// <summary>Builds the thumbnails each time the gallery is shown.</summary>
    public bool m_RefreshOnStart { get; init; } = true;

    public static void OnGalleryItemClicked(string filename) =>
        Lightbox.Find()?.ShowImage(filename, AssetUrl.Global(MediaKind.Image, filename));

    public void Refresh()
    {
        Owner.DestroyChildren();
        var rows = SessionData.CurrentChatType is { } partner
            ? RepositoryManager.Instance.galleriesRepo.FindByMerged("chat_type_id", partner.id)
            : [];
        foreach (var row in rows)
        {
            // Either name stands in for the other: with only a preview, that is also what opens,
            // and a row with neither is skipped.
            var (full, preview) = (row.filename.NullIfBlank(), row.filename_preview.NullIfBlank());
            if ((full ?? preview) is { } opened)
                AddItem(preview ?? opened, opened);
        }

        alternativeIfEmpty.Active = Owner.Children.Count == 0;
    }

    protected override void OnShown()
    {
        if (m_RefreshOnStart)
            Refresh();
    }

    private void AddItem(string thumbnail, string opened)
    {
        const float radius = 20;
        var image = new Image { Fit = ImageFit.Cover, Radius = radius, IgnoreLayout = true };
        // The object's name gets an underscore for each unfit character, so "a/b.png" gives
        // "GalleryItem_a_b.png", while the click keeps the unchanged filename.
        Owner.Add(new Button
        {
            Name = "GalleryItem_" + string.Join('_', opened.Trim().Split(UnfitForNames.ToCharArray())),
            AspectRatio = 1,
            Radius = radius,
            Color = Palette.Surface,
            OnClick = () => OnGalleryItemClicked(opened),
            Children = { new Icon(MaterialIconKind.ImageOutline, 64) { Anchors = Anchors.Center, Color = Palette.Muted }, image },
        });
        ImageDownloadUtility.SetRemoteImage(thumbnail, image, global: true);
    }
}
