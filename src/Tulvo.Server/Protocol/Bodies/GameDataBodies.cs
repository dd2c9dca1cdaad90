namespace Tulvo.Server.Protocol.Bodies;

/// <summary>One of the five kinds of body that reach "gamedata".</summary>
public abstract record GameDataBody;

public sealed record Registration(
    string Phone, string FullName, string WorkType, string Country, string State, string District,
    string Deliveries, string WorkAddress, string Longitude, string Latitude, string DeviceId) : GameDataBody;

public sealed record DeviceIdReport(string Phone, string DeviceId) : GameDataBody;

/// <summary>
/// The report of one level. <paramref name="Fields"/> holds every field of the level's object as text, in the order
/// received (numbers in their decimal form), so that the phone query can give them back as the texts it answers with.
/// </summary>
public sealed record LevelReport(
    string FullName, string Phone, int Level, int Score, string ScenarioTimeCompletion, string ManagementTimeCompletion,
    IReadOnlyList<KeyValuePair<string, string>> Fields) : GameDataBody
{
    public string Field(string key) => Fields.First(f => f.Key == key).Value;
}

public sealed record StatisticsSummary(
    string FullName, string Phone, int TotalScore, int LevelAttempted, int LevelCompleted, string TimeSpent) : GameDataBody;

/// <summary>A completed level group; <paramref name="Phone"/> is empty when nobody had signed in.</summary>
public sealed record GroupCompletion(string Phone, int Group, string CompletedAt) : GameDataBody;
