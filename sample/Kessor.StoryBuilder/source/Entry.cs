using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Kessor.StoryBuilder;

/// <summary>A value in a YAML file that knows its line and whether anybody asked for it. A wrong shape is a refusal.</summary>
internal sealed class Entry
{
    private readonly YamlNode node;
    private readonly List<Entry> children;
    private bool wasRead;

    private Entry(Place place, string key, YamlNode node)
    {
        (Place, Key, this.node) = (place, key, node);
        children = node switch
        {
            YamlMappingNode map => [.. map.Children.Select(pair => new Entry(At(pair.Key), pair.Key.ToString(), pair.Value))],
            YamlSequenceNode list => [.. list.Children.Select(item => new Entry(At(item), key, item) { wasRead = true })],
            _ => [],
        };

        Place At(YamlNode child) => place with { Line = (int)child.Start.Line };
    }

    public Place Place { get; }

    /// <summary>The key this value stands under; a list's items share the key of their list.</summary>
    public string Key { get; }

    public string Text => node is YamlScalarNode { Value: var text } && !string.IsNullOrWhiteSpace(text)
        ? text
        : throw Refusal($"'{Key}' needs a text.");

    public int Number => int.TryParse(Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Refusal($"'{Key}' needs a whole number.");

    public bool IsYes => OneOf("yes", "no") == "yes";

    public IReadOnlyList<Entry> Items => node is YamlSequenceNode || IsEmpty ? children : throw Refusal($"'{Key}' needs a list.");

    /// <summary>The first field of a mapping, which says what kind of thing the mapping is.</summary>
    public Entry Head => this[Mapping is [var first, ..] ? first.Key : throw Refusal("Expected 'key: value' here.")];

    /// <summary>All fields of a mapping whose keys are names of the author's choice.</summary>
    public IEnumerable<Entry> Fields => Mapping.Select(child => this[child.Key]);

    private bool IsEmpty => node is YamlScalarNode { Value: null or "" };

    private List<Entry> Mapping => node is YamlMappingNode || IsEmpty ? children : throw Refusal("Expected 'key: value' here.");

    public Entry this[string key] => Find(key) ?? throw Refusal($"'{key}' is missing here.");

    /// <summary>Hands a file to its reader, then refuses the keys that the reader did not ask for: they are typing mistakes.</summary>
    public static void ReadFile(string file, Report report, Action<Entry> read) => ReadText(file, () => File.Exists(file)
        ? File.ReadAllText(file)
        : throw new SourceException(new Place(file, 1), "This file is missing."), report, read);

    /// <summary>The same for a text from elsewhere; findings in it name it <paramref name="file"/>.</summary>
    public static void ReadText(string file, Func<string> text, Report report, Action<Entry> read) => report.Attempt(() =>
    {
        var root = new Entry(new Place(file, 1), Path.GetFileName(file), Parse(file, text())) { wasRead = true };
        if (report.Attempt(() => read(root))) root.RefuseUnread(report);
    });

    public Entry? Find(string key)
    {
        var field = Mapping.Find(child => child.Key == key);
        field?.wasRead = true;
        return field;
    }

    /// <summary>The items of a list that may be left out.</summary>
    public IReadOnlyList<Entry> ItemsOf(string key) => Find(key)?.Items ?? [];

    public string OneOf(params string[] choices) =>
        choices.Contains(Text) ? Text : throw Refusal($"'{Key}' is one of: {string.Join(", ", choices)}.");

    public SourceException Refusal(string message) => new(Place, message);

    private static YamlNode Parse(string file, string text)
    {
        var stream = new YamlStream();
        using var reader = new StringReader(text);
        try
        {
            stream.Load(reader);
        }
        catch (YamlException fault)
        {
            var place = new Place(file, (int)fault.Start.Line);
            throw new SourceException(place, $"Not valid YAML (a text with ': ' needs quotes): {fault.Message}");
        }
        return stream.Documents.Count > 0 ? stream.Documents[0].RootNode : new YamlScalarNode("");
    }

    private void RefuseUnread(Report report)
    {
        if (wasRead)
            children.ForEach(child => child.RefuseUnread(report));
        else
            report.Refuse(Place, $"'{Key}' means nothing here.");
    }
}
