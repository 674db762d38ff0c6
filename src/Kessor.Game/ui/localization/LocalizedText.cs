namespace Kessor.UI;

/// <summary>
/// Put on a <see cref="Label"/>, it replaces the German text that the label was made with by its translation, once.
/// Its static members are the lookup in the texts table.
/// </summary>
public sealed partial class LocalizedText : Component
{
    private Label? label;
    private string? key;
    private bool isLocalized;
    private Routine? waiting;

    protected override void OnCreated()
    {
        label = Owner.Get<Label>();
        key = label?.Text;
    }

    protected override void OnShown() => TryLocalize();

    private void TryLocalize()
    {
        if (isLocalized || string.IsNullOrWhiteSpace(key))
            return;

        waiting = RepositoryManager.WhenReady(this, Localize, waiting);
    }

    private void Localize()
    {
        if (label is null || Lookup(key) is not { } text)
            return;

        label.Text = text;
        isLocalized = true;
    }
}
