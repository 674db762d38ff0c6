/*
 * Drives the options screen and its panels for profile, chapter code, links and appearance, and
 * checks both what the player sees and what is stored. Open launches the game on the shared
 * Installation and goes to the screen, so calling it a second time in a test amounts to a restart.
 * Submit fills a text field and confirms it, and Value reads a story variable straight from
 * storage, past the labels.
 */
namespace Kessor.Tests;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly Installation phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void Speed_sound_and_consent_are_stored_and_shown_after_a_restart()
    {
        var game = Open();
        game.Tap("Sehr schnell");
        game.Tap("Aus");
        game.Tap("Datenschutz & Werbung");
        game.Tap("Weiter");
        game.Step();

        // The second Open is a new launch, so the values below come from storage and not from the
        // memory of the first game.
        game = Open();
        Assert.Equal(("fastest", false, true), (Value(VariableKeys.Speed), SoundController.SoundEnabled, ConsentManager.IsGranted));
        string[] segments = ["Normal", "Schnell", "Sehr schnell", "An", "Aus"];
        // The chosen segments are known only by their accent colour. Exactly two may have it, one
        // for speed and one for sound.
        Assert.Equal(["Sehr schnell", "Aus"], segments.Where(name => ((Button)game.Find(name)).Color == Palette.Accent));
    }

    [Fact]
    public void A_new_name_is_cleaned_checked_and_confirmed()
    {
        var game = Open();
        var (name, money) = (Value(VariableKeys.UserName), Value(VariableKeys.Money));
        game.Tap("Profile");
        // Names are judged after cleaning, so spaces and upper case do not get " ADMIN " through.
        // Angle brackets alone are no ground for refusal, since " <Robin> {0}" is accepted below.
        foreach (var refused in new[] { " ADMIN ", "<mara>", "Root (echt)", "(Kim)" })
        {
            Submit(game, "NameInput", refused);
            Assert.True(game.Sees("Name nicht möglich"));
            game.Tap("OK");
        }

        Submit(game, "NameInput", "Robin");
        game.Tap("Abbrechen");
        Assert.Equal(name, Value(VariableKeys.UserName));

        // Cleaning trims the name and drops the angle brackets. The {0} must survive as plain text
        // in the question and the confirmation, although it looks like a format placeholder.
        Submit(game, "NameInput", " <Robin> {0}");
        Assert.True(game.Sees("Möchtest du deinen Namen für 10 DCs in \"Robin {0}\" ändern?"));
        game.Tap("OK");
        game.StepUntil(() => game.Sees("Dein Name ist jetzt \"Robin {0}\"."), 1);
        game.Tap("OK");
        game.Tap("Name ändern");
        // Submitting the name that is already in use must not bring up another question.
        Assert.False(game.CanTap("OK"));

        game.Tap("Back");
        // The money variable is compared with its value from before the rename and must not have
        // changed.
        Assert.Equal(("Robin {0}", money), (((Label)game.Find("PlayerName")).Text, Value(VariableKeys.Money)));
        var rename = new ChangeUsernameSetting(new InputField(), new Button()) { maxLength = 4 };
        // Brackets go before the length is cut, so "<<abcde" gives four letters and not two. The
        // seal takes two chars, which would make five with "abc", so it is dropped whole instead
        // of being split in half.
        Assert.Equal(("abcd", "abc"), (rename.SanitizeName("<<abcde"), rename.SanitizeName("abc🦭")));
    }

    [Fact]
    public void A_name_that_cannot_be_stored_is_not_reported_as_changed()
    {
        var game = Open();
        game.Tap("Profile");
        Submit(game, "NameInput", "Robin");
        // From here SQLite refuses writes on this connection but still reads. It is set once the
        // question is open, so only the storing of the name can fail.
        RepositoryManager.Instance.SaveConnection.RunScript("PRAGMA query_only = ON");
        game.Tap("OK");
        game.Advance(0.5);

        Assert.False(game.Sees("Name geändert"));
        Assert.True(game.Sees("Der Name konnte nicht gespeichert werden."));
    }

    [Fact]
    public void An_avatar_is_unlocked_by_one_tap_and_chosen_by_the_next_even_from_untidy_lists()
    {
        var game = Open();
        // The lists hold stray spaces, an empty entry, a folder prefix and names that differ only
        // in case. Avatar 02 is in both lists and must still get one cell, which makes three in
        // all.
        StoryVariables.Set(VariableKeys.AvailableAvatars, " avatar_01.png ,AVATAR_01.png,, old\\avatar_02.png");
        StoryVariables.Set(VariableKeys.PaidAvatars, "Avatar_02.PNG, avatar_09.png");
        game.Tap("Profile");
        game.Advance(0.3);
        Assert.Equal(["Avatar_avatar_01.png", "Avatar_avatar_02.png", "Avatar_avatar_09.png"], Cells());

        game.Tap("Avatar_avatar_09.png");
        game.Tap("OK");
        // Unlocking writes the list of available avatars anew in clean form, with 09 added. The
        // paid list only loses 09 and keeps the spelling of the rest, and the current avatar stays
        // until the second tap.
        Assert.Equal("avatar_01.png, avatar_02.png, avatar_09.png", Value(VariableKeys.AvailableAvatars));
        Assert.Equal(("Avatar_02.PNG", "avatar_01.png"), (Value(VariableKeys.PaidAvatars), Value(VariableKeys.CurrentAvatar)));

        game.Tap("Avatar_avatar_09.png");
        game.Tap("Back");
        Assert.Same(game.Run.Resources.Picture("UserAvatar/avatar_09"), ((Image)game.Find("PlayerAvatar")).Picture);

        IEnumerable<string> Cells() =>
            game.Run.Scenes.All().Select(static it => it.Name).Where(static name => name.StartsWith("Avatar_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chapter_code_moves_the_story_and_no_code_is_logged()
    {
        var game = Open();
        var chapters = RepositoryManager.Instance.chaptersRepo;
        game.Tap("Kapitel-Code");
        // A blank, an unknown code and a piece of SQL. The last must be looked up as plain text;
        // pasted into the query, its 1=1 would match chapters.
        foreach (var unknown in new[] { " ", "GEHEIM", "' OR 1=1 --" })
        {
            Submit(game, "ChapterIdInput", unknown);
            Assert.True(game.Sees("Code nicht vorhanden"));
            game.Tap("OK");
        }

        // The refused codes must have left the story where it was.
        Assert.Equal("LICHT", chapters.GetActiveChapter()?.code);
        Submit(game, "ChapterIdInput", " KANDIS ");
        Assert.True(game.Sees("Du wurdest auf das neue Kapitel gesetzt."));
        Assert.Equal("KANDIS", chapters.GetActiveChapter()?.code);
        // A code that works and one that does not are both kept out of the log.
        Assert.DoesNotContain(game.Log, static entry => entry.Message.Contains("KANDIS") || entry.Message.Contains("GEHEIM"));
    }

    [Fact]
    public void Only_what_has_an_address_is_offered()
    {
        // The spaces around the first address must be gone when it is opened.
        var links = new LinkSettings { Agb = " https://example.org/agb ", Tiktok = "https://example.org/clips" };
        // With empty save settings there is nowhere to send a save, so backup, restore and support
        // must vanish along with the links that have no address.
        phone.Settings = phone.Settings with { Links = links, SaveGame = new SaveGameSettings() };
        var game = Open();

        string[] rows = ["AGB", "TikTok", "Impressum", "Facebook", "Spiel bewerten", "Spielstand sichern", "Spielstand laden", "Support"];
        Assert.Equal(["AGB", "TikTok"], rows.Where(game.CanTap));
        game.Tap("AGB");
        game.Tap("TikTok");
        Assert.Equal(["https://example.org/agb", "https://example.org/clips"], game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("de", ThemeConfig.Theme2)]
    [InlineData("en", ThemeConfig.DefaultTheme)]
    [InlineData("pt", ThemeConfig.GoldenDark)]
    public void Every_text_fits_and_Esc_closes_a_panel_before_it_leaves_the_app(string language, string theme)
    {
        var game = Open(language);
        game.UseTheme(theme);
        AssertFits("main");
        foreach (var panel in new[] { "Profile", "Kapitel-Code", "Spielstand sichern", "Spielstand laden" })
        {
            game.Tap(panel);
            AssertFits(panel);
            game.Press(Key.Escape);
            game.Advance(0.5);
            // Profile can be tapped again only if Esc closed the panel and stayed on the screen.
            Assert.True(game.CanTap("Profile"), panel);
        }

        game.CanTap("Impressum");
        AssertFits("end");
        game.GoBack();
        game.OpenApp("Themes");
        AssertFits("themes");

        void AssertFits(string state)
        {
            game.Advance(0.5);
            game.Keep($"settings-{language}-{state}");
            // Compares the texts and not a count, so a failure shows which labels are too long for
            // this language.
            Assert.Empty(game.Run.Scenes.All().OfType<Label>().Where(static label => label.Overflows).Select(static label => label.Text));
        }
    }

    private HeadlessHost Open(string language = "de")
    {
        var game = phone.LaunchToHome(language);
        game.OpenApp("Optionen");
        game.Step();
        return game;
    }

    private static string? Value(string key) => StoryVariables.Find(key)?.value;

    private static void Submit(HeadlessHost game, string field, string text)
    {
        game.Tap(field);
        // Selects what the field already holds, so that the typed text replaces it instead of
        // being added to it.
        game.Press(Key.A, KeyModifiers.Command);
        game.Type(text);
        game.Press(Key.Enter);
    }
}
