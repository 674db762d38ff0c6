/*
 * Opens a chat partner's profile from the chat header and checks its texts, pictures, links,
 * gallery and group members. The first test uses the default story and raises partner events while
 * the page is open. The others go through OpenProfile, which installs extra table rows and walks
 * from the home screen through the chat to the profile. Each test sets the phone field, which
 * Dispose then releases.
 */
using Kessor.Chat;

namespace Kessor.Tests;

public sealed class ProfileTests : IDisposable
{
    private const int Crew = 20;

    private Installation? phone;

    public void Dispose() => phone?.Dispose();

    [Fact]
    public void The_chat_header_leads_to_the_profile_whose_pictures_open_and_which_follows_the_story()
    {
        phone = new Installation();
        var game = phone.LaunchToHome();
        game.OpenActiveChat();
        game.Tap("Partner");
        game.WaitForScene(SceneNames.Profil);
        var (avatar, teaser) = ((Image)game.Find("Avatar"), (Image)game.Find("Teaser"));
        // The pictures arrive some frames after the scene, so the test steps until both are there.
        // The later comparison needs them as its starting point.
        game.StepUntil(() => avatar.Picture is not null && teaser.Picture is not null);
        game.Advance(0.5);
        game.Keep("profile");
        Assert.True(game.Sees("Mara") && game.Sees("Nachtschicht") && !game.Sees("Mitglieder") && !game.Sees("Keine"));

        game.Tap("GalleryItem_galerie_mara_2.jpg");
        game.Advance(1);
        Assert.True(Lightbox.Find()!.IsOpen);
        // Opening a gallery picture also leaves its file in the local media cache.
        Assert.True(File.Exists(MediaCache.LocalPath("galerie_mara_2.jpg")));

        var (mara, partners) = (SessionData.CurrentChatType!.id, ChatTypeController.Instance);
        // Kept before the events are raised: a changed avatar has to replace both pictures, and a
        // different object shows that it did.
        var before = (Avatar: avatar.Picture, Teaser: teaser.Picture);
        partners.onChangeName.Raise(mara, "Marlene");
        // Meant for another partner's id, so the open page must ignore it.
        partners.onChangeName.Raise(mara + 1, "Jemand");
        partners.onChangeDescription.Raise(mara, "Bin am Turm.");
        partners.onChangeAvatar.Raise(mara, "jonte");
        game.StepUntil(() => avatar.Picture != before.Avatar && teaser.Picture != before.Teaser);
        Assert.True(game.Sees("Marlene") && game.Sees("Bin am Turm.") && !game.Sees("Jemand"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Links_are_sorted_and_completed_and_a_gallery_row_makes_do_with_one_file()
    {
        // The rows cover one case each. Equal sort values fall back to the id, so 3 comes before
        // 7. A link without text is labelled with its address, one with a blank address stays
        // listed but can't be tapped, and the one of another partner is left out.
        var game = OpenProfile(
            StoryScript.Mia,
            new Link { id = 9, sort = 2, chat_type_id = StoryScript.Mia, linkText = "Hafen", link = " /kessor/hafen.html" },
            new Link { id = 7, sort = 1, chat_type_id = StoryScript.Mia, link = "example.org/a" },
            new Link { id = 3, sort = 1, chat_type_id = StoryScript.Mia, linkText = "Alt", link = " http://example.org/b " },
            new Link { id = 4, sort = 3, chat_type_id = StoryScript.Mia, linkText = "Bald", link = " " },
            new Link { id = 5, sort = 4, chat_type_id = StoryScript.Mia, linkText = "Datei", link = "file:///etc/passwd" },
            new Link { id = 6, chat_type_id = StoryScript.Ben, linkText = "Bens", link = "example.org" },
            new Gallery { id = 1, chat_type_id = StoryScript.Mia, filename = "galerie_mara_1.jpg" },
            new Gallery { id = 2, chat_type_id = StoryScript.Mia, filename = " " },
            new Gallery { id = 3, chat_type_id = StoryScript.Mia, filename_preview = "galerie_mara_3_preview.jpg" });

        var rows = game.Find("Links").SelfAndDescendants().OfType<MenuRow>().ToList();
        Assert.Equal(["Alt", "example.org/a", "Hafen", "Bald", "Datei"], rows.Select(it => it.Label.Text));
        Assert.False(game.CanTap("Bald"));
        rows.Where(it => it.Interactable).ToList().ForEach(it => game.Tap(it));
        // Addresses are trimmed and completed: one starting with a slash is put behind the asset
        // host, a bare one gets https, and one that names http stays as it is. The file address is
        // listed but never reaches the device.
        Assert.Equal(
            ["http://example.org/b", "https://example.org/a", phone!.Settings.AssetHost + "/kessor/hafen.html"],
            game.Device.OpenedUrls);

        var items = game.Find("Gallery").Children;
        // A row with just one of its two file names is named after that one; the row whose file
        // name is blank and which has no preview is dropped.
        Assert.Equal(["GalleryItem_galerie_mara_1.jpg", "GalleryItem_galerie_mara_3_preview.jpg"], items.Select(it => it.Name));
        game.StepUntil(() => items.All(it => it.GetInChildren<Image>()!.Picture is not null));
    }

    [Fact]
    public void A_group_lists_each_member_once_and_a_members_profile_leads_back_to_the_group()
    {
        // The list is split at commas and trimmed: 3 and 2 stay in that order, the second 3 is
        // dropped and the empty piece is passed over silently. 99 and x match no partner and
        // account for the two log messages counted below.
        var game = OpenProfile(Crew, new ChatType { id = Crew, name = "Crew", is_groupchat = true, groupmembers = " 3 ,,2, 99,3,x" });
        var members = game.Run.Scenes.All().Select(it => it.Name).Where(it => it.StartsWith("GroupMember_", StringComparison.Ordinal));
        Assert.Equal(["GroupMember_3", "GroupMember_2"], members);
        Assert.Equal(2, game.Log.Count(it => it.Message.Contains("Kein ChatType für groupmember")));
        Assert.True(game.Sees("Keine Links") && game.Sees("Keine Bilder") && !game.Sees("Offline"));

        game.Tap("GroupMember_3");
        game.Step();
        Assert.True(game.Sees("Ben") && game.Sees("Offline") && !game.Sees("Mitglieder"));

        // Going back from a member's profile skips the group's profile and ends in the group's
        // chat, with the group as the current partner again.
        game.GoBack();
        Assert.Equal((SceneNames.Chat, Crew), (game.Scene, SessionData.CurrentChatType!.id));
    }

    /// <summary>
    /// The partner must exist in the story's content or among the given rows, because its chat is
    /// opened by id before the header is tapped.
    /// </summary>
    private HeadlessHost OpenProfile(int partner, params IEnumerable<TableRow> rows)
    {
        phone = new Installation(new StoryScript().Say("Hallo").Answers("a", "b").Rows.Concat(rows));
        var game = phone.LaunchToHome();
        Chats.Open(Chats.Partner(partner)!);
        game.Tap("Partner");
        game.WaitForScene(SceneNames.Profil);
        game.Step();
        return game;
    }
}
