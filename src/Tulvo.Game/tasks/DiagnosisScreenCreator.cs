using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// The diagnosis: one card chosen from the level's diagnosis deck. The right card earns 10 points
/// and opens the right-diagnosis screen; any other ends the level with the patient critical.
/// </summary>
public sealed class DiagnosisScreenCreator : UIElementCreator
{
    public const int RightDiagnosisPoints = 10;

    public CardSwipePanel? cardSwipePanel;
    public int correctDiagnosisCardId;
    public ScreenPanel? correctDiagnosisScreen;
    public ScreenPanel? wrongDagnosisScreen;
    public PaitentProfileCreator? patientPrfileScript;
    public TextElement? CorrectScreenHeading;
    public TextElement? WrongScreenHeading;
    public TextElement? back2ALlReportsBtnText;
    public TextElement? back2ALlReportsLblText;
    public TextElement? chooseBtnText;
    public TextElement? theDiagnosisText;
    public TextElement? diagnosisWarningText;
    public TextElement? yesText;
    public TextElement? noText;
    public TextElement? correctDiagnosisText;
    public TextElement? goToPatientManagementText;
    public TextElement? wronmgDiagnosisText;
    public TextElement? gotOCriticalBtnText;

    public override void SetupUI()
    {
        foreach (var (heading, cell) in new[] { (screenNameText, Ui.DiagnosisTitle), (CorrectScreenHeading, Ui.RightDiagnosisTitle), (WrongScreenHeading, Ui.WrongDiagnosisTitle) })
        {
            Fill(heading, cell);
            FontSlots.Apply(Session, heading, FontRole.Heading, FontRole.ButtonLabel);
        }
        Fill(back2ALlReportsBtnText, Ui.DiagnosisBackButton);
        Fill(back2ALlReportsLblText, Ui.DiagnosisBackLabel);
        Fill(chooseBtnText, Ui.ChooseButton);
        Fill(theDiagnosisText, Ui.DiagnosisText);
        Fill(diagnosisWarningText, Ui.DiagnosisWarning);
        Fill(yesText, Ui.Yes);
        Fill(noText, Ui.No);
        Fill(correctDiagnosisText, Ui.RightDiagnosisText);
        Fill(goToPatientManagementText, Ui.RightDiagnosisButton);
        Fill(wronmgDiagnosisText, Ui.WrongDiagnosisText);
        Fill(gotOCriticalBtnText, Ui.WrongDiagnosisButton);
        foreach (var text in new[] { theDiagnosisText, diagnosisWarningText, correctDiagnosisText, wronmgDiagnosisText })
            FontSlots.Apply(Session, text, FontRole.Heading, FontRole.ButtonLabel);
        foreach (var caption in new[] { back2ALlReportsBtnText, back2ALlReportsLblText, chooseBtnText, yesText, noText, goToPatientManagementText, gotOCriticalBtnText })
            FontSlots.Apply(Session, caption, FontRole.ButtonLabel);

        PrimaryScreenCreator.SetDrawingOrder(Owner, PrimaryScreenCreator.DrawingOrder);
        cardSwipePanel = Owner.GetComponentInChildren<CardSwipePanel>();
        correctDiagnosisCardId = LevelInt(WorksheetLayout.LevelData.RightDiagnosis);
    }

    /// <summary>Commits the middle card as the diagnosis; the confirmation's yes calls it.</summary>
    public void ChooseDiagnosisCard()
    {
        if (Required(cardSwipePanel)?.middleCard?.GetComponent<SwipeCard>() is not { } card) return;
        if (Owner.GetComponent<ScreenPanel>() is { } panel) ScreenDirector.Hide(panel);
        if (card.cardId == correctDiagnosisCardId)
        {
            StartSequence(PendingEnding.After(Session, Wait.NextFrame, ShowRightDiagnosis));
            return;
        }
        Session.AddWrongChoiceCountIn(GameManager.WrongChoiceInDiagnosis);
        StartSequence(PendingEnding.After(Session, Wait.NextFrame, EndWithWrongDiagnosis));
    }

    private void ShowRightDiagnosis()
    {
        ScreenDirector.ClearHistory();
        HomeControl.Hide(Host);
        if (correctDiagnosisScreen is not null) ScreenDirector.Show(correctDiagnosisScreen);
        Session.AddScore(RightDiagnosisPoints);
        Session.diagnosis_time_completion = TimeStamps.CompletionNow(Host.Clock);
        Host.Log.Write(Session.diagnosis_time_completion);
    }

    private void EndWithWrongDiagnosis()
    {
        if (!Session.Ending.WrongDiagnosis()) return;
        if (patientPrfileScript is not null) patientPrfileScript.timeLeft = 0;
        ScreenDirector.ClearHistory();
        HomeControl.Hide(Host);
        if (wrongDagnosisScreen is not null) ScreenDirector.Show(wrongDagnosisScreen);
    }

    private void Fill(TextElement? text, string cell)
    {
        if (text is not null) text.Text = InterfaceText(cell);
    }
}
