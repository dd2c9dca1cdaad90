using Npgsql;

namespace Tulvo.Bench.Dashboard;

/// <summary>
/// Fills the dashboard's tables straight with SQL, as a district's years of uploads would have left them: workers spread
/// over districts, half the levels tried by each, level choices, days, and the case counts per month.
/// </summary>
public static class Seed
{
    public const int Levels = 30, Months = 24, Cards = 8;

    public static async Task RunAsync(string connectionString, int workers, int reports, int districts)
    {
        await using var db = new NpgsqlConnection(connectionString);
        await db.OpenAsync();
        string[] statements =
        [
            $"""
            INSERT INTO players (phone, full_name, work_type, country, state, district, deliveries, work_address, longitude, latitude, registered_at)
            SELECT (9000000000 + g)::text, 'Worker ' || g, 'ASHA', 'India', 'State ' || (g % {districts} / 10), 'District ' || (g % {districts}),
                   '3', 'PHC', '', 'gps disabled', '2025-01-01T00:00:00Z'
            FROM generate_series(1, {workers}) g
            """,
            """
            INSERT INTO worker_levels (phone, level, attempts, critical_ends, wins, best_score, last_at)
            SELECT p.phone, l, 1 + (p.id + l) % 4, (p.id + l) % 4, CASE WHEN (p.id + l) % 3 = 0 THEN 0 ELSE 1 END, 40 + (p.id * l) % 60,
                   to_char(timestamp '2027-01-04' - ((p.id + l) % 90) * interval '1 day', 'YYYY-MM-DD"T"HH24:MI:SS"Z"')
            FROM players p CROSS JOIN generate_series(1, 15) l
            """,
            """
            INSERT INTO worker_totals (phone, state, district, last_at, cleared, score)
            SELECT w.phone, p.state, p.district, MAX(w.last_at), COUNT(*) FILTER (WHERE w.wins > 0), COALESCE(SUM(w.best_score) FILTER (WHERE w.wins > 0), 0)
            FROM worker_levels w JOIN players p ON p.phone = w.phone GROUP BY w.phone, p.state, p.district
            """,
            $"""
            INSERT INTO level_choices (phone, level, language, first_attempt, outcome, score, ended_at, choices, received_at, body_key)
            SELECT (9000000000 + 1 + g % {workers})::text, 1 + g % {Levels}, 'English', CASE WHEN g < {workers} * {Levels} THEN 1 ELSE 0 END,
                   CASE WHEN g % 3 = 0 THEN 'time_up' ELSE 'success' END, 50,
                   '2026-01-01 10:00:00',
                   '[["investigation",12,true,20],["investigation",14,false,31],["investigation",15,true,40],["diagnosis",40,true,75],["management",7,true,90],["plan",3,true,120],["plan",5,true,140]]',
                   '2026-01-01T10:00:00Z', md5(g::text)
            FROM generate_series(0, {reports} - 1) g
            """,
            """
            INSERT INTO district_days (state, district, day, plays, wins)
            SELECT DISTINCT p.state, p.district, to_char(date '2027-01-04' - d, 'YYYY-MM-DD'), 50, 30
            FROM players p CROSS JOIN generate_series(0, 119) d
            """,
            $"""
            INSERT INTO case_reach (state, district, month, level, task, attempts, picks, wrong_picks)
            SELECT s.state, s.district, to_char(date '2025-02-01' + m * interval '1 month', 'YYYY-MM'), l, t, 40, 120, 30
            FROM (SELECT DISTINCT state, district FROM players) s CROSS JOIN generate_series(0, {Months - 1}) m CROSS JOIN generate_series(1, {Levels}) l
                 CROSS JOIN unnest(ARRAY['investigation', 'diagnosis', 'management', 'plan']) t
            """,
            $"""
            INSERT INTO case_picks (state, district, month, level, task, card, right_pick, picks, attempts)
            SELECT r.state, r.district, r.month, r.level, r.task, c, c % 2, 15, 10 FROM case_reach r CROSS JOIN generate_series(1, {Cards}) c
            """,
            """
            INSERT INTO card_names (card, language, name)
            SELECT c, lang, CASE lang WHEN 'English' THEN 'Card ' || c ELSE 'कार्ड ' || c END
            FROM generate_series(0, 500) c CROSS JOIN unnest(ARRAY['English', 'Hindi']) lang
            """,
            "ANALYZE",
        ];
        foreach (var sql in statements)
        {
            await using var command = new NpgsqlCommand(sql, db) { CommandTimeout = 3600 };
            await command.ExecuteNonQueryAsync();
        }
    }
}
