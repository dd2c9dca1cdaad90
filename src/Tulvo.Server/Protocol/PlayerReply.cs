using System.Globalization;
using Tulvo.Server.Certificates;
using Tulvo.Server.Progress;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// The phone query's reply: the player's identity (phone, name, state, district), totals and "user_exsists", then
/// one "scenario_‹k›" per won level under the field the game restores into that level, then the "level" list of
/// group completions in the order received, then the player's certificate code and check address, if one was issued.
/// Anyone who knows a phone number can ask, so the rest of the registration (position, work address, deliveries,
/// work type, country, the row's id), which the game never reads back, stays out of it.
/// </summary>
public static class PlayerReply
{
    public static IResult Unknown() => JsonReply.Write(w => w.WriteBoolean("user_exsists", false));

    public static IResult Of(PlayerProgress progress, CertificateIssuer certificates) => JsonReply.Write(w =>
    {
        var p = progress.Player;
        w.WriteString("phone", p.Phone);
        w.WriteString("full_name", p.FullName);
        w.WriteString("state", p.State);
        w.WriteString("district", p.District);
        w.WriteString("total_score", p.TotalScore.ToString(CultureInfo.InvariantCulture));
        w.WriteString("level_attempted", p.LevelAttempted.ToString(CultureInfo.InvariantCulture));
        w.WriteString("level_completed", p.LevelCompleted.ToString(CultureInfo.InvariantCulture));
        w.WriteString("time_spent", p.TimeSpent);
        w.WriteBoolean("user_exsists", true);

        for (var field = 1; field <= 30; field++)
        {
            if (!progress.Won.TryGetValue(RestoreFields.LevelOf(field), out var won)) continue;
            w.WritePropertyName("scenario_" + field.ToString(CultureInfo.InvariantCulture));
            w.WriteRawValue(won.ReplyFields, skipInputValidation: true);
        }

        w.WriteStartArray("level");
        foreach (var group in progress.Groups)
        {
            w.WriteStartObject();
            w.WriteString("level_id_completed", group.Group.ToString(CultureInfo.InvariantCulture));
            w.WriteString("level_time_completion", group.CompletedAt);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        certificates.WriteKeys(w, progress.Certificate);
    });
}
