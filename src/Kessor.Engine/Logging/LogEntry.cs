namespace Kessor.Engine;

/// <summary>One line of the log. <paramref name="Exception"/> is set when a handler or routine threw.</summary>
/// <param name="Message">As written, which may hold any text: print it through <see cref="ToString"/> or <see cref="LogText"/>.</param>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>The message, escaped to one line, and below it the exception's indented call stack.</summary>
    public string Text => Exception is null ? LogText.Escape(Message) : $"{LogText.Escape(Message)}\n{LogText.CallStack(Exception)}";

    /// <summary>The level and <see cref="Text"/>.</summary>
    public override string ToString() => $"{Level}: {Text}";
}
