-- Shared by the benchmark's wrk scripts. Each wrk thread numbers its requests first, first + threads, ...; the
-- script's arguments are the number of registered players and the first number of this run, so that every upload
-- of every run carries a score of its own and can be found in the database afterwards.
local threads = {}
local counter = 0

function setup(thread)
  thread:set("first", #threads)
  table.insert(threads, thread)
end

function init(args)
  players = tonumber(args[1])
  base = tonumber(args[2])
  step = tonumber(args[3])
  counter = first
end

function next_number()
  local n = counter
  counter = counter + step
  return n
end

function phone(player)
  return string.format("%d", 9000000000 + player)
end

-- One line the benchmark reads: requests, answers other than 2xx/3xx, transport errors, microseconds.
function done(summary, latency, requests)
  local e = summary.errors
  io.write(string.format("TULVO %d %d %d %d\n", summary.requests, e.status, e.connect + e.read + e.write + e.timeout, summary.duration))
end
