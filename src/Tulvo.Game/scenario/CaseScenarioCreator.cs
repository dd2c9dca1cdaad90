using System.Collections;
using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenario;

/// <summary>The case description, with its copy for reading aloud and, on the first level, two delayed hints.</summary>
public sealed class CaseScenarioCreator : UIElementCreator
{
    public const float BackButtonHintSeconds = 25;
    public const float SpeechHintSeconds = 5;

    public TextElement? caseScenarioText;
    public TextElement? ttsText;
    public SceneObject? backButtonTutorial;
    public SceneObject? ttsButttonTutorial;

    public override void SetupUI()
    {
        FillTitle(screenNameText, WorksheetLayout.Interface.CaseTitle);
        var caseText = LevelText(WorksheetLayout.LevelData.CaseText);
        if (caseScenarioText is not null) caseScenarioText.Text = caseText;
        FontSlots.Apply(Session, caseScenarioText, FontRole.Body);
        if (ttsText is not null)
            ttsText.Text = Session.Language == LanguageType.Hindi
                ? ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.At(WorksheetLayout.LevelData.CaseText, rowNo), Session.hindiTTSsheetLoaded)
                : caseText;
    }

    public void InitiateBackButtonTutorial()
    {
        if (Session.Level_Id != Session.firstLevelID) return;
        StartSequence(ShowAfter(backButtonTutorial, BackButtonHintSeconds));
    }

    public void InitiateTTStutorial()
    {
        if (MuteSetting.IsMuted(Host.Prefs)) return;
        if (Session.Level_Id != Session.firstLevelID) return;
        StartSequence(ShowAfter(ttsButttonTutorial, SpeechHintSeconds));
    }

    private static IEnumerator ShowAfter(SceneObject? hint, float seconds)
    {
        yield return Wait.Seconds(seconds);
        hint?.SetActive(true);
    }
}
