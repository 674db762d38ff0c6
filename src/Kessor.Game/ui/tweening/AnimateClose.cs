namespace Kessor.UI;

/// <summary>On a close button: a tap fades the button and its panel out, then deactivates both.</summary>
public sealed class AnimateClose : Component
{
    private Routine? closeRoutine;

    /// <summary>The panel to close. Whoever shows it again activates it, and the button.</summary>
    public SceneObject? targetObject { get; set; }

    /// <summary>Seconds of game time.</summary>
    public float duration { get; init; } = 0.3f;

    public bool resetOpacityOnEnable { get; init; } = true;

    private SceneObject[] Closed => targetObject is null ? [Owner] : [targetObject, Owner];

    /// <summary>Ignored while a close runs.</summary>
    public void Close()
    {
        if (closeRoutine is not { IsRunning: true })
            closeRoutine = StartRoutine(FadeAndDeactivate());
    }

    public void ResetOpacity()
    {
        foreach (var it in Closed)
        {
            it.Opacity = 1;
            it.SetTakesInput(true);
        }
    }

    protected override void OnCreated() => (Owner as Button)?.OnClick += Close;

    protected override void OnShown()
    {
        if (resetOpacityOnEnable)
            ResetOpacity();
    }

    private IEnumerable<Wait> FadeAndDeactivate()
    {
        Array.ForEach(Closed, static it => it.SetTakesInput(false));
        yield return Wait.For(Fading.Out(Closed, duration));
        Array.ForEach(Closed, static it => it.Active = false);
    }
}
