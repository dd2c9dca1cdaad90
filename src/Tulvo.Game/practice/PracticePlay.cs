using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Debrief;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Practice;

/// <summary>
/// Turns a level scene into the practice of one task. The patient card and the case come first as
/// in the level; once the case is closed the tasks before the practised one are done (their steps
/// marked done, the investigation's reports written) and the countdown is that task's share of the
/// level's time. The task plays with its own deck and the doctor's feedback; a wrong choice in it
/// makes the practice wrong, and the practice ends when the task is done (or the level is over),
/// with what comes next shown on its own screen.
/// </summary>
public sealed class PracticePlay : GameComponent
{
    /// <summary>A task's share of the level's time: one of its four tasks.</summary>
    public const float TaskShare = 0.25f;
    /// <summary>No practice is shorter than a minute, so a short level's task can still be read and done.</summary>
    public const float LeastSeconds = 60;
    /// <summary>The doctor's last word stays this long before the practice's end shows over it.</summary>
    public const float EndDelaySeconds = 2;

    public PracticeItem? item;
    public DebriefRecorder? recorder;
    public PaitentProfileCreator? patient;
    public PrimaryScreenCreator? hub;
    public InvestigationScreenCreator? investigation;
    public StepAdvance? diagnosisSteps;
    public PatientManamentScreenCreator? management;
    public ScreenPanel? endPanel;
    public TextElement? endText;

    private readonly HashSet<TestCard> reported = new();
    private bool reportsToWrite;
    private float reportsWaitLeft;
    private bool opened;
    private bool answered;
    private bool ending;

    public PlayResult? Result { get; private set; }

    /// <summary>The case is closed: the earlier tasks are done and the task's countdown starts.</summary>
    public void CaseRead()
    {
        if (item is null || opened) return;
        opened = true;
        if (item.Task > PracticeTask.Investigation)
        {
            Required(hub)?.DisableSkipButton();
            Required(investigation)?.stepAdvance?.ActivateNextStep();
            reportsToWrite = true;
            reportsWaitLeft = TestsAndExaminationScreenCreator.SetUpDelaySeconds + EndDelaySeconds;
        }
        if (item.Task > PracticeTask.Diagnosis) Required(diagnosisSteps)?.ActivateNextStep();
        if (item.Task == PracticeTask.Plan && Required(management) is { } manage)
            manage.sceenToGoFromPrimaryScreen = manage.cards.FirstOrDefault(c => c.correctCard == 1)?.definitiveManagementScreen;
        if (Required(patient) is { HasCountdown: true } card)
        {
            card.timeValue = (int)MathF.Min(card.timeValue, MathF.Max(LeastSeconds, MathF.Round(card.timeValue * TaskShare)));
            card.timeLeft = card.timeValue;
        }
    }

    public override void FixedUpdate()
    {
        if (reportsToWrite) WriteInvestigationReports();
        if (item is null || ending || Required(recorder) is not { } watched) return;
        var inTask = watched.record.Choices.Where(c => PracticeCollector.TaskOf(watched, c.Task) == item.Task).ToList();
        var wrong = inTask.Any(c => !c.Right);
        var done = Session.Ending.IsOver || TaskDone(inTask);
        if (!answered && (wrong || done)) Answer(!wrong && inTask.Count > 0, inTask);
        if (!done) return;
        ending = true;
        StartSequence(ShowEnd());
    }

    /// <summary>Out of the practice, back to the main menu, which shows what is still due.</summary>
    public void BackToMenu() => MenuReturn.Go(Host);

    // The steps' tests are made a moment after the level starts: each right one's report is written as it
    // appears, until every step has its tests (or a step whose content made none has had its time).
    private void WriteInvestigationReports()
    {
        reportsWaitLeft -= Host.FixedDeltaTime;
        var steps = Owner.SelfAndDescendants().Select(o => o.GetComponent<TestsAndExaminationScreenCreator>()).OfType<TestsAndExaminationScreenCreator>().ToList();
        foreach (var test in steps.SelectMany(s => s.testStartCardList).Where(t => t.correctTest == 1 && reported.Add(t))) test.GenerateReport();
        reportsToWrite = reportsWaitLeft > 0 && !steps.All(s => s.testStartCardList.Count > 0);
    }

    private bool TaskDone(List<ChoiceRecord> inTask) => item!.Task switch
    {
        PracticeTask.Investigation => investigation?.stepAdvance?.finished == true,
        PracticeTask.Diagnosis => inTask.Count > 0,
        PracticeTask.Management => inTask.Any(c => c.Right),
        // Every plan step picked: the level ends a moment later, or (in the first part of the two-part case) goes on at 28 weeks.
        _ => Owner.SelfAndDescendants().Select(o => o.GetComponent<DefinitiveManagementScreenCreator>()).OfType<DefinitiveManagementScreenCreator>()
            .Any(p => p.listOfCardIDinOrder.Count > 0 && p.noOfCardsChoosen >= p.listOfCardIDinOrder.Count),
    };

    private void Answer(bool right, List<ChoiceRecord> inTask)
    {
        answered = true;
        var next = PracticeSchedule.For(Session).Answered(item!.Level, item.Task, right);
        Host.Log.Write($"Practice of level {item.Level} {item.Task}: {(right ? "right" : "wrong")}");
        Result = new PlayResult(PlayResult.PracticeMode, item.Level, Session.Language.ToString(), item.Task, right, inTask, Host.Clock.UtcNow);
        Session.Part<PracticeRun>().Ended(Result);
        if (Required(endText) is not { } text) return;
        var days = next is null ? PracticeItem.GapDays[1] : (int)Math.Round((next.DueUtc - Host.Clock.UtcNow).TotalDays);
        text.Text = right
            ? InterfaceText(Ui.PracticeRightBeforeDays) + StoredText.Of(Session, " " + days.ToString(CultureInfo.InvariantCulture) + " ") + InterfaceText(Ui.PracticeRightAfterDays)
            : InterfaceText(Ui.PracticeWrong);
        FontSlots.Apply(Session, text, FontRole.Body);
    }

    private string InterfaceText(string cell) => ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, cell, Session.UISheedLoaded) ?? "";

    private IEnumerator ShowEnd()
    {
        yield return Wait.Seconds(EndDelaySeconds);
        if (Required(endPanel) is { } panel) ScreenDirector.Show(panel);
    }
}
