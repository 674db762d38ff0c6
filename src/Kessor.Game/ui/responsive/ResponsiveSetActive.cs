/*
 * Each time the inherited watcher calls Adapt, one of two flags is picked by device class and
 * written to the listed objects and components. That happens on creation, on showing, and when the
 * screen's size or density changes.
 */
namespace Kessor.UI;

/// <summary>Switches objects and components by device class. With none of them given it switches its own object.</summary>
public sealed class ResponsiveSetActive : DeviceClassWatcher
{
    public SceneObject? target { get; init; }

    public List<SceneObject> additionalTargets { get; } = [];

    public List<Component> targetComponents { get; } = [];

    public bool activeOnMobile { get; init; } = true;

    public bool activeOnTabletAndUp { get; init; } = true;

    protected override void Adapt(Screen screen)
    {
        Log.Debug($"Screen.width{screen.Size.X}");
        var wanted = IsTabletAndUp(screen) ? activeOnTabletAndUp : activeOnMobile;
        target?.Active = wanted;
        additionalTargets.ForEach(it => it.Active = wanted);
        targetComponents.ForEach(component => Switch(component, wanted));
        // An entry in any of the three counts as a target. A component list that holds just this
        // component therefore leaves the owner alone too.
        if (target is null && additionalTargets.Count == 0 && targetComponents.Count == 0)
            Owner.Active = wanted;
    }

    private void Switch(Component component, bool enabled)
    {
        // Its own component keeps its state for either flag.
        if (component != this)
        {
            component.Enabled = enabled;
            return;
        }

        Log.Warning("ResponsiveSetActive: Du versuchst die ResponsiveSetActive-Komponente selbst zu deaktivieren. "
            + "Das wurde übersprungen, weil sie sich sonst nicht mehr automatisch reaktivieren kann.");
    }
}
