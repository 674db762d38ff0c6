using Kessor.Desktop;
using Kessor.Server;

namespace Kessor.Testing;

/// <summary>The game on a player's machine: a data folder and a local server that outlast any number of headless runs.</summary>
public sealed class Installation : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly List<HeadlessHost> killed = [];
    private HeadlessHost? running;

    /// <param name="story">The content that the server serves; null is the sample story.</param>
    public Installation(IEnumerable<TableRow>? story = null)
    {
        if (story is not null)
            StorySite.Create(SiteFolder = folder["site"], story);
        Server = new LocalServer(SiteFolder, folder["server"], Time);
        Settings = ServerSettings.For(Server);
    }

    /// <summary>The built sample story.</summary>
    public static string SampleSite => Path.Combine(AppContext.BaseDirectory, "sample");

    /// <summary>The calendar of both the game and the server.</summary>
    public ManualTime Time { get; } = new();

    public LocalServer Server { get; }

    /// <summary>What the next launch uses.</summary>
    public GameSettings Settings { get; set; }

    /// <summary>What the server serves. The sample's is shared by all tests, and must not be changed.</summary>
    public string SiteFolder { get; } = SampleSite;

    public string DataFolder => folder["data"];

    /// <summary>Replaces the test's story on the server by a newer edition, which the next launch downloads.</summary>
    public void Publish(IEnumerable<TableRow> story)
    {
        if (SiteFolder == SampleSite)
            throw new InvalidOperationException("The sample's site is shared by all tests.");

        var (content, edition) = (Path.Combine(SiteFolder, "database.sqllite"), folder[$"edition-{Guid.NewGuid():N}"]);
        StorySite.WriteContent(edition, story);

        // The server gives the file's time as its version, in whole seconds.
        File.SetLastWriteTimeUtc(edition, File.GetLastWriteTimeUtc(content).AddMinutes(1));
        File.Move(edition, content, overwrite: true);
    }

    /// <summary>Ends the run in progress, if any, and starts the game on its first screen, with frames of 50 ms.</summary>
    /// <param name="video">Takes the place of ffmpeg.</param>
    public HeadlessHost Launch(IVideoBackend? video = null)
    {
        running?.Dispose();
        running = new HeadlessHost(DataFolder, platform => platform.WithMediaBackends() with { Time = Time, Video = video ?? new FfmpegBackend() })
        {
            FrameTime = TimeSpan.FromMilliseconds(50),
        };
        KessorGame.Start(running.Run, Settings);
        return running;
    }

    /// <summary>
    /// Stops the run in progress where it stands, as a kill does: nothing of it runs again, and nothing that it would do on
    /// its way out is done. The next launch finds the data folder as the run left it.
    /// </summary>
    public void Kill()
    {
        if (running is not null)
            killed.Add(running);
        running = null;
    }

    /// <summary>Launches the game and taps through start-up to the home screen.</summary>
    public HeadlessHost LaunchToHome(string language = "de")
    {
        var game = Launch();
        game.PassStartUp(language);
        return game;
    }

    public void Dispose()
    {
        running?.Dispose();
        killed.ForEach(static it => it.Dispose());
        Server.Dispose();
        folder.Dispose();
    }
}
