/*
 * Checks what a logged event turns into on the wire. A HeadlessHost runs the game, and a
 * StubServer, whose address the constructor puts into the settings, takes the requests. Each test
 * logs through the game's entry points, steps the host once so that the post goes out, and then
 * reads the recorded request and the host's log.
 */
using System.Text.Json;

namespace Kessor.Tests;

public sealed class EventReportingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StubServer server = new(_ => new("{}"));

    public EventReportingTests() => host.Run.Set(new GameSettings { ApiHost = server.Address + "/" });

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_event_is_one_post_and_its_failure_only_a_warning()
    {
        server.Answer = _ => new("no room", 500);

        ApiController.GetOrCreate().LogChapterChange("chapter_started", "12", null);
        host.Step();

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/logs"), (request.Method, request.Target));
        Assert.Equal(("application/json", "application/json"), (request.Headers["Content-Type"], request.Headers["Accept"]));
        Assert.Equal("""{"type":"chapter","key":"chapter_started","value":"12","user":""}""", request.Body);
        Assert.Equal(LogLevel.Warning, Assert.Single(host.Log, it => it.Message.Contains("Response: no room")).Level);
    }

    [Fact]
    public void A_minigame_event_has_the_details_first_and_then_the_context_that_they_leave_open()
    {
        host.Device.App = new AppInfo("Kessor", "1.2", "", "Engine 3");
        var session = MinigameLogger.BeginSession("bubbleshooter", null);

        // One case of the value writer per entry: platform keeps the value given here, the null
        // scene name is left out, the null in names becomes "", and the enum in mixed becomes its
        // name.
        MinigameLogger.LogMinigameEvent("minigame_won", new Dictionary<string, object?>
        {
            ["level"] = -3,
            ["platform"] = "\"\\\t\u0001\nä/",
            ["sceneName"] = null,
            ["seconds"] = 12.3f,
            ["names"] = new[] { "a", null },
            ["mixed"] = new object[] { true, 5L, DayOfWeek.Monday },
        });
        // An object array with a null in it cannot be written, so this event ends in the log and
        // the server still sees a single request.
        MinigameLogger.LogMinigameEvent("minigame_lost", [new("gap", new object?[] { 1, null })]);
        host.Step();

        var envelope = JsonSerializer.Deserialize<Dictionary<string, string>>(Assert.Single(server.Requests).Body)!;
        Assert.Equal(("minigame", "minigame_won", host.Device.Id), (envelope["type"], envelope["key"], envelope["user"]));
        // The value is JSON text inside the JSON envelope. ReplaceLineEndings joins the lines of
        // the literal but leaves the written \n alone, as that is a backslash and a letter.
        Assert.Equal(
            $$"""
            {"level":-3,"platform":"\"\\\t\u0001\nä/","seconds":12.3,"names":["a",""],"mixed":[true,5,"Monday"],
            "minigameId":"bubbleshooter","sessionId":"{{session}}","timestamp":"2026-12-26T20:07:42Z",
            "appVersion":"1.2","engineVersion":"Engine 3"}
            """.ReplaceLineEndings(""),
            envelope["value"]);
        Assert.Contains(host.Log, it => it.Message.Contains("Event 'minigame_lost' konnte nicht gesendet werden"));
    }
}
