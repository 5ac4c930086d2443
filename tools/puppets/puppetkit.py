"""Small helpers for writing puppet JSON: bones at art pivots, slots, and animations built from
keys, sampled motion functions and a spring for follow-through (hair, ribbons)."""
import json
import math
import os

TAU = 2 * math.pi


def r(v):
    """Rounds for compact, stable JSON."""
    v = round(float(v), 3)
    return 0.0 if v == 0 else v


class Puppet:
    def __init__(self, width, height, images):
        self.w, self.h = width, height
        self.images = images
        self.bones = []
        self.world = {}
        self.slots = []
        self.skin = {}
        self.animations = {}

    def to_design(self, fx, fy):
        """Frame point (top-left origin, y down) to puppet space (centre origin, y up)."""
        return fx - self.w / 2, self.h / 2 - fy

    def bone(self, name, parent=None, at=None, length=0):
        """A bone whose origin sits at frame point `at` (setup pose has no rotation or scale)."""
        wx, wy = self.to_design(*at) if at else (0.0, 0.0)
        px, py = self.world[parent] if parent else (0.0, 0.0)
        b = {"name": name}
        if parent:
            b["parent"] = parent
        if wx - px:
            b["x"] = r(wx - px)
        if wy - py:
            b["y"] = r(wy - py)
        if length:
            b["length"] = length
        self.bones.append(b)
        self.world[name] = (wx, wy)

    def slot(self, name, bone, parts, shown=None, color=None, pivot=None):
        """A slot on a bone; each part is an art file placed so its frame lines up with the puppet's,
        or, with `pivot` (a frame point of the picture), with that point on the bone's origin."""
        s = {"name": name, "bone": bone}
        if shown is not None:
            s["attachment"] = shown
        if color:
            s["color"] = color
        self.slots.append(s)
        bx, by = self.world[bone]
        pivot = list(pivot) if pivot else [r(bx + self.w / 2), r(self.h / 2 - by)]
        self.skin[name] = {}
        for attachment, part in parts.items():
            self.skin[name][attachment] = {"part": part, "pivot": pivot}

    def animation(self, name, duration):
        a = Animation(duration)
        self.animations[name] = a
        return a

    def write(self, path):
        data = {
            "size": [self.w, self.h],
            "images": self.images,
            "bones": self.bones,
            "slots": self.slots,
            "skins": {"default": self.skin},
            "animations": {n: a.to_json() for n, a in self.animations.items()},
        }
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as f:
            f.write(dumps(data) + "\n")


class Animation:
    def __init__(self, duration):
        self.duration = duration
        self.bones = {}
        self.slots = {}

    def _bone(self, bone, kind):
        return self.bones.setdefault(bone, {}).setdefault(kind, {})

    def _slot(self, slot, kind):
        return self.slots.setdefault(slot, {}).setdefault(kind, {})

    # Keys are (time, value..., curve?) tuples; later keys at the same time replace earlier ones.
    def rotate(self, bone, keys):
        t = self._bone(bone, "rotate")
        for k in keys:
            t[r(k[0])] = {"time": r(k[0]), "value": r(k[1]), **curve(k, 2)}
        return self

    def translate(self, bone, keys):
        t = self._bone(bone, "translate")
        for k in keys:
            t[r(k[0])] = {"time": r(k[0]), "x": r(k[1]), "y": r(k[2]), **curve(k, 3)}
        return self

    def scale(self, bone, keys):
        t = self._bone(bone, "scale")
        for k in keys:
            t[r(k[0])] = {"time": r(k[0]), "x": r(k[1]), "y": r(k[2]), **curve(k, 3)}
        return self

    def alpha(self, slot, keys):
        t = self._slot(slot, "alpha")
        for k in keys:
            t[r(k[0])] = {"time": r(k[0]), "value": r(min(1, max(0, k[1]))), **curve(k, 2)}
        return self

    def attach(self, slot, keys):
        t = self._slot(slot, "attachment")
        for k in keys:
            t[r(k[0])] = {"time": r(k[0]), "name": k[1]}
        return self

    def sampled(self, kind, bone, fn, start=0.0, end=None, rate=12):
        """Keys of fn(t) every 1/rate s from start to end (the duration by default), linear between."""
        end = self.duration if end is None else end
        n = max(1, round((end - start) * rate))
        keys = []
        for i in range(n + 1):
            t = start + (end - start) * i / n
            v = fn(t)
            keys.append((t, *(v if isinstance(v, tuple) else (v,))))
        return {"rotate": self.rotate, "translate": self.translate, "scale": self.scale, "alpha": self.alpha}[kind](bone, keys)

    def to_json(self):
        out = {"duration": r(self.duration)}
        if self.bones:
            out["bones"] = {b: {k: [t[x] for x in sorted(t)] for k, t in kinds.items()} for b, kinds in self.bones.items()}
        if self.slots:
            out["slots"] = {s: {k: [t[x] for x in sorted(t)] for k, t in kinds.items()} for s, kinds in self.slots.items()}
        return out


def dumps(value, indent=0):
    """JSON with one line per key, bone or slot: readable diffs without a line per number."""
    pad = "  " * indent
    flat = lambda v: not isinstance(v, (dict, list)) or (
        all(not isinstance(x, (dict, list)) for x in (v.values() if isinstance(v, dict) else v)) or
        (isinstance(v, dict) and all(not isinstance(x, dict) for x in v.values()) and len(json.dumps(v)) < 110))
    if flat(value):
        return json.dumps(value, ensure_ascii=False, separators=(", ", ": "))
    inner = "  " * (indent + 1)
    if isinstance(value, dict):
        items = [inner + json.dumps(k) + ": " + dumps(v, indent + 1) for k, v in value.items()]
        return "{\n" + ",\n".join(items) + "\n" + pad + "}"
    items = [inner + dumps(v, indent + 1) for v in value]
    return "[\n" + ",\n".join(items) + "\n" + pad + "]"


def curve(key, at):
    return {"curve": key[at]} if len(key) > at and key[at] != "linear" else {}


# Motion shapes, all 0 at t outside their window unless said otherwise.
def wave(period, phase=0.0):
    """A sine of the given period (cycles cleanly over any multiple of it)."""
    return lambda t: math.sin(TAU * t / period + phase)


def rise(period, phase=0.0):
    """0..1..0 once per period, smooth (a breath)."""
    return lambda t: (1 - math.cos(TAU * t / period + phase)) / 2


def smooth(t, a, b):
    """0 before a, 1 after b, eased between."""
    if t <= a:
        return 0.0
    if t >= b:
        return 1.0
    x = (t - a) / (b - a)
    return x * x * (3 - 2 * x)


def bump(t, a, peak, b):
    """0 before a, eases up to 1 at peak, back to 0 at b."""
    return smooth(t, a, peak) - smooth(t, peak, b) if t < b else 0.0


def spring(driver, duration, stiffness=60.0, damping=7.0, loop=False, dt=1 / 240):
    """Follow-through: a value pulled toward driver(t) by a damped spring. For a loop the response
    is taken from the third pass, by when it repeats itself."""
    passes = 3 if loop else 1
    steps = int(round(duration / dt))
    x = driver(0.0)
    v = 0.0
    table = []
    for p in range(passes):
        table = []
        for i in range(steps + 1):
            t = i * dt
            table.append(x)
            a = stiffness * (driver(t) - x) - damping * v
            v += a * dt
            x += v * dt
        if loop:
            x = table[-1]

    def at(t):
        i = min(steps, max(0, int(round(t / dt))))
        return table[i]

    return at
