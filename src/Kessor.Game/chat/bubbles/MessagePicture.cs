namespace Kessor.Chat;

internal static class MessagePicture
{
    /// <summary>Fetches what stands for a picture or video node: its preview, or else the picture itself.</summary>
    public static void Show(Node node, Image image)
    {
        // The picture fetcher would take a video for a damaged picture, and delete it from the cache.
        if (!string.IsNullOrWhiteSpace(node.ReadPayload()["filename_preview"]))
            ImageDownloadUtility.SetRemoteImage(node, image, "filename_preview", global: false);
        else if (node.node_type_id != NodeTypes.Video)
            ImageDownloadUtility.SetRemoteImage(node, image, "filename", global: false);
    }
}
