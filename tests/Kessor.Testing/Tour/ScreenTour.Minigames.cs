/*
 * Takes the tour through the minigame hub with its overlays, then through won, paused and lost
 * levels of the bubble puzzle. The panels shown depend on story variables, so health and money are
 * set just before the tap that reads them. The levels are opened through OpenLevel, which also
 * makes the first stop in each.
 */
namespace Kessor.Testing;

public sealed partial class ScreenTour
{
    private void Hub()
    {
        Visit(SceneNames.Minigamelist, "hub");
        string[] overlays =
            [HubOverlays.Complete, HubOverlays.AllStars, HubOverlays.FirstEverWin, HubOverlays.NormalWin, HubOverlays.Lives];
        StoryVariables.Set(VariableKeys.MaxHealth, "0");
        foreach (var overlay in overlays)
        {
            // A fresh hub for each overlay keeps the one before out of the picture.
            game.Load(SceneNames.Minigamelist);
            HubOverlays.TryShowOverlay(overlay);
            Camera.Stop($"hub-{overlay}");
        }
    }

    private void Puzzle()
    {
        // The hub leg left this at 0, and the levels below are to be played.
        StoryVariables.Set(VariableKeys.MaxHealth, "5");
        OpenLevel(1, "puzzle-lesson");
        while (game.CanTap("NextPage"))
            game.Tap("NextPage");
        Camera.Stop("puzzle-start");
        game.Tap("Play");
        game.ShootToTheEnd();
        Camera.Stop("puzzle-won", 2);

        OpenLevel(10, "puzzle-goal");
        game.StartLevel();
        game.Shoot(20);
        game.Send(new InputEvent.PointerMove(game.Shooter.Field.PointAt(-35)));
        Camera.Stop("puzzle", 2.5);
        // The shot comes between the two taps on the bomb; the panel after the second one holds
        // BuyBooster, which with no money leads to the shop.
        game.Tap("CircleBomb");
        game.Shoot(0);
        TapAndStop("CircleBomb", "puzzle-booster");
        StoryVariables.Set(VariableKeys.Money, "0");
        TapAndStop("BuyBooster", "puzzle-shop");
        game.Tap("Zurück zum Spiel");
        TapAndStop("Pause", "puzzle-pause");
        TapAndStop("Settings", "puzzle-settings");
        TapAndStop("ResetProgress", "puzzle-confirm");
        // Three panels lie on top of each other, pause, settings and the confirmation, and each
        // Escape closes one.
        for (var open = 3; open > 0; open--)
            Dismiss();

        game.WasteAllMoves();
        Camera.Stop("puzzle-out-of-moves");
        TapAndStop("GiveUp", "puzzle-lost");
        StoryVariables.Set(VariableKeys.MaxHealth, "0");
        TapAndStop("Replay", "puzzle-lives");
        OpenLevel(31, "puzzle-missing");
    }

    private void OpenLevel(int level, string stop)
    {
        // Leaves any level still open, or the wait below would be met by the old game screen.
        game.Load(SceneNames.Homescreen);
        MinigameController.Instance.OpenGameScreen(level);
        game.WaitForScene(SceneNames.GameScreen);
        Camera.Stop(stop);
    }
}
