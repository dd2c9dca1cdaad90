using Tulvo.Game.Frontend;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.Game.Tests;

/// <summary>
/// A level with two minutes on the clock plays its heartbeat from the start; once the level's end
/// is decided the heartbeat stays silent, though the clock runs on through the wait before the outcome.
/// </summary>
public sealed class HeartbeatAtLevelEndTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3).Level(3, Level.TimeLimitMinutes, 2));

    public HeartbeatAtLevelEndTests() => _game.Host.Session.full_name = "Asha Worker";

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("success", "Score : ")]
    [InlineData("wrong management", "Wrong management")]
    public void The_heartbeat_is_silent_on_the_outcome_screen_and_after_it(string end, string outcome)
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis);
        var heartbeat = SoundHolder.Of(_game.Host)!.audSrc2!;
        Assert.True(heartbeat.IsPlaying);

        _game.Play(end == "success"
            ? TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 5.2\n"
            : TaskScripts.Manage("Send home") + "wait 0.5\n");
        Assert.True(_game.Driver.IsShowing(outcome), string.Join(" | ", _game.Driver.VisibleTexts()));
        Assert.False(heartbeat.IsPlaying);

        _game.Host.Advance(10, 0.1f);
        Assert.False(heartbeat.IsPlaying);
        Assert.Equal(0, heartbeat.Volume);
    }
}
