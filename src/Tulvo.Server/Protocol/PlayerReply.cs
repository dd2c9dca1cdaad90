using System.Globalization;
using Tulvo.Server.Certificates;
using Tulvo.Server.Progress;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// The phone query's reply: the player's fields and "user_exsists", then one "scenario_‹k›" per won level under the
/// field the game restores into that level, then the "level" list of group completions in the order received, then the
/// player's certificate code and check address, if one was issued.
/// </summary>
public static class PlayerReply
{
    public static IResult Unknown() => JsonReply.Write(w => w.WriteBoolean("user_exsists", false));

    public static IResult Of(PlayerProgress progress, CertificateIssuer certificates) => JsonReply.Write(w =>
    {
        var p = progress.Player;
        w.WriteString("phone", p.Phone);
        w.WriteString("userid", p.Id.ToString(CultureInfo.InvariantCulture));
        w.WriteString("full_name", p.FullName);
        w.WriteString("work_type", p.WorkType);
        w.WriteString("country", p.Country);
        w.WriteString("state", p.State);
        w.WriteString("district", p.District);
        w.WriteString("deliveries", p.Deliveries);
        w.WriteString("work_address", p.WorkAddress);
        w.WriteString("latitude", p.Latitude);
        w.WriteString("longitude", p.Longitude);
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
