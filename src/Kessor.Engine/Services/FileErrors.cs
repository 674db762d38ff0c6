namespace Kessor.Engine;

public static class FileErrors
{
    extension(Exception error)
    {
        /// <summary>Whether the file system refused something: a full disk, a missing file, no permission.</summary>
        public bool IsFileError => error is IOException or UnauthorizedAccessException;
    }
}
