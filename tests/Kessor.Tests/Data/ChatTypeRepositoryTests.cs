/*
 * Checks that ChatTypeRepository stores chat types in a file of its own and reads the game's
 * content file without changing it. The first test writes through one repository, closes it and
 * reads back through a second, so that the result comes from the file. The second test sets an
 * override in the running game's merged repository, which shows it, while ChatTypeRepository still
 * returns the authored row.
 */
using Kessor.Domain.Repository;

namespace Kessor.Tests;

public sealed class ChatTypeRepositoryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_file_gets_the_table_and_keeps_what_is_inserted_updated_and_deleted()
    {
        host.Run.MakeCurrent();
        var (mia, ben) = (new ChatType { name = new string('M', 300), online = true }, new ChatType { name = "Ben" });
        using (var partners = new ChatTypeRepository("partners.sqlite"))
        {
            partners.SaveChatType(mia);
            partners.SaveChatType(ben);
            // The copy carries the id that the first save wrote into mia, so this updates row 1
            // instead of adding one.
            partners.SaveChatType(mia with { online = false });
            // No row has id 99, so this save must add nothing.
            partners.SaveChatType(new ChatType { id = 99, name = "Never inserted" });
            partners.DeleteChatType(ben.id);
        }

        using var reopened = new ChatTypeRepository("partners.sqlite");

        Assert.Equal([mia with { id = 1, online = false }], reopened.GetAllChatTypes());
        Assert.Null(reopened.GetChatTypeById(2));
    }

    [Fact]
    public void Reading_the_running_games_content_shows_no_override_and_leaves_the_file_as_it_is()
    {
        var authored = new ChatType { id = 2, name = "Mia" };
        var merged = host.OpenRepositories(authored).chatTypeRepo;
        merged.InsertOrUpdateInSave(authored with { name = "Mia M." });
        var path = DatabaseHelper.PathOf(DatabaseHelper.ContentFileName);
        var before = File.ReadAllBytes(path);

        using (var partners = new ChatTypeRepository(DatabaseHelper.ContentFileName))
            Assert.Equal([authored], partners.GetAllChatTypes());

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal("Mia M.", merged.GetByIdMerged(2)?.name);
    }
}
