-- wrk script for the backend: wrk ... -s api.lua URL -- MODE USERS_FILE
-- MODE is bare (the ceiling: routing and a JSON reply), rank or vote; requests rotate over the players
-- in USERS_FILE (lines of "id token") so the per-player rate limit sees realistic traffic.
-- Only 2xx replies count as throughput: done() prints them apart from every other reply.
local threads = {}

function setup(thread)
  thread:set("tid", #threads)
  table.insert(threads, thread)
end

local users = {}
local mode
local counter

function init(args)
  mode = args[1]
  for line in io.lines(args[2]) do
    local id, token = line:match("^(%d+) (%S+)$")
    if id then
      users[#users + 1] = { id = id, token = token }
    end
  end
  counter = tid * 7919
  ok_replies = 0
  other_replies = 0
end

function response(status)
  if status >= 200 and status < 300 then
    ok_replies = ok_replies + 1
  else
    other_replies = other_replies + 1
  end
end

function done(summary)
  local ok, other = 0, 0
  for _, thread in ipairs(threads) do
    ok = ok + thread:get("ok_replies")
    other = other + thread:get("other_replies")
  end
  local seconds = summary.duration / 1e6
  io.write(string.format("2xx replies: %d = %.0f/s; other replies: %d (%.2f %%)\n",
    ok, ok / seconds, other, ok + other > 0 and 100 * other / (ok + other) or 0))
end

function request()
  counter = counter + 1
  if mode == "bare" then
    return wrk.format("POST", "/bare", { ["Content-Type"] = "application/json" }, "{}")
  end
  local user = users[(counter % #users) + 1]
  local headers = { ["Content-Type"] = "application/json", ["x-access-token"] = user.token }
  if mode == "rank" then
    return wrk.format("POST", "/api/rank", headers, '{"userId":' .. user.id .. '}')
  end
  local code = "b00" .. ((counter % 6) + 1)
  return wrk.format("POST", "/api/vote", headers,
    '{"userId":' .. user.id .. ',"code":"' .. code .. '","scalar":1,"additional":false}')
end
