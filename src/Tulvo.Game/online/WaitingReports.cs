using System.Globalization;
using System.Text.Json;

namespace Tulvo.Game.Online;

/// <summary>
/// What the outbox still holds for one player: the levels whose reports wait, whether a statistics summary
/// does, and whether the completion of the certificate's group does.
/// </summary>
public sealed record WaitingReports(IReadOnlySet<int> Levels, bool Summary, bool CertificateCompletion)
{
    private const string LevelKeyPrefix = "scenario_";
    private const string CompletedGroupKey = "level_id_completed";

    public static WaitingReports For(string? phone, IEnumerable<OutboxEntry> pending)
    {
        var levels = new HashSet<int>();
        var summary = false;
        var certificate = false;
        foreach (var entry in pending)
        {
            try
            {
                using var body = JsonDocument.Parse(entry.Body);
                var root = body.RootElement;
                if (root.ValueKind != JsonValueKind.Object) continue;
                if (!root.TryGetProperty("phone", out var p) || p.ValueKind != JsonValueKind.String || p.GetString() != (phone ?? "")) continue;
                summary |= root.TryGetProperty("total_score", out _);
                certificate |= root.TryGetProperty(CompletedGroupKey, out var group) && group.ValueKind == JsonValueKind.Number
                    && group.GetRawText() == ProgressRestore.CertificateGroup;
                foreach (var property in root.EnumerateObject())
                    if (property.Value.ValueKind == JsonValueKind.Object && property.Name.StartsWith(LevelKeyPrefix, StringComparison.Ordinal)
                        && int.TryParse(property.Name.AsSpan(LevelKeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                        levels.Add(level);
            }
            catch (JsonException)
            {
                // Not a body of ours; it is still sent as it stands.
            }
        }
        return new WaitingReports(levels, summary, certificate);
    }
}
