using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kessor.Server;

/// <summary>The asset, save-game and event-log server, on loopback. It prints nothing and handles no signals.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<IServer> running;

    /// <summary>Takes the port at once and warms up in the background; a request that comes early waits its turn.</summary>
    /// <param name="siteFolder">What is served: the content file and the folder "kessor".</param>
    /// <param name="stateFolder">Where the key, the backups and the event log are kept; made when missing.</param>
    /// <param name="time">The calendar that the timestamps of signed requests are held against.</param>
    /// <param name="port">0 takes any free one.</param>
    /// <exception cref="ArgumentException">The state folder lies inside the site, which would publish the key.</exception>
    public LocalServer(string siteFolder, string stateFolder, TimeProvider time, int port = 0)
    {
        var site = new Site(siteFolder);
        if (site.Contains(stateFolder))
            throw new ArgumentException($"The state folder {stateFolder} must lie outside the folder that is served.");

        Directory.CreateDirectory(stateFolder);
        Credentials = Credentials.LoadOrCreate(stateFolder);
        EventLogPath = Path.Combine(stateFolder, "events.jsonl");

        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen();
        Address = $"http://{listener.LocalEndPoint}";
        running = Task.Run(() => Serve(new Router(site, new SaveGameService(stateFolder, Credentials, time), new EventLog(EventLogPath))));
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public Credentials Credentials { get; }

    /// <summary>The file that holds the latest posted events, one JSON object a line.</summary>
    public string EventLogPath { get; }

    /// <summary>Stops at once, cutting off transfers that still run.</summary>
    public void Dispose()
    {
        using (listener)
            running.GetAwaiter().GetResult().Dispose();
    }

    // Kestrel without a host around it: no configuration, console or lifetime, and a fraction of the start-up time.
    private async Task<IServer> Serve(Router router)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(listener.LocalEndPoint!, static endpoint => endpoint.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => listener, IOQueueCount = 1 };
        var silence = NullLoggerFactory.Instance;
        var server = new KestrelServer(Options.Create(options), new SocketTransportFactory(Options.Create(sockets), silence), silence);
        await server.StartAsync(router, CancellationToken.None);
        return server;
    }
}
