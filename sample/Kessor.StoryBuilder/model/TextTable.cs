namespace Kessor.StoryBuilder;

/// <summary>
/// The translations that the game looks up by their German text: the game's own interface texts, which the builder
/// carries, the story's own wording for them from texts/, and the names and profiles of the cast.
/// </summary>
internal sealed class TextTable(Report report)
{
    private readonly OrderedDictionary<string, Row> rows = [];

    private enum Origin
    {
        Game,
        Translation,
        Story,
    }

    public IEnumerable<(string Key, Phrase Phrase)> All => rows.Select(row => (row.Key, row.Value.Phrase));

    /// <summary>Adds the game's interface texts in every language it offers. A story's own text later takes the place of one.</summary>
    public void ReadGameTexts()
    {
        foreach (var name in Embedded.Folder("texts/"))
            Entry.ReadText(name, () => Embedded.Text(name), report, file => Read(file, Origin.Game, Phrase.Languages));
    }

    /// <summary>
    /// Reads a file of texts/: entries with de and the languages that the story offers, and with key where the game
    /// does not ask in German.
    /// </summary>
    public void ReadTranslations(Entry file, IReadOnlyList<string> offered) => Read(file, Origin.Translation, offered);

    /// <summary>Adds one of the story's phrases; of two with one key the first is kept.</summary>
    /// <returns>The key.</returns>
    public string Add(Phrase phrase, Place place) => Add(phrase, place, key: null, Origin.Story);

    private void Read(Entry file, Origin origin, IReadOnlyList<string> offered)
    {
        foreach (var item in file.Items)
        {
            report.Attempt(() =>
            {
                var texts = Phrase.Languages
                    .Select(language => (language, Text: language == "de" || offered.Contains(language) ? item[language].Text : item.Find(language)?.Text))
                    .Where(text => text.Text is not null)
                    .ToDictionary(text => text.language, text => text.Text!);
                Add(Phrase.Of(texts, offered), item.Place, item.Find("key")?.Text, origin);
            });
        }
    }

    private string Add(Phrase phrase, Place place, string? key, Origin origin)
    {
        key ??= phrase.De.Trim();
        if (rows.TryAdd(key, new Row(phrase, place, origin))) return key;

        var held = rows[key];
        if (held.Origin == Origin.Game && origin != Origin.Game)
        {
            // A name that happens to be a word of the game's screens changes those screens too.
            if (origin == Origin.Story && held.Phrase != phrase)
                report.Note(place, $"'{key}' is also one of the game's own texts, whose translation this replaces.");
            rows[key] = new Row(phrase, place, origin);
        }
        else if (held.Phrase != phrase)
        {
            report.Note(place, $"'{key}' is translated differently in {held.Place}, which is kept.");
        }
        return key;
    }

    private sealed record Row(Phrase Phrase, Place Place, Origin Origin);
}
