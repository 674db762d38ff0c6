/*
 * Renders the weeks of VIP items as indented JSON: Render numbers the weeks from 1, Week names
 * their items and Item writes the fields.
 */
using System.Text.Json.Nodes;

namespace Kessor.StoryBuilder;

/// <summary>Writes vip.json, the list of what the VIP lounge offers week by week.</summary>
internal static class VipManifest
{
    public static string Render(IEnumerable<IReadOnlyList<VipItem>> weeks) =>
        new JsonObject { ["weeks"] = new JsonArray([.. weeks.Select((items, index) => Week(index + 1, items))]) }
            .ToJsonString(Json.Indented);

    /// <summary>
    /// The position decides an item's internal name: the first item of week 2 is "week2_1", so
    /// moving an item renames it.
    /// </summary>
    private static JsonObject Week(int number, IEnumerable<VipItem> items) => new()
    {
        ["index"] = number,
        ["items"] = new JsonArray([.. items.Select((item, index) => Item($"week{number}_{index + 1}", item))]),
    };

    private static JsonObject Item(string internalName, VipItem item)
    {
        var json = new JsonObject { ["name_intern"] = internalName, ["type"] = item.Type };
        // Title and address each add one member per language.
        foreach (var (key, text) in item.Title.AsFields("name_public").Concat(item.Address.AsFields("url")))
            json[key] = text;
        return json;
    }
}
