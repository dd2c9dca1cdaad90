/*
 * Reads the dashboard's figures on districts, workers and case tasks, mainly from summary tables
 * kept up to date as plays arrive. Each read goes through the store's DashboardReadAsync and fills
 * the records declared here. Worker figures start from players with worker_totals joined on, so a
 * registered worker who never played still appears. DistrictsAsync and CasesAsync limit themselves
 * by a Scope; the others take a place, id or phone and know no account, so the caller must check
 * what the account may see.
 */
using System.Data.Common;
using System.Globalization;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Storage;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Dashboard.Queries;

/// <summary>A registered worker with what the dashboard keeps of their play.</summary>
public sealed record WorkerRow(long Id, string FullName, string Phone, string State, string District, string? LastAt, int Cleared, int Score, bool Stuck)
{
    /// <summary>
    /// Cleared counts different levels won, not wins, so reaching 30 takes 30 separate levels.
    /// DistrictsAsync writes the same constant into its SQL, which keeps its certificate count in
    /// step with HasCertificate.
    /// </summary>
    public const int AllLevels = 30;

    public bool HasCertificate => Cleared >= AllLevels;

    public Place Place => new(State, District);
}

/// <summary>A district's line of the overview.</summary>
public sealed record DistrictRow(string State, string District, int Registered, int Active, int Cleared, int Certificates,
    int? MedianScore, int WinsLast30, int WinsPrevious30, int PractisedLast30)
{
    public Place Place => new(State, District);
}

/// <summary>
/// Each counted play adds to either Wins or CriticalEnds, so the two sum to Attempts. BestScore is
/// 0 until the level is won.
/// </summary>
public sealed record WorkerLevel(int Level, int Attempts, int CriticalEnds, int Wins, int BestScore, string LastAt);

/// <summary>The latest ended play of a level: how it ended and its choices in order.</summary>
public sealed record LatestPlay(int Level, string Outcome, int Score, IReadOnlyList<Choice> Choices, string ReceivedAt);

/// <summary>A case task's first attempts: how many reached it, their picks, and per wrong card how many attempts picked it.</summary>
public sealed record CaseTask(int Level, string Task, int Reached, int Picks, int WrongPicks, IReadOnlyList<(int Card, int Attempts)> WrongCards);

/// <summary>
/// The dashboard's reads. The overview and the drill-down read the same tables with the same conditions (a worker is
/// registered in a district, active when their last report is recent, cleared a level when they won it), so that their
/// counts agree.
/// </summary>
public sealed class DashboardQueries(SqlGameStore store)
{
    public const int ActiveDays = 14;
    public const int TrendDays = 30;

    /// <summary>
    /// worker_totals has one row per phone, so the join adds no rows and COUNT(*) still counts
    /// workers. The aliases p and w are relied on by the queries that embed this.
    /// </summary>
    private const string WorkerFacts = "FROM players p LEFT JOIN worker_totals w ON w.phone = p.phone";

    /// <summary>
    /// Works only inside a query where p is the players table. The threshold goes into the SQL as
    /// written, so pass a parameter's name, not a value. With a threshold of 3, a level with three
    /// critical ends and no win makes a worker stuck; five ends and one win does not.
    /// </summary>
    private static string Stuck(string threshold) =>
        $"CASE WHEN EXISTS (SELECT 1 FROM worker_levels l WHERE l.phone = p.phone AND l.wins = 0 AND l.critical_ends >= {threshold}) THEN 1 ELSE 0 END";

    /// <summary>
    /// Written in the same text form as last_at, so SQL can compare the two as strings; a report
    /// exactly this old still counts as active.
    /// </summary>
    public static string ActiveSince(DateTimeOffset now) => ChoiceTables.Stamp(now.AddDays(-ActiveDays));

    /// <summary>
    /// Makes four reads and joins them in memory by Place. The first decides which districts are
    /// listed: one with no registered workers gets no row even if it has wins in district_days.
    /// </summary>
    public Task<List<DistrictRow>> DistrictsAsync(Scope scope, DateTimeOffset now, CancellationToken cancel) => store.DashboardReadAsync(async c =>
    {
        var (where, parameters) = scope.Condition("p.state", "p.district");
        // For a worker who never played, w.last_at and w.cleared are NULL, the comparisons fall to
        // ELSE 0, and the worker counts as registered only.
        var counts = await Db.ListAsync(c,
            "SELECT p.state, p.district, COUNT(*), SUM(CASE WHEN w.last_at >= @active THEN 1 ELSE 0 END), COALESCE(SUM(w.cleared), 0), " +
            $"SUM(CASE WHEN w.cleared >= {WorkerRow.AllLevels} THEN 1 ELSE 0 END) {WorkerFacts} WHERE {where} GROUP BY p.state, p.district ORDER BY p.state, p.district",
            r => (r.GetString(0), r.GetString(1), r.Int(2), r.Int(3), r.Int(4), r.Int(5)), cancel, [("@active", ActiveSince(now)), .. parameters]);

        // Only workers who cleared a level enter the median, so registered workers who never won
        // don't pull it towards zero.
        var scores = (await Db.ListAsync(c, $"SELECT p.state, p.district, w.score {WorkerFacts} WHERE w.cleared > 0 AND {where}",
            r => (Place: new Place(r.GetString(0), r.GetString(1)), Score: r.Int(2)), cancel, parameters))
            .ToLookup(s => s.Place, s => s.Score);

        // The condition is built again because district_days is read without the alias p.
        var (dayWhere, dayParameters) = scope.Condition("state", "district");
        // Two adjoining windows of whole UTC days. If today is day 100, the bounds are 70 and 40:
        // the last window takes days 71 to 100 and the previous one 41 to 70, so day 70 is counted
        // once.
        var last30 = now.AddDays(-TrendDays).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var previous30 = now.AddDays(-2 * TrendDays).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var trend = (await Db.ListAsync(c,
            "SELECT state, district, SUM(CASE WHEN day > @last THEN wins ELSE 0 END), SUM(CASE WHEN day <= @last THEN wins ELSE 0 END) " +
            $"FROM district_days WHERE day > @previous AND {dayWhere} GROUP BY state, district",
            r => (Place: new Place(r.GetString(0), r.GetString(1)), Last: r.Int(2), Previous: r.Int(3)), cancel,
            [("@last", last30), ("@previous", previous30), .. dayParameters])).ToDictionary(t => t.Place);

        // DISTINCT counts a worker with ten practices once. This window runs back from the present
        // second, not from the start of a day.
        var practised = (await Db.ListAsync(c,
            $"SELECT p.state, p.district, COUNT(DISTINCT p.phone) FROM players p JOIN mode_choices m ON m.phone = p.phone " +
            $"WHERE m.mode = @practice AND m.received_at >= @since AND {where} GROUP BY p.state, p.district",
            r => (Place: new Place(r.GetString(0), r.GetString(1)), Workers: r.Int(2)), cancel,
            [("@practice", ModePlay.Practice), ("@since", ChoiceTables.Stamp(now.AddDays(-TrendDays))), .. parameters]))
            .ToDictionary(p => p.Place, p => p.Workers);

        return counts.Select(d =>
        {
            var place = new Place(d.Item1, d.Item2);
            // A district without recent wins gives the default tuple, so both figures are 0;
            // likewise a missing score group is empty and its median null.
            var wins = trend.GetValueOrDefault(place);
            return new DistrictRow(d.Item1, d.Item2, d.Item3, d.Item4, d.Item5, d.Item6, Median(scores[place].ToList()), wins.Last, wins.Previous,
                practised.GetValueOrDefault(place));
        }).ToList();
    }, cancel);

    /// <summary>
    /// Sorts the given list in place, so pass one whose order doesn't matter. Null means no values.
    /// An even count averages the middle two with halves rounded away from zero: 10 and 15 give
    /// 12.5, so 13.
    /// </summary>
    public static int? Median(List<int> values)
    {
        if (values.Count == 0) return null;
        values.Sort();
        var middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (int)Math.Round((values[middle - 1] + (double)values[middle]) / 2, MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// Selects the same nine columns in the same order as WorkerAsync, since ReadWorker reads both
    /// by position.
    /// </summary>
    public Task<List<WorkerRow>> WorkersAsync(Place place, int stuckEnds, CancellationToken cancel) => store.DashboardReadAsync(c =>
        Db.ListAsync(c,
            $"SELECT p.id, p.full_name, p.phone, p.state, p.district, w.last_at, COALESCE(w.cleared, 0), COALESCE(w.score, 0), {Stuck("@stuck")} " +
            $"{WorkerFacts} WHERE p.state = @state AND p.district = @district ORDER BY p.id",
            ReadWorker, cancel, ("@stuck", stuckEnds), ("@state", place.State), ("@district", place.District)), cancel);

    /// <summary>
    /// Gives null when no player has the id.
    /// </summary>
    public Task<WorkerRow?> WorkerAsync(long id, int stuckEnds, CancellationToken cancel) => store.DashboardReadAsync(async c =>
        (await Db.ListAsync(c,
            $"SELECT p.id, p.full_name, p.phone, p.state, p.district, w.last_at, COALESCE(w.cleared, 0), COALESCE(w.score, 0), {Stuck("@stuck")} " +
            $"{WorkerFacts} WHERE p.id = @id", ReadWorker, cancel, ("@stuck", stuckEnds), ("@id", id))).FirstOrDefault(), cancel);

    /// <summary>
    /// Column 5 is NULL for a worker without totals, which leaves LastAt null. The id goes through
    /// Convert because the integer type handed back can differ between databases.
    /// </summary>
    private static WorkerRow ReadWorker(DbDataReader r) => new(
        Convert.ToInt64(r.GetValue(0), CultureInfo.InvariantCulture), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4),
        r.IsDBNull(5) ? null : r.GetString(5), r.Int(6), r.Int(7), r.Int(8) == 1);

    /// <summary>The levels of the given workers, by phone.</summary>
    public Task<ILookup<string, WorkerLevel>> LevelsAsync(IReadOnlyList<string> phones, CancellationToken cancel) => store.DashboardReadAsync(async c =>
    {
        // An empty list would write IN (), which many databases refuse.
        if (phones.Count == 0) return Enumerable.Empty<(string, WorkerLevel)>().ToLookup(l => l.Item1, l => l.Item2);
        // One parameter per phone, numbered by its place in the list; the values below are
        // numbered the same way and must stay in step.
        var names = string.Join(", ", phones.Select((_, i) => "@p" + i.ToString(CultureInfo.InvariantCulture)));
        var rows = await Db.ListAsync(c,
            $"SELECT phone, level, attempts, critical_ends, wins, best_score, last_at FROM worker_levels WHERE phone IN ({names}) ORDER BY level",
            r => (Phone: r.GetString(0), Level: new WorkerLevel(r.Int(1), r.Int(2), r.Int(3), r.Int(4), r.Int(5), r.GetString(6))), cancel,
            phones.Select((p, i) => ("@p" + i.ToString(CultureInfo.InvariantCulture), (object?)p)).ToArray());
        // A phone without levels yields an empty sequence, not an error.
        return rows.ToLookup(r => r.Phone, r => r.Level);
    }, cancel);

    /// <summary>
    /// The latest play is the stored row with the highest id for its level, whatever its ended_at
    /// says.
    /// </summary>
    public Task<List<LatestPlay>> LatestPlaysAsync(string phone, CancellationToken cancel) => store.DashboardReadAsync(c =>
        Db.ListAsync(c,
            "SELECT level, outcome, score, choices, received_at FROM level_choices WHERE phone = @phone AND id IN " +
            "(SELECT MAX(id) FROM level_choices WHERE phone = @phone GROUP BY level) ORDER BY level",
            r => new LatestPlay(r.Int(0), r.GetString(1), r.Int(2), ChoiceTables.ReadChoiceList(r.GetString(3)), r.GetString(4)), cancel,
            ("@phone", phone)), cancel);

    /// <summary>A worker's practices and assessments, in the order they ended.</summary>
    public Task<List<ModePlay>> ModePlaysAsync(string phone, CancellationToken cancel) => store.DashboardReadAsync(c =>
        Db.ListAsync(c,
            "SELECT mode, level, outcome, score, ended_at, choices FROM mode_choices WHERE phone = @phone ORDER BY ended_at, received_at",
            r => new ModePlay(r.GetString(0), r.Int(1), r.GetString(2), r.Int(3), r.GetString(4), ChoiceTables.ReadChoiceList(r.GetString(5))), cancel,
            ("@phone", phone)), cancel);

    /// <summary>The cards' names in <paramref name="language"/>, falling back on the other language's.</summary>
    public Task<Dictionary<int, string>> CardNamesAsync(string language, CancellationToken cancel) => store.DashboardReadAsync(async c =>
    {
        var rows = await Db.ListAsync(c, "SELECT card, language, name FROM card_names", r => (Card: r.Int(0), Language: r.GetString(1), Name: r.GetString(2)), cancel);
        // Rows in the wanted language sort last, so Last() takes theirs if there is one. A card
        // named in both languages gets the wanted name, and a card named only in the other keeps
        // that one.
        return rows.OrderBy(r => r.Language == language ? 1 : 0).GroupBy(r => r.Card).ToDictionary(g => g.Key, g => g.Last().Name);
    }, cancel);

    /// <summary>First attempts per case task in the scope and the months from <paramref name="fromMonth"/> to <paramref name="toMonth"/> (yyyy-MM).</summary>
    public Task<List<CaseTask>> CasesAsync(Scope scope, string fromMonth, string toMonth, CancellationToken cancel) => store.DashboardReadAsync(async c =>
    {
        // Months are yyyy-MM text, which sorts as time does; both ends are included, so equal
        // bounds read one month.
        var (where, parameters) = scope.Condition("state", "district");
        (string, object?)[] all = [("@from", fromMonth), ("@to", toMonth), .. parameters];
        var reached = await Db.ListAsync(c,
            $"SELECT level, task, SUM(attempts), SUM(picks), SUM(wrong_picks) FROM case_reach WHERE month >= @from AND month <= @to AND {where} GROUP BY level, task",
            r => (Level: r.Int(0), Task: r.GetString(1), Reached: r.Int(2), Picks: r.Int(3), Wrong: r.Int(4)), cancel, all);
        // Sums attempts, not picks: an attempt that chose the same wrong card twice counts once
        // for it.
        var wrong = (await Db.ListAsync(c,
            $"SELECT level, task, card, SUM(attempts) FROM case_picks WHERE right_pick = 0 AND month >= @from AND month <= @to AND {where} GROUP BY level, task, card",
            r => (Level: r.Int(0), Task: r.GetString(1), Card: r.Int(2), Attempts: r.Int(3)), cancel, all))
            .ToLookup(w => (w.Level, w.Task), w => (w.Card, w.Attempts));
        // Wrong cards go from most attempts to fewest, ties by card number. Tasks follow the order
        // of LevelChoicesReader.Tasks; one not in that array gets index -1 and comes first within
        // its level.
        return reached.Select(t => new CaseTask(t.Level, t.Task, t.Reached, t.Picks, t.Wrong,
                wrong[(t.Level, t.Task)].OrderByDescending(w => w.Attempts).ThenBy(w => w.Card).ToList()))
            .OrderBy(t => t.Level).ThenBy(t => Array.IndexOf(LevelChoicesReader.Tasks, t.Task)).ToList();
    }, cancel);
}
