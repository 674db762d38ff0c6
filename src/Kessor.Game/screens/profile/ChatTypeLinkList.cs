namespace Kessor.Screens;

/// <summary>Lists the current partner's links.</summary>
/// <param name="itemsParent">Holds nothing but the rows, and is hidden while there are none.</param>
public sealed class ChatTypeLinkList(Func<Link, SceneObject> rowTemplate, SceneObject itemsParent, SceneObject alternativeIfEmpty)
    : Component
{
    public bool RefreshOnStart { get; init; } = true;

    /// <summary>Orders by <c>sort</c> and then by id; otherwise the repository's order stands.</summary>
    public bool SortAscending { get; init; } = true;

    public void Refresh()
    {
        itemsParent.DestroyChildren();
        IEnumerable<Link> links = SessionData.CurrentChatType is { } partner
            ? RepositoryManager.Instance.linksRepo.FindByMerged("chat_type_id", partner.id)
            : [];
        foreach (var link in SortAscending ? links.OrderBy(static it => (it.sort, it.id)) : links)
            itemsParent.Add(rowTemplate(link));

        itemsParent.Active = itemsParent.Children.Count > 0;
        alternativeIfEmpty.Active = !itemsParent.Active;
    }

    protected override void OnFirstRun()
    {
        if (RefreshOnStart)
            Refresh();
    }
}
