-- The choices of a practice or an assessment: kept apart from the level plays, so no dashboard count, progress or
-- leaderboard takes them for a worker's own play of a level.
CREATE TABLE mode_choices (
    body_key TEXT NOT NULL PRIMARY KEY,
    mode TEXT NOT NULL,
    phone TEXT NOT NULL,
    level INTEGER NOT NULL,
    language TEXT NOT NULL,
    outcome TEXT NOT NULL,
    score INTEGER NOT NULL,
    ended_at TEXT NOT NULL,
    choices TEXT NOT NULL,
    received_at TEXT NOT NULL
);
CREATE INDEX mode_choices_by_worker ON mode_choices (phone, mode, level);
