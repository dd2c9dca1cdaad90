using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>The in-level tutorial: labels that explain the controls, shown only in the first level.</summary>
public sealed class TutorialGameCreator : UIElementCreator
{
    public TextElement? home;
    public TextElement? back;
    public TextElement? scrore;
    public TextElement? pause;
    public TextElement? backButtonTutorialText;
    public TextElement? ttsButtonTutorialText;
    public TextElement? readCaseScenario;
    public TextElement? skip;
    public TextElement? swapCard;
    public TextElement? startAssesment;
    public TextElement? readReport;
    public TextElement? diagnosis;
    public TextElement? correctManagement;
    public TextElement? definitiveMgmntText;
    public TextElement? nextTip;
    public ScreenPanel? tutorialScreen;

    public override void SetupUI()
    {
        var firstLevel = Session.Level_Id == Session.firstLevelID;
        if (tutorialScreen is not null)
        {
            if (firstLevel) ScreenDirector.Show(tutorialScreen, false);
            else
            {
                Host.Log.Write("Not the first level");
                ScreenDirector.Hide(tutorialScreen, false);
            }
        }
        var texts = Texts();
        foreach (var (text, cell) in texts)
        {
            if (text is null) continue;
            if (cell is not null) text.Text = InterfaceText(cell);
            FontSlots.Apply(Session, text, FontRole.Body);
        }
        if (firstLevel)
        {
            if (Owner.GetComponent<ScreenPanel>() is { } own) ScreenDirector.Show(own, false);
            return;
        }
        foreach (var (text, _) in texts) text?.Owner.SetActive(false);
    }

    // T4 U4 V4 W4 and Y4 Z4 AA4 AC4 AD4.
    private static readonly string[] Bar = WorksheetLayout.Interface.LevelBarTutorial;
    private static readonly string[] Hub = WorksheetLayout.Interface.HubTutorial;

    private (TextElement? Text, string? Cell)[] Texts() => new (TextElement?, string?)[]
    {
        (home, Bar[0]), (back, Bar[1]), (scrore, Bar[2]), (pause, Bar[3]), (backButtonTutorialText, Hub[2]),
        (ttsButtonTutorialText, Hub[1]), (readCaseScenario, Hub[0]), (skip, Hub[3]), (swapCard, Hub[4]),
        (startAssesment, WorksheetLayout.Interface.TutorialStartAssessment), (readReport, null),
        (diagnosis, WorksheetLayout.Interface.TutorialDiagnosis), (correctManagement, WorksheetLayout.Interface.TutorialManagement),
        (definitiveMgmntText, WorksheetLayout.Interface.TutorialDefinitive), (nextTip, WorksheetLayout.Interface.TutorialNext),
    };
}
