/*
 * Carries a minigame's start and result between the story and the minigames through two story
 * variables. Starting stores the minigame and the node that waits for it; resolving reads that
 * node, clears both variables and resumes the story there after the commit. Lives are not counted:
 * each query derives them from the max-health variable and copies them to the preferences. The
 * static lookups of level progress work without an instance.
 */
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>The bridge between the story and the minigames. It also owns the lives, which always stand at their maximum.</summary>
public sealed class MinigameController : Singleton<MinigameController>, IMinigames
{
    public const string CurrentLivesPrefsKey = "minigame_current_lives";
    public const string LastSelectedLevelPrefsKey = ShooterPreferences.LastSelectedLevel;
    public const int DefaultMaxHealth = 5;

    private const string Tag = "MinigameController:";

    /// <summary>Lives were lost or gained, which leaves them at the maximum.</summary>
    public readonly Signal<int> ChangeLives = new();

    /// <summary>Raised with the current lives after each <see cref="ChangeLives"/>.</summary>
    public readonly Signal<int> OnLivesChanged = new();

    public MinigameController()
    {
        StartMinigame = new(HandleStartMinigame);
        ResolveMinigame = new(HandleResolveMinigame);
    }

    public StoredSignal<string?, int> StartMinigame { get; }

    public StoredSignal<string?> ResolveMinigame { get; }

    /// <summary>The level that was last opened from the hub; -1 before the first.</summary>
    public static int LastSelectedLevel => Run.Preferences.GetInt(LastSelectedLevelPrefsKey, -1);

    public static int GetCurrentLives() => GetMaxHealth();

    /// <summary>Also notes the result in the preferences, as the current lives.</summary>
    public static int GetMaxHealth()
    {
        var stored = RepositoryManager.InstanceOrNull is null ? null : StoryVariables.Cached(VariableKeys.MaxHealth)?.value;
        // "7" gives 7 and "0" stays 0, while "-1", a missing value or text that is no number gives
        // the default of 5.
        var lives = IntegerText.Parse(stored) is >= 0 and var max ? max : DefaultMaxHealth;
        Run.Preferences.SetInt(CurrentLivesPrefsKey, lives);
        return lives;
    }

    public static int GetSecondsUntilNextLife() => 0;

    public static bool HasMoreThanOneLife() => true;

    public static bool HasAtLeastOneLife() => true;

    public static LevelInfos GetLevelInfos(Minigame? row) => row is null ? LevelInfos.Empty : LevelInfos.Of(row);

    public static LevelInfos GetLevelInfos(int id) => GetLevelInfos(Find(id));

    public static LevelInfos GetLevelInfos(string? id) => GetLevelInfos(Find(IntegerText.Parse(id)));

    public void RaiseStartMinigame(string? minigameId, int nodeId) => StartMinigame.Raise(minigameId, nodeId);

    public void RaiseResolveMinigame(string? value) => ResolveMinigame.Raise(value);

    public void RaiseChangeLives(int delta) => ChangeLives.Raise(delta);

    public void OpenGameScreen(int levelIndex)
    {
        // Stored before the load, so that the game screen finds the new level when it starts.
        Run.Preferences.SetInt(LastSelectedLevelPrefsKey, levelIndex);
        Run.Scenes.Load(SceneNames.GameScreen);
    }

    protected override void OnCreated()
    {
        Listen(ChangeLives, HandleChangeLives);
        GetMaxHealth();
    }

    /// <summary>
    /// Repeated on every update so that the preference follows a changed variable; another value
    /// written under that key lasts only until then.
    /// </summary>
    protected override void OnUpdate() => GetMaxHealth();

    /// <summary>
    /// Null for an id that is no number, for an unknown one and while there is no repository;
    /// GetLevelInfos turns that into LevelInfos.Empty.
    /// </summary>
    private static Minigame? Find(int? id) =>
        id is null ? null : RepositoryManager.InstanceOrNull?.minigameRepo.FindByMerged("id", id.Value).FirstOrDefault();

    private static void HandleStartMinigame(string? minigameId, int nodeId)
    {
        if (Find(IntegerText.Parse(minigameId)) is { } row)
        {
            row.active = true;
            RepositoryManager.Instance.minigameRepo.InsertOrUpdateInSave(row);
        }

        // Set even when no row was found, so that resolving can still return to the waiting node.
        SetVariable(VariableKeys.Minigame, minigameId ?? StoryVariables.Nothing);
        SetVariable(VariableKeys.MinigameNode, IntegerText.Of(nodeId));
    }

    private static void HandleResolveMinigame(string? value)
    {
        // Must be read before the variables are cleared below, as this is the only record of where
        // the story waits.
        var waitingNode = StoryVariables.FindOrWarn(VariableKeys.MinigameNode, Tag)?.value ?? StoryVariables.Nothing;
        SetVariable(VariableKeys.Minigame, StoryVariables.Nothing);
        SetVariable(VariableKeys.MinigameNode, StoryVariables.Nothing);
        // The node is passed on as a captured value, because its variable is already cleared when
        // the story resumes.
        StoryTransaction.AfterCommit(() => ResumeStory(waitingNode));
    }

    /// <summary>
    /// Resumes only if a node controller exists and the text is a whole number; otherwise it logs
    /// which condition failed and the story stays where it is.
    /// </summary>
    private static void ResumeStory(string waitingNode)
    {
        if (NodeController.InstanceOrNull is null)
            Log.Warning("MinigameController: NodeController.Instance ist null.");
        else if (string.IsNullOrWhiteSpace(waitingNode))
            Log.Warning("MinigameController: sys_minigamenode ist leer.");
        else if (IntegerText.Parse(waitingNode) is not { } nodeId)
            Log.Warning($"MinigameController: Konnte Node-ID '{waitingNode}' nicht in den erwarteten Typ 'Int32' umwandeln.");
        else
            StoryPauses.ResumeOffScreen(nodeId);
    }

    private static void SetVariable(string key, string value) => StoryVariables.SetOrWarn(key, value, Tag);

    /// <summary>
    /// The delta is only logged: with a maximum of 5, a change of -1 still raises OnLivesChanged
    /// with 5.
    /// </summary>
    private void HandleChangeLives(int delta)
    {
        Log.Debug($"HandleChangeLives :: MinigameController {delta}");
        OnLivesChanged.Raise(GetMaxHealth());
    }
}
