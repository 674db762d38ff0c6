namespace Kessor.StoryBuilder;

/// <summary>
/// A point between two steps of a script. It leads to the nodes of the step after it, on to another junction
/// (the end of a branch, a goto) or nowhere (the chapter's end).
/// </summary>
internal sealed class Junction
{
    public IReadOnlyList<StoryNode> Nodes { get; set; } = [];

    public Junction? Next { get; set; }

    /// <returns>The nodes it leads to in the end; null when it leads round in a circle without meeting any.</returns>
    public IReadOnlyList<StoryNode>? Follow()
    {
        var passed = new HashSet<Junction>();
        var junction = this;
        for (; junction.Next is not null; junction = junction.Next)
        {
            if (!passed.Add(junction)) return null;
        }
        return junction.Nodes;
    }
}
