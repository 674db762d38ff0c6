using System.Buffers;
using System.Text.Json;

namespace Kessor.Engine;

/// <summary>Small integers and texts by key, in one JSON file. Changes reach it on <see cref="Save"/> and on exit.</summary>
public sealed class Preferences
{
    private readonly Dictionary<string, object> values = [];
    private readonly string path;
    private bool isChanged;

    public Preferences(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
                Load();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException || error.IsFileError)
        {
            values.Clear();
            SetAside(error);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => isChanged |= values.Remove(key);

    public void DeleteAll()
    {
        isChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!isChanged)
            return;

        try
        {
            AtomicFile.Write(path, Serialize());
            isChanged = false;
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Error($"[Preferences] Could not write {path}: {error.Message}");
        }
    }

    private void Set(string key, object value)
    {
        isChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    private void Load()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in document.RootElement.EnumerateObject())
            values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, (string)value);
        }

        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    private void SetAside(Exception reason)
    {
        var aside = path + ".unreadable";
        Log.Warning($"[Preferences] {path} cannot be read ({reason.Message}); it is set aside as {aside}.");
        Guard.Invoke(() => File.Move(path, aside, overwrite: true));
    }
}
