namespace Kessor.Engine;

/// <summary>A multicast callback that anyone may raise. Listeners run in the order they were added.</summary>
/// <remarks>A listener that throws is logged and does not keep the others from running.</remarks>
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    private THandler[] listeners = [];

    public bool HasListeners => listeners.Length > 0;

    public void Add(THandler listener) => listeners = [.. listeners, listener];

    public void Remove(THandler listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    protected void Raise<TArguments>(TArguments arguments, Action<THandler, TArguments> call)
    {
        var raised = listeners;
        foreach (var listener in raised)
        {
            // An earlier listener may have removed this one, for instance by destroying its object.
            if (raised == listeners || Array.IndexOf(listeners, listener) >= 0)
                Guard.Invoke((call, listener, arguments), static it => it.call(it.listener, it.arguments));
        }
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener());
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, it) => listener(it));
}

/// <inheritdoc/>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise((first, second), static (listener, it) => listener(it.first, it.second));
}

/// <inheritdoc/>
public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) =>
        Raise((first, second, third), static (listener, it) => listener(it.first, it.second, it.third));
}
