/*
 * Forwards each member to the run that is current for the calling code, looked up anew on every
 * access. Nothing is cached here, so the answers change with GameRun.MakeCurrent, and without a
 * current run each member throws InvalidOperationException.
 */
namespace Kessor.Engine;

/// <summary>The services of <see cref="GameRun.Current"/>, as game code reaches them.</summary>
public static class Run
{
    public static Clock Clock => GameRun.Current.Clock;

    public static Scenes Scenes => GameRun.Current.Scenes;

    public static Tweens Tweens => GameRun.Current.Tweens;

    public static Screen Screen => GameRun.Current.Screen;

    public static InputRouter Input => GameRun.Current.Input;

    public static Jobs Jobs => GameRun.Current.Jobs;

    public static Http Http => GameRun.Current.Http;

    public static Preferences Preferences => GameRun.Current.Preferences;

    public static Resources Resources => GameRun.Current.Resources;

    /// <summary>
    /// A SilentAudioOutput when the host supplied no sound card, so callers need no special case.
    /// </summary>
    public static IAudioOutput Audio => GameRun.Current.Audio;

    /// <summary>
    /// Comes from the host's Platform, and the run does not dispose it.
    /// </summary>
    public static IDevice Device => GameRun.Current.Platform.Device;

    public static Random Random => GameRun.Current.Platform.Random;

    /// <inheritdoc cref="Platform.DataFolder"/>
    public static string DataFolder => GameRun.Current.Platform.DataFolder;

    /// <inheritdoc cref="Platform.TempFolder"/>
    public static string TempFolder => GameRun.Current.Platform.TempFolder;

    /// <inheritdoc cref="GameRun.State{T}"/>
    public static T State<T>()
        where T : class, new() => GameRun.Current.State<T>();
}
