namespace Kessor.UI;

/// <summary>A component that adapts something to the screen: when it is shown, and when the size or density changes.</summary>
public abstract class ScreenWatcher : Component
{
    private (Vector2 Size, float Dpi) adaptedTo;

    protected abstract void Adapt(Screen screen);

    protected override void OnShown() => AdaptNow();

    protected override void OnUpdate()
    {
        if (adaptedTo != (Run.Screen.Size, Run.Screen.Dpi))
            AdaptNow();
    }

    protected void AdaptNow()
    {
        adaptedTo = (Run.Screen.Size, Run.Screen.Dpi);
        Adapt(Run.Screen);
    }
}
