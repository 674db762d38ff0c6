namespace Kessor.Screens;

/// <summary>Says once whether the current partner is online. A group is neither, and its label is hidden.</summary>
public sealed class ChatTypeOnline(Label label) : PartnerDisplay
{
    public string onlineText { get; init; } = "Online";

    public string offlineText { get; init; } = "Offline";

    protected override void OnFirstRun()
    {
        if (Partner is not { } partner)
        {
            Log.Warning("[ChatTypeOnline] Kein CurrentChatType vorhanden.");
            label.Text = "???";
            return;
        }

        label.Active = !partner.is_groupchat;
        label.Text = LocalizedText.Translate(partner.online ? onlineText : offlineText);
        label.Color = partner.online ? Palette.Online : Palette.Muted;
    }
}
