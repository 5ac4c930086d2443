"""The story's backgrounds, 750 x 1334: places built from a few shared pieces (rooms, windows, skies,
skylines, shelves, lights) in one soft flat style. The lower third is behind the text box, so the
place reads from the top two thirds."""
import math
import random

from svgkit import Defs, path, line, ellipse, circle, rect, group, document, write

W, H = 750, 1334
FLOOR = 900  # where the back wall meets the floor in rooms


def rng(name):
    return random.Random(sum(ord(ch) * (i + 1) for i, ch in enumerate(name)))


# ---------------------------------------------------------------- skies and outdoors


def sky(d, stops, h=H):
    return rect(0, 0, W, h, d.linear(stops))


def stars(r, n, top, bottom, x0=0, x1=W, color="#FFFFFF"):
    out = []
    for _ in range(n):
        x, y = r.uniform(x0, x1), r.uniform(top, bottom)
        out.append(circle(round(x, 1), round(y, 1), round(r.uniform(0.8, 2.4), 1), color, opacity=round(r.uniform(0.4, 0.95), 2)))
    return "".join(out)


def moon(d, x, y, rad=46):
    glow = d.radial([(0, "#FFF6D8CC"), (1, "#FFF6D800")])
    return circle(x, y, rad * 3, glow) + circle(x, y, rad, "#FFF4D0") + circle(x - rad * 0.3, y - rad * 0.2, rad * 0.2, "#F0E2B8", opacity=0.6)


def sun(d, x, y, rad, core="#FFF2C0", halo="#FFD890"):
    glow = d.radial([(0, halo + "CC"), (1, halo + "00")])
    return circle(x, y, rad * 3.2, glow) + circle(x, y, rad, core)


def cloud(x, y, s, color="#FFFFFF", op=0.9):
    return group(ellipse(0, 0, 60, 26, color) + ellipse(-44, 8, 40, 20, color) + ellipse(46, 6, 46, 22, color)
                 + ellipse(8, -18, 38, 26, color), f"translate({x} {y}) scale({s})", op)


def skyline(r, base, top, colors, lit="#FFE6A0", lit_share=0.35, x0=-20, x1=W + 20, wmin=50, wmax=120):
    out, x = [], x0
    while x < x1:
        w = r.uniform(wmin, wmax)
        h = r.uniform(top * 0.4, top)
        col = r.choice(colors)
        out.append(rect(round(x, 1), round(base - h, 1), round(w + 1, 1), round(h + 400, 1), col))
        if r.random() < 0.3:
            out.append(rect(round(x + w * 0.4, 1), round(base - h - 24, 1), 4, 24, col))
        for wy in range(int(base - h + 14), int(base - 6), 22):
            for wx in range(int(x + 8), int(x + w - 10), 16):
                if r.random() < lit_share:
                    out.append(rect(wx, wy, 8, 11, lit, opacity=round(r.uniform(0.5, 1), 2)))
        x += w + r.uniform(-6, 6)
    return "".join(out)


def bokeh(d, r, n, top, bottom, colors, big=(14, 40)):
    f = d.blur(6)
    out = []
    for _ in range(n):
        out.append(circle(round(r.uniform(0, W), 1), round(r.uniform(top, bottom), 1), round(r.uniform(*big), 1), r.choice(colors),
                          opacity=round(r.uniform(0.25, 0.6), 2), extra=f' filter="{f}"'))
    return "".join(out)


def tree(x, y, s, leaf="#7CC48A", dark="#4E9A68", trunk="#9A6A4A"):
    return group(rect(-10, -20, 20, 120, trunk, 6) + circle(0, -70, 70, dark) + circle(-40, -40, 50, leaf)
                 + circle(38, -50, 52, leaf) + circle(0, -100, 50, leaf) + circle(-14, -110, 18, "#A8E0B0", opacity=0.7),
                 f"translate({x} {y}) scale({s})")


def rain(r, n, color="#CFE0FF", op=0.45):
    out = []
    for _ in range(n):
        x, y = r.uniform(-40, W + 40), r.uniform(-40, H)
        ln = r.uniform(30, 70)
        out.append(f"M{x:.0f} {y:.0f} l{-ln * 0.25:.0f} {ln:.0f}")
    return line(" ".join(out), color, 2, op)


def string_lights(d, r, x0, y0, x1, y1, sag, colors, n=14):
    mx, my = (x0 + x1) / 2, max(y0, y1) + sag
    wire = path(f"M{x0} {y0} Q{mx} {my + sag * 0.3} {x1} {y1}", "none", "#4A3A3A", 2, 0.8)
    bulbs = []
    f = d.blur(5)
    for i in range(1, n):
        t = i / n
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * mx + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (my + sag * 0.3) + t * t * y1
        col = colors[i % len(colors)]
        bulbs.append(circle(round(x, 1), round(y + 8, 1), 12, col, opacity=0.55, extra=f' filter="{f}"') + circle(round(x, 1), round(y + 8, 1), 5, col))
    return wire + "".join(bulbs)


# ---------------------------------------------------------------- rooms


def room(d, wall, floor, floor_line="#00000018", skirting="#FFFFFF", depth=FLOOR):
    w = d.linear(wall)
    f = d.linear(floor)
    planks = "".join(line(f"M{375 + (x - 375) * 0.25:.0f} {depth} L{x} {H}", floor_line, 2) for x in range(-600, 1400, 150))
    return (rect(0, 0, W, depth, w) + rect(0, depth, W, H - depth, f) + planks
            + rect(0, depth - 14, W, 14, skirting, opacity=0.8))


def window(d, x, y, w, h, view, frame="#FFFFFF", curtains=None):
    """A window with a view ("day", "night", "dusk", "rain", "sea") and optional curtains."""
    r = rng(view + str(x))
    inner_w, inner_h = w - 24, h - 24
    cp = d.clip(rect(x + 12, y + 12, inner_w, inner_h, "#000"))
    if view == "day":
        scene = (sky(d, [(0, "#8EC8FF"), (1, "#DDF0FF")]) + cloud(x + 80, y + 80, 0.8) + cloud(x + w - 60, y + 140, 0.6)
                 + skyline(r, y + h, h * 0.45, ["#B8CCE8", "#A8BEE0", "#C4D4EC"], "#FFFFFF", 0.1))
    elif view == "dusk":
        scene = (sky(d, [(0, "#8A7AD8"), (0.55, "#FFA8A8"), (1, "#FFD8A0")]) + sun(d, x + w * 0.7, y + h * 0.7, 30)
                 + skyline(r, y + h, h * 0.4, ["#6A5A9A", "#7A64A8"], "#FFE0A0", 0.3))
    elif view == "sea":
        scene = (sky(d, [(0, "#7CC4FF"), (1, "#D8F0FF")]) + cloud(x + 90, y + 70, 0.7)
                 + rect(x, y + h * 0.55, w, h, d.linear([(0, "#4FC3D0"), (1, "#2E8AB0")]))
                 + line(f"M{x + 30} {y + h * 0.65} l60 0 M{x + w - 120} {y + h * 0.75} l70 0", "#FFFFFF", 3, 0.7))
    else:
        rainy = view == "rain"
        scene = (sky(d, [(0, "#1A2050"), (1, "#4A3A78")] if not rainy else [(0, "#2A3450"), (1, "#4A5470")])
                 + (stars(r, 30, y, y + h * 0.5, x, x + w) + moon(d, x + w * 0.72, y + h * 0.25, 26) if not rainy else "")
                 + skyline(r, y + h, h * 0.55, ["#2A2850", "#33305E", "#242246"], "#FFD88A", 0.4)
                 + (rain(r, 40) if rainy else ""))
    glass = rect(x + 12, y + 12, inner_w, inner_h, "#FFFFFF", opacity=0.08)
    out = [rect(x - 6, y - 6, w + 12, h + 12, "#00000022", 14),
           rect(x, y, w, h, frame, 10),
           group(scene, extra=f' clip-path="{cp}"'), glass,
           rect(x + w / 2 - 5, y + 12, 10, inner_h, frame), rect(x + 12, y + h * 0.45, inner_w, 8, frame),
           path(f"M{x + 30} {y + 40} l60 -20 M{x + 30} {y + 70} l30 -10", "none", "#FFFFFF", 4, 0.35),
           rect(x - 20, y + h, w + 40, 18, frame, 6), rect(x - 20, y + h + 14, w + 40, 6, "#00000020")]
    if curtains:
        c = d.linear([(0, curtains[0]), (1, curtains[1])], 0, 0, 1, 0)
        out.append(rect(x - 40, y - 40, w + 80, 14, "#C8B8A8", 7))
        out.append(path(f"M{x - 40} {y - 30} L{x + 40} {y - 30} C{x + 30} {y + h * 0.5} {x + 50} {y + h} {x + 30} {y + h + 60} "
                        f"L{x - 50} {y + h + 60} Z", c, "#00000030", 2))
        out.append(path(f"M{x + w + 40} {y - 30} L{x + w - 40} {y - 30} C{x + w - 30} {y + h * 0.5} {x + w - 50} {y + h} {x + w - 30} {y + h + 60} "
                        f"L{x + w + 50} {y + h + 60} Z", c, "#00000030", 2))
        out.append(line(f"M{x - 20} {y} L{x - 10} {y + h} M{x + w + 20} {y} L{x + w + 10} {y + h}", "#FFFFFF", 3, 0.3))
    return "".join(out)


def shelf(d, r, x, y, w, h, wood=("#C89A6A", "#A8784A"), rows=4, book_colors=None):
    books = book_colors or ["#E88A8A", "#8EC5FF", "#FFD27A", "#A8D8A0", "#C9A8E8", "#F4B8A0", "#7E9ACC", "#FFF4E0"]
    g = d.linear([(0, wood[0]), (1, wood[1])])
    out = [rect(x, y, w, h, g, 8, "#7A5434", 3)]
    rh = (h - 20) / rows
    for i in range(rows):
        by = y + 10 + rh * (i + 1)
        bx = x + 14
        while bx < x + w - 30:
            bw = r.uniform(12, 24)
            bh = r.uniform(rh * 0.55, rh * 0.85)
            if r.random() < 0.1:
                bx += 16
                continue
            out.append(rect(round(bx, 1), round(by - bh, 1), round(bw, 1), round(bh, 1), r.choice(books), 3, "#00000030", 1.5))
            bx += bw + 2
        out.append(rect(x + 6, by, w - 12, 10, wood[1], 3))
    return "".join(out)


def desk(d, x, y, w, top="#E8C8A0", leg="#B8906A"):
    return (rect(x, y, w, 24, top, 8, "#8A6440", 3) + rect(x + 20, y + 24, 16, 200, leg, 4) + rect(x + w - 36, y + 24, 16, 200, leg, 4)
            + rect(x, y + 24, w, 8, "#00000018"))


def monitor(d, x, y, w, h, screen=("#4A6AD8", "#8EC5FF"), frame="#2A2A35"):
    s = d.linear([(0, screen[0]), (1, screen[1])])
    return (rect(x, y, w, h, frame, 10) + rect(x + 10, y + 10, w - 20, h - 20, s, 4)
            + rect(x + w / 2 - 8, y + h, 16, 40, frame) + rect(x + w / 2 - 50, y + h + 36, 100, 12, frame, 6)
            + path(f"M{x + 20} {y + 20} l{w * 0.3} 0 l{-w * 0.25} {h * 0.4} Z", "#FFFFFF", opacity=0.12))


def lamp(d, x, y, shade="#FFE8B0", glow="#FFE6A0"):
    g = d.radial([(0, glow + "AA"), (1, glow + "00")])
    return (circle(x, y + 30, 160, g) + path(f"M{x - 40} {y + 40} L{x - 24} {y} L{x + 24} {y} L{x + 40} {y + 40} Z", shade, "#C8A060", 3)
            + rect(x - 4, y + 40, 8, 100, "#8A6A4A") + rect(x - 30, y + 136, 60, 10, "#8A6A4A", 5))


def pendant(d, x, y, length, color="#FFE6A0"):
    g = d.radial([(0, color + "99"), (1, color + "00")])
    return (line(f"M{x} 0 L{x} {y}", "#5A4A40", 2) + circle(x, y + 40, 120, g)
            + path(f"M{x - 34} {y + 40} Q{x} {y - 10} {x + 34} {y + 40} Z", "#3A3A44") + circle(x, y + 42, 10, "#FFF4D0"))


def plant(x, y, s=1.0, pot="#E8A080"):
    leaves = "".join(path(f"M0 0 C{-30 + i * 14} -40 {-50 + i * 24} -90 {-40 + i * 20} -130 C{-20 + i * 10} -90 {-6 + i * 3} -40 0 0 Z",
                          "#7CC48A" if i % 2 else "#5AAA70", "#3E7A50", 2) for i in range(5))
    return group(leaves + path("M-34 0 L34 0 L26 60 L-26 60 Z", pot, "#A8604A", 3), f"translate({x} {y}) scale({s})")


def frame_pic(x, y, w, h, inner_c=("#FFD8A8", "#8EC5FF")):
    return (rect(x, y, w, h, "#FFFFFF", 6, "#C8A888", 3) + rect(x + 10, y + 10, w - 20, h - 20, inner_c[1], 3)
            + path(f"M{x + 10} {y + h - 10} L{x + w * 0.4} {y + h * 0.45} L{x + w * 0.6} {y + h * 0.7} L{x + w * 0.75} {y + h * 0.55} L{x + w - 10} {y + h - 10} Z",
                   inner_c[0]))


def bed(d, x, y, w, cover=("#FFD8E4", "#F4B0C8")):
    c = d.linear([(0, cover[0]), (1, cover[1])])
    return (rect(x, y - 120, 30, 260, "#C89A6A", 10) + rect(x, y, w, 120, "#C89A6A", 12)
            + rect(x + 20, y - 30, w - 20, 80, "#FFFFFF", 20, "#D8C8C8", 2)
            + path(f"M{x + 30} {y - 10} L{x + w} {y - 10} L{x + w} {y + 90} L{x + 30} {y + 90} Z", c, "#C88AA0", 2)
            + ellipse(x + 90, y - 30, 60, 26, "#FFFFFF", "#D8C8C8", 2))


def dim(op=0.25, color="#1A1030"):
    return rect(0, 0, W, H, color, opacity=op)


def vignette(d, strength=0.35):
    g = d.radial([(0.55, "#00000000"), (1, f"#000000{int(strength * 255):02X}")], 0.5, 0.45, 0.75)
    return rect(0, 0, W, H, g)


# ---------------------------------------------------------------- the places


def player_room(d, night):
    r = rng("player_room")
    wall = [(0, "#5A5890"), (1, "#3E3A6A")] if night else [(0, "#FFF0E0"), (1, "#FFE0CC")]
    floor = [(0, "#6A5060"), (1, "#3A2A3A")] if night else [(0, "#E8C8A8"), (1, "#D0A888")]
    out = [room(d, wall, floor),
           window(d, 420, 200, 260, 360, "night" if night else "day", curtains=("#8EC5FF", "#6AA0E0")),
           shelf(d, r, 40, 330, 200, 300, rows=3),
           frame_pic(80, 150, 120, 140),
           desk(d, 300, 700, 420),
           monitor(d, 360, 540, 200, 140, ("#3A3A8A", "#8C6BFF") if night else ("#4A8AD8", "#BDE0FF")),
           rect(590, 640, 60, 60, "#FFFFFF", 10, "#B8A8A8", 2), line("M600 650 l40 0 M600 665 l30 0", "#8EC5FF", 4),
           bed(d, 0, 1020, 330, ("#C9D8FF", "#8EA8E8")),
           plant(680, 700, 0.7)]
    if night:
        out += [lamp(d, 650, 560), rect(0, 0, W, H, "#140C30", opacity=0.25),
                circle(460, 610, 180, d.radial([(0, "#8C6BFF55"), (1, "#8C6BFF00")]))]
    else:
        out.append(path("M420 560 L680 560 L560 1000 L240 1000 Z", "#FFFFFF", opacity=0.18))
    return "".join(out)


def agency_office(d):
    r = rng("agency")
    out = [room(d, [(0, "#F4F6FF"), (1, "#E0E6F4")], [(0, "#C8CCD8"), (1, "#A8AEC0")], "#00000010"),
           # a glass wall onto the city
           group(rect(0, 120, W, 600, d.linear([(0, "#9CC8FF"), (1, "#E4F2FF")]))
                 + skyline(r, 720, 380, ["#B4C8E8", "#A4B8DC", "#C8D8F0"], "#FFFFFF", 0.15)
                 + cloud(180, 220, 0.9) + cloud(560, 180, 0.7), extra=f' clip-path="{d.clip(rect(0, 120, W, 600, "#000"))}"'),
           "".join(rect(x, 120, 14, 600, "#F8FAFF") for x in range(0, W, 190)),
           rect(0, 720, W, 20, "#DDE2EE"),
           # a poster wall of streamers (shapes only)
           rect(40, 150, 150, 200, "#FFC8DC", 10, "#FFFFFF", 6), circle(115, 230, 40, "#FF7DBA"), rect(70, 290, 90, 30, "#FFFFFF", 15),
           desk(d, 60, 800, 300, "#F4F4F8", "#B8BCCC"), monitor(d, 120, 660, 160, 110, ("#FF7DBA", "#FFD2E4"), "#3A3A48"),
           desk(d, 420, 820, 300, "#F4F4F8", "#B8BCCC"), monitor(d, 500, 680, 160, 110, ("#8C6BFF", "#C9C2FF"), "#3A3A48"),
           plant(380, 880, 1.0, "#FFFFFF"),
           rect(660, 600, 60, 100, "#FFFFFF", 8, "#C8CCD8", 2), rect(672, 620, 36, 8, "#8EC5FF", 4),
           ellipse(220, 790, 20, 6, "#E0405A"), rect(206, 770, 28, 22, "#FFFFFF", 6, "#C8CCD8", 2)]
    return "".join(out)


def city_street_night(d, wet=False):
    r = rng("street" + str(wet))
    out = [sky(d, [(0, "#141A48"), (0.6, "#3A2A6A"), (1, "#6A3A7A")]),
           stars(r, 40, 0, 400) if not wet else "",
           skyline(r, 760, 520, ["#221E48", "#2C2858", "#1C1A3E"], "#FFD88A", 0.35),
           # shop fronts glowing along both sides
           rect(0, 640, 230, 420, "#2A2048"), rect(20, 700, 190, 180, "#FFB8D8", 8, opacity=0.85),
           rect(20, 660, 190, 34, "#FF4FB8", 6), rect(520, 620, 230, 440, "#1E2446"),
           rect(540, 690, 190, 190, "#FFE6A0", 8, opacity=0.8), rect(540, 650, 190, 34, "#7FE8FF", 6),
           # road in perspective
           path(f"M0 {H} L0 1060 L300 880 L450 880 L750 1060 L750 {H} Z", d.linear([(0, "#3A3458"), (1, "#1E1A34")])),
           path("M370 890 L380 890 L390 960 L360 960 Z M355 1010 L395 1010 L410 1110 L340 1110 Z M330 1170 L420 1170 L440 1334 L310 1334 Z",
                "#FFF4C0", opacity=0.55),
           path("M0 1060 L300 880 L300 890 L0 1080 Z M750 1060 L450 880 L450 890 L750 1080 Z", "#8A84B0", opacity=0.6)]
    for x, y, s in ((110, 620, 1.0), (640, 600, 1.0), (280, 800, 0.5), (470, 800, 0.5)):
        g = d.radial([(0, "#FFE6A0AA"), (1, "#FFE6A000")])
        out.append(group(rect(-5, 0, 10, 420, "#3A3450") + path("M0 0 Q30 -20 60 0", "none", "#3A3450", 8)
                         + circle(60, 10, 90, g) + ellipse(60, 8, 18, 8, "#FFF4D0"), f"translate({x - 60 * s} {y}) scale({s})"))
    out.append(bokeh(d, r, 16, 500, 1000, ["#FF7AD0", "#FFE27A", "#7FE8FF", "#B88CFF"]))
    if wet:
        out += [rect(0, 0, W, H, "#1A2440", opacity=0.3), rain(r, 150),
                path("M80 1140 Q160 1120 240 1140 Q160 1160 80 1140 Z M480 1200 Q580 1180 680 1200 Q580 1224 480 1200 Z", "#FFB8D8", opacity=0.35),
                path("M470 1060 Q520 1050 570 1064 Q520 1076 470 1060 Z", "#FFE6A0", opacity=0.35)]
    return "".join(out)


def campus_day(d):
    r = rng("campus")
    out = [sky(d, [(0, "#7EC4FF"), (1, "#E0F4FF")]), cloud(160, 170, 1.1), cloud(560, 120, 0.8), cloud(640, 300, 0.6),
           # teaching building with a clock
           rect(120, 360, 510, 420, "#F4E8D8", 6, "#C8B098", 3), path("M100 370 L375 250 L650 370 Z", "#C86A5A", "#8A4A3A", 3),
           circle(375, 320, 34, "#FFFFFF", "#8A4A3A", 3), line("M375 320 L375 298 M375 320 L392 328", "#5A3A30", 3),
           "".join(rect(x, y, 50, 70, "#9CC8F0", 4, "#C8B098", 2) for x in range(150, 600, 80) for y in (420, 540)),
           rect(330, 660, 90, 120, "#A8784A", 6), rect(372, 660, 6, 120, "#8A5A34"),
           # lawn, path and trees
           rect(0, 780, W, H - 780, d.linear([(0, "#A8DC98"), (1, "#78BC78")])),
           path(f"M330 780 L420 780 L640 {H} L110 {H} Z", "#F0E0C8"),
           tree(60, 820, 1.3), tree(700, 840, 1.4), tree(200, 760, 0.7, "#8CD09A"), tree(560, 760, 0.75, "#8CD09A"),
           path("M0 760 L750 760 L750 790 L0 790 Z", "#90C888"),
           bokeh(d, r, 8, 100, 700, ["#FFFFFF"], (8, 20))]
    # a few sakura petals
    for _ in range(18):
        x, y = r.uniform(0, W), r.uniform(100, 1100)
        out.append(ellipse(round(x), round(y), 6, 3.5, "#FFC8DC", extra=f' transform="rotate({r.randint(0, 180)} {round(x)} {round(y)})"'))
    return "".join(out)


def bookcafe(d, night):
    r = rng("bookcafe")
    wall = [(0, "#F2E2CC"), (1, "#E4CCAE")] if not night else [(0, "#6A4A44"), (1, "#4A3230")]
    floor = [(0, "#B88A60"), (1, "#8A5E3E")] if not night else [(0, "#5A3A2A"), (1, "#3A241A")]
    out = [room(d, wall, floor, "#00000020", "#A87850"),
           shelf(d, r, 30, 160, 240, 700, rows=6), shelf(d, r, 540, 160, 180, 480, rows=4),
           window(d, 300, 190, 210, 300, "rain" if night else "day", "#F4E4CC"),
           # counter with a coffee machine and cups
           rect(280, 720, 440, 200, d.linear([(0, "#A8744A"), (1, "#7A4E2E")]), 10, "#5A3A20", 3),
           rect(270, 700, 460, 28, "#E8D0A8", 8, "#8A6440", 3),
           rect(560, 600, 110, 100, "#3A3A44", 10), rect(575, 620, 80, 30, "#8EC5FF", 4, opacity=0.7),
           rect(600, 660, 30, 40, "#CFCFD8", 4),
           "".join(path(f"M{x} 680 L{x + 30} 680 L{x + 26} 700 L{x + 4} 700 Z", "#FFFFFF", "#C8A888", 2) for x in (320, 370, 420)),
           pendant(d, 380, 80, 80), pendant(d, 620, 120, 80),
           plant(290, 700, 0.6), frame_pic(560, 660 - 0, 0, 0) if False else ""]
    if night:
        out += [rect(0, 0, W, H, "#1A0C20", opacity=0.3), pendant(d, 380, 80, 80, "#FFD080"), lamp(d, 460, 560)]
    else:
        out.append(path("M300 490 L510 490 L600 900 L200 900 Z", "#FFF8E0", opacity=0.25))
    return "".join(out)


def xiaoyu_room_night(d):
    r = rng("xiaoyu_room")
    out = [room(d, [(0, "#4A5488"), (1, "#343C6A")], [(0, "#5A4A5A"), (1, "#362A38")], "#00000020", "#C8C0E0"),
           window(d, 80, 170, 300, 380, "night", "#F0ECFF", ("#D8ECFF", "#A8C8F0")),
           shelf(d, r, 500, 200, 220, 520, rows=5, book_colors=["#8EC5FF", "#FFF4E0", "#C9C2FF", "#F4C8D8", "#A8D8C8"]),
           # an upright piano with a small lamp and sheet music
           rect(70, 700, 380, 260, d.linear([(0, "#3A2A2A"), (1, "#221818")]), 10, "#120C0C", 3),
           rect(70, 820, 380, 40, "#FFFFFF", 4, "#120C0C", 2),
           "".join(rect(x, 820, 10, 24, "#1A1212") for x in range(90, 440, 22) if (x // 22) % 7 not in (2, 6)),
           rect(160, 730, 90, 70, "#FFF8EC", 3, "#C8B8A8", 2), line("M170 750 l70 0 M170 765 l70 0 M170 780 l50 0", "#8A8AA0", 2),
           lamp(d, 390, 560, "#FFF0C8"),
           circle(620, 760, 36, "#FFFFFF", "#C8C0E0", 3), path("M600 760 l20 -30 l20 30", "none", "#8EC5FF", 3),
           bokeh(d, r, 8, 200, 700, ["#FFE6A0", "#C9C2FF"], (6, 16)),
           rect(0, 0, W, H, "#0E0C28", opacity=0.22)]
    return "".join(out)


def esports_arena(d):
    r = rng("arena")
    out = [rect(0, 0, W, H, d.linear([(0, "#0A0A20"), (1, "#1A0E30")])),
           # spotlight beams
           "".join(path(f"M{x} 0 L{x - 90} 900 L{x + 90} 900 Z", d.linear([(0, c + "88"), (1, c + "00")]))
                   for x, c in ((120, "#7FE8FF"), (375, "#FF4FB8"), (630, "#8C6BFF"))),
           # the big screen and side screens
           rect(175, 160, 400, 240, "#14142A", 12, "#7FE8FF", 4),
           rect(190, 175, 370, 210, d.linear([(0, "#2A1A6A"), (1, "#E0405A")]), 6),
           path("M300 330 L375 210 L450 330 Z", "#FFFFFF", opacity=0.25), circle(375, 280, 40, "none", "#FFFFFF", 6, 0.5),
           rect(30, 220, 120, 160, "#14142A", 8, "#FF4FB8", 3), rect(600, 220, 120, 160, "#14142A", 8, "#FF4FB8", 3),
           rect(40, 230, 100, 140, "#3A2A7A", 4), rect(610, 230, 100, 140, "#7A2A4A", 4),
           # stage with two team desks
           path("M0 760 L750 760 L750 880 L0 880 Z", "#22224A"), rect(0, 752, W, 10, "#7FE8FF"),
           rect(60, 640, 250, 110, "#1E1E3A", 8, "#7FE8FF", 3), rect(440, 640, 250, 110, "#1E1E3A", 8, "#E0405A", 3),
           "".join(monitor(d, x, 560, 90, 70, ("#2A3A8A", "#7FE8FF")) for x in (90, 200)),
           "".join(monitor(d, x, 560, 90, 70, ("#8A2A4A", "#FF8AA0")) for x in (470, 580)),
           # the crowd in the dark, with light sticks
           rect(0, 880, W, H - 880, "#0C0A1C")]
    for row in range(5):
        y = 920 + row * 80
        x = -20 + (row % 2) * 30
        while x < W + 20:
            out.append(ellipse(round(x), y, 26, 30, "#1E1A36") + rect(round(x) - 34, y + 20, 68, 80, "#1E1A36", 24))
            if r.random() < 0.35:
                col = r.choice(["#FF4FB8", "#7FE8FF", "#FFE27A", "#B88CFF"])
                out.append(line(f"M{x + 20:.0f} {y - 10} l{r.uniform(-10, 10):.0f} -50", col, 6, 0.9))
            x += r.uniform(60, 74)
    out.append(bokeh(d, r, 20, 0, 900, ["#FF4FB8", "#7FE8FF", "#8C6BFF", "#FFE27A"]))
    return "".join(out)


def suqing_stream_room(d):
    r = rng("suqing_room")
    out = [room(d, [(0, "#24243A"), (1, "#1A1A2A")], [(0, "#2A2A38"), (1, "#16161E")], "#FFFFFF10", "#E0405A"),
           # hexagon light panels and a neon headset sign
           "".join(path(f"M{x} {y} l26 -15 l26 15 l0 30 l-26 15 l-26 -15 Z", c, c, 2, 0.85)
                   for x, y, c in ((80, 200, "#E0405A"), (134, 200, "#FF6A80"), (107, 246, "#E0405A"), (161, 246, "#8C6BFF"))),
           path("M540 260 C540 190 660 190 660 260", "none", "#E0405A", 8), rect(528, 250, 28, 50, "#E0405A", 10),
           rect(644, 250, 28, 50, "#E0405A", 10),
           # acoustic foam and a shelf of trophies
           "".join(rect(x, y, 40, 40, "#2E2E44", 4) for x in range(300, 480, 44) for y in range(170, 340, 44)),
           rect(520, 400, 190, 12, "#3A3A4A"), path("M560 400 l-10 -50 l40 0 l-10 50 Z", "#FFD27A"),
           rect(640, 360, 24, 40, "#C8CCD8", 4),
           # desk with two monitors, keyboard glow and a mic arm
           desk(d, 40, 780, 670, "#2A2A35", "#1A1A22"),
           monitor(d, 100, 560, 260, 170, ("#2A1A4A", "#E0405A"), "#111118"),
           monitor(d, 390, 580, 240, 150, ("#1A2A4A", "#7FE8FF"), "#111118"),
           rect(220, 760, 260, 18, "#111118", 4), rect(226, 764, 248, 6, "#FF6A80", 3, opacity=0.8),
           line("M660 780 L640 640 L560 600", "#111118", 8), ellipse(552, 600, 18, 26, "#2A2A35"),
           rect(0, 0, W, 12, "#E0405A"), rect(0, 766, W, 8, "#8C6BFF", opacity=0.9),
           # the gaming chair back
           path("M240 1334 L250 920 C250 860 480 860 490 920 L500 1334 Z", d.linear([(0, "#2A2A35"), (1, "#14141A")]), "#0A0A0E", 3),
           path("M300 900 L440 900 L430 1100 L310 1100 Z", "#E0405A", opacity=0.85),
           bokeh(d, r, 10, 100, 800, ["#E0405A", "#8C6BFF", "#7FE8FF"], (8, 20))]
    return "".join(out)


def rooftop_night(d):
    r = rng("rooftop")
    out = [sky(d, [(0, "#0E1440"), (0.55, "#2E2A6A"), (1, "#6A4A8A")]), stars(r, 90, 0, 600), moon(d, 560, 200, 50),
           skyline(r, 900, 420, ["#1E1C46", "#26235A", "#181640"], "#FFD88A", 0.3),
           bokeh(d, r, 14, 600, 900, ["#FFE27A", "#FF7AD0", "#7FE8FF"]),
           rect(0, 900, W, H - 900, d.linear([(0, "#4A4460"), (1, "#2A263A")])),
           # railing
           rect(0, 820, W, 10, "#8A84A8"), rect(0, 880, W, 8, "#8A84A8"),
           "".join(rect(x, 820, 8, 90, "#8A84A8") for x in range(20, W, 70)),
           # water tank and a bench
           rect(560, 600, 150, 200, "#5A5478", 10, "#3A3450", 3), path("M560 600 Q635 560 710 600 Z", "#6A6488", "#3A3450", 3),
           rect(600, 800, 14, 110, "#3A3450"), rect(660, 800, 14, 110, "#3A3450"),
           rect(60, 1000, 260, 20, "#A8805A", 6), rect(60, 960, 260, 16, "#A8805A", 6), rect(80, 1020, 12, 60, "#6A4A3A"),
           rect(290, 1020, 12, 60, "#6A4A3A"),
           string_lights(d, r, 0, 700, 560, 640, 60, ["#FFE27A", "#FFB8D8", "#FFFFFF"])]
    return "".join(out)


def convenience_store_night(d):
    r = rng("konbini")
    out = [sky(d, [(0, "#101640"), (1, "#2A2A5A")]), stars(r, 30, 0, 300),
           skyline(r, 420, 200, ["#1E1C40", "#24224E"], "#FFD88A", 0.25),
           # the store: white glow, a green-blue stripe, shelves through the glass
           rect(40, 320, 670, 760, "#E8EEF4", 10, "#8A94A8", 3), rect(40, 340, 670, 50, "#4FC3B0"), rect(40, 390, 670, 16, "#FFB347"),
           rect(70, 430, 610, 500, d.linear([(0, "#FFFFFF"), (1, "#E8F4FF")]), 6, "#8A94A8", 3),
           "".join(rect(100 + i * 150, 470, 110, 420, "#D0D8E4", 6) for i in range(4)),
           "".join(rect(110 + i * 150 + j * 22, 490 + k * 100, 18, 60, ["#FF8A8A", "#FFD27A", "#8EC5FF", "#A8D8A0"][(i + j + k) % 4], 3)
                   for i in range(4) for j in range(4) for k in range(4)),
           rect(370, 430, 8, 500, "#8A94A8"),
           path("M70 430 L240 430 L120 930 L70 930 Z", "#FFFFFF", opacity=0.35),
           # pavement and the shop's light pool
           rect(0, 1080, W, H - 1080, "#2A2A40"), ellipse(375, 1100, 420, 90, "#FFFFFF", opacity=0.18),
           rect(600, 960, 60, 120, "#E0405A", 8), rect(612, 980, 36, 30, "#FFFFFF", 4, opacity=0.6),
           rect(90, 990, 120, 80, "#8EC5FF", 8, opacity=0.5),
           bokeh(d, r, 8, 100, 400, ["#FFE27A", "#FF7AD0"]),
           circle(375, 700, 500, d.radial([(0, "#FFFFFF22"), (1, "#FFFFFF00")]))]
    return "".join(out)


def seaside(d, when):
    r = rng("sea" + when)
    if when == "sunset":
        skyc = [(0, "#5A4A9A"), (0.45, "#FF8A8A"), (0.75, "#FFC080"), (1, "#FFE0A0")]
        sea = [(0, "#FF9A8A"), (0.3, "#8A6AA8"), (1, "#3A4A8A")]
        sunpart = sun(d, 375, 560, 70, "#FFE8B0", "#FFB070")
        sparkle = "#FFE0A0"
    else:
        skyc = [(0, "#5AB4FF"), (1, "#D8F2FF")]
        sea = [(0, "#5AD0D8"), (0.4, "#3AA8C8"), (1, "#2A7AB0")]
        sunpart = sun(d, 600, 180, 50)
        sparkle = "#FFFFFF"
    out = [sky(d, skyc), sunpart, cloud(160, 240, 1.0, "#FFFFFF", 0.8), cloud(560, 360, 0.7, "#FFFFFF", 0.7),
           rect(0, 600, W, 420, d.linear(sea)),
           "".join(line(f"M{r.uniform(0, W):.0f} {y} l{r.uniform(30, 90):.0f} 0", sparkle, 3, 0.6) for y in range(620, 1000, 22)),
           # far island and a lighthouse
           path("M470 600 Q560 540 680 600 Z", "#6A8AA8" if when == "day" else "#5A4A7A"),
           rect(620, 520, 18, 80, "#FFFFFF"), path("M616 520 L642 520 L629 500 Z", "#E0405A"),
           # beach and foam
           path(f"M0 980 Q200 950 375 990 Q560 1030 750 980 L750 {H} L0 {H} Z", d.linear([(0, "#FFE8C0"), (1, "#F0D0A0")])),
           path("M0 980 Q200 950 375 990 Q560 1030 750 980 L750 1000 Q560 1050 375 1010 Q200 970 0 1000 Z", "#FFFFFF", opacity=0.8),
           # shells and a starfish
           path("M140 1140 l10 -24 l10 24 l24 4 l-20 14 l6 24 l-20 -14 l-20 14 l6 -24 l-20 -14 Z", "#FFB347", "#E08A30", 2),
           ellipse(600, 1180, 18, 12, "#FFD8E4", "#E0A0B0", 2)]
    if when == "sunset":
        out.append(path("M375 600 L330 1000 L420 1000 Z", "#FFE0A0", opacity=0.35))
        out.append(stars(r, 12, 0, 200))
    else:
        out.append(path("M40 200 q12 -10 24 0 q12 -10 24 0 M120 150 q10 -8 20 0 q10 -8 20 0", "none", "#4A5A7A", 3))
    return "".join(out)


def seaside_town(d):
    r = rng("town")
    out = [sky(d, [(0, "#6AC0FF"), (1, "#E0F6FF")]), cloud(200, 160, 1.0), cloud(580, 240, 0.8),
           rect(0, 420, W, 200, d.linear([(0, "#5AC8D8"), (1, "#3A9AC0")])),
           "".join(line(f"M{r.uniform(0, W):.0f} {y} l{r.uniform(30, 70):.0f} 0", "#FFFFFF", 2.5, 0.6) for y in range(430, 610, 20)),
           # houses stepping down the hill
           path(f"M0 560 Q300 500 750 640 L750 {H} L0 {H} Z", "#A8D898")]
    houses = [(30, 560, "#FFFFFF", "#4FC3B0"), (170, 600, "#FFF4E0", "#E07050"), (320, 640, "#FFFFFF", "#5B7DB1"),
              (470, 680, "#FFEAD0", "#E07050"), (610, 720, "#FFFFFF", "#4FC3B0"), (90, 760, "#FFF4E0", "#5B7DB1"),
              (420, 820, "#FFFFFF", "#FFB347")]
    for x, y, wall, roof in houses:
        out.append(rect(x, y, 130, 120, wall, 4, "#B8A890", 2) + path(f"M{x - 12} {y + 4} L{x + 65} {y - 50} L{x + 142} {y + 4} Z", roof, "#00000030", 2)
                   + rect(x + 20, y + 30, 30, 30, "#8EC5FF", 3, "#B8A890", 2) + rect(x + 80, y + 50, 30, 70, "#C89A6A", 3))
    out += [
        # a stone lane with steps, a lamp post and bunting
        path(f"M300 900 L450 900 L600 {H} L150 {H} Z", "#E8DCC8"),
        "".join(line(f"M{300 - (y - 900) * 0.35:.0f} {y} L{450 + (y - 900) * 0.35:.0f} {y}", "#C8B8A0", 3) for y in range(940, H, 60)),
        rect(620, 760, 10, 300, "#4A4A5A"), ellipse(625, 760, 20, 12, "#FFF4D0", "#4A4A5A", 3),
        string_lights(d, r, 0, 840, 750, 860, 60, ["#FFB347", "#4FC3B0", "#FFFFFF", "#E07050"], 18),
        tree(720, 1000, 1.0), plant(200, 1040, 1.0, "#E07050"),
        path("M40 120 q12 -10 24 0 q12 -10 24 0 M620 100 q10 -8 20 0 q10 -8 20 0", "none", "#4A5A7A", 3)]
    return "".join(out)


def guesthouse(d):
    r = rng("guesthouse")
    out = [room(d, [(0, "#F4E4C8"), (1, "#E4D0AC")], [(0, "#C8A878"), (1, "#A8845A")], "#00000018", "#A87850"),
           # wooden beams and a window onto the sea
           "".join(rect(x, 0, 22, FLOOR, "#B8895A") for x in (0, 360, 728)), rect(0, 120, W, 20, "#B8895A"),
           window(d, 420, 220, 260, 320, "sea", "#D8B888", ("#FFFFFF", "#E8F4F0")),
           # a reception counter with a bell, keys and a guest book
           rect(40, 640, 320, 260, d.linear([(0, "#B88A5A"), (1, "#8A5E3A")]), 8, "#5A3A20", 3),
           rect(30, 620, 340, 26, "#E0C090", 6, "#8A6440", 3),
           path("M80 620 Q100 590 120 620 Z", "#FFD27A", "#B08030", 2), circle(100, 588, 4, "#FFD27A"),
           rect(180, 600, 90, 20, "#FFFFFF", 3, "#C8B8A8", 2), rect(180, 600, 44, 20, "#5B7DB1", 3),
           # key board on the wall
           rect(60, 240, 240, 180, "#A8784A", 10, "#6A4A2A", 3),
           "".join(circle(90 + i * 45, 290 + j * 70, 6, "#FFD27A") + rect(86 + i * 45, 298 + j * 70, 8, 26, "#4FC3B0", 2)
                   for i in range(5) for j in range(2)),
           # lantern, a fishing float and a plant
           rect(340, 160, 40, 60, "#FFF4E0", 10, "#E07050", 3), pendant(d, 200, 150, 60, "#FFE0A0"),
           circle(640, 700, 40, "#4FC3B0", "#2A8A7A", 3), path("M600 700 L680 700", "none", "#FFFFFF", 6),
           plant(700, 900, 1.0, "#5B7DB1"),
           path("M420 540 L680 540 L760 900 L380 900 Z", "#FFFFFF", opacity=0.15)]
    return "".join(out)


def festival_night(d):
    r = rng("festival")
    out = [sky(d, [(0, "#0E1038"), (0.6, "#2A1A58"), (1, "#5A2A6A")]), stars(r, 50, 0, 500)]
    # fireworks
    for cx, cy, col, rad in ((200, 220, "#FF7AD0", 110), (560, 160, "#FFE27A", 90), (620, 380, "#7FE8FF", 70)):
        rays = " ".join(f"M{cx + math.cos(a) * rad * 0.3:.0f} {cy + math.sin(a) * rad * 0.3:.0f} L{cx + math.cos(a) * rad:.0f} {cy + math.sin(a) * rad:.0f}"
                        for a in [i * math.tau / 18 for i in range(18)])
        out.append(line(rays, col, 4, 0.85) + "".join(circle(round(cx + math.cos(a) * rad * 1.08), round(cy + math.sin(a) * rad * 1.08), 4, col)
                                                      for a in [i * math.tau / 18 for i in range(18)]))
    out += [skyline(r, 760, 220, ["#1E1A40", "#241E4A"], "#FFD88A", 0.2),
            rect(0, 760, W, H - 760, d.linear([(0, "#3A2A40"), (1, "#1E1620")]))]
    # rows of stalls with striped awnings and lanterns
    for x, col in ((-20, "#E0405A"), (250, "#4FC3B0"), (520, "#FFB347")):
        out.append(rect(x, 700, 250, 200, "#5A3A3A", 6) + rect(x + 20, 740, 210, 120, "#FFE6A0", 4, opacity=0.85)
                   + "".join(path(f"M{x + i * 50} 660 L{x + i * 50 + 50} 660 L{x + i * 50 + 50} 700 Q{x + i * 50 + 25} 724 {x + i * 50} 700 Z",
                                  col if i % 2 == 0 else "#FFFFFF", "#00000030", 1.5) for i in range(5)))
    for i in range(10):
        x = 40 + i * 75
        y = 560 + 30 * math.sin(i * 0.9)
        g = d.radial([(0, "#FF6A5088"), (1, "#FF6A5000")])
        out.append(circle(x, y, 50, g) + ellipse(x, y, 22, 28, "#FF6A50", "#A83A2A", 2) + line(f"M{x - 20} {y} L{x + 20} {y}", "#FFB8A0", 2, 0.8)
                   + rect(x - 8, y - 32, 16, 6, "#3A2A2A"))
    out.append(path("M0 548 Q375 630 750 548", "none", "#3A2A2A", 3))
    out.append(bokeh(d, r, 20, 500, 1100, ["#FFE27A", "#FF7AD0", "#FFB347"]))
    return "".join(out)


def train_station(d):
    r = rng("station")
    out = [sky(d, [(0, "#8ACBFF"), (1, "#FFE8D0")]), cloud(120, 200, 0.9), cloud(520, 140, 0.7),
           # canopy roof and pillars
           path("M0 0 L750 0 L750 180 L0 240 Z", "#5A6A8A"), path("M0 240 L750 180 L750 200 L0 262 Z", "#3A4A6A"),
           "".join(rect(x, 200 - x * 0.08, 24, 740 + x * 0.08, "#6A7A9A") for x in (60, 380, 680)),
           # a hanging sign with arrows (no words) and a clock
           rect(220, 300, 300, 70, "#2A3A5A", 8), path("M250 335 l30 -18 l0 36 Z M490 335 l-30 -18 l0 36 Z", "#FFFFFF"),
           rect(300, 322, 140, 10, "#FFE27A", 5), rect(300, 340, 100, 8, "#8EC5FF", 4),
           circle(560, 430, 36, "#FFFFFF", "#2A3A5A", 5), line("M560 430 L560 406 M560 430 L578 440", "#2A3A5A", 4),
           # a train along the platform
           rect(-20, 520, 790, 300, d.linear([(0, "#F4F6FA"), (1, "#D0D8E4")]), 30, "#8A94A8", 3),
           rect(-20, 720, 790, 30, "#4FC3B0"), rect(-20, 750, 790, 10, "#FFB347"),
           "".join(rect(x, 570, 110, 110, "#8EC5FF", 10, "#8A94A8", 3) for x in (20, 170, 470, 620)),
           rect(320, 560, 110, 200, "#C8D0DC", 8, "#8A94A8", 3), rect(372, 560, 6, 200, "#8A94A8"),
           # platform edge with the yellow line, a bench
           rect(0, 820, W, H - 820, d.linear([(0, "#D8D4CC"), (1, "#B8B0A4")])), rect(0, 840, W, 18, "#FFD24A"),
           "".join(line(f"M{375 + (x - 375) * 0.3:.0f} 860 L{x} {H}", "#00000018", 2) for x in range(-600, 1400, 160)),
           rect(520, 960, 200, 18, "#A8805A", 6), rect(530, 978, 12, 60, "#5A5A6A"), rect(700, 978, 12, 60, "#5A5A6A"),
           path("M0 262 L750 200 L750 0 L0 0 Z", "#000000", opacity=0.0)]
    return "".join(out)


def hospital_corridor(d):
    out = [rect(0, 0, W, H, d.linear([(0, "#E8F2F4"), (1, "#D0E0E4")]))]
    # a corridor in one-point perspective
    vx, vy = 375, 560
    out += [path(f"M0 0 L{vx - 120} {vy - 160} L{vx + 120} {vy - 160} L750 0 Z", "#F4FAFC"),
            path(f"M0 {H} L{vx - 120} {vy + 100} L{vx + 120} {vy + 100} L750 {H} Z", d.linear([(0, "#B8CCD0"), (1, "#8EA8B0")])),
            path(f"M0 0 L{vx - 120} {vy - 160} L{vx - 120} {vy + 100} L0 {H} Z", "#DCEAEC"),
            path(f"M750 0 L{vx + 120} {vy - 160} L{vx + 120} {vy + 100} L750 {H} Z", "#D4E4E8"),
            rect(vx - 120, vy - 160, 240, 260, "#C8E0E4"), rect(vx - 60, vy - 100, 120, 200, "#A8D0D8", 4),
            path(f"M0 900 L{vx - 120} {vy + 40} M750 900 L{vx + 120} {vy + 40}", "none", "#4FC3B0", 8, 0.8)]
    for t in (0.15, 0.45, 0.7):
        # doors along both walls and ceiling lights
        lx = t * (vx - 120)
        top = t * (vy - 160)
        bot = H - t * (H - vy - 100)
        h = bot - top
        out.append(path(f"M{lx + 30} {top + h * 0.25} L{lx + 90 - t * 40} {top + h * 0.28} L{lx + 90 - t * 40} {bot - h * 0.2} L{lx + 30} {bot - h * 0.14} Z",
                        "#8EB8C8", "#6A94A4", 2))
        rx = W - lx
        out.append(path(f"M{rx - 30} {top + h * 0.25} L{rx - 90 + t * 40} {top + h * 0.28} L{rx - 90 + t * 40} {bot - h * 0.2} L{rx - 30} {bot - h * 0.14} Z",
                        "#8EB8C8", "#6A94A4", 2))
        cy = top + 40 * (1 - t)
        out.append(path(f"M{vx - 200 * (1 - t) - 30} {cy + 20} L{vx + 200 * (1 - t) + 30} {cy + 20} L{vx + 180 * (1 - t) + 20} {cy + 40} L{vx - 180 * (1 - t) - 20} {cy + 40} Z",
                        "#FFFFFF", "#C8DCE0", 2))
    out += [rect(560, 700, 120, 160, "#FFFFFF", 8, "#A8C0C8", 3), path("M600 770 l40 0 M620 750 l0 40", "none", "#E0405A", 8),
            rect(60, 820, 180, 20, "#8EA8B0", 6), rect(70, 840, 10, 60, "#6A8490"), rect(220, 840, 10, 60, "#6A8490"),
            rect(70, 780, 160, 40, "#A8C8D0", 8), plant(300, 900, 0.6, "#FFFFFF"),
            path(f"M{vx - 100} {vy + 100} L{vx + 100} {vy + 100} L{vx + 300} {H} L{vx - 300} {H} Z", "#FFFFFF", opacity=0.2)]
    return "".join(out)


PLACES = {
    "player_room_day": lambda d: player_room(d, False),
    "player_room_night": lambda d: player_room(d, True),
    "agency_office": agency_office,
    "city_street_night": lambda d: city_street_night(d, False),
    "campus_day": campus_day,
    "bookcafe_day": lambda d: bookcafe(d, False),
    "bookcafe_night": lambda d: bookcafe(d, True),
    "xiaoyu_room_night": xiaoyu_room_night,
    "rainy_street": lambda d: city_street_night(d, True),
    "esports_arena": esports_arena,
    "suqing_stream_room": suqing_stream_room,
    "rooftop_night": rooftop_night,
    "convenience_store_night": convenience_store_night,
    "seaside_day": lambda d: seaside(d, "day"),
    "seaside_sunset": lambda d: seaside(d, "sunset"),
    "seaside_town": seaside_town,
    "guesthouse": guesthouse,
    "festival_night": festival_night,
    "train_station": train_station,
    "hospital_corridor": hospital_corridor,
}


def build(name):
    d = Defs("bg-" + name.replace("_", ""))
    body = PLACES[name](d)
    return write(f"Backgrounds/Story/bg/{name}.svg", document(W, H, body, d))


if __name__ == "__main__":
    for place in PLACES:
        build(place)
