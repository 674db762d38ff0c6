namespace Kessor.Engine;

/// <summary>
/// A node of a scene: a rectangle with children and components. Build a tree with object initialisers; it comes to
/// life when it is added to a scene, or to an object that is in one.
/// </summary>
/// <remarks>This file holds the tree and its life cycle; placement and drawing have a file each.</remarks>
public partial class SceneObject
{
    private List<IDisposable>? owned;

    public SceneObject()
    {
        Children = new OwnedList<SceneObject>(child => Insert(Children!.Count, child));
        Components = new OwnedList<Component>(Attach);
    }

    public string Name { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: the last child is in front.</summary>
    public OwnedList<SceneObject> Children { get; }

    public OwnedList<Component> Components { get; }

    /// <summary>An inactive object and all below it take no space, are not drawn, and their components are hidden.</summary>
    public bool Active
    {
        get;
        set
        {
            if (!SetLayout(ref field, value))
                return;

            Parent?.InvalidateLayout();
            RefreshShown();
        }
    } = true;

    /// <summary>Whether the object is in a scene and active with all its parents.</summary>
    public bool IsShown => Active && HomeRun is not null && !IsDestroyed && (Parent?.IsShown ?? true);

    public bool IsDestroyed { get; private set; }

    /// <summary>The run whose scene holds this object; null while the object is still being built.</summary>
    internal GameRun? HomeRun { get; private set; }

    /// <summary>Adds <paramref name="child"/> as the last child and returns it.</summary>
    public T Add<T>(T child)
        where T : SceneObject
    {
        Children.Add(child);
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>Adds a child at a place in the drawing order, taking it from its old parent if it has one.</summary>
    public void Insert(int index, SceneObject child)
    {
        child.Detach();
        child.Parent = this;
        Children.Items.Insert(Math.Min(index, Children.Count), child);
        child.InvalidateLayout();
        child.Invalidate();
        InvalidateLayout();
        if (HomeRun is not null)
            child.Enter(HomeRun);
        OnChildrenChanged();
    }

    public void BringToFront() => Parent?.Insert(int.MaxValue, this);

    /// <summary>Disposes <paramref name="resource"/> when this object is destroyed, and returns it.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsDestroyed)
            resource.Dispose();
        else
            (owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>Removes the object at once; its components, and all below it, are hidden and then destroyed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        var tree = this.SelfAndDescendants().ToList();
        tree.ForEach(static it => it.IsDestroyed = true);
        RefreshShown();
        foreach (var it in tree)
        {
            Array.ForEach([.. it.Components], static component => component.Destroy());
            Guard.Invoke(it, static self => self.OnDestroyed());
            it.owned?.ForEach(static resource => resource.Dispose());
        }

        var parent = Parent;
        Detach();
        parent?.OnChildrenChanged();
    }

    /// <summary>Destroys every child, the last one first.</summary>
    public void DestroyChildren()
    {
        foreach (var child in Children.Reverse().ToList())
            child.Destroy();
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : GetType().Name;

    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Lets a widget release what it holds.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void Enter(GameRun run)
    {
        var tree = this.SelfAndDescendants().Where(static it => it.HomeRun is null).ToList();
        foreach (var it in tree)
        {
            it.HomeRun = run;
            if (it is Layer layer)
                run.Screen.Add(layer);
        }

        foreach (var component in tree.SelectMany(static it => it.Components).ToList())
            component.Create();
        RefreshShown();
    }

    private void Attach(Component component)
    {
        component.Owner = this;
        Components.Items.Add(component);
        if (HomeRun is null)
            return;

        component.Create();
        component.RefreshShown();
    }

    private void Detach()
    {
        Invalidate();
        Parent?.Children.Items.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private void RefreshShown()
    {
        if (HomeRun is null)
            return;

        foreach (var component in this.SelfAndDescendants().SelectMany(static it => it.Components).ToList())
            component.RefreshShown();
    }
}
