/*
 * Checks that the decoders and browsers a game starts end with it, both when the layer showing
 * them is destroyed and when the whole process is killed. For the second case the test program
 * starts itself again with an environment variable set, which makes the same test play a game
 * until it is killed from outside. Both tests find the children through /proc, so they need Linux.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kessor.Desktop;

namespace Kessor.Tests;

/// <summary>Every decoder and browser started here has the scratch folder in its command line, which is how they are found.</summary>
public sealed class ChildProcessTests : IDisposable
{
    private const string VictimFolder = "KESSOR_TEST_VICTIM_FOLDER";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void No_child_outlives_its_object()
    {
        using var host = new HeadlessHost(folder.Path, MediaBackends.WithMediaBackends);
        var layer = StartBoth(host, folder.Path);
        Assert.Superset(new HashSet<string> { "ffmpeg", "browser" }, Children());

        layer.Destroy();
        host.Step();
        Assert.Empty(Directory.GetFileSystemEntries(Run.TempFolder));
        Assert.True(SpinWait.SpinUntil(() => Children().Count == 0, Patience));
    }

    [Fact]
    public void No_child_outlives_a_killed_game()
    {
        // Only the started copy finds the variable set. It stays in PlayUntilKilled until it is
        // killed, while the outer run goes on below.
        if (Environment.GetEnvironmentVariable(VictimFolder) is { } victimFolder)
            PlayUntilKilled(victimFolder);

        var thisTest = $"{typeof(ChildProcessTests).FullName}.{nameof(No_child_outlives_a_killed_game)}";
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Kessor.Tests"), ["-method", thisTest])
        {
            Environment = { [VictimFolder] = folder.Path },
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        var allRan = SpinWait.SpinUntil(() => File.Exists(folder["ready"]) && Children().Count == 3, Patience);
        // Kill without arguments ends this one process and not its children, so they have to end
        // by themselves. The result of the wait is asserted only afterwards, so the game is killed
        // even when not all three children came up.
        game.Kill();

        Assert.True(allRan);
        Assert.True(SpinWait.SpinUntil(() => Children().Count == 0, Patience));
    }

    // The third child waits for a server that never answers, so no closed pipe would tell it that the game is gone.
    private static void PlayUntilKilled(string folder)
    {
        using var host = new HeadlessHost(folder, MediaBackends.WithMediaBackends);
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        StartBoth(host, folder);
        // Ten minutes outlast the 90 seconds of Patience, so this child cannot satisfy the outer
        // test by giving up on the server. The folder in the address puts the scratch path into
        // its command line.
        var stalled = new FfmpegBackend { StallPatience = TimeSpan.FromMinutes(10) }
            .ProbeAsync(new Uri($"http://{mute.LocalEndpoint}{folder}/clip.mp4"), CancellationToken.None);
        File.WriteAllText(Path.Combine(folder, "ready"), "");
        stalled.Wait();
    }

    private static Layer StartBoth(HeadlessHost host, string folder)
    {
        var (clip, page) = (Path.Combine(folder, "long.mp4"), Path.Combine(folder, "page.html"));
        File.WriteAllBytes(clip, TestClips.Long);
        File.WriteAllText(page, "Hello");
        var (player, web) = (new VideoPlayer { Source = clip }, new WebView());
        var layer = host.Show(VideoView.Of(player), web);
        player.Play();
        web.LoadFile(page);
        host.StepUntil(() => player.IsPlaying && web.State == WebViewState.Loaded, 1);
        return layer;
    }

    /// <summary>
    /// Entries of /proc without a cmdline file, and processes that end between listing and reading,
    /// raise an IOException and count as no match.
    /// </summary>
    private static string CommandLine(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>
    /// A set of program names: several browser processes count as one, and a count of 3 means three
    /// different programs.
    /// </summary>
    private HashSet<string> Children() =>
    [
        .. Directory.GetDirectories("/proc").Select(CommandLine)
            .Where(line => line.Contains(folder.Path, StringComparison.Ordinal))
            .Select(static line => line.Contains("--user-data-dir", StringComparison.Ordinal)
                ? "browser"
                : Path.GetFileName(line.Split('\0')[0])),
    ];
}
