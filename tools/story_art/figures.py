"""The story's standing figures, built from layered parts.

Every character shares one face frame (560 x 800, neck pivot at 280,408, eyes at 235/325, 313), so an
expression is only a different eyes / brows / mouth / blush part over the same head, hair and clothes:
the face stays the same person in every pose. Parts go to Backgrounds/Story/role/parts/<who>/, the
assembled pictures to Backgrounds/Story/role/<who>.svg and <who>_<pose>.svg.
"""
from svgkit import Defs, OUTLINE, path, line, ellipse, circle, group, mirror, document, write, inner

W, H = 560, 800
NECK = (280, 408)
# The assembled pictures stand taller than the parts' frame, so the story player shows the figure
# from the waist up with the head in the upper third of the screen; the cut at the bottom stays behind
# the text box. STAGE_FIT maps the parts' frame into the picture.
STAGE = (600, 1000)
STAGE_SCALE = 1.2
STAGE_FIT = f"translate({(STAGE[0] - W * STAGE_SCALE) / 2:g} -96) scale({STAGE_SCALE})"
STAGE_UNFIT = f"scale({1 / STAGE_SCALE:.6f}) translate({-(STAGE[0] - W * STAGE_SCALE) / 2:g} 96)"
SKIN = {"light": "#FFEAE1", "mid": "#FFE1D4", "shade": "#F4C6B8", "line": "#B8707A", "cheek": "#FF9CB0"}

# ---------------------------------------------------------------- shared anatomy


def head_part(d, c):
    s = c.get("skin", SKIN)
    skin = d.linear([(0, s["shade"]), (0.4, s["light"]), (1, s["mid"])])
    ear = d.radial([(0, s["shade"]), (1, s["mid"])], 0.6, 0.5, 0.6)
    face = c.get("face", "M194 244 C190 306 206 348 242 374 Q266 392 280 393 Q294 392 318 374 C354 348 370 306 366 244 "
                         "C362 182 326 154 280 154 C234 154 198 182 194 244 Z")
    out = [
        path("M198 286 C182 278 172 296 178 314 C183 328 194 334 204 328 Z", ear, s["line"], 3),
        path("M362 286 C378 278 388 296 382 314 C377 328 366 334 356 328 Z", ear, s["line"], 3),
        path("M190 296 C186 300 186 310 192 316", "none", s["line"], 2, 0.6),
        path(face, skin, s["line"], 3),
        path("M226 366 Q252 384 280 386 Q308 384 334 366 Q310 392 280 393 Q250 392 226 366 Z", s["shade"], opacity=0.55),
        line("M277 338 q4 3 8 -1", "#D8948E", 2.5),
    ]
    if c.get("freckles"):
        for x, y in ((214, 344), (224, 350), (232, 342), (206, 352), (218, 357)):
            out.append(circle(x, y, 2.2, "#C8805A", opacity=0.75))
            out.append(circle(560 - x, y, 2.2, "#C8805A", opacity=0.75))
    return "".join(out)


def neck(d, c, top=372, bottom=444):
    s = c.get("skin", SKIN)
    g = d.linear([(0, s["shade"]), (0.5, s["mid"]), (1, s["light"])])
    return (path(f"M256 {top} L254 {bottom - 10} Q280 {bottom + 6} 306 {bottom - 10} L304 {top} Z", g, s["line"], 3)
            + path(f"M256 {top + 6} Q280 {top + 34} 304 {top + 6} L304 {top + 30} Q280 {top + 44} 256 {top + 30} Z", s["shade"], opacity=0.7))


def eye_shape(c):
    """White of the left eye (viewer's left), its lash line and the iris size."""
    if c.get("eyes") == "sharp":
        return ("M206 308 C210 288 254 282 262 302 L261 328 C250 340 218 340 208 330 Z",
                "M196 314 C198 284 252 272 266 300 L262 304 C252 288 214 288 205 314 Z M198 312 L184 302 L202 306 Z", 19, 24)
    if c.get("eyes") == "small":
        return ("M210 308 C214 292 252 288 258 304 L258 326 C248 334 220 334 212 326 Z",
                "M204 312 C206 290 250 282 262 302 L258 305 C248 292 216 292 209 312 Z", 16, 20)
    return ("M206 304 C208 282 256 276 261 298 L260 330 C250 342 216 342 208 332 Z",
            "M198 310 C200 280 254 270 266 298 L262 302 C252 284 214 284 205 312 Z M201 306 L191 312 L203 314 Z", 21, 28)


def eye_left(d, c, kind, look=0):
    """One eye (the viewer's left); `look` moves the iris sideways."""
    white, lash, rx, ry = eye_shape(c)
    iris = d.linear([(0, c["iris"][0]), (0.5, c["iris"][1]), (1, c["iris"][2])])
    ink, lashc = c["iris"][0], c.get("lash", "#3A2630")
    cx, cy = 235 + look, 313
    if kind == "happy":
        return (path("M206 320 Q234 286 262 318", "none", lashc, 6)
                + path("M204 322 L194 316", "none", lashc, 4))
    if kind == "closed":
        return (path("M206 314 Q234 336 262 314", "none", lashc, 5.5)
                + path("M214 326 L208 334 M234 330 L233 339 M252 325 L257 333", "none", lashc, 2.5))
    if kind == "surprised":
        rx, ry = rx - 5, ry - 7
    clip_body = white
    if kind == "angry":
        clip_body = "M200 306 L266 318 L264 350 L200 350 Z"
    elif kind == "sad":
        clip_body = "M200 300 Q232 290 266 306 L264 350 L200 350 Z"
    elif kind == "shy":
        clip_body = "M200 300 Q232 288 266 300 L264 350 L200 350 Z"
        cy += 5
    cp = d.clip(path(white))
    lid = d.clip(path(clip_body))
    pupil_r = (rx * 0.42, ry * 0.46)
    body = [
        group(path(white, "#FFFFFF") +
              group(ellipse(cx, cy, rx, ry, iris) + ellipse(cx, cy, rx, ry, "none", ink, 2)
                    + ellipse(cx, cy - 3, pupil_r[0], pupil_r[1], c.get("pupil", "#2A1820"))
                    + path(f"M{cx - 16} {cy + 13} Q{cx} {cy + 29} {cx + 16} {cy + 13} Q{cx} {cy + 21} {cx - 16} {cy + 13} Z", "#FFFFFF", opacity=0.5)
                    + path("M206 296 C214 286 254 282 262 294 L262 306 C248 296 220 296 206 308 Z", c.get("lid_shade", "#D8C2D0"), opacity=0.6),
                    extra=f' clip-path="{cp}"')
              # the catch-lights stay under a lowered lid
              + circle(cx - 9, cy - 12, 7 if kind != "surprised" else 5, "#FFFFFF")
              + circle(cx + 10, cy + 9, 3.2, "#FFFFFF"), extra=f' clip-path="{lid}"'),
    ]
    if kind == "angry":
        body.append(path("M196 304 L268 314 L266 322 L200 312 Z", lashc))
    elif kind == "sad":
        body.append(path("M198 304 Q232 288 268 304 L266 310 Q232 296 202 312 Z", lashc))
        body.append(path(f"M214 336 Q234 344 256 333", "none", "#8ED0FF", 3.5, 0.9))
    elif kind == "shy":
        body.append(group(path(lash, lashc), "translate(0 5)"))
    else:
        shift = "translate(0 -4)" if kind == "surprised" else None
        body.append(group(path(lash, lashc), shift))
    body.append(line("M214 336 Q234 344 256 333", c.get("lower_lash", "#8C5A6A"), 2.2))
    return "".join(body)


def eyes_part(d, c, kind):
    look = {"shy": 7}.get(kind, 0)
    left = eye_left(d, c, kind, look)
    right = eye_left(d, c, kind, -look)
    return left + mirror(right, W)


BROWS = {
    "neutral": "M208 262 q24 -12 52 -6",
    "up": "M206 252 q26 -18 54 -8",
    "sad": "M210 262 q24 -4 50 -16",
    "angry": "M210 252 q26 4 52 14",
    "soft": "M210 264 q24 -9 50 -5",
}


def brows_part(c, kind):
    b = path(BROWS[kind], "none", c["brow"], c.get("brow_w", 5))
    return b + mirror(b, W)


def mouth_part(c, kind):
    lip = c.get("lip", "#C0505E")
    if kind == "neutral":
        return line("M268 364 q12 5 24 0", lip, 3)
    if kind == "smile":
        return (path("M260 358 Q280 384 300 358 Q280 366 260 358 Z", "#B83A52", lip, 2.5)
                + path("M268 370 Q280 380 292 370 Q280 366 268 370 Z", "#FF8A9E"))
    if kind == "shy":
        return line("M266 368 q7 -5 14 0 q7 5 14 0", lip, 3)
    if kind == "sad":
        return line("M266 372 q14 -9 28 0", lip, 3)
    if kind == "surprised":
        return ellipse(280, 370, 8, 10, "#B83A52", lip, 2.5) + ellipse(280, 375, 5, 3.5, "#FF8A9E")
    if kind == "angry":
        return (path("M262 362 L298 362 Q294 380 280 380 Q266 380 262 362 Z", "#B83A52", lip, 2.5)
                + path("M264 363 L296 363 L294 368 L266 368 Z", "#FFFFFF"))
    if kind == "grin":
        return (path("M256 356 Q280 390 304 356 Q280 364 256 356 Z", "#B83A52", lip, 2.5)
                + path("M258 357 Q280 364 302 357 L300 362 Q280 368 260 362 Z", "#FFFFFF")
                + path("M268 374 Q280 384 292 374 Q280 370 268 374 Z", "#FF8A9E"))
    raise ValueError(kind)


def blush_part(d, strength):
    if strength == 0:
        return ""
    f = d.blur(6)
    op = {1: 0.45, 2: 0.75}[strength]
    b = ellipse(222, 348, 24, 11, "#FF8FA8", opacity=op, extra=f' filter="{f}"')
    if strength == 2:
        b += line("M210 344 l-6 8 M222 344 l-6 8 M234 344 l-6 8", "#F06C8C", 2.5, 0.8)
    return b + mirror(b, W)


def extras_part(c, pose):
    """Little marks that carry an expression: a sweat drop, an anger mark, a sparkle (on the viewer's left)."""
    return mirror(_extras(pose), W) if pose != "sad" else _extras(pose)


def _extras(pose):
    if pose == "surprised":
        return (path("M392 200 C384 214 382 226 392 230 C402 226 400 214 392 200 Z", "#BDE6FF", "#6AA8D8", 2.5)
                + line("M410 172 l10 -12 M420 190 l16 -4 M402 160 l0 -14", "#FFB347", 4))
    if pose == "angry":
        m = "M380 176 q10 10 0 20 M392 170 q-10 10 0 20 M372 186 q10 -8 20 0 M372 188 q10 10 20 0"
        return line(m, "#E8405A", 5)
    if pose == "sad":
        return path("M256 352 C252 362 252 370 258 372 C264 370 262 362 256 352 Z", "#BDE6FF", "#6AA8D8", 2)
    if pose == "smile":
        return path("M398 186 l5 12 l12 5 l-12 5 l-5 12 l-5 -12 l-12 -5 l12 -5 Z", "#FFE27A", "#F0B040", 2)
    return ""


# ---------------------------------------------------------------- clothes and hair per character


def shoulders(d, c, fill, top=448):
    """Torso outline from the shoulders to the frame's bottom."""
    return path(f"M146 800 L146 560 C146 500 176 470 226 458 L258 {top - 6} Q280 {top + 8} 302 {top - 6} L334 458 "
                f"C384 470 414 500 414 560 L414 800 Z", fill, OUTLINE, 3)


def arms(d, c, fill, cuff=None):
    left = path("M150 520 C128 560 118 660 120 800 L170 800 C168 690 172 610 182 560 Z", fill, OUTLINE, 3)
    right = path("M410 520 C432 560 442 660 440 800 L390 800 C392 690 388 610 378 560 Z", fill, OUTLINE, 3)
    return left, right


def xiaoyu(d):
    c = {"iris": ("#4A3A3A", "#8E7468", "#D9C6B6"), "brow": "#2E2830", "lash": "#241C26", "lid_shade": "#D0C4CC"}
    hair = d.linear([(0, "#3E3848"), (0.5, "#2A2532"), (1, "#1E1A26")])
    sheen = "#6A6290"
    parts = {}
    parts["hair_back"] = (path("M172 252 C166 150 226 108 280 108 C334 108 394 150 388 252 C392 340 398 420 410 480 C424 560 428 660 432 744 "
                               "L128 744 C132 660 136 560 150 480 C162 420 168 340 172 252 Z", hair, "#17131D", 3)
                          + line("M176 420 C172 520 170 620 164 720 M384 420 C388 520 390 620 396 720", sheen, 3, 0.5))
    dress = d.linear([(0, "#CFE6FF"), (1, "#8EC5FF")])
    knit = d.linear([(0, "#FFF8EC"), (1, "#F2E2C6")])
    body = [neck(d, c),
            shoulders(d, c, dress),
            # dress neckline with a little white collar
            path("M236 456 Q280 500 324 456 Q300 486 280 488 Q260 486 236 456 Z", "#FFFFFF", OUTLINE, 2.5),
            # cardigan fronts over the dress
            path("M146 800 L146 560 C146 500 176 470 226 458 L244 470 C238 560 232 680 226 800 Z", knit, OUTLINE, 3),
            path("M414 800 L414 560 C414 500 384 470 334 458 L316 470 C322 560 328 680 334 800 Z", knit, OUTLINE, 3),
            line("M160 600 L160 800 M176 580 L176 800 M400 600 L400 800 M384 580 L384 800", "#E4D0AE", 2.5, 0.8),
            circle(236, 560, 6, "#E0C08A", OUTLINE, 2), circle(232, 640, 6, "#E0C08A", OUTLINE, 2),
            circle(229, 720, 6, "#E0C08A", OUTLINE, 2),
            path("M262 520 Q280 540 298 520", "none", "#6AA0E0", 2.5, 0.6)]
    parts["body"] = "".join(body)
    parts["arm_left"], parts["arm_right"] = arms(d, c, knit)
    parts["head"] = head_part(d, c)
    front = (path("M184 268 C176 168 226 124 280 122 C334 124 384 168 376 268 L366 262 C364 248 362 240 360 236 "
                  "Q356 248 348 254 Q338 246 326 254 Q314 246 302 254 Q290 246 278 254 Q266 246 254 254 Q242 246 230 254 Q220 247 210 254 "
                  "C198 252 192 258 184 268 Z", hair, "#17131D", 3)
             # long side locks in front of the shoulders
             + path("M186 244 C176 330 180 440 166 600 L178 586 L186 604 C200 470 206 340 206 256 Z", hair, "#17131D", 3)
             + path("M374 244 C384 330 380 440 394 600 L382 586 L374 604 C360 470 354 340 354 256 Z", hair, "#17131D", 3)
             + line("M222 164 C250 146 310 146 338 164", sheen, 6, 0.7)
             + line("M236 172 C256 162 300 162 320 172", "#9A92C0", 3, 0.6))
    parts["hair_front"] = front
    # white gardenia on her left side (the viewer's right), above the ear
    petal = path("M0 0 C-10 -12 -6 -28 0 -30 C6 -28 10 -12 0 0 Z", "#FFFFFF", "#B8AC98", 2)
    flower = "".join(group(petal, f"rotate({a})") for a in (0, 72, 144, 216, 288))
    flower += circle(0, 0, 7, "#F4E48A", "#C8B060", 2)
    leaf = path("M0 0 C14 -6 28 -2 34 8 C22 12 10 10 0 0 Z", "#8CC8A0", "#5A9A70", 2)
    parts["accessory"] = group(group(leaf, "translate(366 214) rotate(20)") + group(leaf, "translate(346 222) rotate(150)")
                               + group(flower, "translate(356 206) scale(0.95)"))
    return c, parts


def suqing(d):
    c = {"iris": ("#6A2E0C", "#C87A22", "#FFD27A"), "brow": "#4E423E", "lash": "#2A1E20", "eyes": "sharp",
         "lip": "#B8404E", "lid_shade": "#D8BCC0"}
    hair = d.linear([(0, "#A39690"), (0.55, "#7E716C"), (1, "#5E5350")])
    line_c = "#463A38"
    parts = {}
    parts["hair_back"] = path("M180 262 C172 152 230 112 280 112 C330 112 388 152 380 262 C386 322 388 376 374 404 "
                              "C330 414 230 414 186 404 C172 376 174 322 180 262 Z", hair, line_c, 3)
    top = d.linear([(0, "#F0566E"), (1, "#C02E48")])
    jacket = d.linear([(0, "#3A3A48"), (1, "#22222C")])
    body = [neck(d, c),
            shoulders(d, c, top),
            path("M242 452 Q280 486 318 452", "none", "#8E1E34", 3),
            # cropped jacket, open, ending at the ribs
            path("M146 720 L146 560 C146 500 176 470 226 458 L248 470 C240 540 236 620 234 700 Z", jacket, "#14141A", 3),
            path("M414 720 L414 560 C414 500 384 470 334 458 L312 470 C320 540 324 620 326 700 Z", jacket, "#14141A", 3),
            path("M226 458 L248 470 L238 520 L214 488 Z", "#4A4A5A", "#14141A", 2.5),
            path("M334 458 L312 470 L322 520 L346 488 Z", "#4A4A5A", "#14141A", 2.5),
            path("M146 700 L234 690 L234 716 L146 728 Z M414 700 L326 690 L326 716 L414 728 Z", "#2A2A35", "#14141A", 2.5),
            circle(300, 620, 14, "none", "#FFD0D8", 3, 0.7), path("M294 620 l6 -8 l6 8 l-6 8 Z", "#FFD0D8", opacity=0.8),
            # headphones around the neck
            path("M214 448 C214 404 346 404 346 448", "none", "#2A2A35", 9),
            path("M214 448 C214 404 346 404 346 448", "none", "#C8CCD8", 3),
            ellipse(214, 462, 22, 28, "#2A2A35", "#0E0E14", 3), ellipse(214, 462, 12, 17, "#E0405A"),
            ellipse(346, 462, 22, 28, "#2A2A35", "#0E0E14", 3), ellipse(346, 462, 12, 17, "#E0405A"),
            ellipse(210, 454, 5, 7, "#FFFFFF", opacity=0.35), ellipse(342, 454, 5, 7, "#FFFFFF", opacity=0.35)]
    parts["body"] = "".join(body)
    parts["arm_left"], parts["arm_right"] = arms(d, c, jacket)
    parts["head"] = head_part(d, c)
    sheen = "#D6CCC6"
    front = (path("M186 276 C178 170 232 124 284 122 C338 124 380 168 376 252 C360 230 336 206 308 194 "
                  "C304 222 286 248 252 264 C262 244 266 226 264 208 C242 230 214 252 198 286 Z", hair, line_c, 3)
             # the long side on her right (the viewer's left) to the chin
             + path("M186 246 C176 310 178 370 196 406 C214 402 220 384 216 352 C212 312 212 280 216 252 Z", hair, line_c, 3)
             # the tucked side: a lock drawn back over the ear
             + path("M372 236 C380 262 382 288 370 306 C366 290 366 266 362 244 Z", hair, line_c, 2.5)
             + line("M226 168 C252 150 306 150 334 168", sheen, 6, 0.7))
    parts["hair_front"] = front
    parts["accessory"] = (path("M380 292 C388 298 388 310 382 318", "none", "#E8ECF4", 4)
                          + path("M380 292 C388 298 388 310 382 318", "none", "#8890A0", 1.5)
                          + circle(384, 322, 3.5, "#F2F4FA", "#8890A0", 1.5))
    return c, parts


def xiamo(d):
    c = {"iris": ("#1C5E40", "#3AAE74", "#BDF2CC"), "brow": "#9A4E22", "lash": "#4A2418", "freckles": True,
         "lid_shade": "#E0C8C0"}
    hair = d.linear([(0, "#F0A060"), (0.5, "#D8783A"), (1, "#B85E28")])
    line_c = "#8A4218"
    parts = {}
    tail = d.linear([(0, "#E08A48"), (1, "#B85A24")], 0, 0, 1, 1)
    parts["hair_back"] = (path("M186 262 C178 160 232 118 280 118 C328 118 382 160 374 262 C378 300 376 330 366 350 "
                               "L194 350 C184 330 182 300 186 262 Z", hair, line_c, 3)
                          # the high ponytail, swinging out to her left
                          + path("M360 184 C414 170 462 210 458 286 C454 360 432 420 454 488 C414 468 398 404 400 340 "
                                 "C402 280 392 230 358 212 Z", tail, line_c, 3)
                          + line("M420 230 C434 290 422 370 434 440", "#F8C08A", 3, 0.7))
    shirt = d.linear([(0, "#FFFFFF"), (1, "#E8F0F4")])
    denim = d.linear([(0, "#7496CC"), (1, "#4E6EA4")])
    body = [neck(d, c),
            shoulders(d, c, shirt),
            path("M240 452 Q280 482 320 452", "none", "#C8D4DC", 3),
            # overall bib and straps
            path("M200 620 L360 620 L370 800 L190 800 Z", denim, "#2E4A7A", 3),
            path("M196 470 L224 466 L232 624 L204 624 Z", denim, "#2E4A7A", 3),
            path("M364 470 L336 466 L328 624 L356 624 Z", denim, "#2E4A7A", 3),
            circle(218, 612, 8, "#FFD27A", "#B08030", 2.5), circle(342, 612, 8, "#FFD27A", "#B08030", 2.5),
            path("M250 660 L310 660 L306 716 Q280 724 254 716 Z", "none", "#DCE6F8", 2.5, 0.8),
            line("M204 640 L356 640", "#DCE6F8", 2, 0.5),
            path("M270 672 l10 -8 l10 8 l-10 10 Z", "#FFB347", opacity=0.9)]
    parts["body"] = "".join(body)
    sleeve = d.linear([(0, "#FFFFFF"), (1, "#E6EEF2")])
    s = c.get("skin", SKIN)
    armskin = d.linear([(0, s["mid"]), (1, s["shade"])])
    parts["arm_left"] = (path("M150 520 C128 560 118 660 120 800 L170 800 C168 690 172 610 182 560 Z", armskin, s["line"], 3)
                         + path("M150 520 C136 540 128 570 126 600 L176 606 C176 580 180 560 186 548 Z", sleeve, OUTLINE, 3))
    parts["arm_right"] = mirror(parts["arm_left"], W)
    parts["head"] = head_part(d, c)
    front = (path("M184 280 C172 166 230 122 282 122 C336 122 388 166 376 280 C368 250 352 228 336 216 C334 236 326 250 312 258 "
                  "C314 240 310 222 300 212 C290 236 270 252 244 260 C254 244 258 228 256 214 C232 232 206 250 184 280 Z", hair, line_c, 3)
             + path("M186 252 C178 300 182 350 194 380 C206 370 210 340 208 300 Z", hair, line_c, 3)
             + path("M374 252 C382 300 378 350 366 380 C354 370 350 340 352 300 Z", hair, line_c, 3)
             + line("M228 166 C254 150 306 150 334 166", "#FFD0A0", 6, 0.7))
    parts["hair_front"] = front
    straw = d.linear([(0, "#FFE8A8"), (1, "#E8C070")])
    parts["accessory"] = (
        # teal scrunchie at the ponytail's root
        ellipse(372, 196, 20, 14, "#4FC3B0", "#2A8A7A", 3, extra=' transform="rotate(-30 372 196)"')
        + line("M360 192 q8 -6 18 -2 M366 204 q8 -4 16 0", "#8EE8D8", 2.5)
        # straw hat tipped back on the crown
        + group(ellipse(0, 0, 170, 34, straw, "#B08A40", 3)
                + path("M-92 -6 C-96 -64 -54 -92 0 -92 C54 -92 96 -64 92 -6 Q0 14 -92 -6 Z", straw, "#B08A40", 3)
                + path("M-92 -8 Q0 12 92 -8 L90 -26 Q0 -6 -90 -26 Z", "#4FC3B0", "#2A8A7A", 2.5)
                + line("M-150 4 Q0 30 150 4 M-60 -70 Q0 -80 60 -70", "#D0A858", 2, 0.7),
                "translate(274 160) rotate(-7)"))
    return c, parts


def chenjie(d):
    c = {"iris": ("#2E2026", "#6E4E46", "#C8A898"), "brow": "#2A2024", "lash": "#221A1E", "eyes": "sharp",
         "lip": "#B04050", "lid_shade": "#D6C0C4"}
    hair = d.linear([(0, "#4A3A3A"), (1, "#2A2024")])
    line_c = "#1A1214"
    parts = {}
    parts["hair_back"] = (path("M180 258 C172 150 230 112 280 112 C330 112 388 150 380 258 C380 300 372 330 360 350 L200 350 "
                               "C188 330 180 300 180 258 Z", hair, line_c, 3)
                          + ellipse(300, 394, 44, 34, hair, line_c, 3))  # the low bun peeks out behind the neck
    blazer = d.linear([(0, "#6C6C80"), (1, "#484858")])
    body = [neck(d, c), shoulders(d, c, "#FFFFFF"),
            path("M246 452 L280 520 L314 452", "none", "#C8C8D8", 3),
            path("M146 800 L146 560 C146 500 176 470 226 458 L262 540 L248 800 Z", blazer, "#2A2A36", 3),
            path("M414 800 L414 560 C414 500 384 470 334 458 L298 540 L312 800 Z", blazer, "#2A2A36", 3),
            path("M226 458 L262 540 L240 560 L212 490 Z M334 458 L298 540 L320 560 L348 490 Z", "#5A5A6E", "#2A2A36", 2.5),
            circle(252, 640, 6, "#D8D8E4", "#2A2A36", 2), circle(252, 710, 6, "#D8D8E4", "#2A2A36", 2),
            path("M350 600 L380 600 L378 612 L352 612 Z", "#FFFFFF", opacity=0.7),
            circle(280, 470, 5, "#E8D8A0", "#A08850", 1.5)]
    parts["body"] = "".join(body)
    parts["arm_left"], parts["arm_right"] = arms(d, c, blazer)
    parts["head"] = head_part(d, c)
    parts["hair_front"] = (path("M184 270 C176 160 232 120 284 120 C338 122 384 170 376 262 C360 214 320 184 262 180 "
                                "C236 200 210 228 196 280 Z", hair, line_c, 3)
                           + path("M184 250 C178 300 184 340 196 360 C204 340 206 300 204 262 Z", hair, line_c, 3)
                           + line("M236 160 C262 146 310 148 334 164", "#7A6A6A", 5, 0.7))
    frame = (path("M204 296 Q234 288 264 296 Q266 330 236 338 Q206 334 204 296 Z", "#FFFFFF", "#6A3040", 3.5, extra=' fill-opacity="0.15"')
             + line("M264 300 Q280 294 296 300", "#6A3040", 3))
    parts["accessory"] = frame + mirror(path("M204 296 Q234 288 264 296 Q266 330 236 338 Q206 334 204 296 Z", "#FFFFFF", "#6A3040", 3.5,
                                             extra=' fill-opacity="0.15"'), W) + line("M204 298 L190 292 M356 298 L370 292", "#6A3040", 3)
    return c, parts


def ajie(d):
    skin = {"light": "#FCE2D2", "mid": "#F6D6C2", "shade": "#E8B8A2", "line": "#A8685E"}
    c = {"iris": ("#2E2018", "#6A4A30", "#C8A078"), "brow": "#3A2A20", "lash": "#2A1C16", "eyes": "small", "brow_w": 7,
         "skin": skin, "lip": "#A0505A", "lid_shade": "#D8C4BC",
         "face": "M192 242 C190 306 204 344 240 372 Q264 390 280 391 Q296 390 320 372 C356 344 370 306 368 242 "
                 "C364 180 326 152 280 152 C234 152 196 180 192 242 Z"}
    hair = d.linear([(0, "#5A4030"), (1, "#3A281C")])
    line_c = "#22160E"
    parts = {}
    parts["hair_back"] = path("M178 262 C168 150 228 106 282 106 C336 106 392 150 382 262 C380 290 370 300 362 304 L198 304 "
                              "C188 300 180 290 178 262 Z", hair, line_c, 3)
    hoodie = d.linear([(0, "#7CC8A0"), (1, "#4E9A78")])
    body = [neck(d, c, 372, 450),
            path("M136 800 L136 560 C136 496 170 466 224 456 L258 444 Q280 458 302 444 L336 456 C390 466 424 496 424 560 L424 800 Z",
                 hoodie, "#2E6A50", 3),
            path("M214 452 C230 500 330 500 346 452 C330 470 230 470 214 452 Z", "#5AAA84", "#2E6A50", 3),
            line("M250 490 L244 580 M310 490 L316 580", "#F4F0E0", 4),
            circle(244, 584, 5, "#F4F0E0"), circle(316, 584, 5, "#F4F0E0"),
            path("M214 680 L346 680 L340 760 L220 760 Z", "none", "#2E6A50", 3, 0.8),
            path("M264 600 l16 -14 l16 14 l-16 16 Z", "#FFE27A", opacity=0.85)]
    parts["body"] = "".join(body)
    parts["arm_left"] = path("M140 520 C118 560 108 660 110 800 L162 800 C160 690 164 610 174 560 Z", hoodie, "#2E6A50", 3)
    parts["arm_right"] = mirror(parts["arm_left"], W)
    parts["head"] = head_part(d, c)
    parts["hair_front"] = (path("M180 270 C170 150 230 110 282 110 C340 110 394 156 380 266 L372 240 L360 262 L352 226 L334 250 "
                                "L322 212 L300 244 L292 208 L270 240 L262 206 L240 246 L232 214 L214 252 L206 226 L194 262 Z",
                                hair, line_c, 3)
                           + line("M232 150 C256 136 306 136 330 150", "#8A6A50", 5, 0.7))
    parts["accessory"] = ""
    return c, parts


CAST = {"linxiaoyu": xiaoyu, "suqing": suqing, "xiamo": xiamo, "chenjie": chenjie, "ajie": ajie}

# pose: eyes, brows, mouth, blush, head tilt (degrees), head shift (y)
POSES = {
    "": ("open", "neutral", "neutral", 1, 0, 0),
    "smile": ("happy", "soft", "smile", 1, 2, 0),
    "shy": ("shy", "sad", "shy", 2, 5, 4),
    "sad": ("sad", "sad", "sad", 0, -2, 6),
    "surprised": ("surprised", "up", "surprised", 1, 0, -6),
    "angry": ("angry", "angry", "angry", 1, -3, 0),
}
HEROINE_POSES = ["", "smile", "shy", "sad", "surprised", "angry"]
SUPPORT_POSES = ["", "smile"]
ORDER = ["hair_back", "body", "arm_left", "arm_right", "head", "eyes", "mouth", "blush", "hair_front", "brows", "accessory", "extras"]
HEAD_PARTS = {"hair_back", "head", "eyes", "brows", "mouth", "blush", "hair_front", "accessory", "extras"}


def build(who):
    """Writes the parts of one character and the assembled picture of each of its poses."""
    bodies, defs_of = {}, {}
    d = Defs(who)
    c, parts = CAST[who](d)

    def save(name, body, defs):
        bodies[name] = body
        defs_of[name] = defs
        write(f"Backgrounds/Story/role/parts/{who}/{name}.svg", document(W, H, body, defs))

    for name, body in parts.items():
        save(name, body, d)
    for kind in ("open", "happy", "closed", "shy", "sad", "surprised", "angry"):
        ed = Defs(f"{who}-eyes-{kind}")
        save(f"eyes_{kind}", eyes_part(ed, c, kind), ed)
    for kind in BROWS:
        save(f"brows_{kind}", brows_part(c, kind), None)
    for kind in ("neutral", "smile", "shy", "sad", "surprised", "angry", "grin"):
        save(f"mouth_{kind}", mouth_part(c, kind), None)
    for strength in (1, 2):
        bd = Defs(f"{who}-blush{strength}")
        save(f"blush_{strength}", blush_part(bd, strength), bd)
    for pose in ("surprised", "angry", "sad", "smile"):
        save(f"mark_{pose}", extras_part(c, pose), None)

    poses = HEROINE_POSES if who in ("linxiaoyu", "suqing", "xiamo") else SUPPORT_POSES
    for pose in poses:
        name = f"Backgrounds/Story/role/{who}{'_' + pose if pose else ''}"
        write(name + ".svg", assemble(who, pose, bodies, defs_of, d))
        # the same picture with the eyes shut, which the player flashes now and then as a blink
        if POSES[pose][0] != "happy":
            write(name + "_blink.svg", assemble(who, pose, bodies, defs_of, d, eyes="closed"))


def assemble(who, pose, bodies, defs_of, shared, eyes=None):
    own_eyes, brows, mouth, blush, tilt, dy = POSES[pose]
    eyes = eyes or own_eyes
    pick = {"eyes": f"eyes_{eyes}", "brows": f"brows_{brows}", "mouth": f"mouth_{mouth}",
            "blush": f"blush_{blush}" if blush else None, "extras": f"mark_{pose}" if f"mark_{pose}" in bodies else None}
    used = [(slot, pick.get(slot, slot)) for slot in ORDER if pick.get(slot, slot) in bodies]
    tf = f"translate(0 {dy}) rotate({tilt} {NECK[0]} {NECK[1]})" if (tilt or dy) else None
    # long back hair hangs: it turns only a little with the head
    back_tf = f"translate(0 {dy}) rotate({tilt * 0.3:g} {NECK[0]} {NECK[1]})" if (tilt or dy) else None
    # the back hair stays behind the body
    back = "".join(bodies[n] for s, n in used if s == "hair_back")
    under = "".join(bodies[n] for s, n in used if s not in HEAD_PARTS)
    over = "".join(bodies[n] for s, n in used if s in HEAD_PARTS and s != "hair_back")
    own = "".join(defs_of[n].text() for _, n in used if defs_of[n] is not None and defs_of[n] is not shared)
    return document(STAGE[0], STAGE[1], own + group(group(back, back_tf) + under + group(over, tf), STAGE_FIT), shared)


def figure_body(who, pose=""):
    """The shapes of an assembled picture in the parts' 560 x 800 frame, for scenes that place the figure."""
    from svgkit import ROOT
    import os
    name = who + (f"_{pose}" if pose else "")
    with open(os.path.join(ROOT, f"Backgrounds/Story/role/{name}.svg"), encoding="utf-8") as f:
        return group(inner(f.read()), STAGE_UNFIT)


if __name__ == "__main__":
    for who in CAST:
        build(who)
