using Tulvo.Game.Session;
using static Tulvo.Game.Online.JsonText;

namespace Tulvo.Game.Online;

/// <summary>
/// The request bodies of the game server, written field by field: their spacing is part of the format
/// the server reads, so each is one fixed line of text.
/// </summary>
public static class ProtocolBodies
{
    public static string DistrictQuery(int stateId) => $"{{\"state\":{Number(stateId)}}}";

    public static string PhoneQuery(string? phone) => $"{{\"phone\":\"{Escape(phone)}\"}}";

    public static string Registration(RegistrationDetails d) =>
        $"{{  \"phone\":\"{Escape(d.Phone)}\", \"full_name\":\"{Escape(d.FullName)}\", \"work_type\":\"{Escape(d.WorkType)}\", " +
        $"\"country\":\"{Escape(d.Country)}\", \"state\":\"{Escape(d.State)}\", \"district\":\"{Escape(d.District)}\", " +
        $"\"deliveries\":\"{Escape(d.Deliveries)}\", \"work_address\":\"{Escape(d.WorkAddress)}\", " +
        $"\"longitude\":\"{Escape(d.Longitude)}\", \"latitude\":\"{Escape(d.Latitude)}\", " +
        $"\"total_score\":\"0\", \"level_attempted\":\"0\", \"level_completed\":\"0\", \"time_spent\":\"0\", " +
        $"\"device_id\":\"{Escape(d.DeviceId)}\"}}";

    public static string DeviceId(string? phone, string? deviceId) =>
        $"{{  \"phone\":\"{Escape(phone)}\", \"device_id\":\"{Escape(deviceId)}\"}}";

    public static string LevelReport(LevelReport r) =>
        $"{{\"full_name\":\"{Escape(r.FullName)}\", \"phone\":\"{Escape(r.Phone)}\", \"scenario_{Number(r.LevelId)}\":{{" +
        $"\"score\":{Number(r.Score)},\"time_taken\":\"{Number(r.LevelMinutes)} min\"," +
        $"\"scenario_time_completion\":\"{Escape(r.ScenarioTimeCompletion)}\"," +
        $"\"investigation_total_right_choice\":{Number(r.InvestigationTotalRightChoice)}," +
        $"\"investigation_total_wrong_choice\":{Number(r.InvestigationTotalWrongChoice)}," +
        $"\"investigation_right_choice_chosen\":{Number(r.InvestigationRightChoiceChosen)}," +
        $"\"investigation_wrong_choice_chosen\":{Number(r.InvestigationWrongChoiceChosen)}," +
        $"\"investigation_score\":{Number((r.InvestigationRightChoiceChosen - r.InvestigationWrongChoiceChosen) * 10)}," +
        $"\"investigation_time_taken\":\"{Number(r.InvestigationMinutes)} min\"," +
        $"\"investigation_time_completion\":\"{Escape(r.InvestigationTimeCompletion)}\"," +
        $"\"diagnosis_wrong_choice_chosen\":{Number(r.DiagnosisWrongChoiceChosen)}," +
        $"\"diagnosis_time_completion\":\"{Escape(r.DiagnosisTimeCompletion)}\"," +
        $"\"management_total_right_choice\":{Number(r.ManagementTotalRightChoice)}," +
        $"\"management_total_wrong_choice\":{Number(r.ManagementTotalWrongChoice)}," +
        $"\"management_right_choice_chosen\":{Number(r.ManagementRightChoiceChosen)}," +
        $"\"management_wrong_choice_chosen\":{Number(r.ManagementWrongChoiceChosen)}, " +
        $"\"management_score\":{Number((r.ManagementRightChoiceChosen - r.ManagementWrongChoiceChosen) * 10)}, " +
        $"\"management_time_taken\":\"{Number(r.ManagementMinutes)} min\"," +
        $"\"management_time_completion\":\"{Escape(r.ManagementTimeCompletion)}\"}} }}";

    public static string StatisticsSummary(StatisticsSummary s) =>
        $"{{\"full_name\":\"{Escape(s.FullName)}\", \"phone\":\"{Escape(s.Phone)}\", \"total_score\":{Number(s.TotalScore)}, " +
        $"\"level_attempted\":{Number(s.LevelsAttempted)}, \"level_completed\":{Number(s.LevelsCompleted)}, " +
        $"\"time_spent\":\"   {Number(s.TotalMinutes)} min\"}}";

    public static string LevelCompletion(LevelCompletion c) =>
        $"{{\"phone\":\"{Escape(c.Phone)}\",\"level_id_completed\":{Number(c.CompletedLevel)},\"level_time_completion\":\"{Escape(c.CompletionTime)}\" }}";

    /// <summary>The first key of the level choices body, by which the courier knows where it goes.</summary>
    public const string LevelChoicesKey = "{\"level_choices\":";

    /// <summary>The server's size cap on a body.</summary>
    public const int MaxBodyBytes = 8 * 1024;

    /// <summary>
    /// The choices of a play: [task, card, right, seconds] each, at most <see cref="LevelChoicesUpload.MaxChoices"/>, and
    /// the names of the picked cards for as long as the body stays within the server's cap.
    /// </summary>
    public static string LevelChoices(LevelChoicesUpload c)
    {
        var choices = string.Join(",", c.Choices.Take(LevelChoicesUpload.MaxChoices).Select(p =>
            $"[\"{Escape(p.Task)}\",{Number(p.CardId)},{(p.Right ? "true" : "false")},{Number(Math.Max(0, p.Seconds))}]"));
        string Body(string cards) =>
            $"{LevelChoicesKey}{{{(c.Mode is null ? "" : $"\"mode\":\"{Escape(c.Mode)}\",")}\"level\":{Number(c.LevelId)},\"language\":\"{c.Language}\",\"first_attempt\":{(c.FirstAttempt ? "true" : "false")}," +
            $"\"outcome\":\"{Outcome(c.Outcome)}\",\"score\":{Number(c.Score)},\"ended_at\":\"{Escape(c.EndedAt)}\",\"choices\":[{choices}],\"cards\":{{{cards}}}}}," +
            $"\"phone\":\"{Escape(c.Phone)}\",\"full_name\":\"{Escape(c.FullName)}\"}}";
        var named = new List<string>();
        var room = MaxBodyBytes - System.Text.Encoding.UTF8.GetByteCount(Body(""));
        foreach (var (id, name) in c.CardNames.Where(n => n.Key >= 0 && n.Value.Length > 0).OrderBy(n => n.Key))
        {
            var entry = $"\"{Number(id)}\":\"{Escape(name)}\"";
            var bytes = System.Text.Encoding.UTF8.GetByteCount(entry) + (named.Count > 0 ? 1 : 0);
            if (bytes > room) break;
            room -= bytes;
            named.Add(entry);
        }
        return Body(string.Join(",", named));
    }

    private static string Outcome(LevelEndCause cause) => cause switch
    {
        LevelEndCause.TimeUp => "time_up",
        LevelEndCause.WrongDiagnosis => "wrong_diagnosis",
        LevelEndCause.WrongManagement => "wrong_management",
        _ => "success",
    };

    public static string PhoneAndNameUpdate(string? oldFullName, string? phone, string? newFullName) =>
        $"{{\"full_name\":\"{Escape(oldFullName)}\",\"phone\":\"{Escape(phone)}\",\"full_name_change\":\"{Escape(newFullName)}\"}}";

    public static string OldNameQuery(string? oldFullName) => $"{{\"full_name\":\"{Escape(oldFullName)}\"}}";
}
