/*
 * Answers a request for the item analysis, either as an HTML page with a filter form or as a CSV
 * download. The request's filters become a scope and a month range, the queries return figures per
 * level and task, and these are spread into one row list that both outputs share. A requested
 * place is checked against the account before any query runs; with no place given, the scope comes
 * from the account itself. The threshold on workers is applied when a row is written, so both
 * outputs must test it.
 */
using System.Globalization;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;
using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// Item analysis of the cases, first attempts only: per level and task the share of wrong picks, and per wrong card
/// the share of workers who picked it. A task fewer than <see cref="MinWorkers"/> workers reached is not shown.
/// </summary>
public static class CasesPage
{
    /// <summary>
    /// Compared with the number of workers who reached a task: 4 gives only the verdict, 5 gives
    /// the figures. The CSV, the table and the two explaining texts use this one constant, so they
    /// change together.
    /// </summary>
    public const int MinWorkers = 5;

    /// <summary>
    /// Resolves the filters first, then loads the data, then branches on the format. Every query
    /// gets the request's abort token, so a closed connection can cancel the work.
    /// </summary>
    public static async Task<IResult> Show(HttpContext context, TrainerAccount account, DashboardQueries queries, TimeProvider clock)
    {
        var texts = Pages.Language(context);
        var (state, district) = (Pages.Text(context, "state"), Pages.Text(context, "district"));
        // The district list sends both names in one value, which takes precedence over separate
        // state and district values. It is cut at the first slash: "A/B" gives state A and
        // district B. An empty value, or one with no slash or a leading one, leaves the separate
        // values in force.
        if (Pages.Text(context, "place") is { Length: > 0 } chosen && chosen.IndexOf('/') is var slash and > 0)
            (state, district) = (chosen[..slash], chosen[(slash + 1)..]);
        Scope scope;
        if (state.Length > 0 || district.Length > 0)
        {
            // State and district come from the request and can be typed by hand, so this check
            // must stay ahead of the scope built from them.
            if (!account.May(state, district)) return Refusal.NotYours(context, account);
            scope = Scope.One(new Place(state, district));
        }
        else scope = Scope.Of(account);
        // The month is taken in UTC, so where local time is ahead, the new month becomes the
        // default some hours after it has begun there.
        var thisMonth = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM", CultureInfo.InvariantCulture);
        var from = Month(Pages.Text(context, "from")) ?? "2000-01";
        var to = Month(Pages.Text(context, "to")) ?? thisMonth;
        // Keyed by level and task for the lookup below; ToDictionary throws on a repeated key, so
        // the query must give at most one entry per pair.
        var tasks = (await queries.CasesAsync(scope, from, to, context.RequestAborted)).ToDictionary(t => (t.Level, t.Task));
        var names = await queries.CardNamesAsync(texts.CardLanguage, context.RequestAborted);
        string CardName(int card) => names.TryGetValue(card, out var name) ? name : "#" + Pages.Number(card);

        // Each level found in the data is crossed with the full task list, so a task without data
        // still gets a row, with Data null and Reached 0. A level with no data at all gets no
        // rows.
        var rows = tasks.Keys.Select(k => k.Level).Distinct().Order()
            .SelectMany(level => LevelChoicesReader.Tasks.Select(task => (Level: level, Task: task, Data: tasks.GetValueOrDefault((level, task)))))
            .Select(r => (r.Level, r.Task, Reached: r.Data?.Reached ?? 0, r.Data))
            .ToList();
        // Meant for counts below the threshold only: 0 gives "not reached", 1 to 4 give the "fewer
        // than 5" text.
        string Verdict(int reached) => reached == 0 ? texts["not reached"] : texts.Format("fewer than {0} workers: not shown", MinWorkers);
        string[] headings = [texts["Level"], texts["Task"], "n", texts["Wrong picks"], texts["Wrong cards picked (share of workers)"]];
        // Both row shapes have five cells to match the headings, hence the empty last cell beside
        // a verdict. Data cannot be null in the second shape, since a missing entry counts as 0
        // reached. Wrong picks are divided by picks, but each wrong card by the workers who
        // reached the task.
        if (Pages.Text(context, "format") == "csv")
            return Csv.File("cases.csv", headings, rows.Select(r => r.Reached < MinWorkers
                ? new[] { Pages.Number(r.Level), Pages.TaskName(r.Task, texts), Pages.Number(r.Reached), Verdict(r.Reached), "" }
                : [Pages.Number(r.Level), Pages.TaskName(r.Task, texts), Pages.Number(r.Reached), Pages.Percent(r.Data!.WrongPicks, r.Data.Picks),
                    string.Join("; ", r.Data.WrongCards.Select(w => $"{CardName(w.Card)} {Pages.Percent(w.Attempts, r.Reached)}"))]));

        var body = new Html();
        body.Element("p", texts.Format("First attempts only. A task with fewer than {0} workers is not shown; a task nobody reached is \"not reached\", not difficult.", MinWorkers), "note");
        body.Raw($"<form class=\"filters\" method=\"get\" action=\"{Layout.Root}/cases\">");
        // A browser replaces the action's query string when it submits a GET form, so the language
        // has to travel as a field.
        if (texts.IsHindi) body.Hidden("lang", texts.Code);
        if (account.IsAdmin)
        {
            body.Raw("<label>").Text(texts["State"]).Raw($"<input name=\"state\" value=\"{Html.Encode(state)}\"></label>");
            body.Raw("<label>").Text(texts["District"]).Raw($"<input name=\"district\" value=\"{Html.Encode(district)}\"></label>");
        }
        else
        {
            // One choice names both the state and the district: the form sends them as the page reads them.
            body.Raw("<label>").Text(texts["District"]).Raw("<select name=\"place\">");
            body.Raw("<option value=\"\">").Text(texts["All my districts"]).Raw("</option>");
            foreach (var place in account.Districts)
                body.Raw($"<option value=\"{Html.Encode(place.ToString())}\"{(place.State == state && place.District == district ? " selected" : "")}>")
                    .Text(place.ToString()).Raw("</option>");
            body.Raw("</select></label>");
        }
        body.Raw("<label>").Text(texts["From month"]).Raw($"<input name=\"from\" type=\"month\" value=\"{Html.Encode(from)}\"></label>");
        body.Raw("<label>").Text(texts["To month"]).Raw($"<input name=\"to\" type=\"month\" value=\"{Html.Encode(to)}\"></label>");
        body.Raw("<button type=\"submit\">").Text(texts["Show"]).Raw("</button></form>");

        // The table still follows this line, with its headings and no rows.
        if (rows.Count == 0) body.Element("p", texts["No levels played yet."]);
        body.TableStart(headings);
        foreach (var r in rows)
        {
            body.Raw("<tr>").Cell(Pages.Number(r.Level), "n").Cell(Pages.TaskName(r.Task, texts)).Cell(Pages.Number(r.Reached), "n");
            // The verdict spans the last two of the five columns, so the row stays aligned with
            // the headings.
            if (r.Reached < MinWorkers) body.Raw("<td colspan=\"2\">").Text(Verdict(r.Reached)).Raw("</td>");
            else
            {
                body.Cell($"{Pages.Percent(r.Data!.WrongPicks, r.Data.Picks)} ({Pages.Number(r.Data.WrongPicks)}/{Pages.Number(r.Data.Picks)})", "n");
                body.Raw("<td>");
                foreach (var wrong in r.Data.WrongCards)
                    body.Text($"{CardName(wrong.Card)}: {Pages.Percent(wrong.Attempts, r.Reached)}").Raw("<br>");
                body.Raw("</td>");
            }
            body.Raw("</tr>");
        }
        body.TableEnd();
        // Carries the state and district already resolved, not the combined place value, and the
        // months actually used, so the download covers what the page shows.
        body.Raw("<p class=\"csv\">").Link(Pages.Url("/cases", texts, ("state", state), ("district", district), ("from", from), ("to", to), ("format", "csv")),
            texts["Download CSV"]).Raw("</p>");
        return Layout.Page(context, texts, texts["Cases"], account, body);
    }

    /// <summary>
    /// Returns the text itself when it is a real month in that form; anything else, such as
    /// "2024-13" or an empty text, gives null and the caller's default applies.
    /// </summary>
    private static string? Month(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM", CultureInfo.InvariantCulture, DateTimeStyles.None, out _) ? text : null;
}
