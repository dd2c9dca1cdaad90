using Tulvo.Game.Debrief;
using Tulvo.Game.Practice;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// What a level scene needs for practice: the collector of a level's mistakes, and in a practice the
/// play that turns the level into one task, with its end screen over the outcomes (what comes next,
/// the debrief, the way back to the menu).
/// </summary>
public static class PracticeEndLayout
{
    public const string ScreenName = "PracticeEnd";
    public const string BackButtonName = "PracticeToMenu";
    private const float Width = 960;
    private const float Height = 560;

    public static void Build(LevelSceneParts parts, PracticeItem? practice)
    {
        var recorder = parts.Root.GetComponent<DebriefRecorder>();
        var collector = parts.Root.AddComponent<PracticeCollector>();
        collector.recorder = recorder;
        collector.off = practice is not null;
        if (practice is null) return;

        var play = parts.Root.AddComponent<PracticePlay>();
        play.item = practice;
        play.recorder = recorder;
        play.patient = parts.Patient;
        play.hub = parts.Hub;
        play.investigation = parts.Investigation;
        play.diagnosisSteps = parts.Root.Find(ReportsLayout.DiagnosisScreenName)?.GetComponent<Screens.StepAdvance>();
        play.management = parts.Root.SelfAndDescendants().Select(o => o.GetComponent<PatientManamentScreenCreator>()).OfType<PatientManamentScreenCreator>().FirstOrDefault();
        parts.Root.Find(CaseScenarioLayout.BackButtonName)?.GetComponent<ButtonElement>()?.OnClick(play.CaseRead);

        var (_, panel, surface) = LevelWidgets.Dialog(parts.Root, ScreenName, Width, Height, OutcomeLayouts.DrawingOrder + 1, overlay: true);
        LevelWidgets.Text(surface, "Title", new Area(48, 40, Width - 96, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: PracticeTexts.EndTitle);
        play.endText = LevelWidgets.Text(surface, "Next", new Area(48, 128, Width - 96, 160), Theme.BodySize, Theme.Ink, TextAlign.Center);
        play.endPanel = panel;
        const float buttonWidth = (Width - 96 - Theme.Gap) / 2;
        const float row = Height - 48 - Theme.ButtonHeight;
        if (parts.Root.Find(DebriefLayout.ScreenName)?.GetComponent<ScreenPanel>() is { } debrief)
            DebriefLayout.OpenButton(surface, new Area(48, row, buttonWidth, Theme.ButtonHeight), debrief);
        var back = LevelWidgets.Button(surface, BackButtonName, new Area(48 + buttonWidth + Theme.Gap, row, buttonWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: PracticeTexts.BackToMenu);
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.Button.OnClick(play.BackToMenu);
    }
}
