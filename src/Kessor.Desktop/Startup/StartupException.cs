namespace Kessor.Desktop;

/// <summary>A reason not to start that the player can do something about. Its message is all that is shown.</summary>
public sealed class StartupException : Exception
{
    private StartupException(string message, int exitCode)
        : base(message) => ExitCode = exitCode;

    public int ExitCode { get; }

    internal static StartupException CannotRun(string why) => new(why, 1);

    internal static StartupException BadUsage(string why) => new(why, 2);
}
