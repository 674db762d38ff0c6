using System.Text.RegularExpressions;

namespace Kessor.Chat;

/// <summary>Plays a packaged effect clip once, over the whole screen and through to taps. A new effect replaces the running one.</summary>
public static partial class UIWebmEffectPlayer
{
    private const string RootName = "Effekt";
    private const string Folder = "webm/Effects/";
    private const string CloseIcon = "UI/close";

    /// <inheritdoc cref="PlayFullscreenInternal"/>
    public static SceneObject? PlayFullscreenOnce(string? webmNameOrPath) => PlayFullscreenInternal(webmNameOrPath, showCloseButton: false);

    /// <inheritdoc cref="PlayFullscreenInternal"/>
    public static SceneObject? FullscreenVideoOnceWithClosing(string? webmNameOrPath) =>
        PlayFullscreenInternal(webmNameOrPath, showCloseButton: true);

    /// <param name="webmNameOrPath">The clip's name; its folders and its extension may stand with it.</param>
    /// <returns>The effect's object, which removes itself; null, with an error in the log, when there is no such clip.</returns>
    public static SceneObject? PlayFullscreenInternal(string? webmNameOrPath, bool showCloseButton)
    {
        if (string.IsNullOrWhiteSpace(webmNameOrPath))
        {
            Log.Error("[UIWebmEffectPlayer] Kein WebM-Name/Pfad übergeben.");
            return null;
        }

        var name = AroundTheName().Replace(webmNameOrPath.Trim().Replace('\\', '/'), "");
        if (Run.Resources.Locate(Folder + name, ".webm") is not { } file)
        {
            Log.Error($"[UIWebmEffectPlayer] Clip '{name}' nicht gefunden. Erwartet wird er im Ordner '{Folder}'.");
            return null;
        }

        StopCurrent();
        var effect = BuildEffect(new VideoPlayer { Source = file }, showCloseButton);
        return Run.Scenes.Find(PhoneScreen.LayerName)?.Add(effect) ?? Run.Scenes.Add(effect);
    }

    public static void StopCurrent() => Run.Scenes.FindAny<RuntimeInstance>(includeInactive: true)?.Cleanup();

    [GeneratedRegex(@"^((src/Kessor\.Game/)?assets/)?(resources/)?(webm/Effects/)?|\.webm$", RegexOptions.IgnoreCase)]
    private static partial Regex AroundTheName();

    private static SceneObject BuildEffect(VideoPlayer player, bool showCloseButton)
    {
        var root = new Layer { Name = RootName, SortOrder = MediaLayers.Effect, Children = { VideoView.Of(player, ImageFit.Cover) } };
        var instance = root.AddComponent(new RuntimeInstance(player));
        if (!showCloseButton)
            return root;

        var icon = Run.Resources.Picture(CloseIcon);
        if (icon is null)
            Log.Warning($"[UIWebmEffectPlayer] Close-Icon '{CloseIcon}' nicht gefunden.");
        root.Add(new VideoCloseButton(new Vector2(44), new Vector2(36), icon) { OnClick = instance.StopNow });
        return root;
    }

    /// <summary>Plays one effect, and removes it at its end or when it fails.</summary>
    public sealed class RuntimeInstance(VideoPlayer videoPlayer) : Component
    {
        public void StopNow() => Cleanup();

        public void Cleanup() => Owner.Destroy();

        protected override void OnCreated()
        {
            Listen(videoPlayer.Finished, Cleanup);
            Listen(videoPlayer.Failed, message =>
            {
                Log.Error($"[UIWebmEffectPlayer] VideoPlayer-Fehler: {message}");
                Cleanup();
            });
            videoPlayer.Play();
        }
    }

    /// <summary>On a screen, lets the story play effects there.</summary>
    public sealed class StoryEffects : Component, IEffectPlayer
    {
        public void PlayEffect(string name) => PlayFullscreenOnce(name);
    }
}
