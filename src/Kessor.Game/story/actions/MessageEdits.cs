namespace Kessor.Story;

/// <summary>Rewrites and removes earlier messages in the save. A node that is missing or has no payload stays as it is.</summary>
internal static class MessageEdits
{
    private const string Text = "text";
    private const string TranslationPrefix = "text_";

    /// <summary>Gives the message one text for all languages.</summary>
    public static void ReplaceText(int nodeId, string text)
    {
        if (Find(nodeId) is { } node)
            Rewrite(node, [(Text, text)]);
    }

    /// <summary>Gives the message the source's text and translations; translations that the source lacks go.</summary>
    public static NodePayload? CopyTexts(int nodeId, NodePayload source)
    {
        if (Find(nodeId) is not { } node)
        {
            Log.Warning($"[NodeController] ChangeNodeTextFromPayload: Node {nodeId} nicht gefunden.");
            return null;
        }

        var texts = source.Keys
            .Where(key => (key == Text || IsTranslation(key)) && !string.IsNullOrWhiteSpace(source[key]))
            .Select(key => (key, source.Text(key)))
            .ToList();
        return texts.Count > 0 ? Rewrite(node, texts) : null;
    }

    public static void Remove(int nodeId)
    {
        if (Find(nodeId) is { } node)
            StoryGraph.Mark(node, NodeStatus.Deleted);
    }

    private static NodePayload? Rewrite(Node node, List<(string Key, string Text)> texts)
    {
        if (NodePayloadHelper.ParsePayload(node.payload) is not { } payload)
            return null;

        RemoveLocalizedTextFields(payload);
        foreach (var (key, text) in texts)
            payload.Set(key, GenerelHelper.RemoveQuotesAndNewlines(text));
        node.payload = NodePayloadHelper.SerializePayload(payload) ?? node.payload;
        RepositoryManager.Instance.nodesRepo.InsertOrUpdateInSave(node);
        return payload;
    }

    private static void RemoveLocalizedTextFields(NodePayload payload) =>
        payload.Keys.Where(IsTranslation).ToList().ForEach(payload.Remove);

    private static bool IsTranslation(string key) => key.StartsWith(TranslationPrefix, StringComparison.Ordinal);

    private static Node? Find(int nodeId) => RepositoryManager.Instance.nodesRepo.FindByMerged("id", nodeId).FirstOrDefault();
}
