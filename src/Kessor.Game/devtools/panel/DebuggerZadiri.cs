namespace Kessor.DevTools;

/// <summary>Lists the chat partners in a label and in the log, and offers two small tests for buttons.</summary>
public sealed class DebuggerZadiri(Label outputText) : Component
{
    /// <summary>What <see cref="InstantiateTemplate"/> makes.</summary>
    public Func<SceneObject>? Template { get; init; }

    /// <summary>Where <see cref="InstantiateTemplate"/> puts it.</summary>
    public SceneObject? ParentArea { get; init; }

    /// <summary>In seconds; 0 is one frame.</summary>
    public float layoutDelay { get; init; }

    /// <summary>Logs how many partners the content file holds, without the player's changes.</summary>
    public void CreateExampleChatType()
    {
        using var partners = new ChatTypeRepository(DatabaseHelper.ContentFileName);
        Log.Info($"Anzahl Chats: {partners.GetAllChatTypes().Count}");
    }

    public void InstantiateTemplate()
    {
        if (Template is null || ParentArea is null)
        {
            Log.Warning(Template is null ? "[DebuggerZadiri] Keine Vorlage gesetzt." : "[DebuggerZadiri] Kein Zielbereich gesetzt.");
            return;
        }

        ParentArea.Add(Template());
        StartRoutine(DoRebuildLayout());
    }

    public IEnumerable<Wait> DoRebuildLayout()
    {
        yield return Wait.Seconds(layoutDelay);
        Run.Screen.UpdateLayout();
    }

    protected override void OnFirstRun()
    {
        var lines = RepositoryManager.Instance.chatTypeRepo.GetAllMerged().ConvertAll(static it => $"Chat-Typ: {it.name}");
        Log.Info($"Anzahl Chats: {lines.Count}");
        lines.ForEach(Log.Info);
        outputText.Text += string.Join('\n', lines);
    }
}
