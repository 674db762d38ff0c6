using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessor.Tests;

/// <summary>The window host around the scene of Kessor.WindowProbe.</summary>
public sealed class RealWindowTests : IDisposable
{
    private const int FieldY = 90;
    private const int ButtonY = 270;
    private const int ListY = 400;
    private const int SoundY = 630;

    private static readonly SKColor Clicked = new(0x00, 0x80, 0xFF);

    private readonly VirtualDisplay display = new();
    private readonly ScratchFolder data = new();

    [Fact]
    public void TakesClicksTheWheelAndTypedText()
    {
        using var window = Open();
        Assert.Equal(new SKSizeI(450, 900), window.Bounds.Size);
        window.WaitUntilShown(shown => shown.GetPixel(225, ButtonY) == SKColors.Red && shown.GetPixel(225, ListY) == SKColors.Gray);

        window.Click(225, ButtonY);
        window.WaitUntilShown(shown => shown.GetPixel(225, ButtonY) == Clicked);

        window.Wheel(225, ListY, 3);
        window.WaitUntilShown(shown => shown.GetPixel(225, ListY) == SKColors.Lime);

        window.Click(225, FieldY);
        window.Process.WaitForLine("field focused");
        window.Type("Grüße <3!");
        window.Press("BackSpace", "Return");
        Assert.EndsWith("'Grüße <3'", window.Process.WaitForLine("submitted"));

        window.Press("shift+Left", "shift+Left", "ctrl+x", "Home", "ctrl+v", "Return");
        Assert.EndsWith("'<3Grüße '", window.Process.WaitForLine("submitted"));
    }

    [Fact]
    public void AWideWindowCentresThePhoneOnBlackAndStillHitsWhatIsClicked()
    {
        using var window = Open();
        window.Resize(1200, 800);
        window.WaitUntilShown(shown => shown.GetPixel(299, 240) == SKColors.Black && shown.GetPixel(300, 240) == SKColors.Red
            && shown.GetPixel(899, 240) == SKColors.Red && shown.GetPixel(900, 240) == SKColors.Black);

        window.Click(890, 240);
        window.WaitUntilShown(shown => shown.GetPixel(300, 240) == Clicked && shown.GetPixel(899, 240) == Clicked);
    }

    [Fact]
    public void ARelaunchKeepsTheOptionsThePreferencesAndTheInstallationId()
    {
        using var window = Open(["--dev"]);
        var first = Assert.Single(window.Process.Lines, line => line.Contains("start 1, dev True"));

        window.Press("Escape");
        Assert.Equal(first.Replace("start 1", "start 2"), window.Process.WaitForLine("start 2"));
        window.WaitForFirstFrame();

        Assert.Equal(0, window.Process.Terminate());
        Assert.Equal(2, new Preferences(data["sample/preferences.json"]).GetInt("starts"));
    }

    [Fact]
    public void AClipReachesTheSoundCardWholeAndAtItsVolume()
    {
        using var window = Open(environment: new()
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = data["sound.raw"],
            ["SDL_AUDIO_FORMAT"] = "S16",
            ["SDL_AUDIO_FREQUENCY"] = "44100",
            ["SDL_AUDIO_CHANNELS"] = "2",
        });
        window.Click(225, SoundY);
        window.Process.WaitForLine("sound ended");
        window.Process.Terminate();

        var heard = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(data["sound.raw"])).ToArray();
        Assert.Equal(Enumerable.Repeat<short>(0x2000, 2 * 4410), heard.Where(sample => sample != 0));
    }

    [Fact]
    public void WithoutASoundCardAClipStillEnds()
    {
        using var window = Open();
        window.Click(225, SoundY);
        window.Process.WaitForLine("sound ended");
        Assert.Contains(window.Process.Lines, line => line.Contains("No sound card"));
    }

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    private RealWindow Open(string[]? options = null, Dictionary<string, string?>? environment = null) =>
        new(display, data.Path, options, "Kessor.WindowProbe", environment);
}
