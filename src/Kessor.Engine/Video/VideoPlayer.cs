namespace Kessor.Engine;

/// <summary>
/// Plays a clip from a file or the web, in real time; a <see cref="VideoView"/> shows it. No call blocks or raises a
/// signal: those come in a later frame. Hiding the player stops it and drops its picture.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const int UsualLargestSide = 2048;

    private Uri? address;
    private Job<VideoInfo>? probe;
    private Playback? playback;
    private Playback? nextLoop;
    private double restingTime;
    private bool isWanted;
    private bool wantsToPlay;
    private bool hasStarted;
    private bool isAtEnd;

    /// <summary>The first picture is there, and <see cref="Size"/> and <see cref="Length"/> are known.</summary>
    public Signal Prepared { get; } = new();

    /// <summary>Playing has begun, or has resumed after a pause.</summary>
    public Signal Started { get; } = new();

    /// <summary>The end was reached; a looping player raises it at the end of each pass.</summary>
    public Signal Finished { get; } = new();

    /// <summary>The clip cannot be played, or not any further, and the player has stopped. Listeners log the reason.</summary>
    public Signal<string> Failed { get; } = new();

    public Signal PictureChanged { get; } = new();

    /// <summary>A full path, or a file, http or https address. Setting it stops the player and drops its picture.</summary>
    public string? Source
    {
        get;
        set
        {
            Clear();
            field = value;
            address = Path.IsPathFullyQualified(value ?? "") ? FileAddress.Of(value!)
                : Uri.TryCreate(value, UriKind.Absolute, out var parsed) ? parsed
                : null;
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0.1 to 4; the pitch changes with it.</summary>
    public float Speed { get; set => field = Math.Clamp(value, 0.1f, 4); } = 1;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>In pixels; a larger clip is scaled down as it is decoded.</summary>
    public int LargestSide { get; set; } = UsualLargestSide;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying => IsPrepared && wantsToPlay;

    /// <summary>What the clip shows now. It outlasts the end and <see cref="Stop"/>, and belongs to the player.</summary>
    public PixelBuffer? Picture { get; private set; }

    /// <summary>Of the picture, in pixels; zero without one.</summary>
    public Vector2 Size => Picture?.Size ?? Vector2.Zero;

    /// <summary>In seconds; 0 until it is known.</summary>
    public double Length { get; private set; }

    /// <summary>The position in seconds. Setting it seeks; the old picture stays until the new one is decoded.</summary>
    public double Time
    {
        get => playback?.Time ?? restingTime;
        set
        {
            var target = Math.Clamp(double.IsNaN(value) ? 0 : value, 0, Length > 0 ? Length : double.MaxValue);
            if (target != Time)
                RestAt(target);
        }
    }

    /// <summary>Gets the first picture ready without playing.</summary>
    public void Prepare() => isWanted = true;

    /// <summary>Plays on, from the start when the clip has ended; prepares first when it has to.</summary>
    public void Play()
    {
        if (isAtEnd)
            RestAt(0);
        isWanted = wantsToPlay = true;
    }

    public void Pause()
    {
        wantsToPlay = hasStarted = false;
        playback?.Sound.IsPaused = true;
    }

    /// <summary>Goes back to the start and lets go of the decoder; the player is no longer prepared.</summary>
    public void Stop()
    {
        RestAt(0);
        probe?.Cancel();
        probe = null;
        isWanted = wantsToPlay = hasStarted = IsPrepared = false;
    }

    /// <summary>Stops, and drops the picture too.</summary>
    public void Clear()
    {
        Stop();
        Length = 0;
        Show(null);
    }

    protected internal override void OnUpdate()
    {
        if (!isWanted || isAtEnd)
            return;

        if (GameRun.Current.Platform.Video is not { } backend)
        {
            Fail("This host has no video decoder.");
        }
        else if (address is not { Scheme: "file" or "http" or "https" } source)
        {
            Fail($"'{Source}' is neither a file nor a web address.");
        }
        else if ((probe ??= Run.Jobs.StartAsync(token => backend.ProbeAsync(source, token))).Error is { } error)
        {
            Fail(error.Message);
        }
        else if (probe.Result is { } clip)
        {
            Length = clip.Length;
            playback ??= new Playback(backend, clip, restingTime, LargestSide);
            if (Loop && playback.IsDecoded)
                (nextLoop ??= new Playback(backend, clip, 0, LargestSide)).Update();
            Advance(playback);
        }
    }

    protected override void OnHidden() => Clear();

    // Any listener may stop or seek the player, which ends this pass.
    private void Advance(Playback pass)
    {
        (pass.Sound.Speed, pass.Sound.Volume) = (Speed, Volume);
        pass.Update();
        if (pass.Error is { } error)
            Fail(error);
        if (pass != playback || !pass.IsReady)
            return;

        if (pass.TakePicture() is { } picture)
            Show(picture);
        if (pass == playback && !IsPrepared)
        {
            IsPrepared = true;
            Prepared.Raise();
        }

        if (pass != playback || !wantsToPlay)
            return;

        pass.Sound.IsPaused = false;
        if (!hasStarted)
        {
            hasStarted = true;
            Started.Raise();
        }
        else if (pass.HasEnded)
        {
            Finish(pass);
        }
    }

    private void Finish(Playback pass)
    {
        if (Loop)
        {
            pass.Dispose();
            (playback, nextLoop, restingTime) = (nextLoop, null, 0);
        }
        else
        {
            RestAt(Length > 0 ? Length : pass.Time);
            Pause();
            isAtEnd = true;
        }

        Finished.Raise();
    }

    private void Fail(string reason)
    {
        Stop();
        Failed.Raise(reason);
    }

    private void RestAt(double time)
    {
        playback?.Dispose();
        nextLoop?.Dispose();
        (playback, nextLoop, restingTime, isAtEnd) = (null, null, time, false);
    }

    private void Show(PixelBuffer? picture)
    {
        if (picture == Picture)
            return;

        Picture?.Dispose();
        Picture = picture;
        PictureChanged.Raise();
    }
}
