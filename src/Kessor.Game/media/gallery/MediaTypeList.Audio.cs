namespace Kessor.Multimedia;

// One voice message plays at a time, and none once the list is hidden.
public sealed partial class MediaTypeList
{
    private readonly AudioSource _audioSource = new();
    private Media? _currentlySelectedAudioMedia;
    private bool _audioWasPaused;

    /// <summary>The source that has this voice message, without a clip while that loads; null when it is not the chosen one.</summary>
    public AudioSource? SourceOf(Media? media) => media is not null && media.id == _currentlySelectedAudioMedia?.id ? _audioSource : null;

    /// <summary>Pauses or resumes the chosen voice message, and starts any other.</summary>
    public void HandleAudioClicked(Media media, Node node)
    {
        if (SourceOf(media) is { IsPlaying: true })
        {
            _audioSource.Pause();
            _audioWasPaused = true;
        }
        else if (SourceOf(media) is not null && _audioWasPaused)
        {
            _audioSource.Play();
            _audioWasPaused = false;
        }
        else
        {
            PlayAudio(node, media);
        }
    }

    public void PlayAudio(Node node, Media media)
    {
        StopCurrentAudio();
        var name = node.ReadPayload().Text(FileKey(node, "audio"));
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("MediaTypeList: Audio-Dateiname fehlt im Payload.");
            return;
        }

        _currentlySelectedAudioMedia = media;
        AudioDownloadUtility.DownloadOrLoadAudioClip(name, AssetUrl.Episode(MediaKind.Audio, name), clip =>
        {
            if (clip is null)
                Log.Warning("[MediaTypeList] Konnte AudioClip nicht laden!");
            if (SourceOf(media) is null)
                return;

            _audioSource.Clip = clip;
            _audioSource.Play();
            if (clip is null)
                StopCurrentAudio();
        });
    }

    public void StopCurrentAudio() => (_audioSource.Clip, _currentlySelectedAudioMedia, _audioWasPaused) = (null, null, false);

    protected override void OnCreated() => Owner.AddComponent(_audioSource);

    protected override void OnHidden() => StopCurrentAudio();
}
