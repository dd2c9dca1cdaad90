using System.Collections;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Tests.Hosting;

public sealed class FrameLoopTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameScene _scene;

    public FrameLoopTests()
    {
        Probe.Journal.Clear();
        _scene = _host.CreateScene("Test");
    }

    private Probe AddProbe(string label, SceneObject? parent = null)
    {
        var obj = parent is null ? _scene.CreateRoot(label) : parent.CreateChild(label);
        var probe = obj.AddComponent<Probe>();
        probe.Label = label;
        return probe;
    }

    [Fact]
    public void Start_runs_in_the_next_frame_before_the_first_update_never_inside_the_creator()
    {
        var probe = AddProbe("a");
        Assert.Equal(new[] { "probe:awake" }, Probe.Journal);
        Assert.Equal(0, probe.Updates);

        _host.Frame();

        Assert.Equal("a:start", Probe.Journal[^1]);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_component_created_by_another_one_s_start_starts_in_the_same_frame_after_it()
    {
        var first = AddProbe("first");
        first.OnStart = p =>
        {
            var clone = p.Owner.CreateChild("second").AddComponent<Probe>();
            clone.Label = "second";
            Probe.Journal.Add("first:created second");
        };

        _host.Frame();

        Assert.Equal(new[] { "probe:awake", "first:start", "probe:awake", "first:created second", "second:start" }, Probe.Journal);
    }

    [Fact]
    public void Components_of_inactive_objects_start_only_once_their_object_is_active()
    {
        var parent = _scene.CreateRoot("parent");
        parent.SetActive(false);
        var probe = AddProbe("child", parent);

        _host.Advance(0.5f);
        Assert.DoesNotContain("child:start", Probe.Journal);
        Assert.Equal(0, probe.Updates);

        parent.SetActive(true);
        _host.Frame();
        Assert.Contains("child:start", Probe.Journal);
    }

    [Theory]
    [InlineData(1f, 1f / 60, 50)]
    [InlineData(1f, 1f / 30, 50)]
    [InlineData(0.5f, 0.25f, 25)]
    public void Fixed_steps_come_from_an_accumulator_whatever_the_frame_length(float seconds, float frame, int expected)
    {
        var probe = AddProbe("a");
        _host.Frame(0);
        _host.Advance(seconds, frame);
        Assert.Equal(expected, probe.FixedUpdates);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_game_time_waits_but_not_real_time_waits()
    {
        var probe = AddProbe("a");
        var log = new List<string>();
        probe.StartSequence(Wait(log, "game", Tulvo.Platform.Hosting.Wait.Seconds(1)));
        probe.StartSequence(Wait(log, "real", Tulvo.Platform.Hosting.Wait.RealSeconds(1)));

        _host.TimeScale = 0;
        _host.Advance(2);
        Assert.Equal(0, probe.FixedUpdates);
        Assert.Equal(new[] { "real" }, log);

        _host.TimeScale = 1;
        _host.Advance(1.1f);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_time()
    {
        var probe = AddProbe("a");
        var resumedAt = -1.0;
        probe.StartSequence(Routine());

        _host.Advance(1.99f, 0.01f);
        Assert.Equal(-1.0, resumedAt);
        _host.Advance(0.02f, 0.01f);
        Assert.InRange(resumedAt, 2.0, 2.011);

        IEnumerator Routine()
        {
            yield return Tulvo.Platform.Hosting.Wait.Seconds(2);
            resumedAt = _host.Time;
        }
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait_and_nested_ones_run_to_their_end_first()
    {
        var probe = AddProbe("a");
        var log = new List<string>();
        probe.StartSequence(Outer());
        Assert.Equal(new[] { "outer begins", "inner begins" }, log);

        _host.Advance(0.2f);
        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends", "outer ends" }, log);

        IEnumerator Outer()
        {
            log.Add("outer begins");
            yield return Inner();
            log.Add("outer ends");
        }

        IEnumerator Inner()
        {
            log.Add("inner begins");
            yield return Tulvo.Platform.Hosting.Wait.Seconds(0.1f);
            log.Add("inner ends");
        }
    }

    [Fact]
    public void A_sequence_waits_for_a_task_and_goes_on_on_the_main_loop()
    {
        var probe = AddProbe("a");
        var source = new TaskCompletionSource<int>();
        var got = 0;
        probe.StartSequence(Routine());

        _host.Advance(0.5f);
        Assert.Equal(0, got);
        source.SetResult(7);
        _host.Frame();
        Assert.Equal(7, got);

        IEnumerator Routine()
        {
            yield return Tulvo.Platform.Hosting.Wait.Until(source.Task);
            got = source.Task.Result;
        }
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_and_ends_the_object_s_sequences()
    {
        var probe = AddProbe("a");
        var log = new List<string>();
        probe.StartSequence(Wait(log, "resumed", Tulvo.Platform.Hosting.Wait.Seconds(1)));
        _host.Frame();

        probe.Owner.Destroy();
        Assert.False(probe.Owner.IsDestroyed);
        Assert.NotNull(_scene.Find("a"));

        _host.Frame();
        Assert.True(probe.Owner.IsDestroyed);
        Assert.Null(_scene.Find("a"));
        Assert.Contains("a:destroy", Probe.Journal);

        _host.Advance(2);
        Assert.Empty(log);
        Assert.Equal(0, _host.Sequences.Count);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_with_the_object_s_path_and_the_loop_goes_on()
    {
        var parent = _scene.CreateRoot("Screen");
        var broken = AddProbe("Broken", parent);
        broken.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = AddProbe("Healthy");

        _host.Advance(0.1f);

        Assert.True(healthy.Updates >= 6);
        Assert.True(broken.Updates >= 6);
        Assert.Contains(_host.Log.Lines, l => l.Contains("Test:Screen/Broken") && l.Contains("boom"));
    }

    [Fact]
    public void An_exception_in_a_sequence_ends_that_sequence_only()
    {
        var probe = AddProbe("a");
        var log = new List<string>();
        probe.StartSequence(Failing());
        probe.StartSequence(Wait(log, "other", Tulvo.Platform.Hosting.Wait.Seconds(0.5f)));

        _host.Advance(1);

        Assert.Equal(new[] { "other" }, log);
        Assert.Contains(_host.Log.Lines, l => l.Contains("sequence of Test:a") && l.Contains("broken"));

        IEnumerator Failing()
        {
            yield return Tulvo.Platform.Hosting.Wait.Seconds(0.1f);
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_and_loading_builds_it_anew()
    {
        var built = 0;
        _host.RegisterScene("Level_1", scene =>
        {
            built++;
            scene.CreateRoot("Hub").AddComponent<Probe>().Label = "hub";
        });

        var first = _host.LoadScene("Level_1");
        _host.Frame();
        _host.UnloadScene("Level_1");
        _host.Frame();
        Assert.Null(_host.FindScene("Level_1"));
        Assert.Contains("hub:destroy", Probe.Journal);

        var second = _host.LoadScene("Level_1");
        Assert.NotSame(first, second);
        Assert.Equal(2, built);
        Assert.NotNull(second.Find("Hub"));
    }

    [Fact]
    public void Running_sequences_and_tweens_add_nothing_to_what_a_frame_allocates()
    {
        var idle = AllocatedOverFrames();
        var probe = AddProbe("busy");
        for (var i = 0; i < 20; i++)
        {
            probe.StartSequence(Wait(new List<string>(), "late", Tulvo.Platform.Hosting.Wait.Seconds(60)));
            Tulvo.Platform.Tweens.TweenService.Value(probe.Owner, 0, 1, 60, _ => { });
        }
        var inactive = _scene.CreateRoot("inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Probe>();

        Assert.Equal(idle, AllocatedOverFrames());
    }

    // Measured after warm-up frames, so that one-time costs of the first frames are left out.
    private long AllocatedOverFrames()
    {
        _host.Advance(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Advance(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static IEnumerator Wait(List<string> log, string note, Wait wait)
    {
        yield return wait;
        log.Add(note);
    }
}
