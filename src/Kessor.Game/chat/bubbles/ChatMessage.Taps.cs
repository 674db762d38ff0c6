/*
 * Handles the taps on a message bubble and the finger that invites one. Setup arms the finger,
 * which appears after a delay if the story was waiting for this very node; the link, image and
 * video handlers hide it again. A link or avatar tap just leads elsewhere, while images and videos
 * also report a node through onResolveForNode. The two routine fields hold the pending finger and
 * the pending video wait, so that either can be stopped before a new one starts.
 */
namespace Kessor.Chat;

public sealed partial class ChatMessage
{
    private const float FingerDelaySeconds = 5;
    private const int VideoWaitSeconds = 30;

    private Routine? pointingFingerRoutine;
    private Routine? autoStartRoutine;

    /// <summary>
    /// Read anew on each use, since the story moves on. Only a number above zero counts: 12 gives
    /// 12, while 0 gives null, which matches no node.
    /// </summary>
    private static int? AwaitedNode =>
        IntegerText.Parse(StoryVariables.Find(VariableKeys.WaitForNode)?.value) is > 0 and var id ? id : null;

    public void OnClickAvatar()
    {
        if (chatType is null)
            return;

        SessionData.CurrentChatType = chatType;
        SceneLoader.LoadScene(SceneNames.Profil);
    }

    public void OnClickLink()
    {
        HidePointingFinger();
        Run.Device.OpenUrl(Config.ResolveAddress(jsonNode.Text("link")));
    }

    public void OnClickImage()
    {
        if (Lightbox.Find() is not { } lightbox)
            return;

        HidePointingFinger();
        var name = jsonNode.Text("filename");
        // The node is reported from the lightbox's callback, not by the tap itself, so the story
        // does not move on here.
        lightbox.ShowImage(name, AssetUrl.Episode(MediaKind.Image, name), () => NodeController.Instance.onResolveForNode.Raise(node.id));
    }

    public void OnClickVideo()
    {
        HidePointingFinger();
        // A second tap replaces the first wait, so that two waits cannot both open the player.
        autoStartRoutine?.Stop();
        autoStartRoutine = StartRoutine(AutoStartWhenReady());
    }

    public void HidePointingFinger()
    {
        pointingFingerRoutine?.Stop();
        // The pulse is an endless loop, so it has to be cancelled as well as hidden.
        parts.pointingFinger?.CancelTweens();
        parts.pointingFinger?.Active = false;
    }

    private void ArmPointingFinger()
    {
        // Setup can run again with another node; a delay still pending for the old one must not
        // show the finger.
        HidePointingFinger();
        if (parts.pointingFinger is { } finger && jsonNode.IsYes("user_must_click") && AwaitedNode == node.id)
            pointingFingerRoutine = StartRoutine(Point(finger));
    }

    private static IEnumerable<Wait> Point(SceneObject finger)
    {
        yield return Wait.Seconds(FingerDelaySeconds);
        finger.Active = true;
        TweenHelper.Instance.ScalePulseLoop(finger, 0.8f, 0.18f, 1.5f);
    }

    private IEnumerable<Wait> AutoStartWhenReady()
    {
        // The deadline is fixed at the tap: one at clock time 100 gives up at 130. The callback
        // clears isFetching on success and failure alike, so the loop ends at whichever comes
        // first.
        var (path, giveUpAt, isFetching) = (MediaCache.LocalPath(jsonNode["filename"]), Run.Clock.Time + VideoWaitSeconds, true);
        VideoDownloadUtility.FetchVideo(node, "filename", global: false, fileUrl =>
        {
            isFetching = false;

            // A video that cannot be had must not hold the story for good. One that is merely slow opens on a later tap.
            if (fileUrl is null)
                NodeController.Instance.onResolveForNode.Raise(node.id);
        });

        parts.spinner?.Active = true;
        while (isFetching && Run.Clock.Time < giveUpAt)
            yield return Wait.Frame;

        parts.spinner?.Active = false;
        // Asking the cache, not the callback, sends a failed fetch and a timeout down the same
        // branch.
        if (CacheDownload.IsCached(path))
            FullscreenVideoOverlayPlayer.StartPlay(node, "filename", global: false, control: true, closeBtn: true, OnVideoHidden, 1);
        else
            Log.Warning("AutoStartWhenReady: Timeout, Datei nicht gefunden.");
    }

    private void OnVideoHidden()
    {
        HidePointingFinger();
        // Raises the node that the story awaits once the video is gone, which need not be this
        // bubble's own. If none is awaited, nothing is raised.
        if (AwaitedNode is { } awaited)
            NodeController.Instance.onResolveForNode.Raise(awaited);
    }
}
