using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kessor.Testing;

/// <summary>A running program and what it printed. Disposing it kills it, if it still runs.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Only bounds a test that is going to fail anyway.</summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private const int SigTerm = 15;

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly Thread[] readers;
    private int openStreams = 2;
    private int linesSeen;

    /// <param name="environment">Changes to this process's variables; null removes one.</param>
    public RunningProgram(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        readers = [StartReading(process.StandardOutput), StartReading(process.StandardError)];
    }

    public int Id => process.Id;

    /// <summary>Standard output and standard error, so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>Starts one of the solution's programs, which the build has put beside the tests.</summary>
    public static RunningProgram Dotnet(string name, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, name + ".dll"), .. arguments], environment);

    /// <summary>The next line that contains the text, after the one that the last call returned.</summary>
    public string WaitForLine(string text)
    {
        var waited = Stopwatch.StartNew();
        lock (lines)
        {
            int found;
            while ((found = lines.FindIndex(linesSeen, line => line.Contains(text, StringComparison.Ordinal))) < 0)
            {
                if (openStreams == 0 || waited.Elapsed > Patience)
                    throw Failure($"did not print '{text}'");
                Monitor.Wait(lines, Patience);
            }

            linesSeen = found + 1;
            return lines[found];
        }
    }

    /// <returns>The exit code; <see cref="Lines"/> is complete then.</returns>
    public int WaitForExit() =>
        process.WaitForExit(Patience) && readers.All(static reader => reader.Join(Patience))
            ? process.ExitCode
            : throw Failure("did not end");

    /// <summary>Sends SIGTERM and returns the exit code.</summary>
    public int Terminate()
    {
        if (!process.HasExited)
            _ = Signal(process.Id, SigTerm);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int processId, int signal);

    // On threads of their own: tests block the pool's threads while they wait for a line.
    private Thread StartReading(StreamReader stream)
    {
        var reader = new Thread(() =>
        {
            using (stream)
            {
                while (stream.ReadLine() is { } line)
                    Announce(() => lines.Add(line));
            }

            Announce(() => openStreams--);
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }

    private void Announce(Action change)
    {
        lock (lines)
        {
            change();
            Monitor.PulseAll(lines);
        }
    }

    private TimeoutException Failure(string what) =>
        new($"{process.StartInfo.FileName} {what}. It printed:\n{string.Join('\n', Lines.TakeLast(40))}");
}
