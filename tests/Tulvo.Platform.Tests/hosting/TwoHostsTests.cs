using System.Collections;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Time;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Ui;

namespace Tulvo.Platform.Tests.Hosting;

/// <summary>Two hosts in one process (two games, or a test beside another) run apart: each reaches only its own loop and panels.</summary>
public sealed class TwoHostsTests
{
    private sealed class Screen : Component
    {
        public int Ticks;
        public int FixedSteps;

        // On its first frame the screen hides every "Menu" panel it can reach by name, then counts frames in a sequence.
        public override void Start()
        {
            ScreenDirector.Hide("Menu", "UI", animate: false);
            StartSequence(Tick());
        }

        public override void FixedUpdate() => FixedSteps++;

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    private static (Screen Screen, ScreenPanel Menu) Game(Host host)
    {
        var root = host.CreateScene("Menu").CreateRoot("Canvas");
        var menu = root.CreateChild("Menu").AddComponent<ScreenPanel>();
        var screen = root.CreateChild("Screen").AddComponent<Screen>();
        return (screen, menu);
    }

    [Fact]
    public void Each_host_runs_only_its_own_scenes_panels_sequences_tweens_and_clones()
    {
        var first = new HeadlessHost();
        var (firstScreen, firstMenu) = Game(first);
        var second = new HeadlessHost();
        var (secondScreen, secondMenu) = Game(second);

        first.Advance(1);

        Assert.False(firstMenu.IsShown);
        Assert.True(secondMenu.IsShown);
        Assert.True(firstScreen.Ticks > 0 && firstScreen.FixedSteps > 0);
        Assert.Equal((0, 0), (secondScreen.Ticks, secondScreen.FixedSteps));
        Assert.Same(firstMenu, Assert.Single(first.Panels.Find("Menu", "UI")));
        Assert.Same(secondMenu, Assert.Single(second.Panels.Find("Menu", "UI")));

        // A tween and a clone made in the second host move and start with its frames alone.
        var moved = 0f;
        TweenService.Value(secondScreen.Owner, 0, 1, 0.5f, v => moved = v);
        var clone = SceneObject.Instantiate(secondScreen.Owner, secondScreen.Owner.Parent!).GetComponent<Screen>()!;
        first.Advance(1);
        Assert.Equal((0f, 0), (moved, clone.Ticks));

        second.Advance(1);
        Assert.Equal(1f, moved);
        Assert.True(clone.Ticks > 0);
        Assert.False(secondMenu.IsShown);
        Assert.Same(second, clone.Host);
    }

    [Fact]
    public void Each_host_keeps_its_own_store_log_clock_random_source_mixer_and_http_limits()
    {
        var first = new HeadlessHost(randomSeed: 7);
        var second = new HeadlessHost(randomSeed: 7);

        first.Prefs.SetInt("1", 90);
        first.Log.Write("first game");
        first.Clock.Advance(TimeSpan.FromMinutes(1));
        first.Audio.Paused = true;
        first.Http.MaxReplyBytes = 1024;
        var firstDraw = first.Random.Range(0, 1000);

        Assert.False(second.Prefs.HasKey("1"));
        Assert.DoesNotContain("first game", second.Log.Lines);
        Assert.Contains("first game", first.Log.Lines);
        Assert.Equal(TimeSpan.FromMinutes(1), first.Clock.Now - second.Clock.Now);
        Assert.False(second.Audio.Paused);
        Assert.Equal(HttpService.DefaultMaxReplyBytes, second.Http.MaxReplyBytes);
        Assert.Equal(firstDraw, second.Random.Range(0, 1000));
    }
}
