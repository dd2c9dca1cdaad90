using System.Globalization;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>
/// Replaces the device's progress with what the server holds for the player who just signed in: the store
/// is wiped and the levels the server has scores for are written back under their keys, then the level map
/// is re-marked. What belongs to the device or has not reached the server yet survives the wipe: the
/// language, sound and volume choices, the levels cleared here whose reports still wait in the outbox, the
/// certificate date, and the lifetime totals (taken from the reply, or the device's own while newer ones
/// still wait to be sent). The certificate's code comes back with the reply.
/// </summary>
public static class ProgressRestore
{
    public const string CertificateGroup = "5";

    private static readonly string[] TotalKeys = [PrefsKeys.TotalScore, PrefsKeys.AttemptedLevels, PrefsKeys.CompletedLevels, PrefsKeys.TotalTimeSpent];

    /// <summary>The date of the last completion of the certificate's group, in reply order; null when there is none.</summary>
    public static string? CertificateDate(ScenarioNoAndScore data)
    {
        var dates = data.level.Where(e => e.level_id_completed == CertificateGroup).Select(e => e.level_time_completion).ToList();
        return dates.Count > 0 ? dates[^1] : null;
    }

    public static void Restore(GameSession session, ScenarioNoAndScore data, playerInfoAndStats player, WaitingReports waiting, string? certificateDate, IEnumerable<ILevelMapGroup> levels)
    {
        var prefs = session.Host.Prefs;
        var kept = DeviceValues.Read(prefs, waiting);
        prefs.DeleteAll();

        kept.Preferences.Write(prefs);
        prefs.SetString(PrefsKeys.FullName, session.full_name ?? "");
        prefs.SetString(PrefsKeys.PhoneNo, session.phoneNo ?? "");
        prefs.SetString(PrefsKeys.State, session.state ?? "");
        prefs.SetString(PrefsKeys.District, session.district ?? "");
        for (var field = 1; field <= RestoreTable.Fields; field++)
        {
            var score = data.Field(field).score;
            if (score.Length == 0) continue;
            if (int.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                prefs.SetInt(RestoreTable.KeyOf(field), value);
            else
                session.Host.Log.Write($"scenario_{field}: the score is not a whole number; the level is left uncleared");
        }
        // A level the server already had keeps the server's score: only the first clear of a level is stored.
        foreach (var (level, score) in kept.WaitingLevels)
            if (!prefs.HasKey(PrefsKeys.ClearedLevel(level))) prefs.SetInt(PrefsKeys.ClearedLevel(level), score);
        RestoreTotals(prefs, player, kept.Totals);
        // A certificate earned here whose completion has not reached the server keeps the device's date.
        if ((certificateDate ?? kept.CertificateDate) is { } date) prefs.SetString(PrefsKeys.CertificateDate, date);
        CertificateCodes.Keep(prefs, data.certificate_code, data.certificate_check);
        prefs.Save();
        RemarkMap(levels);
    }

    /// <summary>The whole number a reply text holds: "45", or "   45 min" as the statistics summary writes minutes.</summary>
    public static int? WholeNumberIn(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.EndsWith("min", StringComparison.Ordinal)) trimmed = trimmed[..^3].TrimEnd();
        return int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private static void RestoreTotals(IPrefs prefs, playerInfoAndStats player, IReadOnlyDictionary<string, int> local)
    {
        string[] replies = [player.total_score, player.level_attempted, player.level_completed, player.time_spent];
        for (var i = 0; i < TotalKeys.Length; i++)
        {
            var fromServer = WholeNumberIn(replies[i]);
            int? here = local.TryGetValue(TotalKeys[i], out var v) ? v : null;
            // The device's totals already count what still waits to be sent; the server's may count other devices.
            var total = fromServer is { } s && here is { } h ? Math.Max(s, h) : fromServer ?? here;
            if (total is { } value) prefs.SetInt(TotalKeys[i], value);
        }
    }

    private static void RemarkMap(IEnumerable<ILevelMapGroup> levels)
    {
        foreach (var group in levels)
        {
            group.LockAllScenarios();
            group.MarkCleardScenariosAtStart();
            if (group.LevelNoForScenarios != 1) continue;
            group.unLocked = 1;
            group.UnlockScenariosAtStart();
            group.MarkCleardScenariosAtStart();
        }
    }

    /// <summary>What the wipe must not take, read before it.</summary>
    private sealed record DeviceValues(DevicePreferences Preferences, List<(int Level, int Score)> WaitingLevels, Dictionary<string, int> Totals, string? CertificateDate)
    {
        public static DeviceValues Read(IPrefs prefs, WaitingReports waiting)
        {
            var levels = waiting.Levels.Order()
                .Where(level => prefs.HasKey(PrefsKeys.ClearedLevel(level)))
                .Select(level => (level, prefs.GetInt(PrefsKeys.ClearedLevel(level))))
                .ToList();
            var totals = waiting.Summary
                ? TotalKeys.Where(prefs.HasKey).ToDictionary(key => key, key => prefs.GetInt(key))
                : new Dictionary<string, int>();
            return new DeviceValues(
                DevicePreferences.Read(prefs),
                levels,
                totals,
                waiting.CertificateCompletion && prefs.HasKey(PrefsKeys.CertificateDate) ? prefs.GetString(PrefsKeys.CertificateDate) : null);
        }
    }
}
