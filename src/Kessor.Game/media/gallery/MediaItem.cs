namespace Kessor.Multimedia;

/// <summary>A tile of the gallery: a picture, the preview of a video, or the two lines that name a voice message.</summary>
public sealed class MediaItem(Button clickButton) : Component
{
    private static readonly string[] NoPictures = [".mp4", ".mp3", ".wav", ".ogg", ".m4a"];
    private static readonly string[] Sounds = [".mp3", ".wav", ".ogg", ".m4a", ".aac"];

    private Media? _media;
    private Action<Media>? _clickCallback;

    /// <summary>What lies behind it shows until the picture arrives, and for an item without one.</summary>
    public Image? callImage { get; init; }

    /// <summary>The partner of a voice message.</summary>
    public Label? topText { get; init; }

    /// <summary>The number of a voice message.</summary>
    public Label? bottomText { get; init; }

    /// <summary>The preview, else the file itself if that can be a picture; empty when there is nothing to show.</summary>
    public static string ResolveImagePath(Media media) => (Clean(media.filename_preview), Clean(media.filename)) switch
    {
        ({ Length: > 0 } preview, _) => preview,

        // The picture fetcher would take a clip of any other format for a damaged picture, and delete it from the cache.
        _ when media.type is MediaController.Video or MediaController.Audio => "",
        var (_, file) => NoPictures.Any(it => file.Contains(it, StringComparison.OrdinalIgnoreCase)) ? "" : file,
    };

    public static bool IsAudioMedia(Media? media) =>
        Clean(media?.type).Equals(MediaController.Audio, StringComparison.OrdinalIgnoreCase)
        || Sounds.Any(it => Clean(media?.filename).EndsWith(it, StringComparison.OrdinalIgnoreCase));

    public static string ResolveAudioChatTypeName(Media media) => (PartnerIdOf(media) is { } id ? Chats.Partner(id)?.name : null) ?? "";

    /// <summary>Which of its partner's voice messages this is, from 1 and in the order of their nodes; 0 for another medium.</summary>
    public static int ResolveAudioMessageIndex(Media media)
    {
        if (!IsAudioMedia(media))
            return 0;
        if (PartnerIdOf(media) is not { } partner)
            return 1;

        var all = RepositoryManager.Instance.mediaRepo.FindByMerged("type", MediaController.Audio);
        var earlier = all.Where(it => (it.node_reference, it.id).CompareTo((media.node_reference, media.id)) < 0);
        return all.Any(it => it.id == media.id) ? 1 + earlier.Count(it => PartnerIdOf(it) == partner) : 1;
    }

    public static string Clean(string? text) => text?.Trim() ?? "";

    public void SetMedia(Media media, Action<Media>? clickCallback)
    {
        (_media, _clickCallback) = (media, clickCallback);
        RefreshVisual();
        RefreshTexts();
        BindClick();
    }

    public Media? GetMedia() => _media;

    public void HandleClick()
    {
        if (_media is not null)
            _clickCallback?.Invoke(_media);
    }

    public void RefreshVisual()
    {
        callImage?.Picture = null;
        if (callImage is not null && _media is not null && ResolveImagePath(_media) is { Length: > 0 } path)
            ImageDownloadUtility.SetRemoteImage(path, callImage, global: false);
    }

    public void RefreshTexts()
    {
        var voice = IsAudioMedia(_media) ? _media : null;
        topText?.Text = voice is null ? "" : LocalizedText.Translate(ResolveAudioChatTypeName(voice));
        bottomText?.Text = voice is null ? "" : $"voice-message-{ResolveAudioMessageIndex(voice)}";
    }

    public void BindClick() => (clickButton.OnClick, clickButton.Interactable) = (HandleClick, _media is not null);

    private static int? PartnerIdOf(Media media) => RepositoryManager.Instance.nodesRepo.GetByIdMerged(media.node_reference) is { } node
        ? RepositoryManager.Instance.chaptersRepo.GetByIdMerged(node.chapter_id)?.chat_type_id
        : null;
}
