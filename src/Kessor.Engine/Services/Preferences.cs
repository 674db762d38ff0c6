using System.Buffers;
using System.Text.Json;

namespace Kessor.Engine;

/// <summary>Small integers and texts by key, in one JSON file. Changes reach it on <see cref="Save"/> and on exit.</summary>
public sealed class Preferences
{
    private readonly string path;
    private Task<Dictionary<string, object>>? reading;
    private Dictionary<string, object>? values;
    private bool isChanged;

    /// <summary>Starts reading the file, which the first question about a key waits for.</summary>
    /// <remarks>Reading JSON for the first time in a process takes longer than setting up the rest of a game.</remarks>
    public Preferences(string path)
    {
        this.path = path;
        reading = Task.Run(Read);
    }

    private Dictionary<string, object> Values
    {
        get
        {
            if (values is null)
                (values, reading) = (reading!.GetAwaiter().GetResult(), null);
            return values;
        }
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => isChanged |= Values.Remove(key);

    public void DeleteAll()
    {
        isChanged |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the file if anything changed. A failure is logged, and the next save tries again.</summary>
    /// <returns>Whether the file now holds every change.</returns>
    public bool Save()
    {
        if (!isChanged)
            return true;

        try
        {
            AtomicFile.Write(path, Serialize(), Draft);
            isChanged = false;
            return true;
        }
        catch (Exception error) when (error.IsFileError)
        {
            Log.Error($"[Preferences] Could not write {path}: {error.Message}");
            return false;
        }
    }

    private void Set(string key, object value)
    {
        isChanged |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    // Only the run's main thread writes the file, so one draft name serves.
    private string Draft => path + ".tmp";

    private Dictionary<string, object> Read()
    {
        var read = new Dictionary<string, object>();
        Guard.Invoke(DeleteDrafts);
        try
        {
            if (!File.Exists(path))
                return read;

            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                read[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
            return read;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException || error.IsFileError)
        {
            SetAside(error);
            return [];
        }
    }

    // A kill within a write leaves its draft; earlier versions gave each draft a name of its own.
    private void DeleteDrafts()
    {
        var (folder, name) = (Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));
        if (!Directory.Exists(folder))
            return;

        File.Delete(Draft);
        foreach (var draft in Directory.EnumerateFiles(folder, $"{name}.*.tmp"))
        {
            if (Path.GetFileName(draft)[(name.Length + 1)..^4] is { Length: 32 } id && id.All(char.IsAsciiHexDigitLower))
                File.Delete(draft);
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in Values)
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
