/*
 * Pins down how the game picks a text and a story variable by language. The tests put rows into a
 * HeadlessHost, set SessionData.Language and then ask LocalizedText and LanguageHelper for the
 * result. The last test goes through a Label instead, whose LocalizedText component translates it
 * while the host steps.
 */
namespace Kessor.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("EN ", " Weiter ", "Next")]
    [InlineData("en", "weiter", "weiter")]
    [InlineData("en", "Zurück", "Back")]
    [InlineData("fr", "Weiter", "Weiter!")]
    [InlineData("nl", "Weiter", "Weiter!")]
    [InlineData("fr", " Zurück ", " Zurück ")]
    [InlineData("en", null, null)]
    public void A_text_comes_from_the_default_row_in_the_language_else_in_German_else_it_is_the_key(string language, string? key, string? text)
    {
        // For "EN " and " Weiter " the language and key are trimmed, the "male" row is passed over
        // and the first default row gives "Next", ahead of the later "Onward". The blank value_fr
        // counts as missing, so "fr" falls back to "Weiter!". The fallback to the key returns it
        // untouched, blanks included.
        host.OpenRepositories(
            new TextEntry { key = "Weiter", gender = "male", value_en = "Next, sir" },
            new TextEntry { key = "Weiter ", gender = "Default", value_de = "Weiter!", value_en = "Next", value_fr = " " },
            new TextEntry { key = "Weiter", gender = "default", value_en = "Onward" },
            new TextEntry { key = "Zurück", value_en = "Back" },
            new TextEntry { key = "Zurück", value_en = "Return" },
            new TextEntry());
        SessionData.Language = language;

        Assert.Equal(text, LocalizedText.Translate(key));
    }

    [Fact]
    public void The_language_is_German_until_one_is_stored_and_the_session_wins_over_that()
    {
        Assert.Equal("de", LanguageHelper.CurrentLanguage());
        // The stored "None" counts as no language. German reads the plain variable, hence "9" and
        // not the "1" of the _de row.
        var variables = host.OpenRepositories(
            new Variable { id = 1, key = "sys_language", value = "None" },
            new Variable { key = "sys_maxepisode", value = "9" },
            new Variable { key = "sys_maxepisode_de", value = "1" },
            new Variable { key = "sys_maxepisode_pt", value = "4" },
            new Variable { key = "sys_maxepisode_en", value = " " }).variablesRepo;
        Assert.Equal(("de", "9"), Current());

        variables.InsertOrUpdateInSave(new Variable { id = 1, value = " PT" });
        Assert.Equal(("pt", "4"), Current());

        // The _en row exists but is blank, so the lookup falls back to the plain "9".
        SessionData.Language = "en";
        Assert.Equal(("en", "9"), Current());

        static (string, string?) Current() =>
            (LanguageHelper.CurrentLanguage(), LanguageHelper.FindLocalizedVariable("sys_maxepisode")?.value);
    }

    [Fact]
    public void A_label_is_translated_as_soon_as_the_texts_are_there_and_only_once()
    {
        SessionData.Language = "en";
        var label = Run.Scenes.AddPersistent(new Label { Text = "Weiter", Components = { new LocalizedText() } });
        host.OpenRepositories(new TextEntry { key = "Weiter", value_en = "Next", value_pt = "Avançar" });
        host.Step();
        Assert.Equal("Next", label.Text);

        SessionData.Language = "pt";
        // Switching the label off and on would give "Avançar" if it were translated again from its
        // key.
        label.Active = false;
        label.Active = true;
        Assert.Equal("Next", label.Text);
    }
}
