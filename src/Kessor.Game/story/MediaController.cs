/*
 * Keeps the gallery's media records in the save, each under the id of the story node that brought
 * it. The two Raise methods pass their arguments to the stored signals, which the constructor
 * binds to the methods that do the writing through the merged repository.
 */
namespace Kessor.Story;

/// <summary>Records the pictures, videos and recordings that the player has received, for the gallery.</summary>
public sealed class MediaController : Singleton<MediaController>
{
    /// <summary>
    /// These names are not enforced: AddMediaToSave stores whatever type it is given.
    /// </summary>
    public const string Image = "image";
    public const string Video = "video";
    public const string Audio = "audio";

    /// <summary>Takes the arguments of <see cref="AddMediaToSave"/>.</summary>
    public readonly StoredSignal<int, string?, string?, string?, bool> addMedia;

    public readonly StoredSignal<int> removeMedia;

    private readonly MergedMediaRepository mediaRepo = RepositoryManager.Instance.mediaRepo;

    public MediaController()
    {
        addMedia = new(AddMediaToSave);
        removeMedia = new(RemoveMediaFromSave);
    }

    public void RaiseAddMedia(int nodeReference, string? filename, string? filenamePreview, string? type, bool hidden) =>
        addMedia.Raise(nodeReference, filename, filenamePreview, type, hidden);

    public void RaiseRemoveMedia(int mediaId) => removeMedia.Raise(mediaId);

    /// <summary>The record takes the node's id, so a node that is sent again replaces its record.</summary>
    public void AddMediaToSave(int nodeReference, string? filename, string? filenamePreview, string? type, bool hidden)
    {
        Log.Debug("MediaController: start.");
        // Read once, so that both times of the record are equal. A node sent again gets a new
        // creation time as well.
        var now = Run.Clock.LocalNow;
        // Missing texts are stored as empty strings, so a null preview name becomes "" and readers
        // need no null check.
        mediaRepo.InsertOrUpdateInSave(new Media
        {
            id = nodeReference,
            node_reference = nodeReference,
            created_at = now,
            updated_at = now,
            filename = filename ?? "",
            filename_preview = filenamePreview ?? "",
            type = type ?? "",
            hidden = hidden,
        });
    }

    /// <summary>
    /// The media id is the node's id: what was added for node 42 is removed with 42. An id without
    /// a record only logs a warning.
    /// </summary>
    public void RemoveMediaFromSave(int mediaId)
    {
        if (FindMediaById(mediaId) is null)
            Log.Warning($"MediaController: Kein Media-Datensatz mit id={mediaId} gefunden.");
        else
            mediaRepo.DeleteInSave(mediaId);
    }

    public Media? FindMediaById(int mediaId) => mediaRepo.FindByMerged("id", mediaId).FirstOrDefault();
}
