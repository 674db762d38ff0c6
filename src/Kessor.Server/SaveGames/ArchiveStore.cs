using System.Security.Cryptography;

namespace Kessor.Server;

/// <summary>The backups, one file a code. None is ever deleted.</summary>
internal sealed class ArchiveStore(string folder)
{
    // Nothing that is easily misread (0 and O, 1, I and L); ten of them are 49 bits.
    private const string Alphabet = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    private const int CodeLength = 10;

    /// <returns>The new backup's code.</returns>
    public string Add(ReadOnlySpan<byte> archive)
    {
        string code;
        do
            code = RandomNumberGenerator.GetString(Alphabet, CodeLength);
        while (Find(code) is not null);

        Directory.CreateDirectory(folder);
        PrivateFile.Write(PathOf(code), archive);
        return code;
    }

    /// <summary>The file of a code in either letter case; null when there is none.</summary>
    public string? Find(string code) =>
        code.ToUpperInvariant() is { Length: CodeLength } upper && upper.All(Alphabet.Contains) && File.Exists(PathOf(upper))
            ? PathOf(upper)
            : null;

    private string PathOf(string code) => Path.GetFullPath(Path.Combine(folder, code + ".zip"));
}
