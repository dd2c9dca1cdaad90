CREATE TABLE players (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    phone TEXT NOT NULL UNIQUE,
    full_name TEXT NOT NULL,
    work_type TEXT NOT NULL,
    country TEXT NOT NULL,
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    deliveries TEXT NOT NULL,
    work_address TEXT NOT NULL,
    longitude TEXT NOT NULL,
    latitude TEXT NOT NULL,
    registered_at TEXT NOT NULL,
    total_score INTEGER NOT NULL DEFAULT 0,
    level_attempted INTEGER NOT NULL DEFAULT 0,
    level_completed INTEGER NOT NULL DEFAULT 0,
    time_spent TEXT NOT NULL DEFAULT '0'
);
CREATE INDEX players_by_name ON players (full_name);
CREATE INDEX players_by_total ON players (total_score DESC, id);

CREATE TABLE device_ids (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    phone TEXT NOT NULL,
    device_id TEXT NOT NULL,
    received_at TEXT NOT NULL
);
CREATE INDEX device_ids_by_phone ON device_ids (phone);

CREATE TABLE level_reports (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    phone TEXT NOT NULL,
    full_name TEXT NOT NULL,
    level INTEGER NOT NULL,
    score INTEGER NOT NULL,
    scenario_time_completion TEXT NOT NULL,
    management_time_completion TEXT NOT NULL,
    fields TEXT NOT NULL,
    received_at TEXT NOT NULL
);
CREATE INDEX level_reports_by_phone ON level_reports (phone, id);

CREATE TABLE group_completions (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    phone TEXT NOT NULL,
    group_id INTEGER NOT NULL,
    completed_at TEXT NOT NULL,
    received_at TEXT NOT NULL
);
CREATE INDEX group_completions_by_phone ON group_completions (phone, id);
