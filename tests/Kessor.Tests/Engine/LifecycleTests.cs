/*
 * Pins down when components, services, routines, signals and tweens run and how they end.
 * Recorders, routines and callbacks write to one shared list, and AssertCalls compares it with the
 * expected order and then empties it, so each assertion covers only what happened since the one
 * before. Time passes only through Step, Advance and the like, which makes the order repeatable.
 */
namespace Kessor.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Components_are_all_created_then_shown_then_run_and_end_hidden_and_destroyed()
    {
        var child = new SceneObject { Components = { new Recorder("b", calls) } };
        var layer = host.Show(new SceneObject { Components = { new Recorder("a", calls) }, Children = { child } });
        // Each phase goes through the whole tree, parent before child, before the next one begins.
        // Show has already run a full frame when it returns.
        AssertCalls("a created, b created, a shown, b shown, a first, b first, a update, b update, a late, b late");

        // Hiding b keeps it out of the next frame, so only a is updated. Shown again, b gets no
        // update either, because its parent is destroyed before another frame runs.
        child.Active = false;
        host.Step();
        child.Active = true;
        layer.Destroy();
        host.Step();
        AssertCalls("b hidden, a update, a late, b shown, a hidden, b hidden, a destroyed, b destroyed");
    }

    [Fact]
    public void A_scene_change_takes_the_scene_but_not_the_services_and_a_second_singleton_destroys_itself()
    {
        var scenes = host.Run.Scenes;
        scenes.Register("One", () => new SceneObject { Name = "Thing", Components = { new Recorder("one", calls) } });
        scenes.Register("Two", () => new SceneObject());
        var service = scenes.AddService(new Service());
        host.Load("One");
        AssertCalls("one created, one shown, one first");
        Assert.NotNull(scenes.Find<Recorder>("Thing"));

        // The first service is still alive here, so this one has to give way, and Instance must
        // keep pointing to the first even after the scene change.
        var second = scenes.AddService(new Service());
        host.Load("Two");
        Assert.Null(scenes.Find("Thing"));
        Assert.Same(service, Service.Instance);
        Assert.True(second.Owner.IsDestroyed);
    }

    [Fact]
    public void Two_runs_in_one_process_share_nothing()
    {
        var mine = host.Run.Scenes.AddService(new Service());
        // Creating a host makes its run the current one, so the static Instance finds nothing
        // there. Stepping the first host makes that run current again.
        using var other = new HeadlessHost();
        Assert.Null(Service.InstanceOrNull);

        host.Step();
        Assert.Same(mine, Service.Instance);
    }

    [Fact]
    public void A_routine_runs_at_once_follows_the_time_scale_and_ends_with_its_owner()
    {
        var owner = host.Run.Scenes.AddService(new Service());
        // The routine runs up to its first real wait before StartRoutine returns, and that
        // includes the start of the nested one.
        var routine = owner.StartRoutine(Steps());
        AssertCalls("start, nested");

        // With the time scale at 0 the wait in real seconds ends, but the following one in game
        // seconds does not move, however long the host advances.
        host.Run.Clock.TimeScale = 0;
        host.Advance(3);
        AssertCalls("real second");
        host.Run.Clock.TimeScale = 1;
        host.Advance(1.1);
        AssertCalls("game second");

        // The last wait can never come true. Deactivating the owner ends the routine on the spot
        // and runs its finally block without another frame.
        owner.Owner.Active = false;
        AssertCalls("finally");
        Assert.False(routine.IsRunning);

        IEnumerable<Wait> Steps()
        {
            try
            {
                calls.Add("start");
                yield return Wait.For(Nested());
                calls.Add("real second");
                yield return Wait.Seconds(1);
                calls.Add("game second");
                yield return Wait.Until(() => false);
            }
            finally
            {
                calls.Add("finally");
            }
        }

        IEnumerable<Wait> Nested()
        {
            calls.Add("nested");
            yield return Wait.RealSeconds(1);
        }
    }

    [Fact]
    public void An_exception_ends_only_the_listener_routine_or_tween_that_threw_it()
    {
        var owner = host.Run.Scenes.AddService(new Service());
        var signal = new Signal();
        // The throwing listener comes first, so the second one's entry shows that Raise carried
        // on.
        signal.Add(() => throw new InvalidOperationException("listener"));
        signal.Add(() => calls.Add("second listener"));
        signal.Raise();
        owner.StartRoutine(Failing());
        owner.Owner.TweenValue(0, 1, 10, _ => throw new InvalidOperationException("tween"));
        // Hangs on the same object as the failing tween and must still come due.
        owner.Owner.After(0.1f, () => calls.Add("later call"));
        host.Advance(1);

        AssertCalls("second listener, later call");
        // The host collects exceptions instead of passing them on, so the test reads them here, in
        // the order in which they were thrown.
        Assert.Equal(["listener", "routine", "tween"], host.Errors.Select(entry => entry.Message));

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void A_tween_goes_there_and_back_and_a_cancelled_one_never_completes()
    {
        // Quarter-second frames give exact values: 0.5 seconds up from 1 to 3 passes 2 and 3, the
        // way back passes 2 and 1, and the fifth frame shows that the scale then rests.
        host.FrameTime = TimeSpan.FromSeconds(0.25);
        var (pulsing, cancelled) = (new SceneObject(), new SceneObject());
        host.Show(pulsing, cancelled);
        pulsing.ScaleTo(3, 0.5f).PingPong().Then(() => calls.Add("back"));
        cancelled.FadeTo(0, 1).Then(() => calls.Add("faded"));

        var scales = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            scales.Add(pulsing.Scale);
            // The first cancel comes after a quarter of the one-second fade, which leaves the
            // opacity at 0.75. The later ones find nothing to cancel.
            cancelled.CancelTweens();
        }

        Assert.Equal([2, 3, 2, 1, 1], scales);
        Assert.Equal(0.75f, cancelled.Opacity);
        AssertCalls("back");
    }

    [Fact]
    public void Every_curve_starts_at_0_and_all_but_the_returning_ones_end_at_1()
    {
        // Reflection covers a newly added curve without a change here, as long as each public
        // field of Ease is a static Easing.
        Assert.All(typeof(Ease).GetFields(), field =>
        {
            var curve = (Easing)field.GetValue(null)!;
            Assert.Equal(0, curve(0), 0.001);
            Assert.Equal(field.Name is nameof(Ease.Shake) or nameof(Ease.Punch) ? 0 : 1, curve(1), 0.001);
        });
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }

    /// <summary>
    /// Needs no members, as the tests only ask which instance is current and use it as an owner.
    /// </summary>
    private sealed class Service : Singleton<Service>;

    private sealed class Recorder(string name, List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnShown() => calls.Add($"{name} shown");

        protected override void OnFirstRun() => calls.Add($"{name} first");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnLateUpdate() => calls.Add($"{name} late");

        protected override void OnHidden() => calls.Add($"{name} hidden");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
