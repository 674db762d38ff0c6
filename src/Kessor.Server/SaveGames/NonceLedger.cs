namespace Kessor.Server;

/// <summary>The nonces in use, one empty file each, so that a restart does not make a recorded request good again.</summary>
internal sealed class NonceLedger(string folder, TimeProvider time)
{
    private readonly Lock spending = new();

    /// <summary>False when the nonce is malformed or was spent before.</summary>
    /// <param name="expiry">When its request will be refused for its age alone, and the nonce can be forgotten.</param>
    public bool TrySpend(string nonce, DateTimeOffset expiry)
    {
        if (nonce.Length != 32 || !nonce.All(char.IsAsciiHexDigitLower))
            return false;

        lock (spending)
        {
            var path = Path.Combine(folder, nonce);
            if (File.Exists(path))
                return false;

            var now = time.GetUtcNow().UtcDateTime;
            foreach (var expired in Directory.CreateDirectory(folder).GetFiles().Where(file => file.LastWriteTimeUtc < now))
                expired.Delete();

            File.WriteAllBytes(path, []);
            File.SetLastWriteTimeUtc(path, expiry.UtcDateTime);
            return true;
        }
    }
}
