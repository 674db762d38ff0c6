namespace Kessor.Screens;

/// <summary>A page of the settings that slides in over them. What it holds is active only while the panel can be seen.</summary>
internal sealed class SettingsPanel : Box
{
    private readonly FullscreenContentOverlay overlay = new() { showDuration = 0.25f, hideDuration = 0.2f, pulseHalfDuration = 0 };
    private readonly Column content;

    public SettingsPanel(string titleKey, params IEnumerable<SceneObject?> sections)
    {
        var header = new Header(titleKey) { Children = { new BalancePill() } };
        header.GetInChildren<Button>()?.OnClick = Close;
        content = Add(new Column { Active = false, Children = { header, new Page(sections) } });
        (Color, Offset) = (Palette.Background, new Vector2(400, 0));
        Components.Add(overlay);
        Components.Add(new EachFrame(() => content.Active = IsOpen || Opacity > 0));
    }

    /// <summary>Raised when the panel starts to slide out.</summary>
    public Signal Closing { get; } = new();

    public bool IsOpen => overlay.IsVisible;

    /// <summary>Gets the keyboard when the panel opens.</summary>
    public InputField? FirstField { get; init; }

    public void Open()
    {
        content.Active = true;
        overlay.Show(lastchild: false);
        FirstField?.Focus();
    }

    private void Close()
    {
        Run.Input.SetFocus(null);
        overlay.Hide();
        Closing.Raise();
    }
}
