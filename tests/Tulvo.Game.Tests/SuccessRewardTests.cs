using System.Globalization;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Audio;

namespace Tulvo.Game.Tests;

/// <summary>The reward of a won case: the stars of its score band, the score counting up, the sound.</summary>
public sealed class SuccessRewardTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(26, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(89, 2)]
    [InlineData(90, 3)]
    [InlineData(100, 3)]
    public void Each_band_of_right_choices_earns_its_stars(int percent, int stars) =>
        Assert.Equal(stars, SuccessReward.StarsFor(percent));

    [Fact]
    public void A_won_case_counts_its_score_up_lights_its_stars_and_plays_the_sound()
    {
        // Played without a wrong pick: the score is the whole 100 %.
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 5.05\n");

        Assert.Equal(100, _game.Host.Session.Score);
        var counting = ShownScore();
        Assert.InRange(counting, 0, 99);
        Assert.True(_game.Find<SuccessReward>().sound!.IsPlaying);

        _game.Play($"wait {SuccessReward.CountSeconds.ToString(CultureInfo.InvariantCulture)}");
        Assert.Equal(100, ShownScore());
        Assert.Equal(3, _game.FindAll<SuccessReward>().Single().stars.Count(s => s.Owner.Name == "StarEarned"));
    }

    // The lines that say where the action card went stand between its button and the way back, clear of both.
    [Theory]
    [InlineData("ActionCardStatus")]
    [InlineData("ActionCardFolder")]
    public void The_action_card_lines_stand_clear_of_the_way_back(string line)
    {
        _game.Play("level 3\nwait 0.5\n");
        var text = _game.Object(line).Rect;
        var back = _game.Object("SuccessScreenButton").Rect;
        var save = _game.Object("SaveActionCard").Rect;

        Assert.True(text.WorldPosition.Y + text.Size.Y / 2 <= back.WorldPosition.Y - back.Size.Y / 2, "under the way back");
        Assert.True(text.WorldPosition.Y - text.Size.Y / 2 >= save.WorldPosition.Y + save.Size.Y / 2, "over the save button");
    }

    private int ShownScore()
    {
        var text = _game.Find<SuccessScreenCreator>().score!.Text ?? "";
        return int.Parse(text.Split(" : ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
