#!/usr/bin/env python3
"""Builds the bundled LoveStream Sans fonts: a subset of Noto Sans CJK SC (SIL OFL 1.1).

The full CJK collections are ~20 MB each and are not present on players' machines, so we ship
only what the game shows and what players commonly type:
  * ASCII, Latin-1, general punctuation, arrows and the symbols the game's texts use;
  * CJK symbols and punctuation, full-width and half-width forms;
  * every GB2312 character (levels 1 and 2, plus its symbols, kana, Greek and Cyrillic) and the
    pinyin letters and numerals GBK adds to those symbol rows;
  * every character of the game's design documents, of the string literals in
    src/LoveStream.Game and of the text files under content/ (story scripts).
Characters found once are remembered in game-chars.txt next to this script, so rebuilding on a
machine without the design documents never drops a character.

Needs fontTools (Debian: python3-fonttools, so run it with /usr/bin/python3 there) and the Debian
fonts-noto-cjk package, or pass --regular/--bold paths to the two .ttc collections.

Usage: python3 tools/fonts/build-subset.py [--regular TTC] [--bold TTC] [--docs FILE ...]
"""
import argparse
import pathlib
import re
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTCollection
except ImportError:
    sys.exit("fontTools is missing: apt-get install python3-fonttools (or pip install fonttools)")

TOOLS_DIR = pathlib.Path(__file__).resolve().parent
REPO = TOOLS_DIR.parent.parent
OUT_DIR = REPO / "content" / "fonts"
REMEMBERED = TOOLS_DIR / "game-chars.txt"
NOTO_DIR = pathlib.Path("/usr/share/fonts/opentype/noto")
SC_INDEX_NAME = "Noto Sans CJK SC"
FAMILY = "LoveStream Sans"

RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1 supplement
    (0x2010, 0x205E),  # general punctuation
    (0x2190, 0x21FF),  # arrows
    (0x2460, 0x24FF),  # enclosed numbers
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x26FF),  # miscellaneous symbols (hearts, stars, suits)
    (0x2700, 0x27BF),  # dingbats
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0xFE30, 0xFE4F),  # CJK compatibility forms (vertical punctuation)
    (0xFF00, 0xFFEF),  # full-width and half-width forms
    (0xFFFD, 0xFFFD),  # replacement character
]

# Symbols the texts use that Noto Sans CJK lacks: each borrows the glyph of a close look-alike.
ALIASES = {
    0x2764: 0x2665,  # ❤ heavy black heart -> ♥
    0x2714: 0x2713,  # ✔ heavy check mark -> ✓
    0x2715: 0x00D7,  # ✕ multiplication x -> ×
    0x2716: 0x00D7,  # ✖ heavy multiplication x -> ×
}

STRING_LITERAL = re.compile(r'"((?:[^"\\\n]|\\.)*)"')


def design_documents():
    """The shared design documents live in a "shared" folder beside the checkout (or above it)."""
    for folder in REPO.parents:
        shared = folder / "shared"
        if (shared / "spec.md").is_file():
            return [shared / "spec.md", shared / "DESIGN.md"]
    return []


def gb2312_chars():
    """GB2312, plus what GBK (code page 936) adds to its symbol rows: pinyin letters, small numerals."""
    chars = set()
    for high in range(0xA1, 0xF8):
        for low in range(0xA1, 0xFF):
            for codec in ("gb2312", "gbk") if high <= 0xA9 else ("gb2312",):
                try:
                    chars.add(bytes([high, low]).decode(codec))
                except UnicodeDecodeError:
                    pass
    return {c for c in chars if not 0xE000 <= ord(c) <= 0xF8FF}


def game_chars(docs):
    found = set()
    for doc in docs:
        if doc.is_file():
            found |= set(doc.read_text(encoding="utf-8"))
        else:
            print(f"note: {doc} not found, using the remembered characters only")
    for source in (REPO / "src" / "LoveStream.Game").rglob("*.cs"):
        for literal in STRING_LITERAL.findall(source.read_text(encoding="utf-8")):
            found |= set(literal)
    content = REPO / "content"
    for path in content.rglob("*"):
        if path.is_file() and OUT_DIR not in path.parents:
            try:
                found |= set(path.read_text(encoding="utf-8"))
            except (UnicodeDecodeError, OSError):
                pass
    if REMEMBERED.is_file():
        found |= set(REMEMBERED.read_text(encoding="utf-8"))
    found = {c for c in found if ord(c) > 0x7F and not c.isspace()}
    REMEMBERED.write_text("".join(sorted(found)) + "\n", encoding="utf-8")
    return found


def wanted_codepoints(docs):
    """Returns (every code point to keep, the ones the game cannot do without)."""
    required = {ord(c) for c in gb2312_chars() | game_chars(docs)}
    points = set(required) | set(ALIASES.values())
    for low, high in RANGES:
        points.update(range(low, high + 1))
    return points, required


def sc_font(collection_path):
    collection = TTCollection(str(collection_path))
    for font in collection.fonts:
        if font["name"].getDebugName(1) == SC_INDEX_NAME:
            return font
    sys.exit(f"{collection_path} holds no {SC_INDEX_NAME} face")


def rename(font, style):
    name = font["name"]
    source_copyright = name.getDebugName(0)
    ps_name = FAMILY.replace(" ", "") + "-" + style
    full = FAMILY if style == "Regular" else f"{FAMILY} {style}"
    name.names = [r for r in name.names if r.nameID not in (1, 2, 3, 4, 6, 16, 17, 18)]
    for name_id, value in ((1, FAMILY), (2, style), (3, ps_name + ";subset"), (4, full), (6, ps_name),
                           (16, FAMILY), (17, style)):
        name.setName(value, name_id, 3, 1, 0x409)
    name.setName(source_copyright + " Subset of Noto Sans CJK SC for LoveStream.", 0, 3, 1, 0x409)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [ps_name]
        top = cff.topDictIndex[0]
        top.FullName = full
        top.FamilyName = FAMILY


def add_aliases(font):
    for table in font["cmap"].tables:
        if table.isUnicode():
            for alias, target in ALIASES.items():
                if target in table.cmap and alias not in table.cmap:
                    table.cmap[alias] = table.cmap[target]


def build(collection_path, style, points, required):
    font = sc_font(collection_path)
    source_copyright = font["name"].getDebugName(0)
    available = set(font.getBestCmap())
    missing = sorted(p for p in required if p not in available and p not in ALIASES)
    options = subset.Options()
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[p for p in points if p in available])
    subsetter.subset(font)
    rename(font, style)
    add_aliases(font)
    out = OUT_DIR / f"LoveStreamSans-{style}.otf"
    font.save(str(out))
    print(f"{out.relative_to(REPO)}: {len(font.getBestCmap())} characters, {out.stat().st_size / 1e6:.2f} MB")
    if missing:
        print("  WARNING, not in the source font: " + " ".join(f"U+{p:04X}" for p in missing))
    return source_copyright


def write_licence(source_copyright):
    body = (TOOLS_DIR / "OFL-1.1.txt").read_text(encoding="utf-8")
    holder = source_copyright.removeprefix("©").strip().rstrip(".")
    header = (f"LoveStream Sans (LoveStreamSans-Regular.otf, LoveStreamSans-Bold.otf) is a subset of\n"
              f"Noto Sans CJK SC, made by tools/fonts/build-subset.py.\n\n"
              f"Copyright {holder}, with Reserved Font Name 'Source'.\n\n"
              f"This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
    (OUT_DIR / "OFL.txt").write_text(header + body, encoding="utf-8")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--regular", default=NOTO_DIR / "NotoSansCJK-Regular.ttc", type=pathlib.Path)
    parser.add_argument("--bold", default=NOTO_DIR / "NotoSansCJK-Bold.ttc", type=pathlib.Path)
    parser.add_argument("--docs", nargs="*", type=pathlib.Path, default=design_documents())
    args = parser.parse_args()
    OUT_DIR.mkdir(parents=True, exist_ok=True)
    points, required = wanted_codepoints(args.docs)
    copyright_line = build(args.regular, "Regular", points, required)
    build(args.bold, "Bold", points, required)
    write_licence(copyright_line)


if __name__ == "__main__":
    main()
