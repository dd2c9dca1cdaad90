/*
 * Lists the workers of one district as a filtered, sorted and paged table, or as a CSV of the
 * whole filtered list. Show checks the account's right to the district, brings the query values
 * within bounds, then filters and sorts the workers in memory before cutting out a page. Levels
 * are read last, for the chosen rows only, and Grid spreads them into one cell per level for both
 * outputs. The form and the links repeat the same query values, so a change to a parameter's name
 * must be made in all of these places.
 */
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>The workers of one district: a level grid each, sortable, with the "stalled" and "stuck" filters and their rules.</summary>
public static class WorkersPage
{
    public const int PageSize = 50;
    public const int DefaultStalledDays = 14;
    /// <summary>
    /// WorkerPage uses this too, so changing it moves the stuck rule there as well.
    /// </summary>
    public const int DefaultStuckEnds = 3;

    public static async Task<IResult> Show(HttpContext context, TrainerAccount account, DashboardQueries queries, TimeProvider clock)
    {
        var texts = Pages.Language(context);
        var place = new Place(Pages.Text(context, "state"), Pages.Text(context, "district"));
        // Checked before any query runs. A missing state or district arrives as an empty string
        // and goes through the same check.
        if (!account.May(place.State, place.District)) return Refusal.NotYours(context, account);
        // An unknown value becomes "all", so what reaches the switch, the form and the links is
        // one of three known words.
        var filter = Pages.Text(context, "filter") is "stalled" or "stuck" ? Pages.Text(context, "filter") : "all";
        // Out-of-range numbers are pulled to the nearest bound, while text that is not plain
        // digits gives the default: days=0 becomes 1, days=9999 becomes 3650, and days=-5 or
        // days=abc becomes 14.
        var days = Pages.Number(context, "days", DefaultStalledDays, 1, 3650);
        var stuckEnds = Pages.Number(context, "stuck", DefaultStuckEnds, 1, 1000);
        var sort = Pages.Text(context, "sort") is "last" or "cleared" ? Pages.Text(context, "sort") : "name";

        // Written as a stamp so that it can be compared with LastAt as text; the ordinal
        // comparison below relies on stamps sorting in time order. A worker who never reported
        // counts as stalled, and one whose report falls exactly on the bound does not.
        var stalledBefore = Storage.ChoiceTables.Stamp(clock.GetUtcNow().AddDays(-days));
        // The threshold goes into the query, so the Stuck flag on each row already follows the
        // number the reader chose.
        var all = await queries.WorkersAsync(place, stuckEnds, context.RequestAborted);
        IEnumerable<WorkerRow> shown = filter switch
        {
            "stalled" => all.Where(w => w.LastAt is null || string.CompareOrdinal(w.LastAt, stalledBefore) < 0),
            "stuck" => all.Where(w => w.Stuck),
            _ => all,
        };
        // Ties are broken by Id, which keeps equal rows in the same order from one page request to
        // the next. Sorting by last report puts the newest first and workers without a report at
        // the end, as their null becomes an empty string.
        shown = sort switch
        {
            "last" => shown.OrderByDescending(w => w.LastAt ?? "").ThenBy(w => w.Id),
            "cleared" => shown.OrderByDescending(w => w.Cleared).ThenBy(w => w.Id),
            _ => shown.OrderBy(w => w.FullName, StringComparer.CurrentCultureIgnoreCase).ThenBy(w => w.Id),
        };
        // Runs the deferred filter and sort once; the count and the page cut below both use the
        // result.
        var list = shown.ToList();
        var csv = Pages.Text(context, "format") == "csv";
        // Rounds up: 101 workers give (101 + 49) / 50 = 3 pages. An empty list still counts as one
        // page, so the page number below stays at least 1.
        var pages = Math.Max(1, (list.Count + PageSize - 1) / PageSize);
        // A page past the end shows the last one, for instance when a narrower filter leaves fewer
        // pages than an old link expects.
        var page = Math.Min(Pages.Number(context, "page", 1, 1, Pages.MaxPage), pages);
        var rows = csv ? list : list.Skip((page - 1) * PageSize).Take(PageSize).ToList();
        var levels = await queries.LevelsAsync(rows.Select(w => w.Phone).ToList(), context.RequestAborted);

        string[] headings = [texts["Name"], texts["Phone"], texts["Last report"], texts["Levels cleared"], texts["Certificate"], texts["Stuck"], texts["Levels"]];
        // The first six headings are kept and the single "Levels" column becomes one column per
        // level. Grid yields its cells in the same 1 to AllLevels order, which keeps scores under
        // their headings.
        if (csv)
            return Csv.File("workers.csv", [.. headings[..6], .. Enumerable.Range(1, WorkerRow.AllLevels).Select(l => texts["Level"] + " " + Pages.Number(l))],
                rows.Select(w => new[]
                {
                    w.FullName, Pages.Masked(w.Phone), Pages.Day(w.LastAt, texts), Pages.Number(w.Cleared),
                    w.HasCertificate ? texts["yes"] : texts["no"], w.Stuck ? texts["yes"] : texts["no"],
                }.Concat(Grid(levels[w.Phone]).Select(cell => cell.Won ? Pages.Number(cell.Score) : cell.Tried ? "✗" : ""))));

        var body = new Html();
        body.Element("p", texts["District"] + ": " + place, "note");
        body.Element("p", texts.Format("Stalled: no report for {0} days or more. Stuck: {1} or more critical ends on one level without winning it.", days, stuckEnds), "note");
        // A GET form replaces the query of its action address, so language, state and district
        // travel as hidden fields. The page number is left out, and new filters therefore start at
        // page 1.
        body.Raw($"<form class=\"filters\" method=\"get\" action=\"{Layout.Root}/workers\">");
        if (texts.IsHindi) body.Hidden("lang", texts.Code);
        body.Hidden("state", place.State).Hidden("district", place.District);
        Select(body, texts["Filter"], "filter", filter, [("all", texts["All"]), ("stalled", texts["Stalled"]), ("stuck", texts["Stuck"])]);
        body.Raw("<label>").Text(texts["Days without a report"]).Raw($"<input name=\"days\" type=\"number\" min=\"1\" max=\"3650\" value=\"{days}\"></label>");
        body.Raw("<label>").Text(texts["Critical ends without a win"]).Raw($"<input name=\"stuck\" type=\"number\" min=\"1\" max=\"1000\" value=\"{stuckEnds}\"></label>");
        Select(body, texts["Sort by"], "sort", sort, [("name", texts["Name"]), ("last", texts["Last report"]), ("cleared", texts["Levels cleared"])]);
        body.Raw("<button type=\"submit\">").Text(texts["Show"]).Raw("</button></form>");
        body.Raw("<p class=\"note\">").Text($"✓ {texts["Cleared, with score"]} · ✗ {texts["Tried, not cleared"]} · – {texts["Not tried"]}").Raw("</p>");

        body.TableStart(headings);
        foreach (var w in rows)
        {
            body.Raw("<tr><td>").Link(Pages.Url("/worker/" + w.Id, texts), w.FullName).Raw("</td>")
                .Cell(Pages.Masked(w.Phone)).Cell(Pages.Day(w.LastAt, texts)).Cell(Pages.Number(w.Cleared), "n")
                .Cell(w.HasCertificate ? texts["yes"] : texts["no"]).Cell(w.Stuck ? texts["yes"] : texts["no"])
                .Raw("<td><div class=\"grid\">");
            // A level 7 won with 85 reads "7✓85", tried without a win "7✗", and not tried "7–".
            foreach (var cell in Grid(levels[w.Phone]))
                body.Element("span", Pages.Number(cell.Level) + (cell.Won ? "✓" + Pages.Number(cell.Score) : cell.Tried ? "✗" : "–"),
                    cell.Won ? "won" : cell.Tried ? "lost" : "none");
            body.Raw("</div></td></tr>");
        }
        body.TableEnd();

        (string, string?)[] query = [("state", place.State), ("district", place.District), ("filter", filter), ("days", Pages.Number(days)),
            ("stuck", Pages.Number(stuckEnds)), ("sort", sort)];
        body.Raw("<p class=\"pages\">");
        if (page > 1) body.Link(Pages.Url("/workers", texts, [.. query, ("page", Pages.Number(page - 1))]), texts["Previous"]).Raw(" ");
        body.Text(texts.Format("Page {0} of {1}", page, pages));
        if (page < pages) body.Raw(" ").Link(Pages.Url("/workers", texts, [.. query, ("page", Pages.Number(page + 1))]), texts["Next"]);
        body.Raw("</p><p class=\"csv\">").Link(Pages.Url("/workers", texts, [.. query, ("format", "csv")]), texts["Download CSV"]).Raw("</p>");
        return Layout.Page(context, texts, texts["Workers"] + " · " + place.District, account, body);
    }

    /// <summary>The thirty levels of a worker in order: won (with the best score), tried and not won, or not tried.</summary>
    public static IEnumerable<(int Level, bool Won, bool Tried, int Score)> Grid(IEnumerable<WorkerLevel> levels)
    {
        // Expects at most one entry per level, as a duplicate makes ToDictionary throw. Entries
        // outside 1 to AllLevels are dropped by the range below. A level with an entry counts as
        // tried even without a win, and its score is passed on then too, so callers look at Won
        // before showing it.
        var byLevel = levels.ToDictionary(l => l.Level);
        return Enumerable.Range(1, WorkerRow.AllLevels).Select(level => byLevel.TryGetValue(level, out var l)
            ? (level, l.Wins > 0, true, l.BestScore)
            : (level, false, false, 0));
    }

    /// <summary>
    /// Name and option values go into the markup as they are, so pass fixed words, as both calls
    /// do; the label and option texts go through Text. If chosen matches no option, none is marked
    /// as selected.
    /// </summary>
    private static void Select(Html body, string label, string name, string chosen, (string Value, string Text)[] options)
    {
        body.Raw("<label>").Text(label).Raw($"<select name=\"{name}\">");
        foreach (var (value, text) in options)
            body.Raw($"<option value=\"{value}\"{(value == chosen ? " selected" : "")}>").Text(text).Raw("</option>");
        body.Raw("</select></label>");
    }
}
