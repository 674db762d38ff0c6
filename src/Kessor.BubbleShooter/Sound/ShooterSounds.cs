/*
 * Plays effects on one audio source and looping music on another, both attached to the owner in
 * OnCreated. The switches live in the preferences and are read each time, so a change takes hold
 * with the next effect or frame. The music is loaded after the first run and stays without a clip
 * until then.
 */
namespace Kessor.BubbleShooter;

/// <summary>The puzzle's effects and music, with a switch for each.</summary>
public sealed class ShooterSounds(bool onByDefault) : Component
{
    private const string Folder = "Sounds/BubbleShooter/";

    private readonly AudioSource music = new() { Loop = true };
    private readonly AudioSource effects = new();

    /// <summary>Raised with each effect that is heard.</summary>
    public Signal<ShooterSound> Played { get; } = new();

    public bool SoundEnabled
    {
        get => IsOn(ShooterPreferences.SoundEnabled);
        set => Switch(ShooterPreferences.SoundEnabled, value);
    }

    public bool MusicEnabled
    {
        get => IsOn(ShooterPreferences.MusicEnabled);
        set => Switch(ShooterPreferences.MusicEnabled, value);
    }

    public bool IsMusicPlaying => music.IsPlaying;

    public void Play(ShooterSound sound)
    {
        // A missing clip is passed over like a sound that is switched off, and Played is not
        // raised.
        if (!SoundEnabled || Run.Resources.Clip(Folder + sound) is not { } clip)
            return;

        effects.PlayOneShot(clip);
        Played.Raise(sound);
    }

    protected override void OnCreated() => Owner.With(music, effects);

    protected override void OnFirstRun() => StartRoutine(LoadMusic());

    protected override void OnUpdate()
    {
        // Game time stands still while an ad plays, which has its own sound.
        if (MusicEnabled && Run.Clock.TimeScale > 0)
            music.Play();
        else
            music.Pause();
    }

    private IEnumerable<Wait> LoadMusic()
    {
        if (Run.Resources.Locate(Folder + "Music.ogg") is not { } file)
            yield break;

        // Reading and decoding run as a job, so that frames go on meanwhile; the result is read
        // only once the wait is over.
        var decoding = Run.Jobs.Start(() => AudioClip.Decode(File.ReadAllBytes(file)));
        yield return decoding;
        music.Clip = decoding.Result;
    }

    /// <summary>
    /// Until a switch is first used, onByDefault decides.
    /// </summary>
    private bool IsOn(string key) => Run.Preferences.GetInt(key, onByDefault ? 1 : 0) == 1;

    private static void Switch(string key, bool on)
    {
        Run.Preferences.SetInt(key, on ? 1 : 0);
        Run.Preferences.Save();
    }
}
