#!/usr/bin/env python3
"""Draws the chapter screens' art (chapter map, role cards, in-story buttons, ending and recording
frames, beginner scene widgets) as SVG under content/art. Run from the repository root."""
import math
import os
import random

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art")
MAP = "Backgrounds/NewHall/LevelView"
UI = "Ui/Chapters"

# Per role: sky top, sky bottom, path, accent, deep ink, light.
ROLES = {
    1: dict(top="#CFE6FF", bottom="#FFF4E0", path="#FFFFFF", accent="#8EC5FF", ink="#3E6A9E", light="#EAF4FF"),
    2: dict(top="#FFD3DC", bottom="#F3E6FF", path="#FFFFFF", accent="#E0405A", ink="#A8324A", light="#FFEFF3"),
    3: dict(top="#FFE2B8", bottom="#D8F5EE", path="#FFFFFF", accent="#4FC3B0", ink="#B85E16", light="#FFF6E8"),
}
CONTENT_H = 2300
PATH_TOP = 190
STEP = 250
SWING = 150


def write(rel, w, h, body, defs=""):
    path = os.path.join(ROOT, rel + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n')
        if defs:
            f.write(f"  <defs>\n{defs}  </defs>\n")
        f.write(body)
        f.write("</svg>\n")


def stop(o, c, a):
    opacity = "" if a is None else ' stop-opacity="%s"' % a
    return '      <stop offset="%s" stop-color="%s"%s/>\n' % (o, c, opacity)


def lin(id_, stops, x2=0, y2=1):
    s = "".join(stop(o, c, a) for o, c, a in stops)
    return f'    <linearGradient id="{id_}" x1="0" y1="0" x2="{x2}" y2="{y2}">\n{s}    </linearGradient>\n'


def rad(id_, stops):
    s = "".join(stop(o, c, a) for o, c, a in stops)
    return f'    <radialGradient id="{id_}" cx="0.5" cy="0.5" r="0.5">\n{s}    </radialGradient>\n'


def heart(x, y, s, fill, opacity=1.0, stroke=None):
    d = (f"M{x},{y + s * 0.35} C{x - s * 0.1},{y - s * 0.15} {x - s * 0.75},{y - s * 0.1} {x - s * 0.5},{y + s * 0.35} "
         f"C{x - s * 0.35},{y + s * 0.6} {x},{y + s * 0.8} {x},{y + s * 0.95} "
         f"C{x},{y + s * 0.8} {x + s * 0.35},{y + s * 0.6} {x + s * 0.5},{y + s * 0.35} "
         f"C{x + s * 0.75},{y - s * 0.1} {x + s * 0.1},{y - s * 0.15} {x},{y + s * 0.35} Z")
    st = f' stroke="{stroke}" stroke-width="{max(2, s * 0.08):.1f}" stroke-linejoin="round"' if stroke else ""
    return f'  <path d="{d}" fill="{fill}" opacity="{opacity}"{st}/>\n'


def star(x, y, r, fill, opacity=1.0):
    pts = []
    for i in range(8):
        a = math.pi / 4 * i - math.pi / 2
        rr = r if i % 2 == 0 else r * 0.35
        pts.append(f"{x + rr * math.cos(a):.1f},{y + rr * math.sin(a):.1f}")
    return f'  <polygon points="{" ".join(pts)}" fill="{fill}" opacity="{opacity}" stroke-linejoin="round"/>\n'


def cloud(x, y, s, fill="#FFFFFF", opacity=0.85):
    return (f'  <g opacity="{opacity}" fill="{fill}">\n'
            f'    <ellipse cx="{x}" cy="{y}" rx="{s}" ry="{s * 0.45}"/>\n'
            f'    <circle cx="{x - s * 0.35}" cy="{y - s * 0.2}" r="{s * 0.38}"/>\n'
            f'    <circle cx="{x + s * 0.25}" cy="{y - s * 0.3}" r="{s * 0.45}"/>\n  </g>\n')


def point(k):
    # Centre origin, y up in the game; SVG y down from the top of the content.
    x = 375 + (-SWING if k % 2 == 1 else SWING)
    y = PATH_TOP + (k - 1) * STEP
    return x, y


def map_sky(n, c):
    rnd = random.Random(n)
    defs = lin("sky", [(0, c["top"], None), (1, c["bottom"], None)])
    body = '  <rect width="750" height="1334" fill="url(#sky)"/>\n'
    for _ in range(6):
        body += cloud(rnd.uniform(60, 690), rnd.uniform(260, 1200), rnd.uniform(50, 90), opacity=0.55)
    for _ in range(14):
        body += star(rnd.uniform(20, 730), rnd.uniform(250, 1300), rnd.uniform(5, 10), "#FFFFFF", 0.7)
    write(f"{MAP}/map_sky_{n}", 750, 1334, body, defs)


def map_path(n, c):
    rnd = random.Random(10 + n)
    body = ""
    # The winding road under the chapters, soft and wide, ending in the "to be continued" spot.
    pts = [point(k) for k in range(1, 10)]
    d = f"M{pts[0][0]},{pts[0][1]}"
    prev = pts[0]
    for p in pts[1:]:
        mid = (prev[1] + p[1]) / 2
        d += f" C{prev[0]},{mid} {p[0]},{mid} {p[0]},{p[1]}"
        prev = p
    body += f'  <path d="{d}" fill="none" stroke="{c["accent"]}" stroke-opacity="0.25" stroke-width="120" stroke-linecap="round"/>\n'
    body += f'  <path d="{d}" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="76" stroke-linecap="round"/>\n'
    # Decorations by the road, per heroine: rain and books, game pads and stars, shells and waves.
    for k in range(1, 9):
        x, y = point(k)
        ox = 375 + (SWING + 140 if k % 2 == 1 else -SWING - 140) * (1 if x < 375 else -1) * -1
        side = 750 - x
        dx = side + (rnd.uniform(-20, 20))
        dy = y + rnd.uniform(-40, 60)
        body += deco(n, c, dx, dy, rnd)
        body += heart(rnd.uniform(40, 710), y + 125, rnd.uniform(16, 24), c["accent"], 0.35)
    for _ in range(18):
        body += star(rnd.uniform(20, 730), rnd.uniform(60, CONTENT_H - 40), rnd.uniform(4, 9), "#FFFFFF", 0.8)
    write(f"{MAP}/map_path_{n}", 750, CONTENT_H, body)


def deco(n, c, x, y, rnd):
    if n == 1:
        # An umbrella and rain lines, or a small stack of books.
        if rnd.random() < 0.5:
            s = ""
            for i in range(5):
                lx = x - 50 + i * 24
                s += f'  <line x1="{lx}" y1="{y - 70 + i * 6}" x2="{lx - 8}" y2="{y - 40 + i * 6}" stroke="{c["accent"]}" stroke-width="4" stroke-linecap="round" opacity="0.6"/>\n'
            s += f'  <path d="M{x - 46},{y} Q{x},{y - 56} {x + 46},{y} Z" fill="{c["accent"]}" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>\n'
            s += f'  <path d="M{x},{y} L{x},{y + 40} Q{x},{y + 52} {x - 12},{y + 46}" fill="none" stroke="{c["ink"]}" stroke-width="5" stroke-linecap="round"/>\n'
            return s
        s = ""
        for i, col in enumerate(["#FFD1A8", "#BFD9FF", "#FFF4E0"]):
            s += f'  <rect x="{x - 40 + i * 4}" y="{y - i * 20}" width="80" height="18" rx="4" fill="{col}" stroke="#FFFFFF" stroke-width="3"/>\n'
        return s
    if n == 2:
        if rnd.random() < 0.5:
            return (f'  <rect x="{x - 44}" y="{y - 24}" width="88" height="48" rx="24" fill="#3A3A4A" stroke="#FFFFFF" stroke-width="4"/>\n'
                    f'  <circle cx="{x - 20}" cy="{y}" r="8" fill="{c["accent"]}"/>\n'
                    f'  <circle cx="{x + 18}" cy="{y - 6}" r="5" fill="#FFE27A"/>\n'
                    f'  <circle cx="{x + 28}" cy="{y + 6}" r="5" fill="#8EC5FF"/>\n')
        return star(x, y, 26, "#FFE27A") + star(x + 34, y - 30, 12, "#FFFFFF")
    if rnd.random() < 0.5:
        return (f'  <path d="M{x - 60},{y + 10} q15,-16 30,0 t30,0 t30,0 t30,0" fill="none" stroke="{c["accent"]}" stroke-width="6" stroke-linecap="round" opacity="0.8"/>\n'
                f'  <path d="M{x - 48},{y + 30} q15,-16 30,0 t30,0 t30,0" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.9"/>\n')
    return (f'  <path d="M{x - 30},{y + 20} Q{x},{y - 40} {x + 30},{y + 20} Z" fill="#FFD1DC" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>\n'
            f'  <path d="M{x},{y + 18} L{x},{y - 16} M{x - 14},{y + 18} L{x - 8},{y - 6} M{x + 14},{y + 18} L{x + 8},{y - 6}" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>\n')


def map_top(n, c):
    defs = lin("band", [(0, "#FFFFFF", 0.95), (1, c["light"], 0.95)])
    body = (f'  <path d="M0,0 H750 V200 Q560,250 375,228 Q190,206 0,246 Z" fill="url(#band)"/>\n'
            f'  <path d="M0,246 Q190,206 375,228 Q560,250 750,200" fill="none" stroke="{c["accent"]}" stroke-width="6" stroke-linecap="round" opacity="0.7"/>\n'
            f'  <circle cx="605" cy="120" r="105" fill="{c["accent"]}" opacity="0.25"/>\n'
            f'  <circle cx="605" cy="120" r="88" fill="#FFFFFF" opacity="0.7"/>\n')
    body += heart(690, 20, 26, c["accent"], 0.6) + star(520, 40, 12, c["accent"], 0.6) + star(140, 210, 9, c["accent"], 0.5)
    write(f"{MAP}/map_top_{n}", 750, 250, body, defs)


def item_bg(n, c):
    defs = lin("card", [(0, "#FFFFFF", None), (1, c["light"], None)])
    body = (f'  <rect x="8" y="14" width="284" height="150" rx="34" fill="{c["ink"]}" opacity="0.18"/>\n'
            f'  <rect x="6" y="6" width="288" height="150" rx="34" fill="url(#card)" stroke="{c["accent"]}" stroke-width="6"/>\n'
            f'  <rect x="26" y="16" width="248" height="26" rx="13" fill="#FFFFFF" opacity="0.6"/>\n')
    body += heart(268, 10, 22, c["accent"], 0.9, "#FFFFFF")
    write(f"{MAP}/item_bg_{n}", 300, 170, body, defs)


def item_mask():
    body = '  <rect x="6" y="6" width="288" height="150" rx="34" fill="#5E5670" opacity="0.45"/>\n'
    write(f"{MAP}/item_mask", 300, 170, body)


def item_lock():
    defs = lin("lock", [(0, "#FFE9A8", None), (1, "#F2B84B", None)])
    body = ('  <path d="M16,34 V24 A16,16 0 0 1 48,24 V34" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round"/>\n'
            '  <path d="M16,34 V24 A16,16 0 0 1 48,24 V34" fill="none" stroke="#B9822A" stroke-width="7" stroke-linecap="round"/>\n'
            '  <rect x="6" y="30" width="52" height="42" rx="12" fill="url(#lock)" stroke="#FFFFFF" stroke-width="5"/>\n'
            '  <circle cx="32" cy="48" r="6" fill="#8A5A1A"/>\n  <rect x="29" y="50" width="6" height="12" rx="3" fill="#8A5A1A"/>\n')
    write(f"{MAP}/item_lock", 64, 76, body, defs)


def line():
    body = ""
    for i in range(16):
        body += f'  <circle cx="{14 + i * 25}" cy="14" r="6" fill="#FFFFFF" stroke="#F7A6C4" stroke-width="3"/>\n'
    write(f"{MAP}/bottomView/lint_list", 400, 28, body)


def badge():
    defs = lin("g", [(0, "#FF9CC2", None), (1, "#FF5E98", None)])
    body = ('  <rect x="3" y="3" width="114" height="40" rx="20" fill="url(#g)" stroke="#FFFFFF" stroke-width="4"/>\n'
            '  <circle cx="24" cy="23" r="12" fill="#FFFFFF"/>\n  <polygon points="20,16 31,23 20,30" fill="#FF5E98"/>\n')
    write("Backgrounds/NewHall/guankan", 120, 46, body, defs)


def map_end():
    defs = rad("glow", [(0, "#FFFFFF", 1), (1, "#FFD1E3", 0)])
    body = '  <circle cx="75" cy="75" r="74" fill="url(#glow)"/>\n'
    body += heart(75, 28, 90, "#FF7DBA", 1, "#FFFFFF") + star(30, 40, 10, "#FFE27A") + star(122, 30, 8, "#FFE27A")
    write(f"{MAP}/map_end", 150, 150, body, defs)


def round_button(rel, glyph):
    defs = lin("g", [(0, "#FFFFFF", None), (1, "#FFE4EE", None)])
    body = ('  <circle cx="48" cy="52" r="42" fill="#B0336A" opacity="0.25"/>\n'
            '  <circle cx="48" cy="48" r="42" fill="url(#g)" stroke="#FF7DBA" stroke-width="5"/>\n') + glyph
    write(rel, 96, 96, body, defs)


def role_card(i):
    palette = {1: ROLES[1], 2: ROLES[2], 3: ROLES[3], 4: dict(top="#EEE9F6", bottom="#FFFFFF", accent="#B9AECF", ink="#8E84A0", light="#F6F3FA")}[i]
    defs = lin("card", [(0, palette["top"], None), (1, palette.get("bottom", "#FFFFFF"), None)])
    body = (f'  <rect x="8" y="16" width="304" height="238" rx="36" fill="{palette["ink"]}" opacity="0.2"/>\n'
            f'  <rect x="6" y="6" width="308" height="240" rx="36" fill="url(#card)" stroke="#FFFFFF" stroke-width="6"/>\n'
            f'  <circle cx="235" cy="110" r="88" fill="#FFFFFF" opacity="0.55"/>\n'
            f'  <rect x="22" y="16" width="276" height="30" rx="15" fill="#FFFFFF" opacity="0.45"/>\n')
    if i == 4:
        body += ('  <path d="M235,60 a40,40 0 1 1 0,0.1 M175,232 Q175,150 235,150 Q295,150 295,232 Z" fill="#CFC6DF"/>\n'
                 '  <circle cx="235" cy="95" r="40" fill="#CFC6DF"/>\n')
        body += star(280, 52, 14, "#FFFFFF") + star(190, 60, 9, "#FFFFFF")
    body += heart(40, 196, 26, palette["accent"], 0.8, "#FFFFFF")
    write(f"{MAP}/role_card_{i}", 320, 260, body, defs)


def ending_happy():
    rnd = random.Random(7)
    defs = rad("glow", [(0, "#FFF6FA", 0.0), (0.7, "#FFE4EE", 0.0), (1, "#FFC8DC", 0.9)])
    body = '  <rect width="750" height="1334" fill="#FBE3EC"/>\n  <rect width="750" height="1334" fill="url(#glow)"/>\n'
    body += ('  <path d="M110,150 Q375,40 640,150 L610,230 Q375,150 140,230 Z" fill="#FF7DBA" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round"/>\n'
             '  <path d="M110,150 L50,190 L96,214 L70,262 L140,230 Z M640,150 L700,190 L654,214 L680,262 L610,230 Z" fill="#E8558F" stroke="#FFFFFF" stroke-width="5" stroke-linejoin="round"/>\n')
    for _ in range(26):
        x, y = rnd.uniform(20, 730), rnd.uniform(20, 1314)
        if 120 < x < 630 and 300 < y < 1150:
            continue
        body += heart(x, y, rnd.uniform(18, 40), rnd.choice(["#FF7DBA", "#FFB3CF", "#FFFFFF"]), 0.85)
    for _ in range(16):
        body += star(rnd.uniform(20, 730), rnd.uniform(20, 1314), rnd.uniform(6, 12), "#FFE27A", 0.9)
    write(f"{UI}/ending_happy", 750, 1334, body, defs)


def ending_bad():
    rnd = random.Random(8)
    defs = lin("fade", [(0, "#3A4868", 0.9), (0.35, "#2B3450", 0.35), (0.75, "#2B3450", 0.35), (1, "#222A44", 0.95)])
    body = '  <rect width="750" height="1334" fill="url(#fade)"/>\n'
    for _ in range(70):
        x, y = rnd.uniform(0, 750), rnd.uniform(0, 1334)
        body += f'  <line x1="{x:.0f}" y1="{y:.0f}" x2="{x - 10:.0f}" y2="{y + 36:.0f}" stroke="#DDE6F4" stroke-width="3" stroke-linecap="round" opacity="{rnd.uniform(0.3, 0.7):.2f}"/>\n'
    body += ('  <path d="M150,170 Q375,110 600,170" fill="none" stroke="#E8EEF8" stroke-width="5" stroke-linecap="round" opacity="0.8"/>\n'
             '  <path d="M330,1190 Q375,1150 420,1190" fill="none" stroke="#E8EEF8" stroke-width="5" stroke-linecap="round" opacity="0.8"/>\n')
    body += heart(375, 1200, 40, "#9FB0CC", 0.9, "#E8EEF8")
    write(f"{UI}/ending_bad", 750, 1334, body, defs)


# The frame's lower corners sit over the dialogue box's name plate (canvas y -256), so the story's
# text box and its quick bar below stay clear of them.
VIEWFINDER_BOTTOM = 905


def viewfinder(rel, color, dot):
    body = ""
    b = VIEWFINDER_BOTTOM
    for (x, y, sx, sy) in [(40, 120, 1, 1), (710, 120, -1, 1), (40, b, 1, -1), (710, b, -1, -1)]:
        body += f'  <path d="M{x},{y + sy * 90} V{y} H{x + sx * 90}" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" opacity="0.6"/>\n'
        body += f'  <path d="M{x},{y + sy * 90} V{y} H{x + sx * 90}" fill="none" stroke="{color}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>\n'
    body += '  <rect x="215" y="70" width="320" height="68" rx="34" fill="#2B1730" opacity="0.55"/>\n'
    if dot:
        body += '  <circle cx="268" cy="104" r="15" fill="#FF3B5C" stroke="#FFFFFF" stroke-width="4"/>\n'
    else:
        body += '  <circle cx="268" cy="104" r="15" fill="none" stroke="#FFFFFF" stroke-width="5"/>\n'
    write(rel, 750, 1334, body)


def beginner_widgets():
    defs = lin("g", [(0, "#FFFFFF", 0.95), (1, "#FFE4EE", 0.95)])
    write(f"{UI}/wait_plate", 260, 96, '  <rect x="4" y="4" width="252" height="88" rx="44" fill="url(#g)" stroke="#FF9CC2" stroke-width="5"/>\n', defs)
    write(f"{UI}/wait_dot", 34, 34, heart(17, 4, 28, "#FF7DBA", 1, "#FFFFFF"))
    defs = lin("g", [(0, "#FFFFFF", 0.9), (1, "#F3E9FF", 0.9)])
    write(f"{UI}/btn_skip", 170, 72, '  <rect x="4" y="4" width="162" height="64" rx="32" fill="#7E5CF0" opacity="0.55" stroke="#FFFFFF" stroke-width="4"/>\n'
          '  <polygon points="128,24 144,36 128,48" fill="#FFFFFF"/>\n  <polygon points="140,24 156,36 140,48" fill="#FFFFFF"/>\n')


def main():
    for n, c in ROLES.items():
        map_sky(n, c)
        map_path(n, c)
        map_top(n, c)
        item_bg(n, c)
    for i in range(1, 5):
        role_card(i)
    item_mask()
    item_lock()
    line()
    badge()
    map_end()
    round_button(f"{MAP}/btn_back", '  <path d="M56,28 L36,48 L56,68" fill="none" stroke="#FF5E98" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>\n')
    round_button(f"{MAP}/btn_home", '  <path d="M26,50 L48,30 L70,50" fill="none" stroke="#FF5E98" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>\n'
                 '  <path d="M33,46 V68 H63 V46" fill="none" stroke="#FF5E98" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>\n'
                 '  <rect x="43" y="54" width="10" height="14" rx="3" fill="#FF5E98"/>\n')
    ending_happy()
    ending_bad()
    viewfinder(f"{UI}/rec_ready", "#FFFFFF", False)
    viewfinder(f"{UI}/rec_start", "#FF3B5C", True)
    beginner_widgets()


if __name__ == "__main__":
    main()
