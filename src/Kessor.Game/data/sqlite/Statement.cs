/*
 * Wraps one prepared SQLite statement so that it can run repeatedly. A run goes through Bind, then
 * Step until it returns false, with columns read after each true, then Reset before the next Bind.
 * ReadIntPairs takes the place of that Step loop with direct native calls. The connection is
 * borrowed for error messages, and Dispose releases only the statement.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kessor.Domain;

/// <summary>A prepared statement. Parameters count from 1 and result columns from 0; NULL reads as the type's default.</summary>
public sealed class Statement : IDisposable
{
    private readonly sqlite3 connection;
    private readonly sqlite3_stmt handle;

    internal Statement(sqlite3 connection, string sql)
    {
        this.connection = connection;
        Check(raw.sqlite3_prepare_v2(connection, sql, out handle));
    }

    public int GetInt(int column) => raw.sqlite3_column_int(handle, column);

    public string? GetText(int column) => raw.sqlite3_column_text(handle, column).utf8_to_string();

    public DateTime GetTime(int column) => StoredTime.Read(GetText(column));

    public void Dispose() => handle.Dispose();

    /// <summary>Steps through every result row and passes its first two columns on. Quicker than reading row by row when there are many.</summary>
    internal void ReadIntPairs(Action<int, int> add)
    {
        // The native calls take a bare pointer, so one reference is held across the loop to keep
        // the statement alive even while add runs.
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            var native = handle.DangerousGetHandle();
            int code;
            while ((code = NativeRows.Step(native)) == raw.SQLITE_ROW)
                add(NativeRows.ColumnInt(native, 0), NativeRows.ColumnInt(native, 1));

            // The loop ends on any code other than a row; Check accepts SQLITE_DONE and throws for
            // an error.
            Check(code);
        }
        finally
        {
            handle.DangerousRelease();
        }
    }

    internal void Bind(ReadOnlySpan<object?> values)
    {
        // SQLite keeps bindings across a reset, so a shorter list would leave the remaining
        // parameters with their values from the previous run.
        for (var i = 1; i <= values.Length; i++)
        {
            Check(values[i - 1] switch
            {
                null => raw.sqlite3_bind_null(handle, i),
                int number => raw.sqlite3_bind_int(handle, i, number),
                long number => raw.sqlite3_bind_int64(handle, i, number),
                bool flag => raw.sqlite3_bind_int(handle, i, flag ? 1 : 0),
                string text => raw.sqlite3_bind_text(handle, i, text),
                DateTime time => raw.sqlite3_bind_text(handle, i, StoredTime.Write(time)),
                var other => throw new ArgumentException($"No column holds a {other.GetType().Name}.", nameof(values)),
            });
        }
    }

    /// <returns>Whether there is a result row to read.</returns>
    internal bool Step()
    {
        var code = raw.sqlite3_step(handle);
        Check(code);
        return code == raw.SQLITE_ROW;
    }

    /// <summary>
    /// The returned code is ignored because it repeats the error of the last step, which has
    /// already been checked.
    /// </summary>
    internal void Reset() => raw.sqlite3_reset(handle);

    private void Check(int code) => SqliteException.ThrowExceptionForRC(code, connection);
}
