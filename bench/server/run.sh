#!/usr/bin/env bash
# Loopback load test of the backend on SQLite: the bare JSON endpoint (the ceiling of the stack), api/rank,
# api/vote, and bare and rank each while api/vote runs at full rate beside them (bare+vote, rank+vote), with
# wrk; then the password-login time with the production PBKDF2 parameters. Only 2xx replies count (api.lua).
# Each mode runs REPEAT times, the modes taking turns, so a colleague's build that takes the machine for a
# while lands on every mode alike; the summary gives the median and the range of each figure and the load
# average before and after each run. On SQLite the WAL's size is sampled during the vote runs and 5 s after.
# Bounded: every wrk run lasts DURATION; the servers are stopped at the end.
#
#   DURATION=15s REPEAT=3 MODES="bare rank vote bare+vote rank+vote" LOGIN=yes
#   SERVER_CPUS=0-8 WRK_CPUS=9-14   pin the measured server and every wrk to disjoint CPU sets (taskset -c)
#   DATABASE="Host=...;Database=..." runs the same against an empty PostgreSQL database (psql counts votes)
#   SERVER_ENV="DOTNET_gcServer=0 ..." environment of the measured server only (GC and thread-pool trials)
set -euo pipefail
cd "$(dirname "$0")/../.."

DURATION=${DURATION:-15s}
REPEAT=${REPEAT:-3}
CONNECTIONS=${CONNECTIONS:-64}
THREADS=${THREADS:-4}
# Enough players that the per-player rate limit (20/s) is never met at these rates.
USERS=${USERS:-32768}
LOGIN=${LOGIN:-yes}
PORT=${PORT:-5180}
LOGIN_PORT=$((PORT + 1))
base="http://127.0.0.1:$PORT/"
seconds=${DURATION%s}

work=$(mktemp -d /tmp/lovestream-bench.XXXXXX)
store=(--data-dir "$work/data")
if [ -n "${DATABASE:-}" ]; then store=(--database "$DATABASE"); fi
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

pin_server=()
pin_wrk=()
[ -n "${SERVER_CPUS:-}" ] && pin_server=(taskset -c "$SERVER_CPUS")
[ -n "${WRK_CPUS:-}" ] && pin_wrk=(taskset -c "$WRK_CPUS")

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
# shellcheck disable=SC2086
env ${SERVER_ENV:-} "${pin_server[@]}" dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$PORT" "${store[@]}" \
  --bare-endpoint true --log-level Warning &
server_pid=$!
pids+=("$server_pid")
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
echo "load: wrk -t$THREADS -c$CONNECTIONS -d$DURATION --latency, $USERS players, $REPEAT runs of each mode"
echo "pinning: server ${SERVER_CPUS:-any CPU}, wrk ${WRK_CPUS:-any CPU}; server environment: ${SERVER_ENV:-none}"

wal_mb() {
  local size=0
  [ -f "$work/data/lovestream-server.db-wal" ] && size=$(stat -c %s "$work/data/lovestream-server.db-wal")
  echo "scale=1; $size / 1048576" | bc
}

# Samples the WAL every half second into $work/wal.txt until killed.
sample_wal() {
  while true; do wal_mb >> "$work/wal.txt"; sleep 0.5; done
}

load1() { cut -d' ' -f1 /proc/loadavg; }
server_ticks() { awk '{print $14 + $15}' "/proc/$server_pid/stat"; }
# CPU ticks of the whole machine: busy and all.
machine_ticks() { awk '/^cpu / {print $2+$3+$4+$7+$8, $2+$3+$4+$5+$6+$7+$8}' /proc/stat; }

wrk_run() { # MODE DURATION OUT
  "${pin_wrk[@]}" wrk -t"$THREADS" -c"$CONNECTIONS" -d"$2" --latency -s bench/server/api.lua "$base" -- "$1" "$work/users.txt" > "$3"
}

# "2xx/s p50_ms p99_ms" of one wrk output.
figures() {
  python3 - "$1" <<'EOF'
import re, sys
text = open(sys.argv[1]).read()
def ms(label):
    m = re.search(r"^\s+%s%%\s+([\d.]+)(us|ms|s)\s*$" % label, text, re.M)
    if not m:
        return "-"
    value, unit = float(m.group(1)), m.group(2)
    return "%.2f" % (value / 1000 if unit == "us" else value * 1000 if unit == "s" else value)
rate = re.search(r"^2xx replies: \d+ = (\d+)/s; other replies: (\d+)", text, re.M)
print(rate.group(1) if rate else "0", ms("50"), ms("99"), rate.group(2) if rate else "-")
EOF
}

results="$work/results.tsv"
: > "$results"
for run in $(seq 1 "$REPEAT"); do
  for mode in ${MODES:-bare rank vote bare+vote rank+vote}; do
    main=${mode%+vote}
    beside=
    [ "$mode" != "$main" ] && beside=vote
    # Warm-up: the same load for 3 s, so the run starts with the JIT done and the connections' buffers grown.
    wrk_run "$main" 3s /dev/null & warm=$!
    [ -n "$beside" ] && wrk_run vote 3s /dev/null
    wait "$warm"
    before=$(count_votes)
    load_before=$(load1)
    sampler=
    if [ -z "${DATABASE:-}" ] && [[ $mode == *vote* ]]; then
      : > "$work/wal.txt"
      sample_wal & sampler=$!
    fi
    read -r busy0 all0 <<< "$(machine_ticks)"
    s0=$(server_ticks)
    voter=
    if [ -n "$beside" ]; then
      wrk_run vote "$DURATION" "$work/vote.txt" & voter=$!
    fi
    wrk_run "$main" "$DURATION" "$work/main.txt"
    [ -n "$voter" ] && wait "$voter"
    s1=$(server_ticks)
    read -r busy1 all1 <<< "$(machine_ticks)"
    load_after=$(load1)
    committed=-
    if [[ $mode == *vote* ]]; then
      committed=$(( ($(count_votes) - before) / seconds ))
    fi
    wal_max=-
    wal_after=-
    if [ -n "$sampler" ]; then
      kill "$sampler"; wait "$sampler" 2>/dev/null || true
      wal_max=$(sort -n "$work/wal.txt" | tail -n 1)
      sleep 5
      wal_after=$(wal_mb)
    fi
    # Cores in use over the run: the server's own, and the machine's (server, wrk and everyone else).
    server_cores=$(echo "scale=1; ($s1 - $s0) / $(getconf CLK_TCK) / $seconds" | bc)
    machine_cores=$(echo "scale=1; ($busy1 - $busy0) * $(nproc) / ($all1 - $all0)" | bc)
    read -r rate p50 p99 other <<< "$(figures "$work/main.txt")"
    vote_rate=- vote_p50=- vote_p99=-
    if [ "$main" = vote ]; then
      vote_rate=$rate vote_p50=$p50 vote_p99=$p99
    elif [ -n "$beside" ]; then
      read -r vote_rate vote_p50 vote_p99 _ <<< "$(figures "$work/vote.txt")"
    fi
    printf '%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\t%s\n' "$mode" "$run" "$(date +%H:%M:%S)" "$load_before" "$load_after" \
      "$rate" "$p50" "$p99" "$other" "$vote_rate" "$vote_p50" "$vote_p99" "$committed" "$wal_max" "$wal_after" "$server_cores/$machine_cores" >> "$results"
    echo "== $mode, run $run (load average $load_before -> $load_after): $mode 2xx $rate/s (p50 $p50 ms, p99 $p99 ms, other replies $other)" \
      "${beside:+; votes beside it $vote_rate/s (p50 $vote_p50 ms, p99 $vote_p99 ms)}${sampler:+; committed $committed/s, WAL max $wal_max MB, 5 s after $wal_after MB}; cores: server $server_cores, machine $machine_cores of $(nproc)"
  done
done

python3 - "$results" <<'EOF'
import statistics, sys
rows = [line.rstrip("\n").split("\t") for line in open(sys.argv[1])]
by_mode = {}
for row in rows:
    by_mode.setdefault(row[0], []).append(row)
def num(text):
    return None if text in ("-", "") else float(text)
def median_range(values, fmt="%.0f"):
    values = [v for v in values if v is not None]
    if not values:
        return "-"
    text = fmt % statistics.median(values)
    return text if len(values) == 1 else "%s (%s-%s)" % (text, fmt % min(values), fmt % max(values))
print()
print("summary: median (range) over the runs of each mode; only 2xx replies")
print("%-10s %-22s %-20s %-22s %-22s %-16s %-14s %s" % ("mode", "2xx/s", "p99 ms", "votes beside, 2xx/s", "committed votes/s", "WAL max MB", "load before", "load after"))
for mode, runs in by_mode.items():
    print("%-10s %-22s %-20s %-22s %-22s %-16s %-14s %s" % (
        mode, median_range([num(r[5]) for r in runs]), median_range([num(r[7]) for r in runs], "%.2f"),
        median_range([num(r[9]) for r in runs]) if "+" in mode else "-",
        median_range([num(r[12]) for r in runs]), median_range([num(r[13]) for r in runs], "%.1f"),
        median_range([num(r[3]) for r in runs], "%.1f"), median_range([num(r[4]) for r in runs], "%.1f")))
def ratio(top, bottom):
    if top not in by_mode or bottom not in by_mode:
        return None
    # Run by run (the modes of one round ran within a minute of each other), then the median and range.
    pairs = [num(a[5]) / num(b[5]) * 100 for a, b in zip(by_mode[top], by_mode[bottom]) if num(b[5])]
    return median_range(pairs, "%.0f %%")
print()
for top, bottom, what in (("rank", "bare", "rank alone / bare alone"),
                          ("rank+vote", "bare", "rank beside votes / bare alone"),
                          ("rank+vote", "bare+vote", "rank beside votes / bare beside the same votes")):
    value = ratio(top, bottom)
    if value:
        print("%-48s %s" % (what, value))
EOF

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
