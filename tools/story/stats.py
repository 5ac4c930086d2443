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


def main():
    root = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else "content/story")
    files = [root / "beginner.story"] + sorted((root / "chapters").glob("role*_ch*.story"),
                                              key=lambda p: [int(x) for x in re.findall(r"\d+", p.stem)])
    print("| chapter | title | lines | characters | minutes | choices | favourability changes | locked choices |")
    print("|---|---|---|---|---|---|---|---|")
    total = dict(lines=0, chars=0, choices=0, fav=0, locked=0)
    for f in files:
        if not f.exists():
            continue
        s = stats(f)
        title = re.search(r'@chapter title="([^"]*)"', f.read_text(encoding="utf-8"))
        for k in total:
            total[k] += s[k]
        print(f"| {f.stem} | {title.group(1) if title else ''} | {s['lines']} | {s['chars']} | "
              f"{s['chars'] / READING_SPEED:.1f} | {s['choices']} | {s['fav']} | {s['locked']} |")
    print(f"| total | | {total['lines']} | {total['chars']} | {total['chars'] / READING_SPEED:.1f} | "
          f"{total['choices']} | {total['fav']} | {total['locked']} |")
    print()
    print(f"Total reading time at {READING_SPEED} characters a minute: "
          f"{total['chars'] / READING_SPEED:.0f} minutes ({total['chars'] / READING_SPEED / 60:.1f} hours), one path through every line.")


if __name__ == "__main__":
    main()
