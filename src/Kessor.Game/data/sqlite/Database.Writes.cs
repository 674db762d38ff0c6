using SQLitePCL;

namespace Kessor.Domain;

public sealed partial class Database
{
    private Exception? failure;

    /// <summary>Sees each write and commit before it happens. What it throws counts as that write's failure.</summary>
    public Action<DatabaseWrite>? BeforeWrite { get; set; }

    public bool IsInTransaction { get; private set; }

    /// <summary>Runs one statement that changes the file. Its failure dooms the transaction around it, whoever catches the error.</summary>
    public void Execute(string sql, params ReadOnlySpan<object?> parameters) => Write(sql, commits: !IsInTransaction, parameters);

    /// <summary>
    /// Commits everything that <paramref name="work"/> writes, or rolls it all back and throws. Inside another
    /// transaction it joins that one, and the two succeed or fail together.
    /// </summary>
    /// <exception cref="TransactionFailedException">A write or the commit failed.</exception>
    public void InTransaction(Action work)
    {
        if (IsInTransaction)
        {
            Join(work);
            return;
        }

        Perform("BEGIN");
        IsInTransaction = true;
        try
        {
            work();
            Write("COMMIT", commits: true, []);
        }
        catch (Exception error) when (failure is not null && error is not TransactionFailedException)
        {
            throw new TransactionFailedException(failure);
        }
        finally
        {
            (IsInTransaction, failure) = (false, null);

            // After some errors, a full disk among them, SQLite has rolled back already.
            if (raw.sqlite3_get_autocommit(connection) == 0)
                Perform("ROLLBACK");
        }
    }

    private void Join(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            failure ??= error;
            throw;
        }
    }

    private void Write(string sql, bool commits, ReadOnlySpan<object?> parameters)
    {
        if (failure is not null)
            throw new TransactionFailedException(failure);

        try
        {
            BeforeWrite?.Invoke(new DatabaseWrite(sql, commits));
            Perform(sql, parameters);
        }
        catch (Exception error) when (IsInTransaction)
        {
            failure = error;
            throw;
        }
    }

    private void Perform(string sql, params ReadOnlySpan<object?> parameters)
    {
        var statement = Prepare(sql, parameters);
        try
        {
            statement.Step();
        }
        finally
        {
            statement.Reset();
        }
    }
}
