-- A plain GET of the path in the address (the empty endpoint, the leaderboard), reporting like the others.
package.path = package.path .. ";" .. debug.getinfo(1, "S").source:match("@?(.*/)") .. "?.lua"
require("common")
