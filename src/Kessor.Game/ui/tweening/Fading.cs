namespace Kessor.UI;

/// <summary>Fades as steps of a routine: unlike a tween, they end when their component is hidden.</summary>
internal static class Fading
{
    /// <summary>From each object's present opacity to 0, evenly. A duration of 0 loses no frame.</summary>
    public static IEnumerable<Wait> Out(SceneObject[] objects, float duration, bool inRealTime = false)
    {
        var opacities = Array.ConvertAll(objects, static it => it.Opacity);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += inRealTime ? Run.Clock.RealDeltaTime : Run.Clock.DeltaTime;
            for (var i = 0; i < objects.Length; i++)
                objects[i].Opacity = opacities[i] * (1 - Math.Min(1, elapsed / duration));
            yield return Wait.Frame;
        }

        Array.ForEach(objects, static it => it.Opacity = 0);
    }
}
