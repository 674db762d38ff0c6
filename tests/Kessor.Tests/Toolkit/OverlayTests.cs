/*
 * Tests the overlay that slides a parked panel up to fill the window. The class passes itself as
 * the overlay's gameScreen and counts lock and unlock calls in locks, so 0 after closing means
 * that they balanced. Time moves only through host.Advance, which allows checks in the middle of
 * an animation.
 */
namespace Kessor.Tests;

public sealed class OverlayTests : IDisposable, IInputLock
{
    private readonly HeadlessHost host = new();
    private readonly Box panel = new() { Anchors = Anchors.Center, Square = 200, Offset = new Vector2(0, 800) };
    private readonly FullscreenContentOverlay overlay;
    private int locks;

    public OverlayTests()
    {
        overlay = panel.AddComponent(new FullscreenContentOverlay { gameScreen = this, useUnscaledTime = true });
        host.Show(panel, new Button { Name = "Game" });
    }

    public void Dispose() => host.Dispose();

    void IInputLock.LockInput() => locks++;

    void IInputLock.UnlockInput() => locks--;

    [Fact]
    public void It_covers_and_locks_a_paused_game_and_returns_exactly_to_where_it_was_parked()
    {
        host.Run.MakeCurrent();
        var parked = panel.ScreenRect;
        // With the game clock stopped, the animation can progress only because the overlay was
        // created with useUnscaledTime.
        Run.Clock.TimeScale = 0;

        overlay.Toggle();
        // Opening starts at the parked offset with these values already set, before any time has
        // passed.
        Assert.Equal((800, 0.3f, 0.97f), (panel.Offset.Y, panel.Opacity, panel.Scale));
        host.Advance(0.5);
        Assert.Equal((new Rect(0, 0, 450, 900), 1, 1), (panel.ScreenRect, panel.Opacity, locks));
        Assert.False(host.CanTap("Game"));

        overlay.Toggle();
        // The game can be tapped as soon as closing begins, not when the panel has arrived.
        Assert.True(host.CanTap("Game"));
        host.Advance(0.4);
        Assert.Equal((parked, 0, 0), (panel.ScreenRect, panel.Opacity, locks));
    }

    [Fact]
    public void Either_animation_can_be_interrupted_by_the_other()
    {
        host.Run.MakeCurrent();
        overlay.Show();
        host.Advance(0.1);
        var midway = (panel.Offset, panel.Opacity);
        overlay.Hide();
        // Hide has to continue from the reached position and opacity; jumping to the open state
        // first would show as a flicker.
        Assert.Equal((midway, 1), ((panel.Offset, panel.Opacity), panel.Scale));

        host.Advance(0.2);
        overlay.Show();
        host.Advance(1);
        Assert.Equal((true, 1, Vector2.Zero), (overlay.IsVisible, panel.Opacity, panel.Offset));
    }
}
