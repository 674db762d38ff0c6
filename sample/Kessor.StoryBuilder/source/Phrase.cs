namespace Kessor.StoryBuilder;

/// <summary>One text in the three languages, written "Deutsch | English | Português".</summary>
internal sealed record Phrase(string De, string En, string Pt)
{
    public static IReadOnlyList<string> Languages { get; } = ["de", "en", "pt"];

    public string this[string language] => language switch { "en" => En, "pt" => Pt, _ => De };

    /// <summary>A language by its own name, as the language screen shows it.</summary>
    public static string NameOf(string language) => language switch { "en" => "English", "pt" => "Português", _ => "Deutsch" };

    /// <summary>
    /// Reads a text that needs its translations, unless it has no letters: one text for each language that the story
    /// offers, or for all three.
    /// </summary>
    /// <param name="offered">The languages that players can choose, in the order above.</param>
    public static Phrase Read(Entry entry, IReadOnlyList<string> offered)
    {
        var texts = entry.Text.Split('|', StringSplitOptions.TrimEntries);
        if (texts is [var sign] && !sign.Any(char.IsLetter)) return new Phrase(sign, sign, sign);

        var languages = texts.Length == Languages.Count ? Languages : offered;
        var form = string.Join(" | ", offered.Select(NameOf));
        if (texts.Length < languages.Count || texts.Contains("")) throw entry.Refusal($"A translation is missing: write '{form}'.");
        if (texts.Length > languages.Count) throw entry.Refusal($"Write '{form}': one text for each language that the story offers.");
        return Of(languages.Zip(texts).ToDictionary(), offered);
    }

    /// <summary>Reads a name, which may be the same in every language.</summary>
    public static Phrase ReadName(Entry entry, IReadOnlyList<string> offered) =>
        entry.Text.Contains('|') ? Read(entry, offered) : new Phrase(entry.Text, entry.Text, entry.Text);

    /// <summary>
    /// A phrase from the texts it has. Players cannot choose a language that the story does not offer, but a save may
    /// hold one from an earlier version of the story; it reads the first language that is offered.
    /// </summary>
    public static Phrase Of(IReadOnlyDictionary<string, string> texts, IReadOnlyList<string> offered)
    {
        return new Phrase(In("de"), In("en"), In("pt"));

        string In(string language) => texts.GetValueOrDefault(language) ?? texts[offered[0]];
    }

    /// <summary>The phrase as JSON members: the key alone for German, with a language suffix for the others.</summary>
    public IEnumerable<(string Key, string Text)> AsFields(string key) => [(key, De), ($"{key}_en", En), ($"{key}_pt", Pt)];
}
