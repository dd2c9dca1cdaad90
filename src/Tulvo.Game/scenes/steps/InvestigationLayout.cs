/*
 * Builds the investigation screen in two arrangements: picking cards from the deck, then running
 * the picked steps. BuildDeck, BuildSteps and BuildHourglass each add an area and hand its objects
 * to the one InvestigationScreenCreator, which also receives templates and empty markers for the
 * places the areas move to. The continue button returns to the hub, and a StepAdvance holds which
 * hub steps open and close on completion. The hub must be built first, because its panel, buttons
 * and markers are read here.
 */
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The investigation screen: the deck (three cards in perspective) with its choose button on the
/// left, the step slots on the right; once every step is picked the slots move to the middle with
/// their start buttons and the hourglass panel with the continue button comes up beside them.
/// </summary>
public static class InvestigationLayout
{
    public const string ChooseButtonName = "ChooseInvestigation";
    public const string ContinueButtonName = "InvestigationContinue";
    private const float DeckWidth = 940;
    private const float DeckTop = 176;
    private const float DeckHeight = 800;
    private const float LabelWidth = 400;
    private const float StepButtonWidth = 240;
    private const float RowHeight = Theme.ButtonHeight;
    /// <summary>
    /// Room for a label and its start button side by side. The slots have this full width from the
    /// beginning, although at first only the label column is meant to be in view.
    /// </summary>
    private const float StepsWidth = LabelWidth + Theme.Gap + StepButtonWidth;
    /// <summary>
    /// The 16 is the grid's row spacing set in BuildSteps; change both together, or the reserved
    /// height no longer fits the largest number of steps.
    /// </summary>
    private const float StepsHeight = WorksheetLayout.LevelColumns.MaxInvestigationSteps * (RowHeight + 16);

    public static void Build(LevelSceneParts parts)
    {
        var (screen, panel) = LevelWidgets.Screen(parts.Root, InvestigationScreenCreator.ScreenName, shown: false, PrimaryScreenCreator.DrawingOrder);
        var investigation = screen.AddComponent<InvestigationScreenCreator>();
        investigation.imageHolder = parts.Images;
        var steps = screen.AddComponent<StepAdvance>();
        steps.imageHolder = parts.Images;
        // The creator gets the StepAdvance itself, as no button built here calls it; its targets
        // are filled in further down, once the areas are built.
        investigation.stepAdvance = steps;
        investigation.coloumnForNoOfCardsInStack = Columns.InvestigationDeckCount;
        investigation.coloumnForNoOfCorrectCards = Columns.InvestigationRightCards;
        investigation.coulmnToStartCorrectFeedBack = Columns.InvestigationRightFeedback;
        investigation.coulmnToStartWrongFeedBack = Columns.InvestigationWrongFeedback;
        investigation.patientProfileScript = parts.Patient;
        investigation.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(Theme.Margin, 112, Theme.ScreenWidth - 2 * Theme.Margin, 64), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        // The heading has a single strip 64 high directly above the deck (112 + 64 = 176,
        // DeckTop), so a long text shrinks, down to 32, and does not grow into the cards.
        investigation.screenNameText.ShrinkToFit = true;
        investigation.screenNameText.MinFontSize = 32;
        parts.Patient.screensToHideAtCrtical.Add(panel);

        BuildDeck(parts, screen, investigation);
        BuildSteps(screen, investigation);
        BuildHourglass(parts, screen, investigation, panel);
        investigation.stepScreenTemplate = TestsScreenTemplate.Build(parts);

        // The counterpart of the hub's own advance: that one opened the investigation and the
        // skip, this one closes both and opens the diagnosis, moving the marker along.
        steps.toActivate = parts.DiagnosisButton.Button;
        steps.toDeactivate = parts.StartInvestigationButton.Button;
        steps.toDeactivate2 = parts.SkipButton.Button;
        steps.indicatorToActivate = parts.DiagnosisMarker;
        steps.indicatorToDeactivate = parts.InvestigationMarker;
        parts.InvestigationPanel = panel;
        parts.Investigation = investigation;
    }

    /// <summary>
    /// Builds the deck in a panel of its own, so it can come and go while the step slots, which
    /// hang on the screen, remain visible.
    /// </summary>
    private static void BuildDeck(LevelSceneParts parts, SceneObject screen, InvestigationScreenCreator investigation)
    {
        var (holder, holderPanel, _) = DeckLayout.Build(parts, screen, InvestigationScreenCreator.DeckPanelName,
            0, DeckTop, DeckWidth, DeckHeight, Columns.InvestigationDeckCount, investigationDeck: true);
        // Starts hidden although the screen is hidden too: the hub's start buttons show both by
        // name, and showing the screen alone does not bring up the deck.
        holderPanel.Hide(false);

        var choose = DeckLayout.ChooseButton(holder, ChooseButtonName);
        investigation.chooseBtnText = choose.Label;
        choose.Navigation.Button.OnClick(() =>
        {
            // The choice must be made before the doctor's state is read, since that state is how
            // the handler learns the result.
            investigation.ChooseInvestigationCard();
            // The doctor comes only when the choice was judged; an already accepted card just returns to the deck.
            if (parts.Doctor.closed) return;
            holderPanel.Hide();
            parts.DoctorPanel.Show();
        });
    }

    /// <summary>
    /// Builds the slots' container and the two templates for a row, a label and a start button,
    /// whose widths match the grid's two columns in that order.
    /// </summary>
    private static void BuildSteps(SceneObject screen, InvestigationScreenCreator investigation)
    {
        var steps = screen.CreateChild("StepSlots");
        // Only the label column is set against the right margin; the container runs on by a gap
        // and 240 more, so the start buttons fall beyond the margin until the slots move to their
        // final place.
        steps.Rect.Place(Theme.ScreenWidth - Theme.Margin - LabelWidth, DeckTop + 16, StepsWidth, StepsHeight);
        var grid = steps.AddComponent<GridLayout>();
        grid.columnWidths = new[] { LabelWidth, StepButtonWidth };
        grid.rowHeight = RowHeight;
        grid.spacing = 16;
        investigation.stepsLablePanel = steps;
        // An empty object of the same size, which records where the slots go once picking is over.
        // Moving it changes the second arrangement without touching the first.
        investigation.stepLableFinalPosition = Marker(screen, "StepSlotsFinalPlace", Theme.Margin + 32, 232, StepsWidth, StepsHeight);

        var templates = screen.CreateChild("StepTemplates");
        templates.SetActive(false);
        investigation.stepLableTemplate = StepLabelTemplate.Build(templates, "StepLabel", LabelWidth, RowHeight, lookOverBase: true);

        var button = LevelWidgets.Button(templates, "StepButton", new Area(0, 0, StepButtonWidth, RowHeight), Theme.Primary, Theme.OnPrimary);
        // The bar lies inside the button and fills from 0 as a share of its width. It must not
        // catch the pointer, or it would take the clicks meant for the button under it.
        var progress = LevelWidgets.Box(button.Object, "Progress", Theme.Done, Theme.Radius);
        progress.Fill = FillMethod.Horizontal;
        progress.FillAmount = 0;
        progress.CatchesPointer = false;
        // The bar was added after the label and would cover it, so the label is moved to the end
        // to be drawn on top.
        button.Label.Owner.SetAsLastSibling();
        var tracker = button.Object.AddComponent<StepInitiationButton>();
        tracker.overallProgressBar = progress;
        tracker.buttonLable = button.Label;
        button.Navigation.Button.OnClick(tracker.RemoveTutorial);
        button.Object.AddComponent<RevealAfterPicking>();
        investigation.stepButtonTemplate = button.Object;
    }

    /// <summary>
    /// Builds the status panel that accompanies the running tests: a light, a status line, a note
    /// on the next step and the way back to the hub.
    /// </summary>
    private static void BuildHourglass(LevelSceneParts parts, SceneObject screen, InvestigationScreenCreator investigation, ScreenPanel panel)
    {
        const float width = 520, height = 560;
        // Starts at 1200 and ends at 232, as set by the marker below. Both have the same x and
        // size, so the panel travels 968 straight up.
        var box = LevelWidgets.Box(screen, "HourglassPanel", new Area(Theme.ScreenWidth - Theme.Margin - width, 1200, width, height), Theme.Surface, Theme.Radius, shadow: true).Owner;
        investigation.hourglassNBtnPanel = box;
        box.AddComponent<RevealAfterPicking>();
        investigation.buttonsFinalPosition = Marker(screen, "HourglassFinalPlace", Theme.ScreenWidth - Theme.Margin - width, 232, width, height);

        investigation.hourglassImage = Signal(box, "Hourglass", width, Theme.Warning);
        investigation.tickImage = Signal(box, "Tick", width, Theme.Done);
        investigation.tickImage.SetActive(false);
        investigation.testRunningOrFinishedText = LevelWidgets.Text(box, "Status", new Area(32, 208, width - 64, 120), Theme.BodySize, Theme.Ink, TextAlign.Center);
        parts.DiagnosisTextOnInvestigation = LevelWidgets.Text(box, "NextStep", new Area(32, 328, width - 64, 48), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center);
        // Shares its area with the text above, so only one of the two may be active; this one
        // starts switched off.
        parts.ReplacementManagementText = LevelWidgets.Text(box, "NextStepSpecial", new Area(32, 328, width - 64, 48), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center);
        parts.ReplacementManagementText.Owner.SetActive(false);

        // Not pressable at first, since the tests have yet to finish; the creator holds the button
        // and can release it.
        var next = LevelWidgets.Button(box, ContinueButtonName, new Area(48, height - 48 - Theme.ButtonHeight, width - 96, Theme.ButtonHeight), Theme.Done, Theme.OnPrimary, interactable: false);
        investigation.completedBtnText = next.Label;
        investigation.next2PrimaryButton = next.Navigation.Button;
        // Waiting and Completed are two states of the same button and only one is on at a time,
        // beginning with Waiting. As with the start button, the label goes last so that neither
        // covers it.
        investigation.waitingBtnBG = LevelWidgets.Box(next.Object, "Waiting", Rgba.Transparent).Owner;
        investigation.completedBtnBG = LevelWidgets.Box(next.Object, "Completed", Rgba.Transparent).Owner;
        investigation.completedBtnBG.SetActive(false);
        next.Label.Owner.SetAsLastSibling();
        next.Navigation.PanelsToHide.Add(panel);
        next.Navigation.PanelsToShow.Add(parts.HubPanel);
    }

    // A large round light: amber while tests run, green when all are done.
    private static SceneObject Signal(SceneObject box, string name, float width, Rgba color)
    {
        // The corner radius is half the side (72 of 144), which makes the square a circle; the
        // inner one does the same with 36 of 72. An inset of (144 - 72) / 2 = 36 leaves an even
        // ring. In the panel of 520 the light stands at (520 - 144) / 2 = 188.
        var light = LevelWidgets.Box(box, name, new Area((width - 144) / 2, 40, 144, 144), color, 72);
        light.CatchesPointer = false;
        LevelWidgets.Box(light.Owner, "Inner", new Area(36, 36, 72, 72), Theme.Surface, 36).CatchesPointer = false;
        return light.Owner;
    }

    /// <summary>
    /// Creates an object with a place and a size but nothing to draw, used as a target for a later
    /// move.
    /// </summary>
    private static SceneObject Marker(SceneObject screen, string name, float x, float y, float width, float height)
    {
        var marker = screen.CreateChild(name);
        marker.Rect.Place(x, y, width, height);
        return marker;
    }
}
