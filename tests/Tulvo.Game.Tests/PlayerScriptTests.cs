using System.Collections;
using Tulvo.Game.Devtools;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Testing;

namespace Tulvo.Game.Tests;

/// <summary>The player script: what it reads, and how it stops.</summary>
public sealed class PlayerScriptTests : IDisposable
{
    private readonly LevelSession _game = new(SampleLevel.Workbook(3));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("level 3\njump 4", 2, "no verb \"jump\"")]
    [InlineData("level three", 1, "write it as level N")]
    [InlineData("# a note\n\npress Choose", 3, "write it as press \"label or object name\"")]
    [InlineData("level 3\nswipe up", 2, "write it as swipe left|right")]
    [InlineData("wait soon", 1, "write it as wait SECONDS")]
    [InlineData("language french", 1, "write it as language english|hindi")]
    [InlineData("key space", 1, "write it as key")]
    [InlineData("key 3", 1, "write it as key")]
    [InlineData("level 3\ninclude \"other.txt\"", 2, "was not read from a file")]
    [InlineData("level 31", 1, "write it as level N")]
    [InlineData("level 2147483647", 1, "write it as level N")]
    [InlineData("level 3\nwait 1e9", 2, "write it as wait SECONDS")]
    [InlineData("level 3\nwait Infinity", 2, "write it as wait SECONDS")]
    [InlineData("level 3\nwait NaN", 2, "write it as wait SECONDS")]
    [InlineData("level 3\ndrag Infinity", 2, "write it as drag DX")]
    [InlineData("level 3\npress \"\"", 2, "write it as press")]
    [InlineData("level 3\nexpect \"\"", 2, "write it as expect")]
    public void A_line_it_cannot_read_stops_it_before_anything_runs(string script, int line, string says)
    {
        var error = Assert.Throws<PlayerScriptException>(() => PlayerScript.Parse(script));
        Assert.Equal(line, error.LineNumber);
        Assert.Contains(says, error.Message);
        Assert.Null(_game.Host.FindScene(Progression.LevelSceneNames.SceneName));
    }

    [Theory]
    [InlineData("level 3\nwait 0.5\nexpect \"Nobody here\"", 3)]
    [InlineData("level 3\nwait 0.5\nexpect-not \"Read the case\"", 3)]
    [InlineData("level 3\nwait 0.5\npress \"Choose\"", 3)]
    [InlineData("level 3\nwait 0.5\nswipe left", 3)]
    public void A_failed_expectation_or_action_names_its_line(string script, int line)
    {
        var error = Assert.Throws<PlayerScriptException>(() => _game.Play(script));
        Assert.Equal(line, error.LineNumber);
    }

    [Fact]
    public void Dump_prints_the_visible_texts_by_screen()
    {
        _game.Play("level 3\nwait 0.5\ndump\nscreenshot hub.png");
        Assert.Contains("[PrimaryScreen]\n  Asha Devi\n  Read the case\n", _game.Output.ReplaceLineEndings("\n"));
        Assert.Contains("screenshot hub.png skipped", _game.Output);
    }

    [Fact]
    public void Wait_server_waits_for_a_request_that_an_answer_starts_some_frames_later()
    {
        using var server = new LoopbackHttpServer();
        var chain = _game.Host.CreateScene("Chain").CreateRoot("Chain").AddComponent<ChainedRequests>();
        chain.Address = server.BaseAddress;

        _game.Play("wait-server");

        Assert.True(chain.SecondAnswered, $"wait-server returned after {server.Requests.Count} of the 2 requests");
    }

    /// <summary>Two requests, the second started a few frames after the first's answer, as nested sequences hand on.</summary>
    private sealed class ChainedRequests : Component
    {
        public string Address = "";

        public bool SecondAnswered { get; private set; }

        public override void Start() => StartSequence(Chain());

        private IEnumerator Chain()
        {
            yield return Host.Http.Get(Address + "/first").Completion;
            for (var frame = 0; frame < 5; frame++) yield return Wait.NextFrame;
            yield return Host.Http.Get(Address + "/second").Completion;
            SecondAnswered = true;
        }
    }

    [Fact]
    public void Escape_in_a_level_asks_before_quitting()
    {
        _game.Play("level 3\nwait 0.5\nexpect-not \"Yes\"\nkey escape\nwait 0.5\npress \"QuitNo\"\nwait 0.5\nexpect-not \"Yes\"");
    }
}
