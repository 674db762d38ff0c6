/*
 * Applies the story's changes to chat partners and writes them to the save. The constructor binds
 * each stored signal to the method for its field, and these methods share Change, which finds the
 * partner, alters it and stores it. Effects outside the save, namely the session's copies and the
 * activation signal, are handed to StoryTransaction.AfterCommit.
 */
namespace Kessor.Story;

/// <summary>Changes chat partners. Each signal takes the partner's id first; an unknown id changes nothing.</summary>
public sealed class ChatTypeController : Singleton<ChatTypeController>
{
    public readonly StoredSignal<int, string> onChangeAvatar;
    public readonly StoredSignal<int, string> onChangeName;
    public readonly StoredSignal<int, string> onChangeDescription;
    public readonly StoredSignal<int, bool> onChangeOnline;

    /// <summary>Brings the partner to the top of the chat list.</summary>
    public readonly StoredSignal<int> onTouchUpdatedAt;

    public readonly Signal<int> onChatTypeActivated = new();

    private readonly MergedChatTypeRepository chatTypeRepo = RepositoryManager.Instance.chatTypeRepo;

    /// <summary>
    /// The signals are created here because a field initializer cannot refer to instance methods.
    /// </summary>
    public ChatTypeController()
    {
        onChangeAvatar = new(ChangeAvatar);
        onChangeName = new(ChangeName);
        onChangeDescription = new(ChangeDescription);
        onChangeOnline = new(ChangeOnline);
        onTouchUpdatedAt = new(TouchUpdatedAt);
    }

    /// <summary>Also refreshes the session's copy of the open partner, so that screens opened later show the new picture.</summary>
    public void ChangeAvatar(int chatTypeId, string value)
    {
        Log.Debug($"ChangeValue ChatType::Avatar{value}");
        var changed = Change(chatTypeId, partner => partner.avatar = value);
        // The session's copies live in memory, outside the save, so they are replaced only after
        // the commit.
        StoryTransaction.AfterCommit(() =>
        {
            // With no chat open the left side is null, which equals no id, so nothing is replaced.
            // Both copies are checked, because the same partner may be in either.
            if (SessionData.CurrentChatType?.id == chatTypeId)
                SessionData.CurrentChatType = changed;
            if (SessionData.GroupChatType?.id == chatTypeId)
                SessionData.GroupChatType = changed;
        });
    }

    public void ChangeName(int chatTypeId, string value)
    {
        Log.Debug($"ChangeValue ChatType::name{value}");
        Change(chatTypeId, partner => partner.name = value);
    }

    public void ChangeDescription(int chatTypeId, string value)
    {
        Log.Debug("ChangeValue Chattype::description");
        Change(chatTypeId, partner => partner.description = value);
    }

    public void ChangeOnline(int chatTypeId, bool value)
    {
        Log.Debug("ChangeValue  Chattype::Online");
        Change(chatTypeId, partner => partner.online = value);
    }

    public void TouchUpdatedAt(int chatTypeId)
    {
        Log.Debug("ChangeValue Chattype::updated_at");
        // The time comes from the game's clock and is in UTC, so anything compared with it must be
        // UTC too.
        Change(chatTypeId, static partner => partner.updated_at = Run.Clock.UtcNow.UtcDateTime);
    }

    /// <summary>Makes this the one active partner, and shows it in the chat list.</summary>
    public void SetChatTypeActiveAndAvailable(int chatTypeId) => StoryTransaction.Commit(() =>
    {
        chatTypeRepo.SetChatTypeActiveAndAvailable(chatTypeId);
        // Raised after the commit, so that listeners who read the partners again find the new
        // active one.
        StoryTransaction.AfterCommit(() => onChatTypeActivated.Raise(chatTypeId));
    });

    /// <summary>
    /// Gives back the changed partner, or null without saving when the id is unknown. The whole
    /// partner goes to the save, not just the changed field, so a new setter needs only to pass its
    /// assignment here.
    /// </summary>
    private ChatType? Change(int chatTypeId, Action<ChatType> change)
    {
        if (chatTypeRepo.FindByMerged("id", chatTypeId).FirstOrDefault() is not { } partner)
            return null;

        change(partner);
        chatTypeRepo.InsertOrUpdateInSave(partner);
        return partner;
    }
}
