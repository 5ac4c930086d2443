"""Story player plates for the chapter card, the chapter line, the end card and the busy indicator,
in the player's warm pastel style (white outlines, pink-violet gradients, no words)."""
from svgkit import Defs, path, line, ellipse, circle, rect, group, document, write

HEART = "M0 10 C-12 2 -16 -5 -16 -10 C-16 -16 -11 -19 -7 -19 C-4 -19 -1 -17 0 -15 C1 -17 4 -19 7 -19 C11 -19 16 -16 16 -10 C16 -5 12 2 0 10 Z"


def heart(x, y, s, fill, stroke="#FFFFFF", width=3):
    return group(path(HEART, fill, stroke, width / s), f"translate({x} {y}) scale({s})")


def chapter_card():
    """750 x 300 band across the screen: the chapter number goes at y 70..120, the name at 130..230."""
    d = Defs("chcard")
    band = d.linear([(0, "#FFF4F8" + "00"), (0.18, "#FFF4F8F2"), (0.82, "#FFF4F8F2"), (1, "#FFF4F800")], 0, 0, 1, 0)
    edge = d.linear([(0, "#FF6FA500"), (0.2, "#FF6FA5"), (0.5, "#9C84F5"), (0.8, "#FF6FA5"), (1, "#FF6FA500")], 0, 0, 1, 0)
    body = (rect(0, 40, 750, 220, band)
            + rect(0, 44, 750, 5, edge) + rect(0, 251, 750, 5, edge)
            + line("M150 126 L600 126", "#F4B8CF", 2.5)
            + "".join(circle(x, 126, 2.5, "#F4B8CF") for x in range(170, 600, 40))
            + heart(375, 40, 1.0, "#FF6FA5") + heart(340, 46, 0.5, "#C9B8FF") + heart(410, 46, 0.5, "#C9B8FF")
            + ellipse(375, 250, 60, 6, "#FFFFFF", opacity=0.7))
    return document(750, 300, body, d)


def chapter_line():
    """340 x 52 pill at the top of the screen; the chapter title sits at x 54..318."""
    d = Defs("chline")
    g = d.linear([(0, "#FFFFFFE6"), (1, "#FFE8F2E6")])
    body = (rect(3, 7, 334, 42, "#4B2FA8", 21, opacity=0.18)
            + rect(3, 3, 334, 42, g, 21, "#FFFFFF", 3)
            + heart(28, 26, 0.7, "#FF6FA5", "#FFFFFF", 2.5)
            + rect(50, 10, 120, 8, "#FFFFFF", 4, opacity=0.6))
    return document(340, 52, body, d)


def end_card():
    """620 x 700 panel: the ornament at the top, "完" at y 150..250, the chapter title at 270..330, the
    last line 340..440, two buttons (440 x 92) centred at y 510 and 616."""
    d = Defs("endcard")
    plate = d.linear([(0, "#FFFFFF"), (1, "#FFEAF3")])
    head = d.linear([(0, "#9C84F5"), (1, "#FF6FA5")], 0, 0, 1, 0)
    body = (rect(8, 22, 604, 670, "#4B2FA8", 40, opacity=0.22)
            + rect(8, 8, 604, 670, plate, 40, "#FFFFFF", 6)
            + rect(8, 8, 604, 670, "none", 40, "#F4B8CF", 2)
            + path("M150 60 Q310 0 470 60 L460 96 Q310 44 160 96 Z", head, "#FFFFFF", 4)
            + heart(310, 44, 1.3, "#FF6FA5")
            + line("M120 262 L500 262", "#F4B8CF", 2.5) + line("M120 452 L500 452", "#F4B8CF", 2.5)
            + "".join(circle(x, 262, 2.5, "#FF9CC0") for x in (110, 510)) + "".join(circle(x, 452, 2.5, "#FF9CC0") for x in (110, 510))
            + heart(90, 640, 0.6, "#C9B8FF") + heart(530, 640, 0.6, "#C9B8FF")
            + "".join(circle(x, y, r, "#FFFFFF", opacity=0.9) for x, y, r in ((70, 130, 5), (552, 170, 4), (90, 400, 3), (540, 380, 5))))
    return document(620, 700, body, d)


def busy_dot():
    """20 x 20 heart dot; three pulse in turn while the story is busy."""
    return document(20, 20, heart(10, 12, 0.5, "#FF6FA5", "#FFFFFF", 2.5))


def build():
    write("Ui/Story/chapter_card.svg", chapter_card())
    write("Ui/Story/chapter_line.svg", chapter_line())
    write("Ui/Story/end_card.svg", end_card())
    write("Ui/Story/busy_dot.svg", busy_dot())


if __name__ == "__main__":
    build()
