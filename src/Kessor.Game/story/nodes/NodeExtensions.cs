namespace Kessor.Story;

/// <summary>What a node's columns mean to the story.</summary>
public static class NodeExtensions
{
    extension(Node node)
    {
        public bool IsWaiting => NodeStatus.Waiting.Equals(node.status, StringComparison.OrdinalIgnoreCase);

        public bool IsDone => NodeStatus.Done.Equals(node.status, StringComparison.OrdinalIgnoreCase);

        /// <summary>For a picture, video, voice message or contact card: whether the partner sends it, not the player.</summary>
        public bool IsSentByPartner => node.ReadPayload().IsNo("senduser");

        /// <summary>A call that the player has to place from the keypad.</summary>
        public bool IsOutgoingCall =>
            node.node_type_id == NodeTypes.Call && GenerelHelper.RemoveQuotesAndNewlines(node.ReadPayload().Text("type")) == "ausgehend";

        /// <summary>Parses the payload anew. One that is empty or broken has no keys.</summary>
        public NodePayload ReadPayload() => NodePayloadHelper.ParsePayload(node.payload) ?? new NodePayload();
    }
}
