namespace Kessor.Engine;

/// <summary>The running tweens of a run. Start them through <see cref="TweenExtensions"/>.</summary>
public sealed class Tweens
{
    private readonly List<Tween> running = [];

    /// <summary>Stops every tween and delayed call of an object, without completing them.</summary>
    public void Cancel(SceneObject owner)
    {
        foreach (var tween in running)
        {
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    internal Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    internal void Advance(Clock clock)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Advance(clock);
        running.RemoveAll(static tween => tween.IsDone);
    }
}
