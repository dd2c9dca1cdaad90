/*
 * Builds the check page's HTML as one string from a set of texts, the request and an optional
 * check result. Render writes the head and the language link, lets Answer append the status line
 * and the certificate's fields when there is a result, and ends with the form. No state is kept
 * between calls: each makes its own StringBuilder and hands it to Answer. Typed codes, certificate
 * fields and the visible words pass through E before they enter the markup, and a value added
 * later needs the same.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.WebUtilities;

namespace Tulvo.Server.Certificates;

/// <summary>
/// The check page: a form for a code and, when a code was given, what the check found, in English or Hindi with a
/// link to the other. Plain HTML and a little CSS, readable on a phone; no script, nothing from elsewhere.
/// </summary>
public static class CheckPage
{
    /// <summary>
    /// The default encoder would turn Devanagari letters into numeric entities. Allowing the full
    /// Unicode range writes them as they are, while &lt;, &gt;, &amp; and quotes are still escaped.
    /// </summary>
    private static readonly HtmlEncoder Html = HtmlEncoder.Create(System.Text.Unicode.UnicodeRanges.All);

    /// <summary>
    /// A Content-Security-Policy value that the markup below has to stay within: the inline style
    /// block needs 'unsafe-inline', the form may only post back to its own origin, and a script,
    /// image or font added to the page would be blocked by default-src 'none'.
    /// </summary>
    public const string Security = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; base-uri 'none'; frame-ancestors 'none'";

    public static string Render(CheckTexts t, HttpRequest request, CheckResult? result)
    {
        var page = new StringBuilder();
        // Two dollar signs make single braces literal, which the CSS needs, so values here go in
        // double braces. The second block has no CSS and uses single ones.
        page.Append($$"""
            <!DOCTYPE html>
            <html lang="{{t.Language}}">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{E(t.Title)}}</title>
            <style>
            body { font-family: "Noto Sans", "Noto Sans Devanagari", sans-serif; margin: 0 auto; max-width: 36rem; padding: 1rem; color: #1F2933; line-height: 1.5; }
            h1 { color: #0F4C5C; font-size: 1.5rem; }
            .answer { border-left: 0.4rem solid; padding: 0.5rem 1rem; margin: 1rem 0; font-size: 1.2rem; font-weight: bold; }
            .good { border-color: #2A9D72; color: #1D6B4E; }
            .bad { border-color: #B3261E; color: #8C1D18; }
            dl { display: grid; grid-template-columns: max-content 1fr; gap: 0.25rem 1rem; }
            dt { color: #52606D; }
            dd { margin: 0; font-weight: bold; }
            input, button { font-size: 1.1rem; padding: 0.5rem; }
            input { width: 14rem; max-width: 100%; text-transform: uppercase; }
            </style>
            </head>
            <body>
            <nav><a href="{{E(SwitchLink(t, request))}}" lang="{{(t == CheckTexts.English ? "hi" : "en")}}">{{E(t.Switch)}}</a></nav>
            <main>
            <h1>{{E(t.Title)}}</h1>

            """);
        if (result is not null) Answer(page, t, result);
        // Submitting a GET form replaces the query, so only lang and code are sent and the proof
        // fields of a scanned address are dropped. The field is filled with the checked code, so
        // that a mistyped one can be corrected in place.
        page.Append($"""
            <form method="get" action="/check">
            <p>{E(t.Intro)}</p>
            <input type="hidden" name="lang" value="{t.Language}">
            <label for="code">{E(t.CodeLabel)}</label><br>
            <input id="code" name="code" value="{E(result?.Code ?? "")}" autocomplete="off" spellcheck="false" maxlength="40">
            <button type="submit">{E(t.CheckButton)}</button>
            </form>
            </main>
            <footer><p><a href="{CheckEndpoints.KeyPath}">{E(t.KeyLink)}</a></p></footer>
            </body>
            </html>

            """);
        return page.ToString();
    }

    private static void Answer(StringBuilder page, CheckTexts t, CheckResult result)
    {
        // The last arm takes Unavailable and would also take a status added later, which then
        // shows as bad rather than good.
        var (good, words) = result.Status switch
        {
            CheckStatus.Valid => (true, t.Valid),
            CheckStatus.Revoked => (false, string.Format(CultureInfo.InvariantCulture, t.RevokedOn, Day(result.RevokedAt))),
            CheckStatus.Unknown => (false, t.Unknown),
            CheckStatus.Mistyped => (false, t.Mistyped),
            CheckStatus.NotACode => (false, t.NotACode),
            CheckStatus.SignatureInvalid => (false, t.SignatureInvalid),
            CheckStatus.SignatureValid => (true, t.SignatureValidOffline),
            _ => (false, t.Unavailable),
        };
        page.Append($"<p class=\"answer {(good ? "good" : "bad")}\" role=\"status\">{E(words)}</p>\n");
        // Without known fields the answer ends at the status line, even when SignatureHeld is set.
        if (result.Fields is not { } f) return;
        page.Append("<dl>\n");
        foreach (var (label, value) in new[]
                 {
                     (t.CodeLabel, f.Code), (t.Name, f.FullName), (t.District, f.District), (t.State, f.State),
                     (t.CompletedOn, f.CompletedOn), (t.Groups, string.Join(", ", f.Groups)),
                 })
            page.Append($"<dt>{E(label)}</dt><dd>{E(value)}</dd>\n");
        page.Append("</dl>\n");
        // Null (no signature came along) and false both print nothing. SignatureValid is left out
        // because its status line already says that the signature is valid.
        if (result.SignatureHeld == true && result.Status != CheckStatus.SignatureValid) page.Append($"<p>{E(t.SignatureHeld)}</p>\n");
    }

    /// <summary>
    /// The day is taken in UTC, so 23:30 at -05:00 counts as the next day. RevokeCommand prints its
    /// day through this method too, which keeps the command and the page in agreement.
    /// </summary>
    public static string Day(DateTimeOffset? at) => at?.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";

    // The same page, with every other value of the query kept, in the other language.
    private static string SwitchLink(CheckTexts t, HttpRequest request)
    {
        var other = t == CheckTexts.English ? "hi" : "en";
        // The old lang goes before the new one is added, because CheckTexts.For heeds lang only
        // when it has a single value. Repeated keys are flattened into one pair per value, and a
        // scanned address keeps its proof fields, so the check comes out of the same input in the
        // other language.
        var query = request.Query.Where(q => q.Key != "lang").SelectMany(q => q.Value.Select(v => new KeyValuePair<string, string?>(q.Key, v)))
            .Append(new KeyValuePair<string, string?>("lang", other));
        return QueryHelpers.AddQueryString(request.Path, query);
    }

    private static string E(string text) => Html.Encode(text);
}
