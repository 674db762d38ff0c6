/*
 * Checks how the puzzle picks its localized texts for the selected language and level: intro pages
 * to be read before play, and random lines on a label. Select sets language and level first, since
 * the components choose their text when the host shows them. The test class acts as the input lock
 * itself and records in isLocked whether the puzzle is being held.
 */
namespace Kessor.Tests;

public sealed class LevelContentTests : IDisposable, IInputLock
{
    private readonly HeadlessHost host = new();
    private readonly Label label = new();
    private bool isLocked;

    public void Dispose() => host.Dispose();

    void IInputLock.LockInput() => isLocked = true;

    void IInputLock.UnlockInput() => isLocked = false;

    [Theory]
    [InlineData("en", 3, "one two")]
    [InlineData("pt", 4, "eins")]
    [InlineData("en", 4, "")]
    public void Intro_pages_hold_the_puzzle_until_the_last_is_read(string language, int level, string expected)
    {
        // Language names match despite blanks and case, so " EN " serves "en". A language without
        // a block falls back to German, but one that has a block without pages for the level does
        // not: "en" at level 4 shows nothing.
        Select(language, level);
        LanguageBlock[] languages = [new(" EN ", [new(3, [new("one"), new("two")])]), new("de", [new(4, [new("eins")])])];
        var intro = new SceneObject { Children = { label, new Button { Name = "Next" } } };
        host.Show(intro.With(new MinigameLocalizedContent(this) { languages = languages }));

        List<string> read = [];
        while (intro.IsShown)
        {
            Assert.True(isLocked);
            read.Add(label.Text);
            host.Tap("Next");
        }

        // An intro that was read to its end is destroyed; one without pages is merely not shown,
        // and the lock is open in both cases.
        Assert.Equal((expected, false, expected != ""), (string.Join(' ', read), isLocked, intro.IsDestroyed));
    }

    [Theory]
    [InlineData("de", 2, "level")]
    [InlineData("de", 5, "deutsch")]
    [InlineData("pt", 9, "deutsch")]
    [InlineData("en", 9, "fallback")]
    public void A_random_text_comes_from_the_level_else_the_language_else_german(string language, int level, string expected)
    {
        Select(language, level);
        // Blank texts are skipped at each stage. Level 2 is found in "x, 2 ,3" despite the x and
        // the blanks, while level 5 has a blank text and takes the German one of the language. For
        // "en" the block exists but is blank, so the fallback text comes and not German.
        host.Show(label.With(new RandomLocalizedText
        {
            fallbackText = "fallback",
            localizedTexts = [new("en", [" "]), new("de", ["", "deutsch"])],
            minigameDependentRandomized = [new("de", [new("x, 2 ,3", ["level"]), new("5", [" "])])],
        }));

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Every_random_text_comes_up_but_none_twice_in_a_row()
    {
        var picker = new RandomLocalizedText { localizedTexts = [new("de", ["a", "b", "c"])] };
        host.Show(label.With(picker));

        HashSet<string> pairs = [];
        // Sixty draws make it very likely that each of the six changes between three texts occurs.
        // A repeat would add a pair such as "aa" and fail the comparison.
        for (var i = 0; i < 60; i++)
        {
            var before = label.Text;
            picker.ApplyRandomText();
            pairs.Add(before + label.Text);
        }

        Assert.Equal(["ab", "ac", "ba", "bc", "ca", "cb"], pairs.Order());
    }

    private void Select(string language, int level)
    {
        host.Run.MakeCurrent();
        SessionData.Language = language;
        host.Run.Preferences.SetInt("last_selected_level", level);
    }
}
