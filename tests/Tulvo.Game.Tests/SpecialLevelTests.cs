using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>The hub of the two special levels: no diagnosis, no skip, and the investigation opens the management.</summary>
public sealed class SpecialLevelTests : IDisposable
{
    private readonly LevelSession _game = new(SampleLevel.Workbook(5, 29, 30));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(29, "Part one title")]
    [InlineData(30, "Part two title")]
    public void The_special_hub_has_its_own_title_and_no_diagnosis_or_skip(int level, string title)
    {
        _game.Play($"""
            level {level}
            wait 0.5
            expect "{title}"
            expect-not "Asha Devi\nRead"
            expect-not "Make a diagnosis"
            expect-not "Skip investigation"
            expect "Start investigation"
            expect "Manage and monitor"
            """);
        Assert.Equal("Special critical message", _game.Find<CriticalScreenCreator>().msgBody!.Text);
        Assert.Equal("Next: manage the patient", _game.Object("NextStepSpecial").Require<Platform.Widgets.TextElement>().Text);
    }

    [Fact]
    public void Finishing_the_investigation_of_a_special_level_opens_the_management()
    {
        _game.Play(Scripts.ToInvestigation(29) + Scripts.PickBothSteps + Scripts.RunRightTests + """
            press "InvestigationContinue"
            wait 0.5
            """);
        Assert.True(_game.Driver.FindButton("ManageSpecial")!.Interactable);
        Assert.Equal("pink-button", _game.Driver.FindButton("ManageSpecial")!.TargetImage!.Sprite!.Name);
        Assert.Equal("green-button", _game.Driver.FindButton("StartInvestigationSpecial")!.TargetImage!.Sprite!.Name);
    }

    // The hub's markers sit beside the read, investigation and diagnosis rows; the management row has none.
    [Theory]
    [InlineData(5, true)]
    [InlineData(29, false)]
    [InlineData(30, false)]
    public void Finishing_the_investigation_points_at_the_diagnosis_only_where_it_is_shown(int level, bool diagnosisMarked)
    {
        _game.Play(Scripts.ToInvestigation(level) + Scripts.PickBothSteps + Scripts.RunRightTests + """
            press "InvestigationContinue"
            wait 0.5
            """);
        Assert.Equal(diagnosisMarked, _game.Object("DiagnosisMarker").ActiveInHierarchy);
        _game.Driver.AssertShowing("Make a diagnosis", diagnosisMarked);
        Assert.False(_game.Object("InvestigationMarker").ActiveInHierarchy);
    }

    [Fact]
    public void The_second_special_level_takes_its_success_message_from_the_level()
    {
        _game.Play("level 30\nwait 0.5");
        Assert.Equal("The 28-week visit went well", _game.Find<SuccessScreenCreator>().msgBody!.Text);
    }

    [Fact]
    public void Any_other_level_keeps_the_hub_as_it_is()
    {
        _game.Play("""
            level 5
            wait 0.5
            expect "Make a diagnosis"
            expect "Skip investigation"
            """);
        Assert.Equal("Asha Devi", _game.Find<PrimaryScreenCreator>().screenNameText!.Text);
        Assert.Equal("Time ran out for Asha", _game.Find<CriticalScreenCreator>().msgBody!.Text);
        Assert.Equal("Well done", _game.Find<SuccessScreenCreator>().msgBody!.Text);
        Assert.Equal(5, _game.Host.Session.Level_Id);
    }
}
