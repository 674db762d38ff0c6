/*
 * Launches one game and leads it through a fixed list of legs, each of which moves the game on and
 * has the camera proofread and keep what it shows. The legs share the state of that game, so the
 * later ones build on the finished story of the earlier ones. Two cases that this game cannot
 * show, a failed start and a hub without games, run in installations of their own, and their
 * findings join those of Camera.
 */
namespace Kessor.Testing;

/// <summary>A walk past every screen, panel and dialog of the game, from the first start to the end of the sample story.</summary>
public sealed partial class ScreenTour : IDisposable
{
    private readonly Installation phone = new();
    private readonly HeadlessHost game;
    private readonly TourLook look;

    public ScreenTour(TourLook look)
    {
        this.look = look;
        game = phone.Launch();
        game.FrameTime = TourCamera.Frame;
        Camera = new TourCamera(game, look);
        // The camera returns to the first width after each stop, so the taps in between happen at
        // the same size from the start.
        Camera.Resize(look.Widths[0]);
    }

    public TourCamera Camera { get; }

    public IEnumerable<LogEntry> Errors => game.Errors;

    public void Dispose() => phone.Dispose();

    public void Walk()
    {
        // FirstStart has to come first, as it gets the game past language, consent and name;
        // EmptyApps must precede Story, which fills the chat list and the gallery.
        Action[] legs = [FirstStart, EmptyApps, Story, Profiles, Gallery, Hub, Puzzle, Shop, Lounge, Themes, Settings, DeveloperApp, Home];
        foreach (var leg in legs)
        {
            leg();
            game.Load(SceneNames.Homescreen);
        }

        FailedStart();
        EmptyHub();
    }

    private void FailedStart()
    {
        using var other = new Installation();
        // The changed host has to be in place before the launch, so that the downloads fail and
        // Retry appears.
        other.Settings = other.Settings with { AssetHost = other.Settings.AssetHost + "/nothing" };
        var failing = other.Launch();
        failing.StepUntil(() => failing.CanTap("Retry"));
        StopIn(failing, "start-failed");
    }

    private void EmptyHub()
    {
        // A story of a single message, with no minigame node in it.
        using var other = new Installation(new StoryScript().Say("Hallo").Rows);
        var bare = other.LaunchToHome(look.Language);
        bare.UseTheme(look.Theme);
        bare.OpenApp("Minigames");
        StopIn(bare, "hub-empty");
    }

    private void StopIn(HeadlessHost otherGame, string stop)
    {
        // A camera is bound to one game, so another game needs its own; only its findings are
        // carried over.
        var camera = new TourCamera(otherGame, look);
        camera.Stop(stop);
        Camera.Findings.UnionWith(camera.Findings);
    }

    private void FirstStart()
    {
        Camera.Stop("start", 0.6);
        game.WaitForScene(SceneNames.Language);
        Camera.Stop("start-language");
        game.Tap($"Language_{look.Language}");
        game.StepUntil(() => game.CanTap(ConsentBanner.DeclineLabel));
        Camera.Stop("start-consent");
        game.Tap(ConsentBanner.DeclineLabel);
        game.StepUntil(() => game.CanTap("Starten"));
        // The theme is switched once the start button is there, and the wait is repeated so that
        // the button is back before the picture.
        game.UseTheme(look.Theme);
        game.StepUntil(() => game.CanTap("Starten"));
        Camera.Stop("start-prefetch");
        game.Tap("Starten");
        game.WaitForScene(SceneNames.Homescreen);
        Camera.Stop("start-intro", 2);
        TapAndStop("CloseButton", "start-name");
        game.Tap("Username");
        game.Type("Kim");
        TapAndStop("Weiter", "start-gender");
        game.Tap("Eine Frau");
        game.Tap("Los geht's");
        game.Advance(1);
    }

    private void EmptyApps()
    {
        Visit(SceneNames.Chatlist, "chatlist-first");
        Visit(SceneNames.Gallery, "gallery-empty");
        Visit(SceneNames.Phone, "keypad-empty");
    }

    private void Visit(string scene, string stop)
    {
        game.Load(scene);
        Camera.Stop(stop);
    }

    private void TapAndStop(string button, string stop)
    {
        game.Tap(button);
        Camera.Stop(stop);
    }

    private void Dismiss()
    {
        game.Press(Key.Escape);
        // Gives the closed panel time to slide away before the next tap or Escape.
        game.Advance(0.6);
    }

    private bool Shows(string name) => game.Run.Scenes.Find(name) is not null;
}
