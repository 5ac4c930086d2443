"""The two streamers' puppets: bones at the parts' pivots, and idle, talk and touch animations."""
import math

from puppetkit import Puppet, wave, rise, smooth, bump, spring

PARTS = ["hair_back", "body", "arm_left", "arm_right", "head", "eyes", "mouth", "blush", "hair_front", "accessory"]
BLUSH = "#FFFFFFB3"  # the cheeks rest a little faded so reactions can deepen them


def skeleton(role, accessory_at):
    p = Puppet(560, 800, f"Puppets/role/{role}/")
    p.bone("root")
    p.bone("body", "root", (280, 760), 350)
    p.bone("arm_left", "body", (156, 480), 300)
    p.bone("arm_right", "body", (404, 480), 300)
    p.bone("head", "body", (280, 408), 200)
    p.bone("hair_back", "head", (280, 300), 400)
    p.bone("eyes", "head", (280, 314))
    p.bone("mouth", "head", (280, 360))
    p.bone("blush", "head", (280, 346))
    p.bone("hair_front", "head", (280, 240), 250)
    p.bone("accessory", "head", accessory_at)
    p.slot("hair_back", "hair_back", {"hair_back": "hair_back.svg"}, "hair_back")
    p.slot("body", "body", {"body": "body.svg"}, "body")
    p.slot("arm_left", "arm_left", {"arm_left": "arm_left.svg"}, "arm_left")
    p.slot("arm_right", "arm_right", {"arm_right": "arm_right.svg"}, "arm_right")
    p.slot("head", "head", {"head": "head.svg"}, "head")
    p.slot("eyes", "eyes", {n: n + ".svg" for n in ("eyes_open", "eyes_closed", "eyes_happy")}, "eyes_open")
    p.slot("mouth", "mouth", {n: n + ".svg" for n in ("mouth_closed", "mouth_open", "mouth_smile")}, "mouth_smile")
    p.slot("blush", "blush", {"blush": "blush.svg"}, "blush", BLUSH)
    p.slot("hair_front", "hair_front", {"hair_front": "hair_front.svg"}, "hair_front")
    p.slot("accessory", "accessory", {"accessory": "accessory.svg"}, "accessory")
    return p


class Motion:
    """Writes a role animation from motion functions of time: body, head, arms, with the hair and
    accessory following through on springs driven by the head."""

    def __init__(self, anim, loop, style):
        self.a = anim
        self.loop = loop
        self.style = style  # per-streamer tuning: hair stiffness, bow bounce
        self.T = anim.duration

    def pose(self, body_rot, head_rot, body_y=lambda t: 0.0, body_x=lambda t: 0.0, breath=lambda t: 0.0,
             arms=lambda t: (0.0, 0.0), head_y=lambda t: 0.0, head_x=lambda t: 0.0, squash=lambda t: 0.0,
             root_y=lambda t: 0.0):
        a, T = self.a, self.T
        a.sampled("rotate", "body", body_rot)
        a.sampled("scale", "body", lambda t: (1 + 0.004 * breath(t) + 0.03 * squash(t), 1 + 0.011 * breath(t) - 0.04 * squash(t)))
        a.sampled("translate", "body", lambda t: (body_x(t), body_y(t)))
        a.sampled("rotate", "head", head_rot)
        a.sampled("translate", "head", lambda t: (head_x(t), head_y(t)))
        a.sampled("rotate", "arm_left", lambda t: arms(t)[0] - 0.7 * breath(t))
        a.sampled("rotate", "arm_right", lambda t: arms(t)[1] + 0.7 * breath(t))
        if any(root_y(t / 10 * T) for t in range(11)):
            a.sampled("translate", "root", lambda t: (0.0, root_y(t)))

        # The hair hangs from the head but keeps pointing down: it takes back most of the head's
        # tilt and the body's lean, lagging behind both, and swings when the puppet moves up or down.
        tilt = lambda t: head_rot(t) + body_rot(t)
        lag = spring(tilt, T, self.style["hair_k"], self.style["hair_d"], self.loop)
        lift = spring(lambda t: body_y(t) + root_y(t) + head_y(t), T, 90, 9, self.loop)
        height = lambda t: body_y(t) + root_y(t) + head_y(t)
        a.sampled("rotate", "hair_back", lambda t: -0.75 * tilt(t) + 0.5 * (tilt(t) - lag(t)) + 0.6 * self.sway(t, 1.3))
        a.sampled("scale", "hair_back", lambda t: (1 + 0.004 * (height(t) - lift(t)), 1 - 0.006 * (height(t) - lift(t))))
        front = spring(head_rot, T, 80, 8, self.loop)
        a.sampled("rotate", "hair_front", lambda t: 0.6 * (front(t) - head_rot(t)) + 0.35 * self.sway(t, 1.1))
        bow = spring(lambda t: head_rot(t) + 0.8 * height(t), T, 50, 5, self.loop)
        a.sampled("rotate", "accessory", lambda t: max(-2.5, min(2.5, self.style["bow"] * (bow(t) - head_rot(t) - 0.8 * height(t)))))

    def sway(self, t, lag):
        """A slow swing over the whole animation: lagging by `lag` radians in a loop; in a reaction,
        starting and ending at rest so it joins the idle pose."""
        if self.loop:
            return math.sin(6.283 * t / self.T - lag)
        return math.sin(6.283 * t / self.T) * math.sin(3.1416 * t / self.T)

    def blink(self, t0, slow=1.0):
        """Eyes squash shut, show closed for a moment, then open (stretching back)."""
        a = self.a
        c, o = t0 + 0.06 * slow, t0 + 0.15 * slow
        a.scale("eyes", [(t0, 1, 1), (c, 1, 0.35, "stepped"), (c + 0.01, 1, 1, "stepped"), (o, 1, 0.6), (o + 0.08 * slow, 1, 1)])
        a.attach("eyes", [(c, "eyes_closed"), (o, "eyes_open")])

    def open_eyes(self, t):
        """Opens eyes shown in another shape: open, briefly squashed, stretching back."""
        self.a.attach("eyes", [(t, "eyes_open")])
        self.a.scale("eyes", [(t - 0.01, 1, 1), (t, 1, 0.6), (t + 0.1, 1, 1)])

    def rest_keys(self):
        """Pins the switchable slots and the blush to rest at both ends, so reactions return cleanly."""
        a = self.a
        a.scale("eyes", [(0, 1, 1), (self.T, 1, 1)])
        a.attach("eyes", [(0, "eyes_open")])
        a.attach("mouth", [(0, "mouth_smile")])

    def mouth(self, shapes):
        self.a.attach("mouth", shapes)


def idle_01(p, style):
    a = p.animation("idle_01", 3.0)
    m = Motion(a, True, style)
    T = 3.0
    m.rest_keys()
    m.pose(body_rot=lambda t: 0.5 * math.sin(6.283 * t / T + 0.3),
           head_rot=lambda t: 1.3 * math.sin(6.283 * t / T - 0.5),
           breath=rise(T),
           head_y=lambda t: 0.8 * rise(T, -0.6)(t))
    m.blink(1.9)


def idle_02(p, style):
    a = p.animation("idle_02", 4.0)
    m = Motion(a, True, style)
    T = 4.0
    m.rest_keys()
    # A curious look to one side and back, with a little lean, two quick blinks while away.
    look = lambda t: bump(t, 0.3, 1.1, 2.9)
    m.pose(body_rot=lambda t: -1.4 * look(t) + 0.3 * math.sin(6.283 * t / T),
           head_rot=lambda t: 4.5 * look(t) + 0.8 * math.sin(6.283 * t / T * 2),
           body_x=lambda t: 3.0 * look(t),
           breath=rise(T / 2),
           head_x=lambda t: -2.0 * look(t))
    m.blink(1.25)
    m.blink(1.55)
    m.mouth([(0, "mouth_smile"), (0.9, "mouth_closed"), (2.6, "mouth_smile")])
    a.scale("blush", [(0, 1, 1), (1.2, 1.12, 1.08), (2.6, 1.12, 1.08), (3.2, 1, 1)])


def idle_03(p, style):
    a = p.animation("idle_03", 2.6)
    m = Motion(a, False, style)
    T = 2.6
    m.rest_keys()
    # A cheerful greeting: a bright head tilt with two little bounces, happy eyes and a hello.
    hello = lambda t: bump(t, 0.1, 0.5, 2.3)
    bounce = lambda t: 5 * (bump(t, 0.35, 0.55, 0.8) + bump(t, 0.8, 1.0, 1.25))
    m.pose(body_rot=lambda t: 1.2 * hello(t),
           head_rot=lambda t: 6.0 * hello(t) + 1.5 * bump(t, 0.9, 1.2, 1.6),
           body_y=bounce,
           breath=lambda t: bump(t, 0.0, 0.5, 1.4),
           arms=lambda t: (-3 * bounce(t) / 5, 3 * bounce(t) / 5))
    a.attach("eyes", [(0.3, "eyes_happy")])
    m.open_eyes(1.9)
    m.mouth([(0.3, "mouth_open"), (0.55, "mouth_smile"), (0.7, "mouth_open"), (1.05, "mouth_smile"), (1.2, "mouth_open"), (1.5, "mouth_smile")])
    a.alpha("blush", [(0, 0.7), (0.5, 1), (1.9, 1), (2.5, 0.7)])


def talk_01(p, style):
    a = p.animation("talk_01", 2.4)
    m = Motion(a, True, style)
    T = 2.4
    m.rest_keys()
    # Syllables about every 0.15 s in three phrases, the head nodding on the stressed ones.
    nod = lambda t: bump(t, 0.05, 0.2, 0.5) + 0.8 * bump(t, 0.75, 0.9, 1.2) + bump(t, 1.45, 1.6, 1.95)
    m.pose(body_rot=lambda t: 0.6 * math.sin(6.283 * t / T),
           head_rot=lambda t: 1.8 * math.sin(6.283 * t / T * 2 + 0.4) + 1.0 * nod(t),
           breath=rise(T),
           head_y=lambda t: -2.5 * nod(t))
    shapes = [(0, "mouth_smile")]
    syllables = [0.08, 0.24, 0.38, 0.52, 0.82, 0.96, 1.12, 1.5, 1.64, 1.78, 1.92]
    # Each syllable opens the mouth a little differently.
    sizes = [1.15, 0.85, 1.0, 1.25, 0.9, 1.1, 0.8, 1.2, 0.95, 1.05, 1.3]
    opening = [(0, 1, 1)]
    for s, size in zip(syllables, sizes):
        shapes.append((s, "mouth_open"))
        shapes.append((s + 0.09, "mouth_closed"))
        opening += [(s - 0.005, 1, 1, "stepped"), (s, 0.95 + 0.05 * size, size, "out"), (s + 0.085, 1, 1, "stepped")]
    opening.append((T, 1, 1))
    a.scale("mouth", opening)
    shapes.append((2.1, "mouth_smile"))
    m.mouth(shapes)
    m.blink(1.3)


def touch_head(p, style):
    a = p.animation("touch_head", 2.4)
    m = Motion(a, False, style)
    m.rest_keys()
    # A head pat: she leans into the hand, eyes shut happily, and the head dips with each pat.
    lean = lambda t: bump(t, 0.05, 0.35, 2.2)
    pats = lambda t: sum(bump(t, s, s + 0.1, s + 0.32) for s in (0.35, 0.75, 1.15))
    m.pose(body_rot=lambda t: 1.0 * lean(t),
           head_rot=lambda t: 5.0 * lean(t) - 1.2 * pats(t),
           head_y=lambda t: -3 * lean(t) - 5 * pats(t),
           breath=lambda t: bump(t, 0.2, 1.0, 2.0),
           squash=lambda t: 0.25 * pats(t))
    a.attach("eyes", [(0.15, "eyes_happy")])
    m.open_eyes(1.95)
    m.mouth([(0.2, "mouth_open"), (0.5, "mouth_smile"), (1.3, "mouth_open"), (1.6, "mouth_smile")])
    a.alpha("blush", [(0, 0.7), (0.4, 1), (1.9, 1), (2.3, 0.7)])
    a.scale("blush", [(0, 1, 1), (0.5, 1.15, 1.1), (1.9, 1.15, 1.1), (2.3, 1, 1)])
    a.scale("hair_front", [(0, 1, 1)] + [(s + d, 1 + 0.01 * k, 1 - 0.025 * k) for s in (0.35, 0.75, 1.15) for d, k in ((0.1, 1), (0.32, 0))] + [(2.4, 1, 1)])


def touch_shy(p, style):
    a = p.animation("touch_shy", 2.8)
    m = Motion(a, False, style)
    m.rest_keys()
    # Shy: she turns away, cheeks flush, arms draw in, a flustered little shake of the head.
    away = lambda t: bump(t, 0.05, 0.45, 2.6)
    shake = lambda t: math.sin(6.283 * t * 4.5) * bump(t, 0.5, 0.8, 1.5)
    m.pose(body_rot=lambda t: -2.2 * away(t),
           head_rot=lambda t: -6.5 * away(t) + 1.6 * shake(t),
           body_x=lambda t: 2.5 * away(t),
           head_x=lambda t: 3.0 * away(t),
           head_y=lambda t: -4.0 * away(t),
           breath=lambda t: bump(t, 0.0, 0.6, 1.6),
           arms=lambda t: (5.0 * away(t), -5.0 * away(t)))
    a.attach("eyes", [(0.12, "eyes_closed"), (0.9, "eyes_happy")])
    m.open_eyes(2.3)
    m.mouth([(0.12, "mouth_closed"), (2.4, "mouth_smile")])
    a.alpha("blush", [(0, 0.7), (0.3, 1), (2.3, 1), (2.75, 0.7)])
    a.scale("blush", [(0, 1, 1), (0.35, 1.3, 1.2), (2.3, 1.3, 1.2), (2.75, 1, 1)])


def touch_happy(p, style):
    a = p.animation("touch_happy", 1.9)
    m = Motion(a, False, style)
    m.rest_keys()
    # A happy hop: crouch, spring up with arms out, land with a squash, settle.
    def hop(t):
        if t < 0.15:
            return -5 * math.sin(t / 0.15 * math.pi / 2)
        if t < 0.42:
            x = (t - 0.15) / 0.27
            return -5 + 11 * (1 - (1 - x) ** 2)
        if t < 0.68:
            x = (t - 0.42) / 0.26
            return 6 - 6 * x * x
        return -4 * bump(t, 0.68, 0.76, 0.95)

    # The waist-up figure is cut at the bottom, so the hop is mostly a stretch about the waist and
    # the whole figure leaves the ground by only a few units.
    crouch = lambda t: bump(t, 0.0, 0.15, 0.3) - 1.3 * bump(t, 0.22, 0.36, 0.55) + bump(t, 0.62, 0.72, 0.92)
    m.pose(body_rot=lambda t: 1.5 * math.sin(6.283 * t / 0.9) * bump(t, 0.2, 0.5, 1.2),
           head_rot=lambda t: 4.0 * bump(t, 0.25, 0.5, 1.5),
           root_y=hop,
           squash=crouch,
           breath=lambda t: bump(t, 0.0, 0.4, 1.2),
           arms=lambda t: (-8 * bump(t, 0.2, 0.45, 0.9), 8 * bump(t, 0.2, 0.45, 0.9)))
    a.attach("eyes", [(0.1, "eyes_happy")])
    m.open_eyes(1.5)
    m.mouth([(0.1, "mouth_open"), (1.2, "mouth_smile")])
    a.alpha("blush", [(0, 0.7), (0.3, 1), (1.4, 1), (1.85, 0.7)])


STYLES = {
    # 1001: heavy, long straight hair that moves slowly; a headset that does not bounce.
    "1001": {"hair_k": 35.0, "hair_d": 6.0, "bow": 0.0, "accessory": (280, 300)},
    # 1002: light twin tails on quick springs; bows that bob.
    "1002": {"hair_k": 70.0, "hair_d": 6.5, "bow": 0.3, "accessory": (280, 196)},
}


def build(role, path):
    style = STYLES[role]
    p = skeleton(role, style["accessory"])
    for make in (idle_01, idle_02, idle_03, talk_01, touch_head, touch_shy, touch_happy):
        make(p, style)
    p.write(path)
