using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The tutorial of the first level: labels beside the hub's column of steps that say what the
/// controls do. They take no touches, so the hub stays playable under them; their close button,
/// or leaving the hub, puts them away. The hints for the diagnosis, the management and the plan
/// sit on those screens.
/// </summary>
public static class TutorialLayout
{
    public const string ScreenName = "LevelTutorial";
    public const string CloseButtonName = "CloseTutorial";
    private const float LabelWidth = 304;
    private const float LabelHeight = 128;
    private const float FirstY = 200;

    public static void Build(TaskSceneParts tasks)
    {
        var overlay = tasks.Level.Root.CreateChild(ScreenName);
        overlay.Rect.Stretch(left: Theme.PatientStripWidth);
        var panel = LevelWidgets.Panel(overlay, shown: false);
        overlay.AddComponent<CanvasLayer>().SortingOrder = OutcomeLayouts.DrawingOrder - 1;
        var tutorial = overlay.AddComponent<TutorialGameCreator>();
        tutorial.tutorialScreen = panel;

        var left = 0;
        var right = 0;
        TextElement Label(string name, bool onRight)
        {
            var row = onRight ? right++ : left++;
            var x = onRight ? Theme.ScreenWidth - 24 - LabelWidth : 24;
            var box = LevelWidgets.Box(overlay, name, new Area(x, FirstY + row * (LabelHeight + 16), LabelWidth, LabelHeight), Theme.Surface, Theme.Radius);
            box.OutlineWidth = 3;
            box.OutlineColor = Theme.ToDo;
            box.CatchesPointer = false;
            var text = LevelWidgets.Text(box.Owner, "Text", new Area(16, 8, LabelWidth - 32, LabelHeight - 16), Theme.SmallSize, Theme.Ink, TextAlign.Center);
            text.ShrinkToFit = true;
            text.MinFontSize = Theme.LeastSize;
            return text;
        }
        tutorial.readCaseScenario = Label("ReadCaseHint", false);
        tutorial.skip = Label("SkipHint", false);
        tutorial.swapCard = Label("SwipeHint", false);
        tutorial.startAssesment = Label("StartTestsHint", false);
        tutorial.scrore = Label("ScoreHint", false);
        tutorial.home = Label("HomeHint", true);
        tutorial.pause = Label("PauseHint", true);
        tutorial.ttsButtonTutorialText = Label("ReadAloudHint", true);
        tutorial.backButtonTutorialText = Label("BackHint", true);
        tutorial.back = Label("ScreenBackHint", true);
        var close = LevelWidgets.Button(overlay, CloseButtonName, new Area(Theme.ScreenWidth - 24 - 88, 1080 - 24 - 88, 88, 88), Theme.ToDo, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.PanelsToHide.Add(panel);
        tasks.Level.HubPanel.Closed.Add(() => panel.Hide());

        tutorial.diagnosis = tasks.DiagnosisHintText;
        tutorial.correctManagement = tasks.ManagementHintText;
        tutorial.definitiveMgmntText = tasks.PlanHintTexts[0];
    }
}
