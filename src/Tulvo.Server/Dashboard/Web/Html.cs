using System.Text;
using System.Text.Encodings.Web;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// Writes a page's HTML. Every text that reaches it goes through <see cref="Text"/> or an attribute, encoded, so
/// that a worker's name, a district or a card name is shown as the text it is, whatever it holds.
/// </summary>
public sealed class Html
{
    private readonly StringBuilder page = new();

    // Markup characters are encoded; Devanagari and other letters stay as they are, as the pages are UTF-8.
    private static readonly HtmlEncoder Encoder = HtmlEncoder.Create(System.Text.Unicode.UnicodeRanges.All);

    public static string Encode(string text) => Encoder.Encode(text);

    /// <summary>Markup that holds no outside text.</summary>
    public Html Raw(string markup)
    {
        page.Append(markup);
        return this;
    }

    public Html Text(string text)
    {
        page.Append(Encode(text));
        return this;
    }

    public Html Element(string tag, string text, string? cssClass = null)
    {
        page.Append('<').Append(tag);
        if (cssClass is not null) page.Append(" class=\"").Append(Encode(cssClass)).Append('"');
        return Raw(">").Text(text).Raw($"</{tag}>");
    }

    public Html Link(string href, string text, string? cssClass = null)
    {
        page.Append("<a href=\"").Append(Encode(href)).Append('"');
        if (cssClass is not null) page.Append(" class=\"").Append(Encode(cssClass)).Append('"');
        return Raw(">").Text(text).Raw("</a>");
    }

    /// <summary>
    /// A table with its header row, in a box of its own that scrolls sideways on a narrow screen (and can be focused, so
    /// that the keyboard scrolls it too); <see cref="TableEnd"/> closes it.
    /// </summary>
    public Html TableStart(IEnumerable<string> headings)
    {
        page.Append("<div class=\"scroll\" tabindex=\"0\"><table><thead><tr>");
        foreach (var heading in headings) page.Append("<th scope=\"col\">").Append(Encode(heading)).Append("</th>");
        page.Append("</tr></thead><tbody>");
        return this;
    }

    public Html TableEnd() => Raw("</tbody></table></div>");

    public Html Cell(string text, string? cssClass = null) => Element("td", text, cssClass);

    /// <summary>A hidden form field.</summary>
    public Html Hidden(string name, string value) =>
        Raw($"<input type=\"hidden\" name=\"{Encode(name)}\" value=\"{Encode(value)}\">");

    public override string ToString() => page.ToString();
}
