/*
 * Builds the case screen, hidden at first, and hands its texts and hint rings to a creator
 * component placed on the screen object. Opening the panel calls the creator's two tutorial
 * methods; the back button swaps this panel for the hub's and moves the hub's steps on. The hub
 * panel must already be in the shared parts when the build runs, because it is read there and
 * then.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The case description. Going back to the hub the first time starts the patient's clock and
/// opens the investigation and the skip.
/// </summary>
public static class CaseScenarioLayout
{
    public const string ScreenName = "CaseScenarioScreen";
    public const string BackButtonName = "CaseBack";

    public static void Build(LevelSceneParts parts)
    {
        var (screen, panel) = LevelWidgets.Screen(parts.Root, ScreenName, shown: false, PrimaryScreenCreator.DrawingOrder);
        var creator = screen.AddComponent<CaseScenarioCreator>();
        creator.imageHolder = parts.Images;
        creator.screenNameText = LevelWidgets.Text(screen, "Title", new Area(160, 128, Theme.ScreenWidth - 320, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        var sheet = LevelWidgets.Box(screen, "Sheet", new Area(Theme.Margin, 240, Theme.ScreenWidth - 2 * Theme.Margin, 792), Theme.Surface, Theme.Radius, shadow: true).Owner;
        creator.caseScenarioText = LevelWidgets.Text(sheet, "CaseText", new Area(40, 32, Theme.ScreenWidth - 2 * Theme.Margin - 80, 744), Theme.BodySize, Theme.Ink, TextAlign.TopLeft);
        // Scrolling measures the sheet to place its bar, so the sheet must have its area before
        // this call.
        LevelWidgets.Scrolling(sheet, creator.caseScenarioText);
        var spoken = LevelWidgets.Text(screen, "CaseTextForSpeech", new Area(0, 0, 10, 10), Theme.SmallSize, Theme.Ink);
        spoken.Owner.SetActive(false);
        creator.ttsText = spoken;

        var back = BackControl.Mark(LevelWidgets.Button(screen, BackButtonName, new Area(Theme.Margin, 120, 88, 88), Theme.Primary, Theme.OnPrimary));
        // The ring stands 12 units outside the 88-unit back button on each side, hence 88 + 24 =
        // 112; move both together.
        creator.backButtonTutorial = LevelWidgets.TutorialRing(screen, "BackHint", new Area(Theme.Margin - 12, 108, 112, 112));
        creator.ttsButttonTutorial = LevelWidgets.TutorialRing(screen, "SpeechHint", new Area(Theme.ScreenWidth - Theme.Margin - 100, 108, 112, 112));
        panel.Opened.Add(creator.InitiateBackButtonTutorial);
        panel.Opened.Add(creator.InitiateTTStutorial);

        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.HubPanel);
        back.Navigation.Button.OnClick(() =>
        {
            // The guard keeps a later visit from starting the game again, while the hub's next
            // step is activated on every press.
            if (!parts.Patient.gameStarted) parts.Patient.StartGame();
            parts.HubSteps.ActivateNextStep();
        });
        parts.CasePanel = panel;
    }
}
