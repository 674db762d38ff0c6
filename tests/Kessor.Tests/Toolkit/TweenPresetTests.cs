/*
 * Tests animation presets and the small components built on them, all acting on one box. A
 * TweenHelper on a separate object in the same scene holds the default duration and slide
 * distance, which the box's components use unless they bring their own. Each test makes the host's
 * run current before playing anything, then advances time to points inside or after an animation.
 */
namespace Kessor.Tests;

public sealed class TweenPresetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TweenHelper tweens = new();
    private readonly Box box = new() { Offset = new Vector2(10, 20) };

    public TweenPresetTests() => host.Show(box, new SceneObject { Components = { tweens } });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Slides_go_from_the_first_position_and_only_toggles_change_the_toggle_state()
    {
        host.Run.MakeCurrent();
        // Ends are measured from the first offset (10, 20) with a distance of 500. After
        // SlideDownOut the first toggle goes to 20 - 500 = -480; had the slide flipped the toggle
        // state, it would return to 20 instead. The second toggle does return.
        var selector = box.AddComponent(new TweenAnimationSelector());
        (AnimationType Preset, Vector2 End)[] steps =
        [
            (AnimationType.SlideDownOut, new(10, 520)),
            (AnimationType.ToggleSlideUp, new(10, -480)),
            (AnimationType.ToggleSlideUp, new(10, 20)),
            (AnimationType.ToggleSlideLeft, new(-490, 20)),
            (AnimationType.SlideUpIn, new(10, 20)),
        ];

        foreach (var (preset, end) in steps)
        {
            selector.Play(preset);
            host.Advance(0.6);
            Assert.Equal(end, box.Offset);
        }
    }

    [Fact]
    public void A_selectors_own_settings_hold_for_its_play_only()
    {
        host.Run.MakeCurrent();
        box.AddComponent(new TweenAnimationSelector { overrideHelperSettings = true, duration = 0.1f, slideOffset = 40 })
            .Play(AnimationType.ToggleSlideRight);
        host.Advance(0.15);

        // The box moved 10 + 40 = 50 within 0.15 seconds, so the override was used, and the shared
        // helper still has its defaults.
        Assert.Equal((50, 0.5f, 500), (box.Offset.X, tweens.defaultDuration, tweens.slideOffset));
    }

    [Fact]
    public void A_pulse_loop_rests_without_drawing_and_ends_for_good_when_its_object_is_hidden()
    {
        host.Run.MakeCurrent();
        tweens.ScalePulseLoop(box, 0.5f, 0.2f, 1);
        host.Advance(0.5);
        host.Draw();
        host.Advance(0.6);
        // The pulse is over and the loop is waiting for the next one; an unchanged box must not
        // cause a redraw in that time.
        Assert.True(host.Draw().IsEmpty);
        host.StepUntil(() => box.Scale < 0.51f, 1);

        box.Active = false;
        host.Advance(0.3);
        box.Active = true;
        // The timeout is the wanted outcome. It shows that the scale went back to 1 when the box
        // was hidden and that no pulse follows in 3 seconds, well beyond the loop's pause.
        Assert.Throws<TimeoutException>(() => host.StepUntil(() => box.Scale != 1, 3));
    }

    [Fact]
    public void A_close_button_works_again_after_its_panel_is_shown_again()
    {
        host.Run.MakeCurrent();
        var close = box.Add(new Button { Square = 88, Anchors = Anchors.Center, Components = { new AnimateClose { targetObject = box } } });
        // The second round is the real test: closing leaves box and button inactive and the box
        // faded, and activating them must restore full opacity before any step.
        for (var round = 0; round < 2; round++)
        {
            box.Active = close.Active = true;
            Assert.Equal(1, box.Opacity);
            host.Tap(close);
            host.Advance(0.15);
            Assert.InRange(box.Opacity, 0.3f, 0.6f);
            host.Advance(0.2);
            Assert.False(box.Active || close.Active);
        }
    }

    [Fact]
    public void A_hint_fades_after_its_delay_and_starts_over_when_shown_again()
    {
        host.Run.MakeCurrent();
        box.AddComponent(new FadeOutAfterDelay { deactivateAfterFade = true });
        host.Advance(3.5);
        // At 3.5 seconds the fade is about halfway. Hiding and showing the box restarts the wait,
        // so it is fully opaque 2.9 seconds later and gone after 4.2.
        Assert.InRange(box.Opacity, 0.4f, 0.6f);

        box.Active = false;
        box.Active = true;
        host.Advance(2.9);
        Assert.Equal(1, box.Opacity);
        host.Advance(1.3);
        Assert.False(box.Active);
    }
}
