namespace Kessor.UI;

/// <summary>The scrolling body of an app: a column with the side margins, taking the height that the header leaves.</summary>
public sealed class Page : ScrollView
{
    public Page(params IEnumerable<SceneObject?> sections)
        : base(new Column { Padding = Metrics.Side, Spacing = Metrics.Gap, Children = { sections } })
    {
        (Name, Grow) = ("Page", 1);
    }
}
