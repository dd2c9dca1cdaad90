/*
 * Builds one plan screen per call and wires it to a DefinitiveManagementScreenCreator, which gets
 * its texts, panels, template and worksheet columns from here. Build makes the screen and its
 * deck, then BuildSteps adds the label column and BuildDetails the sheet that trades places with
 * the deck. Clicks go back into the creator: choosing may bring up the doctor, details and back
 * swap the two panels. The level's Images, Doctor, DoctorPanel, SuccessPanel and Patient are read
 * from the shared parts, so they have to be set before the call.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The definitive management plan: the deck with its choose and details buttons on the left, the
/// plan's step labels on the right (pink: due, green: done with the chosen card's name). The
/// details panel covers the deck; in level 25 the partograph's details offer the plotting graph.
/// The special screen, reached from a second right management card, is the same layout.
/// </summary>
public static class DefinitiveManagementLayout
{
    public const string ScreenName = "DefinitiveManagementScreen";
    public const string SpecialScreenName = "DefinitiveManagementScreenSpecial";
    public const string ChooseButtonName = "ChooseDefinitive";
    public const string DetailsButtonName = "Details";
    public const string DetailsBackName = "DetailsBack";
    public const string PlottingButtonName = "PlotGraph";
    private const float DeckWidth = 900;
    private const float DeckTop = 208;
    private const float LabelWidth = 400;
    private const float LabelHeight = 76;
    private const float LabelSpacing = 8;

    /// <summary>
    /// Only the name tells the ordinary and the special screen apart; the rest of the build is the
    /// same for both. The caller gets the plotting button back because no panel is attached to it
    /// here, only a click handler.
    /// </summary>
    public static (ScreenPanel Panel, DefinitiveManagementScreenCreator Screen, ScreenButton Plotting) Build(TaskSceneParts tasks, string name)
    {
        var parts = tasks.Level;
        var (screen, panel) = LevelWidgets.Screen(parts.Root, name, shown: false, PrimaryScreenCreator.DrawingOrder);
        var plan = screen.AddComponent<DefinitiveManagementScreenCreator>();
        plan.imageHolder = parts.Images;
        plan.drScreenScript = parts.Doctor;
        plan.sucessScreen = parts.SuccessPanel;
        // These four are worksheet columns, not values: the creator is told where to look, so
        // moving a column in the worksheet means changing LevelColumns and not this layout.
        plan.coulmnToStartGettingCorrectData = Columns.DefinitiveStepCount;
        plan.coloumnFOrNoOfTotalCards = Columns.DefinitiveFeedbackCount;
        plan.coulmnToStartCorrectFeedBack = Columns.DefinitiveRightFeedback;
        plan.coulmnToStartWrongFeedBack = Columns.DefinitiveWrongFeedback;
        plan.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(Theme.Margin, 112, Theme.ScreenWidth - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        parts.Patient.screensToHideAtCrtical.Add(panel);

        // The deck has a panel of its own inside the screen. That lets the details sheet replace
        // the deck alone, while the heading and the step labels, which hang on the screen, stay in
        // view.
        var (holder, holderPanel, deck) = DeckLayout.Build(parts, screen, DefinitiveManagementScreenCreator.DeckPanelName, 0, DeckTop, DeckWidth, 820, Columns.DefinitiveDeckCount);
        deck.readsDetails = true;
        deck.coloumnStartDetailszList = Columns.DefinitiveDetails;
        var buttonWidth = 320f;
        // The two buttons share the deck's centre line at 450: this one ends half a gap before it
        // (450 - 320 - Gap / 2 is its left edge) and the details button starts half a gap after
        // it, so a change of width keeps the pair centred.
        var choose = LevelWidgets.Button(holder, ChooseButtonName, new Area(DeckWidth / 2 - buttonWidth - Theme.Gap / 2, DeckLayout.ButtonTop, buttonWidth, Theme.ButtonHeight), Theme.ToDo, Theme.OnPrimary);
        plan.chooseBtnText = choose.Label;
        choose.Navigation.Button.OnClick(() =>
        {
            // A false result means there is nothing for the doctor to comment on, so the handler
            // stops before his panel is shown. The choice has to run first, since its result
            // decides this.
            if (!plan.ChooseDefinitiveManagementCard()) return;
            parts.DoctorPanel.Show();
        });
        var detailsButton = LevelWidgets.Button(holder, DetailsButtonName, new Area(DeckWidth / 2 + Theme.Gap / 2, DeckLayout.ButtonTop, buttonWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        plan.detailsBtnText = detailsButton.Label;

        BuildSteps(screen, plan);
        var plotting = BuildDetails(parts, screen, plan, holderPanel, detailsButton.Navigation);

        // The ring starts 16 above DeckTop and is 136 high, so it ends at 208 - 16 + 136 = 328, 8
        // short of the step labels, which start at 208 + 128 = 336. Enlarging it or raising the
        // labels makes them overlap.
        plan.tutorialImage = LevelWidgets.TutorialRing(screen, "PlanTutorial", new Area(Theme.ScreenWidth - Theme.Margin - LabelWidth - 16, DeckTop - 16, LabelWidth + 32, 136));
        // Inset from the ring by more than its outline, and set smaller rather than run onto it.
        var hint = LevelWidgets.Text(plan.tutorialImage, "Hint", new Area(32, 16, LabelWidth - 32, 104), Theme.SmallSize, Theme.ToDo, TextAlign.Center);
        hint.ShrinkToFit = true;
        hint.MinFontSize = 16;
        // A list and not a single field, because each call of Build adds the hint of its own
        // screen.
        tasks.PlanHintTexts.Add(hint);
        return (panel, plan, plotting);
    }

    private static void BuildSteps(SceneObject screen, DefinitiveManagementScreenCreator plan)
    {
        var steps = screen.CreateChild("PlanSteps");
        // The height is reserved for the largest plan: MaxDefinitiveSteps rows of 76 + 8 = 84
        // each. The grid below uses the same two constants, so rows and reserved space stay in
        // step.
        steps.Rect.Place(Theme.ScreenWidth - Theme.Margin - LabelWidth, DeckTop + 128, LabelWidth, Columns.MaxDefinitiveSteps * (LabelHeight + LabelSpacing));
        var grid = steps.AddComponent<GridLayout>();
        grid.columnWidths = new[] { LabelWidth };
        grid.rowHeight = LabelHeight;
        grid.spacing = LabelSpacing;
        plan.stepsLablePanel = steps;

        var templates = screen.CreateChild("PlanTemplates");
        // The inactive holder keeps the template out of sight; a label only shows once it sits
        // under an active parent such as the step panel.
        templates.SetActive(false);
        plan.stepLable = StepLabelTemplate.Build(templates, "PlanStep", LabelWidth, LabelHeight, lookOverBase: false);
    }

    /// <summary>
    /// Builds the sheet over the deck's place and links both directions of the swap. It takes the
    /// deck's panel and the details button as arguments because the links need both sides to exist.
    /// </summary>
    private static ScreenButton BuildDetails(LevelSceneParts parts, SceneObject screen, DefinitiveManagementScreenCreator plan, ScreenPanel deckPanel, ScreenButton detailsButton)
    {
        var details = screen.CreateChild("CardDetails");
        details.Rect.Place(Theme.Margin, DeckTop, DeckWidth - Theme.Margin, 780);
        var panel = LevelWidgets.Panel(details, shown: false);
        // The sheet is a panel separate from the screen's, so it is entered in the critical list
        // as well.
        parts.Patient.screensToHideAtCrtical.Add(panel);
        const float width = DeckWidth - Theme.Margin;
        LevelWidgets.Box(details, "Sheet", Theme.Surface, Theme.Radius, shadow: true);
        plan.detailsTextHeading = LevelWidgets.Text(details, "DetailsHeading", new Area(40, 32, width - 80, 72), Theme.HeadingSize, Theme.Primary, TextAlign.TopLeft, bold: true);
        plan.detailsTextBody = LevelWidgets.Text(details, "DetailsBody", new Area(40, 120, width - 80, 520), Theme.BodySize, Theme.Ink, TextAlign.TopLeft);
        // The body has a fixed window of 520, from 120 to 640 on the sheet; longer details scroll
        // inside it and do not run into the buttons.
        LevelWidgets.Scrolling(plan.detailsTextBody.Owner, plan.detailsTextBody);
        var back = BackControl.Mark(LevelWidgets.Button(details, DetailsBackName, new Area(40, 780 - 40 - Theme.ButtonHeight, 320, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary));
        plan.backBtnText = back.Label;
        // The button says what it opens.
        var plotting = LevelWidgets.Button(details, PlottingButtonName, new Area(width - 40 - 420, 780 - 40 - Theme.ButtonHeight, 420, Theme.ButtonHeight), Theme.ToDo, Theme.OnPrimary);
        plotting.Object.AddComponent<InterfaceLabel>().Bind(plotting.Label, Content.WorksheetLayout.Interface.PartographOpen, FontRole.ButtonLabel);
        // Off from the start, so that a card's details show no plotting button unless it is
        // switched on through the reference handed to the plan below.
        plotting.Object.SetActive(false);
        plan.plottinButton = plotting.Navigation;
        plotting.Navigation.Button.OnClick(plan.PlotingGraphUpdateSorting);

        // Opening and closing mirror each other: each button hides the panel that the other one
        // shows. Change one pair without the other and the deck and the sheet end up both visible
        // or both hidden.
        detailsButton.Button.OnClick(plan.ShowCardDetails);
        detailsButton.PanelsToHide.Add(deckPanel);
        detailsButton.PanelsToShow.Add(panel);
        back.Navigation.Button.OnClick(plan.CloseCardDetails);
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(deckPanel);
        return plotting.Navigation;
    }
}
