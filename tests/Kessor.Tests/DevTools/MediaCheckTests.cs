using Kessor.DevTools;

namespace Kessor.Tests;

public sealed class MediaCheckTests
{
    [Theory]
    [InlineData("de")]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_sample_lacks_no_file(string language)
    {
        using var phone = new Installation();
        var game = Open(phone, language);

        Assert.Matches($@"^Fertig: (\d\d+) OK, 0 Fehler \(von \1 URLs, Sprache {language}\)\.$", Check(game));
        game.Keep("mediacheck");
    }

    [Fact]
    public void A_server_that_refuses_HEAD_is_asked_for_one_byte_and_only_what_it_lacks_is_reported()
    {
        using var phone = new Installation(new StoryScript()
            .Node(NodeTypes.Picture, "'filename':' a.jpg ','filename_preview':'a.jpg'")
            .Node(NodeTypes.Picture, "'filename':'a.jpg','filename_preview':'null'")
            .Node(NodeTypes.Voice, "'audio':'notes.txt'")
            .Node(NodeTypes.PartnerText, "'filename':'unused.jpg'")
            .Chapter(StoryScript.Ben, day: 2)
            .Node(NodeTypes.Picture, "'filename':'a.jpg'")
            .Node(NodeTypes.Call, "'calleraudio':'ring.MP3','callerimage':'ben'")
            .Rows);
        using var server = new StubServer(request => new("", request switch
        {
            { Method: "HEAD" } => 405,
            { Target: "/kessor/files/ep1/de/images/a.jpg" } => 404,
            _ => request.Headers["Range"] == "bytes=0-0" ? 206 : 400,
        }));
        var game = Open(phone);
        game.Run.Set(phone.Settings with { AssetHost = server.Address });

        Assert.StartsWith("Fertig: 3 OK, 2 Fehler", Check(game), StringComparison.Ordinal);
        Assert.True(game.Sees("[OK] HTTP 206 | callerimage | ben.png"), "the last result is listed in the frame that counts it");
        game.Keep("mediacheck-errors");
        game.Tap("Gesamtbericht kopieren");

        var files = server.Address + "/kessor/files";
        Assert.Equal(
            $"""
            MEDIEN-CHECK (26.12.2026 20:07, Sprache de)

            === FEHLER (2) ===
            [FEHLER] HTTP 404 | filename | a.jpg
               {files}/ep1/de/images/a.jpg
               Node 1 (Kap 1, ep1, Typ 8); Node 2 (Kap 1, ep1, Typ 8)

            [FEHLER] unbekannte Dateiendung | audio | notes.txt
               (keine URL)
               Node 3 (Kap 1, ep1, Typ 11)


            === OK (3) ===
            [OK] HTTP 206 | filename | a.jpg
               {files}/ep2/de/images/a.jpg
               Node 5 (Kap 2, ep2, Typ 8)

            [OK] HTTP 206 | calleraudio | ring.MP3
               {files}/ep2/de/audio/ring.MP3
               Node 6 (Kap 2, ep2, Typ 10)

            [OK] HTTP 206 | callerimage | ben.png
               {files}/global/de/images/ben.png
               Node 6 (Kap 2, ep2, Typ 10)
            """,
            game.Device.Clipboard.TrimEnd());

        game.Run.Set(phone.Settings with { AssetHost = StubServer.DeadAddress });
        Assert.StartsWith("Fertig: 0 OK, 5 Fehler", Check(game), StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_report_holds_labels_only_for_what_is_in_view()
    {
        using var host = new HeadlessHost();
        var list = new ReportView("");
        host.Show(list);
        for (var i = 1; i <= 5000; i++)
            list.Append($"Eintrag {i}.");
        host.Step();

        list.VerticalNormalizedPosition = 0;
        host.Step();

        Assert.True(host.Sees("Eintrag 5000."));
        Assert.InRange(list.Content.Children.Count, 1, 150);
    }

    private static HeadlessHost Open(Installation phone, string language = "de")
    {
        phone.Settings = phone.Settings with { Dev = true };
        var game = phone.LaunchToHome(language);
        game.OpenApp("Dev");
        game.Tap("Medien-Check");
        game.WaitForScene(SceneNames.MediaCheck);
        return game;
    }

    private static string Check(HeadlessHost game)
    {
        game.Tap("Prüfung starten");
        game.StepUntil(() => game.Sees("Fertig"));
        return ((Label)game.Find("Status")).Text;
    }
}
