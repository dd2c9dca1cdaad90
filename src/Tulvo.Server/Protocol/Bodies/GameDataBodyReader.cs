using System.Globalization;
using System.Text.Json;

namespace Tulvo.Server.Protocol.Bodies;

/// <summary>
/// Tells the five "gamedata" bodies apart by their keys and checks every field. A body whose keys match none of
/// them, or whose fields break a rule, is refused with the reason.
/// </summary>
public static class GameDataBodyReader
{
    private const int Count = 100_000;
    private const int Points = 10_000_000;
    private const string LevelPrefix = "scenario_";

    private static readonly string[] RegistrationKeys =
    [
        "phone", "full_name", "work_type", "country", "state", "district", "deliveries", "work_address",
        "longitude", "latitude", "total_score", "level_attempted", "level_completed", "time_spent", "device_id",
    ];
    private static readonly string[] SummaryKeys = ["full_name", "phone", "total_score", "level_attempted", "level_completed", "time_spent"];
    private static readonly string[] GroupKeys = ["phone", "level_id_completed", "level_time_completion"];
    private static readonly string[] DeviceKeys = ["phone", "device_id"];

    public static GameDataBody Read(JsonElement root)
    {
        Shape.Object(root, "the body");
        if (Shape.HasExactly(root, RegistrationKeys)) return ReadRegistration(root);
        if (Shape.HasExactly(root, DeviceKeys)) return new DeviceIdReport(Shape.Phone(root, "phone"), Shape.Text(root, "device_id", 128, required: true));
        if (Shape.HasExactly(root, SummaryKeys)) return ReadSummary(root);
        if (Shape.HasExactly(root, GroupKeys)) return ReadGroupCompletion(root);
        if (LevelKey(root) is { } levelKey) return ReadLevelReport(root, levelKey);
        throw new BadBodyException("the body is none of registration, device id, level report, statistics summary or group completion");
    }

    private static Registration ReadRegistration(JsonElement root)
    {
        foreach (var counter in new[] { "total_score", "level_attempted", "level_completed", "time_spent" })
            Shape.Digits(root, counter, 9);
        return new Registration(
            Shape.Phone(root, "phone"),
            Shape.Name(root, "full_name", required: true),
            Shape.Text(root, "work_type", required: true),
            Shape.Text(root, "country", required: true),
            Shape.Text(root, "state", required: true),
            Shape.Text(root, "district", required: true),
            Shape.Digits(root, "deliveries", 6),
            Shape.Text(root, "work_address", required: true),
            Shape.Coordinate(root, "longitude", 180, ""),
            Shape.Coordinate(root, "latitude", 90, "gps disabled"),
            Shape.Text(root, "device_id", 128));
    }

    private static StatisticsSummary ReadSummary(JsonElement root) => new(
        Shape.Name(root, "full_name", required: false),
        Shape.Phone(root, "phone"),
        Shape.Whole(root, "total_score", -Points, Points),
        Shape.Whole(root, "level_attempted", 0, Count),
        Shape.Whole(root, "level_completed", 0, Count),
        Shape.Minutes(root, "time_spent").Trim());

    private static GroupCompletion ReadGroupCompletion(JsonElement root)
    {
        var phone = Shape.Text(root, "phone", 10);
        if (phone.Length > 0) phone = Shape.Phone(root, "phone");
        return new GroupCompletion(phone, Shape.Whole(root, "level_id_completed", 1, 30), Shape.Stamp(root, "level_time_completion"));
    }

    /// <summary>The "scenario_‹n›" key of a level report: the body has it beside "full_name" and "phone" and nothing else.</summary>
    private static string? LevelKey(JsonElement root)
    {
        string? levelKey = null;
        var count = 0;
        foreach (var property in root.EnumerateObject())
        {
            count++;
            if (property.Name.StartsWith(LevelPrefix, StringComparison.Ordinal)) levelKey = property.Name;
        }
        return count == 3 && levelKey is not null && root.TryGetProperty("full_name", out _) && root.TryGetProperty("phone", out _)
            ? levelKey
            : null;
    }

    private static readonly (string Key, Func<JsonElement, string, string> Read)[] LevelFields =
    [
        ("score", Number(-Points, Points)),
        ("time_taken", Shape.Minutes),
        ("scenario_time_completion", Shape.Stamp),
        ("investigation_total_right_choice", Number(0, Count)),
        ("investigation_total_wrong_choice", Number(0, Count)),
        ("investigation_right_choice_chosen", Number(0, Count)),
        ("investigation_wrong_choice_chosen", Number(0, Count)),
        ("investigation_score", Number(-Points, Points)),
        ("investigation_time_taken", Shape.Minutes),
        ("investigation_time_completion", Shape.Stamp),
        ("diagnosis_wrong_choice_chosen", Number(0, Count)),
        ("diagnosis_time_completion", Shape.Stamp),
        ("management_total_right_choice", Number(0, Count)),
        ("management_total_wrong_choice", Number(0, Count)),
        ("management_right_choice_chosen", Number(0, Count)),
        ("management_wrong_choice_chosen", Number(0, Count)),
        ("management_score", Number(-Points, Points)),
        ("management_time_taken", Shape.Minutes),
        ("management_time_completion", Shape.Stamp),
    ];

    private static readonly string[] LevelFieldKeys = LevelFields.Select(f => f.Key).ToArray();

    private static Func<JsonElement, string, string> Number(int min, int max) =>
        (obj, key) => Shape.Whole(obj, key, min, max).ToString(CultureInfo.InvariantCulture);

    private static LevelReport ReadLevelReport(JsonElement root, string levelKey)
    {
        var digits = levelKey[LevelPrefix.Length..];
        if (digits.Length is 0 or > 2 || !digits.All(char.IsAsciiDigit) || digits[0] == '0' || int.Parse(digits, CultureInfo.InvariantCulture) > 30)
            throw new BadBodyException($"the level key must be \"{LevelPrefix}\" followed by a level from 1 to 30");
        var level = int.Parse(digits, CultureInfo.InvariantCulture);
        var report = Shape.Object(root.GetProperty(levelKey), "the level's report");
        if (!Shape.HasExactly(report, LevelFieldKeys))
            throw new BadBodyException("the level's report must hold exactly the fields: " + string.Join(", ", LevelFieldKeys));
        var fields = LevelFields.Select(f => KeyValuePair.Create(f.Key, f.Read(report, f.Key))).ToList();
        string Field(string key) => fields.First(f => f.Key == key).Value;
        return new LevelReport(
            Shape.Name(root, "full_name", required: false),
            Shape.Phone(root, "phone"),
            level,
            int.Parse(Field("score"), CultureInfo.InvariantCulture),
            Field("scenario_time_completion"),
            Field("management_time_completion"),
            fields);
    }
}
