/*
 * Answers requests that a signed-in account is refused. Three public methods fix a message and
 * status, and the shared private builder turns them into a page in the request's language with a
 * link back to the districts.
 */
using Tulvo.Server.Dashboard.Accounts;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>The pages a signed-in account is refused: another district's, one that does not exist, or an administrator's act.</summary>
public static class Refusal
{
    public static IResult NotYours(HttpContext context, TrainerAccount account) =>
        Page(context, account, "This is not one of your districts.", StatusCodes.Status403Forbidden);

    public static IResult AdminOnly(HttpContext context, TrainerAccount account) =>
        Page(context, account, "Only an administrator can revoke a certificate.", StatusCodes.Status403Forbidden);

    public static IResult NotFound(HttpContext context, TrainerAccount account) =>
        Page(context, account, "No such page.", StatusCodes.Status404NotFound);

    /// <summary>
    /// The message is also the Texts key, so it must match an entry there exactly or a Hindi reader
    /// gets it in English.
    /// </summary>
    private static IResult Page(HttpContext context, TrainerAccount account, string message, int status)
    {
        var texts = Pages.Language(context);
        return Layout.Page(context, texts, texts[message], account,
            new Html().Raw("<p>").Link(Pages.Url("", texts), texts["Districts"]).Raw("</p>"), status);
    }
}
