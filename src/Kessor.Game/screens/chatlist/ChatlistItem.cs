/*
 * Fills the labels and avatar of one chat row when it first runs, and opens the chat on a tap. The
 * preview comes from the story nodes in the save and is turned into display text before it reaches
 * the label.
 */
namespace Kessor.Screens;

/// <summary>One row of the chat list: a partner and their last message.</summary>
public sealed class ChatlistItem(ChatType chatType, Image avatar, Label nameText, Label descText) : Component
{
    /// <summary>
    /// If none of these nodes has a text, the preview stays empty, even if an older node has one.
    /// </summary>
    private const int NodesToSearch = 7;

    public void onClick()
    {
        Log.Debug($"{chatType.name} ID {chatType.id}");
        Chats.Open(chatType);
    }

    /// <summary>The newest text among the last few finished nodes of the partner's latest chapter; empty when there is none.</summary>
    public string GetLastDoneNodeTextForChatType()
    {
        var repositories = RepositoryManager.Instance;
        // Only the chapter with the highest `sort` is searched; there is no step back to an
        // earlier one.
        if (repositories.chaptersRepo.GetChaptersByChatTypeInSaveOnly(chatType.id).MaxBy(static it => it.sort) is not { } chapter)
            return "";

        var lastNodes = repositories.nodesRepo.FindByStatusAndChaptersInSave(NodeStatus.Done, [chapter], NodesToSearch);
        // Goes from the end of the list to its start, so the last node with a text that is not
        // blank wins.
        foreach (var node in Enumerable.Reverse(lastNodes))
        {
            var payload = node.ReadPayload();
            if (!payload.Has("text") || payload.Localized("text") is var text && string.IsNullOrWhiteSpace(text))
                continue;

            Log.Debug($"Last done node for chat type {chatType.name}: chapter: {chapter.id} node {node.id}");
            return GenerelHelper.RemoveQuotesAndNewlines(text);
        }

        return "";
    }

    protected override void OnFirstRun()
    {
        var preview = GetLastDoneNodeTextForChatType();
        nameText.Text = LocalizedText.Translate(chatType.name);
        // The text for a deleted message is translated whole, while other texts have their
        // placeholders filled and unknown variables removed.
        descText.Text = preview switch
        {
            "0" => "",
            Config.NODE_DELETED_TEXT_DE => LocalizedText.Translate(preview),
            _ => Placeholders.Fill(preview, UnknownVariable.Remove),
        };
        // Checked after filling, so a preview that became empty on the way, such as "0", hides its
        // line too.
        descText.Active = descText.Text.Length > 0;
        Chats.ShowAvatar(chatType, avatar);
    }
}
