using System.Text;
using System.Text.Encodings.Web;

namespace Tulvo.Server.Tests;

/// <summary>
/// Request bodies written character for character as the game writes them: field by field, with the game's spacing,
/// text placeholders escaped by the JSON rules and everything else (Devanagari included) left as it is.
/// </summary>
public static class GameBodies
{
    public static string Text(string? value) => JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(value ?? "");

    public static string Registration(string phone, string name, string state = "Bihar", string district = "Patna",
        string longitude = "85.13756", string latitude = "25.59409", string deviceId = "device-1") =>
        $"{{  \"phone\":\"{Text(phone)}\", \"full_name\":\"{Text(name)}\", \"work_type\":\"ASHA\", \"country\":\"India\", " +
        $"\"state\":\"{Text(state)}\", \"district\":\"{Text(district)}\", \"deliveries\":\"12\", \"work_address\":\"PHC Danapur\", " +
        $"\"longitude\":\"{Text(longitude)}\", \"latitude\":\"{Text(latitude)}\", \"total_score\":\"0\", \"level_attempted\":\"0\", " +
        $"\"level_completed\":\"0\", \"time_spent\":\"0\", \"device_id\":\"{Text(deviceId)}\"}}";

    public static string DeviceId(string phone, string deviceId) => $"{{  \"phone\":\"{Text(phone)}\", \"device_id\":\"{Text(deviceId)}\"}}";

    /// <summary>The stamps of one level end, as the session holds them when the report is built.</summary>
    public sealed record Stamps(string Scenario = "", string Investigation = "", string Diagnosis = "", string Management = "");

    public static string LevelReport(string name, string phone, int level, int score, Stamps stamps,
        int levelMinutes = 6, int rci = 4, int wci = 1, int rcm = 3, int wcm = 0) =>
        $"{{\"full_name\":\"{Text(name)}\", \"phone\":\"{Text(phone)}\", \"scenario_{level}\":{{\"score\":{score},\"time_taken\":\"{levelMinutes} min\"," +
        $"\"scenario_time_completion\":\"{stamps.Scenario}\",\"investigation_total_right_choice\":5,\"investigation_total_wrong_choice\":4," +
        $"\"investigation_right_choice_chosen\":{rci},\"investigation_wrong_choice_chosen\":{wci},\"investigation_score\":{(rci - wci) * 10}," +
        $"\"investigation_time_taken\":\"2 min\",\"investigation_time_completion\":\"{stamps.Investigation}\",\"diagnosis_wrong_choice_chosen\":0," +
        $"\"diagnosis_time_completion\":\"{stamps.Diagnosis}\",\"management_total_right_choice\":3,\"management_total_wrong_choice\":2," +
        $"\"management_right_choice_chosen\":{rcm},\"management_wrong_choice_chosen\":{wcm}, \"management_score\":{(rcm - wcm) * 10}, " +
        $"\"management_time_taken\":\"3 min\",\"management_time_completion\":\"{stamps.Management}\"}} }}";

    public static string Summary(string name, string phone, int total, int attempted, int completed, int minutes) =>
        $"{{\"full_name\":\"{Text(name)}\", \"phone\":\"{Text(phone)}\", \"total_score\":{total}, \"level_attempted\":{attempted}, " +
        $"\"level_completed\":{completed}, \"time_spent\":\"   {minutes} min\"}}";

    public static string GroupCompletion(string phone, int group, string now) =>
        $"{{\"phone\":\"{Text(phone)}\",\"level_id_completed\":{group},\"level_time_completion\":\"{now}\" }}";

    public static string PhoneQuery(string phone) => $"{{\"phone\":\"{Text(phone)}\"}}";

    public static string PhoneChange(string oldName, string phone, string newName) =>
        $"{{\"full_name\":\"{Text(oldName)}\",\"phone\":\"{Text(phone)}\",\"full_name_change\":\"{Text(newName)}\"}}";

    public static string OldName(string name) => $"{{\"full_name\":\"{Text(name)}\"}}";

    /// <summary>The level choices upload; each choice is (task, card, right, seconds).</summary>
    public static string LevelChoices(string name, string phone, int level, string outcome, int score, bool firstAttempt,
        IEnumerable<(string Task, int Card, bool Right, int Seconds)> choices, string language = "English",
        IReadOnlyDictionary<int, string>? cards = null, string? endedAt = null)
    {
        var list = string.Join(",", choices.Select(c => $"[\"{c.Task}\",{c.Card},{(c.Right ? "true" : "false")},{c.Seconds}]"));
        var names = string.Join(",", (cards ?? new Dictionary<int, string>()).Select(c => $"\"{c.Key}\":\"{Text(c.Value)}\""));
        return $"{{\"level_choices\":{{\"level\":{level},\"language\":\"{language}\",\"first_attempt\":{(firstAttempt ? "true" : "false")}," +
            $"\"outcome\":\"{outcome}\",\"score\":{score},\"ended_at\":\"{endedAt ?? NextEnd()}\",\"choices\":[{list}],\"cards\":{{{names}}}}}," +
            $"\"phone\":\"{Text(phone)}\",\"full_name\":\"{Text(name)}\"}}";
    }

    /// <summary>A level choices upload marked as a practice or an assessment.</summary>
    public static string Marked(string body, string mode) => body.Replace("{\"level\":", $"{{\"mode\":\"{mode}\",\"level\":", StringComparison.Ordinal);

    private static int ends;

    /// <summary>A different end time for each play, as a device's clock gives.</summary>
    private static string NextEnd() => new DateTime(2025, 3, 3, 14, 0, 0).AddSeconds(Interlocked.Increment(ref ends)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    public static StringContent Json(string body) => new(body, Encoding.UTF8, "application/json");
}
