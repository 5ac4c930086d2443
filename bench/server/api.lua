-- wrk script for the backend: wrk ... -s api.lua URL -- MODE USERS_FILE
-- MODE is bare (the ceiling: routing and a JSON reply), rank or vote; requests rotate over the players
-- in USERS_FILE (lines of "id token") so the per-player rate limit sees realistic traffic.
-- Only 2xx replies count as throughput: done() prints them apart from every other reply.
-- The client's own work per request is kept small and alike for bare and rank, so that their ratio
-- measures the server: each thread builds those requests once in init(), and replies are counted from wrk's
-- own tally of statuses of 400 and above (a response() callback would copy every reply's headers and body
-- into Lua, which costs the client more for rank's longer reply than for bare's). The server sends no
-- 1xx or 3xx on these paths, so the replies below 400 are the 2xx ones.
local threads = {}

function setup(thread)
  thread:set("tid", #threads)
  table.insert(threads, thread)
end

local requests = {}
local users = {}
local mode
local counter

function init(args)
  mode = args[1]
  local n = 0
  for line in io.lines(args[2]) do
    local id, token = line:match("^(%d+) (%S+)$")
    if id then
      n = n + 1
      local headers = { ["Content-Type"] = "application/json", ["x-access-token"] = token }
      if mode == "bare" then
        if n == 1 then
          requests[1] = wrk.format("POST", "/bare", { ["Content-Type"] = "application/json" }, "{}")
        end
      elseif mode == "rank" then
        requests[n] = wrk.format("POST", "/api/rank", headers, '{"userId":' .. id .. '}')
      else
        users[n] = { id = id, headers = headers }
      end
    end
  end
  counter = tid * 7919
end

function done(summary)
  local seconds = summary.duration / 1e6
  local other = summary.errors.status
  local ok = summary.requests - other
  io.write(string.format("2xx replies: %d = %.0f/s; other replies: %d (%.2f %%)\n",
    ok, ok / seconds, other, summary.requests > 0 and 100 * other / summary.requests or 0))
end

function request()
  counter = counter + 1
  if mode ~= "vote" then
    return requests[(counter % #requests) + 1]
  end
  -- A vote is a write waited for by the server; the client's formatting is not what limits it.
  local user = users[(counter % #users) + 1]
  local code = "b00" .. ((counter % 6) + 1)
  return wrk.format("POST", "/api/vote", user.headers,
    '{"userId":' .. user.id .. ',"code":"' .. code .. '","scalar":1,"additional":false}')
end
