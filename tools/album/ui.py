"""The album screen's own art in the hall's warm pastel style: backdrop, cell frame, lock mask,
close button, the viewer's backdrop and still card, and the photos' title plates (no words: the
game draws the titles)."""
import math
from svg import Defs, document, group, path, rect, circle, ellipse, write

PEACH, BLUSH, LILAC, MINT, CREAM = "#FFE4C4", "#FFC8DC", "#C9C2FF", "#B8E8C8", "#FFF4E0"
PLUM = "#8A4B5E"
PALETTE = {"linxiaoyu": ("#8EC5FF", "#FFF4E0"), "suqing": ("#E0405A", "#2A2A35"), "xiamo": ("#FFB347", "#4FC3B0")}


def heart(cx, cy, s, fill, stroke=None, width=3, opacity=None):
    d = (f"M{cx} {cy + 0.9 * s} C{cx - 1.3 * s} {cy} {cx - 1.0 * s} {cy - 0.9 * s} {cx} {cy - 0.35 * s} "
         f"C{cx + 1.0 * s} {cy - 0.9 * s} {cx + 1.3 * s} {cy} {cx} {cy + 0.9 * s} Z")
    return path(d, fill, stroke, width, opacity)


def album_bg():
    d = Defs("album-bg")
    w, h = 750, 1334
    sky = d.linear([(0, "#FFE9D6"), (0.5, "#FFD9E4"), (1, "#E9E0FF")])
    out = [rect(0, 0, w, h, sky)]
    for k in range(26):
        x, y = (k * 173) % 730 + 10, (k * 311) % 1300 + 10
        out.append(heart(x, y, 10 + (k % 3) * 5, "#FFFFFF", opacity=0.35))
    # header ribbon behind the title
    ribbon = d.linear([(0, "#FFB3C8"), (1, "#FF8FB0")])
    out.append(path("M120 60 L630 60 L600 104 L630 150 L120 150 L150 104 Z", ribbon, "#FFFFFF", 5))
    out.append(rect(150, 68, 450, 18, "#FFFFFF", rx=9, opacity=0.3))
    out.append(heart(112, 104, 22, "#FF7AA0", "#FFFFFF", 4))
    out.append(heart(638, 104, 22, "#FF7AA0", "#FFFFFF", 4))
    # scrapbook board behind the grid
    board = d.linear([(0, "#FFF8EE"), (1, "#FFEFE4")])
    out.append(rect(8, 212, 734, 1102, "#E8B7A8", rx=40, opacity=0.35))
    out.append(rect(12, 204, 726, 1100, board, rx=40, stroke="#FFFFFF", width=6))
    for y in range(250, 1300, 44):
        out.append(path(f"M40 {y} L710 {y}", "none", "#F6D9CC", 2, 0.6))
    return document(w, h, "".join(out), d)


def cell_frame():
    d = Defs("album-cell")
    w, h = 320, 560
    card = d.linear([(0, "#FFFFFF"), (1, "#FFF4EC")])
    out = [rect(6, 10, 308, 546, "#C98F86", rx=22, opacity=0.3),
           rect(4, 4, 312, 548, card, rx=22, stroke="#F3C9C0", width=3),
           # photo window (the photo is drawn over it)
           rect(14, 24, 292, 484, "#F4E4DC", rx=10),
           # tape across the top
           rect(110, -2, 100, 26, "#FFC8DC", rx=4, opacity=0.85, extra=' transform="rotate(-4 160 12)"'),
           heart(160, 530, 11, "#FF8FB0", "#FFFFFF", 2.5)]
    for x in (40, 280):
        out.append(circle(x, 530, 5, BLUSH))
    return document(w, h, "".join(out), d)


def lock_mask():
    d = Defs("album-lock")
    w, h = 288, 480
    veil = d.linear([(0, "#FFFFFF60"), (0.5, "#FFE4EE90"), (1, "#FFFFFF60")])
    out = [rect(0, 0, w, h, veil, rx=10)]
    # padlock in a glowing circle
    glow = d.radial([(0, "#FFFFFFE0"), (1, "#FFFFFF00")])
    out.append(circle(144, 206, 92, glow))
    out.append(circle(144, 206, 58, "#FF8FB0", "#FFFFFF", 6))
    out.append(path("M124 200 L124 182 C124 158 164 158 164 182 L164 200", "none", "#FFFFFF", 8))
    out.append(rect(114, 196, 60, 44, "#FFFFFF", rx=10))
    out.append(circle(144, 214, 6, "#FF8FB0"))
    out.append(rect(141, 216, 6, 12, "#FF8FB0", rx=3))
    # "watch a video" badge: a play triangle in a pill
    out.append(rect(84, 300, 120, 52, "#FFFFFF", rx=26, stroke="#FF8FB0", width=4))
    out.append(path("M132 312 L160 326 L132 340 Z", "#FF8FB0"))
    return document(w, h, "".join(out), d)


def close_button():
    d = Defs("album-close")
    g = d.linear([(0, "#FFB3C8"), (1, "#FF7AA0")])
    out = [circle(42, 45, 38, "#C05070", opacity=0.3), circle(42, 42, 38, g, "#FFFFFF", 5),
           ellipse(42, 24, 24, 10, "#FFFFFF", opacity=0.3),
           path("M28 28 L56 56 M56 28 L28 56", "none", "#FFFFFF", 8)]
    return document(84, 84, "".join(out), d)


def viewer_bg():
    d = Defs("album-viewer")
    g = d.linear([(0, "#4A2A3E"), (1, "#2A1A2E")])
    out = [rect(0, 0, 750, 1334, g)]
    for k in range(40):
        x, y = (k * 137) % 750, (k * 257) % 1334
        out.append(circle(x, y, 2 + k % 3, "#FFE4C4", opacity=0.25))
    return document(750, 1334, "".join(out), d)


def card_frame():
    d = Defs("album-card")
    w, h = 580, 1010
    card = d.linear([(0, "#FFFFFF"), (1, "#FFF4EC")])
    out = [rect(8, 14, 568, 992, "#000000", rx=20, opacity=0.25),
           rect(4, 4, 572, 998, card, rx=20, stroke="#FFFFFF", width=4),
           rect(24, 16, 532, 888, "#F0E0D8", rx=6),
           rect(30, -6, 130, 34, "#C9C2FF", rx=4, opacity=0.85, extra=' transform="rotate(-8 95 11)"'),
           rect(420, -6, 130, 34, "#B8E8C8", rx=4, opacity=0.85, extra=' transform="rotate(7 485 11)"')]
    return document(w, h, "".join(out), d)


def emblem(i, who, cx, cy):
    main, second = PALETTE[who]
    if i == 0:   # warm lamp
        return circle(cx, cy, 14, "#FFE27A", "#FFFFFF", 3) + path(f"M{cx - 10} {cy - 14} L{cx + 10} {cy - 14} L{cx + 6} {cy - 24} L{cx - 6} {cy - 24} Z", "#FFFFFF")
    if i == 1:   # crescent moon
        return path(f"M{cx + 6} {cy - 18} A18 18 0 1 0 {cx + 6} {cy + 18} A13 13 0 1 1 {cx + 6} {cy - 18} Z", "#FFF8E4", "#FFFFFF", 3)
    if i == 2:   # star
        pts = " ".join(f"{cx + (18 if k % 2 == 0 else 8) * math.sin(k * math.pi / 5):.1f},{cy - (18 if k % 2 == 0 else 8) * math.cos(k * math.pi / 5):.1f}" for k in range(10))
        return f'<polygon points="{pts}" fill="#FFE27A" stroke="#FFFFFF" stroke-width="3" stroke-linejoin="round"/>'
    if i == 3:   # headphones
        return (path(f"M{cx - 16} {cy + 6} C{cx - 16} {cy - 20} {cx + 16} {cy - 20} {cx + 16} {cy + 6}", "none", "#FFFFFF", 5)
                + rect(cx - 22, cy, 12, 18, main, rx=5, stroke="#FFFFFF", width=3) + rect(cx + 10, cy, 12, 18, main, rx=5, stroke="#FFFFFF", width=3))
    if i == 4:   # sun over the sea
        return circle(cx, cy - 2, 12, "#FFF1C0", "#FFFFFF", 3) + path(f"M{cx - 20} {cy + 14} q10 -6 20 0 q10 6 20 0", "none", "#FFFFFF", 4)
    return "".join(path(f"M{cx} {cy} L{cx + 18 * math.cos(k * math.pi / 4):.1f} {cy + 18 * math.sin(k * math.pi / 4):.1f}", "none", "#FFE27A", 4) for k in range(8)) + circle(cx, cy, 5, "#FFFFFF")


def title_plate(i, who):
    d = Defs(f"album-title{i}")
    main, second = PALETTE[who]
    w, h = 460, 100
    g = d.linear([(0, "#FFFFFF"), (1, CREAM)])
    out = [path("M24 24 L6 50 L24 76 L60 76 L60 24 Z", main, "#FFFFFF", 4),
           path("M436 24 L454 50 L436 76 L400 76 L400 24 Z", main, "#FFFFFF", 4),
           rect(40, 12, 380, 76, g, rx=38, stroke=main, width=5),
           rect(60, 20, 340, 14, "#FFFFFF", rx=7, opacity=0.7),
           group(emblem(i, who, 70, 50)), group(emblem(i, who, 390, 50))]
    return document(w, h, "".join(out), d)


def tips_plate():
    d = Defs("album-tips")
    g = d.linear([(0, "#5A2A40D0"), (1, "#3A1A2ED0")], 0, 0, 1, 0)
    out = [rect(2, 2, 416, 46, g, rx=23, stroke="#FFFFFF", width=2, opacity=0.9),
           heart(30, 25, 10, "#FF8FB0", "#FFFFFF", 2), heart(390, 25, 10, "#FF8FB0", "#FFFFFF", 2)]
    return document(420, 50, "".join(out), d)


def write_all():
    write("art/Ui/Album/tips_plate.svg", tips_plate())
    write("art/Ui/Album/album_bg.svg", album_bg())
    write("art/Ui/Album/cell_frame.svg", cell_frame())
    write("art/Ui/Album/lock_mask.svg", lock_mask())
    write("art/Ui/Album/btn_close.svg", close_button())
    write("art/Ui/Album/viewer_bg.svg", viewer_bg())
    write("art/Ui/Album/card_frame.svg", card_frame())
