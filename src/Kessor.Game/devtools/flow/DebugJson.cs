/*
 * Turns values into indented JSON for the developer log.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kessor.DevTools;

/// <summary>Writes values to the log as JSON that a person can read.</summary>
public static class DebugJson
{
    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Pretty<T>(T value) => JsonSerializer.Serialize(value, Readable);

    public static void LogList<T>(string label, List<T>? list) =>
        Log.Info(list is null ? $"{label}: null" : $"{label} (count={list.Count}):\n{Pretty(new ListWrapper<T>(list))}");

    public sealed record ListWrapper<T>(List<T> items);
}
