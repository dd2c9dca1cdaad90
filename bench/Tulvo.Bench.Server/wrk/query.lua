-- Phone queries of the registered players, in turn.
package.path = package.path .. ";" .. debug.getinfo(1, "S").source:match("@?(.*/)") .. "?.lua"
require("common")

wrk.method = "POST"
wrk.headers["Content-Type"] = "application/json"

request = function()
  local player = next_number() % players
  return wrk.format(nil, "/tulvo_game_api_5/v1/index.php/checkname", nil, string.format('{"phone":"%s"}', phone(player)))
end
