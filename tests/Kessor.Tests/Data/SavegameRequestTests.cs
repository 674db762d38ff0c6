/*
 * Checks the requests that SavegameServer sends and the code it reads from a reply. A StubServer
 * records what arrives, and the client gets a fixed nonce so that the signatures can be compared
 * with known ones. An upload or download is only started by its call; the host must step before
 * the requests are examined.
 */
using System.Text.RegularExpressions;
using Kessor.Controller;

namespace Kessor.Tests;

/// <remarks>The signatures come from: printf 'kessor-test|TIME|NONCE|SUBJECT' | openssl dgst -sha256 -hmac 'schlüssel'.</remarks>
public sealed class SavegameRequestTests : IDisposable
{
    private const string Nonce = "00112233445566778899aabbccddeeff";

    private readonly HeadlessHost host = new();
    private readonly StubServer server = new(_ => new(""));

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_upload_is_signed_over_the_hash_of_its_archive()
    {
        Client(usePost: true).Upload("savegame_upload.zip", "archive"u8.ToArray());
        host.Step();

        var body = Assert.Single(server.Requests).Body;
        // The order of the form fields is compared too. The pattern reads each name and its
        // content up to the next line break, which works because no value here contains one.
        Assert.Equal(
            [
                "app_id=kessor-test", "ts=1798315662", $"nonce={Nonce}",
                "file_hash=0eb3e36bfb24dcd9bb1d1bece1531216b59539a8fde17ee80224af0653c92aa3",
                "sig=c437e7c0390a4009864099d5beda85e46325529e061b21da28f914dfc58f99b0",
                "file=archive",
            ],
            Regex.Matches(body, @" name=""(\w+)"".*?\r\n\r\n(.*?)\r\n", RegexOptions.Singleline)
                .Select(it => $"{it.Groups[1]}={it.Groups[2]}"));
        Assert.Contains("filename=\"savegame_upload.zip\"", body);
        Assert.Contains("Content-Type: application/zip", body);
    }

    [Fact]
    public void A_download_is_signed_over_its_code_as_a_form_and_as_a_query()
    {
        // In a form the space becomes "+", the ampersand %26 and "ä" its two UTF-8 bytes. The
        // query of the GET request writes the space as %20 instead, and both carry the same
        // signature.
        const string Pairs = $"app_id=kessor-test&ts=1798315662&nonce={Nonce}&code=AB+1%26%C3%A4" +
            "&sig=cae4930fdaf1474fab1db4dc13acabd47d4bdd16d0c4ebc74c6caea3c9381a97";

        Client(usePost: true).Download("AB 1&ä");
        Client(usePost: false).Download("AB 1&ä");
        host.Step();

        // Both downloads are under way together, so the requests are sorted to make the order of
        // arrival irrelevant.
        Assert.Equal(
            [("GET", $"/down?v=1&{Pairs.Replace("+", "%20")}", ""), ("POST", "/down?v=1", Pairs)],
            server.Requests.Select(it => (it.Method, it.Target, it.Body)).Order());
    }

    /// <summary>
    /// Letter case and blanks around the colon do not matter. A blank or null code, and a page that
    /// merely contains "code:", give null.
    /// </summary>
    [Theory]
    [InlineData("""{"ok":true,"Code" : "A B-7"}""", "A B-7")]
    [InlineData("""{"code":a1_B-2}""", "a1_B-2")]
    [InlineData("""{"code":" "}""", null)]
    [InlineData("""{"code":null,"error":"full"}""", null)]
    [InlineData("<html>code: 5</html>", null)]
    public void The_code_in_a_reply_may_be_quoted_or_bare(string reply, string? code) =>
        Assert.Equal(code, SavegameServer.ExtractCode(reply));

    /// <summary>
    /// The download address already has a query, so a GET request must append its pairs with an
    /// ampersand.
    /// </summary>
    private SavegameServer Client(bool usePost) => new(new SaveGameSettings
    {
        UploadUrl = server.Address + "/up",
        DownloadUrl = server.Address + "/down?v=1",
        AppId = "kessor-test",
        SharedSecret = "schlüssel",
    })
    { downloadUsePost = usePost, NewNonce = () => Guid.Parse(Nonce) };
}
