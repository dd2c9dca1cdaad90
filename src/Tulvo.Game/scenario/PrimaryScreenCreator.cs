using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The scenario hub: names the case and offers the level's steps as buttons, unlocked one after the other.</summary>
public sealed class PrimaryScreenCreator : UIElementCreator
{
    public const int DrawingOrder = 2;

    public TextElement? readCaseSenarioBtnText;
    public TextElement? StartInvestigationBtnText;
    public TextElement? SkipBtnText;
    public TextElement? doADiagonosisBtnText;
    public TextElement? ManagaeNMonitorBtnText;
    public ScreenPanel? caseScenarioScreen;
    public ButtonElement? skipButton;
    public SceneObject? tutorialObject;

    public override void SetupUI()
    {
        if (screenNameText is not null) screenNameText.Text = LevelText(WorksheetLayout.LevelData.PatientName);
        FontSlots.ApplyTitle(Session, screenNameText);
        Label(readCaseSenarioBtnText, Ui.HubReadCase);
        Label(StartInvestigationBtnText, Ui.HubStartInvestigation);
        Label(SkipBtnText, Ui.HubSkipInvestigation);
        Label(doADiagonosisBtnText, Ui.HubDiagnosis);
        Label(ManagaeNMonitorBtnText, Ui.HubManage);
        SetDrawingOrder(Owner, DrawingOrder);
        if (Session.Level_Id == Session.firstLevelID)
        {
            Host.Log.Write("This is the first level");
            tutorialObject?.SetActive(true);
        }
    }

    public void GoToCaseScenario()
    {
        ScreenDirector.ClearHistory();
        if (caseScenarioScreen is null) return;
        SetDrawingOrder(caseScenarioScreen.Owner, DrawingOrder);
        ScreenDirector.Show(caseScenarioScreen);
    }

    /// <summary>Closes the skip choice: the investigation has begun.</summary>
    public void DisableSkipButton()
    {
        if (skipButton is not null)
        {
            if (imageHolder is not null)
                ImageHolder.SetLook(skipButton.TargetImage, imageHolder.greenButtonImages, ImageHolder.ButtonLook, nameof(ImageHolder.greenButtonImages));
            skipButton.Interactable = false;
        }
        Session.investigationStartTime = Session.minuteSpentThisSession;
    }

    internal static void SetDrawingOrder(SceneObject screen, int order) =>
        screen.GetOrAddComponent<CanvasLayer>().SortingOrder = order;

    private void Label(TextElement? text, string cell)
    {
        if (text is null) return;
        text.Text = InterfaceText(cell);
        FontSlots.Apply(Session, text, FontRole.ButtonLabel);
    }
}
