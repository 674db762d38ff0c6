namespace Kessor.Minigames;

/// <summary>A reward that the preferences remember as paid.</summary>
internal static class OneTimeReward
{
    /// <summary>Pays, and sets each key to 1. When the save cannot be written it does neither, so the reward is still due.</summary>
    public static bool TryPay(int amount, params ReadOnlySpan<string> doneKeys)
    {
        if (!StoryTransaction.Commit(() => HoldingController.GetOrCreate().RaiseChangeMoney(amount)))
            return false;

        foreach (var key in doneKeys)
            Run.Preferences.SetInt(key, 1);
        Run.Preferences.Save();
        return true;
    }
}
