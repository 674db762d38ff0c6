namespace Kessor;

/// <summary>The way in: every host starts the game here.</summary>
public static class KessorGame
{
    public static void Start(GameRun run, GameSettings settings)
    {
        run.MakeCurrent();
        run.Set(settings);
        RegisterScenes(run.Scenes);
        AppEventsBootstrap.AutoCreate();
        Ads.AutoCreate();
        run.Scenes.Load(SceneNames.Start);
    }

    private static void RegisterScenes(Scenes scenes)
    {
        // Start-up, in the order the player passes through it.
        scenes.Register(SceneNames.Start, StartScreen.Build);
        scenes.Register(SceneNames.Init, InitScreen.Build);
        scenes.Register(SceneNames.Language, LanguageScreen.Build);
        scenes.Register(SceneNames.Bgloads, BgloadsScreen.Build);
        scenes.Register(SceneNames.Homescreen, HomeScreen.Build);

        // Chats.
        scenes.Register(SceneNames.Chatlist, ChatlistScreen.Build);
        scenes.Register(SceneNames.Chat, ChatScreen.Build);
        scenes.Register(SceneNames.Profil, ProfileScreen.Build);

        // Calls and media.
        scenes.Register(SceneNames.Phone, KeypadScreen.Build);
        scenes.Register(SceneNames.Gallery, GalleryScreen.Build);

        // Minigames and the shop.
        scenes.Register(SceneNames.Minigamelist, HubScreen.Build);
        scenes.Register(SceneNames.Shop, ShopScreen.Build);
        scenes.Register(SceneNames.GameScreen, ShooterScreen.Build);

        // The player's own phone.
        scenes.Register(SceneNames.Themes, ThemesScreen.Build);
        scenes.Register(SceneNames.Settings, SettingsScreen.Build);

        // The lounge and the developer app.
        scenes.Register(SceneNames.Vip, VipScreen.Build);
        if (GameSettings.Current.Dev)
        {
            scenes.Register(SceneNames.Dev, DevScreen.Build);
            scenes.Register(SceneNames.MediaCheck, MediaCheckScreen.Build);
        }
    }
}
