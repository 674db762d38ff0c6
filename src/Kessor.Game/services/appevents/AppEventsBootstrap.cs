/*
 * Holds the app events service back until the consent question is resolved, then starts it once
 * and reports a first activation. From then on OnUpdate compares the foreground state with that of
 * the previous frame and reports each return. AutoCreate sets this up, and does nothing if an
 * instance exists.
 */
namespace Kessor.Services;

/// <summary>Starts app events once the consent question is answered, either way, and reports each return to the app.</summary>
public sealed class AppEventsBootstrap(IAppEvents appEvents) : Singleton<AppEventsBootstrap>
{
    private bool initStarted;
    private bool wasInForeground = true;

    public static void AutoCreate()
    {
        if (InstanceOrNull is null)
            Run.Scenes.AddService(new AppEventsBootstrap(new LoggedAppEvents()));
    }

    protected override void OnCreated()
    {
        if (ConsentManager.IsResolved)
        {
            InitializeAppEvents();
            return;
        }

        Listen(ConsentManager.OnResolved, InitializeAppEvents);
        Log.Info("[AppEvents] Warte auf die Einwilligung.");
    }

    protected override void OnUpdate()
    {
        var isInForeground = Run.Device.IsInForeground;
        // Only the step from background to foreground counts. A return before the service is
        // initialized is not reported later, because wasInForeground moves on regardless.
        if (isInForeground && !wasInForeground && initStarted && appEvents.IsInitialized)
            appEvents.ActivateApp();
        wasInForeground = isInForeground;
    }

    private void InitializeAppEvents()
    {
        // OnResolved is raised again when the player changes the answer in the settings, and that
        // must not start the service twice.
        if (initStarted)
            return;

        initStarted = true;
        if (appEvents.IsInitialized)
        {
            OnAppEventsInitialized();
            return;
        }

        Log.Info("[AppEvents] Start beginnt.");
        appEvents.Initialize(OnAppEventsInitialized);
    }

    private void OnAppEventsInitialized()
    {
        if (!appEvents.IsInitialized)
        {
            Log.Warning("[AppEvents] Start fehlgeschlagen, App-Events bleiben aus.");
            return;
        }

        appEvents.ActivateApp();
        Log.Info("[AppEvents] Läuft.");
    }
}
