/*
 * Shows a text in two steps: `Pool` collects the candidates for a language and the last selected
 * level, then `Show` writes the one at a random or given index to the label. `Show` also remembers
 * the pool and index, which is how the next random pick can avoid the same text.
 */
namespace Kessor.Minigames;

/// <summary>Fills a label with a random text: one of the selected level's own if it has any, else one of the default ones.</summary>
public sealed class RandomLocalizedText : Component
{
    private (string PoolKey, int Index) lastPicked = ("", -1);

    /// <summary>By default the first label on or below the object.</summary>
    public Label? targetText { get; set; }

    public IReadOnlyList<LanguageTexts> localizedTexts { get; init; } = [];

    public IReadOnlyList<MinigameLanguageTexts> minigameDependentRandomized { get; init; } = [];

    public bool setRandomTextOnStart { get; init; } = true;

    public bool setRandomTextWhenShown { get; init; }

    public bool avoidImmediateRepeat { get; init; } = true;

    /// <summary>Shown when there is nothing to pick.</summary>
    public string fallbackText { get; init; } = "";

    public string CurrentLanguageCode => LanguageHelper.CurrentLanguage();

    public void ApplyRandomText() => ApplyRandomTextForLanguage(CurrentLanguageCode);

    public void ApplyRandomTextForLanguage(string? code)
    {
        var (key, texts) = Pool(code);
        // The last pick only matters within its own pool, and a pool of one text has to repeat.
        // Skipping draws from one number fewer and moves results at or above the last index up by
        // one. With 4 texts and last index 2, the draw gives 0, 1 or 2, and 2 becomes 3, so the
        // other three stay equally likely.
        var skipsLast = avoidImmediateRepeat && texts.Count > 1 && key == lastPicked.PoolKey;
        var index = Run.Random.Next(skipsLast ? texts.Count - 1 : texts.Count);
        Show(key, texts, skipsLast && index >= lastPicked.Index ? index + 1 : index);
    }

    public void SetTextByIndex(int index) => SetTextByIndex(index, CurrentLanguageCode);

    /// <param name="index">Among the texts that are not blank.</param>
    public void SetTextByIndex(int index, string? code)
    {
        var (key, texts) = Pool(code);
        Show(key, texts, index);
    }

    /// <summary>
    /// A label that was set earlier is kept.
    /// </summary>
    protected override void OnCreated() => targetText ??= Owner.GetInChildren<Label>();

    protected override void OnShown()
    {
        if (setRandomTextWhenShown)
            ApplyRandomText();
    }

    protected override void OnFirstRun()
    {
        if (setRandomTextOnStart)
            ApplyRandomText();
    }

    private static List<string?> NonBlank(IEnumerable<string?>? texts) =>
        [.. texts?.Where(static it => !string.IsNullOrWhiteSpace(it)) ?? []];

    private void Show(string poolKey, List<string?> texts, int index)
    {
        // An index outside the list, or an empty list, gives null and so the fallback text. The
        // fallback is not remembered, so `lastPicked` still names the last real text.
        var text = texts.ElementAtOrDefault(index);
        targetText?.Text = text ?? fallbackText;
        if (text is not null)
            lastPicked = (poolKey, index);
    }

    private (string Key, List<string?> Texts) Pool(string? code)
    {
        var level = MinigameController.LastSelectedLevel;
        var levels = (minigameDependentRandomized.InLanguage(code) ?? minigameDependentRandomized.FirstOrDefault())?.minigames ?? [];
        // `minigame` is a list of level numbers such as "4, 9, 13". The first entry that names the
        // level and has a text that is not blank wins; a negative level matches none.
        var own = levels.Where(it => level >= 0 && it.minigame.SplitAtCommas().Any(number => IntegerText.Parse(number) == level))
            .Select(static it => NonBlank(it.texts))
            .FirstOrDefault(static texts => texts.Count > 0);
        // Language and level are part of the key because the same index means another text in
        // another pool.
        if (own is not null)
            return ($"minigame:{code}:{level}", own);

        var block = localizedTexts.InLanguage(code) ?? localizedTexts.FirstOrDefault(static it => NonBlank(it.texts).Count > 0);
        return ($"default:{code}", NonBlank(block?.texts));
    }
}
