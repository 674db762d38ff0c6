/*
 * Searches the shown layers from front to back for the object under a point, going into children
 * before their parent. Handlers then lists who may take an event there, from that object outwards,
 * and its callers pick the first that suits.
 */
namespace Kessor.Engine;

/// <summary>Finds what lies under a point, and who handles an event there.</summary>
internal static class HitTest
{
    public static SceneObject? At(Screen screen, Vector2 point) =>
        screen.ShownLayers.Reverse().Select(layer => Within(layer, point)).FirstOrDefault(static hit => hit is not null);

    /// <summary>The handlers of one kind from the object upwards; none when the object is not interactable.</summary>
    public static IEnumerable<(SceneObject Owner, T Handler)> Handlers<T>(SceneObject? hit)
        where T : class
    {
        // One ancestor that is not interactable silences the whole chain, handlers further up
        // included.
        if (hit is null || !hit.IsShown || hit.SelfAndAncestors().Any(static it => !it.Interactable))
            return [];

        return [.. hit.SelfAndAncestors().SelectMany(static it => On<T>(it).Select(handler => (it, handler)))];
    }

    public static IEnumerable<T> On<T>(SceneObject it)
        where T : class => it.Components.Where(static component => component.IsShown).Append<object>(it).OfType<T>();

    private static SceneObject? Within(SceneObject it, Vector2 pointInParent)
    {
        // A matrix without an inverse, such as a scale of 0, leaves no area to hit.
        if (!it.Active || it.IgnoresPointer || !Matrix3x2.Invert(it.LocalMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        var inside = new Rect(Vector2.Zero, it.Size).Contains(point);
        // A child may stick out of its parent and still be hit, unless the parent clips.
        if (!inside && (it.Clip || !it.Bounds.Contains(point)))
            return null;

        // Later children lie in front, so they are tried first.
        for (var i = it.Children.Count - 1; i >= 0; i--)
        {
            if (it.Children[i] is not Layer && Within(it.Children[i], point) is { } hit)
                return hit;
        }

        return inside && (it.CatchesPointer || On<IInputHandler>(it).Any()) ? it : null;
    }
}
