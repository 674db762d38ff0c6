namespace Kessor.Screens;

/// <summary>A text link with an address of its own. It adds the label and the button that its object lacks.</summary>
public sealed class ExternLinkButton : Component
{
    private Button? button;

    /// <summary>A key of the texts table.</summary>
    public string labelText { get; init; } = "Link";

    public string url { get; init; } = "";

    public float fontSize { get; init; } = 22;

    public Color textColor { get; init; } = new(0.3f, 0.5f, 0.9f);

    public bool underline { get; init; } = true;

    public void Open()
    {
        if (string.IsNullOrWhiteSpace(url))
            Log.Warning($"[ExternLinkButton] Keine URL gesetzt für '{labelText}'.");
        else
            Run.Device.OpenUrl(url.Trim());
    }

    protected override void OnCreated()
    {
        var label = Owner.GetInChildren<Label>() ?? Owner.Add(new Label());
        var text = LocalizedText.Translate(labelText);
        label.Text = underline ? $"<u>{text}</u>" : text;
        (label.FontSize, label.Color, label.TextAlign, label.ShrinksToFit) = (fontSize, textColor, Align.Center, true);

        button = Owner as Button ?? Owner.Add(new Button());
        button.ShowsState = false;
        button.OnClick += Open;
    }

    protected override void OnDestroyed() => button?.OnClick -= Open;
}
