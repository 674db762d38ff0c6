namespace Kessor.Story;

/// <summary>Reads and writes story variables. One that the content does not define is simply not there.</summary>
public static class StoryVariables
{
    /// <summary>What a pause variable holds while the story waits for nothing.</summary>
    public const string Nothing = "0";

    private const string SystemPrefix = "sys_";

    private static MergedVariablesRepository Repo => RepositoryManager.Instance.variablesRepo;

    /// <summary>Null also while the databases are not open.</summary>
    public static Variable? Find(string key) => RepositoryManager.InstanceOrNull?.variablesRepo?.FindByMerged("key", key).FirstOrDefault();

    /// <summary>Payloads name a variable by its id, as text.</summary>
    public static Variable? FindById(string? id) => id is null ? null : Repo.FindByMerged("id", id).FirstOrDefault();

    /// <summary>Writes the value without announcing it; <see cref="VariableController.onChangeValue"/> does both.</summary>
    /// <returns>False when there is no such variable.</returns>
    public static bool Set(string key, string value)
    {
        if (Find(key) is not { } row)
            return false;

        Store(row, value);
        return true;
    }

    /// <summary>For a variable that the content should define; <paramref name="tag"/> begins the warning when it does not.</summary>
    public static Variable? FindOrWarn(string key, string tag)
    {
        var row = Find(key);
        if (row is null)
            Log.Warning($"{tag} Variable '{key}' wurde nicht gefunden.");
        return row;
    }

    /// <summary><see cref="Set"/>, with the warning of <see cref="FindOrWarn"/>.</summary>
    public static bool SetOrWarn(string key, string value, string tag)
    {
        if (FindOrWarn(key, tag) is not { } row)
            return false;

        Store(row, value);
        return true;
    }

    internal static void Store(Variable row, string? value)
    {
        row.value = value;
        Repo.InsertOrUpdateInSave(row);
        if (row.key?.StartsWith(SystemPrefix, StringComparison.Ordinal) == true)
            ForgetCachedRows();
    }

    /// <summary>A system variable that is asked for in every step or frame. It follows the writes made through this class.</summary>
    internal static Variable? Cached(string key) => Cached(key, language: null, Find);

    /// <summary>Like <see cref="Cached(string)"/>, in the current language, which is picked after the story has started.</summary>
    internal static Variable? CachedForLanguage(string key) =>
        Cached(key, LanguageHelper.CurrentLanguage(), LanguageHelper.FindLocalizedVariable);

    internal static void ForgetCachedRows() => Run.State<Cache>().Clear();

    private static Variable? Cached(string key, string? language, Func<string, Variable?> read)
    {
        var cache = Run.State<Cache>();
        if (!cache.TryGetValue((key, language), out var row))
            cache[(key, language)] = row = read(key);
        return row;
    }

    private sealed class Cache : Dictionary<(string Key, string? Language), Variable?>;
}
