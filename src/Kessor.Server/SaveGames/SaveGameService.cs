/*
 * Keeps save-game archives for clients that share a secret with the server. Upload and download
 * both pass their fields through one check of signature, age and nonce, in that order, before they
 * touch the archive store. The nonce is spent last, so a request refused earlier leaves no trace
 * in the ledger. Support links take another path: they carry a salt and a code, and spend no
 * nonce.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kessor.Server;

/// <summary>Stores a backup under a code and hands it back, for requests that are signed, fresh and seen for the first time.</summary>
internal sealed class SaveGameService(string stateFolder, Credentials credentials, TimeProvider time)
{
    private const int MaxUploadBytes = 32 << 20;
    private const int MaxDownloadFormBytes = 4 << 10;
    private const long MaxClockSkewSeconds = 300;

    private readonly ArchiveStore archives = new(Path.Combine(stateFolder, "savegames"));
    private readonly NonceLedger nonces = new(Path.Combine(stateFolder, "nonces"), time);

    public async Task<IResult> Upload(HttpRequest request)
    {
        var form = await request.ReadForm(MaxUploadBytes);
        // The signature covers only this hash, not the file itself; the comparison further down
        // ties the two together. The nonce is spent here, so a retry after a later refusal needs a
        // new one.
        var hash = Verify(name => form[name].ToString(), "file_hash");
        if (form.Files["file"] is not { Length: > 0 } file)
            throw new BadHttpRequestException("The archive is missing.");

        var archive = new byte[file.Length];
        await using (var content = file.OpenReadStream())
            await content.ReadExactlyAsync(archive);
        // The comparison is exact, so a hash sent in upper-case hex is refused.
        if (Convert.ToHexStringLower(SHA256.HashData(archive)) != hash)
            throw new BadHttpRequestException("The archive does not match its hash.");

        return Results.Text($$"""{"code":"{{archives.Add(archive)}}"}""", "application/json");
    }

    public async Task<IResult> Download(HttpRequest request)
    {
        var form = HttpMethods.IsPost(request.Method) ? await request.ReadForm(MaxDownloadFormBytes) : null;
        // With a form, a field it lacks reads as empty and does not fall back to the query; only
        // requests other than POST use the query.
        var code = Verify(name => (form?[name] ?? request.Query[name]).ToString(), "code");
        return archives.Find(code) is { } file ? Results.File(file, "application/zip") : Results.NotFound();
    }

    /// <summary>The code that a support link carries; null unless the link has our salt and names a stored backup.</summary>
    public string? CodeInSupportToken(string? token) =>
        token is not null && Base64Url.IsValid(token)
        && Encoding.UTF8.GetString(Base64Url.DecodeFromChars(token)).Split('|') is [var salt, var code]
        && SecretsEqual(salt, credentials.SupportSalt) && archives.Find(code) is not null
            ? code
            : null;

    /// <returns>The value of <paramref name="subjectField"/>, which the signature covers.</returns>
    /// <exception cref="BadHttpRequestException">The request is refused.</exception>
    private string Verify(Func<string, string> field, string subjectField)
    {
        var (appId, stamp, nonce, subject) = (field("app_id"), field("ts"), field("nonce"), field(subjectField));
        // Clients must sign these four values in this order, joined by bars, and send the result
        // as lower-case hex.
        var signed = Encoding.UTF8.GetBytes($"{appId}|{stamp}|{nonce}|{subject}");
        var signature = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(credentials.SharedSecret), signed));
        if (appId != credentials.AppId || !SecretsEqual(field("sig"), signature))
            throw Forbidden("The signature is wrong.");

        var now = time.GetUtcNow().ToUnixTimeSeconds();
        // Only plain digits parse, so a sign or a space is refused. A stamp may lie 300 seconds
        // behind or ahead.
        if (!long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var sent)
            || Math.Abs(now - sent) > MaxClockSkewSeconds)
            throw Forbidden("The timestamp is too far from the server's clock.");

        // The extra second covers fractions: a stamp of 1000 still passes at 1300.9, which counts
        // as 1300, so its nonce must be kept until 1301.
        return nonces.TrySpend(nonce, DateTimeOffset.FromUnixTimeSeconds(sent + MaxClockSkewSeconds + 1))
            ? subject
            : throw Forbidden("The nonce is malformed or has been used.");
    }

    private static BadHttpRequestException Forbidden(string why) => new(why, StatusCodes.Status403Forbidden);

    /// <summary>
    /// Takes the same time wherever the contents differ; unequal lengths give false at once.
    /// </summary>
    private static bool SecretsEqual(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
