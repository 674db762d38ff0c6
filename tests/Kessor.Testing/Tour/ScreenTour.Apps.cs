/*
 * Takes the tour through the shop, the VIP lounge, the themes, the settings, the developer app and
 * the news on the home screen. Each leg loads a scene, taps its way into panels and dialogs, and
 * stops the camera under a new name each time. What a leg opens over its scene is closed with
 * Escape where the next tap needs the scene beneath.
 */
using Kessor.DevTools;
using Kessor.Vip;

namespace Kessor.Testing;

public sealed partial class ScreenTour
{
    private void Shop()
    {
        Visit(SceneNames.Shop, "shop");
        game.OpenAd(ShopOffers.AdButtonName);
        Camera.Stop("shop-ad");
        game.CloseAd();
    }

    private void Lounge()
    {
        VipWeekHelper.SetWeekOverride(3);
        Visit(SceneNames.Vip, "vip");
        game.Tap("Tab1");
        // The index picks the card, so the names must keep the order of the children of Content: 0
        // is the video, 3 the web page.
        foreach (var (card, stop) in new[] { "vip-video", "vip-picture", "vip-audio", "vip-web" }.Index())
        {
            game.Tap(game.Find("Content").Children[card].FindDescendant("Button")!);
            if (stop == "vip-web")
                WaitForPage();
            Camera.Stop(stop, 1.2);
            if (stop != "vip-audio")
                Dismiss();
        }
    }

    private void Themes()
    {
        StoryVariables.Set(VariableKeys.Money, "42");
        Visit(SceneNames.Themes, "themes");
        // The game already wears the look's theme, so the tap has to lead to a different one: back
        // from GoldenDark, forward from the others.
        TapAndStop(look.Theme == ThemeConfig.GoldenDark ? "Previous" : "Next", "themes-other");
        TapAndStop("BuyTheme", "themes-confirm");
    }

    private void Settings()
    {
        Visit(SceneNames.Settings, "settings");
        foreach (var (row, stop) in new[] { ("Profile", "profile"), ("Kapitel-Code", "code"), ("Spielstand laden", "restore") })
        {
            TapAndStop(row, $"settings-{stop}");
            Dismiss();
        }

        TapAndStop("Spielstand sichern", "settings-backup");
        game.Tap("Jetzt sichern");
        // Steps until the backup has brought up its OK button, however many frames that takes.
        game.StepUntil(() => game.CanTap("OK"));
        Camera.Stop("settings-backup-popup");
        TapAndStop("OK", "settings-backup-done");
        Dismiss();
        TapAndStop("Spiel neu starten", "settings-restart");
        Dismiss();
        game.CanTap("Impressum");
        Camera.Stop("settings-bottom");
        TapAndStop("Datenschutz & Werbung", "settings-consent");
        game.Tap(ConsentBanner.DeclineLabel);
    }

    private void DeveloperApp()
    {
        // Load finds a scene by its name, so both have to be registered before the first visit.
        game.Run.Scenes.Register(SceneNames.Dev, DevScreen.Build);
        game.Run.Scenes.Register(SceneNames.MediaCheck, MediaCheckScreen.Build);
        Visit(SceneNames.Dev, "dev");
        game.CanTap("Vorlage einfügen");
        Camera.Stop("dev-bottom");
        game.Load(SceneNames.MediaCheck);
        game.Tap("Prüfung starten");
        Camera.Stop("dev-mediacheck", 3);
    }

    private void Home()
    {
        Visit(SceneNames.Homescreen, "home");
        // The popup is looked up in the loaded home screen; only a second load, after the version
        // is forgotten, brings the news up.
        game.Run.Scenes.FindAny<UpdateNewsPopup>()!.ForgetConfirmedVersion();
        game.Load(SceneNames.Homescreen);
        Camera.Stop("home-news");
    }
}
