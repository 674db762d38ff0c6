namespace Kessor.Domain;

/// <summary>The run's connections, one per file. They are closed when the run ends.</summary>
public static class GlobalDbConnectionFactory
{
    /// <summary>The <see cref="Database.BeforeWrite"/> of every connection of this run, open or still to be opened.</summary>
    public static Action<DatabaseWrite>? BeforeWrite
    {
        get => Run.State<Cache>().BeforeWrite;
        set => Run.State<Cache>().BeforeWrite = value;
    }

    /// <summary>The file's connection; <paramref name="readOnly"/> counts only when it has to be opened.</summary>
    public static Database GetConnection(string dbPath, bool readOnly)
    {
        var cache = Run.State<Cache>();
        if (cache.Connections.TryGetValue(dbPath, out var cached))
            return cached;

        // A missing save is not created here: an empty file would keep the next start from making a real one.
        var opened = readOnly ? Database.OpenReadOnly(dbPath) : Database.OpenReadWrite(dbPath);
        opened.BeforeWrite = write => cache.BeforeWrite?.Invoke(write);
        cache.Connections[dbPath] = opened;
        Log.Debug($"[GlobalDbConnectionFactory] Opened new connection: {dbPath}, readOnly={readOnly}");
        return opened;
    }

    public static void CloseConnection(string dbPath)
    {
        if (!Run.State<Cache>().Connections.Remove(dbPath, out var connection))
            return;

        connection.Dispose();
        Log.Debug($"[GlobalDbConnectionFactory] Closed connection: {dbPath}");
    }

    public static void CloseAllConnections()
    {
        Run.State<Cache>().Dispose();
        Log.Debug("[GlobalDbConnectionFactory] Closed all connections");
    }

    private sealed class Cache : IDisposable
    {
        public Dictionary<string, Database> Connections { get; } = [];

        public Action<DatabaseWrite>? BeforeWrite { get; set; }

        public void Dispose()
        {
            foreach (var connection in Connections.Values)
                connection.Dispose();
            Connections.Clear();
        }
    }
}
