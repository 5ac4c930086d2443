#!/usr/bin/env python3
"""Writes the start screens' art: the key art, the logo, the loading bar (content/art/Ui/Loading) and the
login screens' card, fields, buttons and icons (content/art/Ui/Login).

Warm pastel hall style: lilac-to-peach sky, blush and cream plates, white outlines, soft glosses.
Run from the repository root: python3 tools/art/entry_art.py
"""
import math
import os
import random

LOADING = os.path.join("content", "art", "Ui", "Loading")
LOGIN = os.path.join("content", "art", "Ui", "Login")


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}</svg>\n'


def heart(cx, cy, s):
    return (f"M{cx:.1f} {cy + s * 0.9:.1f} C{cx - s * 1.1:.1f} {cy + s * 0.1:.1f} {cx - s * 1.05:.1f} {cy - s * 0.85:.1f} {cx - s * 0.45:.1f} {cy - s * 0.85:.1f} "
            f"C{cx - s * 0.15:.1f} {cy - s * 0.85:.1f} {cx:.1f} {cy - s * 0.6:.1f} {cx:.1f} {cy - s * 0.42:.1f} "
            f"C{cx:.1f} {cy - s * 0.6:.1f} {cx + s * 0.15:.1f} {cy - s * 0.85:.1f} {cx + s * 0.45:.1f} {cy - s * 0.85:.1f} "
            f"C{cx + s * 1.05:.1f} {cy - s * 0.85:.1f} {cx + s * 1.1:.1f} {cy + s * 0.1:.1f} {cx:.1f} {cy + s * 0.9:.1f} Z")


def sparkle(cx, cy, r):
    k = r * 0.28
    return f"M{cx} {cy - r} L{cx + k} {cy - k} L{cx + r} {cy} L{cx + k} {cy + k} L{cx} {cy + r} L{cx - k} {cy + k} L{cx - r} {cy} L{cx - k} {cy - k} Z"


def key_art():
    rnd = random.Random(9)
    parts = ['''  <defs>
    <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#B9B0FF"/>
      <stop offset="0.38" stop-color="#F2C2E6"/>
      <stop offset="0.7" stop-color="#FFD3D9"/>
      <stop offset="1" stop-color="#FFE9CF"/>
    </linearGradient>
    <radialGradient id="sun" cx="0.5" cy="0.5" r="0.5">
      <stop offset="0" stop-color="#FFF6E4" stop-opacity="1"/>
      <stop offset="0.45" stop-color="#FFE3EC" stop-opacity="0.85"/>
      <stop offset="1" stop-color="#FFE3EC" stop-opacity="0"/>
    </radialGradient>
    <linearGradient id="far" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#E7B9E0"/>
      <stop offset="1" stop-color="#F6CBD9"/>
    </linearGradient>
    <linearGradient id="near" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#C993C9"/>
      <stop offset="1" stop-color="#B784C2"/>
    </linearGradient>
    <linearGradient id="ground" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFE2D2"/>
      <stop offset="1" stop-color="#FFD0C2"/>
    </linearGradient>
    <linearGradient id="beam" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.5"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
    </linearGradient>
  </defs>
  <rect width="750" height="1334" fill="url(#sky)"/>
  <circle cx="375" cy="330" r="330" fill="url(#sun)"/>
  <path d="M375 330 L120 1334 L250 1334 Z" fill="url(#beam)" opacity="0.35"/>
  <path d="M375 330 L630 1334 L500 1334 Z" fill="url(#beam)" opacity="0.35"/>
''']
    # stars in the upper sky
    for _ in range(26):
        x, y, r = rnd.uniform(20, 730), rnd.uniform(20, 560), rnd.uniform(1.5, 3.5)
        parts.append(f'  <circle cx="{x:.0f}" cy="{y:.0f}" r="{r:.1f}" fill="#FFFFFF" opacity="{rnd.uniform(0.5, 0.95):.2f}"/>\n')
    for x, y, r in [(86, 120, 16), (660, 210, 12), (610, 70, 9), (140, 520, 10), (690, 560, 14)]:
        parts.append(f'  <path d="{sparkle(x, y, r)}" fill="#FFFFFF" opacity="0.9"/>\n')
    # clouds
    for cx, cy, s, o in [(110, 640, 1.0, 0.85), (640, 700, 1.2, 0.8), (380, 760, 0.8, 0.6), (600, 430, 0.7, 0.55), (150, 300, 0.6, 0.5)]:
        parts.append(f'  <g transform="translate({cx} {cy}) scale({s})" fill="#FFFFFF" opacity="{o}">'
                     '<ellipse cx="0" cy="0" rx="90" ry="28"/><circle cx="-34" cy="-16" r="30"/><circle cx="16" cy="-26" r="38"/><circle cx="56" cy="-8" r="24"/></g>\n')
    # far skyline
    x = -10
    far = ["M-10 1334 L-10 900"]
    while x < 760:
        w = rnd.randint(40, 80)
        h = rnd.randint(820, 930)
        far.append(f"L{x} {h} Q{x + w / 2:.0f} {h - 14} {x + w} {h}")
        x += w
    far.append("L760 1334 Z")
    parts.append(f'  <path d="{" ".join(far)}" fill="url(#far)"/>\n')
    # near skyline: rounded towers with warm windows
    x = -20
    towers = []
    while x < 770:
        w = rnd.randint(70, 120)
        top = rnd.randint(930, 1040)
        towers.append((x, w, top))
        x += w + rnd.randint(-6, 10)
    for (tx, w, top) in towers:
        parts.append(f'  <rect x="{tx}" y="{top}" width="{w}" height="{1334 - top}" rx="18" fill="url(#near)"/>\n')
        for wy in range(top + 26, 1180, 34):
            for wx in range(tx + 14, tx + w - 20, 26):
                if rnd.random() < 0.42:
                    parts.append(f'  <rect x="{wx}" y="{wy}" width="12" height="16" rx="3" fill="#FFE6A6" opacity="{rnd.uniform(0.6, 0.95):.2f}"/>\n')
    # a heart-topped tower in the middle
    parts.append(f'  <rect x="335" y="900" width="80" height="434" rx="22" fill="#B97DB8"/>\n')
    parts.append(f'  <path d="{heart(375, 870, 34)}" fill="#FF7FA8" stroke="#FFFFFF" stroke-width="5"/>\n')
    parts.append('  <circle cx="375" cy="870" r="70" fill="#FF9CC2" opacity="0.25"/>\n')
    # ground: a blossom-lined promenade
    parts.append('  <path d="M0 1170 C160 1140 300 1190 420 1168 C560 1142 660 1176 750 1160 L750 1334 L0 1334 Z" fill="url(#ground)"/>\n')
    for cx, cy, r in [(60, 1150, 70), (190, 1175, 54), (700, 1140, 76), (560, 1172, 52)]:
        parts.append(f'  <circle cx="{cx}" cy="{cy}" r="{r}" fill="#FFB6CF" opacity="0.9"/>\n')
        parts.append(f'  <circle cx="{cx - r * 0.35:.0f}" cy="{cy - r * 0.3:.0f}" r="{r * 0.5:.0f}" fill="#FFD0E0"/>\n')
    # floating hearts rising from the city
    for _ in range(14):
        x, y, s = rnd.uniform(30, 720), rnd.uniform(560, 1120), rnd.uniform(8, 20)
        colour = rnd.choice(["#FF8DB4", "#FFB3CF", "#FF6F9E", "#C9B2FF"])
        parts.append(f'  <path d="{heart(x, y, s)}" fill="{colour}" stroke="#FFFFFF" stroke-width="3" opacity="{rnd.uniform(0.7, 1):.2f}"/>\n')
    # petals
    for _ in range(22):
        x, y, a = rnd.uniform(0, 750), rnd.uniform(0, 1334), rnd.uniform(0, 180)
        parts.append(f'  <ellipse cx="{x:.0f}" cy="{y:.0f}" rx="7" ry="4" fill="#FFC8DC" opacity="0.8" transform="rotate({a:.0f} {x:.0f} {y:.0f})"/>\n')
    return svg(750, 1334, "".join(parts))


LOGO = svg(600, 300, f'''  <defs>
    <linearGradient id="h" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FF9CC2"/>
      <stop offset="1" stop-color="#F2386F"/>
    </linearGradient>
    <linearGradient id="band" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FF8FB7"/>
      <stop offset="1" stop-color="#E9578A"/>
    </linearGradient>
    <radialGradient id="halo" cx="0.5" cy="0.5" r="0.5">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.9"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
    </radialGradient>
  </defs>
  <ellipse cx="300" cy="100" rx="170" ry="110" fill="url(#halo)"/>
  <path d="{heart(300, 96, 78)}" fill="#B0336A" opacity="0.25" transform="translate(0 8)"/>
  <path d="{heart(300, 92, 78)}" fill="url(#h)" stroke="#FFFFFF" stroke-width="8" stroke-linejoin="round"/>
  <path d="M284 62 L284 118 L330 90 Z" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round"/>
  <ellipse cx="258" cy="52" rx="20" ry="11" fill="#FFFFFF" opacity="0.55" transform="rotate(-30 258 52)"/>
  <path d="M190 64 C176 76 176 104 190 116" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.9"/>
  <path d="M168 50 C146 72 146 108 168 130" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.7"/>
  <path d="M410 64 C424 76 424 104 410 116" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.9"/>
  <path d="M432 50 C454 72 454 108 432 130" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.7"/>
  <path d="M40 196 L98 196 L98 276 L40 276 L62 236 Z" fill="#C63A72" stroke="#FFFFFF" stroke-width="5" stroke-linejoin="round"/>
  <path d="M560 196 L502 196 L502 276 L560 276 L538 236 Z" fill="#C63A72" stroke="#FFFFFF" stroke-width="5" stroke-linejoin="round"/>
  <rect x="80" y="182" width="440" height="84" rx="30" fill="#B0336A" opacity="0.22" transform="translate(0 6)"/>
  <rect x="80" y="178" width="440" height="84" rx="30" fill="url(#band)" stroke="#FFFFFF" stroke-width="6"/>
  <rect x="110" y="188" width="380" height="18" rx="9" fill="#FFFFFF" opacity="0.3"/>
  <path d="{sparkle(470, 40, 16)}" fill="#FFFFFF"/>
  <path d="{sparkle(130, 26, 11)}" fill="#FFFFFF" opacity="0.9"/>
  <circle cx="520" cy="110" r="6" fill="#FFE27A"/>
  <circle cx="80" cy="120" r="5" fill="#C9C2FF"/>
''')

BAR_FRAME = svg(580, 48, '''  <rect x="3" y="6" width="574" height="40" rx="20" fill="#B0336A" opacity="0.18"/>
  <rect x="3" y="3" width="574" height="40" rx="20" fill="#FFF4F7" stroke="#FFFFFF" stroke-width="5"/>
  <rect x="12" y="11" width="556" height="24" rx="12" fill="#F7D6E4"/>
''')

BAR_FILL = svg(556, 26, '''  <defs>
    <linearGradient id="f" x1="0" y1="0" x2="1" y2="0">
      <stop offset="0" stop-color="#FFB58A"/>
      <stop offset="0.5" stop-color="#FF7FA4"/>
      <stop offset="1" stop-color="#B58CFF"/>
    </linearGradient>
  </defs>
  <rect x="0" y="1" width="556" height="24" rx="12" fill="url(#f)"/>
  <rect x="10" y="4" width="536" height="7" rx="3.5" fill="#FFFFFF" opacity="0.45"/>
''')

WAITING = svg(360, 140, '''  <rect x="6" y="12" width="348" height="124" rx="36" fill="#B0336A" opacity="0.25"/>
  <rect x="4" y="4" width="352" height="124" rx="36" fill="#FFF8EE" stroke="#FFFFFF" stroke-width="5"/>
''')


def plate(w, h, top, bottom, edge, radius, gloss=True, shadow="#B0336A"):
    g = f'  <rect x="{int(w * 0.1)}" y="10" width="{int(w * 0.8)}" height="{max(8, int(h * 0.22))}" rx="{max(4, int(h * 0.11))}" fill="#FFFFFF" opacity="0.3"/>\n' if gloss else ""
    return svg(w, h, f'''  <defs>
    <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="{top}"/>
      <stop offset="1" stop-color="{bottom}"/>
    </linearGradient>
  </defs>
  <rect x="5" y="9" width="{w - 10}" height="{h - 12}" rx="{radius}" fill="{shadow}" opacity="0.28"/>
  <rect x="4" y="4" width="{w - 8}" height="{h - 12}" rx="{radius}" fill="url(#g)" stroke="{edge}" stroke-width="5"/>
{g}''')


CARD = svg(660, 600, f'''  <defs>
    <linearGradient id="card" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFFDF8"/>
      <stop offset="1" stop-color="#FFF0EC"/>
    </linearGradient>
  </defs>
  <rect x="8" y="18" width="644" height="576" rx="46" fill="#B0336A" opacity="0.2"/>
  <rect x="6" y="6" width="648" height="578" rx="46" fill="url(#card)" opacity="0.97" stroke="#FFFFFF" stroke-width="6"/>
  <rect x="22" y="22" width="616" height="546" rx="34" fill="none" stroke="#FFC8DC" stroke-width="3" stroke-dasharray="2 12" stroke-linecap="round"/>
  <path d="{heart(330, 30, 16)}" fill="#FF8DB4" stroke="#FFFFFF" stroke-width="4"/>
  <path d="{sparkle(52, 60, 10)}" fill="#FFB3CF"/>
  <path d="{sparkle(610, 540, 10)}" fill="#C9C2FF"/>
  <circle cx="606" cy="70" r="6" fill="#B8E8C8"/>
''')

INPUT = svg(540, 92, '''  <rect x="4" y="7" width="532" height="82" rx="28" fill="#E7A9C3" opacity="0.25"/>
  <rect x="4" y="4" width="532" height="80" rx="28" fill="#FFFFFF" stroke="#F5B8CF" stroke-width="4"/>
''')

ICON_ACCOUNT = svg(44, 44, '''  <circle cx="22" cy="15" r="9" fill="#FF9CC2" stroke="#FFFFFF" stroke-width="2"/>
  <path d="M6 40 C6 28 14 24 22 24 C30 24 38 28 38 40 Z" fill="#FF9CC2" stroke="#FFFFFF" stroke-width="2" stroke-linejoin="round"/>
''')

ICON_LOCK = svg(44, 44, '''  <path d="M13 20 L13 14 C13 8 17 5 22 5 C27 5 31 8 31 14 L31 20" fill="none" stroke="#C9A0FF" stroke-width="5" stroke-linecap="round"/>
  <rect x="7" y="19" width="30" height="22" rx="7" fill="#B58CFF" stroke="#FFFFFF" stroke-width="2"/>
  <circle cx="22" cy="29" r="3.5" fill="#FFFFFF"/>
''')

CHECK_OFF = svg(52, 52, '''  <rect x="5" y="5" width="42" height="42" rx="13" fill="#FFFFFF" stroke="#F5B8CF" stroke-width="4"/>
''')

CHECK_ON = svg(52, 52, '''  <rect x="5" y="5" width="42" height="42" rx="13" fill="#FF6FA8" stroke="#FFFFFF" stroke-width="4"/>
  <path d="M15 27 L23 35 L38 18" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>
''')

AVATAR = svg(170, 170, f'''  <defs>
    <linearGradient id="a" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFE4C4"/>
      <stop offset="1" stop-color="#FFC8DC"/>
    </linearGradient>
  </defs>
  <circle cx="85" cy="89" r="78" fill="#B0336A" opacity="0.22"/>
  <circle cx="85" cy="85" r="78" fill="url(#a)" stroke="#FFFFFF" stroke-width="7"/>
  <circle cx="85" cy="70" r="26" fill="#FFFFFF" opacity="0.95"/>
  <path d="M40 140 C44 112 62 102 85 102 C108 102 126 112 130 140 C118 152 102 158 85 158 C68 158 52 152 40 140 Z" fill="#FFFFFF" opacity="0.95"/>
  <path d="{heart(136, 40, 16)}" fill="#FF6F9E" stroke="#FFFFFF" stroke-width="4"/>
''')

PROMPT = svg(600, 440, f'''  <defs>
    <linearGradient id="card" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#FFFDF8"/>
      <stop offset="1" stop-color="#FFEDE8"/>
    </linearGradient>
  </defs>
  <rect x="8" y="18" width="584" height="416" rx="44" fill="#B0336A" opacity="0.22"/>
  <rect x="6" y="6" width="588" height="418" rx="44" fill="url(#card)" stroke="#FFFFFF" stroke-width="6"/>
  <path d="{heart(300, 34, 14)}" fill="#FF8DB4" stroke="#FFFFFF" stroke-width="4"/>
  <path d="{sparkle(56, 56, 10)}" fill="#FFB3CF"/>
  <path d="{sparkle(548, 384, 9)}" fill="#C9C2FF"/>
''')

NOTICE = svg(680, 96, '''  <defs>
    <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#F0829F"/>
      <stop offset="1" stop-color="#D9557E"/>
    </linearGradient>
  </defs>
  <rect x="5" y="9" width="670" height="84" rx="30" fill="#7A3E65" opacity="0.3"/>
  <rect x="4" y="4" width="672" height="84" rx="30" fill="url(#g)" stroke="#FFFFFF" stroke-width="5"/>
  <circle cx="50" cy="46" r="20" fill="#FFFFFF"/>
  <rect x="47" y="32" width="6" height="18" rx="3" fill="#D9557E"/>
  <circle cx="50" cy="58" r="3.5" fill="#D9557E"/>
''')


def main():
    os.makedirs(LOADING, exist_ok=True)
    os.makedirs(LOGIN, exist_ok=True)
    loading = {
        "key_art": key_art(),
        "logo": LOGO,
        "bar_frame": BAR_FRAME,
        "bar_fill": BAR_FILL,
        "waiting_plate": WAITING,
    }
    login = {
        "card": CARD,
        "input_box": INPUT,
        "icon_account": ICON_ACCOUNT,
        "icon_lock": ICON_LOCK,
        "check_off": CHECK_OFF,
        "check_on": CHECK_ON,
        "btn_login": plate(440, 100, "#FF9CC2", "#FF5E98", "#FFFFFF", 44),
        "btn_agree": plate(220, 80, "#FF9CC2", "#FF5E98", "#FFFFFF", 34),
        "btn_small": plate(220, 80, "#FFFFFF", "#EDE6FF", "#C9C2FF", 34, shadow="#8C6BFF"),
        "btn_retry": plate(130, 60, "#FFFFFF", "#FFF0F5", "#FFFFFF", 24),
        "avatar": AVATAR,
        "prompt_card": PROMPT,
        "notice": NOTICE,
    }
    for folder, files in ((LOADING, loading), (LOGIN, login)):
        for name, text in files.items():
            with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
                f.write(text)


if __name__ == "__main__":
    main()
