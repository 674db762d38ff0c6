namespace Kessor.Engine;

/// <summary>Ways to search the object tree. They include inactive objects.</summary>
public static class SceneObjectQueries
{
    extension(SceneObject self)
    {
        /// <summary>Parents before their children, children in drawing order.</summary>
        public IEnumerable<SceneObject> SelfAndDescendants()
        {
            var open = new Stack<SceneObject>([self]);
            while (open.TryPop(out var next))
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    open.Push(next.Children[i]);
            }
        }

        public IEnumerable<SceneObject> SelfAndAncestors()
        {
            for (var it = self; it is not null; it = it.Parent)
                yield return it;
        }

        /// <summary>The first of the object's components that is a <typeparamref name="T"/>, else the object if it is one.</summary>
        public T? Get<T>()
            where T : class
        {
            foreach (var component in self.Components)
            {
                if (component is T found)
                    return found;
            }

            return self as T;
        }

        /// <summary>The first component or object at or below this one that is a <typeparamref name="T"/>.</summary>
        public T? GetInChildren<T>()
            where T : class => self.SelfAndDescendants().Select(static it => it.Get<T>()).FirstOrDefault(static it => it is not null);

        /// <summary>The nearest component or object at or above this one that is a <typeparamref name="T"/>.</summary>
        public T? GetInParents<T>()
            where T : class => self.SelfAndAncestors().Select(static it => it.Get<T>()).FirstOrDefault(static it => it is not null);

        public SceneObject? FindDescendant(string name) => self.SelfAndDescendants().Skip(1).FirstOrDefault(it => it.Name == name);
    }

    /// <summary>Attaches components to an object that some builder made, and returns the object.</summary>
    public static T With<T>(this T self, params IEnumerable<Component> components)
        where T : SceneObject
    {
        self.Components.Add(components);
        return self;
    }
}
