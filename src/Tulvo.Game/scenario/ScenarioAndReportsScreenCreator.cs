using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The case description beside every report the tests have produced so far.</summary>
public sealed class ScenarioAndReportsScreenCreator : UIElementCreator
{
    public TextElement? reportsButtonText;
    public TextElement? caseScenarioButtonText;
    public TextElement? proceedToDiagnosisBtnText;
    public TextElement? caseScenarioText;
    public TextElement? caseScenarioForTTS;
    public TextElement? reportsText;
    public TextElement? reportsTTStext;
    public bool reportGenarated;

    public override void SetupUI()
    {
        Set(screenNameText, InterfaceText(Ui.ReportsTitle));
        Set(reportsButtonText, InterfaceText(Ui.ReportsButton));
        Set(caseScenarioButtonText, InterfaceText(Ui.ReportsCaseButton));
        var caseText = LevelText(WorksheetLayout.LevelData.CaseText);
        Set(caseScenarioText, caseText);
        Set(proceedToDiagnosisBtnText, InterfaceText(Ui.ReportsToDiagnosis));
        Set(caseScenarioForTTS, Session.Language == LanguageType.Hindi
            ? ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.At(WorksheetLayout.LevelData.CaseText, rowNo), Session.hindiTTSsheetLoaded)
            : caseText);
        FontSlots.ApplyTitle(Session, screenNameText);
        FontSlots.Apply(Session, reportsButtonText, FontRole.ButtonLabel);
        FontSlots.Apply(Session, caseScenarioButtonText, FontRole.ButtonLabel);
        FontSlots.Apply(Session, proceedToDiagnosisBtnText, FontRole.ButtonLabel);
        FontSlots.Apply(Session, caseScenarioText, FontRole.Body);
        FontSlots.Apply(Session, reportsText, FontRole.Body);
    }

    /// <summary>Writes the reports into the screen, once; later reports are not added.</summary>
    public void ReadAllReports()
    {
        if (reportGenarated) return;
        var spoken = "";
        var reports = Session.allGeneratedReports ?? new List<string>();
        var shown = reports.Count == 0 ? InterfaceText(Ui.NoReportsYet) ?? "" : AsHeadedBlocks(reports);
        if (reportsText is not null) reportsText.HeadedBlocks = reports.Count > 0;
        foreach (var report in Session.allGeneratedReportsForTTS ?? new List<string>()) spoken += report + "\n";
        Set(reportsText, shown);
        Set(reportsTTStext, spoken);
        reportGenarated = true;
    }

    // The reports are kept as name, result, name, result…: each name is set above its result,
    // a blank line between one report and the next.
    private static string AsHeadedBlocks(List<string> reports)
    {
        var blocks = new List<string>();
        for (var i = 0; i < reports.Count; i += 2)
        {
            var name = reports[i].Trim();
            var result = i + 1 < reports.Count ? reports[i + 1].Trim() : "";
            blocks.Add(result.Length == 0 ? name : name + "\n" + result);
        }
        return string.Join("\n\n", blocks);
    }

    private static void Set(TextElement? text, string? value)
    {
        if (text is not null) text.Text = value;
    }
}
