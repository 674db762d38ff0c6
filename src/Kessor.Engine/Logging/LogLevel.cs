namespace Kessor.Engine;

public enum LogLevel
{
    /// <summary>Step-by-step tracing; written only when asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
