"""The six album scenes (750 x 1250): a background, a light that changes during the entrance and
the drifting particles (petals, bokeh, confetti, sparks) in front of the heroine."""
import math
import random
from svg import Defs, path, rect, circle, ellipse, group, document

W, H = 750, 1250


def bookcafe_night(d):
    wall = d.linear([(0, "#5A3A34"), (1, "#3A2420")])
    out = [rect(0, 0, W, H, wall)]
    # rainy window on the left
    glass = d.linear([(0, "#27365E"), (1, "#3E5488")])
    out.append(rect(40, 120, 300, 520, "#7A5240", rx=18))
    out.append(rect(58, 138, 264, 484, glass, rx=10))
    rnd = random.Random(1)
    for _ in range(40):
        x, y = rnd.uniform(64, 316), rnd.uniform(146, 600)
        out.append(path(f"M{x:.0f} {y:.0f} l-3 {rnd.uniform(14, 30):.0f}", "none", "#BFD6FF", 2, 0.55))
    for _ in range(14):
        out.append(circle(rnd.uniform(70, 310), rnd.uniform(420, 610), rnd.uniform(8, 20), "#FFD27A", opacity=0.25))
    out.append(rect(186, 138, 8, 484, "#7A5240"))
    out.append(rect(58, 372, 264, 8, "#7A5240"))
    # bookshelf on the right
    out.append(rect(400, 60, 330, 1190, "#6E4630"))
    colors = ["#8EC5FF", "#E9B872", "#C96F5A", "#FFF4E0", "#7FA07A", "#B38FD6", "#E58FA0"]
    for row in range(7):
        y = 90 + row * 160
        out.append(rect(400, y + 130, 330, 14, "#4E2E1E"))
        x = 414
        while x < 712:
            w = rnd.choice([18, 22, 26, 30])
            h = rnd.uniform(92, 126)
            out.append(rect(x, y + 130 - h, w - 3, h, rnd.choice(colors), rx=3, opacity=0.92))
            x += w
    # table edge and a cup
    out.append(rect(0, 1090, W, 160, "#8A5A40"))
    out.append(rect(0, 1086, W, 10, "#B07A58"))
    return "".join(out)


def bookcafe_light(d):
    glow = d.radial([(0, "#FFE2A8C0"), (0.5, "#FFC07040"), (1, "#FFC07000")], 0.5, 0.5, 0.5)
    lamp = (path("M330 0 L330 70", "none", "#3A2420", 4) + path("M290 70 L370 70 L350 110 L310 110 Z", "#E9B872", "#7A5240", 3)
            + circle(330, 118, 14, "#FFF4C8"))
    return ellipse(330, 380, 480, 560, glow) + lamp


def piano_moon(d):
    sky = d.linear([(0, "#101A3E"), (1, "#2A3A70")])
    out = [rect(0, 0, W, H, "#1C2444"), rect(90, 90, 570, 640, sky, rx=24)]
    out.append(circle(520, 250, 70, "#FFF8E4"))
    out.append(circle(548, 236, 62, "#2A3A70", opacity=0.0))
    rnd = random.Random(2)
    for _ in range(30):
        out.append(circle(rnd.uniform(110, 640), rnd.uniform(110, 700), rnd.uniform(1.5, 3.5), "#FFFFFF", opacity=rnd.uniform(0.4, 0.9)))
    out.append(rect(90, 404, 570, 10, "#44507A"))
    out.append(rect(370, 90, 10, 640, "#44507A"))
    curtain = d.linear([(0, "#8EC5FF"), (1, "#5C8ED0")], 0, 0, 1, 0)
    out.append(path("M40 60 C120 300 60 600 120 800 L40 800 Z", curtain, "#3E5A90", 3))
    out.append(path("M710 60 C630 300 690 600 630 800 L710 800 Z", curtain, "#3E5A90", 3))
    out.append(rect(20, 50, 710, 20, "#C9D8F0", rx=10))
    # piano at the bottom
    out.append(rect(0, 1010, W, 240, "#15151E"))
    out.append(rect(0, 1000, W, 22, "#2C2C3A"))
    for i in range(26):
        out.append(rect(6 + i * 29, 1030, 26, 120, "#FFFDF6", rx=3))
    for i in range(26):
        if i % 7 in (2, 6):
            continue
        out.append(rect(26 + i * 29, 1030, 16, 72, "#15151E", rx=2))
    return "".join(out)


def piano_light(d):
    beam = d.linear([(0, "#FFFFFF70"), (1, "#CFE6FF00")], 0, 0, 0.6, 1)
    return path("M400 90 L660 90 L520 1250 L40 1250 Z", beam) + circle(520, 250, 110, d.radial([(0, "#FFFFFF80"), (1, "#FFFFFF00")]))


def esports_stage(d):
    bg = d.linear([(0, "#1A1A24"), (1, "#2A2A35")])
    out = [rect(0, 0, W, H, bg)]
    screen = d.linear([(0, "#3A1020"), (1, "#E0405A")])
    out.append(rect(60, 120, 630, 380, screen, rx=16, stroke="#C0C4D0", width=6))
    for row in range(6):
        for col in range(10):
            x, y = 90 + col * 62 + (31 if row % 2 else 0), 150 + row * 56
            if x < 670:
                out.append(path(f"M{x} {y} l18 -10 l18 10 l0 20 l-18 10 l-18 -10 Z", "none", "#FF8AA0", 2, 0.35))
    out.append(rect(0, 900, W, 350, "#22222C"))
    out.append(rect(0, 890, W, 16, "#E0405A", opacity=0.8))
    for i in range(8):
        out.append(rect(30 + i * 92, 930, 60, 30, "#C0C4D0", rx=6, opacity=0.25))
    return "".join(out)


def esports_light(d):
    cone = d.linear([(0, "#FF6A84A0"), (1, "#FF6A8400")])
    white = d.linear([(0, "#FFFFFFA0"), (1, "#FFFFFF00")])
    return (path("M120 0 L200 0 L420 1250 L-80 1250 Z", cone) + path("M550 0 L630 0 L830 1250 L330 1250 Z", cone)
            + path("M350 0 L400 0 L560 1250 L190 1250 Z", white, opacity=0.6))


def stream_room_dusk(d):
    out = [rect(0, 0, W, H, "#2A2A35")]
    sky = d.linear([(0, "#FF9A7A"), (0.6, "#E0607A"), (1, "#5A3A6A")])
    out.append(rect(70, 80, 610, 560, sky, rx=20))
    rnd = random.Random(4)
    x = 80
    while x < 670:
        w = rnd.uniform(40, 80)
        h = rnd.uniform(120, 300)
        out.append(rect(x, 640 - h, w, h, "#3A2A48", opacity=0.9))
        for _ in range(5):
            out.append(rect(x + rnd.uniform(6, w - 12), 640 - rnd.uniform(20, h - 10), 6, 8, "#FFD27A", opacity=0.8))
        x += w + 6
    out.append(rect(70, 620, 610, 24, "#2A2A35"))
    # desk with monitors
    out.append(rect(0, 1000, W, 250, "#1E1E28"))
    out.append(rect(0, 990, W, 14, "#E0405A"))
    out.append(rect(40, 760, 230, 150, "#101018", rx=10, stroke="#C0C4D0", width=4))
    out.append(rect(480, 760, 230, 150, "#101018", rx=10, stroke="#C0C4D0", width=4))
    return "".join(out)


def stream_room_light(d):
    glow = d.radial([(0, "#7FE8FF90"), (1, "#7FE8FF00")])
    red = d.radial([(0, "#E0405A90"), (1, "#E0405A00")])
    return ellipse(155, 840, 260, 260, glow) + ellipse(595, 840, 260, 260, red) + rect(40, 760, 230, 150, "#7FE8FF", rx=10, opacity=0.5) + rect(480, 760, 230, 150, "#FF8AA0", rx=10, opacity=0.5)


def seaside_sunset(d):
    sky = d.linear([(0, "#FFB6C8"), (0.45, "#FFB347"), (0.62, "#FFD89A")])
    sea = d.linear([(0, "#4FC3B0"), (1, "#2E8A9A")])
    out = [rect(0, 0, W, 760, sky), circle(150, 690, 100, "#FFF1C0", opacity=0.95), rect(0, 700, W, 330, sea)]
    for i in range(12):
        y = 720 + i * 24
        out.append(rect(150 - 80 + i * 3, y, 160 - i * 6, 5, "#FFF1C0", rx=2, opacity=0.7 - i * 0.04))
    sand = d.linear([(0, "#FFE4C4"), (1, "#F4C89A")])
    out.append(path(f"M0 1000 C200 960 500 1010 {W} 980 L{W} {H} L0 {H} Z", sand))
    out.append(path("M0 1000 C200 960 500 1010 750 980", "none", "#FFFFFF", 8, 0.8))
    for x, y, s in ((120, 220, 1), (560, 160, 0.8), (640, 320, 0.6)):
        out.append(path(f"M{x} {y} q{14*s} -{12*s} {28*s} 0 q{14*s} -{12*s} {28*s} 0", "none", "#8A5260", 3, 0.6))
    return "".join(out)


def seaside_light(d):
    glow = d.radial([(0, "#FFE2A0C0"), (0.6, "#FF9A6060"), (1, "#FF9A6000")])
    return ellipse(150, 690, 560, 520, glow)


def festival_night(d):
    sky = d.linear([(0, "#0E1436"), (1, "#2A2A60")])
    out = [rect(0, 0, W, H, sky)]
    rnd = random.Random(6)
    for cx, cy, r, c in ((170, 220, 110, "#FFB347"), (560, 170, 130, "#FF7AA0"), (420, 420, 80, "#4FC3B0")):
        for k in range(18):
            a = k / 18 * math.tau
            out.append(path(f"M{cx + math.cos(a) * r * 0.3:.0f} {cy + math.sin(a) * r * 0.3:.0f} L{cx + math.cos(a) * r:.0f} {cy + math.sin(a) * r:.0f}", "none", c, 4, 0.85))
            out.append(circle(cx + math.cos(a) * r, cy + math.sin(a) * r, 5, "#FFF4E0", opacity=0.9))
    # lantern string
    out.append(path("M0 620 Q375 700 750 620", "none", "#5A3A34", 3))
    for i in range(9):
        x = 40 + i * 84
        y = 620 + 80 * math.sin(math.pi * x / 750) * 0.9
        out.append(ellipse(x, y + 26, 24, 30, "#E0405A", stroke="#FFD27A", width=2))
        out.append(rect(x - 10, y - 6, 20, 8, "#2A2A35"))
    out.append(rect(0, 1040, W, 210, "#1A1A30"))
    for i in range(6):
        out.append(rect(20 + i * 125, 960, 100, 90, "#3A2A48", rx=8))
        out.append(rect(30 + i * 125, 972, 80, 30, "#FFB347", rx=4, opacity=0.7))
    return "".join(out)


def festival_light(d):
    flash = d.radial([(0, "#FFD27A70"), (0.6, "#FF7AA030"), (1, "#FF7AA000")])
    return ellipse(560, 170, 420, 420, flash) + ellipse(170, 220, 300, 300, flash)


def petal(d, color, edge):
    return path("M30 6 C46 16 50 38 30 54 C10 38 14 16 30 6 Z", color, edge, 2) + path("M30 14 L30 44", "none", edge, 1.5, 0.6)


def bokeh(d, color):
    g = d.radial([(0, color + "E0"), (0.7, color + "80"), (1, color + "00")])
    return circle(30, 30, 28, g)


def confetti(d, color):
    return rect(18, 10, 24, 40, color, rx=4, stroke="#FFFFFF", width=2)


def spark(d, color):
    return path("M30 4 L36 24 L56 30 L36 36 L30 56 L24 36 L4 30 L24 24 Z", color, "#FFFFFF", 2)


# who, background, light, particle maker, finishing expression (eyes, mouth), figure shift in x
SCENES = [
    ("linxiaoyu", bookcafe_night, bookcafe_light, lambda d: bokeh(d, "#FFD27A"), ("happy", "smile"), -40),
    ("linxiaoyu", piano_moon, piano_light, lambda d: petal(d, "#FFFFFF", "#CFE6FF"), ("open", "smile"), 30),
    ("suqing", esports_stage, esports_light, lambda d: confetti(d, "#E0405A"), ("open", "smile"), 0),
    ("suqing", stream_room_dusk, stream_room_light, lambda d: bokeh(d, "#FF8AA0"), ("happy", "smile"), 20),
    ("xiamo", seaside_sunset, seaside_light, lambda d: spark(d, "#FFF1C0"), ("happy", "grin"), 40),
    ("xiamo", festival_night, festival_light, lambda d: bokeh(d, "#FFB347"), ("open", "smile"), 10),
]


def background_svg(i):
    d = Defs(f"album{i}-bg")
    return document(W, H, SCENES[i][1](d), d)


def light_svg(i):
    d = Defs(f"album{i}-light")
    return document(W, H, SCENES[i][2](d), d)


def particle_svg(i):
    d = Defs(f"album{i}-fx")
    return document(60, 60, SCENES[i][3](d), d)
