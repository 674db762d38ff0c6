namespace Kessor.DevTools;

/// <summary>The shape in which a list of nodes is written to the log.</summary>
public sealed record NodeListWrapper(List<Node> nodes);
