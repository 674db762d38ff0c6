using System.Globalization;

namespace Kessor.Story;

/// <summary>Chooses between sibling condition nodes.</summary>
internal static class Conditions
{
    /// <summary>The value of a variable that does not exist. Stories test for it, spelled like this.</summary>
    private const string Unknown = "UNKOWN";

    /// <summary>
    /// The last node whose test holds; null when none does. The node's value stands on the left: "&gt;" holds when it is
    /// greater than the variable's. Case is ignored, and an unknown operator or a non-number does not match.
    /// </summary>
    public static Node? Resolve(IReadOnlyList<Node> nodes)
    {
        Node? result = null;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (Holds(nodes[i].ReadPayload(), i))
                result = nodes[i];
        }

        if (result is null)
            Log.Warning("kein passender node gefunden");
        else
            Log.Debug($"TREFFER {result.id}");
        return result;
    }

    private static bool Holds(NodePayload payload, int index)
    {
        var (data, option, val) = (payload["Variable-data"], payload["Variable-option"], payload.Text("Variable-val"));
        var compare = StoryVariables.FindById(data) is { } variable ? variable.value ?? "" : Unknown;
        Log.Debug($"JOO Node #{index} – op='{option}', data='{data}', val='{val}', compare='{compare}'");
        (val, compare) = (val.ToLowerInvariant(), compare.ToLowerInvariant());
        switch (option)
        {
            case "=":
                return val == compare;
            case "!=":
                return val != compare;
            case ">":
                return Number(val) > Number(compare);
            case "<":
                return Number(val) < Number(compare);
            default:
                Log.Warning($"Unbekannter Operator '{option}' in Node at index {index}");
                return false;
        }
    }

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
