using System.ComponentModel;
using System.Diagnostics;

namespace Kessor.Desktop;

/// <summary>
/// A program that the game talks to through pipes, and that ends when this object is disposed. If the game is killed,
/// Linux kills the child too; elsewhere it ends on finding its pipes closed. Nothing here blocks the caller.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private const int KeptErrorLines = 3;

    private static readonly string[] Tether =
        OperatingSystem.IsLinux() && InstalledPrograms.Find("setpriv") is { } setpriv ? [setpriv, "--pdeathsig", "KILL", "--"] : [];

    private readonly TaskCompletionSource<(Stream Input, Stream Output)> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<(int Code, string Errors)> exited = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource ending = new();

    /// <param name="command">The full path of the program, then its arguments.</param>
    /// <param name="hasChildren">The program starts others, which have to be found and ended too; that takes a moment.</param>
    /// <param name="unset">An environment variable that the program must not see.</param>
    public ChildProcess(IEnumerable<string> command, bool hasChildren = false, string? unset = null)
    {
        string[] line = [.. Tether, .. command];
        var start = new ProcessStartInfo(line[0], line[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        if (unset is not null)
            start.Environment.Remove(unset);

        // The tether is to the thread that starts the child, so that thread must live as long as the child does.
        new Thread(() => Mind(start, hasChildren)) { IsBackground = true, Name = "Child process" }.Start();
    }

    public Task<(Stream Input, Stream Output)> Pipes => started.Task;

    /// <summary>The exit code, and the last lines that the program wrote to its error output.</summary>
    public Task<(int Code, string Errors)> Exit => exited.Task;

    public void Dispose()
    {
        ending.Cancel();
        Pipes.ContinueWith(
            static pipes =>
            {
                pipes.Result.Input.Dispose();
                pipes.Result.Output.Dispose();
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
    }

    private void Mind(ProcessStartInfo start, bool hasChildren)
    {
        using var process = new Process { StartInfo = start };
        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            started.SetException(new IOException(error.Message, error));
            exited.SetResult((-1, error.Message));
            return;
        }

        using var killer = ending.Token.Register(() => Guard.Invoke(() => process.Kill(entireProcessTree: hasChildren)));
        using var errorOutput = process.StandardError;
        started.SetResult((process.StandardInput.BaseStream, process.StandardOutput.BaseStream));

        var errors = new Queue<string>();
        while (errorOutput.ReadLine() is { } line)
        {
            errors.Enqueue(line.Trim());
            if (errors.Count > KeptErrorLines)
                errors.Dequeue();
        }

        process.WaitForExit();
        exited.SetResult((process.ExitCode, string.Join(" | ", errors)));
    }
}
