"""Ending pictures and key pictures: the heroines' figures placed in their own places.

happy/<who>/end.svg 560 x 800 (the heroine, framed, in her place), jiaopian.svg 680 x 240 (a film strip
of three moments), dzp.svg 320 x 380 (an instant photo of her face); bad/<who>/end.svg 560 x 800 (her
place, cold and empty but for her turning away); cg/<who>_cg.svg 750 x 1334 (the happy ending's key
picture, full screen like a background).
"""
import os

from figures import figure_body
from svgkit import Defs, ROOT, path, line, ellipse, circle, rect, group, document, write, inner

HEROINES = {
    # who: (happy place, bad place, film moments, palette)
    "linxiaoyu": ("bookcafe_night", "rainy_street", ("bookcafe_day", "xiaoyu_room_night", "rooftop_night"), ("#8EC5FF", "#FFF4E0")),
    "suqing": ("esports_arena", "suqing_stream_room", ("suqing_stream_room", "agency_office", "city_street_night"), ("#E0405A", "#2A2A35")),
    "xiamo": ("seaside_sunset", "train_station", ("seaside_day", "guesthouse", "festival_night"), ("#FFB347", "#4FC3B0")),
}


def load(rel):
    with open(os.path.join(ROOT, rel), encoding="utf-8") as f:
        return inner(f.read())


def bg(name):
    return load(f"Backgrounds/Story/bg/{name}.svg")


def figure(who, pose=""):
    return figure_body(who, pose)


def heart(x, y, s, color, op=1.0):
    return path(f"M{x} {y + 10 * s} C{x - 26 * s} {y - 8 * s} {x - 12 * s} {y - 30 * s} {x} {y - 16 * s} "
                f"C{x + 12 * s} {y - 30 * s} {x + 26 * s} {y - 8 * s} {x} {y + 10 * s} Z", color, opacity=op)


def sparkle(x, y, s, color="#FFFFFF"):
    return path(f"M{x} {y - 14 * s} L{x + 4 * s} {y - 4 * s} L{x + 14 * s} {y} L{x + 4 * s} {y + 4 * s} L{x} {y + 14 * s} "
                f"L{x - 4 * s} {y + 4 * s} L{x - 14 * s} {y} L{x - 4 * s} {y - 4 * s} Z", color, opacity=0.9)


def happy_end(who):
    place, _, _, (main, soft) = HEROINES[who]
    d = Defs(f"end-{who}")
    w, h = 560, 800
    cp = d.clip(rect(16, 16, w - 32, h - 32, "#000", 28))
    glow = d.radial([(0, "#FFF6E0CC"), (1, "#FFF6E000")], 0.5, 0.4, 0.6)
    scene = (group(bg(place), "translate(-95 -120) scale(1.0)")
             + rect(0, 0, w, h, glow)
             + group(figure(who, "smile"), "translate(-10 70) scale(1.04)")
             + "".join(heart(x, y, s, c, 0.85) for x, y, s, c in ((80, 140, 1.2, "#FF7AB0"), (480, 110, 0.9, "#FF9CC8"), (460, 240, 0.6, "#FFFFFF")))
             + "".join(sparkle(x, y, s) for x, y, s in ((120, 250, 0.9), (430, 180, 1.2), (500, 320, 0.7))))
    body = (rect(4, 4, w - 8, h - 8, soft, 34, main, 8)
            + group(scene, extra=f' clip-path="{cp}"')
            + rect(16, 16, w - 32, h - 32, "none", 28, "#FFFFFF", 6)
            + heart(w / 2, h - 22, 1.4, main) + heart(w / 2, h - 22, 0.8, "#FFFFFF"))
    return document(w, h, body, d)


def bad_end(who):
    _, place, _, (main, soft) = HEROINES[who]
    d = Defs(f"bad-{who}")
    w, h = 560, 800
    cp = d.clip(rect(16, 16, w - 32, h - 32, "#000", 28))
    cold = d.linear([(0, "#2A3458AA"), (1, "#101828DD")])
    scene = (group(bg(place), "translate(-95 -200)")
             + rect(0, 0, w, h, cold)
             + group(figure(who, "sad"), "translate(60 130) scale(0.92)", 0.92)
             + rect(0, 0, w, h, "#3A4A70", opacity=0.25)
             + line(" ".join(f"M{x} {y} l-8 30" for x in range(20, 560, 46) for y in range(10, 800, 90)), "#CFE0FF", 2, 0.35))
    body = (rect(4, 4, w - 8, h - 8, "#5A6480", 34, "#3A4260", 8)
            + group(scene, extra=f' clip-path="{cp}"')
            + rect(16, 16, w - 32, h - 32, "none", 28, "#C8D0E0", 5)
            # a torn heart at the foot of the frame
            + group(path("M0 10 C-26 -8 -12 -30 0 -16 L-4 -6 L4 2 L-2 10 Z", "#8A94B0")
                    + path("M2 10 C26 -8 12 -30 2 -16 L-2 -6 L6 2 L0 10 Z", "#8A94B0", extra=' transform="translate(6 2) rotate(12)"'),
                    f"translate({w / 2 - 4} {h - 24}) scale(1.3)"))
    return document(w, h, body, d)


def film_strip(who):
    _, _, moments, (main, soft) = HEROINES[who]
    d = Defs(f"film-{who}")
    w, h = 680, 240
    poses = ("smile", "shy", "")
    frames = []
    for i, (place, pose) in enumerate(zip(moments, poses)):
        x = 24 + i * 214
        cp = d.clip(rect(x, 40, 204, 160, "#000", 6))
        pic = (group(bg(place), f"translate({x - 40} {40 - 130}) scale(0.38)")
               + group(figure(who, pose), f"translate({x - 18 + (i - 1) * 10} 24) scale(0.43)"))
        frames.append(group(pic, extra=f' clip-path="{cp}"') + rect(x, 40, 204, 160, "none", 6, "#FFFFFF", 2, 0.6))
    holes = "".join(rect(x, y, 18, 14, "#FFF4E0", 3, opacity=0.9) for x in range(14, w - 20, 34) for y in (12, h - 26))
    sheen = d.linear([(0, "#FFFFFF00"), (0.5, "#FFFFFF30"), (1, "#FFFFFF00")], 0, 0, 1, 0)
    body = (rect(0, 0, w, h, "#2A2230", 14) + holes + "".join(frames) + rect(0, 0, w, h, sheen, 14)
            + rect(2, 2, w - 4, h - 4, "none", 13, main, 4))
    return document(w, h, body, d)


def instant_photo(who):
    place, _, _, (main, soft) = HEROINES[who]
    d = Defs(f"dzp-{who}")
    w, h = 320, 380
    cp = d.clip(rect(22, 22, 276, 270, "#000", 4))
    pic = (group(bg(place), "translate(-210 -300) scale(0.9)")
           + group(figure(who, "smile"), "translate(-150 -150) scale(1.1)")
           + heart(250, 70, 0.8, "#FF9CC8", 0.9) + sparkle(60, 80, 0.8))
    shadow = d.blur(6)
    body = (rect(10, 14, w - 16, h - 16, "#000000", 8, opacity=0.25, extra=f' filter="{shadow}"')
            + rect(4, 4, w - 12, h - 12, "#FFFFFF", 8, "#E8E0E4", 2)
            + group(pic, extra=f' clip-path="{cp}"')
            # washi tape and a doodled heart on the white margin
            + rect(110, -4, 100, 30, main, 4, opacity=0.75, extra=' transform="rotate(-4 160 11)"')
            + path("M230 330 C218 320 222 308 232 314 C242 308 246 320 232 332 Z", "none", main, 3)
            + line("M40 330 q30 -10 60 0 q30 10 60 0", soft if soft != "#2A2A35" else "#8890A0", 3))
    return document(w, h, body, d)


def held_prop(who, main):
    """What she holds at her chest in the key picture, in the figure's 560 x 800 frame, with her hands."""
    skin, line_c = "#FFE6DA", "#B8707A"
    hands = ellipse(226, 640, 26, 20, skin, line_c, 3) + ellipse(334, 640, 26, 20, skin, line_c, 3)
    if who == "linxiaoyu":
        prop = (path("M200 560 L280 580 L360 560 L360 690 L280 710 L200 690 Z", "#8EC5FF", "#4A7AB8", 3)
                + path("M280 580 L280 710", "none", "#4A7AB8", 3)
                + path("M214 574 L272 590 L272 698 L214 682 Z", "#FFF8EC", opacity=0.9)
                + line("M224 604 l38 10 M224 624 l38 10 M224 644 l30 8", "#A8B8D0", 2.5)
                + path("M320 600 q10 -14 20 0 q-10 14 -20 0 Z", "#FFFFFF", "#C8B8A0", 1.5))
    elif who == "suqing":
        prop = (path("M236 560 L324 560 Q324 640 280 650 Q236 640 236 560 Z", "#FFD86A", "#C89A2A", 3)
                + path("M236 574 Q206 574 210 600 Q214 618 240 616 M324 574 Q354 574 350 600 Q346 618 320 616", "none", "#C89A2A", 5)
                + rect(266, 650, 28, 30, "#E8B84A", 3, "#C89A2A", 2) + rect(240, 676, 80, 22, "#2A2A35", 5)
                + path("M270 586 l10 -14 l10 14 l-10 16 Z", "#FFFFFF", opacity=0.7))
    else:
        prop = (path("M240 660 Q280 560 320 660 Z", "#FFD8C8", "#E09A80", 3)
                + line("M280 660 L280 590 M262 660 L270 602 M298 660 L290 602", "#E09A80", 2.5)
                + circle(280, 668, 8, "#4FC3B0", "#2A8A7A", 2))
    return prop + hands


def key_picture(who):
    """The happy ending's key picture: her place at its warmest, the heroine close, holding something of hers."""
    place, _, _, (main, soft) = HEROINES[who]
    d = Defs(f"cg-{who}")
    W, H = 750, 1334
    warm = d.radial([(0, "#FFF0D8AA"), (1, "#FFF0D800")], 0.5, 0.35, 0.7)
    pose = {"linxiaoyu": "shy", "suqing": "smile", "xiamo": "smile"}[who]
    r = __import__("random").Random(len(who))
    if who == "suqing":
        air = "".join(rect(round(r.uniform(0, W)), round(r.uniform(0, 900)), 10, 22, r.choice(["#E0405A", "#FFD86A", "#7FE8FF", "#FFFFFF"]), 2,
                           opacity=0.9, extra=f' transform="rotate({r.randint(0, 180)} {r.randint(0, W)} {r.randint(0, 900)})"') for _ in range(40))
    elif who == "linxiaoyu":
        air = "".join(circle(round(r.uniform(0, W)), round(r.uniform(0, 1000)), round(r.uniform(3, 8), 1), "#FFE6A0", opacity=0.7) for _ in range(30))
    else:
        air = "".join(sparkle(round(r.uniform(0, W)), round(r.uniform(560, 1000)), 0.6) for _ in range(14))
    petals = "".join(heart(x, y, s, c, 0.8) for x, y, s, c in
                     ((90, 300, 1.3, "#FF9CC8"), (660, 260, 1.0, "#FFB8D8"), (610, 520, 0.7, "#FFFFFF"), (120, 640, 0.8, "#FFFFFF"),
                      (680, 760, 1.1, main)))
    body = (bg(place)
            + rect(0, 0, W, H, warm) + air
            + group(figure(who, pose) + held_prop(who, main), "translate(-45 10) scale(1.5)")
            + rect(0, 0, W, H, d.linear([(0, "#FFFFFF00"), (0.7, "#FFFFFF00"), (1, main + "55")]))
            + petals + "".join(sparkle(x, y, s) for x, y, s in ((200, 200, 1.4), (560, 380, 1.0), (140, 880, 0.9), (640, 980, 1.2))))
    return document(W, H, body, d)


def build():
    for who in HEROINES:
        write(f"Backgrounds/Hall/Ending/happy/{who}/end.svg", happy_end(who))
        write(f"Backgrounds/Hall/Ending/happy/{who}/jiaopian.svg", film_strip(who))
        write(f"Backgrounds/Hall/Ending/happy/{who}/dzp.svg", instant_photo(who))
        write(f"Backgrounds/Hall/Ending/bad/{who}/end.svg", bad_end(who))
        write(f"Backgrounds/Story/cg/{who}_cg.svg", key_picture(who))


if __name__ == "__main__":
    build()
