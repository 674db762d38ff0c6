/*
 * Walks the merged story nodes and turns the file names in their payloads into one check item per
 * address. Collect maps chapters to days, keeps the nodes of the listed types and hands each to
 * AddNode, which builds the addresses; AddItem then merges repeats in the shared dictionary. The
 * insertion order of that dictionary is the order of the result.
 */
namespace Kessor.DevTools;

/// <summary>Finds the addresses of all pictures, videos and sounds that the story's nodes name.</summary>
public sealed class StoryMediaList
{
    private static readonly int[] MediaNodeTypes = [NodeTypes.Picture, NodeTypes.Video, NodeTypes.Call, NodeTypes.Voice];
    private static readonly string[] EpisodeFields = ["filename", "filename_preview", "audio", "calleraudio"];

    private readonly OrderedDictionary<string, CheckItem> items = [];
    private readonly string language;

    private StoryMediaList(string language) => this.language = language;

    /// <summary>One item for each address, in the order the nodes first name them.</summary>
    public static IReadOnlyList<CheckItem> Collect(RepositoryManager repositories, string language)
    {
        var list = new StoryMediaList(language);
        var days = repositories.chaptersRepo.GetAllMerged().ToDictionary(static it => it.id, static it => it.day);
        // A chapter that is missing from the map gives 0, which Math.Max lifts to 1, so the files
        // of such a node are sought under "ep1".
        foreach (var node in repositories.nodesRepo.GetAllMerged().Where(static it => MediaNodeTypes.Contains(it.node_type_id)))
            list.AddNode(node, episode: Math.Max(1, days.GetValueOrDefault(node.chapter_id)));
        return list.items.Values;
    }

    private static MediaKind? FolderForExtension(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" or ".webp" or ".gif" => MediaKind.Image,
        ".mp3" or ".wav" or ".ogg" or ".aac" or ".m4a" => MediaKind.Audio,
        ".mp4" or ".webm" or ".mov" or ".m4v" or ".avi" => MediaKind.Video,
        _ => null,
    };

    /// <summary>
    /// The text is trimmed before the test, so " null " counts as absent just as "" does.
    /// </summary>
    private static string? SafeString(string? value) => value?.Trim() is not (null or "" or "null") and var text ? text : null;

    private void AddNode(Node node, int episode)
    {
        var payload = node.ReadPayload();
        var nodeRef = $"Node {node.id} (Kap {node.chapter_id}, ep{episode}, Typ {node.node_type_id})";
        foreach (var field in EpisodeFields)
        {
            if (SafeString(payload[field]) is not { } file)
                continue;

            var url = FolderForExtension(file) is { } kind ? AssetUrl.Episode(kind, file, IntegerText.Of(episode), language) : null;
            AddItem(url, $"{field} | {file}", nodeRef);
        }

        // The image may be named without its extension: "anna" becomes "anna.png". Its address is
        // a global one, so the episode plays no part in it.
        if (SafeString(payload["callerimage"]) is { } caller)
        {
            var file = caller.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? caller : caller + ".png";
            AddItem(AssetUrl.Global(MediaKind.Image, file, language), $"callerimage | {file}", nodeRef);
        }
    }

    private void AddItem(string? url, string label, string nodeRef)
    {
        // A file with an unknown extension has no address, so its label serves as the key: "x.txt"
        // under "audio" gives "invalid:audio | x.txt". A later node with the same key adds only
        // its reference; the first label stays.
        var key = url ?? $"invalid:{label}";
        if (!items.TryGetValue(key, out var item))
            items[key] = item = new CheckItem(url ?? "", label) { status = url is null ? "unbekannte Dateiendung" : "" };

        // Nodes come one at a time, so only the last reference can be this one.
        if (item.nodeRefs.LastOrDefault() != nodeRef)
            item.nodeRefs.Add(nodeRef);
    }
}
