namespace Kessor.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Its life: created (its object joined a scene), shown, first
/// run, then update and late update in each frame while shown, hidden, destroyed.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private Action? whenHidden;
    private Action? whenDestroyed;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
        internal set => owner = value;
    }

    /// <summary>A disabled component is hidden although its object is shown.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool HasRun { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to their first wait. The routine ends when this component is hidden
    /// or destroyed; on an inactive object it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = GameRun.Current.Routines.Add(steps);
        if (IsDestroyed || !Owner.IsShown)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static it => it.IsDone);
        routines.Add(routine);
        routine.Execute();
        return routine;
    }

    public void StopAllRoutines()
    {
        var stopping = routines;
        routines = null;
        stopping?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Adds a listener that is removed when this component is destroyed.</summary>
    protected void Listen<THandler>(SignalBase<THandler> signal, THandler listener)
        where THandler : Delegate
    {
        signal.Add(listener);
        whenDestroyed += () => signal.Remove(listener);
    }

    /// <summary>Adds a listener that is removed when this component is hidden; for use in <see cref="OnShown"/>.</summary>
    protected void ListenWhileShown<THandler>(SignalBase<THandler> signal, THandler listener)
        where THandler : Delegate
    {
        signal.Add(listener);
        whenHidden += () => signal.Remove(listener);
    }

    /// <summary>Once, when the object joins a scene, active or not, before any component added with it is shown.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes enabled on an object that is active with all its parents.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Once, after it was first shown and before its first update; before the frame is drawn.</summary>
    protected virtual void OnFirstRun()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Lets a base class turn the component away before any of its callbacks runs.</summary>
    private protected virtual bool Admit() => true;

    private protected virtual void Dismiss()
    {
    }

    internal void Create()
    {
        if (IsCreated || IsDestroyed || !Admit())
            return;

        IsCreated = true;
        Guard.Invoke(this, static it => it.OnCreated());
    }

    internal void RunFirst()
    {
        HasRun = true;
        Guard.Invoke(this, static it => it.OnFirstRun());
    }

    internal void RefreshShown()
    {
        var shown = IsCreated && !IsDestroyed && Enabled && Owner.IsShown;
        if (shown == IsShown)
            return;

        IsShown = shown;
        if (shown)
        {
            GameRun.Current.Components.Add(this);
            Guard.Invoke(this, static it => it.OnShown());
            return;
        }

        StopAllRoutines();
        Interlocked.Exchange(ref whenHidden, null)?.Invoke();
        Guard.Invoke(this, static it => it.OnHidden());
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshShown();
        StopAllRoutines();
        whenDestroyed?.Invoke();
        if (!IsCreated)
            return;

        Guard.Invoke(this, static it => it.OnDestroyed());
        Dismiss();
    }
}
