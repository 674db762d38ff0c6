/*
 * Plays single sounds and one loop through an audio source that joins the owner on creation. The
 * named methods hand a packaged clip to Play or PlayLoop, and both check the saved setting before
 * they start anything. Turning the setting off also silences the existing instance; turning it on
 * does not bring a loop back.
 */
namespace Kessor.UI;

/// <summary>The sound effects of the run. A missing clip, like the sound setting being off, is silence.</summary>
public sealed class SoundController : Singleton<SoundController>
{
    /// <summary>
    /// Under another key the stored choice would no longer be found, and sound would count as on.
    /// </summary>
    public const string SoundEnabledPrefKey = "sound_enabled_v1";

    public static bool SoundEnabled
    {
        // A setting that was never stored reads as 1, so sound is on at first. Any stored number
        // but 1 means off.
        get => Run.Preferences.GetInt(SoundEnabledPrefKey, 1) == 1;
        set
        {
            Run.Preferences.SetInt(SoundEnabledPrefKey, value ? 1 : 0);
            Run.Preferences.Save();
            // The setting is stored even when no instance exists; there is just nothing to silence
            // then.
            if (value || InstanceOrNull is not { } sounds)
                return;

            sounds.audioSource.Stop();
            sounds.StopLoop(null);
        }
    }

    public AudioSource audioSource { get; } = new();

    /// <summary>The ring of an incoming call.</summary>
    public AudioClip? anruf => Packaged(nameof(anruf));

    /// <summary>The ringback of an outgoing call.</summary>
    public AudioClip? ringphone => Packaged(nameof(ringphone));

    public AudioClip? phonehangup => Packaged(nameof(phonehangup));

    public AudioClip? toast => Packaged(nameof(toast));

    public AudioClip? nodenpc => Packaged(nameof(nodenpc));

    public AudioClip? nodeuser => Packaged(nameof(nodeuser));

    public AudioClip? phonebtn => Packaged(nameof(phonebtn));

    public AudioClip? popup => Packaged(nameof(popup));

    public AudioClip? trinkgeld => Packaged(nameof(trinkgeld));

    public void PlayAnruf() => Play(anruf);

    public void PlayRingphone() => Play(ringphone);

    public void PlayNodeNpc() => Play(nodenpc);

    public void PlayToast() => Play(toast);

    public void PlayPhoneHangup() => Play(phonehangup);

    public void PlayNodeUser() => Play(nodeuser);

    public void PlayPhoneBtn() => Play(phonebtn);

    public void PlayPopup() => Play(popup);

    public void PlayTrinkgeld() => Play(trinkgeld);

    public void PlayAnrufLoop() => PlayLoop(anruf);

    public void PlayRingphoneLoop() => PlayLoop(ringphone);

    public void StopAnrufLoop() => StopLoop(anruf);

    public void StopRingphoneLoop() => StopLoop(ringphone);

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip is not null && SoundEnabled)
            audioSource.PlayOneShot(clip);
    }

    public void PlayLoop(AudioClip? clip)
    {
        // Returns before touching the source, so a missing clip does not end a loop that is
        // already running.
        if (clip is null || !SoundEnabled)
            return;

        (audioSource.Clip, audioSource.Loop, audioSource.Frame) = (clip, true, 0);
        // Frame was set to 0 above, so asking for the same clip again starts it over.
        audioSource.Play();
    }

    /// <summary>Ends the running loop, whichever clip it plays: there is only one at a time.</summary>
    public void StopLoop(AudioClip? clip) => (audioSource.Clip, audioSource.Loop) = (null, false);

    protected override void OnCreated() => Owner.AddComponent(audioSource);

    /// <summary>
    /// The names of the clip properties are part of the path: anruf loads "Sounds/anruf", so
    /// renaming a property changes which clip is sought.
    /// </summary>
    private static AudioClip? Packaged(string name) => Run.Resources.Clip($"Sounds/{name}");
}
