namespace Kessor.Testing;

/// <summary>Things that a player does in many tests, by taps, and two shortcuts for setting a scene.</summary>
public static class PlayerSteps
{
    extension(HeadlessHost game)
    {
        public string Scene => game.Run.Scenes.ActiveName;

        public void WaitForScene(string scene) => game.StepUntil(() => game.Scene == scene, what: $"the scene is {scene}");

        /// <summary>Answers whatever start-up asks, and ends on the home screen with the apps free to tap.</summary>
        /// <param name="skipsWelcome">
        /// Names a nameless player Kim and marks the news as seen before the home screen loads. Without it, the intro and the
        /// first-start page or the news card cover the home screen when they are due.
        /// </param>
        public void PassStartUp(string language = "de", bool skipsWelcome = true)
        {
            string[] buttons = [$"Language_{language}", ConsentBanner.DeclineLabel, "Starten"];
            while (game.Scene != SceneNames.Homescreen)
            {
                game.StepUntil(() => game.Scene == SceneNames.Homescreen || buttons.Any(game.CanTap));
                game.Step();
                if (buttons.FirstOrDefault(game.CanTap) is not { } button)
                    continue;

                if (skipsWelcome && button == "Starten")
                    SkipWelcome();
                game.Tap(button);
            }
        }

        /// <summary>Closes the intro and fills in the first-start page.</summary>
        public void PassFirstStart(string name = "Kim")
        {
            game.Tap("CloseButton");
            game.Tap("Username");
            game.Type(name);
            game.Tap("Weiter");
            game.Advance(0.5);
            game.Tap("Eine Frau");
            game.Tap("Los geht's");
        }

        /// <summary>Taps an app on the home screen, by its German name, and waits for it to open.</summary>
        public void OpenApp(string label)
        {
            game.Tap(label);
            game.StepUntil(() => game.Scene != SceneNames.Homescreen, 5);
        }

        /// <summary>Presses Esc and waits for another screen.</summary>
        public void GoBack()
        {
            var from = game.Scene;
            game.Press(Key.Escape);
            game.StepUntil(() => game.Scene != from, 5, $"Esc leaves {from}");
        }

        /// <summary>Loads a screen without the taps that lead there.</summary>
        public void Load(string scene)
        {
            game.Run.Scenes.Load(scene);
            game.Step();
        }

        /// <summary>Switches the theme without buying it, and reloads the screen.</summary>
        public void UseTheme(string theme)
        {
            game.Run.MakeCurrent();
            var variables = RepositoryManager.Instance.variablesRepo;
            var row = variables.FindByMerged("key", VariableKeys.Theme).FirstOrDefault()
                ?? new Variable { id = 900_000_000, key = VariableKeys.Theme };
            row.value = theme;
            variables.InsertOrUpdateInSave(row);
            ThemeConfig.InvalidateThemeCache();
            game.Load(game.Scene);
        }
    }

    private static void SkipWelcome()
    {
        if (UsernameRules.IsEffectivelyEmpty(StoryVariables.Find(VariableKeys.UserName)?.value))
            StoryVariables.Set(VariableKeys.UserName, "Kim");
        new UpdateNewsPopup([]).PersistCurrentVersion();
    }
}
