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

    private static bool RepositoriesAreReady => RepositoryManager.InstanceOrNull is { isReady: true };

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

        if (RepositoriesAreReady)
            Localize();
        else
            StartRoutine(LocalizeWhenReady());
    }

    private IEnumerable<Wait> LocalizeWhenReady()
    {
        yield return Wait.Until(static () => RepositoriesAreReady);
        Localize();
    }

    private void Localize()
    {
        if (label is null || Lookup(key) is not { } text)
            return;

        label.Text = text;
        isLocalized = true;
    }
}
