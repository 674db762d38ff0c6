namespace Kessor.UI;

/// <summary>Changes the screen once the last message has had its moment, and keeps the group selection in step.</summary>
public sealed class ChangeScene : Component
{
    private const int LastMessageDelayMs = 1000;

    /// <remarks>A change that waits is dropped when the screen is left another way in the meantime: the later choice wins.</remarks>
    public void OnClick(string name)
    {
        if (NodeController.InstanceOrNull is not { } story)
        {
            Change(name);
            return;
        }

        var from = Run.Scenes.Root;
        story.ExecuteAfterLastMsgDelay(
            () =>
            {
                if (Run.Scenes.Root == from && Run.Scenes.Pending is null)
                    Change(name);
                else
                    Log.Debug($"[ChangeScene] '{name}' entfällt, der Bildschirm wurde schon gewechselt.");
            },
            LastMessageDelayMs);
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
