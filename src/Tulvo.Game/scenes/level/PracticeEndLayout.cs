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

    /// <param name="collects">False in an assessment: its mistakes are the supervisor's to discuss, not practice items.</param>
    public static void Build(LevelSceneParts parts, PracticeItem? practice, bool collects = true)
    {
        var recorder = parts.Root.GetComponent<DebriefRecorder>();
        var collector = parts.Root.AddComponent<PracticeCollector>();
        collector.recorder = recorder;
        collector.off = practice is not null || !collects;
        if (practice is null) return;

        if (recorder is not null) recorder.playMode = PlayResult.PracticeMode;
        var play = parts.Root.AddComponent<PracticePlay>();
        play.item = practice;
        play.recorder = recorder;
        play.patient = parts.Patient;
        play.hub = parts.Hub;
        play.investigation = parts.Investigation;
        play.diagnosisSteps = parts.Root.Find(ReportsLayout.DiagnosisScreenName)?.GetComponent<Screens.StepAdvance>();
        play.management = parts.Root.SelfAndDescendants().Select(o => o.GetComponent<PatientManamentScreenCreator>()).OfType<PatientManamentScreenCreator>().FirstOrDefault();
        parts.Root.Find(CaseScenarioLayout.BackButtonName)?.GetComponent<ButtonElement>()?.OnClick(play.CaseRead);

        var end = EndDialog.Build(parts, ScreenName, Width, Height, Theme.BodySize);
        play.endText = end.Text;
        play.endPanel = end.Panel;
        if (parts.Root.Find(DebriefLayout.ScreenName)?.GetComponent<ScreenPanel>() is { } debrief)
            DebriefLayout.OpenButton(end.Surface, end.Left, debrief);
        var back = BackControl.Mark(LevelWidgets.Button(end.Surface, BackButtonName, end.Right, Theme.Primary, Theme.OnPrimary));
        end.Panel.Owner.AddComponent<InterfaceLabel>()
            .Bind(end.Title, Content.WorksheetLayout.Interface.PracticeEndTitle, FontRole.Heading)
            .Bind(back.Label, Content.WorksheetLayout.Interface.PracticeToMenu, FontRole.ButtonLabel);
        back.Navigation.PanelsToHide.Add(end.Panel);
        back.Navigation.Button.OnClick(play.BackToMenu);
    }
}
