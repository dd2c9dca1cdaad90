-- What the dashboard keeps up to date from the level choices as they arrive, so that its pages read a few rows per
-- worker, district or case instead of scanning the uploads. The counts many uploads add to at once (a district's day, a
-- case's month) are split over shards, each upload adding to one, so that uploads from one district do not queue on
-- one row; a page adds the shards up.
-- Per worker and level: plays ended, critical ends, wins and the best winning score.
CREATE TABLE worker_levels (
    phone TEXT NOT NULL,
    level INTEGER NOT NULL,
    attempts INTEGER NOT NULL,
    critical_ends INTEGER NOT NULL,
    wins INTEGER NOT NULL,
    best_score INTEGER NOT NULL,
    last_at TEXT NOT NULL,
    PRIMARY KEY (phone, level)
);

-- Per worker: their district as registered, their last report and the levels they cleared.
CREATE TABLE worker_totals (
    phone TEXT NOT NULL PRIMARY KEY,
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    last_at TEXT NOT NULL,
    cleared INTEGER NOT NULL,
    score INTEGER NOT NULL
);
CREATE INDEX worker_totals_by_district ON worker_totals (state, district, last_at);

-- Per district and day (UTC): plays ended and levels won.
CREATE TABLE district_days (
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    day TEXT NOT NULL,
    shard INTEGER NOT NULL DEFAULT 0,
    plays INTEGER NOT NULL,
    wins INTEGER NOT NULL,
    PRIMARY KEY (state, district, day, shard)
);

-- First attempts only, per district, month, level and task: how many reached the task, and per card how often it was
-- picked and by how many of those attempts.
CREATE TABLE case_reach (
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    month TEXT NOT NULL,
    level INTEGER NOT NULL,
    task TEXT NOT NULL,
    shard INTEGER NOT NULL DEFAULT 0,
    attempts INTEGER NOT NULL,
    picks INTEGER NOT NULL,
    wrong_picks INTEGER NOT NULL,
    PRIMARY KEY (level, task, state, district, month, shard)
);
CREATE INDEX case_reach_by_place ON case_reach (state, district, month);

CREATE TABLE case_picks (
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    month TEXT NOT NULL,
    level INTEGER NOT NULL,
    task TEXT NOT NULL,
    card INTEGER NOT NULL,
    right_pick INTEGER NOT NULL,
    shard INTEGER NOT NULL DEFAULT 0,
    picks INTEGER NOT NULL,
    attempts INTEGER NOT NULL,
    PRIMARY KEY (level, task, card, right_pick, state, district, month, shard)
);
CREATE INDEX case_picks_by_place ON case_picks (state, district, month);

-- The cards' names in each language, as the game last sent them.
CREATE TABLE card_names (
    card INTEGER NOT NULL,
    language TEXT NOT NULL,
    name TEXT NOT NULL,
    PRIMARY KEY (card, language)
);

CREATE INDEX players_by_district ON players (state, district);
