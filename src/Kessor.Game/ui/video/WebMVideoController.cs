namespace Kessor.UI;

/// <summary>Runs a decorative clip: by default it plays and loops for as long as it is shown.</summary>
/// <remarks>The player itself prepares before it plays, waits for the first picture and rewinds when it is stopped.</remarks>
public sealed class WebMVideoController(VideoPlayer videoPlayer) : Component
{
    public bool autoPlayOnEnable { get; set; } = true;

    public bool loop { get; set; } = true;

    /// <summary>When false, playing after <see cref="Stop"/> goes on from where the clip was.</summary>
    public bool rewindOnStop { get; init; } = true;

    public bool rewindOnEnable { get; init; }

    public float playbackSpeed { get; set; } = 1;

    public bool IsPlaying => videoPlayer.IsPlaying;

    public bool IsPrepared => videoPlayer.IsPrepared;

    public double TimeSeconds => videoPlayer.Time;

    /// <summary>0 until the clip has been opened.</summary>
    public double LengthSeconds => videoPlayer.Length;

    public void Play()
    {
        ApplySettings();
        if (videoPlayer.Source is not null)
            videoPlayer.Play();
    }

    public void Pause() => videoPlayer.Pause();

    public void Stop()
    {
        var reached = videoPlayer.Time;
        videoPlayer.Stop();
        if (!rewindOnStop)
            videoPlayer.Time = reached;
    }

    public void Rewind() => videoPlayer.Time = 0;

    public void TogglePlayPause()
    {
        if (IsPlaying)
            Pause();
        else
            Play();
    }

    public void SetLoop(bool value) => videoPlayer.Loop = loop = value;

    public void SetAutoPlayOnEnable(bool value) => autoPlayOnEnable = value;

    /// <param name="clip">The path of a packaged clip.</param>
    public void SetClip(string clip, bool playImmediately) => SetUrl(PackagedClips.SourceOf(clip), playImmediately);

    public void SetUrl(string url, bool playImmediately)
    {
        videoPlayer.Source = url;
        if (playImmediately)
            Play();
    }

    protected override void OnShown()
    {
        ListenWhileShown(videoPlayer.Failed, static message => Log.Warning($"[WebMVideoController] VideoPlayer-Fehler: {message}"));
        ApplySettings();
        if (rewindOnEnable)
            Rewind();
        if (autoPlayOnEnable)
            Play();
    }

    protected override void OnHidden()
    {
        if (!IsPrepared)
            Pause();
    }

    private void ApplySettings() => (videoPlayer.Loop, videoPlayer.Speed) = (loop, playbackSpeed);
}
