/*
 * Builds the screen where the case text and the collected reports share one sheet, switched by two
 * tabs. The local function Open keeps one of the two texts active and colours both tabs to match,
 * and it runs once during the build to set the first state. The proceed button names the diagnosis
 * screen, while the back button holds the hub panel itself, so the hub must already be in the
 * level parts. The new panel is stored there too, for the layouts that run later.
 */
using Tulvo.Game.Progression;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The case beside the reports collected so far, and the way on to the diagnosis.</summary>
public static class ReportsLayout
{
    public const string ScreenName = "ScenarioAndReportsScreen";
    public const string DiagnosisScreenName = "DiagnosisScreen";

    public static void Build(LevelSceneParts parts)
    {
        var (screen, panel) = LevelWidgets.Screen(parts.Root, ScreenName, shown: false, PrimaryScreenCreator.DrawingOrder);
        var creator = screen.AddComponent<ScenarioAndReportsScreenCreator>();
        creator.imageHolder = parts.Images;
        creator.screenNameText = LevelWidgets.Text(screen, "Title", new Area(160, 128, Theme.ScreenWidth - 320, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);

        const float tabWidth = 400;
        var caseTab = LevelWidgets.Button(screen, "CaseTab", new Area(Theme.Margin, 240, tabWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        var reportsTab = LevelWidgets.Button(screen, "ReportsTab", new Area(Theme.Margin + tabWidth + Theme.Gap, 240, tabWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        creator.caseScenarioButtonText = caseTab.Label;
        creator.reportsButtonText = reportsTab.Label;

        // TaskScreensLayout looks this object up by the name "Sheet" under the reports panel to
        // give it to the navigation bar, so the name must stay the same in both places.
        var sheet = LevelWidgets.Box(screen, "Sheet", new Area(Theme.Margin, 352, Theme.ScreenWidth - 2 * Theme.Margin, 576), Theme.Surface, Theme.Radius, shadow: true).Owner;
        // The 80 is the inset of 40 on the left and on the right. The text height follows the same
        // way: 576 less 32 above and below gives 512.
        var inner = Theme.ScreenWidth - 2 * Theme.Margin - 80;
        creator.caseScenarioText = LevelWidgets.Text(sheet, "CaseText", new Area(40, 32, inner, 512), Theme.BodySize, Theme.Ink, TextAlign.TopLeft);
        // This takes the very area of the case text, so the two would be drawn over each other if
        // both were active.
        creator.reportsText = LevelWidgets.Text(sheet, "ReportsText", new Area(40, 32, inner, 512), Theme.BodySize, Theme.Ink, TextAlign.TopLeft);
        creator.reportsText.Owner.SetActive(false);
        LevelWidgets.Scrolling(sheet, creator.reportsText);
        LevelWidgets.Scrolling(sheet, creator.caseScenarioText);
        // The texts for speech hang under an inactive object and are not drawn, so their area of
        // 10 by 10 need not fit the words.
        var spoken = screen.CreateChild("ForSpeech");
        spoken.SetActive(false);
        creator.caseScenarioForTTS = LevelWidgets.Text(spoken, "CaseForSpeech", new Area(0, 0, 10, 10), Theme.SmallSize, Theme.Ink);
        creator.reportsTTStext = LevelWidgets.Text(spoken, "ReportsForSpeech", new Area(0, 0, 10, 10), Theme.SmallSize, Theme.Ink);

        var caseText = creator.caseScenarioText.Owner;
        var reportsText = creator.reportsText.Owner;
        // Both tabs must carry a LookTint from LevelWidgets.Button. Without one, the first call of
        // Open below would fail on a null reference while the level is being built.
        var caseLook = caseTab.Object.GetComponent<LookTint>()!;
        var reportsLook = reportsTab.Object.GetComponent<LookTint>()!;
        // The open tab is drawn solid, the other as a light surface, so the player sees which is showing.
        void Open(bool reports)
        {
            caseText.SetActive(!reports);
            reportsText.SetActive(reports);
            (caseLook.idle, caseLook.idleText) = reports ? (Theme.Surface, Theme.Primary) : (Theme.Primary, Theme.OnPrimary);
            (reportsLook.idle, reportsLook.idleText) = reports ? (Theme.Primary, Theme.OnPrimary) : (Theme.Surface, Theme.Primary);
        }
        // Both tabs were created in the solid colours, so this call is what makes the reports tab
        // light before the first click.
        Open(reports: false);
        caseTab.Navigation.Button.OnClick(() => Open(reports: false));
        reportsTab.Navigation.Button.OnClick(() =>
        {
            // The reports are read before the switch, so the creator has done its work by the time
            // the text is shown.
            creator.ReadAllReports();
            Open(reports: true);
        });

        var proceed = LevelWidgets.Button(screen, "ProceedToDiagnosis", new Area(Theme.ScreenWidth - Theme.Margin - 560, 960, 560, Theme.ButtonHeight), Theme.ToDo, Theme.OnPrimary);
        creator.proceedToDiagnosisBtnText = proceed.Label;
        // The target is given by name and category, so the diagnosis panel need not exist yet when
        // this screen is built.
        proceed.Navigation.PanelsToShowByName.Add(new PanelRef(DiagnosisScreenName, LevelSceneNames.LevelCategory));
        proceed.Navigation.PanelsToHide.Add(panel);

        var back = BackControl.Mark(LevelWidgets.Button(screen, "ReportsBack", new Area(Theme.Margin, 120, 88, 88), Theme.Primary, Theme.OnPrimary));
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.HubPanel);
        parts.ReportsPanel = panel;
    }
}
