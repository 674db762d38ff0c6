/*
 * Drives the desktop program from first start to a saved answer, in step with a headless game.
 * Click waits until the twin can tap the target, waits until the window shows the same pixels
 * there, and only then clicks the window and taps the twin. Text has to be typed into both, or
 * their screens would drift apart. At the end the program is stopped and its save file is read.
 */
using SkiaSharp;

namespace Kessor.Tests;

/// <summary>The real program in a real window. A headless twin takes the same steps, and says where to click and what must show there.</summary>
public sealed class RealGameTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly ScratchFolder data = new();
    private readonly Installation phone = new();
    private readonly RealWindow window;
    private readonly HeadlessHost twin;

    public RealGameTests() => (window, twin) = (new RealWindow(display, data.Path), phone.Launch());

    /// <summary>
    /// The window goes first, as its program still uses the display and the data folder.
    /// </summary>
    public void Dispose()
    {
        window.Dispose();
        phone.Dispose();
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_new_player_gets_from_the_first_start_into_an_answered_chat_that_is_saved()
    {
        Click("Deutsch");
        Click("Nur notwendige");
        Click("Starten");
        Click("Username");
        twin.Type("Jörg");
        window.Type("Jörg");
        Click("Weiter");
        Click("Ein Mann");
        Click("Los geht's");
        Click("Chats");
        Click("Mara");
        Click("Antwort wählen");
        twin.Advance(1);
        AwaitSameLook(twin.Bubbles[^1].Owner);
        Assert.StartsWith("Jörg!", twin.Transcript[^1]);

        // The id is read before the click, since answering moves the twin's chat on.
        var answer = twin.Answers[0].node.id;
        Click("Answer");
        window.Process.WaitForLine($"Node #{answer} => done");

        // The save is opened only after the program has ended with exit code 0.
        Assert.Equal(0, window.Process.Terminate());
        Assert.DoesNotContain(window.Process.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        using var save = Database.OpenReadWrite(data["sample/savegame.sqlite"], create: false);
        Assert.Contains(answer, save.QueryInts("SELECT id FROM nodes WHERE status = 'done'"));
    }

    private void Click(string nameOrText)
    {
        twin.StepUntil(() => twin.CanTap(nameOrText));
        twin.Advance(1);
        var target = twin.Run.Scenes.All().First(it => (it.Name == nameOrText || (it as Label)?.Text == nameOrText) && twin.Reaches(it));
        AwaitSameLook(target, holding: TimeSpan.FromMilliseconds(300));
        window.Click((int)target.ScreenRect.Center.X, (int)target.ScreenRect.Center.Y);
        // Moves the pointer off the target, so that it does not rest on a control while later
        // screens are compared.
        window.MoveMouse(0, 0);
        twin.Tap(target);
    }

    private void AwaitSameLook(SceneObject target, TimeSpan holding = default)
    {
        // The twin stands still during the wait, so one capture serves for each look at the
        // window. Fewer than a fiftieth of the pixels may differ: for a target of 100 by 40, at
        // most 79 of 4000.
        var (expected, area) = (twin.Capture(), SKRectI.Round(target.ScreenRect));
        var pixels = Enumerable.Range(area.Top, area.Height).SelectMany(y => Enumerable.Range(area.Left, area.Width).Select(x => (x, y)))
            .ToList();

        // Edges that were smoothed in a partial redraw may be a shade off.
        window.WaitUntilShown(
            shown => pixels.Count(at => shown.GetPixel(at.x, at.y) != expected.GetPixel(at.x, at.y)) < pixels.Count / 50,
            holding,
            $"{target}");
    }
}
