namespace Kessor.Desktop;

/// <summary>The program from its arguments to its exit code.</summary>
public static class DesktopProgram
{
    /// <param name="start">Fills the run: the game, or any scene that a test or benchmark wants to show.</param>
    /// <returns>0 after a clean end, 1 when the machine cannot run the game now, 2 for a bad option or settings file.</returns>
    public static int Run(string[] args, Action<GameRun, GameSettings> start)
    {
        try
        {
            if (LaunchOptions.Parse(args) is { } options && Play(options, start) == Ending.Relaunch)
                Relauncher.Relaunch(args);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine($"kessor: {refusal.Message.ReplaceLineEndings(" ")}");
            return refusal.ExitCode;
        }
    }

    private static Ending Play(LaunchOptions options, Action<GameRun, GameSettings> start)
    {
        var settings = options.LoadSettings();
        var playsSample = settings.AssetHost is "";
        using var signals = new StopSignals();
        using var folder = DataFolder.Claim(options.DataDir, settings.AssetHost);
        using var log = new LogOutput(folder.Logs, options.Verbose);
        if (folder.EarlierGameFrom is { } root)
            log.Logger.Write(new LogEntry(LogLevel.Info, $"[DataFolder] The game that was kept in {root} is now in {folder.Path}."));
        if (folder.GameLeftIn is { } again)
        {
            log.Logger.Write(new LogEntry(
                LogLevel.Warning, $"[DataFolder] An earlier version has kept a game in {again} again. It stays there; this game plays in {folder.Path}."));
        }
        using var server = playsSample ? new SampleServer(folder.ServerState) : null;
        using var host = new WindowHost(folder.Path, log.Logger, MediaBackends.WithMediaBackends);
        start(host.Run, server?.Serve(settings) ?? ServerSettings.Complete(settings));
        return host.RunUntilEnd(signals.Token);
    }
}
