"""Gift animations (flower, heart, rocket: played once) and the auto-send badge (two loops)."""
import math
import os

from puppetkit import Puppet, bump, smooth

BACK_OUT = [0.34, 1.56, 0.64, 1]  # overshoots a little, then settles
SOFT_OUT = [0.2, 0.8, 0.3, 1]


def fade_all(a, slots, start, end):
    for s in slots:
        a.alpha(s, [(start, 1), (end, 0, "in")])


def hua(path):
    p = Puppet(500, 500, "Puppets/gift/hua/")
    p.bone("root")
    p.bone("glow", "root", (250, 200))
    p.bone("sparkles", "root", (250, 250))
    p.bone("stem", "root", (250, 470), 270)
    p.bone("leaves", "root", (250, 400))
    p.bone("bloom", "root", (250, 200))
    petals = []
    for i in range(6):
        p.bone(f"petal{i}", "root", (250, 200))
        petals.append(f"petal{i}")
    p.slot("glow", "glow", {"glow": "glow.svg"}, "glow", "#FFFFFF00")
    p.slot("sparkles", "sparkles", {"sparkles": "sparkles.svg"}, "sparkles", "#FFFFFF00")
    p.slot("stem", "stem", {"stem": "stem.svg"}, "stem")
    p.slot("leaves", "leaves", {"leaves": "leaves.svg"}, "leaves")
    p.slot("bloom", "bloom", {"bloom": "bloom.svg"}, "bloom")
    p.slot("bloom_center", "bloom", {"bloom_center": "bloom_center.svg"}, "bloom_center")
    for b in petals:
        p.slot(b, b, {"petal": "petal.svg"}, "petal", "#FFFFFF00", pivot=(250, 250))

    a = p.animation("animation", 2.0)
    # The stem grows from its base; the leaves and the blossom ride up on its tip.
    grow = lambda t: smooth(t, 0.0, 0.45)
    a.sampled("scale", "stem", lambda t: (0.6 + 0.4 * grow(t), grow(t)), 0, 0.5, 24)
    a.sampled("translate", "leaves", lambda t: (0, -70 * (1 - grow(t))), 0, 0.5, 24)
    a.scale("leaves", [(0, 0, 0), (0.28, 0, 0, BACK_OUT), (0.62, 1, 1)])
    a.rotate("leaves", [(0.28, -25, SOFT_OUT), (0.62, 0), (1.2, 3, "inOut"), (1.7, 0)])
    a.translate("bloom", [(0, 0, -270), (0.45, 0, 0)])
    a.scale("bloom", [(0, 0, 0), (0.48, 0, 0, "out"), (0.78, 1.15, 1.15, "inOut"), (0.95, 1, 1), (1.3, 1.04, 1.04, "inOut"), (1.6, 1, 1)])
    a.rotate("bloom", [(0.48, -90, SOFT_OUT), (0.9, 0), (1.3, 4, "inOut"), (1.7, -2)])
    a.alpha("glow", [(0.55, 0), (0.85, 0.95, "inOut"), (1.25, 0.6, "inOut"), (1.55, 0.9, "inOut"), (2.0, 0, "in")])
    a.scale("glow", [(0.55, 0.6, 0.6, "out"), (0.9, 1.1, 1.1), (2.0, 1.25, 1.25)])
    a.alpha("sparkles", [(0.75, 0), (0.95, 1), (1.15, 0.45), (1.35, 1), (1.55, 0.5), (1.9, 0)])
    a.rotate("sparkles", [(0.75, -10), (2.0, 12)])
    a.scale("sparkles", [(0.75, 0.8, 0.8, "out"), (1.2, 1.05, 1.05), (2.0, 1.12, 1.12)])
    # Loose petals burst from the blossom and drift down, turning and swaying.
    for i, b in enumerate(petals):
        start = 0.8 + 0.05 * i
        angle = math.radians(-160 + 64 * i + (13 if i % 2 else -9))
        reach = 150 + 35 * (i % 3)
        def pos(t, start=start, angle=angle, reach=reach, i=i):
            u = max(0.0, t - start)
            out = 1 - math.exp(-4 * u)
            x = math.cos(angle) * reach * out + 10 * math.sin(5 * u + i)
            y = math.sin(angle) * reach * 0.7 * out - 110 * u * u
            return (x, y)
        a.sampled("translate", b, pos, start, 2.0, 15)
        spin = (1 if i % 2 else -1) * (200 + 40 * i)
        a.rotate(b, [(start, 30 * i), (2.0, 30 * i + spin)])
        a.scale(b, [(start, 0.8, 0.8, "out"), (start + 0.25, 1.7, 1.7), (2.0, 1.3, 1.3)])
        a.alpha(b, [(start, 0), (start + 0.08, 1), (1.7, 1), (2.0, 0, "in")])
    # A quick fade at the end, so the parts are not seen through each other for long.
    fade_all(a, ["stem", "leaves", "bloom", "bloom_center"], 1.8, 2.0)
    a.scale("root", [(1.6, 1, 1, "out"), (2.0, 1.12, 1.12)])
    p.write(path)


def aixin(path):
    p = Puppet(500, 500, "Puppets/gift/aixin/")
    p.bone("root")
    p.bone("glow", "root", (250, 260))
    p.bone("ring", "root", (250, 260))
    p.bone("heart", "root", (250, 270))
    p.bone("sparkles", "root", (250, 250))
    p.slot("glow", "glow", {"glow": "glow.svg"}, "glow", "#FFFFFF00")
    p.slot("ring", "ring", {"ring": "ring.svg"}, "ring", "#FFFFFF00")
    smalls = []
    for i in range(7):
        p.bone(f"small{i}", "root", (250, 230))
        p.slot(f"small{i}", f"small{i}", {"small_heart": "small_heart.svg"}, "small_heart", "#FFFFFF00", pivot=(250, 250))
        smalls.append(f"small{i}")
    # The small hearts start behind the big one and rise out from behind it.
    p.slot("heart", "heart", {"heart": "heart.svg"}, "heart", "#FFFFFF00")
    p.slot("sparkles", "sparkles", {"sparkles": "sparkles.svg"}, "sparkles", "#FFFFFF00")

    a = p.animation("animation", 1.8)
    # The heart drops in, beats twice (a shock ring on each beat), and small hearts float away.
    a.translate("heart", [(0, 0, 170, BACK_OUT), (0.32, 0, 0)])
    a.alpha("heart", [(0, 0), (0.12, 1), (1.45, 1), (1.8, 0, "in")])
    a.scale("heart", [(0, 0.45, 0.45, BACK_OUT), (0.32, 1, 1), (0.45, 1, 1, "out"), (0.55, 1.16, 1.13, "in"),
                      (0.68, 0.98, 1.0, "out"), (0.8, 1.18, 1.15, "in"), (0.95, 1, 1), (1.45, 1, 1, "out"), (1.8, 1.3, 1.3)])
    a.rotate("heart", [(0, -12, SOFT_OUT), (0.32, 0), (1.1, 0, "inOut"), (1.3, 3, "inOut"), (1.5, 0)])
    a.alpha("ring", [(0.5, 0), (0.53, 1, "out"), (0.77, 0.25, "stepped"), (0.78, 0.85, "out"), (1.2, 0)])
    a.scale("ring", [(0.5, 0.6, 0.6, "out"), (0.77, 1.2, 1.2, "stepped"), (0.78, 0.65, 0.65, "out"), (1.2, 1.5, 1.5)])
    a.alpha("glow", [(0.2, 0), (0.55, 1, "inOut"), (0.7, 0.6, "inOut"), (0.82, 1, "inOut"), (1.2, 0.7, "inOut"), (1.8, 0, "in")])
    a.scale("glow", [(0.2, 0.7, 0.7), (0.55, 1.1, 1.1, "inOut"), (0.7, 0.95, 0.95, "inOut"), (0.82, 1.15, 1.15, "inOut"), (1.8, 1.2, 1.2)])
    a.alpha("sparkles", [(0.5, 0), (0.65, 1), (0.85, 0.4), (1.05, 1), (1.3, 0.5), (1.7, 0)])
    a.scale("sparkles", [(0.5, 0.85, 0.85, "out"), (1.0, 1.1, 1.1), (1.8, 1.2, 1.2)])
    for i, b in enumerate(smalls):
        start = 0.55 + 0.07 * i
        x0 = -120 + 40 * i + (12 if i % 2 else -8)
        rise_by = 210 + 30 * (i % 3)
        def pos(t, start=start, x0=x0, rise_by=rise_by, i=i):
            u = max(0.0, t - start)
            k = 1 - math.exp(-2.2 * u)
            return (x0 * (0.35 + 0.75 * k) + 14 * math.sin(6 * u + i), rise_by * k + 40 * u)
        a.sampled("translate", b, pos, start, 1.8, 15)
        size = 0.8 + 0.15 * (i % 3)
        a.scale(b, [(start, 0.3, 0.3, BACK_OUT), (start + 0.25, size, size), (1.8, size * 0.9, size * 0.9)])
        a.rotate(b, [(start, -10 if i % 2 else 10, "inOut"), (start + 0.5, 10 if i % 2 else -10, "inOut"), (1.8, 0)])
        a.alpha(b, [(start, 0), (start + 0.1, 1), (min(1.8, start + 0.75), 1), (1.8, 0, "in")])
    p.write(path)


def huojian(path):
    p = Puppet(500, 500, "Puppets/gift/huojian/")
    p.bone("root")
    p.bone("stars", "root", (250, 250))
    p.bone("smoke", "root", (250, 460))
    p.bone("rocket", "root", (250, 320), 200)
    p.bone("trail", "rocket", (250, 420))
    p.bone("flame", "rocket", (250, 336))
    p.slot("stars", "stars", {"stars": "stars.svg"}, "stars", "#FFFFFF00")
    p.slot("trail", "trail", {"trail": "trail.svg"}, "trail", "#FFFFFF00")
    p.slot("smoke", "smoke", {"smoke": "smoke.svg"}, "smoke", "#FFFFFF00")
    p.slot("flame", "flame", {"flame": "flame.svg"}, "flame")
    p.slot("rocket", "rocket", {"rocket": "rocket.svg"}, "rocket")

    a = p.animation("animation", 2.2)
    # It rumbles on a cloud of smoke with a flickering flame, then shoots up and away to the upper
    # right through the twinkling stars, the flame long and the speed lines streaming.
    shake = [(0, 0, 0)]
    rot = [(0, 0)]
    t, k = 0.05, 0
    while t < 0.7:
        amp = 1.5 + 2.5 * smooth(t, 0, 0.6)
        shake.append((t, (1 if k % 2 else -1) * amp * 0.8, (k % 3 - 1) * 1.5))
        rot.append((t, (1 if k % 2 else -1) * amp))
        t += 0.05
        k += 1
    shake.append((0.72, 0, 0, "in"))
    shake.append((1.9, 260, 1050))
    rot.append((0.72, 0, "inOut"))
    rot.append((1.3, -14))
    a.translate("rocket", shake)
    a.rotate("rocket", rot)
    a.scale("rocket", [(0, 0.7, 0.7, BACK_OUT), (0.2, 1, 1), (0.72, 1, 1, "in"), (0.9, 0.94, 1.1, "out"), (1.1, 1, 1)])
    flicker = []
    t, k = 0.0, 0
    while t < 2.0:
        base = 1.0 if t < 0.7 else 1.7
        flicker.append((t, 1 + (0.06 if k % 2 else -0.06), base + (0.25 if k % 2 else -0.2)))
        t += 0.06
        k += 1
    a.scale("flame", flicker)
    # Gone even where the panel sits high enough for the rocket to end on screen.
    fade_all(a, ["rocket", "flame"], 1.75, 2.0)
    a.alpha("trail", [(0.7, 0), (0.85, 1), (1.7, 1), (1.95, 0)])
    a.scale("trail", [(0.7, 1, 0.4, "out"), (1.0, 1, 1.5), (1.9, 1, 1.8)])
    a.alpha("smoke", [(0, 0), (0.12, 1), (0.75, 1), (1.4, 0, "out")])
    a.scale("smoke", [(0, 0.5, 0.4, "out"), (0.3, 1, 1), (0.7, 1.05, 1.05, "out"), (1.4, 1.5, 1.3)])
    a.translate("smoke", [(0.7, 0, 0, "out"), (1.4, 0, 18)])
    a.alpha("stars", [(0, 0), (0.25, 1), (0.6, 0.55, "inOut"), (0.95, 1, "inOut"), (1.3, 0.6, "inOut"), (1.7, 1, "inOut"), (2.2, 0, "in")])
    a.scale("stars", [(0, 0.9, 0.9, "out"), (2.2, 1.12, 1.12)])
    a.translate("stars", [(0.7, 0, 0, "in"), (2.2, 0, -40)])
    p.write(path)


def autosend(path):
    p = Puppet(200, 200, "Puppets/autosend/")
    p.bone("root")
    p.bone("glow", "root", (100, 100))
    p.bone("ring", "root", (100, 100))
    p.bone("badge", "root", (100, 100))
    p.bone("heart0", "root", (100, 98))
    p.bone("heart1", "root", (100, 98))
    p.slot("glow", "glow", {"glow": "glow.svg"})
    p.slot("ring", "ring", {"ring": "ring.svg"})
    p.slot("badge", "badge", {"badge_idle": "badge_idle.svg", "badge_active": "badge_active.svg"}, "badge_idle")
    p.slot("heart0", "heart0", {"heart": "heart.svg"})
    p.slot("heart1", "heart1", {"heart": "heart.svg"})

    idle = p.animation("animation_01", 2.0)
    idle.attach("badge", [(0, "badge_idle")])
    idle.translate("badge", [(0, 0, 0, "inOut"), (1.0, 0, 4, "inOut"), (2.0, 0, 0)])
    idle.scale("badge", [(0, 1, 1, "inOut"), (1.0, 1.02, 1.02, "inOut"), (2.0, 1, 1)])

    run = p.animation("animation_02", 2.4)
    run.attach("badge", [(0, "badge_active")])
    run.attach("glow", [(0, "glow")])
    run.attach("ring", [(0, "ring")])
    run.rotate("ring", [(0, 0), (2.4, -360)])
    pulse = [(0, 0.55)]
    scale = [(0, 0.95, 0.95, "inOut")]
    for i in range(3):
        t = 0.8 * i
        pulse += [(t + 0.4, 1, "inOut"), (t + 0.8, 0.55, "inOut")]
        scale += [(t + 0.4, 1.1, 1.1, "inOut"), (t + 0.8, 0.95, 0.95, "inOut")]
    pulse[0] = (0, 0.55, "inOut")
    run.alpha("glow", pulse)
    run.scale("glow", scale)
    # The finger taps twice a loop; a heart floats up from each tap.
    taps = [(0, 1, 1)]
    for t0 in (0.0, 1.2):
        taps += [(t0 + 0.08, 0.9, 0.9, "out"), (t0 + 0.3, 1.03, 1.03, "inOut"), (t0 + 0.45, 1, 1)]
    taps.append((2.4, 1, 1))
    run.scale("badge", taps)
    for i, t0 in enumerate((0.05, 1.25)):
        h = f"heart{i}"
        side = 1 if i == 0 else -1
        run.attach(h, [(0, None), (t0, "heart")])
        run.sampled("translate", h, lambda t, t0=t0, side=side: (side * (14 * math.sin(4 * (t - t0)) + 6), 10 + 85 * smooth(t, t0, t0 + 1.1)), t0, t0 + 1.1, 15)
        run.scale(h, [(t0, 0.4, 0.4, "out"), (t0 + 0.3, 1, 1), (t0 + 1.1, 0.8, 0.8)])
        run.alpha(h, [(t0, 0), (t0 + 0.12, 1), (t0 + 0.7, 1), (t0 + 1.1, 0, "in")])
    p.write(path)


def build_all(out):
    for name, make in (("hua", hua), ("aixin", aixin), ("huojian", huojian)):
        make(os.path.join(out, "gift", name, f"{name}_SkeletonData.json"))
    autosend(os.path.join(out, "autosend", "autosend_SkeletonData.json"))
