using Tulvo.Server.Certificates;
using Tulvo.Server.Hosting;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// The phone query (sign-in and restore), the old-name check and the phone-and-name change. All three answer
/// whether a phone or a name is known, so they are rate limited per client address.
/// </summary>
public static class AccountEndpoints
{
    public const string LookupLimit = "lookups";

    public static void MapAccounts(this RouteGroupBuilder api, IGameStore store, ServerSettings settings, LeaderboardCache board,
        CertificateIssuer certificates)
    {
        api.MapPost("/checkname", async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            var root = Only(body.RootElement, "phone");
            var progress = await store.FindAsync(Shape.Phone(root, "phone"), context.RequestAborted);
            if (progress is null) return PlayerReply.Unknown();
            return PlayerReply.Of(progress with { Certificate = await certificates.CatchUpAsync(progress, context.RequestAborted) }, certificates);
        }).RequireRateLimiting(LookupLimit);

        api.MapPost("/checkfullnameispresent", async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            var root = Only(body.RootElement, "full_name");
            var named = await store.CountNamedAsync(Shape.Name(root, "full_name", required: false), context.RequestAborted);
            // A name two players share cannot say whose phone is to change.
            return JsonReply.Write(w =>
            {
                w.WriteBoolean("full_name_exists", named > 0);
                w.WriteBoolean("can_update_phone_number", named == 1);
            });
        }).RequireRateLimiting(LookupLimit);

        api.MapPost("/updatephonenumber", async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            var root = Only(body.RootElement, "full_name", "phone", "full_name_change");
            var oldName = Shape.Name(root, "full_name", required: true);
            var phone = Shape.Phone(root, "phone");
            var newName = Shape.Name(root, "full_name_change", required: true);
            var change = await store.ChangePhoneAsync(oldName, phone, newName, context.RequestAborted);
            if (change == PhoneChange.Changed) board.Changed();
            return JsonReply.Write(w =>
            {
                w.WriteBoolean("wrong_old_full_name", change == PhoneChange.NoSuchName);
                w.WriteBoolean("phone_already_exist", change == PhoneChange.PhoneTaken);
                w.WriteBoolean("user_exist", change == PhoneChange.Changed);
            });
        }).RequireRateLimiting(LookupLimit);
    }

    private static System.Text.Json.JsonElement Only(System.Text.Json.JsonElement root, params string[] keys)
    {
        Shape.Object(root, "the body");
        if (!Shape.HasExactly(root, keys)) throw new BadBodyException("the body must hold exactly: " + string.Join(", ", keys));
        return root;
    }
}
