namespace Kessor.Engine;

/// <summary>One line of the log. <paramref name="Exception"/> is set when a handler or routine threw.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}
