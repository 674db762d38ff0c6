namespace Kessor.Classes.Static;

/// <summary>Replaces the current screen at the end of this frame.</summary>
public static class SceneLoader
{
    public static void LoadScene(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
            Log.Error("SceneLoader: sceneName darf nicht null oder leer sein.");
        else
            Run.Scenes.Load(sceneName);
    }

    /// <param name="buildIndex">The screen's place in <see cref="Scenes.Names"/>.</param>
    public static void LoadScene(int buildIndex)
    {
        var names = Run.Scenes.Names;
        if (buildIndex < 0 || buildIndex >= names.Count)
            Log.Error($"SceneLoader: buildIndex {buildIndex} außerhalb des Bereichs (0..{names.Count - 1}).");
        else
            Run.Scenes.Load(names[buildIndex]);
    }
}
