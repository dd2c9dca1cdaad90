-- Level reports as the game writes them; upload n of the run carries the score base + n. Every other one ends
-- critical: no management card and the stamps of an earlier success.
package.path = package.path .. ";" .. debug.getinfo(1, "S").source:match("@?(.*/)") .. "?.lua"
require("common")

wrk.method = "POST"
wrk.headers["Content-Type"] = "application/json"

request = function()
  local n = next_number()
  local score = base + n
  local player = n % players
  local level = 1 + score % 30
  local stamp = os.date("!%Y-%m-%d %I:%M:%S", 1740960000 + score % 40000)
  local management, chosen = stamp, 3
  if score % 2 == 1 then management, chosen = "2025-03-02 09:00:00", 0 end
  local body = string.format(
    '{"full_name":"Player %d", "phone":"%s", "scenario_%d":{"score":%d,"time_taken":"6 min",' ..
    '"scenario_time_completion":"%s","investigation_total_right_choice":5,"investigation_total_wrong_choice":4,' ..
    '"investigation_right_choice_chosen":4,"investigation_wrong_choice_chosen":1,"investigation_score":30,' ..
    '"investigation_time_taken":"2 min","investigation_time_completion":"%s","diagnosis_wrong_choice_chosen":0,' ..
    '"diagnosis_time_completion":"%s","management_total_right_choice":3,"management_total_wrong_choice":2,' ..
    '"management_right_choice_chosen":%d,"management_wrong_choice_chosen":0, "management_score":%d, ' ..
    '"management_time_taken":"3 min","management_time_completion":"%s"} }',
    player, phone(player), level, score, stamp, stamp, stamp, chosen, chosen * 10, management)
  return wrk.format(nil, "/tulvo_game_api_5/v1/index.php/gamedata", nil, body)
end
