namespace Kessor.Bench;

/// <summary>Frames are measured at 1080 x 2160 pixels, nearly six times those of the window as it opens.</summary>
internal static class LargeScreen
{
    public static readonly Vector2 Size = new(1080, 2160);

    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    public static HeadlessHost Launch(Installation phone)
    {
        var game = phone.LaunchToHome();
        game.Run.Screen.Size = Size;
        return game;
    }

    /// <summary>From here on the game runs as in a window: sixty frames to its second, and none waits for background work.</summary>
    public static void RunAsInWindow(this HeadlessHost game)
    {
        (game.FrameTime, game.AwaitsJobs) = (Frame, false);
        game.Draw();
    }

    /// <summary>A frame in which the wheel turns briskly. It turns back at either end of the view.</summary>
    public static Action Scroller(this HeadlessHost game, ScrollView view)
    {
        var notches = 0.4f;
        return () =>
        {
            if (notches > 0 ? view.Position.Y <= 0 : view.Position.Y >= view.Range.Y)
            {
                view.StopMovement();
                notches = -notches;
            }

            game.Wheel(Size / 2, notches);
            if (game.Draw().Height < Size.Y / 2)
                throw new InvalidOperationException("The view does not scroll.");
        };
    }
}
