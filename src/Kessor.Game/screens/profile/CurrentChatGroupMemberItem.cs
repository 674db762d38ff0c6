namespace Kessor.Screens;

/// <summary>A member of a group, and the way to their own profile.</summary>
public sealed class CurrentChatGroupMemberItem(Image avatarImage, Label nameText) : Component
{
    public ChatType? ChatTypeData { get; private set; }

    public void SetChatType(ChatType chatType)
    {
        ChatTypeData = chatType;
        Refresh();
    }

    public void Refresh()
    {
        if (ChatTypeData is null)
            return;

        nameText.Text = LocalizedText.Translate(ChatTypeData.name);
        Chats.ShowAvatar(ChatTypeData, avatarImage);
    }

    /// <summary>The group stays selected, so that the way back leads to its chat.</summary>
    public void OnClick()
    {
        SessionData.CurrentChatType = ChatTypeData;
        SceneLoader.LoadScene(SceneNames.Profil);
    }
}
