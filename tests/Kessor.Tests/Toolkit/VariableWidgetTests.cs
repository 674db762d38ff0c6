/*
 * Checks how UI components follow stored story variables, and how two values are compared. A
 * widget test calls Start first, which opens the repositories with three variable rows and then
 * adds a VariableController. It then shows its widgets in the headless host, changes a variable by
 * an event or a tap, and reads back texts, alpha or stored values. The two buttons are fields, so
 * a test can look at them after the host has laid them out.
 */
namespace Kessor.Tests;

public sealed class VariableWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Button first = Choice("A");
    private readonly Button second = Choice("B");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Numbers are compared by value, so 9 is less than 10, and 0.1 and 0.10000001 count as equal.
    /// "1.000,5" reads as 1000.5, yet "4,5" does not read as 4.5. Plain text can be equal, here
    /// ignoring case, but has no order: "a" is not less than "b".
    /// </summary>
    [Theory]
    [InlineData("5", CompareOperator.Greater, "4.5", true)]
    [InlineData("5", CompareOperator.Greater, "4,5", false)]
    [InlineData("1.000,5", CompareOperator.Equal, "1000.5", true)]
    [InlineData("0.1", CompareOperator.NotEqual, "0.10000001", false)]
    [InlineData("9", CompareOperator.Less, "10", true)]
    [InlineData("abc", CompareOperator.Equal, "ABC", true)]
    [InlineData("NaN", CompareOperator.Equal, "NaN", true)]
    [InlineData("a", CompareOperator.Less, "b", false)]
    public void Values_compare_as_numbers_where_they_can(string value, CompareOperator condition, string other, bool holds) =>
        Assert.Equal(holds, condition.Holds(value, other, ignoreCase: true));

    [Fact]
    public void An_object_that_switched_itself_off_comes_back_with_the_new_value()
    {
        Start("1");
        // The condition starts out false, as 1 is not greater than 1. Its name has spaces around
        // it and must still find "level".
        var label = new Label().With(
            new VariableConditionActive(" level ") { condition = CompareOperator.Greater, compareValue = "1" },
            new VariableTextRenderer("level") { textFormat = "Level {0}" });
        host.Show(label);
        Assert.Empty(host.VisibleTexts);

        // Each raise adds 1 to level, the variable with id 1. The first pass brings the hidden
        // label back at 2; the second shows that a visible label follows to 3.
        foreach (var expected in new[] { "Level 2", "Level 3" })
        {
            VariableController.Instance.onChangeValue.Raise("1", "1", VariableController.Add);
            host.Step();
            Assert.Equal([expected], host.VisibleTexts);
        }
    }

    [Theory]
    [InlineData("missing", "Level -")]
    [InlineData("level", "-")]
    public void The_fallback_fills_the_format_for_a_missing_variable_and_replaces_it_for_an_empty_one(string name, string text)
    {
        Start("");
        host.Show(new Label().With(new VariableTextRenderer(name) { textFormat = "Level {0}", fallbackText = "-" }));

        Assert.Equal([text], host.VisibleTexts);
    }

    /// <summary>
    /// " b " matches choice "b" without being rewritten, so the first button is dimmed to 0.5. "c"
    /// matches no choice, so "a" is stored and the first button gets alpha 1.
    /// </summary>
    [Theory]
    [InlineData(" b ", " b ", 0.5f)]
    [InlineData("c", "a", 1)]
    public void A_selector_shows_the_stored_choice_or_takes_the_first_and_stores_a_tap(string stored, string afterwards, float firstAlpha)
    {
        Start(stored);
        ShowChoices(new VariableValueSelector("level", [new("a", first), new("b", second)]) { selectFirstIfCurrentValueMissing = true });
        Assert.Equal((afterwards, firstAlpha), (StoryVariables.Find("level")!.value, first.Color.A));

        host.Tap("B");
        Assert.Equal(("b", 0.5f, 1), (StoryVariables.Find("level")!.value, first.Color.A, second.GetInChildren<Label>()!.Color.A));
    }

    [Fact]
    public void The_sound_selector_stores_the_setting_and_wears_the_theme()
    {
        Start("", theme: ThemeConfig.Theme2);
        ShowChoices(new SoundToggleSelector(first, second));

        host.Tap("B");

        var themed = ThemeConfig.Themes[ThemeConfig.Theme2][ThemeColorRole.BackgroundHomescreen];
        Assert.Equal((false, themed.WithAlpha(0.5f), themed), (SoundController.SoundEnabled, first.Color, second.Color));
    }

    [Fact]
    public void A_tutorial_hint_is_there_only_during_its_tutorial()
    {
        Start("");
        var tutorials = Run.Scenes.AddService(new TutorialController());
        host.Show(first.With(new TutorialCanvasGroupVisibility("minigame")));

        // Keys are case-sensitive: starting "Minigame" must hide the hint that "minigame" has just
        // shown.
        foreach (var (key, shows) in new[] { ("minigame", true), ("Minigame", false) })
        {
            tutorials.StartTutorial(key);
            Assert.Equal((shows, shows), (host.Sees("A"), host.CanTap("A")));
        }
    }

    private static Button Choice(string text) => new() { Height = 88, Children = { new Label(text) } };

    private void Start(string level, string theme = ThemeConfig.DefaultTheme)
    {
        host.OpenRepositories(
            new Variable { id = 1, key = "level", value = level },
            new Variable { id = 2, key = VariableKeys.Theme, value = theme },
            new Variable { id = 3, key = VariableKeys.Tutorial, value = TutorialController.None });
        Run.Scenes.AddService(new VariableController());
    }

    private void ShowChoices(ChoiceSelector selector) => host.Show(new Column { Components = { selector }, Children = { first, second } });
}
