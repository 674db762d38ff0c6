/*
 * Runs RepositoryManager.InTransaction against a real save and checks what reaches the file after
 * nesting, failed writes, a full database and a thrown fault. Write goes through the repository,
 * while Stored looks from a connection of its own. InTransaction is expected to return true once
 * the work is committed and false once a failed write or commit has undone it.
 */
namespace Kessor.Tests;

public sealed class TransactionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RepositoryManager repositories;

    public TransactionTests() => repositories = host.OpenRepositories();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nested_work_reaches_the_file_with_the_outermost_commit()
    {
        Assert.True(repositories.InTransaction(() =>
        {
            // The inner call must not commit: the file is still empty after it, and both rows
            // appear once the outer call returns.
            Write(1);
            repositories.InTransaction(() => Write(2));
            Assert.Empty(Stored());
        }));

        Assert.Equal([1, 2], Stored());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Any_failed_write_or_commit_undoes_all_even_when_a_signal_swallows_it(int failing)
    {
        var writes = 0;
        // The counter equals the chosen number just once, so the write of 4 further down succeeds
        // and shows that the next transaction works again.
        GlobalDbConnectionFactory.BeforeWrite = _ =>
        {
            if (++writes == failing)
                throw new IOException("disk full");
        };
        var signal = new Signal();
        signal.Add(() => repositories.InTransaction(() => Write(2)));

        Assert.False(repositories.InTransaction(() =>
        {
            Write(1);
            signal.Raise();
            Write(3);
        }));

        Assert.Contains(host.Errors, it => it.Message.EndsWith("zurückgenommen: disk full", StringComparison.Ordinal));
        Assert.True(repositories.InTransaction(() => Write(4)));
        Assert.Equal([4], Stored());
    }

    [Fact]
    public void Nothing_slips_through_after_a_full_database_has_ended_the_transaction_by_itself()
    {
        // At SQLite's default page size of 4096 bytes, 50 pages hold 204,800 bytes, so the
        // 1,048,576 characters of the second write cannot fit.
        repositories.SaveConnection.RunScript("PRAGMA max_page_count = 50");

        Assert.False(repositories.InTransaction(() =>
        {
            Write(1);
            Guard.Invoke(() => Write(2, new string('x', 1 << 20)));
            // SQLite may roll back by itself when full; a write after that would commit on its own
            // unless it were refused.
            Guard.Invoke(() => Write(3));
        }));

        Assert.Empty(Stored());
    }

    [Fact]
    public void A_fault_in_the_work_rolls_back_and_is_passed_on()
    {
        Assert.Throws<FormatException>(() => repositories.InTransaction(() =>
        {
            Write(1);
            throw new FormatException();
        }));

        Write(2);
        Assert.Equal([2], Stored());
    }

    private void Write(int id, string value = "") =>
        repositories.variablesRepo.InsertOrUpdateInSave(new Variable { id = id, value = value });

    private List<int> Stored()
    {
        // A second connection sees committed rows only, which is what lets a test look in the
        // middle of a transaction.
        using var file = Database.OpenReadWrite(repositories.SaveConnection.Path);
        return file.QueryInts("SELECT id FROM variables ORDER BY id");
    }
}
