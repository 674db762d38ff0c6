namespace Kessor.Engine;

/// <summary>Writes to the log of the current run, from any thread. Outside a run the lines are dropped.</summary>
public static class Log
{
    /// <summary>The current run's logger, for those who listen to it.</summary>
    public static Logger Logger => GameRun.Current.Platform.Logger;

    public static bool IsDebugEnabled => GameRun.CurrentOrNull?.Platform.Logger.Minimum <= LogLevel.Debug;

    public static void Debug(string message)
    {
        if (IsDebugEnabled)
            Write(new LogEntry(LogLevel.Debug, message));
    }

    /// <summary>The holes of the interpolated text are evaluated only when the line will be written.</summary>
    public static void Debug(ref DebugLine message)
    {
        if (IsDebugEnabled)
            Debug(message.ToStringAndClear());
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception error) => Write(new LogEntry(LogLevel.Error, error.Message, error));

    private static void Write(LogEntry entry) => GameRun.CurrentOrNull?.Platform.Logger.Write(entry);
}
