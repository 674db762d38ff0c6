/*
 * Plays the lounge's media through one instance that holds a video player, an audio source and a
 * stage. The static entry points check the address before they create anything; videos and
 * pictures then clear the stage through ShowLoading, while voice clips leave it alone. Pictures
 * and clips arrive later by callback, and the remembered addresses decide whether an arrival is
 * still wanted. Video progress comes through the events that OnCreated listens to.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kessor.Vip;

/// <summary>
/// The lounge's own player: streams a video or shows a picture over the screen, and plays one voice clip behind it. It
/// comes into being on first use and goes with its screen.
/// </summary>
public sealed class VipMediaPlayer : Singleton<VipMediaPlayer>
{
    private const string Tag = "[VipMediaPlayer]";
    private const int SortOrder = MediaLayers.Video + 1000;

    private readonly VideoPlayer videoPlayer = new();
    private readonly AudioSource audioSource = new();
    private readonly VipStage stage;
    private string? awaitedPictureUrl;
    /// <summary>
    /// This stays set when a clip ends by itself, so a matching address alone does not mean that
    /// the clip is playing.
    /// </summary>
    private string? currentAudioUrl;
    private bool audioLoading;

    private VipMediaPlayer() => stage = new VipStage(videoPlayer, Hide);

    /// <summary>
    /// Reading this creates the player and its layer when there is none; StopAudio and
    /// IsAudioPlaying use InstanceOrNull so that they never do.
    /// </summary>
    public static new VipMediaPlayer Instance => InstanceOrNull ?? Create();

    public static void PlayVideo(string? url)
    {
        if (!Accepts(url, "Video"))
            return;

        Instance.ShowLoading();
        // The source is set after ShowLoading, whose call to Hide clears the video player.
        Instance.videoPlayer.Source = url;
        Instance.videoPlayer.Play();
    }

    public static void PlayImage(string? url)
    {
        if (!Accepts(url, "Bild"))
            return;

        var player = Instance;
        player.ShowLoading();
        // This must follow ShowLoading, which resets it to null, and precede the download, so that
        // even an immediate callback finds it.
        player.awaitedPictureUrl = url;
        ImageDownloadUtility.DownloadOrLoadSprite(VipAddress.PictureCacheName(url), url, picture => player.OnPicture(url, picture));
    }

    /// <summary>Starts a clip, or stops it when it is playing or loading.</summary>
    /// <returns>Whether it was started.</returns>
    public static bool ToggleAudio(string? url)
    {
        if (!Accepts(url, "Audio"))
            return false;

        // The state is read before StopAudio wipes it. With clip A playing, a call for B stops A,
        // starts B and returns true; a second call for B stops it and returns false.
        var wasPlaying = IsAudioPlaying(url);
        StopAudio();
        if (wasPlaying)
            return false;

        var player = Instance;
        (player.currentAudioUrl, player.audioLoading) = (url, true);
        AudioDownloadUtility.DownloadOrLoadAudioClip(VipAddress.AudioCacheName(url), url, clip => player.OnClip(url, clip));
        return true;
    }

    public static void StopAudio()
    {
        if (InstanceOrNull is { } player)
            (player.audioSource.Clip, player.currentAudioUrl, player.audioLoading) = (null, null, false);
    }

    /// <summary>A clip that is still loading counts as playing.</summary>
    public static bool IsAudioPlaying(string? url) =>
        InstanceOrNull is { } player && player.currentAudioUrl == url && (player.audioLoading || player.audioSource.IsPlaying);

    /// <summary>Closes the video or picture; a voice clip plays on.</summary>
    public void Hide()
    {
        videoPlayer.Clear();
        (stage.Active, stage.Photo.Picture, awaitedPictureUrl) = (false, null, null);
    }

    protected override void OnCreated()
    {
        Listen(videoPlayer.Prepared, () => stage.Spinner.Active = false);
        Listen(videoPlayer.Finished, Hide);
        Listen(videoPlayer.Failed, message => GiveUp($"Video-Fehler: {message}"));
    }

    private static VipMediaPlayer Create()
    {
        var player = new VipMediaPlayer();
        Run.Scenes.Add(new Layer
        {
            Name = "VipMediaPlayer",
            SortOrder = SortOrder,
            Children = { player.stage },
            Components = { player.videoPlayer, player.audioSource, player },
        });
        return player;
    }

    private static bool Accepts([NotNullWhen(true)] string? url, string kind)
    {
        if (VipAddress.IsOnTheWeb(url))
            return true;

        Log.Warning($"{Tag} Ungültige {kind}-URL: '{url}'");
        return false;
    }

    private void ShowLoading()
    {
        StopAudio();
        Hide();
        stage.Active = stage.Spinner.Active = true;
    }

    private void OnPicture(string url, Picture? picture)
    {
        // A picture that arrives after Hide, or after another one was asked for, no longer matches
        // and is dropped.
        if (url != awaitedPictureUrl)
            return;

        if (picture is null)
            GiveUp($"Bild konnte nicht geladen werden: {url}");
        else
            (stage.Photo.Picture, stage.Spinner.Active) = (picture, false);
    }

    private void OnClip(string url, AudioClip? clip)
    {
        // The loading flag matters when the same clip is started, stopped and started again: the
        // first callback clears it, so the second does not restart the clip.
        if (url != currentAudioUrl || !audioLoading)
            return;

        if (clip is null)
        {
            Log.Warning($"{Tag} Audio konnte nicht geladen werden: {url}");
            StopAudio();
            return;
        }

        (audioSource.Clip, audioLoading) = (clip, false);
        audioSource.Play();
    }

    private void GiveUp(string reason)
    {
        Log.Warning($"{Tag} {reason}");
        Hide();
    }
}
