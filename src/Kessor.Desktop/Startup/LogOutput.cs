using System.Collections.Concurrent;
using System.Globalization;
using Serilog;
using Serilog.Events;
using Serilog.Parsing;

namespace Kessor.Desktop;

/// <summary>
/// Sends a run's log to size-capped files and its errors to the terminal. A line costs the frame only a place in a
/// queue, which is written out shortly after on another thread, and at once on an error and on exit. In both places a
/// record is one line, whatever its text holds, with the call stack of an exception on indented lines below it.
/// </summary>
public sealed class LogOutput : IDisposable
{
    private const int MaxFileBytes = 2 << 20;
    private const string Template = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message}{NewLine}";

    private static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(250);

    private readonly ConcurrentQueue<(DateTimeOffset Time, LogEntry Entry)> queue = new();
    private readonly Lock writing = new();
    private readonly Timer timer;
    private readonly string folder;
    private readonly bool verbose;
    private readonly TextWriter terminal;
    private Serilog.Core.Logger? file;
    private bool isWriteDue;

    /// <param name="verbose">Also logs the debug lines, and shows everything on the terminal.</param>
    /// <param name="terminal">Standard error unless given.</param>
    public LogOutput(string folder, bool verbose, TextWriter? terminal = null)
    {
        (this.folder, this.verbose, this.terminal) = (folder, verbose, terminal ?? Console.Error);
        timer = new Timer(_ => WriteOut());
        Logger = new Logger { Minimum = verbose ? LogLevel.Debug : LogLevel.Info };
        Logger.Written += Take;
        AppDomain.CurrentDomain.UnhandledException += TakeCrash;
    }

    public Logger Logger { get; }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= TakeCrash;
        Logger.Written -= Take;
        timer.Dispose();
        lock (writing)
        {
            WriteOut();
            file?.Dispose();
        }
    }

    private void Take(LogEntry entry)
    {
        queue.Enqueue((DateTimeOffset.UtcNow, entry));
        if (entry.Level == LogLevel.Error)
            WriteOut();
        else if (!Interlocked.Exchange(ref isWriteDue, true))
            timer.Change(WriteDelay, Timeout.InfiniteTimeSpan);

        if (verbose || entry.Level == LogLevel.Error)
            terminal.WriteLine(entry);
    }

    // The runtime prints a crash by itself; only the file would miss it.
    private void TakeCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        queue.Enqueue((DateTimeOffset.UtcNow, new LogEntry(LogLevel.Error, "The game crashed.", crash.ExceptionObject as Exception)));
        WriteOut();
    }

    private void WriteOut()
    {
        lock (writing)
        {
            Volatile.Write(ref isWriteDue, false);
            while (queue.TryDequeue(out var line))
            {
                // As a plain token, so that braces in a message are not taken for placeholders. The call stack is part of it,
                // written the same way as on the terminal.
                var message = new MessageTemplate([new TextToken(line.Entry.Text)]);
                (file ??= OpenFile()).Write(new LogEvent(line.Time.ToLocalTime(), LevelOf(line.Entry), null, message, []));
            }
        }
    }

    private Serilog.Core.Logger OpenFile() => new LoggerConfiguration().MinimumLevel.Debug().WriteTo.File(
        Path.Combine(folder, "kessor.log"),
        outputTemplate: Template,
        formatProvider: CultureInfo.InvariantCulture,
        fileSizeLimitBytes: MaxFileBytes,
        rollOnFileSizeLimit: true,
        retainedFileCountLimit: 2).CreateLogger();

    private static LogEventLevel LevelOf(LogEntry entry) => entry.Level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
