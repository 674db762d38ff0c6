namespace Kessor;

/// <summary>The way in: every host starts the game here.</summary>
public static class KessorGame
{
    public static void Start(GameRun run, GameSettings settings)
    {
        run.MakeCurrent();
        run.Set(settings);
    }
}
