namespace Kessor.Engine;

/// <summary>Plays one clip at a time, and short ones over it. It falls silent when it is hidden.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? voice;
    private int restingFrame;

    /// <summary>Raised with each clip that starts to play here.</summary>
    public Signal<AudioClip> Started { get; } = new();

    /// <summary>Setting another clip stops the playing one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Rewind();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool IsPlaying => voice is not null;

    /// <summary>The position in samples per channel. After playing to its end a clip rests at its length.</summary>
    public int Frame
    {
        get => voice?.Frame ?? restingFrame;
        set
        {
            var wasPlaying = IsPlaying;
            Pause();
            restingFrame = Math.Clamp(value, 0, Math.Max(0, (Clip?.Frames ?? 0) - 1));
            if (wasPlaying)
                Play();
        }
    }

    /// <summary>The position in seconds.</summary>
    public double Time => Clip is null ? 0 : (double)Frame / Clip.SampleRate;

    /// <summary>Plays on from the current position, or from the start when that is the end.</summary>
    public void Play()
    {
        if (!IsPlaying && Clip is { } clip && IsShown)
            voice = Start(clip, restingFrame < clip.Frames ? restingFrame : 0, Loop);
    }

    public void Pause()
    {
        restingFrame = Frame;
        voice?.Dispose();
        voice = null;
    }

    /// <summary>Stops everything, one-shots too, and goes back to the start.</summary>
    public void Stop()
    {
        Rewind();
        oneShots.ForEach(static it => it.Dispose());
        oneShots.Clear();
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsShown)
            oneShots.Add(Start(clip, 0, loop: false));
    }

    protected internal override void OnUpdate()
    {
        if (voice is not null && !Feed(voice, Loop))
            Pause();

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (Feed(oneShots[i], loop: false))
                continue;

            oneShots[i].Dispose();
            oneShots.RemoveAt(i);
        }
    }

    protected override void OnHidden() => Stop();

    private Voice Start(AudioClip clip, int frame, bool loop)
    {
        var started = new Voice(clip, frame);
        Feed(started, loop);
        Started.Raise(clip);
        return started;
    }

    private bool Feed(Voice playing, bool loop)
    {
        playing.Stream.Volume = Volume;
        playing.Feed(loop);
        return !playing.HasEnded;
    }

    private void Rewind()
    {
        Pause();
        restingFrame = 0;
    }
}
