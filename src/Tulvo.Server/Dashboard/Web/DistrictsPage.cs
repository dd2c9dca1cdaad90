/*
 * Lists the districts in the account's scope, as an HTML table or as a CSV download built from the
 * same query result. The cut-off only decides how the active workers cell is coloured; it neither
 * filters rows nor reaches the CSV figures. Each district name links to its workers list, with the
 * state and district passed along in the address.
 */
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>The overview: a line per district the account may see, coloured against a cut-off of active workers.</summary>
public static class DistrictsPage
{
    /// <summary>
    /// A percentage of registered workers, on the same 0 to 100 scale as the form's field.
    /// </summary>
    public const int DefaultCutoff = 50;

    /// <summary>
    /// The scope is taken from the account alone, so no request value can widen the list of
    /// districts.
    /// </summary>
    public static async Task<IResult> Show(HttpContext context, TrainerAccount account, DashboardQueries queries, TimeProvider clock)
    {
        var texts = Pages.Language(context);
        var cutoff = Pages.Number(context, "cutoff", DefaultCutoff, 0, 100);
        var rows = await queries.DistrictsAsync(Scope.Of(account), clock.GetUtcNow(), context.RequestAborted);
        // The order is shared by the CSV cells and the table cells below; a new column has to be
        // added in all three places, at the same position.
        string[] headings =
        [
            texts["State"], texts["District"], texts["Registered workers"], texts["Active in the last 14 days"], texts["Levels cleared"],
            texts["Certificates"], texts["Median score"], texts["Levels won, last 30 days"], texts["Change against the 30 days before"],
            texts["Workers who practised in the last 30 days"],
        ];
        // Returns before any HTML is built. A missing median becomes an empty cell here, while the
        // table shows a dash. A change whose text starts with a minus sign gets a leading
        // apostrophe from Csv.Cell.
        if (Pages.Text(context, "format") == "csv")
            return Csv.File("districts.csv", headings, rows.Select(r => new[]
            {
                r.State, r.District, Pages.Number(r.Registered), Pages.Number(r.Active), Pages.Number(r.Cleared), Pages.Number(r.Certificates),
                r.MedianScore is { } m ? Pages.Number(m) : "", Pages.Number(r.WinsLast30), Pages.Number(r.WinsLast30 - r.WinsPrevious30),
                Pages.Number(r.PractisedLast30),
            }));

        var body = new Html();
        body.Raw($"<form class=\"filters\" method=\"get\" action=\"{Layout.Root}\">");
        // Submitting a GET form drops any query string in its action, so Hindi is kept through a
        // field.
        if (texts.IsHindi) body.Hidden("lang", texts.Code);
        body.Raw("<label>").Text(texts["Cut-off for active workers (%)"])
            .Raw($"<input name=\"cutoff\" type=\"number\" min=\"0\" max=\"100\" value=\"{cutoff}\"></label>")
            .Raw("<button type=\"submit\">").Text(texts["Show"]).Raw("</button></form>");
        body.Raw("<p class=\"note\"><span class=\"low\">").Text(texts["Below the cut-off"]).Raw("</span> · <span class=\"ok\">")
            .Text(texts["At or above the cut-off"]).Raw("</span></p>");
        body.TableStart(headings);
        foreach (var r in rows)
        {
            // Multiplying by 100.0 first keeps the fraction: 49 active of 99 is about 49.5, which
            // is below a cut-off of 50, while 50 of 100 meets it. With nobody registered the share
            // is set to 0; a division would give NaN, which compares as not below and would colour
            // the cell as ok.
            var activeShare = r.Registered == 0 ? 0 : 100.0 * r.Active / r.Registered;
            // Wins of the last 30 days minus those of the 30 days before: 12 after 15 gives -3,
            // shown with a down arrow. A negative number brings its own sign, so only the plus is
            // added by hand below.
            var change = r.WinsLast30 - r.WinsPrevious30;
            body.Raw("<tr>").Cell(r.State).Raw("<td>")
                .Link(Pages.Url("/workers", texts, ("state", r.State), ("district", r.District)), r.District).Raw("</td>")
                .Cell(Pages.Number(r.Registered), "n")
                .Cell($"{Pages.Number(r.Active)} ({Pages.Percent(r.Active, r.Registered)})", activeShare < cutoff ? "n low" : "n ok")
                .Cell(Pages.Number(r.Cleared), "n").Cell(Pages.Number(r.Certificates), "n")
                .Cell(r.MedianScore is { } median ? Pages.Number(median) : "–", "n")
                .Cell(Pages.Number(r.WinsLast30), "n")
                .Cell(change switch { > 0 => "▲ +" + Pages.Number(change), < 0 => "▼ " + Pages.Number(change), _ => "= 0" },
                    change > 0 ? "n up" : change < 0 ? "n down" : "n")
                .Cell(Pages.Number(r.PractisedLast30), "n")
                .Raw("</tr>");
        }
        body.TableEnd();
        body.Raw("<p class=\"csv\">").Link(Pages.Url("", texts, ("cutoff", Pages.Number(cutoff)), ("format", "csv")), texts["Download CSV"]).Raw("</p>");
        return Layout.Page(context, texts, texts["Districts"], account, body);
    }
}
