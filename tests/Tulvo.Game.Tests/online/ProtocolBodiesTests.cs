/*
 * Pins the exact JSON text that the game sends, since the bodies are compared as strings and a
 * changed space, key order or quoting fails a test. The table pairs each built body with its
 * expected text, and one theory checks both the characters and that the result parses. The level
 * report has a test of its own because several of its fields are computed or formatted from the
 * values passed in.
 */
using System.Text.Json;
using Tulvo.Game.Online;
using Tulvo.Game.Session;

namespace Tulvo.Game.Tests.Online;

public sealed class ProtocolBodiesTests
{
    /// <summary>
    /// These two constants belong together: each quotation mark gains a backslash and the single
    /// backslash becomes two in JSON. Change one and the other must follow.
    /// </summary>
    private const string QuotedName = "Asha \"Didi\" \\ Rao";
    private const string QuotedNameInJson = "Asha \\\"Didi\\\" \\\\ Rao";
    private const string HindiName = "आशा देवी";

    /// <summary>
    /// Each row holds the built body first and the expected text second. Spacing differs from body
    /// to body and is part of the expectation. Hindi letters stay as they are, while control
    /// characters are escaped. A null phone is written as empty text, and 45 minutes is padded to
    /// five characters, giving three spaces before the number.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { ProtocolBodies.DistrictQuery(0), "{\"state\":0}" },
        { ProtocolBodies.DistrictQuery(12), "{\"state\":12}" },
        { ProtocolBodies.PhoneQuery("9876543210"), "{\"phone\":\"9876543210\"}" },
        { ProtocolBodies.DeviceId("9876543210", "ab12"), "{  \"phone\":\"9876543210\", \"device_id\":\"ab12\"}" },
        {
            ProtocolBodies.Registration(new RegistrationDetails("9876543210", HindiName, "ASHA", "India", "Bihar", "Patna", "4", "PHC \"North\"", "85.13756", "25.59409", "dev-1")),
            "{  \"phone\":\"9876543210\", \"full_name\":\"आशा देवी\", \"work_type\":\"ASHA\", \"country\":\"India\", \"state\":\"Bihar\", \"district\":\"Patna\", " +
            "\"deliveries\":\"4\", \"work_address\":\"PHC \\\"North\\\"\", \"longitude\":\"85.13756\", \"latitude\":\"25.59409\", \"total_score\":\"0\", " +
            "\"level_attempted\":\"0\", \"level_completed\":\"0\", \"time_spent\":\"0\", \"device_id\":\"dev-1\"}"
        },
        {
            ProtocolBodies.StatisticsSummary(new StatisticsSummary(QuotedName, "9876543210", -15, 7, 3, 45)),
            $"{{\"full_name\":\"{QuotedNameInJson}\", \"phone\":\"9876543210\", \"total_score\":-15, \"level_attempted\":7, \"level_completed\":3, \"time_spent\":\"   45 min\"}}"
        },
        {
            ProtocolBodies.LevelCompletion(new LevelCompletion("9876543210", 2, "2025-03-03 02:05:09")),
            "{\"phone\":\"9876543210\",\"level_id_completed\":2,\"level_time_completion\":\"2025-03-03 02:05:09\" }"
        },
        { ProtocolBodies.LevelCompletion(new LevelCompletion(null, 1, "")), "{\"phone\":\"\",\"level_id_completed\":1,\"level_time_completion\":\"\" }" },
        {
            ProtocolBodies.PhoneAndNameUpdate(HindiName, "9123456780", QuotedName),
            $"{{\"full_name\":\"आशा देवी\",\"phone\":\"9123456780\",\"full_name_change\":\"{QuotedNameInJson}\"}}"
        },
        { ProtocolBodies.OldNameQuery("line\nbreak\u0001"), "{\"full_name\":\"line\\nbreak\\u0001\"}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_body_is_written_character_for_character_and_is_valid_json(string body, string expected)
    {
        Assert.Equal(expected, body);
        // Parse throws on malformed JSON, so this line is a check although its result is unused.
        using var _ = JsonDocument.Parse(body);
    }

    [Fact]
    public void A_level_report_carries_negative_step_scores_and_minutes_unquoted_and_unpadded()
    {
        // The report carries counts and no step scores. One right and three wrong choices give
        // -20, and one right and two wrong give -10, which fits ten points up or down per choice.
        // The null completion time comes out as empty text, and minutes lose their decimals, so
        // 12f becomes "12 min".
        var report = new LevelReport(
            HindiName, "9876543210", 7, 40, 12f, "2025-03-03 02:05:09",
            5, 3, 1, 3, -4f, null,
            1, "2025-03-03 01:59:00",
            4, 2, 1, 2, 0f, "");

        Assert.Equal(
            "{\"full_name\":\"आशा देवी\", \"phone\":\"9876543210\", \"scenario_7\":{\"score\":40,\"time_taken\":\"12 min\"," +
            "\"scenario_time_completion\":\"2025-03-03 02:05:09\",\"investigation_total_right_choice\":5,\"investigation_total_wrong_choice\":3," +
            "\"investigation_right_choice_chosen\":1,\"investigation_wrong_choice_chosen\":3,\"investigation_score\":-20," +
            "\"investigation_time_taken\":\"-4 min\",\"investigation_time_completion\":\"\",\"diagnosis_wrong_choice_chosen\":1," +
            "\"diagnosis_time_completion\":\"2025-03-03 01:59:00\",\"management_total_right_choice\":4,\"management_total_wrong_choice\":2," +
            "\"management_right_choice_chosen\":1,\"management_wrong_choice_chosen\":2, \"management_score\":-10, " +
            "\"management_time_taken\":\"0 min\",\"management_time_completion\":\"\"} }",
            ProtocolBodies.LevelReport(report));
    }
}
