/*
 * Runs the intro as a chain of player signals over one stage object, which Play builds anew and
 * Close destroys. The end or failure of the MP4 can raise the cover and starts the WebM, whose
 * Started signal swaps the picture and drops the cover; Finish ends the intro. Two flags steer
 * this: isWebmComing holds while a WebM clip is set and has not failed, and isMp4Over decides
 * whether a WebM failure ends the intro at once.
 */
namespace Kessor.Multimedia;

/// <summary>Plays the intro over its object: the current language's MP4 clip, then a WebM clip. A clip that fails is skipped.</summary>
public sealed partial class Mp4ThenWebmUiPlayer : Component
{
    public const string RuntimeRootName = "__Mp4ThenWebmUiPlayer_Runtime";
    public const string TransitionOverlayRootName = "__Mp4ThenWebmUiPlayer_TransitionOverlay";

    private IntroStage? stage;
    private bool isMp4Over;
    private bool isWebmComing;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Without a new WebM clip the earlier one stays. The MP4 replaces only the general clip, so
    /// under "en" a set mp4ClipEn still plays.
    /// </summary>
    public void Play(string newMp4Clip, string? newWebmClip = null)
    {
        (mp4Clip, webmClip) = (newMp4Clip, newWebmClip ?? webmClip);
        Play();
    }

    public void Play()
    {
        var mp4 = LanguageHelper.CurrentLanguage() switch
        {
            "en" => mp4ClipEn,
            "pt" => mp4ClipPt,
            _ => null,
        } ?? mp4Clip;
        if (mp4 is null && webmClip is null)
        {
            Log.Warning("Mp4ThenWebmUiPlayer: Es ist weder ein MP4-Clip noch ein WebM-Clip gesetzt.");
            return;
        }

        // Comes after the check above, so a call without clips leaves a running intro alone. It
        // also stops an earlier Uncover before the new stage exists.
        Close();
        var built = stage = new IntroStage(this);
        Owner.Add(built.Root);
        (IsPlaying, isMp4Over, isWebmComing) = (true, false, webmClip is not null);
        built.Mp4.Finished.Add(() => OnMp4Finished(built));
        built.Mp4.Failed.Add(message => OnVideoError(built, built.Mp4, message));
        built.Webm.Started.Add(() => StartRoutine(Uncover(built)));
        built.Webm.Finished.Add(OnWebmFinished);
        built.Webm.Failed.Add(message => OnVideoError(built, built.Webm, message));

        // The second clip gets ready while the first one plays.
        if (webmClip is not null)
            Prepare(built.Webm, webmClip);
        if (mp4 is null)
        {
            StartWebm(built);
            return;
        }

        Prepare(built.Mp4, mp4);
        built.Mp4.Play();
    }

    /// <summary>Removes everything at once.</summary>
    public void Close()
    {
        StopAllRoutines();
        stage?.Root.Destroy();
        (stage, IsPlaying) = (null, false);
    }

    /// <inheritdoc cref="Close"/>
    public void StopAndHide() => Close();

    protected override void OnFirstRun()
    {
        if (autoplay)
            Play();
    }

    protected override void OnLateUpdate()
    {
        if (stage is not null)
            stage.Mp4.Volume = stage.Webm.Volume = volume;
    }

    // Hidden players have stopped, and nothing would ever end the intro.
    protected override void OnHidden() => Close();

    private static void Prepare(VideoPlayer player, string clip)
    {
        player.Source = PackagedClips.SourceOf(clip);
        player.Prepare();
    }

    private void OnMp4Finished(IntroStage built)
    {
        built.Cover.Active = isWebmComing && showTransitionOverlayBetweenMp4AndWebm;
        built.Mp4.Stop();
        StartWebm(built);
    }

    private void StartWebm(IntroStage built)
    {
        isMp4Over = true;
        if (isWebmComing)
            built.Webm.Play();
        else
            Finish();
    }

    /// <summary>
    /// The picture changes under the cover, which then waits: with a delay of 1 for one frame and
    /// an end of frame, with 0 for the end of frame only.
    /// </summary>
    private IEnumerable<Wait> Uncover(IntroStage built)
    {
        built.Video.Player = built.Webm;
        for (var frame = 0; frame < transitionOverlayHideDelayFramesAfterWebmStarted; frame++)
            yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        built.Cover.Active = false;
    }

    private void OnWebmFinished()
    {
        if (!loopWebm)
            Finish();
    }

    /// <summary>
    /// A WebM that fails during the MP4 only clears its flag, and the intro ends with the MP4. If
    /// it fails later, OnMp4Finished runs again, finds no WebM coming and finishes.
    /// </summary>
    private void OnVideoError(IntroStage built, VideoPlayer player, string message)
    {
        Log.Warning($"Mp4ThenWebmUiPlayer VideoPlayer-Fehler: {message}");
        isWebmComing &= player != built.Webm;
        if (player == built.Mp4 || isMp4Over)
            OnMp4Finished(built);
    }

    /// <summary>
    /// When destroyWhenFinished is false, the stage stays until Close or the next Play.
    /// </summary>
    private void Finish()
    {
        IsPlaying = false;
        stage?.Cover.Active = false;
        if (!destroyWhenFinished)
            return;

        Close();
        if (destroyHostObjectWhenFinished)
            Owner.Destroy();
    }
}
