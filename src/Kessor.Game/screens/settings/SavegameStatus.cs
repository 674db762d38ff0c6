namespace Kessor.Screens;

/// <summary>Shows a spinner while the save is backed up, restored or reset, and then a line if that failed.</summary>
/// <param name="isInFront">Asked when an operation begins: one that began elsewhere on the screen is not reported here.</param>
internal sealed class SavegameStatus(SavegameController savegames, SceneObject busy, Label failure, Func<bool> isInFront) : Component
{
    private bool isFollowing;

    /// <summary>The spinner and the line, which take no room while there is nothing to say.</summary>
    public static Column Build(SavegameController savegames, Func<bool> isInFront)
    {
        var busy = Notice("Busy", new Spinner(44) { Color = Palette.AccentText }, new LocalizedLabel("Bitte warten …"));
        var line = new ThemedLabel { Color = Palette.DangerText };
        var failure = Notice("Failure", new Icon(MaterialIconKind.AlertCircleOutline, 44) { Color = Palette.DangerText }, line);
        return new Column { Children = { busy, failure }, Components = { new SavegameStatus(savegames, busy, line, isInFront) } };
    }

    protected override void OnShown()
    {
        ListenWhileShown(savegames.onStateChanged, Refresh);
        isFollowing = false;
        Refresh();
    }

    private static Row Notice(string name, SceneObject symbol, Label text)
    {
        text.Grow = 1;
        return new Row
        {
            Name = name,
            Color = Palette.Dialog,
            Radius = Metrics.Radius,
            Padding = 28,
            Spacing = 20,
            Children = { symbol, text },
        };
    }

    private void Refresh()
    {
        if (savegames.IsBusy)
            isFollowing = isInFront();
        busy.Active = savegames.IsBusy;
        failure.Text = isFollowing ? savegames.FailureText : null;
        failure.Parent?.Active = failure.Text.Length > 0;
    }
}
