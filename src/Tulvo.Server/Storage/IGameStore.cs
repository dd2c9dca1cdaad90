using Tulvo.Server.Certificates;
using Tulvo.Server.Progress;
using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Storage;

/// <summary>A registered player with the totals of their latest statistics summary.</summary>
public sealed record Player(
    long Id, string Phone, string FullName, string WorkType, string Country, string State, string District,
    string Deliveries, string WorkAddress, string Longitude, string Latitude,
    int TotalScore, int LevelAttempted, int LevelCompleted, string TimeSpent);

/// <summary>A level the player won: the fields of its best report as the phone query gives them back (a JSON object).</summary>
public sealed record WonLevel(string ReplyFields);

/// <summary>
/// Everything the phone query answers with: the player, the levels they won, their group completions in the order
/// received and their certificate, if one was issued.
/// </summary>
public sealed record PlayerProgress(Player Player, IReadOnlyDictionary<int, WonLevel> Won, IReadOnlyList<GroupCompletion> Groups,
    IssuedCertificate? Certificate = null);

public sealed record LeaderboardRow(string FullName, int TotalScore);

public enum PhoneChange { Changed, NoSuchName, PhoneTaken }

/// <summary>
/// Where the server keeps players and what they upload. Every write is durable when its task completes, so a reply
/// sent after it never acknowledges something a crash could lose. The game sends an upload again when it missed the
/// answer, so an upload with the same phone and values as one stored already is taken without being stored again.
/// A write given up at <c>cancel</c> (the request's time limit) may still be committed afterwards; the game sends it
/// again, and it is kept once.
/// </summary>
public interface IGameStore : IAsyncDisposable, ICertificateStore
{
    /// <summary>Completes once the store answered a trivial query; throws what reaching it threw.</summary>
    Task CheckReachableAsync(CancellationToken cancel);

    /// <summary>Whether a failure says the store cannot be reached or is too busy for now, rather than a fault in the request.</summary>
    bool IsOutage(Exception error);

    /// <summary>Brings the schema up to date; safe to run from several instances at once.</summary>
    Task MigrateAsync(CancellationToken cancel);

    /// <summary>The new player, or null when the phone is registered already.</summary>
    Task<Player?> RegisterAsync(Registration registration, CancellationToken cancel);

    Task AddDeviceIdAsync(DeviceIdReport report, CancellationToken cancel);

    Task AddLevelReportAsync(LevelReport report, CancellationToken cancel);

    /// <summary>Stores the choices of an ended play and counts them on the dashboard; false when it was stored already.</summary>
    Task<bool> AddLevelChoicesAsync(LevelChoices choices, CancellationToken cancel);

    /// <summary>Keeps the summary as the player's totals; false when no player has that phone.</summary>
    Task<bool> SetStatisticsAsync(StatisticsSummary summary, CancellationToken cancel);

    Task AddGroupCompletionAsync(GroupCompletion completion, CancellationToken cancel);

    Task<PlayerProgress?> FindAsync(string phone, CancellationToken cancel);

    /// <summary>How many players carry exactly this full name (counting stops at 2).</summary>
    Task<int> CountNamedAsync(string fullName, CancellationToken cancel);

    /// <summary>Moves the one player named <paramref name="oldName"/> to a new phone and name, with everything stored under the old phone.</summary>
    Task<PhoneChange> ChangePhoneAsync(string oldName, string newPhone, string newName, CancellationToken cancel);

    Task<IReadOnlyList<LeaderboardRow>> LeaderboardAsync(int rows, CancellationToken cancel);
}
