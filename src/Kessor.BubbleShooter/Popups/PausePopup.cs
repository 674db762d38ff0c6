/*
 * Pause menu to resume, restart, change settings or quit. Restart and Quit run only after a yes in
 * a ConfirmationPopup, which warns of the lost life and has closed itself by the time they start.
 */
namespace Kessor.BubbleShooter;

internal sealed class PausePopup : ShooterPopup
{
    private const string CostsALife = "(Du verlierst ein Leben)";

    public PausePopup(GameScreen screen)
        : base(screen, screen.Parts.Translate("Pause"))
    {
        Content.Children.Add(
        [
            MainButton("Resume", Parts.Translate("Weiterspielen"), Close, Glyph.Play),
            OtherButton("Restart", Parts.Translate("Level neu starten"), AskToRestart, Glyph.Restart),
            OtherButton("Settings", Parts.Translate("Einstellungen"), () => screen.Open(new SettingsPopup(screen)), Glyph.Cog),
            OtherButton("Quit", Parts.Translate("Level verlassen"), AskToQuit, Glyph.ExitToApp),
        ]);
        AddCloseButton();
    }

    private void AskToRestart() => Ask("Möchtest du das Spiel wirklich neu starten?", Restart);

    private void AskToQuit() => Ask("Willst du das Spiel wirklich beenden?", Quit);

    /// <summary>
    /// The menu is not closed here, so declining leads back to it.
    /// </summary>
    private void Ask(string question, Action onAccept) => Screen.Open(new ConfirmationPopup(Screen, question, CostsALife, onAccept));

    private void Restart()
    {
        Screen.UnlockInput();
        Screen.Hooks.TakeLife("restart");
        Screen.Logic.Restart();
    }

    private void Quit()
    {
        Screen.Hooks.TakeLife("quit");
        // The hook gets the round as the player abandons it, so this comes before Leave.
        Screen.Hooks.LevelAborted(Screen.Logic.Round);
        Screen.Leave();
    }
}
