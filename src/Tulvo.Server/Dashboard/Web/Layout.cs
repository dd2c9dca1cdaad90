/*
 * Wraps a page's finished body in the complete HTML document and returns it as the response. A
 * page builds its content in its own Html object and hands it to Page last, which adds the head,
 * the navigation, the language switch and the title around it. The style sheet is kept here as
 * text, and its selectors rely on the class names that the pages write, such as low, ok and n, so
 * the two have to change together.
 */
using Tulvo.Server.Dashboard.Accounts;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>The frame of every page: its language, the style sheet, the page's links and the sign-out form.</summary>
public static class Layout
{
    /// <summary>
    /// Path prefix of the style sheet link and the sign-out form here, and of the filter forms on
    /// the pages; a change moves them all, and the routes have to match it.
    /// </summary>
    public const string Root = "/dashboard";

    /// <summary>
    /// The title is plain text and is encoded here, but the body goes in as markup, so whatever it
    /// holds must have been encoded while it was built. A null account gives a page without
    /// dashboard links and sign-out form, which suits a visitor who is not signed in. The status
    /// lets a page such as a refusal use the same frame with another code.
    /// </summary>
    public static IResult Page(HttpContext context, Texts texts, string title, TrainerAccount? account, Html body, int status = StatusCodes.Status200OK)
    {
        var html = new Html()
            .Raw($"<!DOCTYPE html><html lang=\"{texts.Code}\"><head><meta charset=\"utf-8\">")
            .Raw("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">")
            .Raw("<title>").Text(title + " · " + texts["Trainers' dashboard"]).Raw("</title>")
            .Raw($"<link rel=\"stylesheet\" href=\"{Root}/style.css\"></head><body><header><nav aria-label=\"{Html.Encode(texts["Trainers' dashboard"])}\">");
        if (account is not null)
        {
            // These links are built with the current texts, so that the chosen language can follow
            // the reader from page to page.
            html.Link(Pages.Url("", texts), texts["Districts"]).Raw(" ").Link(Pages.Url("/cases", texts), texts["Cases"]).Raw(" ");
        }
        // The switch offers the language not in use: a Hindi page links to English, any other page
        // to Hindi.
        var other = texts.IsHindi ? Texts.English : Texts.Hindi;
        // The label is written in the language it leads to, not the page's own, so a reader who
        // cannot read the page can still find it; the lang attribute tells screen readers how to
        // pronounce it.
        html.Raw($"<a href=\"{Html.Encode(Pages.SameWithLanguage(context, other))}\" lang=\"{other.Code}\">").Text(texts.IsHindi ? "English" : "हिन्दी").Raw("</a>");
        if (account is not null)
        {
            // Signing out changes state, so it is a POST that carries the antiforgery field, not a
            // plain link.
            html.Raw($"<form method=\"post\" action=\"{Root}/signout\" class=\"signout\">");
            html.Raw(Pages.AntiforgeryField(context));
            html.Raw("<span>").Text(account.Name).Raw("</span> ");
            html.Raw("<button type=\"submit\">").Text(texts["Sign out"]).Raw("</button></form>");
        }
        // The body is added through Raw because its text is encoded already; passing it through
        // Text would show its tags as words on the page.
        html.Raw("</nav></header><main>").Element("h1", title).Raw(body.ToString()).Raw("</main></body></html>");
        // The null is the encoding argument; the charset is already named in the content type.
        return Results.Content(html.ToString(), "text/html; charset=utf-8", null, status);
    }

    /// <summary>The style sheet: readable on a phone (nothing wider than the screen), and plain on paper.</summary>
    public const string Style = """
        *{box-sizing:border-box}
        body{font-family:"Noto Sans","Noto Sans Devanagari",sans-serif;margin:0;color:#1b1b1b;background:#fff;line-height:1.45}
        header{background:#0b4f6c;color:#fff;padding:.5rem 1rem}
        header a,header span{color:#fff;margin-right:1rem}
        nav{display:flex;flex-wrap:wrap;align-items:center;gap:.25rem}
        .signout{display:inline;margin-left:auto}
        main{padding:1rem;max-width:72rem}
        h1{font-size:1.4rem;margin:.5rem 0 1rem}
        h2{font-size:1.15rem;margin:1.5rem 0 .5rem}
        a{color:#0b4f6c}
        .scroll{overflow-x:auto;max-width:100%}
        table{border-collapse:collapse;margin-bottom:1rem}
        th,td{border:1px solid #9aa5ab;padding:.3rem .5rem;text-align:left;vertical-align:top}
        th{background:#e8eef1}
        td.n{text-align:right}
        .low{background:#fde2e1}
        .ok{background:#dff3e4}
        .up{color:#14632b}.down{color:#9b1c1c}
        .grid{display:flex;flex-wrap:wrap;gap:2px;min-width:9rem;max-width:16rem}
        .grid span{display:inline-block;min-width:1.6rem;padding:0 .1rem;font-size:.7rem;text-align:center;border:1px solid #9aa5ab}
        .grid .won{background:#dff3e4}.grid .lost{background:#fde2e1}.grid .none{background:#fff;color:#555}
        form.filters{display:flex;flex-wrap:wrap;gap:.5rem 1rem;align-items:flex-end;margin-bottom:1rem}
        label{display:flex;flex-direction:column;font-size:.9rem}
        input,select,button,textarea{font:inherit;padding:.3rem}
        form.revoke fieldset{border:1px solid #9aa5ab;max-width:36rem}
        form.revoke textarea{width:100%}
        form.revoke label{margin-bottom:.5rem}
        label.confirm{flex-direction:row;gap:.5rem;align-items:flex-start}
        .note{color:#333;font-size:.95rem}
        .error{color:#9b1c1c;font-weight:bold}
        @media print{header,form,.csv,.pages{display:none}main{max-width:none;padding:0}a{color:#000;text-decoration:none}
          .scroll{overflow:visible}table{font-size:9pt}th,td{border-color:#000}}
        """;
}
