"""The hall's cat (ten animations, "L_" and "R_" alike: the hall mirrors the cat by its scale) and
the fish tank (yugang01..03, loops)."""
import math

from puppetkit import Puppet, bump, rise, smooth, wave

CAT_LEGS = ("leg_back_far", "leg_front_far", "leg_back_near", "leg_front_near")


def cat_puppet():
    p = Puppet(600, 500, "Puppets/hall/mao/")
    p.bone("root", at=(300, 480))
    p.bone("body", "root", (300, 330), 160)
    p.bone("tail", "body", (170, 320), 120)
    for leg, x in zip(CAT_LEGS, (190, 390, 220, 420)):
        p.bone(leg, "root", (x, 362), 120)
    p.bone("head", "body", (430, 300), 90)
    p.slot("tail", "tail", {"tail": "tail.svg"}, "tail")
    p.slot("leg_back_far", "leg_back_far", {"leg": "leg_back_far.svg"}, "leg")
    p.slot("leg_front_far", "leg_front_far", {"leg": "leg_front_far.svg"}, "leg")
    p.slot("body", "body", {"body": "body.svg"}, "body")
    p.slot("leg_back_near", "leg_back_near", {"leg": "leg_back_near.svg"}, "leg")
    p.slot("leg_front_near", "leg_front_near", {"leg": "leg_front_near.svg"}, "leg")
    p.slot("head", "head", {"head": "head.svg"}, "head")
    p.slot("collar", "head", {"collar": "collar.svg"}, "collar")
    p.slot("eyes", "head", {n: n + ".svg" for n in ("eyes_open", "eyes_closed", "eyes_happy", "eyes_up")}, "eyes_open")
    p.slot("mouth", "head", {n: n + ".svg" for n in ("mouth_closed", "mouth_open")}, "mouth_closed")
    p.slot("blush", "head", {"blush": "blush.svg"})
    return p


def blink(a, at, eyes="eyes_open"):
    a.attach("eyes", [(0, eyes), (at, "eyes_closed"), (at + 0.14, eyes)])


def walk(p, name):
    a = p.animation(name, 0.8)
    swing = wave(0.8)
    # Diagonal pairs step together, as a cat's legs do.
    for leg, sign in zip(CAT_LEGS, (1, -1, -1, 1)):
        a.sampled("rotate", leg, lambda t, s=sign: 22 * s * swing(t), rate=20)
    a.sampled("translate", "body", lambda t: (0, 5 * abs(math.sin(math.tau * t / 0.8))), rate=20)
    a.sampled("rotate", "head", lambda t: 3 * math.sin(math.tau * t / 0.8 + 0.6), rate=20)
    a.sampled("rotate", "tail", lambda t: 10 * math.sin(math.tau * t / 0.8 - 1.0), rate=20)
    blink(a, 0.5)


def idle(p, name):
    a = p.animation(name, 3.0)
    a.sampled("scale", "body", lambda t: (1, 1 + 0.025 * rise(3.0)(t)), rate=12)
    a.sampled("translate", "head", lambda t: (0, 3 * rise(3.0)(t)), rate=12)
    a.sampled("rotate", "tail", lambda t: 9 * wave(3.0)(t), rate=12)
    blink(a, 2.6)


def idle01(p, name):
    # The expression change: happy squint, blush, an open purr and a quick wag.
    a = p.animation(name, 2.4)
    a.attach("eyes", [(0, "eyes_happy")])
    a.attach("mouth", [(0, "mouth_open"), (1.2, "mouth_closed"), (1.5, "mouth_open")])
    a.attach("blush", [(0, "blush")])
    a.sampled("rotate", "head", lambda t: 8 * math.sin(math.tau * t / 2.4), rate=12)
    a.sampled("rotate", "tail", lambda t: 18 * math.sin(math.tau * t / 0.6), rate=20)
    a.sampled("scale", "body", lambda t: (1, 1 + 0.02 * rise(1.2)(t)), rate=12)


def kanyugang(p, name):
    # Head up towards the tank, following a fish back and forth; the tail tip twitches.
    a = p.animation(name, 2.0)
    a.attach("eyes", [(0, "eyes_up"), (1.7, "eyes_closed"), (1.82, "eyes_up")])
    a.sampled("rotate", "head", lambda t: 16 + 5 * math.sin(math.tau * t / 2.0), rate=15)
    a.sampled("rotate", "body", lambda t: 3 + 1 * math.sin(math.tau * t / 2.0), rate=15)
    a.sampled("rotate", "tail", lambda t: 6 * math.sin(math.tau * t / 0.5) * bump(t % 1.0, 0.0, 0.3, 0.8), rate=24)


def jump(p, name):
    a = p.animation(name, 0.85)
    height = lambda t: 130 * math.sin(math.pi * min(1, max(0, (t - 0.16) / 0.42)))
    a.sampled("translate", "root", lambda t: (0, height(t)), 0, 0.85, 30)
    squash = lambda t: 1 - 0.12 * bump(t, 0.0, 0.12, 0.22) - 0.1 * bump(t, 0.56, 0.64, 0.8)
    a.sampled("scale", "body", lambda t: (1 + (1 - squash(t)) * 0.6, squash(t)), 0, 0.85, 30)
    tuck = lambda t: bump(t, 0.16, 0.3, 0.58)
    for leg, sign in zip(CAT_LEGS, (1, -1, 1, -1)):
        a.sampled("rotate", leg, lambda t, s=sign: 35 * s * tuck(t), 0, 0.85, 30)
    a.sampled("rotate", "tail", lambda t: 25 * tuck(t), 0, 0.85, 30)
    a.sampled("rotate", "head", lambda t: 8 * tuck(t), 0, 0.85, 30)
    a.attach("eyes", [(0, "eyes_open"), (0.16, "eyes_happy"), (0.62, "eyes_open")])
    a.attach("mouth", [(0, "mouth_closed"), (0.16, "mouth_open"), (0.62, "mouth_closed")])


def cat(path):
    p = cat_puppet()
    for side in ("L", "R"):
        walk(p, side + "_walk")
        idle(p, side + "_idle")
        idle01(p, side + "_idle01")
        kanyugang(p, side + "_kanyugang")
        jump(p, side + "_jump")
    p.write(path)


FISH = ("fish_a", "fish_b", "fish_c")
BUBBLES = ("bubble0", "bubble1", "bubble2", "bubble3")


def tank_puppet():
    p = Puppet(220, 190, "Puppets/hall/yugang/")
    p.bone("root")
    p.bone("plant_left", "root", (50, 162))
    p.bone("plant_right", "root", (172, 164))
    for f in FISH:
        p.bone(f, "root", (110, 96))
    for b in BUBBLES:
        p.bone(b, "root", (110, 96))
    p.slot("tank_back", "root", {"tank_back": "tank_back.svg"}, "tank_back")
    p.slot("plant_left", "plant_left", {"plant": "plant_left.svg"}, "plant")
    p.slot("plant_right", "plant_right", {"plant": "plant_right.svg"}, "plant")
    for f in FISH:
        p.slot(f, f, {"fish": f + ".svg"}, "fish", pivot=(110, 96))
    for b in BUBBLES:
        p.slot(b, b, {"bubble": "bubble.svg"}, "bubble", "#FFFFFF00", pivot=(110, 95))
    p.slot("tank_front", "root", {"tank_front": "tank_front.svg"}, "tank_front")
    return p


def swim(a, fish, period, reach, y, bob, phase=0.0, rate=15):
    """Back and forth across the tank, turning (scale x through 0) at each end."""
    def pos(t):
        u = math.tau * t / period + phase
        return (reach * math.sin(u), y + bob * math.sin(2 * u))
    def face(t):
        facing = math.cos(math.tau * t / period + phase)
        s = max(-1.0, min(1.0, facing * 4))
        return (s, 1.0)
    a.sampled("translate", fish, pos, rate=rate)
    a.sampled("scale", fish, face, rate=rate)


def bubbles(a, duration, starts, x0s, rise_time=2.2):
    for b, start, x0 in zip(BUBBLES, starts, x0s):
        keys_t, keys_a = [], []
        t = start
        while t < duration - 0.01:
            end = min(duration, t + rise_time)
            keys_t += [(t, x0, -60), (end - 0.01, x0 + 6, 40)]
            keys_a += [(t, 0), (t + 0.2, 0.9), (end - 0.2, 0.9), (end - 0.01, 0)]
            t += rise_time * 1.6
        a.translate(b, [(0, x0, -60)] + keys_t)
        a.alpha(b, [(0, 0)] + keys_a)


def sway(a, duration):
    a.sampled("rotate", "plant_left", lambda t: 6 * math.sin(math.tau * t / (duration / 2)), rate=8)
    a.sampled("rotate", "plant_right", lambda t: -5 * math.sin(math.tau * t / (duration / 2) + 1), rate=8)


def tank(path):
    p = tank_puppet()
    a = p.animation("yugang01", 8.0)
    swim(a, "fish_a", 8.0, 60, 10, 6)
    swim(a, "fish_b", 8.0, 50, -20, 8, phase=math.pi)
    swim(a, "fish_c", 4.0, 35, 30, 4, phase=1.0)
    bubbles(a, 8.0, (0.2, 1.4, 3.0, 5.1), (-70, -64, 60, 66))
    sway(a, 8.0)

    b = p.animation("yugang02", 6.0)
    # The pink fish chases the orange one, close behind.
    swim(b, "fish_a", 3.0, 65, 0, 14)
    swim(b, "fish_b", 3.0, 65, -6, 14, phase=-0.45)
    swim(b, "fish_c", 6.0, 40, -30, 5, phase=2.0)
    bubbles(b, 6.0, (0.5, 2.2, 3.4, 4.6), (-70, 62, -66, 58))
    sway(b, 6.0)

    c = p.animation("yugang03", 8.0)
    # Feeding time: everyone gathers under the surface, nibbling, then spreads again.
    for f, x, ph in (("fish_a", -26, 0.0), ("fish_b", 20, 1.3), ("fish_c", 0, 2.4)):
        gather = lambda t: bump(t, 0.5, 2.5, 7.0)
        c.sampled("translate", f, lambda t, x=x, ph=ph, g=gather: (
            x * g(t) + (1 - g(t)) * 55 * math.sin(math.tau * t / 8 + ph),
            g(t) * (38 + 4 * math.sin(math.tau * t / 0.5 + ph)) + (1 - g(t)) * -15), rate=15)
        c.sampled("scale", f, lambda t, x=x, ph=ph: (1.0 if math.cos(math.tau * t / 8 + ph) >= 0 or bump(t, 0.5, 2.5, 7.0) > 0.5 else -1.0, 1.0), rate=15)
    bubbles(c, 8.0, (0.0, 0.7, 1.4, 2.1), (-40, -20, 20, 40), rise_time=1.6)
    sway(c, 8.0)
    p.write(path)
