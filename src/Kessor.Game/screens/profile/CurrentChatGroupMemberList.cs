/*
 * Turns the current group's comma-separated member ids into rows: each id is resolved to a chat
 * type, which the row template renders. No partner, or one that is no group, yields no ids and so
 * takes the same path to a hidden object.
 */
namespace Kessor.Screens;

/// <summary>Lists the members of the current group. For any other partner it hides its object, headline and all.</summary>
/// <param name="itemsParent">Holds nothing but the rows.</param>
public sealed class CurrentChatGroupMemberList(Func<ChatType, SceneObject> rowTemplate, SceneObject itemsParent) : Component
{
    public bool refreshOnStart { get; init; } = true;

    public bool removeDuplicateIds { get; init; } = true;

    /// <summary>
    /// A numeric id goes to Chats.Partner first; if that finds nothing, or the id is no number, the
    /// merged repository is searched for the raw text.
    /// </summary>
    public static ChatType? FindChatTypeById(string? chatTypeId) => string.IsNullOrWhiteSpace(chatTypeId)
        ? null
        : (IntegerText.Parse(chatTypeId) is { } id ? Chats.Partner(id) : null)
            ?? RepositoryManager.Instance.chatTypeRepo.FindByMerged("id", chatTypeId).FirstOrDefault();

    public List<string> ParseGroupMemberIds(string? csv)
    {
        var ids = csv.SplitAtCommas();
        // "3,5,3" gives 3 and 5, or all three when duplicates are kept.
        return [.. removeDuplicateIds ? ids.Distinct() : ids];
    }

    public void Refresh()
    {
        itemsParent.DestroyChildren();
        var partner = SessionData.CurrentChatType;
        if (partner is null)
            Log.Warning("CurrentChatGroupMemberList: SessionData.CurrentChatType ist null.");

        foreach (var id in ParseGroupMemberIds(partner is { is_groupchat: true } ? partner.groupmembers : null))
        {
            if (FindChatTypeById(id) is { } member)
                itemsParent.Add(rowTemplate(member)).Name = $"GroupMember_{member.id}";
            else
                Log.Warning($"CurrentChatGroupMemberList: Kein ChatType für groupmember id '{id}' gefunden.");
        }

        // Counts the rows really added, so a group whose ids are all unknown is hidden too.
        Owner.Active = itemsParent.Children.Count > 0;
    }

    protected override void OnFirstRun()
    {
        if (refreshOnStart)
            Refresh();
    }
}
