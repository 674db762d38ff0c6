namespace Kessor.Story;

/// <summary>What the story does with the nodes that are waiting.</summary>
internal abstract record NextMove
{
    /// <param name="children">The children of one node, in the order of their relations.</param>
    public static NextMove Among(List<Node> children)
    {
        if (children is [{ node_type_id: NodeTypes.Condition }, ..])
            children = Conditions.Resolve(children) is { } winner ? [winner] : [];
        if (children is not [var first, ..])
            return new Rest();

        Log.Debug($"automaticNode CHECK{first.id}");
        var payload = first.ReadPayload();
        var isAutomatic = NodeController.AutomaticDependsNodeTypes.Contains(first.node_type_id)
            ? first.node_type_id == NodeTypes.FreeText || payload.IsNo("senduser")
            : NodeController.AutomaticNodeTypes.Contains(first.node_type_id);
        Log.Debug($"automaticNode START{first.id} {isAutomatic}");
        return isAutomatic && children.Count == 1 ? new Send(first, payload) : new Offer(children);
    }

    /// <summary>The one node goes out without the player's doing.</summary>
    public sealed record Send(Node Node, NodePayload Payload) : NextMove;

    public sealed record Offer(List<Node> Answers) : NextMove;

    /// <summary>There is no node, or no condition holds.</summary>
    public sealed record Rest : NextMove;
}
