namespace Kessor.Screens;

/// <summary>Fills its object with a row for each listed partner, the one touched last on top.</summary>
/// <param name="rowTemplate">Builds a partner's row; the flag says that the story plays in that chat.</param>
public sealed class Chatlist(Func<ChatType, bool, SceneObject> rowTemplate) : Component
{
    protected override void OnFirstRun()
    {
        var repositories = RepositoryManager.Instance;
        var chapter = repositories.chaptersRepo.GetActiveChapter();
        Log.Debug($"chapter {chapter?.chat_type_id}");
        Log.Debug($"chapter id {chapter?.id}");
        Log.Debug($"chapter name {chapter?.name}");

        foreach (var partner in repositories.chatTypeRepo.GetAllMerged().Where(static it => it.show_in_list))
            Owner.Add(rowTemplate(partner, partner.id == chapter?.chat_type_id));
        if (Owner.Children.Count == 0)
            Owner.Add(new EmptyState(MaterialIconKind.ChatOutline, "Noch keine Chats.")).Margin = new Insets(Top: 280);
    }
}
