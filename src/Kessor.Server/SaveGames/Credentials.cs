using System.Security.Cryptography;
using System.Text;

namespace Kessor.Server;

/// <summary>What a game must know to use the save-game server. Made at random, once per state folder.</summary>
public sealed record Credentials(string AppId, string SharedSecret, string SupportSalt)
{
    /// <summary>In the state folder, readable by its owner only: application id, shared secret and support salt, one a line.</summary>
    public const string FileName = "credentials.txt";

    /// <summary>Leaves the secrets out, so that printing them cannot leak them.</summary>
    public override string ToString() => AppId;

    internal static Credentials LoadOrCreate(string stateFolder)
    {
        var path = Path.Combine(stateFolder, FileName);
        if (File.Exists(path) && File.ReadAllLines(path) is [{ Length: > 0 } id, { Length: >= 32 } secret, { Length: > 0 } salt])
            return new Credentials(id, secret, salt);

        // It may hold an operator's only copy of a key.
        if (File.Exists(path))
            File.Move(path, path + ".unreadable", overwrite: true);

        var made = new Credentials($"kessor-{RandomHex(8)}", RandomHex(64), RandomHex(16));
        PrivateFile.Write(path, Encoding.UTF8.GetBytes($"{made.AppId}\n{made.SharedSecret}\n{made.SupportSalt}\n"));
        return made;
    }

    private static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);
}
