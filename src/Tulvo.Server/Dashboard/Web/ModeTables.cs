using Tulvo.Server.Dashboard.Queries;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// A worker's practice and assessment, as two tables of their page apart from their own play: the same headings and
/// cells serve the page and its CSV downloads.
/// </summary>
public sealed class ModeTables(IReadOnlyList<ModePlay> plays, Texts texts, Func<int, string> cardName)
{
    public const string Practice = ModePlay.Practice, Assessment = ModePlay.Assessment;

    public string[] PracticeHeadings => [texts["Level"], texts["Task"], texts["Practices"], texts["Right"], texts["Last practice"]];

    public string[] AssessmentHeadings => [texts["Date"], texts["Level"], texts["Completed"], texts["Score"], texts["Wrong choices"]];

    public List<string[]> PracticeRows() => PracticeLine.Of(plays).Select(l => new[]
    {
        Pages.Number(l.Level), l.Task.Length > 0 ? Pages.TaskName(l.Task, texts) : "–", Pages.Number(l.Practices), Pages.Number(l.Right),
        Pages.Day(l.LastAt, texts),
    }).ToList();

    public List<string[]> AssessmentRows() => plays.Where(p => p.Mode == Assessment).Select(p => new[]
    {
        Pages.Day(p.EndedAt, texts), Pages.Number(p.Level), p.Right ? texts["yes"] : texts["no"], Pages.Number(p.Score),
        string.Join("; ", p.Choices.Where(c => !c.Right).Select(c => $"{Pages.TaskName(c.Task, texts)}: {cardName(c.Card)}")),
    }).ToList();

    /// <summary>The table named by a CSV download's "table" value, or null for the page's levels table.</summary>
    public (string File, string[] Headings, List<string[]> Rows)? Download(string table) => table switch
    {
        Practice => ("practice.csv", PracticeHeadings, PracticeRows()),
        Assessment => ("assessment.csv", AssessmentHeadings, AssessmentRows()),
        _ => null,
    };

    /// <summary>Both sections, each with its heading, its table (or a line saying there is none) and its CSV link.</summary>
    public void Write(Html body, long workerId)
    {
        Section(body, workerId, Practice, texts["Practice"], texts["No practice yet."], PracticeHeadings, PracticeRows(), numeric: [0, 2, 3]);
        Section(body, workerId, Assessment, texts["Assessment"], texts["No assessment yet."], AssessmentHeadings, AssessmentRows(), numeric: [1, 3]);
    }

    private void Section(Html body, long workerId, string table, string title, string none, string[] headings, List<string[]> rows, int[] numeric)
    {
        body.Element("h2", title);
        body.Element("p", texts["Not counted in the worker's own levels or in any count of the dashboard."], "note");
        if (rows.Count == 0)
        {
            body.Element("p", none);
            return;
        }
        body.TableStart(headings);
        foreach (var row in rows)
        {
            body.Raw("<tr>");
            for (var i = 0; i < row.Length; i++) body.Cell(row[i], numeric.Contains(i) ? "n" : null);
            body.Raw("</tr>");
        }
        body.TableEnd();
        body.Raw("<p class=\"csv\">").Link(Pages.Url("/worker/" + workerId, texts, ("format", "csv"), ("table", table)), texts["Download CSV"]).Raw("</p>");
    }
}
