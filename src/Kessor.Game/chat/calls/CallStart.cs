namespace Kessor.Chat;

/// <summary>Runs a phone call: it rings, plays its recording or video, and hands its node back to the story however it ends.</summary>
/// <remarks>
/// A call whose screen is left while it rings or lasts is dropped. Its node still waits, so the chat takes it up again. One
/// that has ended is stored as over at once, and handed back at once when its screen goes, so that it never rings again.
/// </remarks>
public sealed class CallStart(CallScreen screen, AudioSource audioSource) : Component, ICallScreen
{
    public const string RecordingKey = "calleraudio";

    private const int PatienceSeconds = 30;
    private const float PickUpSeconds = 3;

    private Call? current;
    private Routine? autoStartRoutine;

    private static Signal<VideoPlayer>? VideoFinished => FullscreenVideoOverlayPlayer.InstanceOrNull?.simpleVideoPlayerUI.OnFinished;

    public void Show(int nodeid, bool autostart = false, Action? onFinished = null)
    {
        if (RepositoryManager.Instance.nodesRepo.GetByIdMerged(nodeid) is { } node)
            Show(node, autostart, onFinished);
    }

    /// <inheritdoc/>
    public void Show(Node node, bool autostart, Action? onFinished)
    {
        Close();
        var payload = node.ReadPayload();
        var recording = payload.Text(RecordingKey);
        var call = current = new Call(node, onFinished, IsVideo: recording.Contains(".mp4", StringComparison.OrdinalIgnoreCase));

        (screen.Active, screen.acceptBtn.Active, screen.declineBtn.Active) = (true, !autostart, true);
        screen.callLabel.Text = LocalizedText.Translate("Anruf");
        ShowCaller(Chats.SenderOf(node), payload);
        StartRinging(autostart);
        Fetch(call);
        if (autostart)
            autoStartRoutine = StartRoutine(AutoStartWhenReady(MediaCache.LocalPath(recording)));
    }

    /// <param name="autostart">True when the other side has picked up, false when the player has.</param>
    public void StartCall(bool autostart)
    {
        if (current is not { IsAnswered: false, IsEnding: false } call)
            return;

        Log.Debug($"[CallStart] Anruf #{call.Node.id} beginnt, ausgehend={autostart}");
        call.IsAnswered = true;
        StopRinging();
        if (!call.IsVideo)
        {
            StartRoutine(Talk(call));
            return;
        }

        // A video that cannot be played never finishes, but its overlay goes all the same.
        VideoFinished?.Add(videoHandleFinished);
        FullscreenVideoOverlayPlayer.StartPlay(call.Node, RecordingKey, global: false, control: false, closeBtn: true, () => End(call), 1);
    }

    /// <summary>Hangs up. Only the first time counts.</summary>
    public void EndCall() => End(current);

    /// <summary>Hides the screen and drops its call, without telling the story.</summary>
    public void Close()
    {
        if (current is null)
            return;

        current = null;
        StopAllRoutines();
        StopRinging();
        VideoFinished?.Remove(videoHandleFinished);
        (audioSource.Clip, screen.Active) = (null, false);
    }

    public void videoHandleFinished(VideoPlayer player)
    {
        Log.Debug("videoHandleFinished");
        EndCall();
    }

    protected override void OnCreated()
    {
        screen.acceptBtn.OnClick = () => StartCall(autostart: false);
        screen.declineBtn.OnClick = EndCall;
    }

    protected override void OnHidden()
    {
        if (current is { IsEnding: true } call)
            HandBackNow(call);
        else
            Close();
    }

    private static void Fetch(Call call)
    {
        if (call.IsVideo)
            VideoDownloadUtility.SetRemoteVideo(call.Node, videoPlayer: null, RecordingKey, global: false, autoPlay: false);
        else
            AudioDownloadUtility.FetchAudio(call.Node, RecordingKey, global: false, clip => (call.Voice, call.IsFetched) = (clip, true));
    }

    private void ShowCaller(ChatType? partner, NodePayload payload)
    {
        screen.callName.Text = payload.Localized("callername") is { Length: > 0 } name ? name : LocalizedText.Translate(partner?.name);
        screen.callImage.Picture = null;
        if (payload["callerimage"] is { Length: > 0 } picture)
            ImageDownloadUtility.SetRemoteImage(picture + ".png", screen.callImage, global: true);
        else
            Chats.ShowAvatar(partner, screen.callImage);
    }

    private void StartRinging(bool outgoing)
    {
        screen.webmanimation.Active = true;
        TweenHelper.InstanceOrNull?.ScalePulseLoop(screen.callImage, 0.9f, 0.2f, 3, Ease.InOutSine);
        if (outgoing)
            SoundController.Instance.PlayRingphoneLoop();
        else
            SoundController.Instance.PlayAnrufLoop();
    }

    private void StopRinging()
    {
        autoStartRoutine?.Stop();
        SoundController.InstanceOrNull?.StopAnrufLoop();
        TweenHelper.InstanceOrNull?.StopScalePulseLoop(screen.callImage);
        (screen.webmanimation.Active, screen.acceptBtn.Active) = (false, false);
    }

    private IEnumerable<Wait> AutoStartWhenReady(string callAudioLocalPath)
    {
        for (var waited = 0; waited < PatienceSeconds; waited++)
        {
            if (File.Exists(callAudioLocalPath))
            {
                yield return Wait.Seconds(PickUpSeconds);
                StartCall(autostart: true);
                yield break;
            }

            yield return Wait.Seconds(1);
        }

        Log.Warning("AutoStartWhenReady: Timeout, Datei nicht gefunden.");
    }

    // A recording that turns out to be missing or broken makes a call of no length.
    private IEnumerable<Wait> Talk(Call call)
    {
        screen.callLabel.Text = LocalizedText.Translate("Verbinden …");
        while (!call.IsFetched)
            yield return Wait.Frame;

        audioSource.Clip = call.Voice;
        audioSource.Play();
        while (audioSource.IsPlaying)
        {
            var time = TimeSpan.FromSeconds(audioSource.Time);
            screen.callLabel.Text = $"{time.Minutes:0}:{time.Seconds:00}";
            yield return Wait.Frame;
        }

        End(call);
    }

    private void End(Call? call)
    {
        if (call is not { IsEnding: false } || !ReferenceEquals(call, current))
            return;

        // Stored before the pause, so that a call which has ended is over even if the game is killed in it.
        call.IsEnding = true;
        NodeController.Instance.CountAsSent(call.Node.id);
        StopAllRoutines();
        StopRinging();
        audioSource.Stop();
        SoundController.Instance.PlayPhoneHangup();
        (screen.callLabel.Text, screen.declineBtn.Active) = (LocalizedText.Translate("Anruf beendet"), false);
        StartRoutine(HandBack(call));
    }

    private IEnumerable<Wait> HandBack(Call call)
    {
        yield return Wait.Seconds(call.IsVideo ? 2 : 1);
        HandBackNow(call);
    }

    private void HandBackNow(Call call)
    {
        Close();
        call.OnFinished?.Invoke();
        NodeController.Instance.onSelectedNodeMessages.Raise(call.Node.id);
    }

    /// <summary>One opening of the screen. What arrives late for it cannot reach a later one.</summary>
    private sealed record Call(Node Node, Action? OnFinished, bool IsVideo)
    {
        public AudioClip? Voice { get; set; }

        public bool IsFetched { get; set; }

        public bool IsAnswered { get; set; }

        public bool IsEnding { get; set; }
    }
}
