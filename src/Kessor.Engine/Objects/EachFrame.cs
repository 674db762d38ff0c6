namespace Kessor.Engine;

/// <summary>Calls back once per frame while shown: how a widget animates itself.</summary>
public sealed class EachFrame(Action update) : Component
{
    protected internal override void OnUpdate() => update();
}
