/*
 * Fills the save with finished messages by hand and checks which rows the chat list shows, in what
 * order, with which preview and badge, and what a tap on a row selects. The script gives Mia
 * chapter 1, Lena chapters 2 and 3 and Jonte chapter 4, while Crew has none. Done writes the
 * messages straight into the save, so they must be there before the list is opened; a later change
 * shows only once the scene is loaded again.
 */
namespace Kessor.Tests;

public sealed class ChatlistTests : IDisposable
{
    private const int Lena = 20;
    private const int Crew = 21;
    private const int Jonte = 22;

    private readonly Installation phone = new(
    [
        .. new StoryScript().Variable("username", "Kim").Say("Hallo").Answers("a", "b")
            .Chapter(Lena).Say("zwei").Chapter(Lena).Say("drei").Chapter(Jonte).Say("vier").Rows,
        new ChatType { id = Lena, name = "Lena", show_in_list = true },
        new ChatType { id = Crew, name = "Crew", is_groupchat = true, show_in_list = true },
        new ChatType { id = Jonte, name = "Jonte", show_in_list = true },
        new ChatType { id = 23, name = "Versteckt" },
    ]);

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_row_previews_the_newest_text_among_the_last_seven_finished_messages_of_the_partners_latest_chapter()
    {
        var game = phone.LaunchToHome();
        var repositories = RepositoryManager.Instance;
        foreach (var chapter in new[] { 2, 3, 4 })
            repositories.chaptersRepo.InsertOrUpdateInSave(repositories.chaptersRepo.GetByIdMerged(chapter)!);
        // Counting back from the newest, the broken node below, the one with only English text,
        // the empty and the blank one give nothing, so the fourth text is shown. "zu alt" is the
        // eighth from the end and out of reach.
        Done(1, 1, "'text':'zu alt'", "'text':'älter'", "'text':'älter'", "'text':'Sag \\'hallo\\'\\nzu %username% und ${gruss}'",
            "'text':'  '", "", "'text_en':'Only English'");
        Done(2, 1, "'text':'aus dem Kapitel davor'");
        // Seven empty messages push the only text to eighth place, so Lena gets no preview. The
        // text of chapter 2 must not step in, as chapter 3 is her latest.
        Done(3, 1, "'text':'zu alt'", "", "", "", "", "", "", "");
        Done(4, 1, "'text':'Hallo %niemand%!'");
        // Sorted last and cut off after the brace, so it is the newest message and cannot be
        // parsed; the list must skip it without an error.
        repositories.nodesRepo.InsertOrUpdateInSave(new Node { id = 999, chapter_id = 1, status = NodeStatus.Done, sort = 99, payload = "{" });
        repositories.chatTypeRepo.InsertOrUpdateInSave(repositories.chatTypeRepo.GetByIdMerged(Crew)!);

        game.OpenApp("Chats");
        string[] rows = ["Chat_21", "Chat_2", "Chat_20", "Chat_22"];
        Assert.Equal(rows, game.Find("Chatlist").Children.Select(static it => it.Name));
        // Quotes and the line break are dropped, %username% is filled in, an unknown %name%
        // becomes nothing, and ${gruss} stays as written.
        Assert.Equal([["Crew"], ["Mia", "Sag hallozu Kim und ${gruss}"], ["Lena"], ["Jonte", "Hallo !"]], rows.Select(Texts));
        // The badge sits two levels below the row of the active chapter's partner, here Mia.
        Assert.Equal("Chat_2", Assert.Single(game.Run.Scenes.All(), static it => it.Name == "Badge").Parent!.Parent!.Name);

        game.Tap("Chat_21");
        game.WaitForScene(SceneNames.Chat);
        Assert.Equal((Crew, Crew), (SessionData.CurrentChatType?.id, SessionData.GroupChatType?.id));
        game.Load(SceneNames.Chatlist);
        game.Tap("Chat_2");
        game.WaitForScene(SceneNames.Chat);
        // The group chat chosen before must be cleared when a single chat is opened.
        Assert.Equal((StoryScript.Mia, null), (SessionData.CurrentChatType?.id, SessionData.GroupChatType?.id));

        // Without an active chapter every row is still there, and none has the badge.
        var first = repositories.chaptersRepo.GetByIdMerged(1)!;
        first.active = false;
        repositories.chaptersRepo.InsertOrUpdateInSave(first);
        game.Load(SceneNames.Chatlist);
        Assert.Equal(rows, game.Find("Chatlist").Children.Select(static it => it.Name));
        Assert.DoesNotContain(game.Run.Scenes.All(), static it => it.Name == "Badge");
        Assert.Empty(game.Errors);

        // Leaves out hidden labels, so a row without a preview gives its name alone.
        string[] Texts(string row) =>
            [.. game.Find(row).SelfAndDescendants().OfType<Label>().Where(static it => it.IsShown).Select(static it => it.Text)];
    }

    /// <param name="payloads">In the order they were finished; each is the inside of a JSON object, with single quotes.</param>
    private static void Done(int chapter, int firstSort, params string[] payloads)
    {
        // Ids start at 100 times the chapter, so chapters do not overwrite each other's messages:
        // the first one of chapter 4 is 400. The sort value rises with the index, which makes the
        // last payload the newest.
        foreach (var (index, payload) in payloads.Index())
        {
            RepositoryManager.Instance.nodesRepo.InsertOrUpdateInSave(new Node
            {
                id = 100 * chapter + index,
                chapter_id = chapter,
                status = NodeStatus.Done,
                sort = firstSort + index,
                node_type_id = NodeTypes.PartnerText,
                payload = "{" + payload.Replace('\'', '"') + "}",
            });
        }
    }
}
