#!/usr/bin/env bash
# Loopback load test of the backend on SQLite, all in one run: the bare JSON endpoint (the ceiling of the
# stack), api/rank, api/vote, and api/rank while api/vote runs at full rate beside it (rank+vote), with wrk;
# then the password-login time with the production PBKDF2 parameters. Only 2xx replies count (api.lua);
# on SQLite the WAL's size is sampled during the vote runs and 5 s after them.
# Bounded: every wrk run lasts DURATION; the servers are stopped at the end.
# DATABASE="Host=...;Database=..." runs the same against an empty PostgreSQL database instead (psql counts votes).
set -euo pipefail
cd "$(dirname "$0")/../.."

DURATION=${DURATION:-15s}
CONNECTIONS=${CONNECTIONS:-64}
THREADS=${THREADS:-4}
# Enough players that the per-player rate limit (20/s) is never met at these rates.
USERS=${USERS:-32768}
LOGIN=${LOGIN:-yes}
PORT=${PORT:-5180}
LOGIN_PORT=$((PORT + 1))
base="http://127.0.0.1:$PORT/"

work=$(mktemp -d /tmp/lovestream-bench.XXXXXX)
store=(--data-dir "$work/data")
if [ -n "${DATABASE:-}" ]; then store=(--database "$DATABASE"); fi
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release src/LoveStream.Server -o "$work/bin" -v quiet -nologo >/dev/null

wait_healthy() {
  for _ in $(seq 1 100); do
    curl -fs "$1healthz" >/dev/null 2>&1 && return 0
    sleep 0.1
  done
  echo "server at $1 did not start" >&2
  return 1
}

# Set-up instance: the bench accounts are hashed with few iterations and created without the login rate
# limit, so thousands exist in seconds. Their tokens live in the database and outlast the restart.
dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$PORT" "${store[@]}" \
  --password-iterations 1000 --requests-per-second 1000000 --request-burst 1000000 \
  --account-creations-per-minute 1000000000 --max-queued-hashes 1000000 --log-level Warning &
setup_pid=$!
pids+=("$setup_pid")
wait_healthy "$base"
python3 bench/server/users.py "$base" "$USERS" "$work/users.txt"
kill "$setup_pid"
wait "$setup_pid" || true

# Measured instance: production settings (rate limits included) plus the bare endpoint.
dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$PORT" "${store[@]}" \
  --bare-endpoint true --log-level Warning &
pids+=($!)
wait_healthy "$base"

count_votes() {
  if [ -n "${DATABASE:-}" ]; then
    psql -Atq "$(python3 -c 'import sys; print(" ".join(p.replace("Username=", "user=").replace("Database=", "dbname=").replace("Host=", "host=").replace("Port=", "port=") for p in sys.argv[1].split(";") if p.split("=")[0] in ("Host", "Port", "Username", "Database")))' "$DATABASE")" -c "SELECT COUNT(*) FROM votes"
    return
  fi
  python3 -c "import sqlite3,sys; print(sqlite3.connect(sys.argv[1]).execute('SELECT COUNT(*) FROM votes').fetchone()[0])" \
    "$work/data/lovestream-server.db"
}

echo "store: ${DATABASE:+PostgreSQL}${DATABASE:-SQLite}" | sed 's/PostgreSQL.*/PostgreSQL/'
echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs), $(free -g | awk '/Mem:/ {print $2}') GiB"
echo "load: wrk -t$THREADS -c$CONNECTIONS -d$DURATION --latency, $USERS players"
wal_mb() {
  local size=0
  [ -f "$work/data/lovestream-server.db-wal" ] && size=$(stat -c %s "$work/data/lovestream-server.db-wal")
  echo "scale=1; $size / 1048576" | bc
}

# Samples the WAL every half second into $work/wal.txt until killed.
sample_wal() {
  while true; do wal_mb >> "$work/wal.txt"; sleep 0.5; done
}

run_wrk() { # MODE [DURATION]
  wrk -t"$THREADS" -c"$CONNECTIONS" -d"${2:-$DURATION}" --latency -s bench/server/api.lua "$base" -- "$1" "$work/users.txt"
}

for mode in ${MODES:-bare rank vote rank+vote}; do
  for warm in ${mode//+/ }; do
    wrk -t"$THREADS" -c"$CONNECTIONS" -d3s -s bench/server/api.lua "$base" -- "$warm" "$work/users.txt" >/dev/null
  done
  before=$(count_votes)
  echo "== $mode (load average $(cut -d' ' -f1 /proc/loadavg))"
  sampler=
  if [ -z "${DATABASE:-}" ] && [[ $mode == *vote* ]]; then
    : > "$work/wal.txt"
    sample_wal & sampler=$!
  fi
  if [ "$mode" = rank+vote ]; then
    run_wrk vote > "$work/vote.txt" &
    voter=$!
    echo "-- rank, while votes run beside it"
    run_wrk rank
    wait "$voter"
    echo "-- vote, beside the rank load"
    cat "$work/vote.txt"
  else
    run_wrk "$mode"
  fi
  if [[ $mode == *vote* ]]; then
    after=$(count_votes)
    seconds=${DURATION%s}
    echo "committed votes: $((after - before)) in ${seconds}s = $(( (after - before) / seconds ))/s"
  fi
  if [ -n "$sampler" ]; then
    kill "$sampler"; wait "$sampler" 2>/dev/null || true
    echo "WAL during the run: max $(sort -n "$work/wal.txt" | tail -n 1) MB"
    sleep 5
    echo "WAL 5 s after the run: $(wal_mb) MB"
  fi
done

[ "$LOGIN" = yes ] || exit 0
dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$LOGIN_PORT" --data-dir "$work/login" --log-level Warning &
pids+=($!)
wait_healthy "http://127.0.0.1:$LOGIN_PORT/"
echo "== login (PBKDF2-HMAC-SHA256, 600000 iterations)"
python3 bench/server/login_time.py "http://127.0.0.1:$LOGIN_PORT/" 20
echo "== registration flood (production limits: 60 creations a minute, half the hash slots and queue for new accounts)"
python3 bench/server/login_flood.py "http://127.0.0.1:$LOGIN_PORT/" 800
FLOOD_PORT=$((PORT + 2))
dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$FLOOD_PORT" --data-dir "$work/flood" \
  --account-creations-per-minute 1000000 --log-level Warning &
pids+=($!)
wait_healthy "http://127.0.0.1:$FLOOD_PORT/"
echo "== registration flood at the hash cap (no creation limit: only the hash queue's share holds it)"
python3 bench/server/login_flood.py "http://127.0.0.1:$FLOOD_PORT/" 800
