namespace Kessor.StoryBuilder;

/// <summary>One text in the three languages, written "Deutsch | English | Português".</summary>
internal sealed record Phrase(string De, string En, string Pt)
{
    public static IReadOnlyList<string> Languages { get; } = ["de", "en", "pt"];

    public string this[string language] => language switch { "en" => En, "pt" => Pt, _ => De };

    /// <summary>Reads a text that needs its translations, unless it has no letters.</summary>
    public static Phrase Read(Entry entry) => entry.Text.Split('|', StringSplitOptions.TrimEntries) switch
    {
        [var sign] when !sign.Any(char.IsLetter) => new Phrase(sign, sign, sign),
        [not "" and var de, not "" and var en, not "" and var pt] => new Phrase(de, en, pt),
        _ => throw entry.Refusal("A translation is missing: write 'Deutsch | English | Português'."),
    };

    /// <summary>Reads a name, which may be the same in every language.</summary>
    public static Phrase ReadName(Entry entry) => entry.Text.Contains('|') ? Read(entry) : new Phrase(entry.Text, entry.Text, entry.Text);

    /// <summary>The phrase as JSON members: the key alone for German, with a language suffix for the others.</summary>
    public IEnumerable<(string Key, string Text)> AsFields(string key) => [(key, De), ($"{key}_en", En), ($"{key}_pt", Pt)];
}
