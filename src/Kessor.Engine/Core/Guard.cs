namespace Kessor.Engine;

/// <summary>Runs a handler so that its exception is logged and ends that handler, not the game.</summary>
public static class Guard
{
    public static void Invoke(Action? handler) => Invoke(handler, static action => action?.Invoke());

    public static void Invoke<T>(T argument, Action<T> handler)
    {
        try
        {
            handler(argument);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
