-- A win is told by the report itself (equal stamps and a completed plan), not by its stamps being new to the player:
-- the stamps of each player's wins are no longer kept. Wins counted before are kept as they are.
DROP TABLE won_stamps;
