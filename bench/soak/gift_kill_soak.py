#!/usr/bin/env python3
"""Kills the headless game with SIGKILL while a script taps //SendGift, again and again, and checks
after every kill that the store holds whole gifts only: each gift counted has its heat, and the dan
matches the heat. One data folder is kept across the kills, as a player's would be.

    python3 bench/soak/gift_kill_soak.py [--kills 50] [--dll PATH]

Exit code 0 when no kill left a torn gift."""

import argparse
import os
import random
import signal
import sqlite3
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DLL = os.path.join(ROOT, "src/LoveStream.Desktop/bin/Release/net10.0/LoveStream.dll")
HEAT_PER_GIFT = 11  # a flower at heat grade 1 with the first gift kind in use
DAN_THRESHOLDS = [0, 330, 780, 1575, 2550, 3990, 6300, 8970, 12750, 18630, 26970, 36735, 48015,
                  60900, 75480, 91845, 110700, 132225, 157275]


def read_store(path):
    con = sqlite3.connect(path)
    try:
        return dict(con.execute("SELECT key, value FROM kv").fetchall())
    finally:
        con.close()


def seed(path, data_dir):
    """Runs the game once to create the store, then gives the player coupons for a long session."""
    subprocess.run(["dotnet", path, "--headless", "--screen", "liveroom", "--data-dir", data_dir,
                    "--script", write_script(data_dir, 1)], check=True, stdout=subprocess.DEVNULL,
                   stderr=subprocess.DEVNULL, timeout=120)
    con = sqlite3.connect(os.path.join(data_dir, "lovestream.db"))
    con.execute("INSERT INTO kv (key, value) VALUES ('curIconCount', 2000000000) "
                "ON CONFLICT (key) DO UPDATE SET value = excluded.value")
    con.commit()
    con.close()


def write_script(data_dir, taps):
    path = os.path.join(data_dir, "gifts-%d.script" % taps)
    with open(path, "w", encoding="utf-8") as f:
        f.write("wait 1\n")
        for _ in range(taps):
            f.write("tap //SendGift\nwait 0.31\n")
        f.write("quit\n")
    return path


def offset(values):
    """Heat beyond what the counted gifts account for; a kill that changes it tore a gift."""
    return int(values.get("1002curHeat", 0)) - int(values.get("allSendGiftCount", 0)) * HEAT_PER_GIFT


def torn(before, values):
    count = int(values.get("allSendGiftCount", 0))
    heat = int(values.get("1002curHeat", 0))
    dan = int(values.get("1002curDan", 0))
    problems = []
    if offset(values) != offset(before):
        problems.append("allSendGiftCount %d with 1002curHeat %d (%+d heat against the gifts counted)"
                        % (count, heat, offset(values) - offset(before)))
    reached = max(i for i, t in enumerate(DAN_THRESHOLDS) if heat >= t)
    if dan != reached:
        problems.append("1002curDan %d with heat %d (dan %d reached)" % (dan, heat, reached))
    return problems


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--kills", type=int, default=50)
    parser.add_argument("--dll", default=DLL)
    parser.add_argument("--seed", type=int, default=20261224)
    args = parser.parse_args()
    if not os.path.exists(args.dll):
        subprocess.run(["dotnet", "build", "-c", "Release", os.path.join(ROOT, "src/LoveStream.Desktop")], check=True)
    rng = random.Random(args.seed)
    data_dir = tempfile.mkdtemp(prefix="lovestream-giftkill-")
    seed(args.dll, data_dir)
    script = write_script(data_dir, 100000)
    store = os.path.join(data_dir, "lovestream.db")
    torn_kills = 0
    for kill in range(1, args.kills + 1):
        before = read_store(store)
        game = subprocess.Popen(["dotnet", args.dll, "--headless", "--screen", "liveroom", "--data-dir", data_dir,
                                 "--script", script], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        # Long enough for the room to open and gifts to flow, then anywhere in a gift.
        time.sleep(1.5 + rng.random() * 2.5)
        game.send_signal(signal.SIGKILL)
        game.wait()
        values = read_store(store)
        problems = torn(before, values)
        gifts = int(values.get("allSendGiftCount", 0)) - int(before.get("allSendGiftCount", 0))
        print("kill %2d: %5d gifts this run, %s" % (kill, gifts, "; ".join(problems) if problems else "whole"))
        if problems:
            torn_kills += 1
    print("%d of %d kills left a torn gift (data in %s)" % (torn_kills, args.kills, data_dir))
    return 1 if torn_kills else 0


if __name__ == "__main__":
    sys.exit(main())
