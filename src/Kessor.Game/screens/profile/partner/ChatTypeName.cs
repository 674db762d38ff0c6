namespace Kessor.Screens;

/// <summary>The current partner's name, also after the story has changed it.</summary>
public sealed class ChatTypeName(Label label) : PartnerDisplay
{
    protected override void OnFirstRun()
    {
        Follow(ChatTypeController.Instance.onChangeName, "Listener ChatType::Name", Show);
        Show(Partner is { } partner ? partner.name : NoPartnerText);
    }

    private void Show(string? name) => label.Text = LocalizedText.Translate(name);
}
