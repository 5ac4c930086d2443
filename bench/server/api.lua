-- wrk script for the backend: wrk ... -s api.lua URL -- MODE USERS_FILE
-- MODE is bare (the ceiling: routing and a JSON reply), rank or vote; requests rotate over the players
-- in USERS_FILE (lines of "id token") so the per-player rate limit sees realistic traffic.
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
