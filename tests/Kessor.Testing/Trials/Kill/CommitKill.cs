using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kessor.Testing.Trials;

/// <summary>
/// Kills its own process on the thread that commits a transaction to the file, the moment that the commit has gone
/// through. It hears only the connections that are opened while it is armed.
/// </summary>
internal sealed class CommitKill : IDisposable
{
    private const string Sqlite = "e_sqlite3";
    private const uint StatementFinished = 0x02;

    // SQLite keeps pointers to these for as long as the process lives.
    private static readonly OpenedHandler OnOpened = HearStatements;
    private static readonly TraceHandler OnTrace = KillAfterCommit;
    private static readonly IntPtr Extension = Marshal.GetFunctionPointerForDelegate(OnOpened);

    private static readonly byte[] Main = [.. "main\0"u8];

    private static string? target;

    public CommitKill(string path)
    {
        target = Path.GetFullPath(path);
        if (sqlite3_auto_extension(Extension) != 0)
            throw new InvalidOperationException("SQLite did not take the extension that hears commits.");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int OpenedHandler(IntPtr connection, IntPtr error, IntPtr api);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int TraceHandler(uint kind, IntPtr context, IntPtr statement, IntPtr detail);

    public void Dispose()
    {
        _ = sqlite3_cancel_auto_extension(Extension);
        target = null;
    }

    private static int HearStatements(IntPtr connection, IntPtr error, IntPtr api) =>
        sqlite3_trace_v2(connection, StatementFinished, OnTrace, IntPtr.Zero);

    // A commit that failed leaves its transaction open.
    private static int KillAfterCommit(uint kind, IntPtr context, IntPtr statement, IntPtr detail)
    {
        var connection = sqlite3_db_handle(statement);
        if (Marshal.PtrToStringUTF8(sqlite3_sql(statement)) == "COMMIT"
            && sqlite3_get_autocommit(connection) != 0
            && Marshal.PtrToStringUTF8(sqlite3_db_filename(connection, Main)) == target)
            Process.GetCurrentProcess().Kill();
        return 0;
    }

    [DllImport(Sqlite)]
    private static extern int sqlite3_auto_extension(IntPtr entryPoint);

    [DllImport(Sqlite)]
    private static extern int sqlite3_cancel_auto_extension(IntPtr entryPoint);

    [DllImport(Sqlite)]
    private static extern int sqlite3_trace_v2(IntPtr connection, uint kinds, TraceHandler callback, IntPtr context);

    [DllImport(Sqlite)]
    private static extern IntPtr sqlite3_db_handle(IntPtr statement);

    [DllImport(Sqlite)]
    private static extern IntPtr sqlite3_sql(IntPtr statement);

    [DllImport(Sqlite)]
    private static extern int sqlite3_get_autocommit(IntPtr connection);

    [DllImport(Sqlite)]
    private static extern IntPtr sqlite3_db_filename(IntPtr connection, byte[] database);
}
