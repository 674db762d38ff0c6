namespace Kessor.Story;

/// <summary>Keeps the key of the running tutorial in the save, and tells the tutorial hints when it changes.</summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    /// <summary>The key while no tutorial runs.</summary>
    public const string None = "none";

    /// <summary>Raised with the new key, and once with the stored one when the game starts.</summary>
    public static Signal<string> OnTutorialChanged => Run.State<Announcer>().Changed;

    public string CurrentTutorialKey { get; private set; } = None;

    public static string NormalizeKey(string? key) => string.IsNullOrWhiteSpace(key) ? None : key.Trim();

    public static string GetCurrentTutorialKey()
    {
        if (!TryReadCurrentKeyFromRepository(out var key))
            return InstanceOrNull?.CurrentTutorialKey ?? None;

        InstanceOrNull?.CurrentTutorialKey = key;
        return key;
    }

    /// <returns>False while the databases are not open.</returns>
    public static bool TryReadCurrentKeyFromRepository(out string key)
    {
        var isOpen = RepositoryManager.InstanceOrNull is not null;
        key = isOpen ? NormalizeKey(StoryVariables.Find(VariableKeys.Tutorial)?.value) : None;
        return isOpen;
    }

    public void StartTutorial(string? key)
    {
        key = NormalizeKey(key);
        if (key == None)
            Log.Warning("StartTutorial wurde mit leerem Key aufgerufen.");
        else
            SaveAndBroadcast(key);
    }

    /// <summary>Ends whichever tutorial runs; the key only says which one the caller had in mind.</summary>
    public void EndTutorial(string? key) => SaveAndBroadcast(None);

    public void RefreshFromSave() => Broadcast(GetCurrentTutorialKey());

    public void SaveAndBroadcast(string key)
    {
        if (RepositoryManager.InstanceOrNull is null)
        {
            Log.Error("RepositoryManager oder variablesRepo ist nicht verfügbar.");
            return;
        }

        StoryTransaction.Commit(() =>
        {
            if (StoryVariables.Set(VariableKeys.Tutorial, key))
                StoryTransaction.AfterCommit(() => Broadcast(key));
            else
                Log.Error("Variable 'sys_tut' wurde nicht gefunden. Bitte im Repository anlegen.");
        });
    }

    protected override void OnFirstRun() => RefreshFromSave();

    private void Broadcast(string key)
    {
        CurrentTutorialKey = key;
        OnTutorialChanged.Raise(key);
    }

    private sealed class Announcer
    {
        public Signal<string> Changed { get; } = new();
    }
}
