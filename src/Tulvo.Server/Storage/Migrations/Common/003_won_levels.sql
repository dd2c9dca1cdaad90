-- Each player's best won report per level, kept up to date as reports arrive, so that a phone query reads at most
-- thirty rows however many reports the player sent.
CREATE TABLE won_levels (
    phone TEXT NOT NULL,
    level INTEGER NOT NULL,
    report_id BIGINT NOT NULL,
    score INTEGER NOT NULL,
    reply_fields TEXT NOT NULL,
    PRIMARY KEY (phone, level)
);

-- The equal stamps of each player's won reports: a later report that carries the same stamps is a stale pair.
CREATE TABLE won_stamps (
    phone TEXT NOT NULL,
    stamp TEXT NOT NULL,
    PRIMARY KEY (phone, stamp)
);

-- Existing reports: the first report of each pair of equal stamps is a win; per level, the best of those (the earliest
-- of equal scores) is kept, and a won continuation of the two-part case counts for its first part as well.
INSERT INTO won_stamps (phone, stamp)
SELECT DISTINCT phone, management_time_completion FROM level_reports
WHERE management_time_completion = scenario_time_completion AND management_time_completion <> '';

WITH firsts AS (
    SELECT phone, level, id, score, reply_fields FROM level_reports
    WHERE id IN (SELECT MIN(id) FROM level_reports
                 WHERE management_time_completion = scenario_time_completion AND management_time_completion <> ''
                 GROUP BY phone, management_time_completion)
),
candidates AS (
    SELECT phone, level, id, score, reply_fields FROM firsts
    UNION ALL
    SELECT phone, 29, id, score, reply_fields FROM firsts WHERE level = 30
),
ranked AS (
    SELECT phone, level, id, score, reply_fields,
           ROW_NUMBER() OVER (PARTITION BY phone, level ORDER BY score DESC, id) AS place
    FROM candidates
)
INSERT INTO won_levels (phone, level, report_id, score, reply_fields)
SELECT phone, level, id, score, reply_fields FROM ranked WHERE place = 1;
