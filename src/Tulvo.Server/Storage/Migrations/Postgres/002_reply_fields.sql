-- The fields of a level report as the phone query gives them back, kept ready so that a query copies them whole.
ALTER TABLE level_reports ADD COLUMN reply_fields TEXT NOT NULL DEFAULT '';
UPDATE level_reports SET reply_fields = (fields::jsonb
    - 'scenario_time_completion' - 'investigation_time_completion' - 'diagnosis_time_completion' - 'management_time_completion')::text;
