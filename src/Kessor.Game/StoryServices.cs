namespace Kessor;

/// <summary>Brings the story's managers into being.</summary>
public static class StoryServices
{
    /// <summary>Adds them for the rest of the run, each after those it needs. The <see cref="RepositoryManager"/> must be open.</summary>
    /// <param name="eventLog">Null reports to the API server.</param>
    public static void Start(IEventLog? eventLog = null)
    {
        Run.Scenes.AddService(new VariableController());
        Run.Scenes.AddService(new HoldingController());
        Run.Scenes.AddService(new ChatTypeController());
        Run.Scenes.AddService(new MediaController());
        Run.Scenes.AddService(new TutorialController());
        var minigames = Run.Scenes.AddService(new MinigameController());
        Run.Scenes.AddService(new ChapterController(eventLog ?? new ApiEventLog()));
        Run.Scenes.AddService(new NodeController(minigames));
    }
}
