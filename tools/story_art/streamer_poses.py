"""Pose pictures of the two streamers for the story ("<art>_<pose>"): their puppet parts stacked as in
the portrait, with the eyes and mouth swapped, the head and arms turned about the parts' pivots, and a
mark or two (blush lines, notes, a sweat drop)."""
import os

from svgkit import ROOT, path, line, ellipse, circle, group, mirror, document, write, inner

W, H = 560, 800
ORDER = ["hair_back", "body", "arm_left", "arm_right", "head", "eyes", "mouth", "blush", "hair_front", "accessory"]
HEAD = {"hair_back", "head", "eyes", "mouth", "blush", "hair_front", "accessory"}
NECK = (280, 408)
SHOULDER = {"arm_left": (156, 480), "arm_right": (404, 480)}


def part(who, name):
    with open(os.path.join(ROOT, f"Puppets/role/{who}/{name}.svg"), encoding="utf-8") as f:
        return inner(f.read())


def blush_lines():
    b = line("M206 348 l-7 9 M218 348 l-7 9 M230 348 l-7 9", "#F06C8C", 2.5, 0.85)
    return b + mirror(b, W)


def notes():
    n = (path("M0 0 L0 -44 L26 -52 L26 -8", "none", "#8C6BFF", 4) + ellipse(-7, 2, 9, 7, "#8C6BFF") + ellipse(19, -6, 9, 7, "#8C6BFF"))
    single = path("M0 0 L0 -40 Q10 -30 20 -34", "none", "#FF7AD0", 4) + ellipse(-7, 2, 9, 7, "#FF7AD0")
    return group(n, "translate(440 170) rotate(12)") + group(single, "translate(110 210) rotate(-10)") + group(single, "translate(470 290) scale(0.7)")


def sweat():
    return path("M404 220 C396 234 394 246 404 250 C414 246 412 234 404 220 Z", "#BDE6FF", "#6AA8D8", 2.5)


def puff_mouth():
    """A pout: lips pushed into a small round bud, one cheek puffed."""
    return (ellipse(280, 366, 9, 6, "#E86A88", "#B84A6A", 2.5) + path("M274 366 Q280 370 286 366", "none", "#B84A6A", 2)
            + ellipse(334, 352, 18, 12, "#FFB8C8", opacity=0.6))


def anger():
    m = "M400 196 q10 10 0 20 M412 190 q-10 10 0 20 M392 206 q10 -8 20 0 M392 208 q10 10 20 0"
    return line(m, "#E8405A", 5)


def zzz():
    return path("M410 200 l22 0 l-22 24 l22 0 M446 170 l16 0 l-16 18 l16 0", "none", "#9A8CC8", 3.5)


def wave_lines():
    return line("M470 380 q16 -14 10 -34 M490 400 q22 -16 16 -44", "#FFB8E0", 4, 0.9)


# pose: eyes, mouth, head tilt, head lift, arm turns, marks
POSES = {
    "1002": {
        "smile": ("eyes_happy", "mouth_smile", 3, 0, {}, lambda: ""),
        "shy": ("eyes_closed", "mouth_closed", 6, 4, {"arm_left": 4}, blush_lines),
        "pout": ("eyes_open", None, -4, 0, {}, lambda: puff_mouth() + anger()),
        "tired": ("eyes_closed", "mouth_open", -5, 8, {"arm_left": -3, "arm_right": 3}, lambda: zzz() + sweat()),
        "sing": ("eyes_happy", "mouth_open", 4, -4, {}, notes),
        "surprised": ("eyes_open", "mouth_open", 0, -8, {}, sweat),
    },
    "1001": {
        "wave": ("eyes_happy", "mouth_smile", -3, 0, {"arm_right": -16}, wave_lines),
        "smile": ("eyes_happy", "mouth_smile", -2, 0, {}, lambda: ""),
        "shy": ("eyes_closed", "mouth_closed", -5, 4, {}, blush_lines),
        "tired": ("eyes_closed", "mouth_closed", 4, 8, {}, zzz),
    },
}


def build(who):
    poses = dict(POSES[who])
    # the portrait itself, stacked unmoved, only ever wanted with the eyes shut (its blink)
    poses[""] = ("eyes_open", "mouth_smile", 0, 0, {}, lambda: "")
    for pose, (eyes, mouth, tilt, lift, arms, marks) in poses.items():
        name = f"Backgrounds/NewHall/LiveRoom/role/{who}_role{'_' + pose if pose else ''}"
        if pose:
            write(name + ".svg", picture(who, eyes, mouth, tilt, lift, arms, marks))
        # open eyes get a blink picture, the same with the eyes shut
        if eyes == "eyes_open":
            write(name + "_blink.svg", picture(who, "eyes_closed", mouth, tilt, lift, arms, marks))


def picture(who, eyes, mouth, tilt, lift, arms, marks):
    if True:
        pick = {"eyes": eyes, "mouth": mouth}
        head_tf = f"translate(0 {lift}) rotate({tilt} {NECK[0]} {NECK[1]})"
        back, under, over = "", "", ""
        for slot in ORDER:
            name = pick.get(slot, slot)
            if slot in pick and name is None:
                continue
            body = part(who, name)
            if slot in arms:
                px, py = SHOULDER[slot]
                body = group(body, f"rotate({arms[slot]} {px} {py})")
            if slot == "hair_back":
                back = body
            elif slot in HEAD:
                over += body
            else:
                under += body
        # the back hair turns only a little with the head, so long hair keeps hanging down
        if not (tilt or lift or arms):
            return document(W, H, back + under + over + marks())
        pic = (group(back, f"translate(0 {lift}) rotate({tilt * 0.3} {NECK[0]} {NECK[1]})") + under
               + group(over + marks(), head_tf))
        return document(W, H, pic)


if __name__ == "__main__":
    for streamer in POSES:
        build(streamer)
