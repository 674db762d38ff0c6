namespace Kessor.Chat;

/// <summary>A contact card: it shows the partner that its node names, and leads to their chat.</summary>
public sealed class ChatVcf(Node node, Label chatTypeName, Image chatTypeAvatar, Label label) : Component
{
    public ChatType? chatType { get; private set; }

    public void OnClick()
    {
        if (chatType is not null)
            Chats.Open(chatType);
    }

    protected override void OnFirstRun()
    {
        chatType = Chats.Partner(node.chat_type_id);
        chatTypeName.Text = LocalizedText.Translate(chatType?.name);
        label.Text = LocalizedText.Translate(node.ReadPayload().Text("type") == "add-contact" ? "Hinzufügen" : "Chat ansehen");
        Chats.ShowAvatar(chatType, chatTypeAvatar);
    }
}
