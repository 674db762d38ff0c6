namespace Kessor.Engine;

/// <summary>A component of which a run has one at a time. A second one destroys its own object.</summary>
/// <remarks>It lives as long as its object: add that with <see cref="Scenes.AddPersistent"/> to keep it for the run.</remarks>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The live one; throws when there is none.</summary>
    public static T Instance => GameRun.Current.Get<T>();

    public static T? InstanceOrNull => GameRun.Current.Find<T>();

    private protected override bool Admit()
    {
        if (InstanceOrNull is not null)
        {
            Owner.Destroy();
            return false;
        }

        GameRun.Current.Set((T)this);
        return true;
    }

    private protected override void Dismiss() => GameRun.Current.Set<T>(null);
}
