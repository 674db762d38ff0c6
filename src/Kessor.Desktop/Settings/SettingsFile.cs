using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kessor.Desktop;

/// <summary>Reads <see cref="GameSettings"/> from JSON. An unknown key is an error: a typo must not silently switch a service off.</summary>
internal static class SettingsFile
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static GameSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Format) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            // The parser's own message speaks of .NET types and can quote the file, secrets included.
            var what = error.InnerException is JsonException || error.Path is not ['$', '.', .. var key]
                ? "not a valid JSON object"
                : $"\"{key}\" is not a setting, or its value is of the wrong kind";
            throw StartupException.BadUsage($"{path}, line {(error.LineNumber ?? 0) + 1}: {what}.");
        }
        catch (Exception error) when (error.IsFileError)
        {
            throw StartupException.BadUsage($"the settings file cannot be read: {error.Message}");
        }
    }
}
