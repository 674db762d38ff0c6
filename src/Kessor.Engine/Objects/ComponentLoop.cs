/*
 * Component.RefreshShown adds a component here each time it becomes shown. It queues for its first
 * run and, if its type overrides an update, joins the list that Update and LateUpdate walk after
 * emptying that queue.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kessor.Engine;

/// <summary>Gives shown components their first run and their updates. One that has no update costs nothing per frame.</summary>
internal sealed class ComponentLoop
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();

    private readonly Queue<Component> awaitingFirstRun = new();
    private readonly List<Component> updating = [];
    private readonly HashSet<Component> listed = [];

    public void Add(Component component)
    {
        if (!component.HasRun)
            awaitingFirstRun.Enqueue(component);
        // A component hidden and reshown before LateUpdate prunes the list is still in it; a
        // second entry would update it twice per frame.
        if (UpdatesByType.GetOrAdd(component.GetType(), HasUpdates) && listed.Add(component))
            updating.Add(component);
    }

    public void RunFirstRuns()
    {
        while (awaitingFirstRun.TryDequeue(out var component))
        {
            // A component reshown before its first run is queued twice, and HasRun skips the
            // repeat. One hidden by now is dropped, then queued again when next shown.
            if (component is { IsShown: true, HasRun: false })
                component.RunFirst();
        }
    }

    public void Update() => ForEachShown(static component => component.OnUpdate());

    public void LateUpdate()
    {
        ForEachShown(static component => component.OnLateUpdate());
        updating.RemoveAll(component => !component.IsShown && listed.Remove(component));
    }

    private static bool HasUpdates(Type type) =>
        Overrides(type, nameof(Component.OnUpdate)) || Overrides(type, nameof(Component.OnLateUpdate));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    private void ForEachShown(Action<Component> call)
    {
        RunFirstRuns();
        // The count is fixed first, so components added by a callback wait for the next pass.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            if (updating[i] is { IsShown: true, HasRun: true } component)
                Guard.Invoke(component, call);
        }
    }
}
