using System.Collections;
using System.Globalization;
using Tulvo.Game.Debrief;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Practice;

/// <summary>
/// Turns a level scene into an assessment: the doctor says only "Recorded", no points are on screen,
/// and the level otherwise plays as usual (its tutorial hints are off: see the level scene's layout).
/// When the level is over its summary shows over the outcome: the score, the time per task and each
/// wrong choice with the right one; from there the next picked case, or back to the menu.
/// </summary>
public sealed class AssessmentPlay : GameComponent
{
    public DebriefRecorder? recorder;
    public DrScreen? doctor;
    /// <summary>What shows points: the top bar's, the success screen's.</summary>
    public readonly List<SceneObject> pointsShown = new();
    public ScreenPanel? summaryPanel;
    public TextElement? summaryText;
    public SceneObject? nextButton;
    public SceneObject? finishButton;

    private bool ending;

    public PlayResult? Result { get; private set; }

    public override void Start()
    {
        if (Required(doctor) is { } neutral) neutral.neutralVerdict = Text(Ui.AssessmentRecorded, AssessmentTexts.Recorded);
    }

    public override void FixedUpdate()
    {
        foreach (var shown in pointsShown) shown.SetActive(false);
        if (ending || !Session.Ending.IsOver) return;
        ending = true;
        StartSequence(ShowSummary());
    }

    /// <summary>The next picked case, as a level button starts one, counted nowhere.</summary>
    public void NextCase()
    {
        var run = Session.Part<AssessmentRun>();
        var scenes = Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<CustomSceneManager>()).OfType<CustomSceneManager>().FirstOrDefault();
        if (Required(scenes) is not { } manager || run.Next() is not { } level) return;
        manager.LoadLevel(level, countsAttempt: false);
    }

    public void Finish()
    {
        Session.Part<AssessmentRun>().Stop();
        MenuReturn.Go(Host);
    }

    // The doctor's last word is recorded a moment after the end; the summary waits for it.
    private IEnumerator ShowSummary()
    {
        yield return Wait.Seconds(PracticePlay.EndDelaySeconds);
        var record = Required(recorder)?.record ?? new LevelRecord();
        var score = LevelScore.OfCurrentLevel(Session);
        Result = new PlayResult(PlayResult.AssessmentMode, Session.Level_Id, Session.Language.ToString(), null, Session.Ending.IsWon, record.Choices, Host.Clock.UtcNow);
        var run = Session.Part<AssessmentRun>();
        run.Ended(Result);
        Host.Log.Write($"Assessment of level {Session.Level_Id}: score {score}, {(Session.Ending.IsWon ? "completed" : "not completed")}");
        if (Required(summaryText) is { } text) text.Text = Summary(record, score);
        nextButton?.SetActive(run.HasNext);
        finishButton?.SetActive(true);
        if (Required(summaryPanel) is { } panel) ScreenDirector.Show(panel);
    }

    private string Summary(LevelRecord record, int score)
    {
        var heading = Session.Ending.IsWon ? Text(Ui.AssessmentCaseCompleted, AssessmentTexts.CaseCompleted) : Text(Ui.AssessmentCaseNotCompleted, AssessmentTexts.CaseNotCompleted);
        var lines = new List<string> { AssessmentTexts.Filled(heading, Number(Session.Level_Id), Number(score)), "" };
        var taskTime = Text(Ui.AssessmentTaskTime, AssessmentTexts.TaskTime);
        lines.AddRange(record.Tasks.Select(t => AssessmentTexts.Filled(taskTime, Plain(t.Task), AssessmentTexts.MinutesAndSeconds(t.Seconds))));
        lines.Add("");
        var wrong = record.Choices.Where(c => !c.Right).ToList();
        if (wrong.Count == 0) lines.Add(Text(Ui.AssessmentNoWrongChoices, AssessmentTexts.NoWrongChoices));
        var withRight = Text(Ui.AssessmentWrongWithRight, AssessmentTexts.WrongWithRight);
        var alone = Text(Ui.AssessmentWrong, AssessmentTexts.Wrong);
        lines.AddRange(wrong.Select(c => c.DueCard is { Length: > 0 } due
            ? AssessmentTexts.Filled(withRight, Plain(c.Task), Plain(c.Card), Plain(due))
            : AssessmentTexts.Filled(alone, Plain(c.Task), Plain(c.Card))));
        return string.Join("\n", lines);
    }

    private string Text(string cell, string english) => InterfaceCellText.Plain(Session, cell, english);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The summary mixes the supervisor's fixed English with the workbook's names, so it is drawn in the interface's
    // own faces and the names come out of the legacy layout they are stored in.
    private string Plain(string stored) => StoredText.Plain(Session, stored);
}
