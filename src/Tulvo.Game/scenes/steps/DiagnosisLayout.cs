/*
 * Builds the diagnosis screen, its confirmation dialog and the two verdict dialogs, and links them
 * into one path. The choose button only opens the confirmation; its yes button runs
 * ChooseDiagnosisCard on the DiagnosisScreenCreator, which holds both verdict panels. The right
 * verdict advances the hub's steps and goes on to patient management, the wrong one leads to the
 * critical screen. The hub's buttons and marker, the reports panel and the critical panel are read
 * while building, so they must be made earlier; the management screen is only looked up on a
 * click.
 */
using Tulvo.Game.Session;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The diagnosis: the deck with its choose button on the left, the way back to the reports on the
/// right; choosing asks for confirmation first. The right and the wrong diagnosis each have a screen.
/// </summary>
public static class DiagnosisLayout
{
    public const string ChooseButtonName = "ChooseDiagnosis";
    public const string ConfirmScreen = "DiagnosisConfirmation";
    public const string ConfirmYesName = "ConfirmDiagnosisYes";
    public const string ConfirmNoName = "ConfirmDiagnosisNo";
    public const string RightScreen = "RightDiagnosisScreen";
    public const string WrongScreen = "WrongDiagnosisScreen";
    public const string ToManagementName = "ToPatientManagement";
    public const string ToCriticalName = "ToCriticalScreen";
    public const string BackToReportsName = "BackToReports";
    private const float DeckWidth = 940;
    private const float DeckTop = 232;

    public static void Build(TaskSceneParts tasks)
    {
        var parts = tasks.Level;
        var (screen, panel) = LevelWidgets.Screen(parts.Root, ReportsLayout.DiagnosisScreenName, shown: false, PrimaryScreenCreator.DrawingOrder);
        var diagnosis = screen.AddComponent<DiagnosisScreenCreator>();
        diagnosis.imageHolder = parts.Images;
        // This screen has a StepAdvance of its own, apart from the hub's. Its targets are set at
        // the end of Build and it runs when the player leaves the right verdict.
        var steps = screen.AddComponent<StepAdvance>();
        steps.imageHolder = parts.Images;
        diagnosis.patientPrfileScript = parts.Patient;
        diagnosis.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(Theme.Margin, 112, Theme.ScreenWidth - 2 * Theme.Margin, 64), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        // As wide as the deck less the margin, so the instruction is centred over the deck's side
        // and not over the whole screen as the heading is.
        diagnosis.theDiagnosisText = LevelWidgets.Text(screen, "Instruction", new Area(Theme.Margin, 176, DeckWidth - Theme.Margin, 48), Theme.BodySize, Theme.SecondaryInk, TextAlign.Center);
        parts.Patient.screensToHideAtCrtical.Add(panel);

        var (holder, _, _) = DeckLayout.Build(parts, screen, "DiagnosisCardHolder", 0, DeckTop, DeckWidth, 800, Columns.DiagnosisDeckCount);
        var choose = DeckLayout.ChooseButton(holder, ChooseButtonName);
        diagnosis.chooseBtnText = choose.Label;

        // The right column takes what the deck leaves: it starts one gap after 940 and ends at the
        // screen's margin. Widening the deck narrows the reports card and the hint together.
        const float sideX = DeckWidth + Theme.Gap;
        const float sideWidth = Theme.ScreenWidth - sideX - Theme.Margin;
        var side = LevelWidgets.Box(screen, "ReportsCard", new Area(sideX, DeckTop + 96, sideWidth, 360), Theme.Surface, Theme.Radius, shadow: true).Owner;
        diagnosis.back2ALlReportsLblText = LevelWidgets.Text(side, "BackToReportsLabel", new Area(32, 32, sideWidth - 64, 168), Theme.BodySize, Theme.Ink, TextAlign.Center);
        var back = BackControl.Mark(LevelWidgets.Button(side, BackToReportsName, new Area(32, 360 - 32 - Theme.ButtonHeight, sideWidth - 64, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary));
        diagnosis.back2ALlReportsBtnText = back.Label;
        // The caption must stay on one line, so wrapping is off and a long translation is set
        // smaller instead, down to Theme.LeastSize.
        back.Label.ShrinkToFit = true;
        back.Label.Wrap = false;
        back.Label.MinFontSize = Theme.LeastSize;
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.ReportsPanel);

        // Placed under the reports card: the card ends at 232 + 96 + 360 = 688 and the ring starts
        // at 232 + 480 = 712, which leaves 24 between them.
        var hint = LevelWidgets.Ring(screen, "DiagnosisTutorial", new Area(sideX, DeckTop + 480, sideWidth, 200), Theme.Surface, Theme.Radius).Owner;
        tasks.DiagnosisHintText = LevelWidgets.Text(hint, "Hint", new Area(24, 16, sideWidth - 48, 168), Theme.BodySize, Theme.ToDo, TextAlign.Center);
        // Takes the whole ring away when it starts in a level other than the first, text included,
        // because the text is a child of the ring.
        hint.AddComponent<FirstLevelHint>();

        BuildConfirmation(parts, diagnosis, choose.Navigation);
        // The out arguments write straight into the creator's text fields, which C# allows for
        // fields but not for properties. The last one hands back the button, whose links differ
        // between the two verdicts and are therefore made below.
        diagnosis.correctDiagnosisScreen = BuildOutcome(parts, RightScreen, Theme.Done, ToManagementName, out diagnosis.CorrectScreenHeading, out diagnosis.correctDiagnosisText, out diagnosis.goToPatientManagementText, out var toManagement);
        diagnosis.wrongDagnosisScreen = BuildOutcome(parts, WrongScreen, Theme.Critical, ToCriticalName, out diagnosis.WrongScreenHeading, out diagnosis.wronmgDiagnosisText, out diagnosis.gotOCriticalBtnText, out var toCritical);
        toManagement.PanelsToHide.Add(diagnosis.correctDiagnosisScreen);
        toManagement.Button.OnClick(steps.ActivateNextStep);
        // The lambda reads tasks.Management at the time of the click, so the management screen may
        // be built after this one. A method group taken from it here would need it already.
        toManagement.Button.OnClick(() => tasks.Management.GoToPatientManagment());
        toCritical.PanelsToHide.Add(diagnosis.wrongDagnosisScreen);
        // Unlike the management screen, the critical panel is fetched at once and its reference
        // stored, so tasks.Critical must be able to supply it during this build.
        toCritical.PanelsToShow.Add(tasks.Critical(OutcomeLayouts.CriticalDiagnosis));
        // Both verdicts are dialogs under the root and not children of the diagnosis screen, so
        // hiding that screen does not hide them and each needs its own entry.
        parts.Patient.screensToHideAtCrtical.Add(diagnosis.correctDiagnosisScreen);
        parts.Patient.screensToHideAtCrtical.Add(diagnosis.wrongDagnosisScreen);

        // Finishing the diagnosis moves the hub on by one step: managing is opened, the diagnosis
        // is closed and its marker goes. These are objects of the hub, changed while the hub
        // itself may be hidden.
        steps.toActivate = parts.ManageButton.Button;
        steps.toDeactivate = parts.DiagnosisButton.Button;
        steps.indicatorToDeactivate = parts.DiagnosisMarker;
    }

    /// <summary>
    /// Puts a question between the choose button and the judgement. The choose button gets no click
    /// handler, only a panel to show, so the card is not judged until the player says yes.
    /// </summary>
    private static void BuildConfirmation(LevelSceneParts parts, DiagnosisScreenCreator diagnosis, ScreenButton choose)
    {
        const float width = 960, height = 440;
        var (_, panel, surface) = LevelWidgets.Dialog(parts.Root, ConfirmScreen, width, height, OutcomeLayouts.DrawingOrder);
        diagnosis.diagnosisWarningText = LevelWidgets.Text(surface, "Warning", new Area(48, 48, width - 96, 200), Theme.HeadingSize, Theme.Warning, TextAlign.Center, bold: true);
        diagnosis.diagnosisWarningText.ShrinkToFit = true;
        diagnosis.diagnosisWarningText.MinFontSize = 28;
        var (yes, no) = LevelWidgets.Answers(surface, panel, ConfirmYesName, ConfirmNoName);
        diagnosis.yesText = yes.Label;
        diagnosis.noText = no.Label;
        choose.PanelsToShow.Add(panel);
        yes.Navigation.PanelsToHide.Add(panel);
        // Yes also closes the dialog through its panel list; otherwise the question would stay up
        // beside the verdict.
        yes.Navigation.Button.OnClick(diagnosis.ChooseDiagnosisCard);
        parts.Patient.screensToHideAtCrtical.Add(panel);
    }

    /// <summary>
    /// Both verdicts share this frame and differ in name, accent and button. The caller receives
    /// the texts to fill and the button to link, since the panel alone gives no way to reach them.
    /// </summary>
    private static ScreenPanel BuildOutcome(LevelSceneParts parts, string name, Rgba accent, string buttonName,
        out TextElement? heading, out TextElement? message, out TextElement? caption, out ScreenButton button)
    {
        const float width = 960, height = 560;
        var (_, panel, surface) = LevelWidgets.Dialog(parts.Root, name, width, height, OutcomeLayouts.DrawingOrder);
        var (title, body, go) = OutcomeLayouts.Frame(surface, accent, buttonName, 560);
        // The verdict is a short sentence: it is set as large as the heading.
        body.FontSize = Theme.Size(parts.Root.Host.Session, Theme.HeadingSize);
        // A long verdict may be set smaller than the heading size given above, but not below 28,
        // the same floor the confirmation's warning has.
        body.MinFontSize = 28;
        heading = title;
        message = body;
        caption = go.Label;
        button = go.Navigation;
        return panel;
    }
}
