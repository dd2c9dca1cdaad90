using System.Globalization;
using System.Text.Json;
using Tulvo.Server.Progress;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// The phone query's reply: the player's fields and "user_exsists", then one "scenario_‹k›" per won level under the
/// field the game restores into that level, then the "level" list of group completions in the order received.
/// </summary>
public static class PlayerReply
{
    /// <summary>The level report fields given back per level; the completion stamps are not read back by the game.</summary>
    private static readonly string[] ScoreFields =
    [
        "score", "time_taken", "investigation_total_right_choice", "investigation_total_wrong_choice",
        "investigation_right_choice_chosen", "investigation_wrong_choice_chosen", "investigation_score",
        "investigation_time_taken", "diagnosis_wrong_choice_chosen", "management_total_right_choice",
        "management_total_wrong_choice", "management_right_choice_chosen", "management_wrong_choice_chosen",
        "management_score", "management_time_taken",
    ];

    public static IResult Unknown() => JsonReply.Write(w => w.WriteBoolean("user_exsists", false));

    public static IResult Of(PlayerProgress progress) => JsonReply.Write(w =>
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

        var won = WonLevels.Best(progress.Reports);
        for (var field = 1; field <= 30; field++)
        {
            if (!won.TryGetValue(RestoreFields.LevelOf(field), out var report)) continue;
            w.WriteStartObject("scenario_" + field.ToString(CultureInfo.InvariantCulture));
            WriteScore(w, report);
            w.WriteEndObject();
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
    });

    private static void WriteScore(Utf8JsonWriter w, StoredReport report)
    {
        var fields = JsonSerializer.Deserialize<Dictionary<string, string>>(report.Fields) ?? [];
        foreach (var key in ScoreFields)
            w.WriteString(key, key == "score" ? report.Score.ToString(CultureInfo.InvariantCulture) : fields.GetValueOrDefault(key, ""));
    }
}
