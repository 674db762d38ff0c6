using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kessor.Domain;

/// <summary>
/// A connection to one SQLite file, for one thread at a time. Each statement is prepared once, parameters are positional,
/// and errors are thrown as <see cref="SqliteException"/>.
/// </summary>
public sealed partial class Database : IDisposable
{
    /// <summary>
    /// The longest text, blob or row that a connection reads or makes, in bytes: far beyond what a story holds, and far
    /// below what would exhaust the memory. A value that a file computes beyond it is an error.
    /// </summary>
    public const int LongestValue = 16 << 20;

    private const int LockPatienceMs = 1000;

    private readonly Dictionary<string, Statement> prepared = [];
    private sqlite3 connection;

    static Database() => Batteries_V2.Init();

    private Database(string path, sqlite3 connection) => (Path, this.connection) = (path, connection);

    public string Path { get; }

    /// <summary>Opens a file that nobody changes meanwhile; reading it takes no locks and leaves no files beside it.</summary>
    public static Database OpenReadOnly(string path)
    {
        var database = new Database(path, Connect(ReadOnlyUri(path), raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI));

        // Pages are read from the mapped file rather than copied in by a call each.
        database.RunScript("PRAGMA mmap_size = 1073741824");
        return database;
    }

    /// <remarks>The connection may attach a file by its <see cref="ReadOnlyUri"/>.</remarks>
    public static Database OpenReadWrite(string path, bool create = false) =>
        new(path, Connect(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_URI | (create ? raw.SQLITE_OPEN_CREATE : 0)));

    /// <summary>Names a file that nobody changes meanwhile, to be read without locks and without files beside it.</summary>
    public static string ReadOnlyUri(string path) =>
        $"file:{path.Replace("%", "%25").Replace("?", "%3F").Replace("#", "%23")}?mode=ro&immutable=1";

    public List<TResult> Query<TResult>(string sql, Func<Statement, TResult> read, params ReadOnlySpan<object?> parameters)
    {
        var statement = Prepare(sql, parameters);
        try
        {
            var results = new List<TResult>();
            while (statement.Step())
                results.Add(read(statement));
            return results;
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>The first column of every result row.</summary>
    public List<int> QueryInts(string sql, params ReadOnlySpan<object?> parameters) => Query(sql, static it => it.GetInt(0), parameters);

    /// <summary>The first two columns of every result row, read as integers in one go.</summary>
    public void QueryIntPairs(string sql, Action<int, int> add, params ReadOnlySpan<object?> parameters)
    {
        var statement = Prepare(sql, parameters);
        try
        {
            statement.ReadIntPairs(add);
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <inheritdoc cref="QueryInts"/>
    public List<string> QueryTexts(string sql, params ReadOnlySpan<object?> parameters) =>
        Query(sql, static it => it.GetText(0) ?? "", parameters);

    /// <summary>Every row of the table, by id.</summary>
    public List<T> All<T>()
        where T : TableRow, new() => Select<T>("ORDER BY id");

    /// <summary>The rows for which <paramref name="clauses"/> ("WHERE ... ORDER BY ...") hold.</summary>
    public List<T> Select<T>(string clauses, params ReadOnlySpan<object?> parameters)
        where T : TableRow, new() => Query($"{Table<T>.Select} {clauses}", Table<T>.Read, parameters);

    public T? Find<T>(int id)
        where T : TableRow, new() => Query(Table<T>.SelectById, Table<T>.Read, id) is [var row, ..] ? row : null;

    /// <summary>Writes the whole row under its id, 0 included.</summary>
    public void InsertOrReplace<T>(T row)
        where T : TableRow, new() => Execute(Table<T>.InsertOrReplace, Table<T>.ValuesOf(row));

    /// <summary>Like <see cref="InsertOrReplace"/>, but a row with the id 0 is given the next free one.</summary>
    public void Save<T>(T row)
        where T : TableRow, new()
    {
        var values = Table<T>.ValuesOf(row);
        if (row.id == 0)
            values[0] = null;
        Execute(Table<T>.InsertOrReplace, values);
        row.id = (int)raw.sqlite3_last_insert_rowid(connection);
    }

    public void Delete<T>(int id)
        where T : TableRow, new() => Execute($"DELETE FROM {Table<T>.QuotedName} WHERE id = ?", id);

    /// <summary>Runs statements that set the file or the connection up, separated by semicolons.</summary>
    public void RunScript(string sql) => SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection, sql), connection);

    /// <summary>The file's tables, without SQLite's own.</summary>
    public List<string> TableNames() => QueryTexts("SELECT name FROM sqlite_master WHERE type='table' AND name NOT LIKE 'sqlite_%'");

    public void Dispose()
    {
        foreach (var statement in prepared.Values)
            statement.Dispose();
        prepared.Clear();
        connection.Dispose();
    }

    private static sqlite3 Connect(string name, int flags)
    {
        var code = raw.sqlite3_open_v2(name, out var connection, flags | raw.SQLITE_OPEN_NOMUTEX, null);
        if (code != raw.SQLITE_OK)
        {
            connection.Dispose();
            throw new SqliteException(raw.sqlite3_errstr(code).utf8_to_string(), code);
        }

        raw.sqlite3_busy_timeout(connection, LockPatienceMs);
        raw.sqlite3_limit(connection, raw.SQLITE_LIMIT_LENGTH, LongestValue);
        return connection;
    }

    private Statement Prepare(string sql, ReadOnlySpan<object?> parameters)
    {
        if (!prepared.TryGetValue(sql, out var statement))
            prepared[sql] = statement = new Statement(connection, sql);
        statement.Bind(parameters);
        return statement;
    }
}
