namespace Kessor.Minigames;

/// <summary>
/// A reward that is paid once. The save notes it in the same commit as the money, so that a kill before the preferences
/// are written cannot pay it again; the preferences keep their keys as well.
/// </summary>
internal static class OneTimeReward
{
    /// <summary>The keys of the rewards paid into this save, separated by commas: a row of the save alone.</summary>
    public const string PaidVariableKey = "sys_paid_rewards";

    public const int PaidVariableId = 900_000_002;

    public static bool IsPaid(string doneKey) =>
        Run.Preferences.GetInt(doneKey) == 1 || StoryVariables.Find(PaidVariableKey)?.value.SplitAtCommas().Contains(doneKey) == true;

    /// <summary>Pays, and sets each key to 1. When the save cannot be written it does neither, so the reward is still due.</summary>
    public static bool TryPay(int amount, params ReadOnlySpan<string> doneKeys)
    {
        var keys = doneKeys.ToArray();
        if (!StoryTransaction.Commit(() =>
            {
                HoldingController.GetOrCreate().RaiseChangeMoney(amount);
                NoteInSave(keys);
            }))
            return false;

        foreach (var key in keys)
            Run.Preferences.SetInt(key, 1);
        Run.Preferences.Save();
        return true;
    }

    private static void NoteInSave(string[] keys)
    {
        var now = Run.Clock.UtcNow.UtcDateTime;
        var row = StoryVariables.Find(PaidVariableKey) ?? new Variable { id = PaidVariableId, key = PaidVariableKey, created_at = now };
        var paid = row.value.SplitAtCommas().Union(keys).Order(StringComparer.Ordinal);
        row.updated_at = now;
        StoryVariables.Store(row, string.Join(',', paid));
    }
}
