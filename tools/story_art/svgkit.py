"""Small helpers for writing SVG by hand from Python: gradients with unique ids, shapes, files."""
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art"))
OUTLINE = "#8A5260"  # thin warm outline of characters


class Defs:
    """Collects <defs> entries under one id prefix, so stacked files never clash."""

    def __init__(self, prefix):
        self.prefix = prefix
        self.items = []
        self.n = 0

    def _id(self, hint):
        self.n += 1
        return f"{self.prefix}-{hint}{self.n}"

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, hint="lg"):
        gid = self._id(hint)
        s = "".join(stop(o, c) for o, c in stops)
        self.items.append(f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>')
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, hint="rg"):
        gid = self._id(hint)
        s = "".join(stop(o, c) for o, c in stops)
        self.items.append(f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>')
        return f"url(#{gid})"

    def blur(self, amount, hint="bl"):
        gid = self._id(hint)
        self.items.append(f'<filter id="{gid}" x="-50%" y="-50%" width="200%" height="200%">'
                          f'<feGaussianBlur stdDeviation="{amount}"/></filter>')
        return f"url(#{gid})"

    def clip(self, inner, hint="cp"):
        gid = self._id(hint)
        self.items.append(f'<clipPath id="{gid}">{inner}</clipPath>')
        return f"url(#{gid})"

    def text(self):
        return f"<defs>{''.join(self.items)}</defs>" if self.items else ""


def stop(offset, color):
    if len(color) == 9:  # #RRGGBBAA
        return f'<stop offset="{offset}" stop-color="{color[:7]}" stop-opacity="{int(color[7:], 16) / 255:.3f}"/>'
    return f'<stop offset="{offset}" stop-color="{color}"/>'


def path(d, fill="none", stroke=None, width=3, opacity=None, extra=""):
    s = f'<path d="{d}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + f"{extra}/>"


def line(d, stroke, width=3, opacity=None):
    return path(d, "none", stroke, width, opacity)


def ellipse(cx, cy, rx, ry, fill, stroke=None, width=3, opacity=None, extra=""):
    s = f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{width}"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + f"{extra}/>"


def circle(cx, cy, r, fill, stroke=None, width=3, opacity=None, extra=""):
    return ellipse(cx, cy, r, r, fill, stroke, width, opacity, extra)


def rect(x, y, w, h, fill, rx=0, stroke=None, width=3, opacity=None, extra=""):
    s = f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{width}" stroke-linejoin="round"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    return s + f"{extra}/>"


def group(body, transform=None, opacity=None, extra=""):
    attrs = ""
    if transform:
        attrs += f' transform="{transform}"'
    if opacity is not None:
        attrs += f' opacity="{opacity}"'
    return f"<g{attrs}{extra}>{body}</g>"


def mirror(body, width):
    """The same shapes mirrored left to right in a frame of the given width."""
    return group(body, f"translate({width} 0) scale(-1 1)")


def document(width, height, body, defs=None):
    d = defs.text() if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">{d}{body}</svg>\n')


def write(rel, content):
    """Writes content/art/<rel>."""
    full = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        f.write(content)
    return full


def inner(svg_text):
    """The body of an SVG document written by `document` (its defs and shapes, without the root)."""
    start = svg_text.index(">") + 1
    end = svg_text.rindex("</svg>")
    return svg_text[start:end]
