using Microsoft.Data.Sqlite;

namespace Kessor.Domain;

public static class DatabaseErrors
{
    extension(Exception error)
    {
        /// <summary>Whether a database file, or the disk that holds it, is at fault.</summary>
        public bool IsStorageError => error is SqliteException or TransactionFailedException or InvalidDataException || error.IsFileError;
    }
}
