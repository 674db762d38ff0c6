namespace Kessor.Chat;

/// <summary>Makes its object hug a text. It sets the limits; the layout then follows every change of the text by itself.</summary>
public class ChatBubbleResizer(Label messageText) : Component
{
    /// <summary>Added to the size of the text, half on each side.</summary>
    public Vector2 padding { get; init; } = new(32, 24);

    public float maxTextWidth { get; init; } = 550;

    public float minTextWidth { get; init; } = 1;

    public float minTextHeight { get; init; }

    public void SetText(string? text) => messageText.Text = text;

    public void Resize()
    {
        (messageText.MinWidth, messageText.MaxWidth) = (minTextWidth, Math.Max(maxTextWidth, minTextWidth));
        messageText.MinHeight = minTextHeight;
        Owner.Padding = (padding.X / 2, padding.Y / 2);
    }

    protected override void OnShown() => Resize();
}
