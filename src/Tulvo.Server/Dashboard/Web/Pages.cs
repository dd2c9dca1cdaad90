using System.Globalization;
using Microsoft.AspNetCore.Antiforgery;
using Microsoft.AspNetCore.WebUtilities;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>What every page shares: its links, its query values read safely, the antiforgery field, masked phones.</summary>
public static class Pages
{
    public const int MaxPage = 1_000_000;

    /// <summary>A dashboard address in the page's language with the given query values.</summary>
    public static string Url(string path, Texts texts, params (string Name, string? Value)[] query)
    {
        var values = new List<KeyValuePair<string, string?>>();
        if (texts.IsHindi) values.Add(new("lang", texts.Code));
        values.AddRange(query.Where(q => !string.IsNullOrEmpty(q.Value)).Select(q => new KeyValuePair<string, string?>(q.Name, q.Value)));
        return QueryHelpers.AddQueryString(Layout.Root + path, values);
    }

    /// <summary>This page in the other language.</summary>
    public static string SameWithLanguage(HttpContext context, Texts texts)
    {
        var values = context.Request.Query.Where(q => q.Key != "lang").Select(q => new KeyValuePair<string, string?>(q.Key, q.Value.ToString())).ToList();
        if (texts.IsHindi) values.Insert(0, new("lang", texts.Code));
        return QueryHelpers.AddQueryString(context.Request.PathBase + context.Request.Path, values);
    }

    public static string AntiforgeryField(HttpContext context)
    {
        var tokens = context.RequestServices.GetRequiredService<IAntiforgery>().GetAndStoreTokens(context);
        return $"<input type=\"hidden\" name=\"{Html.Encode(tokens.FormFieldName)}\" value=\"{Html.Encode(tokens.RequestToken ?? "")}\">";
    }

    public static Texts Language(HttpContext context) => Texts.For(context.Request.Query["lang"].ToString());

    /// <summary>A whole number from the query, kept within its bounds; anything else gives the default.</summary>
    public static int Number(HttpContext context, string name, int fallback, int min, int max) =>
        int.TryParse(context.Request.Query[name].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? Math.Clamp(value, min, max)
            : fallback;

    public static string Text(HttpContext context, string name) => context.Request.Query[name].ToString();

    /// <summary>A phone with all but its last four digits hidden.</summary>
    public static string Masked(string phone) => phone.Length <= 4 ? phone : new string('•', phone.Length - 4) + phone[^4..];

    /// <summary>The date part of a stored moment, or the word for none.</summary>
    public static string Day(string? stamp, Texts texts) => stamp is { Length: >= 10 } ? stamp[..10] : texts["never"];

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Percent(int part, int whole) =>
        whole == 0 ? "–" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + "%";

    public static string TaskName(string task, Texts texts) => texts[task];
}
