namespace Kessor.StoryBuilder;

/// <summary>A whole story as read from its sources.</summary>
internal sealed class Manuscript(Report report)
{
    public NameTable<Partner> Cast { get; } = new("partner");

    public NameTable<Minigame> Minigames { get; } = new("minigame");

    public NameTable<Voice> Voices { get; } = new("voice");

    public VariableTable Variables { get; } = new();

    public TextTable Texts { get; } = new(report);

    public MediaList Media { get; } = new();

    /// <summary>In playing order.</summary>
    public List<Chapter> Chapters { get; } = [];

    public List<Page> Pages { get; } = [];

    public List<IReadOnlyList<VipItem>> VipWeeks { get; } = [];

    public List<SpokenLine> Speech { get; } = [];

    /// <summary>The switches without an else, whose cases must cover every value of their variable.</summary>
    public List<(Place Place, Variable Variable, string[] Cases)> ClosedSwitches { get; } = [];

    public int LastDay => Chapters.LastOrDefault()?.Day ?? 0;

    /// <summary>Reads an address: one on the web, or that of one of the story's pages.</summary>
    public string Address(Entry address) =>
        IsOnTheWeb(address.Text) || Pages.Any(page => page.Address == address.Text)
            ? address.Text
            : throw address.Refusal($"There is no page '{address.Text}' in pages.yaml.");

    public static bool IsOnTheWeb(string address) =>
        address.StartsWith("https://", StringComparison.Ordinal) || address.StartsWith("http://", StringComparison.Ordinal);

    /// <summary>Reads a text in the languages that the story offers.</summary>
    public Phrase ReadText(Entry source) => Phrase.Read(source, Variables.Offered);

    /// <summary>Reads a name, which may be the same in every language.</summary>
    public Phrase ReadName(Entry source) => Phrase.ReadName(source, Variables.Offered);

    /// <summary>Notes the words of a sound file, if its source gives them, so that it can be recorded.</summary>
    public void ReadSpeech(Entry source, MediaFile file)
    {
        if (source.Find("says") is { } words) Speech.Add(new SpokenLine(file, ReadText(words), Voices.Resolve(source["as"])));
    }
}
