namespace Kessor.Multimedia;

/// <summary>Lists the received media of one type, and opens or plays the one that is tapped.</summary>
/// <param name="mediaType">One of the types of <see cref="MediaController"/>.</param>
/// <param name="itemTemplate">Makes a tile, which carries a <see cref="MediaItem"/>.</param>
/// <param name="emptyState">Shown while there are no tiles.</param>
/// <remarks>This file holds the tiles; playing voice messages has one of its own.</remarks>
public sealed partial class MediaTypeList(string mediaType, Func<SceneObject> itemTemplate, SceneObject itemsParent, SceneObject emptyState)
    : Component
{
    /// <summary>Raised after each tap's own action.</summary>
    public readonly Signal<Media> ItemClicked = new();

    private Action<Media>? _runtimeClickHandler;

    public bool refreshOnStart { get; init; } = true;

    public bool excludeHidden { get; init; } = true;

    public bool sortByIdAscending { get; init; } = true;

    /// <summary>Comes before the order by id.</summary>
    public bool sortByCreatedAscending { get; init; } = true;

    /// <summary>The handler is called after each tap's own action, before <see cref="ItemClicked"/>.</summary>
    public void SetClickHandler(Action<Media>? handler) => _runtimeClickHandler = handler;

    public void ClearSpawnedItems() => itemsParent.DestroyChildren();

    public void Refresh()
    {
        ClearSpawnedItems();
        var rows = RepositoryManager.Instance.mediaRepo.FindByMerged("type", mediaType).Where(it => !(excludeHidden && it.hidden));
        if (sortByIdAscending)
            rows = rows.OrderBy(static it => it.id);
        if (sortByCreatedAscending)
            rows = rows.OrderBy(static it => it.created_at);

        foreach (var media in rows)
            itemsParent.Add(itemTemplate()).Get<MediaItem>()?.SetMedia(media, HandleItemClicked);
        emptyState.Active = itemsParent.Children.Count == 0;
    }

    public void HandleItemClicked(Media media)
    {
        if (RepositoryManager.Instance.nodesRepo.GetByIdMerged(media.node_reference) is not { } node)
        {
            Log.Warning("MediaTypeList: Knoten zur Media-Datei wurde nicht gefunden.");
            return;
        }

        switch (media.type)
        {
            case MediaController.Image:
                if (Lightbox.Find() is not { } lightbox)
                    return;

                var name = node.ReadPayload().Text("filename");
                lightbox.ShowImage(name, AssetUrl.Episode(MediaKind.Image, name));
                break;
            case MediaController.Video:
                FullscreenVideoOverlayPlayer.StartPlay(
                    node, FileKey(node, "filename"), global: false, control: true, closeBtn: true, null, 1);
                break;
            case MediaController.Audio:
                HandleAudioClicked(media, node);
                break;
        }

        _runtimeClickHandler?.Invoke(media);
        ItemClicked.Raise(media);
    }

    protected override void OnFirstRun()
    {
        if (refreshOnStart)
            Refresh();
    }

    private static string FileKey(Node node, string usualKey) => node.node_type_id == NodeTypes.Call ? CallStart.RecordingKey : usualKey;
}
