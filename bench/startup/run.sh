#!/usr/bin/env bash
# Start-up figures of the desktop binary: process start to the loading screen's first frame, and to the
# embedded server's first answer, over N fresh data folders (a fresh folder also creates the server's
# database). Headless by default; with DISPLAY set (e.g. under Xvfb) pass --window for a real window.
# Usage: bench/startup/run.sh [N] [--window]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-10}
mode=--headless
if [[ "${2:-}" == "--window" ]]; then mode=""; fi
dotnet build src/LoveStream.Desktop -c Release -v q -nologo >/dev/null
bin=src/LoveStream.Desktop/bin/Release/net10.0/LoveStream.dll
script=$(mktemp /tmp/lovestream-startup.XXXXXX.script)
# Waits for the login form (the loading ends at 3 s once the server answered), then quits.
printf 'wait-until-visible //UILogin 20\nquit\n' > "$script"
for i in $(seq 1 "$runs"); do
  data=$(mktemp -d /tmp/lovestream-startup.XXXXXX)
  dotnet "$bin" $mode --data-dir "$data" --script "$script" >/dev/null 2>&1 || true
  log=$(cat "$data"/logs/*.log)
  frame=$(grep -o 'first frame drawn [0-9]* ms' <<<"$log" | grep -o '[0-9]*' | head -1)
  answer=$(grep -o 'answered its first request [0-9]* ms' <<<"$log" | grep -o '[0-9]*' | head -1)
  echo "run $i: first frame ${frame:-?} ms, embedded server's first answer ${answer:-?} ms after process start"
  rm -rf "$data"
done
rm -f "$script"
