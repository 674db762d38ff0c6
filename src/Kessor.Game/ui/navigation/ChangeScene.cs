namespace Kessor.UI;

/// <summary>Changes the screen once the last message has had its moment, and keeps the group selection in step.</summary>
public sealed class ChangeScene : Component
{
    private const int LastMessageDelayMs = 1000;

    public void OnClick(string name)
    {
        if (NodeController.InstanceOrNull is { } story)
            story.ExecuteAfterLastMsgDelay(() => Change(name), LastMessageDelayMs);
        else
            Change(name);
    }

    private static void Change(string name)
    {
        // A member's profile leads back to the group it was opened from, not to the member's own chat.
        if (name == SceneNames.Chat)
            SessionData.CurrentChatType = SessionData.GroupChatType ?? SessionData.CurrentChatType;
        else if (name != SceneNames.Profil)
            SessionData.GroupChatType = null;

        SceneLoader.LoadScene(name);
    }
}
