-- One certificate per player, keyed by a random id (never the phone, which a player can change), with the fields
-- it was issued with; a revoked certificate keeps its row, so that a check can tell revoked from unknown.
CREATE TABLE certificates (
    id BIGINT PRIMARY KEY,
    player_id BIGINT NOT NULL UNIQUE,
    full_name TEXT NOT NULL,
    district TEXT NOT NULL,
    state TEXT NOT NULL,
    completed_on TEXT NOT NULL,
    groups_completed TEXT NOT NULL,
    issued_at TEXT NOT NULL,
    revoked_at TEXT,
    revoke_reason TEXT
);
