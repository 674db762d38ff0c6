/*
 * Starts the desktop program as a real child process and judges it by its exit code, its output
 * and the files it leaves. Starts that should be refused, or end at once, go through
 * RunningProgram; those that should show a window go through RealWindow on a virtual display. Each
 * test has its own scratch data folder, so the games of different tests do not meet.
 */
using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class DesktopProgramTests : IDisposable
{
    /// <summary>
    /// Null means that the child is to have no such variable, so a desktop session on the test
    /// machine does not hide the refusal.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay =
        new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null, ["SDL_VIDEODRIVER"] = null };

    private readonly ScratchFolder data = new();

    [Theory]
    [InlineData("--dev", 1, "no display")]
    [InlineData("--fast", 2, "'--fast'")]
    [InlineData("--version", 0, "1.")]
    public void EndsWithOneLineAndItsExitCode(string option, int exitCode, string said)
    {
        // The case that ends with 0 gets its option alone; the failing ones also get the scratch
        // folder, so that they do not touch a real one.
        using var game = RunningProgram.Dotnet("Kessor.Desktop", exitCode == 0 ? [option] : ["--data-dir", data.Path, option], NoDisplay);

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(said, Assert.Single(game.Lines));
    }

    [Fact]
    public void ASecondGameIsRefusedUntilTheFirstHasGone()
    {
        using var display = new VirtualDisplay();
        using (new RealWindow(display, data.Path))
        {
            // The same data folder as the first game, which still runs, is what makes this start
            // fail.
            using var second = RunningProgram.Dotnet("Kessor.Desktop", ["--data-dir", data.Path], display.Environment);
            Assert.Equal(1, second.WaitForExit());
            Assert.Contains("already running", Assert.Single(second.Lines));
        }

        // The first was killed, and had no chance to tidy up.
        using var third = new RealWindow(display, data.Path);
        // Getting this far proves that a killed game leaves nothing that blocks the next start;
        // asked to terminate, the game must end with 0.
        Assert.Equal(0, third.Process.Terminate());
        Assert.Contains("First frame shown", File.ReadAllText(data["sample/logs/kessor.log"]));
    }

    [Fact]
    public void TheSampleAndItsServerStayOutOfARealStorysFolder()
    {
        using var display = new VirtualDisplay();
        using (var sample = new RealWindow(display, data["a"]))
            sample.Process.Terminate();
        // Naming an asset host selects the story folder derived from that address; without one, as
        // above, the game plays the sample.
        using (var real = new RealWindow(display, data["b"], ["--asset-host", "http://127.0.0.1:9"]))
            real.Process.Terminate();

        Assert.Equal([data["a/sample"]], Directory.GetFileSystemEntries(data["a"]));
        Assert.True(Directory.Exists(data["a/sample/server"]));
        Assert.True(Directory.Exists(Path.Combine(StoryFolder.Of(data["b"], "http://127.0.0.1:9"), "logs")));
        Assert.Empty(Directory.GetDirectories(data["b"], "server", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_game_that_an_earlier_version_kept_in_the_root_again_stays_there_and_the_log_says_so_once()
    {
        const string Server = "http://127.0.0.1:9";
        // The story's folder exists before the start, so the save in the root counts as a game
        // begun again, to be reported and left alone rather than moved.
        Directory.CreateDirectory(StoryFolder.Of(data.Path, Server));
        File.WriteAllText(data["savegame.sqlite"], "the earlier version's");
        using var display = new VirtualDisplay();
        using (var game = new RealWindow(display, data.Path, ["--asset-host", Server]))
            game.Process.Terminate();

        var log = File.ReadAllLines(Path.Combine(StoryFolder.Of(data.Path, Server), "logs/kessor.log"));
        Assert.Contains($"WRN [DataFolder] An earlier version has kept a game in {data.Path} again.", Assert.Single(log, static it => it.Contains("[DataFolder]")));
        Assert.Equal("the earlier version's", File.ReadAllText(data["savegame.sqlite"]));
    }

    public void Dispose() => data.Dispose();
}
