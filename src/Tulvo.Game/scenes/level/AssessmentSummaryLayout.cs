/*
 * Sets up an assessment's play on the level root and builds the summary dialog it writes to. Build
 * gives one AssessmentPlay the debrief recorder, the doctor panel, the score displays and the
 * dialog's text, panel and buttons. It reads parts.Doctor, the top bar and the success screen as
 * it runs, so the layouts that make those have to come first; LevelSceneLayout calls it near the
 * end, and only when the scene is an assessment.
 */
using Tulvo.Game.Debrief;
using Tulvo.Game.Practice;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Level;

/// <summary>In an assessment: the play that hides the verdicts and points, and its summary over the outcomes, with the next case or the finish.</summary>
public static class AssessmentSummaryLayout
{
    public const string ScreenName = "AssessmentSummary";
    public const string NextButtonName = "AssessmentNext";
    public const string FinishButtonName = "AssessmentFinish";
    private const float Width = 1200;
    private const float Height = 860;

    public static void Build(LevelSceneParts parts)
    {
        var play = parts.Root.AddComponent<AssessmentPlay>();
        play.recorder = parts.Root.GetComponent<DebriefRecorder>();
        // Marks the recorder's result as an assessment's, as PracticeEndLayout does with
        // PracticeMode for a practice.
        if (play.recorder is not null) play.recorder.playMode = PlayResult.AssessmentMode;
        play.doctor = parts.Doctor;
        var bar = parts.Root.Find("TopBar");
        var success = parts.Root.Find(OutcomeLayouts.Success)?.Find("Surface");
        // Every lookup is null-conditional, so without a top bar or a success surface the list
        // just holds nulls, which the loop skips.
        foreach (var shown in new[] { bar?.Find("PointsStar"), bar?.Find("PointsLabel"), bar?.Find("ScoreText"), success?.Find("Score"), success?.Find("ScoreExplained") })
            if (shown is not null) play.pointsShown.Add(shown);

        var end = EndDialog.Build(parts, ScreenName, Width, Height, Theme.SmallSize);
        play.summaryText = end.Text;
        // The text area ends one Theme.Gap above the buttons, so a summary taller than that has to
        // scroll.
        LevelWidgets.Scrolling(end.Surface, end.Text);
        play.summaryPanel = end.Panel;
        var finish = LevelWidgets.Button(end.Surface, FinishButtonName, end.Left, Theme.Surface, Theme.Primary, label: AssessmentTexts.Finish);
        finish.Navigation.PanelsToHide.Add(end.Panel);
        finish.Navigation.Button.OnClick(play.Finish);
        var next = LevelWidgets.Button(end.Surface, NextButtonName, end.Right, Theme.Primary, Theme.OnPrimary, label: AssessmentTexts.NextCase);
        next.Navigation.PanelsToHide.Add(end.Panel);
        next.Navigation.Button.OnClick(play.NextCase);
        play.nextButton = next.Object;
        play.finishButton = finish.Object;
        end.Panel.Owner.AddComponent<InterfaceLabel>()
            .Bind(end.Title, Ui.AssessmentSummaryTitle, FontRole.Heading)
            .Bind(finish.Label, Ui.AssessmentFinish, FontRole.ButtonLabel)
            .Bind(next.Label, Ui.AssessmentNextCase, FontRole.ButtonLabel);
    }
}
