/*
 * Builds the sign-in form in the request's language, shown both on a first visit and again after a
 * failed attempt.
 */
namespace Tulvo.Server.Dashboard.Web;

/// <summary>The sign-in form.</summary>
public static class SignInPage
{
    public static IResult Show(HttpContext context, bool failed)
    {
        var texts = Pages.Language(context);
        var body = new Html();
        // One message covers a wrong name, a wrong password and a locked account, so the reader
        // cannot tell which applied.
        if (failed) body.Raw("<p class=\"error\" role=\"alert\">").Text(texts["The name or the password is not right, or the account is locked for a while after repeated failures."]).Raw("</p>");
        // The action address carries the language, so the posted request is still in Hindi for a
        // Hindi reader.
        body.Raw($"<form method=\"post\" action=\"{Html.Encode(Pages.Url("/signin", texts))}\">")
            .Raw(Pages.AntiforgeryField(context))
            .Raw("<p><label>").Text(texts["Name"]).Raw("<input name=\"name\" autocomplete=\"username\" required maxlength=\"64\"></label></p>")
            .Raw("<p><label>").Text(texts["Password"]).Raw("<input name=\"password\" type=\"password\" autocomplete=\"current-password\" required></label></p>")
            .Raw("<p><button type=\"submit\">").Text(texts["Sign in"]).Raw("</button></p></form>");
        return Layout.Page(context, texts, texts["Sign in"], null, body, failed ? StatusCodes.Status401Unauthorized : StatusCodes.Status200OK);
    }
}
