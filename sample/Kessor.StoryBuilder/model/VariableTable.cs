using System.Text.RegularExpressions;

namespace Kessor.StoryBuilder;

/// <summary>The variables that the game itself needs, and those that the story declares.</summary>
internal sealed partial class VariableTable
{
    private static readonly (string Name, string Start)[] OfTheGame =
    [
        ("sys_money", "0"), ("sys_speed", "normal"), ("sys_maxhealth", "5"), ("sys_tut", "none"), ("sys_savegame_code", "0"),
        ("sys_waitfornode", "0"), ("sys_phonenumber", "0"), ("sys_minigame", "0"), ("sys_minigamenode", "0"),
        ("sys_completedepisode", "0"), ("sys_maxepisode", "1"), ("sys_theme", "default"), ("sys_themebuyed", "default"),
        ("sys_language", "none"), ("sys_lang_de", "1"), ("sys_lang_en", "1"), ("sys_lang_pt", "1"),
        ("sys_lang_fr", "0"), ("sys_lang_it", "0"), ("sys_lang_es", "0"),
        ("sys_currentAvatar", ""), ("sys_availableAvatar", ""), ("sys_mustPayAvatar", ""),
        ("username", ""), ("gender", ""), ("sex orientation", ""),
    ];

    private readonly NameTable<Variable> variables = new("variable");

    public VariableTable()
    {
        foreach (var (name, start) in OfTheGame)
            variables[name] = new Variable(name, start) { IsOpenEnded = true };
        variables[Always.Name] = Always;
    }

    /// <summary>Never changes. The game knows no "else", so that branch is a condition on this.</summary>
    public Variable Always { get; } = new("sys_always", "1");

    public IEnumerable<Variable> All => variables.Values;

    public Variable LastEpisode => variables["sys_maxepisode"];

    /// <summary>
    /// The languages whose buttons the language screen shows, in the order that texts give them. With none switched on,
    /// the game offers German.
    /// </summary>
    public IReadOnlyList<string> Offered => Phrase.Languages.Where(language => variables[$"sys_lang_{language}"].Start.Trim() is not ("" or "0"))
        .DefaultIfEmpty("de").ToList();

    /// <summary>Adds a variable, or gives one of the game's own another start value.</summary>
    public void Declare(Entry source)
    {
        var variable = variables.GetValueOrDefault(source.Key) ?? new Variable(source.Key, source.Text);
        if (All.FirstOrDefault(other => other != variable && other.Id == variable.Id) is { } twin)
            throw source.Refusal($"Choose another name: this one gives the same id as '{twin.Name}'.");

        variable.Start = source.Text;
        variables[source.Key] = variable;
    }

    public Variable Resolve(Entry name) => variables.Resolve(name);

    /// <summary>Reads "variable operator value".</summary>
    public (Variable Variable, string Operator, string Value) ReadExpression(Entry source, params string[] operators)
    {
        var words = source.Text.Split(' ');
        var at = Array.FindIndex(words, operators.Contains);
        if (at < 1 || at == words.Length - 1)
            throw source.Refusal($"Expected a variable, one of {string.Join(' ', operators)} and a value, with blanks between them.");

        var value = string.Join(' ', words[(at + 1)..]);
        if (words[at] is not ("=" or "!=") && !int.TryParse(value, out _)) throw source.Refusal($"'{words[at]}' needs a whole number.");
        return (variables.Resolve(string.Join(' ', words[..at]), source.Place), words[at], value);
    }

    /// <summary>Reads a message text, whose placeholder must be one that the game will fill.</summary>
    public Phrase ReadMessage(Entry source)
    {
        var phrase = Phrase.Read(source, Offered);
        foreach (var language in Phrase.Languages)
        {
            var names = Placeholder().Matches(phrase[language]).Select(match => match.Groups["name"].Value).Distinct().ToList();
            if (names.Count > 1) throw source.Refusal("The game fills only the first placeholder of a message; split it in two.");
            names.ForEach(name => variables.Resolve(name, source.Place));
        }
        return phrase;
    }

    [GeneratedRegex(@"%(?<name>\w+)%|\$\{(?<name>[^}]+)\}")]
    private static partial Regex Placeholder();
}
