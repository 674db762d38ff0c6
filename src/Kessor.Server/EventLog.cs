using System.Text;
using System.Text.Json;

namespace Kessor.Server;

/// <summary>Keeps posted events, one JSON object a line. A full file becomes "*.old" and replaces the one before it.</summary>
internal sealed class EventLog(string path)
{
    private const int MaxEventBytes = 16 << 10;
    private const int MaxFileBytes = 1 << 20;

    private readonly Lock writing = new();

    public async Task<IResult> Append(HttpRequest request)
    {
        request.LimitBody(MaxEventBytes);

        // A web page can post a form to loopback, but not JSON.
        if (!request.HasJsonContentType())
            return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);

        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        if (!IsJsonObject(body))
            return Results.BadRequest();

        lock (writing)
        {
            if (new FileInfo(path) is { Exists: true, Length: >= MaxFileBytes })
                File.Move(path, path + ".old", overwrite: true);

            // In valid JSON a raw line break can only be white space.
            File.AppendAllText(path, body.Replace('\r', ' ').Replace('\n', ' ') + '\n');
        }

        return Results.Text("""{"ok":true}""", "application/json");
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
