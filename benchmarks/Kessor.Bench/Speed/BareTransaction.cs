/*
 * Writes four rows per transaction through raw SQLite calls, the yardstick for StoryStep. The
 * constructor opens a scratch database and prepares three statements, which Commit runs again and
 * again, so that no parsing is timed. Check sees the result codes and throws on an error.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kessor.Bench;

/// <summary>The least that a durable step could cost: four prepared upserts into a table without indexes.</summary>
internal sealed class BareTransaction : IDisposable
{
    private const string SetUp = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE nodes (id INTEGER PRIMARY KEY, status TEXT, payload TEXT);
        """;

    private readonly ScratchFolder folder = new();
    private readonly sqlite3 connection;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt commit;
    private int step;

    public BareTransaction()
    {
        Batteries_V2.Init();
        Check(raw.sqlite3_open(folder["bare.db"], out connection));
        Check(raw.sqlite3_exec(connection, SetUp));
        Check(raw.sqlite3_prepare_v2(connection, "BEGIN", out begin));
        Check(raw.sqlite3_prepare_v2(connection, "INSERT OR REPLACE INTO nodes VALUES (?, 'done', ?)", out upsert));
        Check(raw.sqlite3_prepare_v2(connection, "COMMIT", out commit));
        // Bound once for all rows: a reset keeps the bindings, so Commit only sets the id.
        Check(raw.sqlite3_bind_text(upsert, 2, new string('x', 200)));
    }

    /// <summary>Like a step, it writes some rows again and adds one.</summary>
    public void Commit()
    {
        // The first call writes ids 1 to 4, the second 2 to 5: three rows replaced, one new.
        step++;
        Execute(begin);
        for (var row = 0; row < 4; row++)
        {
            Check(raw.sqlite3_bind_int(upsert, 1, step + row));
            Execute(upsert);
        }

        Execute(commit);
    }

    public void Dispose()
    {
        // Statements go before their connection, and the folder last, once the database file is
        // closed.
        begin.Dispose();
        upsert.Dispose();
        commit.Dispose();
        connection.Dispose();
        folder.Dispose();
    }

    private void Execute(sqlite3_stmt statement)
    {
        Check(raw.sqlite3_step(statement));
        Check(raw.sqlite3_reset(statement));
    }

    private void Check(int code) => SqliteException.ThrowExceptionForRC(code, connection);
}
