using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kessor.StoryBuilder;

/// <summary>JSON in which umlauts and accents stay readable. It is never put into a web page.</summary>
internal static class Json
{
    public static JsonSerializerOptions Compact { get; } = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonSerializerOptions Indented { get; } = new(Compact) { WriteIndented = true };
}
