/*
 * Places the read-aloud buttons of a level and ties each to the text it speaks. Build takes the
 * screens from the level's parts; for each place, Button draws the icon button and Reader attaches
 * a Speak component holding the text, whose speakNow becomes the click handler. The case panel,
 * the reports panel and the step template must therefore be built before this runs.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>The read-aloud buttons: on the case, on the case-and-reports screen (whichever tab is open) and on each test report.</summary>
public static class ReadAloudLayout
{
    /// <summary>
    /// The tutorial finds this button by its name to put a coach mark on it.
    /// </summary>
    public const string CaseButtonName = "ReadCaseAloud";
    public const string ReportsButtonName = "ReadReportsAloud";
    public const string ReportButtonName = "ReadReportAloud";
    private const float Size = 88;

    public static void Build(TaskSceneParts tasks)
    {
        var parts = tasks.Level;
        var caseScreen = parts.CasePanel.Owner;
        var caseButton = Button(caseScreen, CaseButtonName, Theme.ScreenWidth - Theme.Margin - Size, 120);
        tasks.CaseReader = Reader(caseButton, caseScreen.GetComponent<CaseScenarioCreator>()?.ttsText);
        caseButton.GetComponent<ButtonElement>()!.OnClick(tasks.CaseReader.speakNow);

        var reportsScreen = parts.ReportsPanel.Owner;
        var reports = reportsScreen.GetComponent<ScenarioAndReportsScreenCreator>()!;
        var reportsButton = Button(reportsScreen, ReportsButtonName, Theme.ScreenWidth - Theme.Margin - Size, 120);
        // One button serves two tabs, so each text gets its own Speak on a child object and the
        // click picks between them.
        var caseReader = Reader(reportsButton.CreateChild("CaseReader"), reports.caseScenarioForTTS);
        var reportsReader = Reader(reportsButton.CreateChild("ReportsReader"), reports.reportsTTStext);
        reportsButton.GetComponent<ButtonElement>()!.OnClick(() =>
        {
            // Checked at each click, not while building, so the button follows the tab that is
            // open then; with no reports text the case is read.
            if (reports.reportsText is { Owner.ActiveSelf: true }) reportsReader.speakNow();
            else caseReader.speakNow();
        });

        // Without a step template the case and reports buttons above still stand; only the test
        // reports go without.
        if (parts.Investigation.stepScreenTemplate is not { } template) return;
        foreach (var test in template.GetComponentsInChildren<TestCard>())
        {
            if (test.reportImage is not { } report) continue;
            // Bottom left corner of the report image, 24 from both edges: in an image 600 high, y
            // is 600 - 24 - 88 = 488.
            var button = Button(report, ReportButtonName, 24, report.Rect.Size.Y - 24 - Size);
            var reader = Reader(button, test.ttsText);
            button.GetComponent<ButtonElement>()!.OnClick(reader.speakNow);
        }
    }

    private static SceneObject Button(SceneObject parent, string name, float x, float y)
    {
        var button = LevelWidgets.Button(parent, name, new Area(x, y, Size, Size), Theme.Primary, Theme.OnPrimary);
        Icons.ReadAloud(button.Object, Theme.OnPrimary);
        return button.Object;
    }

    private static Speak Reader(SceneObject holder, TextElement? text)
    {
        var reader = holder.AddComponent<Speak>();
        reader._inputText = text;
        return reader;
    }
}
