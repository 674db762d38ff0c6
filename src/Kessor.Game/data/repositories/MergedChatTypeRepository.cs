namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedChatTypeRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<ChatType>(mainDbFileName, saveDbFileName)
{
    /// <summary>In the order of the chat list: partners that the story has touched come first, the latest on top.</summary>
    public override List<ChatType> GetAllMerged()
    {
        var partners = mainConn.All<ChatType>();
        var touched = MergeOverrides(partners, saveConn.All<ChatType>());
        return [.. partners.OrderByDescending(it => touched.Contains(it.id)).ThenByDescending(GetUpdatedAt)];
    }

    /// <summary>Lists the partner, and makes it the only active one among those in the save.</summary>
    public void SetChatTypeActiveAndAvailable(int chatTypeId) => saveConn.InTransaction(() =>
    {
        saveConn.Execute("UPDATE chat_types SET active = 0 WHERE id <> ?", chatTypeId);
        if (GetByIdMerged(chatTypeId) is { } partner)
            InsertOrUpdateInSave(partner with { active = true, show_in_list = true });
    });

    private static DateTime GetUpdatedAt(ChatType partner) => partner.updated_at;
}
