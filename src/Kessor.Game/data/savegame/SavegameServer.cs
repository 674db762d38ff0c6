/*
 * Makes the upload and download requests for a save archive and finds the code in an upload's
 * reply. Both requests get their fields from Sign, which adds an HMAC-SHA256 over the app id, the
 * time, a nonce and a subject: the archive's hash for an upload, the code for a download. A caller
 * can pass an upload's reply to ExtractCode and give the result to Download later. Addresses and
 * credentials are read from the settings at each use, while field names are set at construction.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kessor.Controller;

/// <summary>The two signed requests of the save-game server. Only the signature leaves this class, never the key.</summary>
public sealed partial class SavegameServer(SaveGameSettings settings)
{
    public string uploadUrl => settings.UploadUrl;

    public string downloadUrl => settings.DownloadUrl;

    public string appId => settings.AppId;

    public bool HasCredentials => !string.IsNullOrWhiteSpace(appId) && !string.IsNullOrWhiteSpace(sharedSecret);

    public string appIdFieldName { get; init; } = "app_id";

    public string timestampFieldName { get; init; } = "ts";

    public string nonceFieldName { get; init; } = "nonce";

    public string signatureFieldName { get; init; } = "sig";

    public string fileHashFieldName { get; init; } = "file_hash";

    public string uploadFileFieldName { get; init; } = "file";

    public string downloadCodeFieldName { get; init; } = "code";

    /// <summary>False asks with a GET and a query instead of a form.</summary>
    public bool downloadUsePost { get; init; } = true;

    public int requestTimeoutSeconds { get; init; } = 60;

    /// <summary>The server refuses a nonce that it has seen before.</summary>
    public Func<Guid> NewNonce { get; init; } = Guid.NewGuid;

    private string sharedSecret => settings.SharedSecret;

    private HttpOptions Options(TransferKind kind) => Transfers.Of(kind) with { Timeout = requestTimeoutSeconds };

    /// <summary>
    /// Both alternatives fill the same group, so ExtractCode need not know which one matched. The
    /// lookahead turns away a bare null but not a longer word that starts with it: null gives no
    /// match, null7 gives null7 and 42 gives 42.
    /// </summary>
    [GeneratedRegex("""
        "code"\s*:\s*(?:"(?<code>[^"]+)"|(?<code>(?!null(?![a-z0-9_-]))[a-z0-9_-]+))
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CodeMember { get; }

    /// <summary>The code in the reply to an upload, quoted or bare; null when it has none.</summary>
    public static string? ExtractCode(string reply) =>
        CodeMember.Match(reply).Groups["code"].Value is var code && !string.IsNullOrWhiteSpace(code) ? code : null;

    public WebRequest Upload(string fileName, byte[] archive)
    {
        // Signing the hash ties the signature to these exact bytes, while the archive itself
        // travels as a separate part.
        var fields = Sign(fileHashFieldName, Convert.ToHexStringLower(SHA256.HashData(archive)));
        return Run.Http.PostMultipart(uploadUrl, fields, new FormFile(uploadFileFieldName, fileName, "application/zip", archive), Options(TransferKind.BackupUpload));
    }

    public WebRequest Download(string code)
    {
        var fields = Sign(downloadCodeFieldName, code);
        return downloadUsePost
            ? Run.Http.PostForm(downloadUrl, fields, Options(TransferKind.BackupDownload))
            : Run.Http.Get(UrlQuery.Append(downloadUrl, fields), Options(TransferKind.BackupDownload));
    }

    private (string Name, string Value)[] Sign(string subjectField, string subject)
    {
        var timestamp = Run.Clock.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var nonce = NewNonce().ToString("N");
        // Joins the same strings that are sent as fields, so a change to their order, separator or
        // format changes the signature.
        var signature = HMACSHA256.HashData(
            Encoding.UTF8.GetBytes(sharedSecret), Encoding.UTF8.GetBytes($"{appId}|{timestamp}|{nonce}|{subject}"));
        return
        [
            (appIdFieldName, appId),
            (timestampFieldName, timestamp),
            (nonceFieldName, nonce),
            (subjectField, subject),
            (signatureFieldName, Convert.ToHexStringLower(signature)),
        ];
    }
}
