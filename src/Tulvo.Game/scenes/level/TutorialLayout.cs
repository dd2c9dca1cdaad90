using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Content;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The tutorial of the first level as coach marks: one tip at a time, a ring round the control it
/// names and the tip beside it, in the order a player meets the controls (the case, its reader and
/// its way back, the skip, then the bar). The tips take no touches but for their own two buttons, so
/// the level stays playable under them. The deck's swipe is shown by its hand, the tests' and the
/// later tasks' hints sit on their screens.
/// </summary>
public static class TutorialLayout
{
    public const string ScreenName = "LevelTutorial";
    public const string CloseButtonName = "CloseTutorial";
    public const string NextButtonName = "NextTip";

    public static void Build(TaskSceneParts tasks)
    {
        var root = tasks.Level.Root;
        var overlay = root.CreateChild(ScreenName);
        overlay.Rect.Stretch();
        var panel = LevelWidgets.Panel(overlay, shown: false);
        overlay.AddComponent<CanvasLayer>().SortingOrder = OutcomeLayouts.DrawingOrder - 1;
        var tutorial = overlay.AddComponent<TutorialGameCreator>();
        tutorial.tutorialScreen = panel;

        // The tips' texts, filled in the language in force; the bubble shows the current one.
        var tips = overlay.CreateChild("Tips");
        tips.SetActive(false);
        TextElement Tip(string name) => LevelWidgets.Text(tips, name, new Area(0, 0, CoachMarks.BubbleWidth, 100), Theme.SmallSize, Theme.Ink);
        tutorial.readCaseScenario = Tip("ReadCaseHint");
        tutorial.skip = Tip("SkipHint");
        tutorial.swapCard = Tip("SwipeHint");
        tutorial.startAssesment = Tip("StartTestsHint");
        tutorial.scrore = Tip("ScoreHint");
        tutorial.home = Tip("HomeHint");
        tutorial.pause = Tip("PauseHint");
        tutorial.ttsButtonTutorialText = Tip("ReadAloudHint");
        tutorial.backButtonTutorialText = Tip("BackHint");
        tutorial.back = Tip("ScreenBackHint");

        var coach = overlay.AddComponent<CoachMarks>();
        coach.panel = panel;
        coach.leftEdge = Theme.PatientStripWidth + 8;
        Func<SceneObject?> Named(string name) => () => root.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
        coach.marks.AddRange(new (TextElement, Func<SceneObject?>)[]
        {
            (tutorial.readCaseScenario, () => tasks.Level.ReadCaseButton.Owner),
            (tutorial.ttsButtonTutorialText, Named(ReadAloudLayout.CaseButtonName)),
            (tutorial.backButtonTutorialText, Named(CaseScenarioLayout.BackButtonName)),
            (tutorial.skip, () => tasks.Level.SkipButton.Owner),
            (tutorial.scrore, () => root.Find("TopBar/ScoreText")),
            (tutorial.pause, Named(NavigationBarLayout.PauseButtonName)),
            (tutorial.home, () => tasks.Level.HomeButton),
        });

        CoachMarkLook.Build(overlay, coach, NextButtonName, CloseButtonName, panel, next => tutorial.nextTip = next);

        tutorial.diagnosis = tasks.DiagnosisHintText;
        tutorial.correctManagement = tasks.ManagementHintText;
        tutorial.definitiveMgmntText = tasks.PlanHintTexts[0];
    }
}
