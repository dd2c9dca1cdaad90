/*
 * Answers for a single worker, either as an HTML page or as a CSV download. Show loads the worker,
 * checks that the account may see their district, and only then reads levels, plays, card names
 * and practice data by the worker's phone. The format query value then picks the output: a table
 * owned by ModeTables, the worker's levels, or the whole page. TaskSeconds turns the running times
 * of a play's choices into seconds per task for that page.
 */
using Tulvo.Server.Certificates;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// One worker: their certificate, their levels, the choices of their latest play of each level with the time spent per
/// task, and apart from these their practice and assessment. Shown again with a refused revoke form's problem, as 400.
/// </summary>
public static class WorkerPage
{
    public static async Task<IResult> Show(HttpContext context, TrainerAccount account, DashboardQueries queries, ICertificateStore certificates,
        long id, RevokeAttempt? attempt = null)
    {
        var texts = Pages.Language(context);
        // Uses the default stuck rule, since this page takes no threshold from its query.
        var worker = await queries.WorkerAsync(id, WorkersPage.DefaultStuckEnds, context.RequestAborted);
        // An administrator is told that the id does not exist. Any other account gets the same 403
        // as for a worker in another district, so the reply does not reveal which ids are in use.
        if (worker is null) return account.IsAdmin ? Refusal.NotFound(context, account) : Refusal.NotYours(context, account);
        // Must stay ahead of the reads below: the district is known only once the worker is
        // loaded, and nothing more is fetched for an account that may not see it.
        if (!account.May(worker.State, worker.District)) return Refusal.NotYours(context, account);
        var levels = (await queries.LevelsAsync([worker.Phone], context.RequestAborted))[worker.Phone].ToList();
        var plays = await queries.LatestPlaysAsync(worker.Phone, context.RequestAborted);
        var names = await queries.CardNamesAsync(texts.CardLanguage, context.RequestAborted);
        // A card without a name in the page's language appears by number, so card 17 becomes "#17"
        // and the row is kept.
        string CardName(int card) => names.TryGetValue(card, out var name) ? name : "#" + Pages.Number(card);

        var modes = new ModeTables(await queries.ModePlaysAsync(worker.Phone, context.RequestAborted), texts, CardName);

        string[] levelHeadings = [texts["Level"], texts["Attempts"], texts["Critical ends"], texts["Wins"], texts["Best score"], texts["Last report"]];
        string[] choiceHeadings = [texts["Task"], texts["Card"], texts["Right"], texts["Second"]];
        // Tried before the levels download because both use format=csv. When Download returns null
        // for the table value, control falls through and the levels are sent instead.
        if (Pages.Text(context, "format") == "csv" && modes.Download(Pages.Text(context, "table")) is { } table)
            return Csv.File(table.File, table.Headings, table.Rows);
        // A level without a win leaves its best score blank here, where the HTML table shows a
        // dash, so the column holds only numbers or nothing.
        if (Pages.Text(context, "format") == "csv")
            return Csv.File("worker.csv", [.. levelHeadings],
                levels.Select(l => new[] { Pages.Number(l.Level), Pages.Number(l.Attempts), Pages.Number(l.CriticalEnds), Pages.Number(l.Wins),
                    l.Wins > 0 ? Pages.Number(l.BestScore) : "", Pages.Day(l.LastAt, texts) }));

        var body = new Html();
        // A worker's own page is the one place their whole phone number is shown.
        body.Raw("<p class=\"note\">").Text($"{texts["Phone"]}: {worker.Phone} · {texts["District"]}: {worker.Place} · ")
            .Link(Pages.Url("/workers", texts, ("state", worker.State), ("district", worker.District)), texts["Workers"]).Raw("</p>");
        // The certificate as issued is told in its own part below, rather than guessed from the levels cleared.
        body.Raw("<p class=\"note\">").Text($"{texts["Levels cleared"]}: {worker.Cleared} · {texts["Last report"]}: {Pages.Day(worker.LastAt, texts)}").Raw("</p>");
        CertificateSection.Write(body, context, texts, account, worker.Id, await certificates.CertificateOfPlayerAsync(worker.Id, context.RequestAborted), attempt);
        body.Element("h2", texts["Levels"]);
        if (levels.Count == 0) body.Element("p", texts["No levels played yet."]);
        else
        {
            body.TableStart(levelHeadings);
            foreach (var l in levels)
                body.Raw("<tr>").Cell(Pages.Number(l.Level), "n").Cell(Pages.Number(l.Attempts), "n").Cell(Pages.Number(l.CriticalEnds), "n")
                    .Cell(Pages.Number(l.Wins), "n").Cell(l.Wins > 0 ? Pages.Number(l.BestScore) : "–", "n").Cell(Pages.Day(l.LastAt, texts)).Raw("</tr>");
            body.TableEnd();
            body.Raw("<p class=\"csv\">").Link(Pages.Url("/worker/" + worker.Id, texts, ("format", "csv")), texts["Download CSV"]).Raw("</p>");
        }

        foreach (var play in plays)
        {
            body.Element("h2", $"{texts["Level"]} {play.Level} · {texts["Latest attempt"]} ({Pages.Day(play.ReceivedAt, texts)})");
            // TaskSeconds returns tasks in the order they first appear in the play, and the line
            // keeps that order.
            var times = TaskSeconds(play.Choices).Select(t => $"{Pages.TaskName(t.Task, texts)} {Pages.Number(t.Seconds)}");
            body.Element("p", texts["Seconds in the task"] + ": " + string.Join(" · ", times), "note");
            body.TableStart(choiceHeadings);
            foreach (var choice in play.Choices)
                body.Raw("<tr>").Cell(Pages.TaskName(choice.Task, texts)).Cell(CardName(choice.Card))
                    .Cell(choice.Right ? texts["Right"] : texts["Wrong"], choice.Right ? "ok" : "low").Cell(Pages.Number(choice.Seconds), "n").Raw("</tr>");
            body.TableEnd();
        }
        modes.Write(body, worker.Id);
        return Layout.Page(context, texts, texts["Worker"] + " · " + worker.FullName, account, body,
            attempt is null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest);
    }

    /// <summary>The seconds of each task in a play: from the choice before it (or the start) to its last choice.</summary>
    public static List<(string Task, int Seconds)> TaskSeconds(IReadOnlyList<Protocol.Bodies.Choice> choices)
    {
        // Choice times count from the start of the play, so a task's time is a difference between
        // them. With investigation at 5 and 12, diagnosis at 20 and investigation again at 26, the
        // runs give 12, 8 and 6 seconds, and the result is investigation 18, diagnosis 8. An empty
        // play gives an empty list.
        var spans = new List<(string Task, int Seconds)>();
        var before = 0;
        // The header has no step because each pass consumes a whole run of choices with the same
        // task; the last statement of the body moves past it.
        for (var i = 0; i < choices.Count;)
        {
            var task = choices[i].Task;
            var j = i;
            while (j + 1 < choices.Count && choices[j + 1].Task == task) j++;
            // Never negative: if a run ends at 15 after the previous one ended at 20, it counts as
            // 0 seconds, and the next run is measured from 15.
            var seconds = Math.Max(0, choices[j].Seconds - before);
            // A task returned to later adds to its first entry, so each task appears once.
            var k = spans.FindIndex(s => s.Task == task);
            if (k < 0) spans.Add((task, seconds));
            else spans[k] = (task, spans[k].Seconds + seconds);
            before = choices[j].Seconds;
            i = j + 1;
        }
        return spans;
    }
}
