namespace Kessor.Engine;

/// <summary>The log of one run. The host decides where its lines go.</summary>
public sealed class Logger
{
    /// <summary>Raised for each line at or above <see cref="Minimum"/>, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    public LogLevel Minimum { get; set; } = LogLevel.Info;

    public void Write(LogEntry entry)
    {
        if (entry.Level >= Minimum)
            Written?.Invoke(entry);
    }
}
