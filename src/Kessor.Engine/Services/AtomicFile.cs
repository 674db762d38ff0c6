namespace Kessor.Engine;

public static class AtomicFile
{
    /// <summary>Writes a file so that a kill or a power cut leaves either the old content or the new one.</summary>
    /// <param name="draft">
    /// Where the content is written first. By default a name of its own, so that writers of one file never meet; a file
    /// with one writer at a time names one, so that a draft left by a kill is taken over by the next write.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? draft = null)
    {
        var temporary = draft ?? $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
