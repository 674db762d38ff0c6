namespace Kessor.Multimedia;

/// <summary>Fetches a node's video and plays it over the whole screen. A screen has one: see <see cref="VideoOverlay"/>.</summary>
public sealed class FullscreenVideoOverlayPlayer : Singleton<FullscreenVideoOverlayPlayer>, IVideoOverlay
{
    private Action? onHideCallback;
    private Action? onStarted;
    private float delayAfterPlay;
    private Routine? hiding;

    // Counts each start and stop, so that a file which arrives after one of them is left alone.
    private int showing;

    /// <summary>Switched on while a video is shown.</summary>
    public required SceneObject overlayRoot { get; init; }

    public required SimpleVideoPlayerUI simpleVideoPlayerUI { get; init; }

    public required SceneObject spinner { get; init; }

    /// <summary>Whether the overlay goes when a video that does not loop is over.</summary>
    public bool hideOnFinish { get; set; } = true;

    public bool stopOnHide { get; set; } = true;

    public VideoPlayer videoPlayer => simpleVideoPlayerUI.videoPlayer;

    public bool IsVisible => overlayRoot.Active;

    /// <summary>Whether this screen has an overlay; logs an error when it has none.</summary>
    public static bool EnsureInstance()
    {
        if (InstanceOrNull is null)
            Log.Error("[FullscreenVideoOverlayPlayer] Keine Instance in der Szene gefunden. Script muss in der Szene vorhanden sein.");
        return InstanceOrNull is not null;
    }

    /// <summary>Shows the video that the payload names under <paramref name="key"/>, in place of any other and its callback.</summary>
    /// <param name="control">Shows the control bar.</param>
    /// <param name="onHide">Runs once the overlay is gone again, also when the video could not be fetched or played.</param>
    /// <param name="delayAfterPlayed">Seconds of game time that the last picture stays.</param>
    public static void StartPlay(Node node, string key, bool global, bool control, bool closeBtn, Action? onHide, float delayAfterPlayed)
    {
        if (!EnsureInstance())
            return;

        Instance.Play(node, key, global, control, closeBtn, onHide, delayAfterPlayed, onStarted: null);
    }

    /// <summary>Hides the overlay as at the end of a video.</summary>
    public static void Hide()
    {
        if (EnsureInstance())
            Instance.InternalHide();
    }

    /// <summary>Stops the video; the overlay stays.</summary>
    public static void Stop()
    {
        if (EnsureInstance())
            Instance.StopVideo();
    }

    void IVideoOverlay.PlayCutscene(Node node, Action onStarted) =>
        Play(node, "filename", global: false, control: false, closeBtn: false, onHide: null, delayAfterPlayed: 0, onStarted);

    private void Play(Node node, string key, bool global, bool control, bool closeBtn, Action? onHide, float delayAfterPlayed, Action? onStarted)
    {
        simpleVideoPlayerUI.controls.Active = control;
        simpleVideoPlayerUI.stopButton.Active = closeBtn;
        (onHideCallback, delayAfterPlay, this.onStarted) = (onHide, delayAfterPlayed, onStarted);
        InternalStartPlay(node, key, global);
    }

    protected override void OnShown()
    {
        ListenWhileShown(simpleVideoPlayerUI.OnReady, () =>
        {
            spinner.Active = false;
            Interlocked.Exchange(ref onStarted, null)?.Invoke();
        });
        ListenWhileShown(simpleVideoPlayerUI.OnFinished, HandleFinished);
        ListenWhileShown(simpleVideoPlayerUI.OnError, HandleError);
    }

    // The bar says nothing of a video that is stopped before it was ready, but the player wants out all the same.
    protected override void OnCreated() => simpleVideoPlayerUI.stopButton.OnClick += () =>
    {
        if (!simpleVideoPlayerUI.isPrepared)
            simpleVideoPlayerUI.OnFinished.Raise(videoPlayer);
    };

    private void InternalStartPlay(Node node, string key, bool global)
    {
        hiding?.Stop();
        simpleVideoPlayerUI.Reset();
        videoPlayer.Loop = false;
        (overlayRoot.Active, overlayRoot.Interactable, spinner.Active) = (true, true, true);
        Run.Input.SetFocus(null);

        var mine = ++showing;
        VideoDownloadUtility.FetchVideo(node, key, global, fileUrl =>
        {
            if (mine != showing)
                return;

            if (fileUrl is null)
                simpleVideoPlayerUI.OnError.Raise($"Das Video unter key '{key}' ist nicht verfügbar.");
            else
                simpleVideoPlayerUI.LoadUrl(fileUrl, autoPlay: true);
        });
    }

    private void HandleFinished(VideoPlayer player)
    {
        if (hideOnFinish && !player.Loop)
            InternalHide();
    }

    private void HandleError(string message)
    {
        Log.Error($"[FullscreenVideoOverlayPlayer] VideoPlayer error: {message}");
        InternalHide();
    }

    private void StopVideo()
    {
        showing++;
        spinner.Active = false;

        // One that has ended stays there, so that the timeline does not jump back under the last picture.
        if (videoPlayer.IsPlaying || !videoPlayer.IsPrepared)
            videoPlayer.Stop();
    }

    private void InternalHide()
    {
        if (hiding is { IsRunning: true })
            return;

        if (stopOnHide)
            StopVideo();
        overlayRoot.Interactable = false;
        hiding = StartRoutine(HideDelayed());

        // A film that could not be played is over all the same.
        Interlocked.Exchange(ref onStarted, null)?.Invoke();
    }

    private IEnumerable<Wait> HideDelayed()
    {
        yield return Wait.Seconds(delayAfterPlay);
        overlayRoot.Active = false;
        if (stopOnHide)
            simpleVideoPlayerUI.Reset();
        Interlocked.Exchange(ref onHideCallback, null)?.Invoke();
    }
}
