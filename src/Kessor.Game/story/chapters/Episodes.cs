namespace Kessor.Story;

/// <summary>Which episode the player has completed, and whether that was the last.</summary>
internal static class Episodes
{
    /// <summary>Stands for the completed episode where its number would end the story right after a jump.</summary>
    private const string Jumped = "jumped";

    public static bool IsLastCompleted =>
        NodeController.sysCompletedepisode is { } completed && NodeController.sysMaxepisode is { } max && completed.value == max.value;

    public static void Complete(string episode)
    {
        if (!StoryVariables.Set(VariableKeys.CompletedEpisode, episode))
            Log.Warning("[NodeController] Typ-28-Node: Variable sys_completedepisode fehlt in der DB.");
    }

    public static void SyncForJump(int day)
    {
        if (NodeController.sysCompletedepisode is not { } completed || NodeController.sysMaxepisode is not { } max)
            return;
        if (day <= 0 && !IsLastCompleted)
            return;

        var value = day > 0 ? IntegerText.Of(day - 1) : Jumped;
        if (value == max.value)
            value = Jumped;
        if (value == completed.value)
            return;

        StoryVariables.Set(VariableKeys.CompletedEpisode, value);
        Log.Info($"[NodeController] Episoden-Sync für Kapitel-Sprung (day={day}): sys_completedepisode={value}.");
    }
}
