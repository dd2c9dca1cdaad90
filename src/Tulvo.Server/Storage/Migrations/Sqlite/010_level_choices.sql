-- The choices of every ended play of a level, as the game sent them.
CREATE TABLE level_choices (
    id INTEGER PRIMARY KEY,
    phone TEXT NOT NULL,
    level INTEGER NOT NULL,
    language TEXT NOT NULL,
    first_attempt INTEGER NOT NULL,
    outcome TEXT NOT NULL,
    score INTEGER NOT NULL,
    ended_at TEXT NOT NULL,
    choices TEXT NOT NULL,
    received_at TEXT NOT NULL,
    body_key TEXT NOT NULL UNIQUE
);
CREATE INDEX level_choices_by_worker ON level_choices (phone, level, id);
