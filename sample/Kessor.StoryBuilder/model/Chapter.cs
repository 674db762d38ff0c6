namespace Kessor.StoryBuilder;

/// <param name="Id">The number in its file name, which is also its place in the story.</param>
internal sealed record Chapter(int Id, string Title, string? Code, int Day, Partner Partner)
{
    private const int IdsPerChapter = 1000;

    /// <summary>In id order; the first is the start node.</summary>
    public List<StoryNode> Nodes { get; } = [];

    /// <summary>Adds a node. Its id depends on this chapter alone, because saves refer to it.</summary>
    public StoryNode Add(NodeKind kind, Place place, Partner? sender = null)
    {
        if (Nodes.Count == IdsPerChapter) throw new SourceException(place, $"A chapter holds at most {IdsPerChapter} steps.");

        Nodes.Add(new StoryNode(Id * IdsPerChapter + Nodes.Count, kind, sender ?? Partner, place));
        return Nodes[^1];
    }
}
