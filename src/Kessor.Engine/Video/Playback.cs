namespace Kessor.Engine;

/// <summary>
/// One pass through a clip from some second on. The sound that the output has consumed is its clock: pictures never
/// drift from it, and both wait when the decoder falls behind. Reading is an ordinary job, so a headless host waits for it.
/// </summary>
internal sealed class Playback : IDisposable
{
    private const double SecondsAhead = 0.25;
    private const int PicturesAhead = 18;

    private readonly Queue<VideoPacket> pictures = new();
    private readonly IVideoDecoder decoder;
    private readonly ReadAhead reader;
    private readonly double from;
    private Job<bool>? reading;
    private long framesWritten;
    private bool hasShownPicture;

    public Playback(IVideoBackend backend, VideoInfo clip, double from, int largestSide)
    {
        this.from = from;
        decoder = backend.Decode(clip, from, largestSide);
        reader = new ReadAhead(decoder, clip.HasSound);
        var output = clip.HasSound ? Run.Audio : new SilentAudioOutput(Run.Clock);
        Sound = output.Open(IVideoDecoder.SampleRate, IVideoDecoder.Channels);
        Sound.IsPaused = true;
    }

    /// <summary>Pausing it, or changing its speed, does the same to the pictures.</summary>
    public IAudioStream Sound { get; }

    /// <summary>Seconds from the start of the clip.</summary>
    public double Time => from + Elapsed;

    /// <summary>Whether the first batch has arrived.</summary>
    public bool IsReady { get; private set; }

    public bool IsDecoded { get; private set; }

    public bool HasEnded => IsDecoded && Sound.QueuedFrames == 0;

    public string? Error { get; private set; }

    private double Elapsed => Math.Max(0, framesWritten - Sound.QueuedFrames) / (double)IVideoDecoder.SampleRate;

    /// <summary>Takes in what has been read and asks for more; once per frame.</summary>
    public void Update()
    {
        if (reading is { IsDone: true })
            Receive(reading);
        if (reading is not null || IsDecoded || Error is not null)
            return;

        // A batch is asked for in one frame and arrives in the next, so it has to last for two.
        var ahead = Math.Max(SecondsAhead, 2 * Run.Clock.RealDeltaTime) * Sound.Speed;
        var until = Elapsed + ahead;
        if (reader.ReadUntil < until)
            reading = Run.Jobs.StartAsync(token => reader.ReadAsync(until, ahead / PicturesAhead, token));
    }

    /// <summary>The newest picture whose time has come, which the caller then owns; null when it is still the last one.</summary>
    public PixelBuffer? TakePicture()
    {
        PixelBuffer? due = null;
        for (var now = Elapsed; pictures.TryPeek(out var next) && (next.Start <= now || !hasShownPicture); hasShownPicture = true)
        {
            due?.Dispose();
            due = pictures.Dequeue().Picture;
        }

        return due;
    }

    public void Dispose()
    {
        reading?.Cancel();
        decoder.Dispose();
        Sound.Dispose();
        while (pictures.TryDequeue(out var packet))
            packet.Picture!.Dispose();
    }

    private void Receive(Job<bool> batch)
    {
        reading = null;
        reader.Pictures.ForEach(pictures.Enqueue);
        reader.Pictures.Clear();
        Error = batch.Error?.Message;
        if (Error is not null)
            return;

        Sound.Write(reader.Sound.WrittenSpan);
        framesWritten += reader.Sound.WrittenCount / IVideoDecoder.Channels;
        reader.Sound.ResetWrittenCount();
        (IsReady, IsDecoded) = (true, !batch.Result);
        if (IsDecoded)
            Sound.Flush();
    }
}
