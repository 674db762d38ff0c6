using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kessor.Story;

/// <summary>The JSON object that a node carries. Keys are case-sensitive, and no read fails.</summary>
public sealed class NodePayload
{
    // The text goes into the save, never into a web page.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly OrderedDictionary<string, Value> values = [];

    /// <summary>In the order they were written.</summary>
    public IReadOnlyList<string> Keys => values.Keys;

    /// <summary>A string's characters, or any other value as JSON; null for an absent key and for a JSON null.</summary>
    public string? this[string key] => values.GetValueOrDefault(key).Text;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Like the indexer, with the empty text in place of null.</summary>
    public string Text(string key) => this[key] ?? "";

    /// <inheritdoc cref="NodePayloadHelper.GetLocalizedField"/>
    public string Localized(string field) => NodePayloadHelper.GetLocalizedField(this, field);

    /// <summary>A number, or a string that holds one; otherwise 0.</summary>
    public double Number(string key) =>
        double.TryParse(this[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : 0;

    /// <summary><see cref="Number"/> without its fraction.</summary>
    public int Integer(string key) => (int)Number(key);

    /// <summary>Whether the value is exactly the string "ja".</summary>
    public bool IsYes(string key) => this[key] == "ja";

    /// <summary>Whether the value is exactly the string "nein".</summary>
    public bool IsNo(string key) => this[key] == "nein";

    public void Set(string key, string text) => values[key] = new Value(text, IsString: true);

    public void Remove(string key) => values.Remove(key);

    /// <summary>Of a key that stands twice, the last value counts.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="InvalidOperationException">The text is not an object, or holds half a character.</exception>
    internal static NodePayload Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var payload = new NodePayload();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            payload.values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.Null => default,
                JsonValueKind.String => new Value(entry.Value.GetString(), IsString: true),
                JsonValueKind.Object or JsonValueKind.Array => new Value(JsonSerializer.Serialize(entry.Value, Compact), IsString: false),
                _ => new Value(entry.Value.GetRawText(), IsString: false),
            };
        }

        return payload;
    }

    internal string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Compact.Encoder });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WritePropertyName(key);
            if (value.IsString)
                json.WriteStringValue(value.Text);
            else
                json.WriteRawValue(value.Text ?? "null");
        }

        json.WriteEndObject();
        json.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private readonly record struct Value(string? Text, bool IsString);
}
