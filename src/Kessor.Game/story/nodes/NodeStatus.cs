namespace Kessor.Story;

/// <summary>The values of a node's <c>status</c> in the save. A node that the story never reached has none.</summary>
public static class NodeStatus
{
    /// <summary>Offered as an answer, or about to be sent.</summary>
    public const string Waiting = "waiting";

    /// <summary>Chosen by the player, or sent.</summary>
    public const string Done = "done";

    /// <summary>A branch that was not taken.</summary>
    public const string NotUsed = "notused";

    /// <summary>A message that the story removed.</summary>
    public const string Deleted = "deleted";
}
