/*
 * Couples the buttons and sliders of a control bar to one video player. A load resets the state,
 * sets the source and prepares it; the player's Prepared signal then sets isPrepared, which Play,
 * Pause and seeking require, and starts playback if the load asked for it. From then on each late
 * update copies the player's state back to the bar. While the timeline is held, isScrubbing
 * reverses that for the slider: it leads the time label, and the video is moved once on release.
 */
namespace Kessor.Multimedia;

/// <summary>Works a video player through a <see cref="VideoControlBar"/>, and tells when its video is ready, over or broken.</summary>
public sealed class SimpleVideoPlayerUI(VideoPlayer videoPlayer, VideoControlBar bar) : Component
{
    private const double ShortestLength = 0.0001;

    public readonly Signal OnReady = new();

    /// <summary>The video has reached its end, or was stopped.</summary>
    public readonly Signal<VideoPlayer> OnFinished = new();

    public readonly Signal<string> OnError = new();

    private bool isScrubbing;
    private bool playAfterPrepare;

    public VideoPlayer videoPlayer { get; } = videoPlayer;

    /// <summary>Everything but the stop button.</summary>
    public SceneObject controls => bar.controls;

    public Button stopButton => bar.stopButton;

    /// <summary>Whether a load that does not say plays its video.</summary>
    public bool autoPlayOnLoad { get; init; }

    /// <summary>From the moment a video is prepared until the next load; stopping does not clear it.</summary>
    public bool isPrepared { get; private set; }

    /// <summary>
    /// The minimum length keeps Refresh from dividing by zero.
    /// </summary>
    private bool CanSeek => isPrepared && videoPlayer.Length > ShortestLength;

    /// <summary>"01:15", or "01:02:05" from an hour on.</summary>
    public static string FormatTime(double seconds)
    {
        // Fractions are cut off, and negative or NaN input counts as 0. For 3725.9 the parts are
        // 3725 / 3600 = 1, 62 % 60 = 2 and 3725 % 60 = 5, giving "01:02:05".
        var whole = seconds > 0 ? (long)seconds : 0;
        return whole >= 3600 ? $"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}" : $"{whole / 60:00}:{whole % 60:00}";
    }

    /// <param name="clip">The path of a packaged clip.</param>
    public void Load(string clip, bool? autoPlay = null) => LoadUrl(PackagedClips.SourceOf(clip), autoPlay);

    public void LoadUrl(string url, bool? autoPlay = null)
    {
        // Must come before the next line, because Reset clears playAfterPrepare.
        Reset();
        playAfterPrepare = autoPlay ?? autoPlayOnLoad;
        videoPlayer.Source = url;
        videoPlayer.Prepare();
    }

    /// <summary>Forgets the video, without telling anyone.</summary>
    public void Reset()
    {
        isPrepared = isScrubbing = playAfterPrepare = false;
        videoPlayer.Clear();
        Refresh();
    }

    public void Play()
    {
        if (isPrepared)
            videoPlayer.Play();
    }

    public void Pause()
    {
        if (isPrepared)
            videoPlayer.Pause();
    }

    /// <summary>
    /// Does nothing before the video is prepared, and does not change whether it will start by
    /// itself.
    /// </summary>
    public void TogglePlayPause()
    {
        if (videoPlayer.IsPlaying)
            Pause();
        else
            Play();
    }

    /// <summary>
    /// Raises OnFinished only for a prepared video; stopping one that is still loading tells
    /// listeners nothing.
    /// </summary>
    public void Stop()
    {
        videoPlayer.Stop();
        if (isPrepared)
            HandleFinished();
    }

    public void SeekSeconds(double seconds)
    {
        if (CanSeek)
            videoPlayer.Time = seconds;
    }

    /// <summary>
    /// Takes a share of the length: 0.25 of a video of 120 seconds seeks to 30.
    /// </summary>
    public void SeekNormalized(float t01) => SeekSeconds(videoPlayer.Length * t01);

    public void SetVolume(float volume) => videoPlayer.Volume = volume;

    public void SetPlaybackSpeed(float speed) => videoPlayer.Speed = speed;

    public void SetLoop(bool loop) => videoPlayer.Loop = loop;

    /// <summary>Until <see cref="EndScrub"/>, the timeline moves only the time label.</summary>
    public void BeginScrub() => isScrubbing = true;

    public void EndScrub()
    {
        isScrubbing = false;
        SeekNormalized(bar.timelineSlider.Value);
    }

    protected override void OnCreated()
    {
        bar.playPauseButton.OnClick += TogglePlayPause;
        bar.stopButton.OnClick += Stop;
    }

    protected override void OnShown()
    {
        ListenWhileShown(videoPlayer.Prepared, HandlePrepared);
        ListenWhileShown(videoPlayer.Finished, HandleFinished);
        ListenWhileShown(videoPlayer.Failed, HandleError);
        ListenWhileShown(bar.timelineSlider.Moved, HandleTimelineChanged);
        ListenWhileShown(bar.timelineSlider.Held, held => (held ? (Action)BeginScrub : EndScrub)());
        ListenWhileShown(bar.volumeSlider.Moved, SetVolume);
        Refresh();
    }

    protected override void OnLateUpdate()
    {
        if (isPrepared)
            Refresh();
    }

    /// <summary>
    /// The flag is set before the signal, so listeners can already play or seek, and Play below
    /// depends on it too. A listener that calls Reset cancels the automatic start.
    /// </summary>
    private void HandlePrepared()
    {
        isPrepared = true;
        OnReady.Raise();
        if (playAfterPrepare)
            Play();
    }

    private void HandleFinished()
    {
        Log.Debug("SimpleRaiseFinished####");
        OnFinished.Raise(videoPlayer);
    }

    private void HandleError(string message)
    {
        // Reads the source before listeners run, since one of them may load another video.
        VideoDownloadUtility.ForgetBrokenClip(videoPlayer.Source);
        OnError.Raise(message);
    }

    /// <summary>
    /// Moves during a scrub are ignored here; EndScrub seeks to the final position.
    /// </summary>
    private void HandleTimelineChanged(float value)
    {
        if (!isScrubbing)
            SeekNormalized(value);
    }

    /// <summary>
    /// Leaves the slider alone during a scrub, or it would jump back to the playing position under
    /// the player's hand.
    /// </summary>
    private void Refresh()
    {
        if (!isScrubbing)
            bar.timelineSlider.Value = CanSeek ? (float)(videoPlayer.Time / videoPlayer.Length) : 0;

        // At 0.5 of a video of 90 seconds, a scrub shows "00:45 / 01:30" while the video itself
        // has not moved there yet.
        var time = isScrubbing ? bar.timelineSlider.Value * videoPlayer.Length : videoPlayer.Time;
        bar.timeText.Text = isPrepared ? $"{FormatTime(time)} / {FormatTime(videoPlayer.Length)}" : "--:-- / --:--";
        bar.volumeSlider.Value = videoPlayer.Volume;
        bar.ShowPlaying(videoPlayer.IsPlaying);
    }
}
