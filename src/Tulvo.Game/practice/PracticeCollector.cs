using Tulvo.Game.Debrief;
using Tulvo.Game.Session;

namespace Tulvo.Game.Practice;

/// <summary>
/// Sits in the level scene beside the debrief's recorder. Once a level is over (won or lost), each
/// task with a wrong choice becomes a practice item; choices recorded after the end (the doctor's
/// last word) are taken as they come. A practice makes no items: <see cref="PracticePlay"/> records its result.
/// </summary>
public sealed class PracticeCollector : GameComponent
{
    public DebriefRecorder? recorder;
    /// <summary>True in a practice or an assessment.</summary>
    public bool off;

    private int seen;

    public override void FixedUpdate()
    {
        if (off || Required(recorder) is not { } watched) return;
        var choices = watched.record.Choices;
        if (!Session.Ending.IsOver || choices.Count <= seen) return;
        var missed = choices.Skip(seen).Where(c => !c.Right).Select(c => TaskOf(watched, c.Task)).OfType<PracticeTask>().ToList();
        seen = choices.Count;
        if (missed.Count > 0) PracticeSchedule.For(Session).Missed(Session.Level_Id, missed);
    }

    /// <summary>The task a choice of the record was made in, from its name in the record.</summary>
    public static PracticeTask? TaskOf(DebriefRecorder recorder, string name) =>
        name == recorder.InvestigationTaskName ? PracticeTask.Investigation
        : name == recorder.DiagnosisTaskName ? PracticeTask.Diagnosis
        : name == recorder.ManagementTaskName ? PracticeTask.Management
        : name == recorder.PlanTaskName ? PracticeTask.Plan
        : null;
}
