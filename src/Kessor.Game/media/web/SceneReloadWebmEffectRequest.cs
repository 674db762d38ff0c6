namespace Kessor.Multimedia;

/// <summary>Reloads the screen behind a cover, which then gives way to an effect clip.</summary>
public sealed class SceneReloadWebmEffectRequest : Singleton<SceneReloadWebmEffectRequest>
{
    private const double CoverHoldAfterEffectStarted = 0.15;
    private const double LongestWaitForEffect = 2;

    private readonly string effectValue;
    private bool isReloaded;

    private SceneReloadWebmEffectRequest(string effectValue) => this.effectValue = effectValue;

    /// <summary>Replaces a request in progress. Without an effect's name the screen is simply reloaded.</summary>
    public static void ReloadCurrentSceneWithEffect(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            SceneLoader.LoadScene(Run.Scenes.ActiveName);
            return;
        }

        InstanceOrNull?.Owner.Destroy();
        Run.Scenes.AddPersistent(new Layer
        {
            Name = "__SceneReloadWebmEffectRequest",
            SortOrder = MediaLayers.Cover,
            Children = { new Box { Name = "ImmediateCover", Color = Color.Black, CatchesPointer = true } },
            Components = { new SceneReloadWebmEffectRequest(value) },
        });
    }

    protected override void OnShown()
    {
        ListenWhileShown(Run.Scenes.Loaded, _ => isReloaded = true);
        StartRoutine(Reload(Run.Scenes.ActiveName));
    }

    private IEnumerable<Wait> Reload(string scene)
    {
        yield return Wait.EndOfFrame;
        if (!isReloaded)
            SceneLoader.LoadScene(scene);
        yield return Wait.Until(() => isReloaded);

        // Lifting the cover before the clip's first picture would flash the screen that the clip is about to reveal.
        var player = UIWebmEffectPlayer.FullscreenVideoOnceWithClosing(effectValue)?.GetInChildren<VideoPlayer>();
        var latest = Run.Clock.RealTime + LongestWaitForEffect;
        yield return Wait.Until(() => player is not { IsShown: true, IsPlaying: false } || Run.Clock.RealTime > latest);
        yield return Wait.RealSeconds(CoverHoldAfterEffectStarted);
        Owner.Destroy();
    }
}
