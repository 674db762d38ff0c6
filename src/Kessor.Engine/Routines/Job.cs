namespace Kessor.Engine;

/// <summary>Work on another thread. Yield it from a routine; stopping that routine cancels it.</summary>
public abstract class Job : Wait
{
    private readonly CancellationTokenSource cancellation = new();

    internal Task Work { get; private protected set; } = Task.CompletedTask;

    internal CancellationToken Token => cancellation.Token;

    /// <summary>The end of the run waits for it however long it takes, because it would leave a process or files behind.</summary>
    internal bool MustFinish { get; set; }

    public void Cancel() => cancellation.Cancel();

    /// <summary>Publishes the outcome of the finished work; runs on the main thread, at the start of a frame.</summary>
    internal abstract void Deliver();

    protected internal override void Abandon() => Cancel();
}

/// <inheritdoc/>
public sealed class Job<T> : Job
{
    private readonly Task<T> task;
    private bool isDelivered;

    internal Job(Func<CancellationToken, Task<T>> work) => Work = task = Task.Run(() => work(Token), CancellationToken.None);

    public override bool IsDone => isDelivered;

    /// <summary>What the work returned; the default value until it is done, and when it failed.</summary>
    public T? Result { get; private set; }

    /// <summary>What the work threw, if anything.</summary>
    public Exception? Error { get; private set; }

    internal override void Deliver()
    {
        isDelivered = true;
        if (!task.IsCompletedSuccessfully)
        {
            Error = task.Exception?.InnerException ?? new OperationCanceledException();
        }
        else if (Token.IsCancellationRequested)
        {
            Error = new OperationCanceledException();
            (task.Result as IDisposable)?.Dispose();
        }
        else
        {
            Result = task.Result;
        }
    }
}
