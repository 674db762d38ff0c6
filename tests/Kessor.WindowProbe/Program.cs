// The desktop program around a scene that logs what reaches it: five equal bands, one below the other.
using Kessor.Desktop;

return DesktopProgram.Run(args, static (run, settings) =>
{
    // The count is kept in the preferences, so the log tells a first start (1) from a relaunch.
    var starts = run.Preferences.GetInt("starts") + 1;
    run.Preferences.SetInt("starts", starts);
    Log.Info($"start {starts}, dev {settings.Dev}, device {Run.Device.Id}");

    var field = new InputField { Color = Color.White, TextColor = Color.Black };
    field.OnSubmit = () => Log.Info($"submitted '{field.Text}'");

    var paint = new Button { Color = Color.Hex(0xFF0000), ShowsState = false };
    paint.OnClick = () => paint.Color = Color.Hex(0x0080FF);

    // The grey box is only 200 high and the green one 5000, so scrolling shows as a change of
    // colour.
    var list = new ScrollView(new Column
    {
        Children = { new Box { Height = 200, Color = Color.Hex(0x808080) }, new Box { Height = 5000, Color = Color.Hex(0x00FF00) } },
    });

    // 4410 samples at 44100 per second make a tone of 0.1 seconds.
    var speaker = new AudioSource { Clip = new AudioClip([.. Enumerable.Repeat(0.5f, 4410)], 44100, 1), Volume = 0.5f };
    var sound = new Button { Components = { speaker }, OnClick = () => speaker.StartRoutine(PlayToEnd(speaker)) };
    var restart = new Button { Shortcut = Key.Escape, OnClick = Run.Device.Relaunch };

    SceneObject[] bands = [field, paint, list, sound, restart];
    // Band 0 spans 0 to 0.2 of the height and band 4 spans 0.8 to 1. The fixed height is cleared
    // so that the anchors decide, and 5f keeps the division from rounding down to 0.
    foreach (var (index, band) in bands.Index())
        (band.Anchors, band.Height) = (new Anchors(new(0, index / 5f), new(1, (index + 1) / 5f), new(0.5f)), null);
    run.Scenes.Add(new Layer { Children = { bands } });
    speaker.StartRoutine(ReportFocus(field));
});

// Ends after the first focus, so the line is logged once per start.
static IEnumerable<Wait> ReportFocus(InputField field)
{
    yield return Wait.Until(() => field.IsFocused);
    Log.Info("field focused");
}

static IEnumerable<Wait> PlayToEnd(AudioSource speaker)
{
    // Play comes before the wait, which would otherwise be over at once.
    speaker.Play();
    yield return Wait.Until(() => !speaker.IsPlaying);
    Log.Info("sound ended");
}
