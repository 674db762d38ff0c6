using System.Net.Sockets;
using Kessor.Server;

namespace Kessor.Desktop;

/// <summary>The server of the sample story. It starts on another thread, while the window opens.</summary>
internal sealed class SampleServer(string stateFolder) : IDisposable
{
    private readonly Task<LocalServer> starting =
        Task.Run(() => new LocalServer(Path.Combine(AppContext.BaseDirectory, "sample"), stateFolder, TimeProvider.System));

    /// <summary>Waits until the server has its port, and points the settings at it.</summary>
    public GameSettings Serve(GameSettings settings)
    {
        try
        {
            return ServerSettings.For(starting.GetAwaiter().GetResult(), settings);
        }
        catch (Exception error) when (error.IsFileError || error is ArgumentException or SocketException)
        {
            throw StartupException.CannotRun($"the local server cannot start: {error.Message}");
        }
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }
}
