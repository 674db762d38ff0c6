namespace Kessor.Domain;

/// <summary>Opens the content and the save, holds one repository per table, and then opens the language screen.</summary>
/// <remarks>Add it as a service. The repositories exist as soon as it is added, unless <see cref="Failure"/> is set.</remarks>
public sealed class RepositoryManager : Singleton<RepositoryManager>
{
    public string mainDbFileName { get; init; } = DatabaseHelper.ContentFileName;

    public string saveDbFileName { get; init; } = DatabaseHelper.SaveFileName;

    /// <summary>True from its first frame on, and never after a <see cref="Failure"/>.</summary>
    public bool isReady { get; private set; }

    /// <summary>Whether this run's repositories exist and are ready.</summary>
    public static bool AreReady => InstanceOrNull is { isReady: true };

    /// <summary>
    /// Does <paramref name="work"/> now when the repositories are ready, else on <paramref name="owner"/> once they are;
    /// hiding the owner ends the wait. A wait that is still running is not started again.
    /// </summary>
    /// <returns>The wait, or null when the work is done already.</returns>
    public static Routine? WhenReady(Component owner, Action work, Routine? waiting = null)
    {
        if (AreReady)
        {
            work();
            return null;
        }

        return waiting is { IsRunning: true } ? waiting : owner.StartRoutine(AfterReady(work));
    }

    private static IEnumerable<Wait> AfterReady(Action work)
    {
        yield return Wait.Until(static () => AreReady);
        work();
    }

    /// <summary>The file that could not be opened. It was left as it is, and the game cannot go on.</summary>
    public DatabaseFailure? Failure { get; private set; }

    public MergedBackgroundloadRepository backgroundloadRepo { get; private set; } = null!;

    public MergedChaptersRepository chaptersRepo { get; private set; } = null!;

    public MergedChatTypeRepository chatTypeRepo { get; private set; } = null!;

    public MergedGalleriesRepository galleriesRepo { get; private set; } = null!;

    public MergedLinksRepository linksRepo { get; private set; } = null!;

    public MergedMediaRepository mediaRepo { get; private set; } = null!;

    public MergedNodesRepository nodesRepo { get; private set; } = null!;

    public MergedVariablesRepository variablesRepo { get; private set; } = null!;

    public MergedMinigameRepository minigameRepo { get; private set; } = null!;

    public NodeTypeRepository nodeTypeRepo { get; private set; } = null!;

    public TextRepository textRepo { get; private set; } = null!;

    public NodeRelationsRepository nodeRelationsRepo { get; private set; } = null!;

    /// <summary>The connection that all repositories write through.</summary>
    public Database SaveConnection { get; private set; } = null!;

    /// <summary>
    /// Stores everything that <paramref name="work"/> writes to the save, or nothing. A call inside another one joins it.
    /// A failed write dooms the whole transaction even if its exception is caught; any other exception rolls back and is passed on.
    /// </summary>
    /// <returns>False when the writes were rolled back, which is logged. An inner call throws instead, to end the outer work.</returns>
    public bool InTransaction(Action work)
    {
        var isOutermost = !SaveConnection.IsInTransaction;
        try
        {
            SaveConnection.InTransaction(work);
            return true;
        }
        catch (TransactionFailedException error) when (isOutermost)
        {
            Log.Error($"[RepositoryManager] Speichern fehlgeschlagen, Änderungen zurückgenommen: {error.Message}");
            Config.InvalidateEpisodeCache();
            return false;
        }
    }

    protected override void OnCreated()
    {
        if (Open(mainDbFileName, readOnly: true, Schema.RequireContent) is null
            || Open(saveDbFileName, readOnly: false, SaveFile.Prepare) is not { } save)
            return;

        SaveConnection = save;
        backgroundloadRepo = new(mainDbFileName, saveDbFileName);
        chaptersRepo = new(mainDbFileName, saveDbFileName);
        chatTypeRepo = new(mainDbFileName, saveDbFileName);
        galleriesRepo = new(mainDbFileName, saveDbFileName);
        mediaRepo = new(mainDbFileName, saveDbFileName);
        linksRepo = new(mainDbFileName, saveDbFileName);
        nodesRepo = new(mainDbFileName, saveDbFileName);
        variablesRepo = new(mainDbFileName, saveDbFileName);
        nodeRelationsRepo = new(mainDbFileName);
        minigameRepo = new(mainDbFileName, saveDbFileName);
        nodeTypeRepo = new(mainDbFileName);
        textRepo = new(mainDbFileName);
    }

    protected override void OnFirstRun()
    {
        if (Failure is not null)
            return;

        Log.Info("[RepositoryManager] Repositories fertig initialisiert!");
        isReady = true;
        Run.Scenes.Load("Language");
    }

    private Database? Open(string fileName, bool readOnly, Action<Database> prepare)
    {
        var path = DatabaseHelper.PathOf(fileName);
        try
        {
            var database = GlobalDbConnectionFactory.GetConnection(path, readOnly);
            prepare(database);
            return database;
        }
        catch (Exception error) when (error.IsStorageError)
        {
            GlobalDbConnectionFactory.CloseAllConnections();
            Failure = new DatabaseFailure(path, error.Message);
            Log.Error($"[RepositoryManager] Datenbank konnte nicht geöffnet werden: {Failure}");
            return null;
        }
    }
}
