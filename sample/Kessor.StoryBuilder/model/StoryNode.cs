/*
 * Holds one node of a chapter's graph: its fixed identity, a payload whose values are written as
 * strings, and the edges to its children. The step readers fill the payload through chained With
 * calls. ScriptCompiler adds the children last, once the jumps are resolved.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kessor.StoryBuilder;

/// <summary>One message or action of a chapter's graph.</summary>
internal sealed class StoryNode(int id, NodeKind kind, Partner sender, Place place)
{
    public int Id { get; } = id;

    public NodeKind Kind { get; } = kind;

    public Partner Sender { get; } = sender;

    public Place Place { get; } = place;

    public JsonObject Payload { get; } = [];

    public List<StoryNode> Children { get; } = [];

    /// <summary>Sets a payload key; null leaves it out.</summary>
    public StoryNode With(string key, string? value)
    {
        // A null also leaves in place whatever an earlier call stored under the key.
        if (value is not null) Payload[key] = value;
        return this;
    }

    public StoryNode With(string key, int? value) => With(key, value?.ToString(CultureInfo.InvariantCulture));

    public StoryNode With(string key, bool value) => With(key, value ? "ja" : "nein");

    public StoryNode With(string key, Phrase? phrase)
    {
        foreach (var (field, text) in phrase?.AsFields(key) ?? [])
            Payload[field] = text;
        return this;
    }
}
