namespace Kessor.Screens;

/// <summary>What the current partner says about themselves, also after the story has changed it.</summary>
public sealed class ChatTypeDesc(Label label) : PartnerDisplay
{
    protected override void OnFirstRun()
    {
        Follow(ChatTypeController.Instance.onChangeDescription, "Listener ChatType::Name", Show);
        Show(Partner is { } partner ? partner.description : NoPartnerText);
    }

    private void Show(string? description) => label.Text = LocalizedText.Translate(description);
}
