#!/usr/bin/env python3
"""Memory of the game's process on a screen, headless and in a window under Xvfb.

Starts the Release build with a fresh data folder, plays one of the scripts here to reach the
screen (through every screen and back, for the *-rounds scripts), marks the arrival in the log,
waits for loading to settle and then reads /proc/PID: VmRSS, an smaps breakdown and the threads.

Usage: bench/memory/measure.py [--runs N] [--modes headless,window] [--display :92]
                               [--settle SECONDS] [--scenarios liveroom,hall,...] [--no-build]
                               [--keep] [--markdown]

The window runs need an X server on --display (Xvfb :92 -screen 0 1280x1024x24 &).
"""

import argparse
import collections
import glob
import os
import re
import shutil
import signal
import statistics
import subprocess
import sys
import tempfile
import time

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
BIN = os.path.join(ROOT, "src/LoveStream.Desktop/bin/Release/net10.0/LoveStream.dll")

# name -> (--screen, script under bench/memory)
SCENARIOS = collections.OrderedDict([
    ("liveroom", ("liveroom", "liveroom.script")),
    ("gallery", ("gallery", "gallery.script")),
    ("gallery-rounds", ("gallery", "gallery-rounds.script")),
    ("hall", ("hall", "hall.script")),
    ("hall-rounds", ("hall", "hall-rounds.script")),
])

ARRIVED = "script: memory-bench arrived"
# Software GL: Mesa's drivers and the LLVM it compiles shaders with. Their code and data are
# file-backed mappings of these libraries; what they allocate (texture copies, command buffers)
# lands in the C heap with ours and cannot be told apart from smaps.
MESA = re.compile(r"(libLLVM|swrast|libgallium|_dri\.so|libGLX_mesa|libglapi|libEGL_mesa|libgbm|libdrm|libGL|libvulkan|lvp)")
# The GC reserves one huge range up front and commits inside it.
GC_RESERVE_MIN = 32 << 30


def read_smaps(pid):
    """Sums Rss (kB) of /proc/PID/smaps into the groups we report."""
    maps = []
    with open(f"/proc/{pid}/smaps") as f:
        for line in f:
            parts = line.split()
            if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
                start, end = (int(x, 16) for x in parts[0].split("-"))
                maps.append([start, end, parts[5] if len(parts) > 5 else "", 0])
            elif parts[0] == "Rss:":
                maps[-1][3] = int(parts[1])
    # The GC reserves one huge range and commits inside it, which splits it into many adjacent
    # anonymous mappings: a run of them spanning more than GC_RESERVE_MIN is the GC heap.
    gc = set()
    i = 0
    while i < len(maps):
        j = i
        while maps[j][2] == "" and j + 1 < len(maps) and maps[j + 1][2] == "" and maps[j + 1][0] == maps[j][1]:
            j += 1
        if maps[i][2] == "" and maps[j][1] - maps[i][0] >= GC_RESERVE_MIN:
            gc.update(range(i, j + 1))
        i = j + 1
    groups = collections.Counter()
    for k, (_, _, head, rss) in enumerate(maps):
        if k in gc:
            groups["gc_heap"] += rss
        elif MESA.search(head):
            groups["mesa"] += rss
        elif head == "[heap]":
            groups["c_heap"] += rss
        elif head == "" or head.startswith("[") or head.startswith("/memfd:") or head.startswith("/dev/"):
            groups["other_anon"] += rss
        else:
            groups["file"] += rss
    return groups


def status(pid):
    out = {}
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            k, _, v = line.partition(":")
            out[k] = v.strip()
    return int(out["VmRSS"].split()[0]), int(out["Threads"])


def thread_names(pid):
    names = collections.Counter()
    for comm in glob.glob(f"/proc/{pid}/task/*/comm"):
        try:
            with open(comm) as f:
                name = f.read().strip()
        except OSError:
            continue
        # llvmpipe-0..14 and ".NET TP Worker" alike: one line per kind
        names[re.sub(r"[-\s]?\d+$", "", name)] += 1
    return names


def run_once(name, mode, settle, display, keep):
    screen, script = SCENARIOS[name]
    data = tempfile.mkdtemp(prefix="lovestream-mem.")
    text = open(os.path.join(HERE, script)).read()
    # Mark the arrival, then hold the screen (polling for a node that never shows paces the
    # headless loop to about a frame a millisecond) until this script has read the process.
    text += '\nlog "memory-bench arrived"\nwait-until-visible //MemoryBenchNeverShown 100000\n'
    script_path = os.path.join(data, "bench.script")
    with open(script_path, "w") as f:
        f.write(text)
    env = dict(os.environ)
    args = ["dotnet", BIN, "--screen", screen, "--script", script_path, "--data-dir", os.path.join(data, "d")]
    if mode == "headless":
        args.insert(2, "--headless")
        env.pop("DISPLAY", None)
    else:
        env["DISPLAY"] = display
    started = time.time()
    proc = subprocess.Popen(args, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    try:
        arrived = None
        while proc.poll() is None and time.time() - started < 240:
            logs = glob.glob(os.path.join(data, "d/logs/*.log"))
            if logs and any(ARRIVED in open(p, errors="replace").read() for p in logs):
                arrived = time.time()
                break
            time.sleep(0.25)
        if arrived is None:
            err = proc.stderr.read() if proc.poll() is not None else ""
            raise RuntimeError(f"{name}/{mode}: never arrived ({err.strip()[:400]})")
        time.sleep(settle)
        rss, threads = status(proc.pid)
        groups = read_smaps(proc.pid)
        names = thread_names(proc.pid)
        # Frames that waited for art let go while hidden, drawn again when its screen showed.
        waits = [int(m) for p in logs for m in re.findall(r"art drawn again for a screen shown: \d+ pictures in (\d+) ms", open(p, errors="replace").read())]
        return {
            "rss": rss, "threads": threads, "groups": groups, "names": names,
            "to_arrive": arrived - started, "waits": waits,
        }
    finally:
        if proc.poll() is None:
            proc.send_signal(signal.SIGTERM)
            try:
                proc.wait(20)
            except subprocess.TimeoutExpired:
                proc.kill()
                proc.wait()
        if not keep:
            shutil.rmtree(data, ignore_errors=True)


def mb(kb):
    return kb / 1024.0


def spread(values):
    lo, hi = min(values), max(values)
    med = statistics.median(values)
    return f"{med:.0f}" if hi - lo < 1 else f"{med:.0f} ({lo:.0f}-{hi:.0f})"


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--runs", type=int, default=3)
    ap.add_argument("--modes", default="headless,window")
    ap.add_argument("--display", default=os.environ.get("DISPLAY", ":92"))
    ap.add_argument("--settle", type=float, default=8.0, help="seconds on the screen before reading")
    ap.add_argument("--scenarios", default=",".join(SCENARIOS))
    ap.add_argument("--no-build", action="store_true")
    ap.add_argument("--bin", help="another build of LoveStream.dll to measure (implies --no-build)")
    ap.add_argument("--keep", action="store_true", help="keep the data folders")
    ap.add_argument("--markdown", action="store_true", help="print a table for RESULTS.md")
    a = ap.parse_args()
    global BIN
    if a.bin:
        BIN, a.no_build = os.path.abspath(a.bin), True
    if not a.no_build:
        subprocess.run(["dotnet", "build", os.path.join(ROOT, "src/LoveStream.Desktop"), "-c", "Release", "-v", "q", "-nologo"],
                       check=True, stdout=subprocess.DEVNULL)
    rows = []
    for mode in a.modes.split(","):
        for name in a.scenarios.split(","):
            runs = []
            for _ in range(a.runs):
                r = run_once(name, mode, a.settle, a.display, a.keep)
                runs.append(r)
                g = r["groups"]
                print(f"{mode:8} {name:15} VmRSS {mb(r['rss']):6.1f} MB  mesa {mb(g['mesa']):5.1f}  gc {mb(g['gc_heap']):5.1f}  "
                      f"c-heap {mb(g['c_heap']):5.1f}  other anon {mb(g['other_anon']):5.1f}  file {mb(g['file']):5.1f}  "
                      f"threads {r['threads']}" + (f"  shown again: {len(r['waits'])} waits, longest {max(r['waits'])} ms" if r["waits"] else ""), flush=True)
            names = runs[-1]["names"]
            print("         threads: " + ", ".join(f"{k} {v}" for k, v in names.most_common()), flush=True)
            rows.append((mode, name, runs))
    load = open("/proc/loadavg").read().split()[:3]
    print("load average " + " ".join(load))
    if a.markdown:
        print()
        print("| mode | screen | VmRSS MB | without Mesa MB | Mesa libs MB | GC heap MB | C heap MB | other anon MB | file-backed MB | threads | longest wait on a screen shown again, ms |")
        print("|---|---|---|---|---|---|---|---|---|---|---|")
        for mode, name, runs in rows:
            col = lambda f: spread([f(r) for r in runs])
            print(f"| {mode} | {name} | {col(lambda r: mb(r['rss']))} | {col(lambda r: mb(r['rss'] - r['groups']['mesa']))} | "
                  f"{col(lambda r: mb(r['groups']['mesa']))} | {col(lambda r: mb(r['groups']['gc_heap']))} | "
                  f"{col(lambda r: mb(r['groups']['c_heap']))} | {col(lambda r: mb(r['groups']['other_anon']))} | "
                  f"{col(lambda r: mb(r['groups']['file']))} | {col(lambda r: r['threads'])} | {col(lambda r: max(r['waits'], default=0))} |")


if __name__ == "__main__":
    sys.exit(main())
