/*
 * Builds the level's starting screen and the buttons that the later screens open and close as the
 * player advances. Build stores the buttons, markers, panel and StepAdvance in the shared
 * LevelSceneParts, from which the investigation and diagnosis layouts take them, so it has to run
 * before those. Some targets do not exist yet at that point: the investigation is therefore linked
 * by name, and Link adds the case, skip and reports panels afterwards. Until Link has run, the
 * skip and diagnosis buttons lead nowhere.
 */
using Tulvo.Game.Progression;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The scenario hub: the case's title and the level's steps as a column of buttons. Only reading
/// the case is open at first; each finished task opens the next step.
/// </summary>
public static class HubLayout
{
    public const string ScreenName = "PrimaryScreen";
    private const float ButtonWidth = 720;
    private const float FirstButtonY = 232;
    private const float Pitch = Theme.ButtonHeight + Theme.Gap + 8;

    public static void Build(LevelSceneParts parts)
    {
        var (screen, panel) = LevelWidgets.Screen(parts.Root, ScreenName, shown: true, PrimaryScreenCreator.DrawingOrder);
        var hub = screen.AddComponent<PrimaryScreenCreator>();
        hub.imageHolder = parts.Images;
        parts.HubSteps = screen.AddComponent<StepAdvance>();
        parts.HubSteps.imageHolder = parts.Images;
        hub.screenNameText = LevelWidgets.Text(screen, "Title", new Area(Theme.Margin, 128, Theme.ScreenWidth - 2 * Theme.Margin, 72),
            Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);

        var x = (Theme.ScreenWidth - ButtonWidth) / 2;
        // Places a button by its row, at 232 + row * Pitch, so the third row (row 2) lies two
        // pitches below the first. The open flag decides whether it can be pressed at the start;
        // the caption comes back separately because the hub component fills it in.
        ScreenButton Step(string name, int row, bool open, out TextElement label)
        {
            var button = LevelWidgets.Button(screen, name, new Area(x, FirstButtonY + row * Pitch, ButtonWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, open);
            label = button.Label;
            return button.Navigation;
        }
        // A marker rides on its step's button, so it follows the button when the column closes up.
        SceneObject MarkerAt(string name, ScreenButton step, bool shown) =>
            LevelWidgets.Marker(step.Owner, name, -48, (Theme.ButtonHeight - 24) / 2, shown);

        parts.ReadCaseButton = Step("ReadCase", 0, true, out hub.readCaseSenarioBtnText);
        parts.StartInvestigationButton = Step("StartInvestigation", 1, false, out hub.StartInvestigationBtnText);
        // The special variant shares row 1 with the ordinary button, as ManageSpecial shares row
        // 4. Only one of each pair may be active, or they would lie on top of each other; both
        // variants are switched off below.
        parts.StartInvestigationButtonSpecial = Step("StartInvestigationSpecial", 1, false, out _);
        parts.SkipButton = Step("SkipInvestigation", 2, false, out hub.SkipBtnText);
        parts.DiagnosisButton = Step("Diagnosis", 3, false, out hub.doADiagonosisBtnText);
        parts.ManageButton = Step("Manage", 4, false, out hub.ManagaeNMonitorBtnText);
        parts.ManageButtonSpecial = Step("ManageSpecial", 4, false, out _);
        parts.StartInvestigationButtonSpecial.Owner.SetActive(false);
        parts.ManageButtonSpecial.Owner.SetActive(false);
        // The first step is the one to do: it starts in the "to do" look.
        parts.ReadCaseButton.Button.TargetImage!.Sprite = parts.Images.pinkButtonImages[Content.ImageHolder.ButtonLook];

        parts.ReadCaseMarker = MarkerAt("ReadCaseMarker", parts.ReadCaseButton, true);
        parts.InvestigationMarker = MarkerAt("InvestigationMarker", parts.StartInvestigationButton, false);
        parts.DiagnosisMarker = MarkerAt("DiagnosisMarker", parts.DiagnosisButton, false);
        // Top and pitch repeat the values used to place the buttons, so a column with all its rows
        // keeps the same spacing. The rows are added from top to bottom, with each variant next to
        // the button it stands in for.
        var column = screen.AddComponent<ClosingColumn>();
        column.top = FirstButtonY;
        column.pitch = Pitch;
        foreach (var step in new[] { parts.ReadCaseButton, parts.StartInvestigationButton, parts.StartInvestigationButtonSpecial, parts.SkipButton, parts.DiagnosisButton, parts.ManageButton, parts.ManageButtonSpecial })
            column.rows.Add(step.Owner);

        hub.skipButton = parts.SkipButton.Button;
        // Closing the case opens the investigation and the skip.
        parts.HubSteps.toActivate = parts.StartInvestigationButton.Button;
        // Two steps open together here, because the player may either investigate or skip. The
        // investigation's own StepAdvance later closes both.
        parts.HubSteps.toActivate2 = parts.SkipButton.Button;
        parts.HubSteps.toDeactivate = parts.ReadCaseButton.Button;
        parts.HubSteps.indicatorToActivate = parts.InvestigationMarker;
        parts.HubSteps.indicatorToDeactivate = parts.ReadCaseMarker;

        parts.ReadCaseButton.Button.OnClick(hub.GoToCaseScenario);
        parts.ReadCaseButton.PanelsToHide.Add(panel);
        // Both variants get the same links, so swapping one for the other does not change the
        // path. Starting also disables the skip, since the two are alternatives.
        foreach (var start in new[] { parts.StartInvestigationButton, parts.StartInvestigationButtonSpecial })
        {
            start.Button.OnClick(hub.DisableSkipButton);
            start.PanelsToHide.Add(panel);
            // The investigation layout needs the hub's buttons and is built later, so its panels
            // can only be named here. Two names are needed: the deck has its own panel, which
            // starts hidden and would stay so if only the screen were shown.
            start.PanelsToShowByName.Add(new PanelRef(Tasks.InvestigationScreenCreator.ScreenName, LevelSceneNames.LevelCategory));
            start.PanelsToShowByName.Add(new PanelRef(Tasks.InvestigationScreenCreator.DeckPanelName, LevelSceneNames.LevelCategory));
        }
        parts.DiagnosisButton.PanelsToHide.Add(panel);
        parts.HubPanel = panel;
        parts.Hub = hub;
    }

    /// <summary>Links made once the screens they point at exist.</summary>
    public static void Link(LevelSceneParts parts)
    {
        // Call this after the case, skip and reports layouts have set their panels: the references
        // are copied as they are now, and a panel set later would not reach these buttons.
        parts.Hub.caseScenarioScreen = parts.CasePanel;
        parts.SkipButton.PanelsToShow.Add(parts.SkipPanel);
        parts.DiagnosisButton.PanelsToShow.Add(parts.ReportsPanel);
    }
}
