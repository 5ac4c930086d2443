#!/usr/bin/env python3
"""Writes the reward dialog's art (content/art/Ui/Dialog): card, four title ribbons, buttons, reward icon.

Warm pastel hall style: cream card, pink and peach gradients, white outlines, a soft top gloss.
Run from the repository root: python3 tools/art/dialog_art.py
"""
import os

OUT = os.path.join("content", "art", "Ui", "Dialog")

# (file, top colour, bottom colour, edge colour, motif)
TITLES = [
    ("title_mrdl", "#FFB58A", "#FF7FA4", "#D9557E", "gift"),
    ("title_ewzs", "#C9B2FF", "#9C7BFF", "#6E4FD0", "star"),
    ("title_lqax", "#FF9CC2", "#FF5E98", "#C63A72", "heart"),
    ("title_cjyy", "#FFD77A", "#FF9F5A", "#D9703A", "crown"),
]


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}</svg>\n'


def heart_path(cx, cy, s):
    # A heart of width about 2*s centred on (cx, cy).
    return (f"M{cx} {cy + s * 0.9} C{cx - s * 1.1} {cy + s * 0.1} {cx - s * 1.05} {cy - s * 0.85} {cx - s * 0.45} {cy - s * 0.85} "
            f"C{cx - s * 0.15} {cy - s * 0.85} {cx} {cy - s * 0.6} {cx} {cy - s * 0.42} "
            f"C{cx} {cy - s * 0.6} {cx + s * 0.15} {cy - s * 0.85} {cx + s * 0.45} {cy - s * 0.85} "
            f"C{cx + s * 1.05} {cy - s * 0.85} {cx + s * 1.1} {cy + s * 0.1} {cx} {cy + s * 0.9} Z")


def star_path(cx, cy, r):
    import math
    pts = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{cx + rr * math.cos(a):.1f} {cy + rr * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def motif(kind, cx, cy):
    white = 'stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'
    if kind == "heart":
        return f'  <path d="{heart_path(cx, cy, 22)}" fill="#FF4F86" {white}/>\n'
    if kind == "star":
        return f'  <path d="{star_path(cx, cy, 24)}" fill="#FFE27A" {white}/>\n'
    if kind == "gift":
        return (f'  <rect x="{cx - 20}" y="{cy - 10}" width="40" height="32" rx="6" fill="#FF6F91" {white}/>\n'
                f'  <rect x="{cx - 24}" y="{cy - 22}" width="48" height="14" rx="5" fill="#FFC26B" {white}/>\n'
                f'  <path d="M{cx} {cy - 22} L{cx} {cy + 22}" {white} fill="none"/>\n'
                f'  <path d="M{cx} {cy - 22} C{cx - 14} {cy - 38} {cx - 22} {cy - 24} {cx} {cy - 22} C{cx + 22} {cy - 24} {cx + 14} {cy - 38} {cx} {cy - 22} Z" fill="#FFE27A" {white}/>\n')
    if kind == "crown":
        return (f'  <path d="M{cx - 24} {cy + 16} L{cx - 28} {cy - 14} L{cx - 12} {cy} L{cx} {cy - 24} L{cx + 12} {cy} L{cx + 28} {cy - 14} L{cx + 24} {cy + 16} Z" fill="#FFE27A" {white}/>\n'
                f'  <circle cx="{cx}" cy="{cy + 6}" r="5" fill="#FF5E98"/>\n')
    raise ValueError(kind)


def title(name, top, bottom, edge, kind):
    w, h = 460, 130
    body = f'''  <defs>
    <linearGradient id="band" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="{top}"/>
      <stop offset="1" stop-color="{bottom}"/>
    </linearGradient>
  </defs>
  <path d="M6 46 L58 46 L58 112 L6 112 L26 79 Z" fill="{edge}" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>
  <path d="M454 46 L402 46 L402 112 L454 112 L434 79 Z" fill="{edge}" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>
  <path d="M58 112 L76 98 L76 112 Z M402 112 L384 98 L384 112 Z" fill="{edge}" opacity="0.8"/>
  <rect x="44" y="30" width="372" height="76" rx="24" fill="#B0336A" opacity="0.2" transform="translate(0 6)"/>
  <rect x="44" y="26" width="372" height="76" rx="24" fill="url(#band)" stroke="#FFFFFF" stroke-width="5"/>
  <rect x="70" y="34" width="320" height="18" rx="9" fill="#FFFFFF" opacity="0.3"/>
  <circle cx="30" cy="22" r="5" fill="#FFFFFF" opacity="0.9"/>
  <circle cx="440" cy="18" r="4" fill="#FFFFFF" opacity="0.8"/>
  <path d="M420 6 L423 14 L431 17 L423 20 L420 28 L417 20 L409 17 L417 14 Z" fill="#FFFFFF" opacity="0.9"/>
'''
    body += motif(kind, 84, 64)
    body += motif(kind, 376, 64)
    return svg(w, h, body)


FRAME = svg(620, 680, '''  <defs>
    <linearGradient id="card" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFF8EE"/>
      <stop offset="1" stop-color="#FFE9E4"/>
    </linearGradient>
    <radialGradient id="glow" cx="0.5" cy="0.42" r="0.5">
      <stop offset="0" stop-color="#FFD6E6" stop-opacity="0.9"/>
      <stop offset="1" stop-color="#FFD6E6" stop-opacity="0"/>
    </radialGradient>
  </defs>
  <rect x="8" y="18" width="604" height="656" rx="48" fill="#B0336A" opacity="0.22"/>
  <rect x="6" y="6" width="608" height="656" rx="48" fill="url(#card)" stroke="#FFFFFF" stroke-width="6"/>
  <rect x="22" y="22" width="576" height="624" rx="36" fill="none" stroke="#FFC8DC" stroke-width="4" stroke-dasharray="2 12" stroke-linecap="round"/>
  <ellipse cx="310" cy="300" rx="250" ry="170" fill="url(#glow)"/>
  <path d="M48 600 C120 570 180 620 250 596 C330 570 400 626 470 598 C520 580 560 596 580 610 L580 630 C580 640 572 646 562 646 L58 646 C48 646 40 640 40 630 Z" fill="#FFD9C7" opacity="0.7"/>
  <path d="M52 78 L56 88 L66 92 L56 96 L52 106 L48 96 L38 92 L48 88 Z" fill="#FFB3CF"/>
  <path d="M570 150 L573 158 L581 161 L573 164 L570 172 L567 164 L559 161 L567 158 Z" fill="#C9C2FF"/>
  <circle cx="548" cy="96" r="6" fill="#B8E8C8"/>
  <circle cx="76" cy="200" r="5" fill="#C9C2FF"/>
''')

CLOSE = svg(72, 72, '''  <circle cx="36" cy="38" r="30" fill="#B0336A" opacity="0.25"/>
  <circle cx="36" cy="35" r="30" fill="#FF8DB4" stroke="#FFFFFF" stroke-width="5"/>
  <path d="M25 24 L47 46 M47 24 L25 46" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>
''')

AD_BUTTON = svg(380, 100, '''  <defs>
    <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FF9CC2"/>
      <stop offset="1" stop-color="#FF5E98"/>
    </linearGradient>
  </defs>
  <rect x="6" y="12" width="368" height="84" rx="42" fill="#B0336A" opacity="0.32"/>
  <rect x="4" y="4" width="372" height="86" rx="43" fill="url(#g)" stroke="#FFFFFF" stroke-width="5"/>
  <rect x="30" y="13" width="320" height="24" rx="12" fill="#FFFFFF" opacity="0.3"/>
''')

OK_BUTTON = svg(340, 86, '''  <defs>
    <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFFFFF"/>
      <stop offset="1" stop-color="#E9E3FF"/>
    </linearGradient>
  </defs>
  <rect x="6" y="10" width="328" height="72" rx="36" fill="#8C6BFF" opacity="0.22"/>
  <rect x="4" y="4" width="332" height="74" rx="37" fill="url(#g)" stroke="#C9C2FF" stroke-width="5"/>
  <rect x="28" y="12" width="284" height="18" rx="9" fill="#FFFFFF" opacity="0.8"/>
''')

VIDEO = svg(56, 44, '''  <rect x="3" y="5" width="36" height="34" rx="9" fill="#FFFFFF"/>
  <path d="M39 16 L53 8 L53 36 L39 28 Z" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="3" stroke-linejoin="round"/>
  <path d="M16 14 L28 22 L16 30 Z" fill="#FF5E98"/>
''')

GLOW = svg(170, 150, '''  <defs>
    <radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
      <stop offset="0" stop-color="#FFE7A6" stop-opacity="0.95"/>
      <stop offset="0.6" stop-color="#FFC8DC" stop-opacity="0.5"/>
      <stop offset="1" stop-color="#FFC8DC" stop-opacity="0"/>
    </radialGradient>
  </defs>
  <ellipse cx="85" cy="75" rx="85" ry="75" fill="url(#g)"/>
  <g stroke="#FFE27A" stroke-width="5" stroke-linecap="round" opacity="0.8">
    <path d="M85 6 L85 22"/><path d="M85 128 L85 144"/><path d="M8 75 L24 75"/><path d="M146 75 L162 75"/>
    <path d="M30 22 L40 32"/><path d="M140 22 L130 32"/><path d="M30 128 L40 118"/><path d="M140 128 L130 118"/>
  </g>
''')

HEART = svg(110, 100, f'''  <defs>
    <linearGradient id="h" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FF8DB8"/>
      <stop offset="1" stop-color="#F2386F"/>
    </linearGradient>
  </defs>
  <path d="{heart_path(55, 54, 46)}" fill="#B0336A" opacity="0.25" transform="translate(0 4)"/>
  <path d="{heart_path(55, 52, 46)}" fill="url(#h)" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round"/>
  <ellipse cx="34" cy="30" rx="11" ry="7" fill="#FFFFFF" opacity="0.6" transform="rotate(-30 34 30)"/>
''')


def main():
    os.makedirs(OUT, exist_ok=True)
    files = {
        "dialog_frame": FRAME,
        "btn_close": CLOSE,
        "btn_ad": AD_BUTTON,
        "btn_ok": OK_BUTTON,
        "icon_video": VIDEO,
        "reward_glow": GLOW,
        "reward_heart": HEART,
    }
    for name, top, bottom, edge, kind in TITLES:
        files[name] = title(name, top, bottom, edge, kind)
    for name, text in files.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)


if __name__ == "__main__":
    main()
