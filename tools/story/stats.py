#!/usr/bin/env python3
"""Script statistics of the chapters: lines, characters read, choices, favourability changes,
locked choices, and the reading time at 400 characters a minute.

Usage: python3 tools/story/stats.py [content/story]  (prints a Markdown table)
"""
import pathlib
import re
import sys

READING_SPEED = 400  # characters a minute
COMMAND = re.compile(r"^@(\w+)")
SPEAKER = re.compile(r"^([^\s:：]+): (.*)$")
OPTION = re.compile(r"^\+\s*(.*?)\s*->")


def shown_text(line):
    """The characters a reader reads on a line (speaker name excluded), or None for non-text lines."""
    if line.startswith(("#", "==", "@", "$", "var ", "->", "=>", "<=")):
        return None
    if line.startswith("+"):
        m = OPTION.match(line)
        return m.group(1) if m else None
    if line.startswith("\\"):
        line = line[1:]
    m = SPEAKER.match(line)
    return m.group(2) if m else line


def count_chars(text):
    text = re.sub(r"\{[^}]*\}", "", text)
    return sum(1 for c in text if not c.isspace())


def stats(path):
    lines = [l.strip() for l in path.read_text(encoding="utf-8").splitlines()]
    s = dict(lines=0, chars=0, choices=0, fav=0, locked=0)
    in_choice = False
    for line in lines:
        if not line or line.startswith("#"):
            continue
        s["lines"] += 1
        text = shown_text(line)
        if text is not None:
            s["chars"] += count_chars(text)
        if line.startswith("+"):
            if not in_choice:
                s["choices"] += 1
            in_choice = True
            if "GetChoiceLock(" in line and "== 1" in line:
                s["locked"] += 1
        else:
            in_choice = False
        m = COMMAND.match(line)
        if m and m.group(1) == "changefavoriability":
            s["fav"] += 1
    return s


FAV = re.compile(r"@changefavoriability .*favorability=(-?\d+)")
GOTO = re.compile(r"^->\s*(\S+)(\s+when\s+.*)?$")
TARGET = re.compile(r"->\s*(\S+)")
ENDS = ("@changeArchive", "@ShowEnding", "@ChapBeginnerEnd", "@end")


def paths(path):
    """(characters, favourability) of every path through the script, choices and conditions both ways."""
    lines = [l.strip() for l in path.read_text(encoding="utf-8").splitlines()]
    lines = [l for l in lines if l and not l.startswith(("#", "var "))]
    labels = {l[2:].strip(): i for i, l in enumerate(lines) if l.startswith("==")}
    results = []

    def walk(i, chars, fav, depth):
        while i < len(lines):
            line = lines[i]
            if depth > 200:
                raise RuntimeError("path too deep in " + path.name)
            if line.startswith(ENDS):
                results.append((chars, fav))
                return
            m = FAV.match(line)
            if m:
                fav += int(m.group(1))
            if line.startswith("+"):
                j = i
                while j < len(lines) and lines[j].startswith("+"):
                    opt = lines[j]
                    walk(labels[TARGET.search(opt).group(1)], chars + count_chars(shown_text(opt)), fav, depth + 1)
                    j += 1
                return
            m = GOTO.match(line)
            if m:
                if m.group(2):
                    walk(labels[m.group(1)], chars, fav, depth + 1)
                    i += 1
                    continue
                i = labels[m.group(1)]
                continue
            text = shown_text(line)
            if text is not None:
                chars += count_chars(text)
            i += 1
        results.append((chars, fav))

    walk(0, 0, 0, 0)
    return results


def main():
    root = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else "content/story")
    files = [root / "beginner.story"] + sorted((root / "chapters").glob("role*_ch*.story"),
                                              key=lambda p: [int(x) for x in re.findall(r"\d+", p.stem)])
    print("| chapter | title | lines | characters | minutes | one path: characters (minutes) | choices | favourability changes | locked choices | favourability on a path |")
    print("|---|---|---|---|---|---|---|---|---|---|")
    total = dict(lines=0, chars=0, choices=0, fav=0, locked=0)
    for f in files:
        if not f.exists():
            continue
        s = stats(f)
        title = re.search(r'@chapter title="([^"]*)"', f.read_text(encoding="utf-8"))
        for k in total:
            total[k] += s[k]
        ps = paths(f)
        lo, hi = min(c for c, _ in ps), max(c for c, _ in ps)
        flo, fhi = min(v for _, v in ps), max(v for _, v in ps)
        print(f"| {f.stem} | {title.group(1) if title else ''} | {s['lines']} | {s['chars']} | "
              f"{s['chars'] / READING_SPEED:.1f} | {lo}–{hi} ({lo / READING_SPEED:.1f}–{hi / READING_SPEED:.1f}) | "
              f"{s['choices']} | {s['fav']} | {s['locked']} | {flo} to {fhi} |")
    print(f"| total | | {total['lines']} | {total['chars']} | {total['chars'] / READING_SPEED:.1f} | | "
          f"{total['choices']} | {total['fav']} | {total['locked']} | |")
    print()
    print(f"Total reading time at {READING_SPEED} characters a minute: "
          f"{total['chars'] / READING_SPEED:.0f} minutes ({total['chars'] / READING_SPEED / 60:.1f} hours), every line read once (all branches).")


if __name__ == "__main__":
    main()
