namespace Kessor.Chat;

/// <summary>Who is who in a chat, and the way into one.</summary>
public static class Chats
{
    /// <summary>A node's partner id that stands for whoever the open chat is with.</summary>
    public const int OpenPartnerId = 1;

    public static ChatType? Partner(int id) => RepositoryManager.Instance.chatTypeRepo.FindByMerged("id", id).FirstOrDefault();

    public static ChatType? SenderOf(Node node) =>
        Partner(node.chat_type_id == OpenPartnerId ? SessionData.CurrentChatType?.id ?? OpenPartnerId : node.chat_type_id);

    /// <summary>Whether the node plays in the open chat. That is up to its chapter, not to its sender.</summary>
    public static bool BelongsToCurrentChat(Node node) =>
        SessionData.CurrentChatType is { } open
        && RepositoryManager.Instance.chaptersRepo.FindByMerged("id", node.chapter_id).FirstOrDefault()?.chat_type_id == open.id;

    public static void Open(ChatType partner)
    {
        SessionData.CurrentChatType = partner;
        SessionData.GroupChatType = partner.is_groupchat ? partner : null;
        SceneLoader.LoadScene(SceneNames.Chat);
    }

    /// <summary>Fetches the partner's portrait into an image; without one the image keeps its placeholder.</summary>
    public static void ShowAvatar(ChatType? partner, Image image)
    {
        if (!string.IsNullOrWhiteSpace(partner?.avatar))
            ImageDownloadUtility.SetRemoteImage(partner.avatar + ".png", image, global: true);
    }
}
