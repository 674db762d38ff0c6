namespace Kessor.Engine;

/// <summary>Runs I/O and decoding off the main thread and hands the results back in a later frame.</summary>
public sealed class Jobs : IDisposable
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    private readonly List<Job> pending = [];

    public bool IsIdle => pending.Count == 0;

    /// <summary>Raised before a host waits for all jobs, so that work which otherwise runs freely can become one.</summary>
    internal Signal AboutToBlock { get; } = new();

    /// <summary>Starts <paramref name="work"/>, which must not touch objects, components or databases of the game.</summary>
    public Job<T> Start<T>(Func<T> work) => StartAsync(_ => Task.FromResult(work()));

    /// <inheritdoc cref="Start"/>
    public Job<T> StartAsync<T>(Func<CancellationToken, Task<T>> work)
    {
        var job = new Job<T>(work);
        pending.Add(job);
        return job;
    }

    public void Dispose()
    {
        pending.ForEach(static job => job.Cancel());
        BlockUntilFinished(cancelledOnly: false, ShutdownPatience);
        Task.WaitAny(Task.WhenAll(pending.Where(static job => job.MustFinish).Select(static job => job.Work)));
        Deliver();
    }

    internal void Deliver() => pending.RemoveAll(static job =>
    {
        if (!job.Work.IsCompleted)
            return false;

        job.Deliver();
        return true;
    });

    internal bool BlockUntilFinished(bool cancelledOnly, TimeSpan patience)
    {
        if (IsIdle)
            return true;

        var awaited = pending.Where(job => !cancelledOnly || job.Token.IsCancellationRequested).Select(job => job.Work);
        return Task.WaitAny([Task.WhenAll(awaited)], patience) == 0;
    }
}
