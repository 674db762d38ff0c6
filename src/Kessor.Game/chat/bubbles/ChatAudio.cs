namespace Kessor.Chat;

/// <summary>The player in a voice bubble. It picks up the clip whenever that arrives in its source.</summary>
public sealed class ChatAudio(
    AudioSource audioSource,
    Slider progressSlider,
    Label currentSecondsText,
    Label maxSecondsText,
    SceneObject playBtn,
    SceneObject pauseBtn) : Component
{
    private bool isDraggingSlider;
    private bool wasPlayingLastFrame;

    /// <summary>Whole minutes and seconds, as in "1:02".</summary>
    public static string FormatTime(double seconds)
    {
        var whole = (int)Math.Round(Math.Max(0, seconds));
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>Plays from the start when the position is at the end, where the slider may have left it.</summary>
    public void TogglePlayPause()
    {
        if (audioSource.IsPlaying)
        {
            audioSource.Pause();
            return;
        }

        if (audioSource.Clip is { } clip && audioSource.Frame >= clip.Frames - 1)
            audioSource.Frame = 0;
        audioSource.Play();
    }

    protected override void OnCreated()
    {
        Listen(progressSlider.Held, held => isDraggingSlider = held);
        Listen(progressSlider.Moved, share => audioSource.Frame = (int)Math.Round(share * (double)((audioSource.Clip?.Frames ?? 1) - 1)));
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        (playBtn.Active, pauseBtn.Active) = (!audioSource.IsPlaying, audioSource.IsPlaying);
        progressSlider.Interactable = audioSource.Clip is not null;
        if (audioSource.Clip is not { } clip)
            return;

        // Only a clip that has just played to its end rewinds; one that the slider has taken there stays.
        var hasStopped = wasPlayingLastFrame && !audioSource.IsPlaying;
        wasPlayingLastFrame = audioSource.IsPlaying;
        if (hasStopped && !isDraggingSlider && clip.Frames > 0 && audioSource.Frame >= clip.Frames - 1)
            audioSource.Frame = 0;
        if (!isDraggingSlider)
            progressSlider.Value = (float)audioSource.Frame / Math.Max(1, clip.Frames - 1);
        currentSecondsText.Text = FormatTime(audioSource.Time);
        maxSecondsText.Text = FormatTime(clip.Length);
    }
}
