using System.Text;

namespace Kessor.Engine;

/// <summary>A request on its way. Stopping the routine that waits for it cancels it.</summary>
public sealed class WebRequest : Wait
{
    private readonly Transfer transfer;
    private readonly Job<byte[]> job;
    private readonly double startedAt;
    private (int Status, long Bytes) lastSeen;
    private double lastProgressAt;
    private string? abortReason;
    private bool stalled;

    internal WebRequest(Transfer transfer, Job<byte[]> job, double now) =>
        (this.transfer, this.job, startedAt, lastProgressAt) = (transfer, job, now, now);

    public string Url => transfer.Url;

    public override bool IsDone => job.IsDone;

    /// <summary>The whole body arrived, with a status below 400.</summary>
    public bool Succeeded => IsDone && job.Error is null;

    /// <summary>Why the request failed; null unless it did.</summary>
    public string? Error => job.Error is null ? null : abortReason ?? job.Error.Message;

    /// <summary>
    /// Whether it failed for the connection rather than for what was asked: no reply came (the server refused, could not
    /// be reached or said nothing), or the reply fell silent. A cancelled request did not fail for the connection.
    /// </summary>
    public bool LostConnection => Error is not null && (stalled || (abortReason is null && StatusCode == 0));

    /// <summary>Whether it failed because the body was empty or not the thing asked for.</summary>
    /// <seealso cref="HttpOptions.Expects"/>
    public bool BodyRefused => Error is not null && transfer.BodyRefused;

    /// <summary>0 when no reply came.</summary>
    public int StatusCode => transfer.StatusCode;

    public string? ContentType => transfer.ContentType;

    public long? ContentLength => transfer.ContentLength;

    /// <summary>Empty until the request has succeeded, and for a download into a file.</summary>
    /// <seealso cref="HttpOptions.KeepsErrorBody"/>
    public byte[] Body => job.Result ?? transfer.ErrorBody;

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>How much of the body has arrived so far, whether or not the server announced its length.</summary>
    public long BytesReceived => transfer.BytesReceived;

    /// <summary>From 0 to 1; 0 until the end when the server announced no length.</summary>
    public float Progress => IsDone ? 1 : transfer.ContentLength is > 0 and var total ? (float)transfer.BytesReceived / total : 0;

    public void Cancel() => Abort("Request aborted");

    internal void Watch(double now)
    {
        if ((transfer.StatusCode, transfer.BytesReceived) is var seen && seen != lastSeen)
            (lastSeen, lastProgressAt) = (seen, now);

        // A silence says more than the time limit does, and tells the caller that the connection is gone.
        if (now - lastProgressAt >= Http.StallSeconds)
            stalled = Abort($"Connection lost: nothing received for {Http.StallSeconds} s");
        else if (now - startedAt >= transfer.Options.Timeout)
            Abort($"Request timeout: no whole reply within {transfer.Options.Timeout} s");
    }

    protected internal override void Abandon() => Cancel();

    /// <returns>Whether this reason is the one that the request failed for.</returns>
    private bool Abort(string reason)
    {
        abortReason ??= reason;
        job.Cancel();
        return abortReason == reason;
    }
}
