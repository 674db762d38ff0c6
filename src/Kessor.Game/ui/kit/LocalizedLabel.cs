namespace Kessor.UI;

/// <summary>A label whose German text is its key in the texts table.</summary>
public sealed class LocalizedLabel : ThemedLabel
{
    public LocalizedLabel(string key, TextRole role = TextRole.Body)
        : base(role)
    {
        Text = key;
        Components.Add(new LocalizedText());
    }
}
