"""Writes the ranking board's round head pictures and name plates of the six ranked characters,
and the neutral head for a code the board does not know.
Run from the repository root: python3 tools/hall_art/heads.py"""
import os

OUT = os.path.join("content", "art", "Backgrounds", "NewHall", "Rank", "rankAvatarAndName")
SKIN = "#FFE6D6"
LINE = "#8A5A4A"

# code: (backdrop light, dark, hair, hair shade, eyes, plate light, plate dark)
LOOKS = {
    "b001": ("#CFE6FF", "#8EC5FF", "#2A2630", "#45404E", "#8A7466", "#BFDFFF", "#6FA8E8"),
    "b002": ("#FFC2CC", "#E0405A", "#8E7B70", "#6E5E56", "#E0A030", "#F07086", "#B02A44"),
    "b003": ("#FFE0B0", "#FFB347", "#D87A3A", "#B35E28", "#4AAE6A", "#FFC878", "#E08A2A"),
    "b004": ("#FFD6EA", "#FF8CC0", "#F49AC0", "#D8709E", "#C04A80", "#FFB0D4", "#E0609A"),
    "b005": ("#E6E0FF", "#B8A8F4", "#E8ECF6", "#BFC6DA", "#5A82D0", "#D0C6FF", "#8C78E0"),
    "b006": ("#D6F2E0", "#7CC59A", "#4A3428", "#35251C", "#6A4A34", "#A8E0BE", "#4E9E72"),
}


def face(eyes, blush="#FF9CC2"):
    return f"""  <ellipse cx="60" cy="66" rx="30" ry="32" fill="{SKIN}" stroke="{LINE}" stroke-width="2"/>
  <ellipse cx="49" cy="70" rx="5" ry="6.5" fill="{eyes}"/><ellipse cx="71" cy="70" rx="5" ry="6.5" fill="{eyes}"/>
  <circle cx="50.5" cy="68" r="2" fill="#FFFFFF"/><circle cx="72.5" cy="68" r="2" fill="#FFFFFF"/>
  <path d="M44 61 q5 -3 10 0 M66 61 q5 -3 10 0" stroke="{LINE}" stroke-width="1.8" stroke-linecap="round" fill="none"/>
  <ellipse cx="43" cy="80" rx="5" ry="3" fill="{blush}" opacity="0.6"/><ellipse cx="77" cy="80" rx="5" ry="3" fill="{blush}" opacity="0.6"/>
  <path d="M55 84 q5 4 10 0" stroke="#D05A6A" stroke-width="2" stroke-linecap="round" fill="none"/>"""


def hair(code, h, s):
    if code == "b001":  # long straight black hair, blunt bangs, gardenia clip on her left
        back = f'<path d="M24 64 Q22 26 60 24 Q98 26 96 64 L100 118 H20 Z" fill="{h}"/>'
        front = (f'<path d="M28 62 Q28 30 60 30 Q92 30 92 62 L92 56 H28 Z" fill="{h}"/>'
                 f'<rect x="30" y="48" width="60" height="12" fill="{h}"/>'
                 f'<path d="M28 56 L24 100 L34 100 L34 60 Z M92 56 L96 100 L86 100 L86 60 Z" fill="{h}"/>'
                 '<g transform="translate(84 46)"><circle r="9" fill="#FFFFFF" stroke="#E0D8C8" stroke-width="1.5"/>'
                 '<circle cx="-5" cy="-4" r="5" fill="#FFFFFF" stroke="#E0D8C8"/><circle cx="5" cy="-4" r="5" fill="#FFFFFF" stroke="#E0D8C8"/>'
                 '<circle r="3" fill="#FFE27A"/></g>')
        return back, front
    if code == "b002":  # ash-brown bob tucked behind one ear, silver cuff, headphones at the neck
        back = f'<path d="M26 70 Q24 28 60 26 Q96 28 94 70 L92 92 H28 Z" fill="{h}"/>'
        front = (f'<path d="M28 66 Q30 30 62 30 Q92 32 92 60 L80 50 Q64 40 44 52 L34 74 Z" fill="{h}"/>'
                 f'<path d="M30 60 L28 90 L38 88 Z" fill="{s}"/>'
                 '<path d="M90 70 q5 4 2 10" stroke="#D8DEE8" stroke-width="3" stroke-linecap="round" fill="none"/>'
                 '<path d="M30 104 Q60 122 90 104" stroke="#2A2A35" stroke-width="7" fill="none" stroke-linecap="round"/>'
                 '<rect x="22" y="96" width="14" height="18" rx="6" fill="#2A2A35"/><rect x="84" y="96" width="14" height="18" rx="6" fill="#2A2A35"/>')
        return back, front
    if code == "b003":  # high orange-brown ponytail with a teal scrunchie, freckles
        back = (f'<path d="M74 22 Q104 10 104 40 Q106 70 92 86 Q98 56 84 36 Z" fill="{h}"/>'
                f'<path d="M28 66 Q26 30 60 28 Q94 30 92 66 Z" fill="{h}"/>')
        front = (f'<path d="M28 62 Q32 32 60 32 Q86 32 92 58 Q76 44 60 48 Q44 40 30 62 Z" fill="{h}"/>'
                 '<ellipse cx="78" cy="28" rx="9" ry="6" fill="#4FC3B0" stroke="#FFFFFF" stroke-width="2"/>'
                 '<g fill="#D88A5A"><circle cx="42" cy="76" r="1.3"/><circle cx="46" cy="79" r="1.3"/><circle cx="74" cy="79" r="1.3"/><circle cx="78" cy="76" r="1.3"/></g>')
        return back, front
    if code == "b004":  # pink twin buns with a candy clip
        back = (f'<circle cx="30" cy="32" r="14" fill="{h}"/><circle cx="90" cy="32" r="14" fill="{h}"/>'
                f'<path d="M28 68 Q26 30 60 28 Q94 30 92 68 L94 96 H26 Z" fill="{h}"/>')
        front = (f'<path d="M30 62 Q34 34 60 34 Q86 34 90 62 Q80 50 70 54 Q60 44 50 54 Q40 50 30 62 Z" fill="{h}"/>'
                 '<g transform="translate(36 44) rotate(-20)"><rect x="-8" y="-4" width="16" height="8" rx="4" fill="#FFE27A" stroke="#FFFFFF" stroke-width="1.5"/>'
                 '<path d="M-8 0 l-5 -4 v8 z M8 0 l5 -4 v8 z" fill="#FF7DAE"/></g>')
        return back, front
    if code == "b005":  # long silver-white waves
        back = f'<path d="M22 66 Q20 24 60 24 Q100 24 98 66 Q104 92 96 116 H24 Q16 92 22 66 Z" fill="{h}" stroke="{s}" stroke-width="2"/>'
        front = (f'<path d="M28 64 Q30 30 60 30 Q90 30 92 64 Q84 46 72 50 Q62 38 50 50 Q38 46 28 64 Z" fill="{h}" stroke="{s}" stroke-width="1.5"/>'
                 f'<path d="M28 64 q-6 16 0 34 M92 64 q6 16 0 34" stroke="{s}" stroke-width="3" fill="none"/>'
                 '<path d="M82 40 l3 -6 l3 6 l6 3 l-6 3 l-3 6 l-3 -6 l-6 -3 z" fill="#B8F4FF" stroke="#FFFFFF" stroke-width="1"/>')
        return back, front
    # b006: dark-brown low ponytail and round glasses
    back = (f'<path d="M28 68 Q26 30 60 28 Q94 30 92 68 Z" fill="{h}"/>'
            f'<path d="M86 84 Q104 96 96 118 L84 118 Q90 100 80 90 Z" fill="{h}"/>')
    front = (f'<path d="M28 64 Q32 30 62 32 Q90 34 92 62 Q70 38 40 48 Z" fill="{h}"/>'
             '<circle cx="49" cy="70" r="10" fill="none" stroke="#6A4A34" stroke-width="2.5"/>'
             '<circle cx="71" cy="70" r="10" fill="none" stroke="#6A4A34" stroke-width="2.5"/>'
             '<path d="M59 70 h2" stroke="#6A4A34" stroke-width="2.5"/>')
    return back, front


def head_svg(code):
    light, dark, h, s, eyes = LOOKS[code][:5]
    back, front = hair(code, h, s)
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <defs>
    <radialGradient id="bg" cx="0.5" cy="0.35" r="0.7"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></radialGradient>
    <clipPath id="c"><circle cx="60" cy="60" r="54"/></clipPath>
  </defs>
  <circle cx="60" cy="60" r="56" fill="url(#bg)"/>
  <g clip-path="url(#c)">
  {back}
  <path d="M36 120 Q38 100 60 98 Q82 100 84 120 Z" fill="{dark}"/>
  <rect x="54" y="90" width="12" height="12" fill="{SKIN}"/>
{face(eyes)}
  {front}
  </g>
  <circle cx="60" cy="60" r="56" fill="none" stroke="#FFFFFF" stroke-width="6"/>
</svg>
"""


def plate_svg(code):
    light, dark = LOOKS[code][5:]
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="170" height="48" viewBox="0 0 170 48">
  <defs><linearGradient id="g" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="{dark}"/><stop offset="1" stop-color="{light}"/></linearGradient></defs>
  <path d="M12 6 H158 L166 24 L158 42 H12 L4 24 Z" fill="url(#g)" stroke="#FFFFFF" stroke-width="3" stroke-linejoin="round"/>
  <path d="M18 10 H150" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.45"/>
  <circle cx="152" cy="24" r="4" fill="#FFFFFF" opacity="0.8"/>
</svg>
"""


UNKNOWN = """<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
  <defs><radialGradient id="bg" cx="0.5" cy="0.35" r="0.7"><stop offset="0" stop-color="#F0ECF6"/><stop offset="1" stop-color="#C8C0D8"/></radialGradient></defs>
  <circle cx="60" cy="60" r="56" fill="url(#bg)"/>
  <circle cx="60" cy="50" r="22" fill="#FFFFFF" opacity="0.8"/>
  <path d="M24 104 Q60 66 96 104 Z" fill="#FFFFFF" opacity="0.8"/>
  <circle cx="60" cy="60" r="56" fill="none" stroke="#FFFFFF" stroke-width="6"/>
</svg>
"""

UNKNOWN_PLATE = """<svg xmlns="http://www.w3.org/2000/svg" width="170" height="48" viewBox="0 0 170 48">
  <path d="M12 6 H158 L166 24 L158 42 H12 L4 24 Z" fill="#C8C0D8" stroke="#FFFFFF" stroke-width="3" stroke-linejoin="round"/>
</svg>
"""

os.makedirs(OUT, exist_ok=True)
for code in LOOKS:
    with open(os.path.join(OUT, code + "_headAvatar.svg"), "w") as f:
        f.write(head_svg(code))
    with open(os.path.join(OUT, code + "_name.svg"), "w") as f:
        f.write(plate_svg(code))
rank_ui = os.path.join("content", "art", "Ui", "Rank")
os.makedirs(rank_ui, exist_ok=True)
with open(os.path.join(rank_ui, "head_unknown.svg"), "w") as f:
    f.write(UNKNOWN)
with open(os.path.join(rank_ui, "name_unknown.svg"), "w") as f:
    f.write(UNKNOWN_PLATE)
print("heads written under", OUT)
