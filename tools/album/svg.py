"""Tiny SVG writing helpers for the album art: gradients with unique ids, shapes, documents."""
import os
import re

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content"))


class Defs:
    """Collects <defs> entries under one id prefix so pictures stacked in one file never clash."""

    def __init__(self, prefix):
        self.prefix, self.items, self.n = prefix, [], 0

    def _id(self, hint):
        self.n += 1
        return f"{self.prefix}-{hint}{self.n}"

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1):
        gid = self._id("lg")
        self.items.append(f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{stops_of(stops)}</linearGradient>')
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5):
        gid = self._id("rg")
        self.items.append(f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">{stops_of(stops)}</radialGradient>')
        return f"url(#{gid})"

    def blur(self, amount):
        gid = self._id("bl")
        self.items.append(f'<filter id="{gid}" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="{amount}"/></filter>')
        return f"url(#{gid})"

    def clip(self, inner):
        gid = self._id("cp")
        self.items.append(f'<clipPath id="{gid}">{inner}</clipPath>')
        return f"url(#{gid})"

    def text(self):
        return f"<defs>{''.join(self.items)}</defs>" if self.items else ""


def stops_of(stops):
    out = []
    for offset, color in stops:
        if len(color) == 9:
            out.append(f'<stop offset="{offset}" stop-color="{color[:7]}" stop-opacity="{int(color[7:], 16) / 255:.3f}"/>')
        else:
            out.append(f'<stop offset="{offset}" stop-color="{color}"/>')
    return "".join(out)


def attrs(fill, stroke, width, opacity, extra):
    s = f' fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + extra


def path(d, fill="none", stroke=None, width=3, opacity=None, extra=""):
    return f'<path d="{d}"{attrs(fill, stroke, width, opacity, extra)}/>'


def rect(x, y, w, h, fill, rx=0, stroke=None, width=3, opacity=None, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}"{attrs(fill, stroke, width, opacity, extra)}/>'


def circle(cx, cy, r, fill, stroke=None, width=3, opacity=None, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}"{attrs(fill, stroke, width, opacity, extra)}/>'


def ellipse(cx, cy, rx, ry, fill, stroke=None, width=3, opacity=None, extra=""):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"{attrs(fill, stroke, width, opacity, extra)}/>'


def group(body, transform=None, opacity=None, extra=""):
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{opacity}"' if opacity is not None else ""
    return f"<g{t}{o}{extra}>{body}</g>"


def document(w, h, body, defs=None):
    d = defs.text() if defs is not None else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'


def nested(svg_text, transform):
    """Another SVG file's whole picture placed in this one (its defs travel with it)."""
    inner = re.sub(r"^<\?xml[^>]*>\s*", "", svg_text.strip())
    return group(inner, transform)


def write(rel, text):
    full = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        f.write(text)


def read(rel):
    with open(os.path.join(ROOT, rel), encoding="utf-8") as f:
        return f.read()
