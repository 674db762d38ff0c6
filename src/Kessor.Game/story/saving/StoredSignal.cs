namespace Kessor.Story;

/// <summary>
/// A signal that asks for a change to the save. Its owner's handler makes the change as a <see cref="StoryTransaction"/>;
/// the listeners hear of it once it is stored, and not at all when the write fails.
/// </summary>
public abstract class StoredSignalBase<THandler>(THandler handler) : SignalBase<THandler>
    where THandler : Delegate
{
    protected void Store(Action<THandler> call) => StoryTransaction.Commit(() =>
    {
        call(handler);
        StoryTransaction.AfterCommit(() => Raise(call, static (listener, it) => it(listener)));
    });
}

/// <inheritdoc/>
public sealed class StoredSignal(Action handler) : StoredSignalBase<Action>(handler)
{
    public void Raise() => Store(static it => it());
}

/// <inheritdoc/>
public sealed class StoredSignal<T>(Action<T> handler) : StoredSignalBase<Action<T>>(handler)
{
    public void Raise(T value) => Store(it => it(value));
}

/// <inheritdoc/>
public sealed class StoredSignal<T1, T2>(Action<T1, T2> handler) : StoredSignalBase<Action<T1, T2>>(handler)
{
    public void Raise(T1 first, T2 second) => Store(it => it(first, second));
}

/// <inheritdoc/>
public sealed class StoredSignal<T1, T2, T3>(Action<T1, T2, T3> handler) : StoredSignalBase<Action<T1, T2, T3>>(handler)
{
    public void Raise(T1 first, T2 second, T3 third) => Store(it => it(first, second, third));
}

/// <inheritdoc/>
public sealed class StoredSignal<T1, T2, T3, T4, T5>(Action<T1, T2, T3, T4, T5> handler)
    : StoredSignalBase<Action<T1, T2, T3, T4, T5>>(handler)
{
    public void Raise(T1 first, T2 second, T3 third, T4 fourth, T5 fifth) => Store(it => it(first, second, third, fourth, fifth));
}
