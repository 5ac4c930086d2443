#!/usr/bin/env bash
# The backend on a disk that fills up and frees again: a 32 MiB tmpfs holds the SQLite folder (needs root to
# mount), a filler file takes the rest of its space while votes keep coming, then the filler goes.
# Prints what /healthz said, how many lines the log got, whether votes came back by themselves and how the
# server stopped on SIGTERM. Bounded: a few seconds per phase; the mount is removed at the end.
# STORE=postgres puts a throwaway PostgreSQL cluster (Debian's postgresql package) on a 128 MiB tmpfs
# instead and points the server at it; the filler then takes the cluster's space.
set -euo pipefail
cd "$(dirname "$0")/../.."

PORT=${PORT:-5190}
base="http://127.0.0.1:$PORT/"
work=$(mktemp -d /tmp/lovestream-diskfull.XXXXXX)
disk="$work/disk"
mkdir -p "$disk"
pid=
STORE=${STORE:-sqlite}
pg_bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1 || true)
cleanup() {
  [ -n "$pid" ] && kill "$pid" 2>/dev/null && wait "$pid" 2>/dev/null || true
  if [ "$STORE" = postgres ]; then su postgres -c "$pg_bin/pg_ctl -D $disk/pg -m immediate stop" >/dev/null 2>&1 || true; fi
  umount "$disk" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

store=(--data-dir "$disk")
if [ "$STORE" = postgres ]; then
  mount -t tmpfs -o size=128m tmpfs "$disk"
  chown postgres "$disk" "$work"
  su postgres -c "$pg_bin/initdb -D $disk/pg -A trust -U postgres" >/dev/null
  su postgres -c "$pg_bin/pg_ctl -D $disk/pg -o '-k $work -p 55433 -c listen_addresses=127.0.0.1' -l $work/pg.log -w start" >/dev/null
  su postgres -c "$pg_bin/createdb -h 127.0.0.1 -p 55433 lovestream_bench"
  store=(--database "Host=127.0.0.1;Port=55433;Username=postgres;Database=lovestream_bench")
else
  mount -t tmpfs -o size=32m tmpfs "$disk"
fi
dotnet build -c Release src/LoveStream.Server -o "$work/bin" -v quiet -nologo >/dev/null
dotnet "$work/bin/LoveStream.Server.dll" --urls "http://127.0.0.1:$PORT" "${store[@]}" \
  --password-iterations 1000 --requests-per-second 1000000 --request-burst 1000000 \
  --account-creations-per-minute 1000000 > "$work/server.log" 2>&1 &
pid=$!
for _ in $(seq 1 100); do curl -fs "${base}healthz" >/dev/null 2>&1 && break; sleep 0.1; done
python3 bench/server/users.py "$base" 256 "$work/users.txt"

health() { curl -s -o "$work/health.txt" -w '%{http_code}' "${base}healthz"; echo " $(cat "$work/health.txt")"; }
votes() { # SECONDS: wrk votes, prints the reply counts
  wrk -t2 -c16 -d"$1"s -s bench/server/api.lua "$base" -- vote "$work/users.txt" | grep -E '2xx replies'
}

echo "healthy: $(health)"
lines_before=$(wc -l < "$work/server.log")
dd if=/dev/zero of="$disk/filler" bs=1M 2>/dev/null || true
echo "disk filled: $(df -h "$disk" | awk 'NR==2 {print $4 " free"}')"
echo "votes on the full disk (8 s): $(votes 8)"
echo "health on the full disk: $(health)"
echo "log lines written while full: $(( $(wc -l < "$work/server.log") - lines_before ))"
grep -E 'Store cannot write' "$work/server.log" | sed 's/^/  /' | head -5

rm -f "$disk/filler"
for wait in $(seq 1 50); do
  [ "$(curl -s -o /dev/null -w '%{http_code}' "${base}healthz")" = 200 ] && break
  sleep 0.1
done
echo "space freed: healthy again after $(echo "scale=1; $wait / 10" | bc) s: $(health)"
echo "votes after space returned (5 s): $(votes 5)"

kill -TERM "$pid"
set +e
wait "$pid"
status=$?
set -e
pid=
if [ "$STORE" = postgres ]; then
  echo "SIGTERM: exit status $status; PostgreSQL: $(su postgres -c "$pg_bin/pg_ctl -D $disk/pg status" 2>&1 | head -n 1)"
  echo "PostgreSQL log lines with PANIC or FATAL: $(grep -cE 'PANIC|FATAL' "$work/pg.log" || true)"
  grep -oE '(ERROR|PANIC|FATAL): .*' "$work/pg.log" | cut -c1-140 | sort | uniq -c | sort -rn | head -3 | sed 's/^/  /' || true
else
  echo "SIGTERM: exit status $status; WAL left: $(stat -c %s "$disk/lovestream-server.db-wal" 2>/dev/null || echo none) bytes"
fi
echo "lines with an exception in the whole log: $(grep -ciE 'unhandled|exception' "$work/server.log" || true)"
