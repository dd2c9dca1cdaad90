using System.Globalization;

namespace Tulvo.Bench.Server;

/// <summary>The game's request bodies for the benchmark's players; upload i carries the score i, so that each can be found again.</summary>
public static class Bodies
{
    public const string Api = "/tulvo_game_api_5/v1/index.php/";

    public static string Phone(int player) => (9_000_000_000L + player).ToString(CultureInfo.InvariantCulture);

    public static (string, string?) Registration(int player) => (Api + "gamedata",
        $"{{  \"phone\":\"{Phone(player)}\", \"full_name\":\"Player {player}\", \"work_type\":\"ASHA\", \"country\":\"India\", " +
        "\"state\":\"Bihar\", \"district\":\"Patna\", \"deliveries\":\"12\", \"work_address\":\"PHC Danapur\", \"longitude\":\"85.13756\", " +
        "\"latitude\":\"25.59409\", \"total_score\":\"0\", \"level_attempted\":\"0\", \"level_completed\":\"0\", \"time_spent\":\"0\", " +
        $"\"device_id\":\"device-{player}\"}}");

    public static (string, string?) LevelReport(int player, int score)
    {
        var level = 1 + score % 30;
        var stamp = new DateTime(2025, 3, 3).AddSeconds(score % 40_000).ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture);
        // Every other level ends critical: its management stamp is an earlier one.
        var management = score % 2 == 0 ? stamp : "2025-03-02 09:00:00";
        return (Api + "gamedata",
            $"{{\"full_name\":\"Player {player}\", \"phone\":\"{Phone(player)}\", \"scenario_{level}\":{{\"score\":{score},\"time_taken\":\"6 min\"," +
            $"\"scenario_time_completion\":\"{stamp}\",\"investigation_total_right_choice\":5,\"investigation_total_wrong_choice\":4," +
            "\"investigation_right_choice_chosen\":4,\"investigation_wrong_choice_chosen\":1,\"investigation_score\":30," +
            $"\"investigation_time_taken\":\"2 min\",\"investigation_time_completion\":\"{stamp}\",\"diagnosis_wrong_choice_chosen\":0," +
            $"\"diagnosis_time_completion\":\"{stamp}\",\"management_total_right_choice\":3,\"management_total_wrong_choice\":2," +
            "\"management_right_choice_chosen\":3,\"management_wrong_choice_chosen\":0, \"management_score\":30, " +
            $"\"management_time_taken\":\"3 min\",\"management_time_completion\":\"{management}\"}} }}");
    }

    public static (string, string?) PhoneQuery(int player) => (Api + "checkname", $"{{\"phone\":\"{Phone(player)}\"}}");

    public static (string, string?) Empty() => ("/healthz", null);
}
