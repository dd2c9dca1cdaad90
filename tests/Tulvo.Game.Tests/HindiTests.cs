using Tulvo.Game.Scenario;
using Tulvo.Game.Tasks;
using Tulvo.Game.Tests.Support;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.Game.Tests;

/// <summary>A level in Hindi: the texts on screen from the level data, the spoken copies from the speech worksheet.</summary>
public sealed class HindiTests : IDisposable
{
    private readonly LevelSession _game;

    public HindiTests()
    {
        var book = SampleLevel.HindiWorkbook(3)
            .Level(3, Level.PatientName, "ch - vks lqfurk")
            .Interface("B3", "kq: djsa")
            .Speech(3, Level.CaseText, "spoken case")
            .Speech(3, Level.StepBlockStart(0) + Tulvo.Game.Content.WorksheetLayout.StepBlock.Reports, "spoken Hb");
        _game = new LevelSession(book);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Case_texts_are_shown_from_the_level_data_and_spoken_from_the_speech_worksheet()
    {
        _game.Play("language hindi\nlevel 3\nwait 0.5");
        var caseScreen = _game.Find<CaseScenarioCreator>();
        Assert.Equal("Asha is 32 weeks pregnant and has a headache.", caseScreen.caseScenarioText!.Text);
        Assert.Equal("spoken case", caseScreen.ttsText!.Text);
        Assert.Equal("spoken case", _game.Find<ScenarioAndReportsScreenCreator>().caseScenarioForTTS!.Text);
        Assert.True(_game.Find<PaitentProfileCreator>().isBaby);
        Assert.True(caseScreen.caseScenarioText.Font!.LegacyHindi);
    }

    [Fact]
    public void Start_captions_get_back_their_leading_apostrophe_and_reports_are_spoken_from_the_speech_worksheet()
    {
        _game.Play("language hindi\nlevel 3\nwait 1.5");
        var step = _game.Find<StepInitiationButton>();
        Assert.Equal("'kq: djsa", step.buttonLable!.Text);
        var tests = _game.FindAll<TestsAndExaminationScreenCreator>().Single(t => t.testStartCardList.Count == 2);
        Assert.Equal("spoken Hb", tests.reportListForTTS[0]);
        Assert.Equal("Hb 11 g/dl", tests.reportList[0]);
    }
}
