namespace Kessor.StoryBuilder;

/// <summary>The translations that the game looks up by their German text: its own, and the names and profiles of the cast.</summary>
internal sealed class TextTable(Report report)
{
    private readonly OrderedDictionary<string, (Phrase Phrase, Place Place)> rows = [];

    public IEnumerable<(string Key, Phrase Phrase)> All => rows.Select(row => (row.Key, row.Value.Phrase));

    /// <summary>Reads a file of texts/: entries with de, en and pt, and with key where the game does not ask in German.</summary>
    public void ReadGameTexts(Entry file)
    {
        foreach (var item in file.Items)
            report.Attempt(() => Add(new Phrase(item["de"].Text, item["en"].Text, item["pt"].Text), item.Place, item.Find("key")?.Text));
    }

    /// <returns>The key.</returns>
    public string Add(Entry source) => Add(Phrase.Read(source), source.Place);

    /// <summary>Adds a phrase; of two with one key the first is kept.</summary>
    /// <returns>The key.</returns>
    public string Add(Phrase phrase, Place place, string? key = null)
    {
        key ??= phrase.De.Trim();
        if (!rows.TryAdd(key, (phrase, place)) && rows[key].Phrase != phrase)
            report.Note(place, $"'{key}' is translated differently in {rows[key].Place}, which is kept.");
        return key;
    }
}
