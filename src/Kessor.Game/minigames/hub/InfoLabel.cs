namespace Kessor.Minigames;

/// <summary>A label around one number.</summary>
/// <param name="FormatOf">The texts key for a number, with "{0}" in its place.</param>
public sealed record InfoLabel(Label Label, Func<int, string> FormatOf)
{
    public InfoLabel(Label label, string format)
        : this(label, _ => format)
    {
    }

    public void Show(int value) => Label.Text = LocalizedText.Format(FormatOf(value), value);
}
