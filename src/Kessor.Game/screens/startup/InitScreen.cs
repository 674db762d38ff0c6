namespace Kessor.Screens;

/// <summary>Opens the databases and starts the services of the run. It stays only when a file cannot be opened.</summary>
public static class InitScreen
{
    public static SceneObject Build()
    {
        var repositories = Run.Scenes.AddService(new RepositoryManager());
        if (repositories.Failure is { } failure)
        {
            repositories.Owner.Destroy();
            var problem = new StartupProblem(static () => SceneLoader.LoadScene(SceneNames.Start));
            problem.ShowUnusableFile(failure);
            return StartupFrame.Build(problem);
        }

        StoryServices.Start();
        Run.Scenes.AddService(new SoundController());
        return StartupFrame.Build();
    }
}
