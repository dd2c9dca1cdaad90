-- A pair of stamps another player's win carried is no new pair: the stamps of wins are looked up by stamp as well.
CREATE INDEX won_stamps_by_stamp ON won_stamps (stamp);
