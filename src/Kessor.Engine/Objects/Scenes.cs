namespace Kessor.Engine;

/// <summary>The screens of a game, loaded one at a time by name, and the objects that outlive them.</summary>
public sealed class Scenes
{
    private readonly OrderedDictionary<string, Func<SceneObject>> builders = [];
    private readonly SceneObject persistent = new() { Name = "Persistent" };
    private string? pending;

    /// <summary>Raised with a scene's name once its objects are created and shown.</summary>
    public Signal<string> Loaded { get; } = new();

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>Holds the objects of the loaded scene, and is destroyed with it.</summary>
    public SceneObject Root { get; private set; } = new();

    /// <summary>The scene that replaces the loaded one after this frame's updates; null when none is asked for.</summary>
    public string? Pending => pending;

    /// <summary>In the order they were registered.</summary>
    public IReadOnlyList<string> Names => builders.Keys;

    /// <summary>Makes a scene known; <paramref name="build"/> runs each time it is loaded.</summary>
    public void Register(string name, Func<SceneObject> build) => builders[name] = build;

    /// <summary>Replaces the loaded scene after this frame's updates. Of several calls in a frame, the last one counts.</summary>
    public void Load(string name)
    {
        if (builders.ContainsKey(name))
            pending = name;
        else
            Log.Error($"[Scenes] There is no scene named '{name}'.");
    }

    /// <summary>Adds an object that goes with the loaded scene.</summary>
    public T Add<T>(T root)
        where T : SceneObject => Live(Root).Add(root);

    /// <summary>Adds an object that survives scene changes.</summary>
    public T AddPersistent<T>(T root)
        where T : SceneObject => Live(persistent).Add(root);

    /// <summary>Puts a component on a persistent object of its own, named after its type unless a name is given.</summary>
    public T AddService<T>(T component, string? name = null)
        where T : Component
    {
        AddPersistent(new SceneObject { Name = name ?? typeof(T).Name, Components = { component } });
        return component;
    }

    /// <summary>The first shown object with that name.</summary>
    public SceneObject? Find(string name, bool includeInactive = false) =>
        All(includeInactive).FirstOrDefault(it => it.Name == name);

    /// <summary>The <typeparamref name="T"/> (a component, an interface of one, or a widget) of the first object with that name.</summary>
    public T? Find<T>(string name, bool includeInactive = false)
        where T : class => Find(name, includeInactive)?.Get<T>();

    /// <summary>The first <typeparamref name="T"/> on any shown object.</summary>
    public T? FindAny<T>(bool includeInactive = false)
        where T : class => All(includeInactive).Select(static it => it.Get<T>()).FirstOrDefault(static it => it is not null);

    /// <summary>The objects of the loaded scene, then the persistent ones.</summary>
    public IEnumerable<SceneObject> All(bool includeInactive = false) =>
        Root.SelfAndDescendants().Concat(persistent.SelfAndDescendants()).Where(it => includeInactive || it.IsShown);

    internal void ApplyPendingLoad()
    {
        if (pending is not { } name)
            return;

        pending = null;
        var old = Root;
        Root = new SceneObject();
        old.Destroy();
        ActiveName = name;
        Guard.Invoke(() => Add(builders[name]()));
        Loaded.Raise(name);
    }

    internal void DestroyEverything()
    {
        Root.Destroy();
        persistent.DestroyChildren();
    }

    private static SceneObject Live(SceneObject root)
    {
        if (root.HomeRun is null)
            root.Enter(GameRun.Current);
        return root;
    }
}
