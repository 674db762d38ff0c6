/*
 * Runs themes, popups and sounds in a launched game instead of on a bare host. Each test that
 * needs a screen starts one from the Installation, which is disposed at the end. Themes are
 * checked through named objects and through ThemeConfig's colour lookup, popups through the
 * callbacks they run, and sounds through the clips the audio source reports as started.
 */
namespace Kessor.Tests;

public sealed class ThemeAndDialogTests : IDisposable
{
    private readonly Installation phone = new();

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// A role is turned into its colour in the default theme and that colour back into a role.
    /// Where roles share a colour, the way back is ambiguous and must end at the role in the second
    /// column.
    /// </summary>
    [Theory]
    [InlineData(ThemeColorRole.OverlayDimColor, ThemeColorRole.BlackColor)]
    [InlineData(ThemeColorRole.TextColor, ThemeColorRole.BackgroundHomescreen)]
    [InlineData(ThemeColorRole.TextDarkMutedColor, ThemeColorRole.TextDarkColor)]
    [InlineData(ThemeColorRole.TextAccentColor, ThemeColorRole.AccentColor)]
    [InlineData(ThemeColorRole.TextNavyColor, ThemeColorRole.DarkHeaderColor)]
    [InlineData(ThemeColorRole.BubbleColor, ThemeColorRole.BubbleColor)]
    public void A_colour_that_several_roles_share_resolves_to_the_one_the_themes_change(ThemeColorRole given, ThemeColorRole resolved) =>
        Assert.Equal(resolved, ThemeConfig.FindClosestDefaultRole(ThemeConfig.Themes[ThemeConfig.DefaultTheme][given]));

    [Fact]
    public void A_theme_recolours_the_screen_and_an_unknown_one_is_the_default()
    {
        var game = phone.LaunchToHome();
        var faint = Color.White.WithAlpha(0.5f);
        var before = ((Image)game.Find("Wallpaper")).Picture;

        // The spaces around the name are part of the test: it must still select the theme.
        game.UseTheme(" ThemeGoldenDark ");
        Assert.Equal(new Color(0.0627f, 0.0627f, 0.0588f), ((Box)game.Find("Background")).Color);
        Assert.NotSame(before, Assert.IsType<Picture>(((Image)game.Find("Wallpaper")).Picture));
        // The role supplies red, green and blue, while the alpha of 0.5 comes from the colour
        // passed in.
        Assert.Equal(new Color(0.8902f, 0.6549f, 0.0157f, 0.5f), ThemeConfig.ResolveThemedColor(faint, ThemeColorRole.AccentColor));

        game.UseTheme("theme3");
        Assert.Same(before, ((Image)game.Find("Wallpaper")).Picture);
        // Under the default theme the authored colour is returned as it is, here white and not the
        // accent.
        Assert.Equal(faint, ThemeConfig.ResolveThemedColor(faint, ThemeColorRole.AccentColor));
    }

    [Fact]
    public void A_popup_runs_only_its_latest_callback_and_a_cancelled_one_none()
    {
        var game = phone.LaunchToHome("en");
        var ran = new List<int>();
        Popup.Confirm!.Show("Chats", "a", () => ran.Add(1));
        // The second Show comes before the first popup was answered and replaces its callback, so
        // OK adds only 2.
        Popup.Confirm.Show("Optionen", "b", () => ran.Add(2));
        game.Step();
        game.Keep("popup-confirm");
        Assert.False(game.CanTap("Chats"));
        game.Tap("OK");

        Popup.Confirm.Show("Optionen", "c", () => ran.Add(3));
        game.Step();
        // Escape closes the third popup without running its callback, so the list remains [2].
        game.Press(Key.Escape);
        Assert.Equal([2], ran);
        Assert.True(game.CanTap("Chats"));
    }

    [Fact]
    public void The_tip_popup_chimes_unless_sound_is_off_which_also_ends_a_ring()
    {
        var game = phone.LaunchToHome();
        var (sounds, played) = (SoundController.Instance, new List<AudioClip>());
        var tip = game.Run.Scenes.Find<Popup>(StageNames.TipPopup)!;
        // Listening starts before the first sound, so played holds each started clip in order.
        sounds.audioSource.Started.Add(played.Add);

        tip.Show("Trinkgeld erhalten", "5", null);
        sounds.PlayAnrufLoop();
        // After 10 seconds the ring must still sound, since it loops until something ends it.
        game.Advance(10);
        game.Keep("popup-tip");
        Assert.True(sounds.audioSource.IsPlaying);

        SoundController.SoundEnabled = false;
        // With sound off, the popup may still be shown but must start no clip: the list compared
        // below has no second chime.
        tip.Show("Trinkgeld erhalten", "5", null);
        Assert.False(sounds.audioSource.IsPlaying);
        Assert.Equal([sounds.trinkgeld!, sounds.anruf!], played);
    }
}
