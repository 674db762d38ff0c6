using System.Runtime.InteropServices;

namespace Kessor.Domain;

/// <summary>
/// Direct calls into SQLite for loops over many rows. Through the general binding, each call takes a reference on the
/// statement's handle and gives it back, which costs more than reading an integer.
/// </summary>
internal static partial class NativeRows
{
    private const string Library = "e_sqlite3";

    [LibraryImport(Library, EntryPoint = "sqlite3_step")]
    public static partial int Step(nint statement);

    [LibraryImport(Library, EntryPoint = "sqlite3_column_int")]
    [SuppressGCTransition]
    public static partial int ColumnInt(nint statement, int column);
}
