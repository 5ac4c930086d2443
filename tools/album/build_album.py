"""Writes the album's art and puppets (run from the repository root: python3 tools/album/build_album.py).

Per photo i (0..5, puppet folder W_00{i+1}_1): the scene parts (background, light, particle) under
art/Backgrounds/NewHall/Album/scenes/W_00n_1/, the puppet JSON under puppets/album/W_00n_1/, the still photo
art/Backgrounds/NewHall/Album/photos/i.svg (the puppet's resting scene flattened) and the title plate
img_title_i.svg. The heroines are the story figures' own parts (art/Backgrounds/Story/role/parts/<who>/),
so the photos show the same faces as the story; run this again after those parts change.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "puppets"))
from puppetkit import Puppet, smooth, wave, rise  # noqa: E402
from svg import Defs, ROOT, document, group, nested, path, rect, circle, ellipse, write, read  # noqa: E402
import scenes  # noqa: E402
import ui  # noqa: E402

W, H = scenes.W, scenes.H
S = 1.3                      # figure scale in the scene
NECK = (280, 408)
FIGURE_PARTS = ["hair_back", "body", "arm_left", "arm_right", "head", "eyes_open", "eyes_closed", "eyes_happy",
                "mouth_neutral", "mouth_smile", "mouth_grin", "blush_1", "hair_front", "brows_soft", "accessory"]
PARTICLES = 9
FIGURES = "Story/role/parts"
SCENE_ART = "NewHall/Album/scenes"
IDLE = 4.0


def particle_track(i, k):
    """Where particle k of photo i is in the idle loop: (x, y, rotation, alpha) in scene units at u in 0..1."""
    base_x = 60 + (k * 631 + i * 97) % 640
    phase = (k * 0.37 + i * 0.13) % 1.0
    spin = 1 if k % 2 else -1

    def at(t):
        u = (t / IDLE + phase) % 1.0
        y = -40 + u * (H + 80)
        x = base_x + 34 * math.sin(math.tau * (u * 2 + k * 0.3))
        return x, y, spin * 300 * u, math.sin(math.pi * u) ** 0.7, u
    return base_x, at


class Scene:
    def __init__(self, i):
        self.i = i
        self.who, _, _, _, (self.eyes_end, self.mouth_end), self.shift = scenes.SCENES[i]
        self.fx = 375 - NECK[0] * S + self.shift   # figure frame's top-left in the scene
        self.fy = H - 800 * S

    def at(self, px, py):
        return self.fx + px * S, self.fy + py * S

    def folder(self):
        return f"W_00{self.i + 1}_1"

    def puppet(self):
        p = Puppet(W, H, "Backgrounds/")
        folder, who = self.folder(), self.who
        p.bone("root")
        p.bone("scene", "root", at=(375, 625))
        p.bone("light", "root", at=(375, 625))
        p.bone("figure", "root", at=self.at(280, 800))
        p.bone("body", "figure", at=self.at(*NECK))
        p.bone("arm_left", "body", at=self.at(196, 474))
        p.bone("arm_right", "body", at=self.at(364, 474))
        p.bone("head", "body", at=self.at(*NECK))
        p.bone("hair", "head", at=self.at(280, 260))
        p.slot("bg", "scene", {"bg": f"{SCENE_ART}/{folder}/bg.svg"}, "bg", pivot=(375, 625))
        p.slot("light", "light", {"light": f"{SCENE_ART}/{folder}/light.svg"}, "light", pivot=(375, 625))
        part = lambda name: f"{FIGURES}/{who}/{name}.svg"
        figure_slots = [
            ("hair_back", "hair", {"hair_back": part("hair_back")}, "hair_back", (280, 260)),
            ("body", "body", {"body": part("body")}, "body", NECK),
            ("arm_left", "arm_left", {"arm_left": part("arm_left")}, "arm_left", (196, 474)),
            ("arm_right", "arm_right", {"arm_right": part("arm_right")}, "arm_right", (364, 474)),
            ("head", "head", {"head": part("head")}, "head", NECK),
            ("eyes", "head", {k: part("eyes_" + k) for k in ("open", "closed", "happy")}, "open", NECK),
            ("mouth", "head", {k: part("mouth_" + k) for k in ("neutral", "smile", "grin")}, "neutral", NECK),
            ("blush", "head", {"blush": part("blush_1")}, "blush", NECK),
            ("hair_front", "head", {"hair_front": part("hair_front")}, "hair_front", NECK),
            ("brows", "head", {"brows": part("brows_soft")}, "brows", NECK),
            ("accessory", "head", {"accessory": part("accessory")}, "accessory", NECK),
        ]
        for name, bone, parts, shown, pivot in figure_slots:
            p.slot(name, bone, parts, shown, pivot=pivot)
            for a in p.skin[name].values():
                a["scaleX"] = S
                a["scaleY"] = S
        tracks = []
        for k in range(PARTICLES):
            base_x, at = particle_track(self.i, k)
            p.bone(f"fx{k}", "root", at=(base_x, -40))
            p.slot(f"fx{k}", f"fx{k}", {"fx": f"{SCENE_ART}/{folder}/fx.svg"}, "fx", pivot=(30, 30))
            size = 0.7 + (k % 3) * 0.25
            for a in p.skin[f"fx{k}"].values():
                a["scaleX"] = size
                a["scaleY"] = size
            tracks.append((base_x, at))
        self.entrance(p)
        self.settle(p, tracks)
        self.idle(p, tracks)
        return p

    def entrance(self, p):
        """"001": she turns toward the camera while the light comes up and the scene settles."""
        a = p.animation("001", 1.6)
        a.scale("figure", [(0, 0.8, 1, [0.2, 0.7, 0.3, 1]), (1.2, 1, 1)])
        a.translate("figure", [(0, 60, -10, [0.2, 0.7, 0.3, 1]), (1.2, 0, 0)])
        a.rotate("head", [(0, -9, "inOut"), (1.0, 3, "inOut"), (1.6, 0)])
        a.rotate("body", [(0, -2, "inOut"), (1.2, 0)])
        a.sampled("rotate", "hair", lambda t: 6 * math.exp(-3 * t) * math.sin(7 * t), 0, 1.6)
        a.scale("scene", [(0, 1.08, 1.08, "out"), (1.6, 1, 1)])
        a.alpha("light", [(0, 0, "in"), (0.4, 0.1), (1.6, 1)])
        a.attach("eyes", [(0, "closed"), (0.8, "open")])
        a.attach("mouth", [(0, "neutral")])
        a.alpha("blush", [(0, 0)])
        for k in range(PARTICLES):
            a.alpha(f"fx{k}", [(0, 0)])
        return a

    def settle(self, p, tracks):
        """"01": petals or lights drift in and she smiles."""
        dur = 1.4
        a = p.animation("01", dur)
        a.alpha("light", [(0, 1)])
        a.attach("eyes", [(0, "open"), (0.5, self.eyes_end)])
        a.attach("mouth", [(0, "neutral"), (0.4, self.mouth_end)])
        a.alpha("blush", [(0, 0, "out"), (0.9, 1)])
        a.rotate("head", [(0, 0, "inOut"), (0.7, 3.5, "inOut"), (1.4, 1.5)])
        a.sampled("rotate", "hair", lambda t: -2.5 * math.sin(math.pi * t / dur), 0, dur)
        for k, (base_x, at) in enumerate(tracks):
            x1, y1, r1, al1, _ = at(0)
            # from higher up and further out toward where the idle loop picks them up
            a.sampled("translate", f"fx{k}", lambda t, x1=x1, y1=y1, bx=base_x: (
                (x1 - bx) + (1 - smooth(t, 0, dur)) * (60 if k % 2 else -60), -(y1 + 40) + (1 - smooth(t, 0, dur)) * 260), 0, dur)
            a.sampled("rotate", f"fx{k}", lambda t, r1=r1: r1 - (1 - smooth(t, 0, dur)) * 90, 0, dur)
            a.sampled("alpha", f"fx{k}", lambda t, al1=al1: al1 * smooth(t, 0.1, dur), 0, dur)
        return a

    def idle(self, p, tracks):
        """"idle": breathing, a little sway of head and hair, the particles drifting down, a blink."""
        a = p.animation("idle", IDLE)
        a.sampled("scale", "body", lambda t: (1, 1 + 0.012 * rise(IDLE / 2)(t)))
        a.sampled("rotate", "head", lambda t: 1.5 + 1.2 * wave(IDLE)(t))
        a.sampled("rotate", "hair", lambda t: 1.4 * wave(IDLE, -0.8)(t))
        a.sampled("rotate", "arm_left", lambda t: 0.8 * wave(IDLE / 2)(t))
        a.sampled("rotate", "arm_right", lambda t: -0.8 * wave(IDLE / 2)(t))
        a.sampled("alpha", "light", lambda t: 0.9 + 0.1 * rise(IDLE)(t))
        a.attach("eyes", [(0, self.eyes_end), (2.3, "closed"), (2.42, self.eyes_end)])
        a.attach("mouth", [(0, self.mouth_end)])
        a.alpha("blush", [(0, 1)])
        for k, (base_x, at) in enumerate(tracks):
            a.sampled("translate", f"fx{k}", lambda t, at=at, bx=base_x: (at(t)[0] - bx, -(at(t)[1] + 40)), rate=24)
            a.sampled("rotate", f"fx{k}", lambda t, at=at: at(t)[2], rate=24)
            a.sampled("alpha", f"fx{k}", lambda t, at=at: at(t)[3], rate=24)
        return a

    def still(self, parts):
        """The scene at rest, flattened: the grid cell, the viewer's card and the shared picture."""
        who = self.who
        fig = lambda name, extra="": nested(parts[who][name], f"translate({self.fx:.1f} {self.fy:.1f}) scale({S}) {extra}")
        head_tilt = f"rotate(1.5 {NECK[0]} {NECK[1]})"
        body = [nested(read(f"art/Backgrounds/NewHall/Album/scenes/{self.folder()}/bg.svg"), None),
                nested(read(f"art/Backgrounds/NewHall/Album/scenes/{self.folder()}/light.svg"), None),
                fig("hair_back", head_tilt), fig("body"), fig("arm_left"), fig("arm_right")]
        head = "".join(nested(parts[who][n], head_tilt) for n in
                       ("head", "eyes_" + self.eyes_end, "mouth_" + self.mouth_end, "blush_1", "hair_front", "brows_soft", "accessory"))
        body.append(group(head, f"translate({self.fx:.1f} {self.fy:.1f}) scale({S})"))
        fx = read(f"art/Backgrounds/NewHall/Album/scenes/{self.folder()}/fx.svg")
        for k in range(PARTICLES):
            _, at = particle_track(self.i, k)
            x, y, rot, alpha, _ = at(0)
            size = 0.7 + (k % 3) * 0.25
            body.append(group(nested(fx, None), f"translate({x:.1f} {y:.1f}) rotate({rot:.1f}) scale({size}) translate(-30 -30)", round(alpha, 3)))
        return document(W, H, "".join(body))


def main():
    parts = {who: {n: read(f"art/Backgrounds/{FIGURES}/{who}/{n}.svg") for n in FIGURE_PARTS} for who in ("linxiaoyu", "suqing", "xiamo")}
    for i in range(len(scenes.SCENES)):
        s = Scene(i)
        folder = s.folder()
        write(f"art/Backgrounds/NewHall/Album/scenes/{folder}/bg.svg", scenes.background_svg(i))
        write(f"art/Backgrounds/NewHall/Album/scenes/{folder}/light.svg", scenes.light_svg(i))
        write(f"art/Backgrounds/NewHall/Album/scenes/{folder}/fx.svg", scenes.particle_svg(i))
        s.puppet().write(os.path.join(ROOT, "puppets", "album", folder, folder + "_SkeletonData.json"))
        write(f"art/Backgrounds/NewHall/Album/photos/{i}.svg", s.still(parts))
        write(f"art/Backgrounds/NewHall/Album/photos/img_title_{i}.svg", ui.title_plate(i, s.who))
    ui.write_all()


if __name__ == "__main__":
    main()
