namespace Kessor.UI;

/// <summary>Finds variables for widgets, which may be on a screen that shows before the databases are open.</summary>
internal static class VariableLookup
{
    public const string ByKey = "key";

    /// <summary>The first variable whose column holds the trimmed name; null for a blank name and without databases.</summary>
    public static Variable? Find(string? name, string column = ByKey) => string.IsNullOrWhiteSpace(name)
        ? null
        : RepositoryManager.InstanceOrNull?.variablesRepo?.FindByMerged(column, name.Trim()).FirstOrDefault();
}
