namespace Kessor;

/// <summary>What the body of each kind of reply must begin like. A server may answer anything with status 200: a portal's page, an error in JSON, zeros.</summary>
public static class BodyChecks
{
    /// <summary>A picture that the game decodes: PNG or JPEG.</summary>
    public static BodyCheck Picture { get; } = new("a PNG or JPEG picture", Engine.Picture.HasHeader);

    /// <summary>A sound in a container that the game plays: MP3, Ogg or WAV.</summary>
    public static BodyCheck Sound { get; } = new("an MP3, Ogg or WAV sound", AudioClip.HasHeader);

    /// <summary>A video in a container that the player opens: MP4, QuickTime or WebM.</summary>
    public static BodyCheck Video { get; } = new("an MP4 or WebM video", VideoFile.HasContainerHeader);

    /// <summary>A JSON object, or a bare integer.</summary>
    public static BodyCheck Version { get; } = new("a version", static head => Text(head) is ['{' or '+' or '-' or (>= '0' and <= '9'), ..]);

    /// <summary>A SQLite database file.</summary>
    public static BodyCheck Database { get; } = new("a SQLite database", static head => head.StartsWith("SQLite format 3\0"u8));

    // The start of a text without its byte order mark and white space; enough to tell what it begins with.
    private static ReadOnlySpan<char> Text(ReadOnlySpan<byte> head)
    {
        var text = System.Text.Encoding.UTF8.GetString(head.StartsWith("\uFEFF"u8) ? head[3..] : head);
        return text.AsSpan().TrimStart();
    }
}
