-- The game sends an upload again when it did not see the answer, so each stored upload carries a key of its content
-- (phone included) and the same upload is stored once. Rows stored before have no key and are left as they are.
ALTER TABLE level_reports ADD COLUMN body_key TEXT;
CREATE UNIQUE INDEX level_reports_by_body ON level_reports (body_key);
ALTER TABLE device_ids ADD COLUMN body_key TEXT;
CREATE UNIQUE INDEX device_ids_by_body ON device_ids (body_key);
ALTER TABLE group_completions ADD COLUMN body_key TEXT;
CREATE UNIQUE INDEX group_completions_by_body ON group_completions (body_key);
