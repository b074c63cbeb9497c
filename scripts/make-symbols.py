#!/usr/bin/env python3
"""Draws the object catalogue's plan symbols and writes its list.

Every symbol is drawn at its real size: one SVG unit is one centimetre, so a symbol placed at
scale 1 is true size on the plan (one plan unit is one metre). Doors and windows are drawn with the
wall line across their middle, so that their position is the point of the wall they sit in; a door
swings toward the top of its drawing. Furniture has its back, or the wall it stands against, at the
top. Run it from anywhere; it rewrites src/Brickplan/assets/symbols/<name>.svg for every entry and
src/Brickplan/assets/symbols/catalogue.json. The outputs are committed; the app never runs this.
"""

import json
import math
import os

INK = "#111111"
WHITE = "#FFFFFF"
OUT = 2.5   # outline of a piece
DET = 1.5   # details inside it
FINE = 1.0  # hatching, grain, fabric

HERE = os.path.dirname(os.path.abspath(__file__))
SYMBOLS = os.path.join(HERE, "..", "src", "Brickplan", "assets", "symbols")


def num(v):
    text = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


class Symbol:
    def __init__(self, w, h, stroke=OUT):
        self.w, self.h, self.stroke, self.items = w, h, stroke, []

    def _style(self, fill, sw, dash, extra):
        style = ""
        if fill:
            style += f' fill="{WHITE if fill is True else fill}"'
        if sw is not None:
            style += f' stroke-width="{num(sw)}"' if sw > 0 else ' stroke="none"'
        if dash:
            style += f' stroke-dasharray="{dash}"'
        return style + extra

    def rect(self, x, y, w, h, rx=0, fill=False, sw=None, dash=None, extra=""):
        r = f' rx="{num(rx)}"' if rx else ""
        self.items.append(f'<rect x="{num(x)}" y="{num(y)}" width="{num(w)}" height="{num(h)}"{r}{self._style(fill, sw, dash, extra)}/>')

    def circle(self, cx, cy, r, fill=False, sw=None, dash=None):
        self.items.append(f'<circle cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{self._style(fill, sw, dash, "")}/>')

    def ellipse(self, cx, cy, rx, ry, fill=False, sw=None, dash=None):
        self.items.append(f'<ellipse cx="{num(cx)}" cy="{num(cy)}" rx="{num(rx)}" ry="{num(ry)}"{self._style(fill, sw, dash, "")}/>')

    def path(self, d, fill=False, sw=None, dash=None):
        self.items.append(f'<path d="{d}"{self._style(fill, sw, dash, "")}/>')

    def line(self, x1, y1, x2, y2, sw=None, dash=None):
        self.path(f"M{num(x1)} {num(y1)} L{num(x2)} {num(y2)}", sw=sw, dash=dash)

    def poly(self, points, closed=True, fill=False, sw=None, dash=None):
        d = "M" + " L".join(f"{num(x)} {num(y)}" for x, y in points) + (" Z" if closed else "")
        self.path(d, fill=fill, sw=sw, dash=dash)

    def group(self, transform, draw):
        inner = Symbol(self.w, self.h, self.stroke)
        draw(inner)
        self.items.append(f'<g transform="{transform}">' + "".join(inner.items) + "</g>")

    def svg(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {num(self.w)} {num(self.h)}" '
                f'width="{num(self.w * 2)}" height="{num(self.h * 2)}" fill="none" stroke="{INK}" '
                f'stroke-width="{num(self.stroke)}" stroke-linecap="round" stroke-linejoin="round">')
        return head + "\n" + "\n".join(self.items) + "\n</svg>\n"


# ---------------------------------------------------------------- shared pieces

def chair(s, cx, cy, angle=0, w=40, d=40):
    """A chair whose back is toward the top when angle is 0 (its sitter faces down)."""
    def draw(g):
        g.rect(-w / 2, -d / 2, w, d, rx=5, fill=True, sw=DET)
        g.rect(-w / 2, -d / 2, w, 8, rx=3, fill=True, sw=DET)
    s.group(f"translate({num(cx)} {num(cy)}) rotate({num(angle)})", draw)


def pillow(s, x, y, w, h):
    s.rect(x, y, w, h, rx=min(w, h) / 3, fill=True, sw=DET)


def bed(s, w, h, pillows):
    s.rect(2, 2, w - 4, h - 4, rx=4, fill=True)
    s.rect(2, 2, w - 4, 8, rx=3, fill=True, sw=DET)
    gap = 8
    pw = (w - 4 - gap * (pillows + 1)) / pillows
    for i in range(pillows):
        pillow(s, 2 + gap + i * (pw + gap), 16, pw, 30)
    fold = 62
    s.path(f"M2 {fold} H{num(w - 2)}", sw=DET)
    s.path(f"M2 {fold} L{num(min(40, w / 3))} {fold + 28} L{num(min(40, w / 3))} {fold}", sw=FINE)


def wardrobe(s, w, h, doors):
    s.rect(2, 2, w - 4, h - 4, fill=True)
    s.path(f"M2 {num(h - 10)} H{num(w - 2)}", sw=FINE)
    for i in range(1, doors):
        x = 2 + i * (w - 4) / doors
        s.path(f"M{num(x)} {num(h - 10)} V{num(h - 2)}", sw=DET)
    s.path(f"M8 {num(h / 2 - 6)} H{num(w - 8)}", sw=DET, dash="5 4")
    step = 14
    x = 14
    while x < w - 10:
        s.path(f"M{num(x)} {num(h / 2 - 16)} L{num(x + 4)} {num(h / 2 + 6)}", sw=FINE)
        x += step


def drawers(s, w, h, rows):
    s.rect(2, 2, w - 4, h - 4, fill=True)
    s.path(f"M2 {num(h - 10)} H{num(w - 2)}", sw=DET)
    for i in range(rows):
        x = 2 + (i + 0.5) * (w - 4) / rows
        s.path(f"M{num(x - 6)} {num(h - 6)} H{num(x + 6)}", sw=DET)


def sofa(s, w, h, seats, arm=18, back=20):
    s.rect(2, 2, w - 4, h - 4, rx=8, fill=True)
    s.path(f"M{arm} {back} H{num(w - arm)}", sw=OUT)
    s.path(f"M{arm} {back} V{num(h - 2)} M{num(w - arm)} {back} V{num(h - 2)}", sw=OUT)
    seat = (w - 2 * arm) / seats
    for i in range(1, seats):
        x = arm + i * seat
        s.path(f"M{num(x)} {back} V{num(h - 6)}", sw=DET)


def sized(part, w, h, *args):
    """A catalogue entry that draws the part alone on a symbol of its size."""
    def draw():
        s = Symbol(w, h)
        part(s, w, h, *args)
        return s
    return draw


def hob(s, x, y, w, h, burners=4):
    s.rect(x, y, w, h, rx=3, fill=True, sw=DET)
    cols = 2
    rows = (burners + 1) // 2
    for i in range(burners):
        cx = x + w * (0.27 + 0.46 * (i % cols))
        cy = y + h * ((i // cols) + 0.5) / rows
        r = min(w, h) * (0.14 if i % 3 == 0 else 0.11)
        s.circle(cx, cy, r, sw=DET)
        s.circle(cx, cy, r * 0.45, sw=FINE)


def basin(s, cx, cy, rx, ry):
    s.ellipse(cx, cy, rx, ry, sw=DET)
    s.circle(cx, cy + ry * 0.15, 1.8, sw=FINE)


def tap(s, cx, y):
    s.circle(cx, y, 2.5, sw=DET)
    s.path(f"M{num(cx)} {num(y + 2.5)} V{num(y + 8)}", sw=DET)


def wheel(s, cx, cy, w, l, sw=DET):
    s.rect(cx - w / 2, cy - l / 2, w, l, rx=min(w, l) / 2, fill="#111111", sw=sw)


def plant(s, cx, cy, r, leaves=7, sw=DET):
    points = []
    for i in range(leaves * 2):
        a = math.pi * i / leaves
        rr = r if i % 2 == 0 else r * 0.72
        points.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    s.poly(points, fill=True, sw=sw)
    s.circle(cx, cy, r * 0.18, sw=FINE)


def arrow_up(s, x, y1, y2, sw=2):
    s.path(f"M{num(x)} {num(y1)} V{num(y2)} M{num(x - 10)} {num(y2 + 16)} L{num(x)} {num(y2)} L{num(x + 10)} {num(y2 + 16)}", sw=sw)


# ---------------------------------------------------------------- doors
# The wall runs across the middle (y = c); the opening is whited out over the wall and marked by
# its jambs, and the leaf swings into the top half.

def door_opening(s, x0, x1, c, jambs=True):
    s.rect(x0, c - 8, x1 - x0, 16, fill=True, sw=0)
    if jambs:
        s.path(f"M{num(x0 + 2)} {num(c - 8)} V{num(c + 8)} M{num(x1 - 2)} {num(c - 8)} V{num(c + 8)}", sw=4)


def swing_leaf(s, hinge_x, c, length, toward_right=True, dashed=False, below=False):
    """A leaf standing open at right angles from its hinge and the arc its edge sweeps."""
    sign = 1 if toward_right else -1
    up = 1 if below else -1
    tip_y = c + up * length
    x = hinge_x if toward_right else hinge_x - 5
    s.rect(x, min(c, tip_y), 5, length, fill=True, sw=DET if dashed else OUT, dash="4 3" if dashed else None)
    sweep = (1 if toward_right else 0) ^ (1 if below else 0)
    s.path(f"M{num(hinge_x)} {num(tip_y)} A{num(length)} {num(length)} 0 0 {sweep} {num(hinge_x + sign * length)} {num(c)}",
           sw=FINE if dashed else DET, dash="4 3" if dashed else None)


def single_door(width):
    def draw():
        w = width
        leaf = w - 8
        s = Symbol(w, 2 * (leaf + 6))
        c = s.h / 2
        door_opening(s, 0, w, c)
        swing_leaf(s, 4, c, leaf)
        return s
    return draw


def sliding_door():
    s = Symbol(180, 30)
    c = 15
    door_opening(s, 0, 180, c)
    s.rect(6, c - 8, 94, 6, fill=True, sw=DET)
    s.rect(80, c + 2, 94, 6, fill=True, sw=DET)
    s.path("M36 3 H60 M55 0 L60 3 L55 6", sw=FINE)
    s.path("M144 27 H120 M125 24 L120 27 L125 30", sw=FINE)
    return s


def double_door():
    leaf = 76
    s = Symbol(160, 2 * (leaf + 6))
    c = s.h / 2
    door_opening(s, 0, 160, c)
    swing_leaf(s, 4, c, leaf)
    swing_leaf(s, 156, c, leaf, toward_right=False)
    return s


def folding_door():
    """Four panels, two folding to each jamb, drawn half folded."""
    s = Symbol(90, 50)
    c = 25
    door_opening(s, 0, 90, c)
    panel = 82 / 4
    rise = panel * math.sin(math.radians(60))
    for x0, sign in ((4, 1), (86, -1)):
        s.poly([(x0, c), (x0 + sign * panel / 2, c - rise), (x0 + sign * panel, c)], closed=False, sw=4)
    s.path(f"M{num(4 + panel)} {c} Q45 {num(c - rise * 1.3)} {num(86 - panel)} {c}", sw=FINE, dash="4 3")
    return s


def pocket_door():
    s = Symbol(180, 30)
    c = 15
    s.rect(4, c - 6, 88, 12, sw=FINE, dash="4 3")
    door_opening(s, 88, 180, c)
    s.rect(20, c - 2.5, 88, 5, fill=True, sw=DET)
    s.path(f"M150 {c - 10} H126 M131 {c - 13} L126 {c - 10} L131 {c - 7}", sw=FINE)
    return s


def garage_door():
    s = Symbol(250, 120)
    c = 60
    door_opening(s, 0, 250, c)
    s.rect(6, c - 3, 238, 6, fill=True, sw=DET)
    s.rect(8, 8, 234, c - 14, sw=FINE, dash="6 4")
    s.path(f"M8 8 L242 {c - 6} M242 8 L8 {c - 6}", sw=FINE, dash="6 4")
    return s


def triple_sliding_door():
    s = Symbol(240, 30)
    c = 15
    door_opening(s, 0, 240, c)
    third = (240 - 12) / 3
    s.rect(6, c - 8, third + 6, 5, fill=True, sw=DET)
    s.rect(6 + third - 3, c - 2.5, third + 6, 5, fill=True, sw=DET)
    s.rect(6 + 2 * third - 6, c + 3, third + 6, 5, fill=True, sw=DET)
    s.path("M24 3 H46 M41 0 L46 3 L41 6", sw=FINE)
    s.path("M216 27 H194 M199 24 L194 27 L199 30", sw=FINE)
    return s


def door_with_sidelight():
    leaf = 82
    s = Symbol(120, 2 * (leaf + 6))
    c = s.h / 2
    door_opening(s, 0, 120, c)
    swing_leaf(s, 4, c, leaf)
    s.rect(90, c - 8, 27, 16, fill=True, sw=DET)
    s.path(f"M90 {c - 2} H117 M90 {c + 2} H117", sw=FINE)
    s.path(f"M89 {c - 8} V{c + 8}", sw=4)
    return s


def swing_door():
    leaf = 82
    s = Symbol(90, 2 * (leaf + 6))
    c = s.h / 2
    door_opening(s, 0, 90, c)
    swing_leaf(s, 4, c, leaf)
    s.path(f"M4 {num(c + leaf)} A{leaf} {leaf} 0 0 0 {4 + leaf} {num(c)}", sw=FINE, dash="4 3")
    s.path(f"M4 {num(c)} V{num(c + leaf)}", sw=FINE, dash="4 3")
    return s


# ---------------------------------------------------------------- windows

def window_frame(s, w, c):
    s.path(f"M1.5 {c - 12} V{c + 12} M{num(w - 1.5)} {c - 12} V{c + 12}", sw=5)
    s.rect(3, c - 10, w - 6, 20, fill=True)


def plain_window(width, mullions=0, dashed=False):
    def draw():
        s = Symbol(width, 30)
        c = 15
        window_frame(s, width, c)
        dash = "6 4" if dashed else None
        s.path(f"M3 {c - 3} H{num(width - 3)} M3 {c + 3} H{num(width - 3)}", sw=DET, dash=dash)
        for i in range(1, mullions + 1):
            x = 3 + i * (width - 6) / (mullions + 1)
            s.path(f"M{num(x)} {c - 10} V{c + 10}", sw=DET)
        return s
    return draw


def sliding_window():
    s = Symbol(180, 30)
    c = 15
    window_frame(s, 180, c)
    s.rect(5, c - 7, 92, 6, fill=True, sw=DET)
    s.rect(83, c + 1, 92, 6, fill=True, sw=DET)
    return s


def casement_window():
    sash = 57
    s = Symbol(120, 2 * (sash + 8))
    c = s.h / 2
    window_frame(s, 120, c)
    s.path(f"M3 {c} H117", sw=DET)
    top = c - sash * math.sin(math.radians(60))
    left_tip = 3 + sash * math.cos(math.radians(60))
    s.path(f"M4 {num(c - 10)} L{num(left_tip)} {num(top)} M116 {num(c - 10)} L{num(120 - left_tip)} {num(top)}", sw=2)
    s.path(f"M{num(left_tip)} {num(top)} A{sash} {sash} 0 0 1 60 {num(c - 10)} "
           f"M{num(120 - left_tip)} {num(top)} A{sash} {sash} 0 0 0 60 {num(c - 10)}", sw=FINE, dash="4 3")
    return s


def bay_window():
    s = Symbol(240, 150)
    c = 75
    s.path(f"M1.5 {c - 12} V{c + 12} M238.5 {c - 12} V{c + 12}", sw=5)
    outer = [(3, c), (62, c - 62), (178, c - 62), (237, c)]
    inner = [(17, c), (68, c - 50), (172, c - 50), (223, c)]
    s.poly(outer + list(reversed(inner)), fill=True)
    s.poly([(10, c - 6), (65, c - 56), (175, c - 56), (230, c - 6)], closed=False, sw=DET)
    s.path(f"M62 {c - 62} L68 {c - 50} M178 {c - 62} L172 {c - 50}", sw=DET)
    s.rect(3, c - 8, 234, 16, fill=True, sw=0)
    s.path(f"M3 {c + 3} H237", sw=FINE, dash="6 4")
    return s


def louvre_window():
    s = Symbol(90, 30)
    c = 15
    window_frame(s, 90, c)
    x = 10
    while x < 84:
        s.path(f"M{num(x - 4)} {c + 8} L{num(x + 4)} {c - 8}", sw=DET)
        x += 10
    return s


# ---------------------------------------------------------------- structure

def stairs():
    s = Symbol(100, 300)
    s.rect(3, 3, 94, 294, fill=True)
    for y in range(28, 290, 25):
        s.path(f"M3 {y} H97", sw=1.8)
    arrow_up(s, 50, 280, 30)
    return s


def square_column():
    s = Symbol(40, 40)
    s.rect(3, 3, 34, 34, fill=True)
    s.path("M3 3 L37 37 M37 3 L3 37", sw=DET)
    return s


def round_column():
    s = Symbol(40, 40)
    s.circle(20, 20, 17, fill=True)
    s.path("M8 8 L32 32 M32 8 L8 32", sw=DET)
    return s


def l_stairs():
    s = Symbol(200, 260)
    s.poly([(3, 3), (197, 3), (197, 103), (103, 103), (103, 257), (3, 257)], fill=True)
    for y in range(128, 257, 25):
        s.path(f"M3 {y} H103", sw=1.8)
    for x in range(128, 197, 25):
        s.path(f"M{x} 3 V103", sw=1.8)
    s.path("M3 103 L103 3", sw=FINE, dash="5 4")
    s.path("M53 245 V53 H180 M164 43 L180 53 L164 63", sw=2)
    return s


def u_stairs():
    s = Symbol(210, 260)
    s.rect(3, 3, 204, 254, fill=True)
    s.rect(100, 103, 10, 154, sw=DET)
    for y in range(128, 257, 25):
        s.path(f"M3 {y} H100 M110 {y} H207", sw=1.8)
    s.path("M3 103 H207", sw=DET)
    s.path("M51 245 V53 H159 V230 M149 214 L159 230 L169 214", sw=2)
    return s


def spiral_stairs():
    s = Symbol(160, 160)
    c, r = 80, 77
    s.circle(c, c, r, fill=True)
    for i in range(12):
        a = math.radians(-90 + i * 30)
        s.line(c + 9 * math.cos(a), c + 9 * math.sin(a), c + r * math.cos(a), c + r * math.sin(a), sw=1.8)
    s.circle(c, c, 9, fill=True, sw=DET)
    ra = 52
    start, end = math.radians(100), math.radians(-60)
    x1, y1 = c + ra * math.cos(start), c + ra * math.sin(start)
    x2, y2 = c + ra * math.cos(end), c + ra * math.sin(end)
    s.path(f"M{num(x1)} {num(y1)} A{ra} {ra} 0 1 1 {num(x2)} {num(y2)}", sw=2)
    tx, ty = -math.sin(end), math.cos(end)
    s.path(f"M{num(x2 - 14 * tx + 8 * ty)} {num(y2 - 14 * ty - 8 * tx)} L{num(x2)} {num(y2)} L{num(x2 - 14 * tx - 8 * ty)} {num(y2 - 14 * ty + 8 * tx)}", sw=2)
    return s


def beam():
    s = Symbol(400, 30)
    s.path("M3 4 H397 M3 26 H397", sw=OUT, dash="12 6")
    s.path("M3 4 V26 M397 4 V26", sw=OUT)
    s.path("M3 15 H397", sw=FINE, dash="24 6 4 6")
    return s


def ramp():
    s = Symbol(120, 360)
    s.rect(3, 3, 114, 354, fill=True)
    s.path("M14 3 V357 M106 3 V357", sw=DET)
    for y in range(300, 40, -60):
        s.path(f"M30 {y} L60 {y - 24} L90 {y}", sw=DET)
    arrow_up(s, 60, 340, 24)
    return s


def lift():
    s = Symbol(160, 160)
    s.rect(3, 3, 154, 154, fill=True, sw=4)
    s.rect(18, 18, 124, 112, sw=DET)
    s.path("M18 18 L142 130 M142 18 L18 130", sw=FINE)
    s.rect(40, 148, 80, 14, fill=True, sw=0)
    s.path("M40 150 H80 M80 154 H120", sw=DET)
    return s


# ---------------------------------------------------------------- vehicles (front at the top)

def car_body(s, w, l, r, screen, roof, rear, mirrors):
    s.rect(4, 4, w - 8, l - 8, rx=r, fill=True)
    sy0, sy1 = screen
    inset = w * 0.12
    s.path(f"M{num(inset)} {num(sy1)} Q{num(w / 2)} {num(sy0)} {num(w - inset)} {num(sy1)} "
           f"L{num(w - inset - 6)} {num(sy1 + 50)} Q{num(w / 2)} {num(sy1 + 38)} {num(inset + 6)} {num(sy1 + 50)} Z", sw=OUT)
    ry0, ry1 = rear
    s.path(f"M{num(inset + 6)} {num(ry0)} Q{num(w / 2)} {num(ry0 + 14)} {num(w - inset - 6)} {num(ry0)} "
           f"L{num(w - inset)} {num(ry1)} Q{num(w / 2)} {num(ry1 + 20)} {num(inset)} {num(ry1)} Z", sw=OUT)
    s.path(f"M{num(inset + 6)} {num(sy1 + 50)} V{num(ry0)} M{num(w - inset - 6)} {num(sy1 + 50)} V{num(ry0)}", sw=DET)
    if roof:
        s.rect(inset + 16, sy1 + 66, w - 2 * inset - 32, ry0 - sy1 - 82, rx=8, sw=FINE)
    my = mirrors
    s.path(f"M4 {num(my)} L-4 {num(my + 10)} M{num(w - 4)} {num(my)} L{num(w + 4)} {num(my + 10)}", sw=4)
    s.path(f"M{num(w * 0.25)} 14 Q{num(w / 2)} 6 {num(w * 0.75)} 14", sw=DET)


def car(w, l, r, screen, rear, mirrors, roof=False):
    def draw():
        # Long bodies are drawn small in the catalogue's tiles; a heavier outline keeps them legible.
        s = Symbol(w, l, stroke=5)
        car_body(s, w, l, r, screen, roof, rear, mirrors)
        return s
    return draw


def bicycle():
    s = Symbol(45, 175, stroke=2)
    wheel(s, 22.5, 36, 4, 66)
    wheel(s, 22.5, 139, 4, 66)
    s.path("M22.5 40 V132", sw=3)
    s.path("M4 26 Q22.5 34 41 26", sw=3)
    s.rect(16, 104, 13, 24, rx=6, fill=True, sw=DET)
    return s


def scooter():
    s = Symbol(55, 175, stroke=2.5)
    wheel(s, 27.5, 22, 9, 34)
    wheel(s, 27.5, 153, 10, 36)
    s.path("M4 30 Q27.5 38 51 30", sw=3.5)
    s.path("M16 40 Q27.5 34 39 40 L42 150 Q27.5 160 13 150 Z", fill=True, sw=OUT)
    s.rect(18, 96, 19, 46, rx=9, fill=True, sw=DET)
    s.path("M18 60 H37", sw=DET)
    return s


def motorbike():
    s = Symbol(75, 210, stroke=3)
    s.rect(28, 6, 19, 54, rx=9, fill=True)
    s.rect(28, 150, 19, 54, rx=9, fill=True)
    s.path("M5 60 H70", sw=4)
    s.path("M22 72 Q37.5 64 53 72 L55 156 Q37.5 164 20 156 Z", fill=True)
    s.path("M24 104 H51", sw=2)
    s.rect(26, 112, 23, 38, rx=10, sw=DET)
    return s


def van():
    s = Symbol(200, 500, stroke=5.5)
    s.rect(8, 6, 184, 488, rx=34, fill=True)
    s.path("M28 70 Q100 48 172 70 L162 130 Q100 118 38 130 Z")
    s.rect(30, 160, 140, 310, rx=8)
    s.path("M30 240 H170 M30 320 H170 M30 400 H170", sw=2)
    s.path("M8 82 L-2 92 M192 82 L202 92", sw=4)
    return s


def pickup():
    s = Symbol(190, 530, stroke=5.5)
    s.rect(6, 6, 178, 518, rx=30, fill=True)
    s.path("M26 80 Q95 58 164 80 L155 135 Q95 124 35 135 Z")
    s.path("M35 135 V220 M155 135 V220", sw=DET)
    s.path("M38 222 Q95 232 152 222 L158 250 Q95 262 32 250 Z")
    s.rect(22, 280, 146, 226, rx=6, sw=OUT)
    for y in (320, 360, 400, 440, 480):
        s.path(f"M30 {y} H160", sw=FINE)
    s.path("M6 92 L-2 102 M184 92 L192 102", sw=4)
    return s


def minibus():
    s = Symbol(200, 560, stroke=5.5)
    s.rect(8, 6, 184, 548, rx=30, fill=True)
    s.path("M26 56 Q100 36 174 56 L166 108 Q100 98 34 108 Z")
    s.rect(28, 134, 144, 396, rx=10)
    for y in (200, 266, 332, 398, 464):
        s.path(f"M28 {y} H172", sw=2)
    s.path("M100 134 V530", sw=FINE, dash="8 6")
    s.path("M8 70 L-2 80 M192 70 L202 80", sw=4)
    return s


def rickshaw():
    s = Symbol(130, 270, stroke=3)
    wheel(s, 65, 20, 12, 34)
    wheel(s, 8, 200, 12, 40)
    wheel(s, 122, 200, 12, 40)
    s.path("M44 34 Q65 26 86 34 L120 150 V250 Q65 266 10 250 V150 Z", fill=True)
    s.path("M44 54 H86", sw=3.5)
    s.rect(22, 150, 86, 96, rx=10, sw=OUT)
    s.path("M22 176 H108", sw=DET)
    s.path("M52 88 Q65 80 78 88 V120 H52 Z", sw=DET)
    return s


# ---------------------------------------------------------------- pools

def pool_rectangle():
    s = Symbol(500, 300, stroke=4)
    s.rect(4, 4, 492, 292, rx=6, fill=True, sw=6)
    s.rect(22, 22, 456, 256, rx=4, sw=3)
    s.path("M60 110 q20 -14 40 0 t40 0 t40 0 M60 150 q20 -14 40 0 t40 0 t40 0 M300 190 q20 -14 40 0 t40 0 t40 0", sw=3)
    s.path("M440 40 V100 M462 40 V100 M440 56 H462 M440 76 H462", sw=3)
    return s


def pool_rounded():
    s = Symbol(450, 250, stroke=4)
    s.rect(4, 4, 442, 242, rx=121, fill=True, sw=6)
    s.rect(22, 22, 406, 206, rx=103, sw=3)
    s.path("M110 110 q20 -14 40 0 t40 0 t40 0 M200 150 q20 -14 40 0 t40 0 t40 0", sw=3)
    return s


def pool_round():
    s = Symbol(300, 300, stroke=4)
    s.circle(150, 150, 146, fill=True, sw=6)
    s.circle(150, 150, 126, sw=3)
    s.path("M90 140 q15 -12 30 0 t30 0 t30 0 t30 0 M90 175 q15 -12 30 0 t30 0 t30 0 t30 0", sw=3)
    return s


# ---------------------------------------------------------------- bedroom

def bunk_bed():
    s = Symbol(90, 190)
    bed(s, 90, 190, 1)
    s.rect(8, 8, 74, 174, rx=3, sw=FINE, dash="6 4")
    s.path("M82 80 V150 M88 80 V150 M82 95 H88 M82 115 H88 M82 135 H88", sw=FINE)
    return s


def cot():
    s = Symbol(70, 130)
    s.rect(2, 2, 66, 126, rx=4, fill=True)
    s.rect(8, 8, 54, 114, rx=3, sw=DET)
    for x in range(14, 60, 8):
        s.path(f"M{x} 2 V8 M{x} 122 V128", sw=FINE)
    pillow(s, 18, 14, 34, 18)
    return s


def sofa_bed():
    s = Symbol(200, 100)
    sofa(s, 200, 100, 3, arm=16, back=22)
    s.rect(16, 100 - 6, 168, 4, sw=FINE, dash="6 4")
    return s


def bedside_table():
    s = Symbol(45, 40)
    s.rect(2, 2, 41, 36, rx=3, fill=True)
    s.circle(22.5, 19, 8, sw=FINE)
    s.circle(22.5, 19, 3, sw=FINE)
    return s


def round_bedside_table():
    s = Symbol(45, 45)
    s.circle(22.5, 22.5, 20.5, fill=True)
    s.circle(22.5, 22.5, 8, sw=FINE)
    return s


def sliding_wardrobe():
    s = Symbol(180, 65)
    s.rect(2, 2, 176, 61, fill=True)
    s.path("M8 28 H172", sw=DET, dash="5 4")
    for x in range(16, 170, 14):
        s.path(f"M{x} 18 L{x + 4} 38", sw=FINE)
    s.rect(4, 46, 88, 5, fill=True, sw=DET)
    s.rect(88, 53, 88, 5, fill=True, sw=DET)
    return s


def dressing_table():
    s = Symbol(100, 45)
    s.rect(2, 2, 96, 41, fill=True)
    s.rect(20, 4, 60, 6, rx=2, sw=DET)
    s.path("M2 35 H98 M35 35 V43 M65 35 V43", sw=FINE)
    s.circle(14, 22, 4, sw=FINE)
    return s


def stool(w, h, round_seat=False):
    def draw():
        s = Symbol(w, h)
        if round_seat:
            s.ellipse(w / 2, h / 2, w / 2 - 2, h / 2 - 2, fill=True)
            s.ellipse(w / 2, h / 2, w / 2 - 8, h / 2 - 8, sw=FINE)
        else:
            s.rect(2, 2, w - 4, h - 4, rx=6, fill=True)
            s.rect(7, 7, w - 14, h - 14, rx=4, sw=FINE)
        return s
    return draw


def bed_bench():
    s = Symbol(120, 40)
    s.rect(2, 2, 116, 36, rx=6, fill=True)
    s.path("M40 4 V36 M80 4 V36", sw=FINE)
    for x in (21, 60, 99):
        s.circle(x, 20, 1.6, sw=FINE)
    return s


def blanket_box():
    s = Symbol(90, 45)
    s.rect(2, 2, 86, 41, rx=3, fill=True)
    s.rect(7, 7, 76, 31, rx=2, sw=FINE)
    s.path("M35 43 V38 H55 V43", sw=DET)
    return s


def clothes_rack():
    s = Symbol(120, 45)
    s.rect(2, 14, 116, 17, rx=3, sw=FINE, dash="5 4")
    s.path("M6 22.5 H114", sw=OUT)
    s.circle(6, 22.5, 4, fill=True, sw=DET)
    s.circle(114, 22.5, 4, fill=True, sw=DET)
    for x in range(18, 108, 10):
        s.path(f"M{x} 6 L{x + 4} 39", sw=FINE)
    return s


def floor_mirror():
    s = Symbol(50, 30)
    s.rect(2, 10, 46, 8, rx=2, fill=True)
    s.path("M6 14 H44", sw=FINE)
    s.path("M10 18 L6 28 M40 18 L44 28", sw=DET)
    return s


def changing_table():
    s = Symbol(80, 50)
    s.rect(2, 2, 76, 46, rx=3, fill=True)
    s.rect(8, 8, 64, 34, rx=10, sw=DET)
    s.path("M8 20 H72", sw=FINE)
    return s


def toy_box():
    s = Symbol(80, 45)
    s.rect(2, 2, 76, 41, rx=6, fill=True)
    s.circle(24, 22, 7, sw=FINE)
    s.rect(44, 15, 14, 14, sw=FINE)
    s.path("M64 28 L70 16 L76 28", sw=FINE)
    return s


def armchair(w=85, h=85, arm=15, back=18):
    def draw():
        s = Symbol(w, h)
        s.rect(2, 2, w - 4, h - 4, rx=10, fill=True)
        s.path(f"M{arm} {back} H{num(w - arm)} M{arm} {back} V{num(h - 2)} M{num(w - arm)} {back} V{num(h - 2)}", sw=OUT)
        s.rect(arm + 5, back + 5, w - 2 * arm - 10, h - back - 12, rx=5, sw=FINE)
        return s
    return draw


# ---------------------------------------------------------------- living

def coffee_table():
    s = Symbol(110, 55)
    s.rect(2, 2, 106, 51, rx=4, fill=True)
    s.rect(9, 9, 92, 37, rx=2, sw=FINE)
    return s


def pouffe():
    s = Symbol(45, 45)
    s.circle(22.5, 22.5, 20.5, fill=True)
    s.circle(22.5, 22.5, 14, sw=FINE)
    s.circle(22.5, 22.5, 1.8, sw=FINE)
    return s


def corner_sofa():
    s = Symbol(260, 200)
    s.poly([(2, 2), (258, 2), (258, 198), (170, 198), (170, 88), (2, 88)], fill=True)
    s.path("M20 22 H238 V198", sw=OUT)
    s.path("M20 22 V88 M170 88 V198", sw=OUT)
    for x in (70, 120):
        s.path(f"M{x} 22 V84", sw=DET)
    s.path("M170 22 V88 M174 130 H238", sw=DET)
    return s


def tv_unit():
    s = Symbol(180, 45)
    s.rect(2, 2, 176, 41, fill=True)
    s.path("M62 2 V43 M118 2 V43", sw=FINE)
    s.rect(40, 18, 100, 6, rx=2, fill="#111111", sw=DET)
    s.path("M90 24 V32 M80 32 H100", sw=DET)
    return s


def bookcase(w, h):
    def draw():
        s = Symbol(w, h)
        s.rect(2, 2, w - 4, h - 4, fill=True)
        x = 6.0
        widths = [3, 4, 2.5, 5, 3.5, 3, 4.5, 2.5, 4, 3]
        i = 0
        while x < w - 8:
            bw = widths[i % len(widths)]
            s.rect(x, 6, bw, h - 12, sw=FINE)
            x += bw + 1.2 + (8 if i % 7 == 6 else 0)
            i += 1
        return s
    return draw


def fireplace():
    s = Symbol(150, 50)
    s.rect(2, 2, 146, 46, fill=True)
    s.poly([(40, 2), (110, 2), (100, 38), (50, 38)], sw=OUT)
    s.path("M2 38 H148", sw=DET)
    s.path("M62 30 Q68 18 75 26 Q80 12 88 30", sw=DET)
    return s


def rug():
    s = Symbol(200, 140)
    s.rect(8, 4, 184, 132, rx=2, fill=True, sw=DET)
    s.rect(20, 16, 160, 108, rx=2, sw=FINE)
    s.path("M100 30 L150 70 L100 110 L50 70 Z", sw=FINE)
    for y in range(10, 136, 8):
        s.path(f"M2 {y} H8 M192 {y} H198", sw=FINE)
    return s


# ---------------------------------------------------------------- dining

def rect_table(tw, th, top, bottom, left, right, chair_w=40):
    """A table tw x th with chairs half pushed in along its sides; counts per side."""
    out = 22
    w = tw + (out * 2 if left or right else 0)
    h = th + (out * 2 if top or bottom else 0)

    def draw():
        s = Symbol(w, h)
        x0 = (w - tw) / 2
        y0 = (h - th) / 2
        for count, y, angle in ((top, y0 - out + 20, 0), (bottom, y0 + th + out - 20, 180)):
            for i in range(count):
                cx = x0 + tw * (i + 0.5) / count
                chair(s, cx, y, angle, w=chair_w)
        for count, x, angle in ((left, x0 - out + 20, -90), (right, x0 + tw + out - 20, 90)):
            for i in range(count):
                cy = y0 + th * (i + 0.5) / count
                chair(s, x, cy, angle, w=chair_w)
        s.rect(x0, y0, tw, th, rx=3, fill=True)
        return s
    return draw


def round_table(diameter, chairs):
    size = diameter + 44

    def draw():
        s = Symbol(size, size)
        c = size / 2
        for i in range(chairs):
            a = 360 * i / chairs
            rad = math.radians(a - 90)
            rr = diameter / 2 + 2
            chair(s, c + rr * math.cos(rad), c + rr * math.sin(rad), a + 180)
        s.circle(c, c, diameter / 2, fill=True)
        return s
    return draw


def dining_chair():
    s = Symbol(45, 50)
    s.rect(2, 6, 41, 42, rx=6, fill=True)
    s.rect(2, 2, 41, 10, rx=4, fill=True, sw=DET)
    return s


def sideboard():
    s = Symbol(160, 45)
    s.rect(2, 2, 156, 41, fill=True)
    s.path("M2 35 H158 M54 35 V43 M106 35 V43", sw=FINE)
    s.path("M24 39 H32 M76 39 H84 M128 39 H136", sw=DET)
    s.circle(40, 18, 8, sw=FINE)
    return s


def bar_stool():
    s = Symbol(40, 40)
    s.circle(20, 20, 18, fill=True)
    s.circle(20, 20, 11, sw=FINE)
    s.path("M8 8 L13 13 M32 8 L27 13 M8 32 L13 27 M32 32 L27 27", sw=FINE)
    return s


# ---------------------------------------------------------------- kitchen

def counter(w):
    def draw():
        s = Symbol(w, 60)
        s.rect(2, 2, w - 4, 56, fill=True)
        s.path(f"M2 50 H{num(w - 2)}", sw=FINE)
        for i in range(1, int(w // 60)):
            x = 2 + i * (w - 4) / int(w // 60)
            s.path(f"M{num(x)} 50 V58", sw=FINE)
        return s
    return draw


def corner_counter():
    s = Symbol(120, 120)
    s.poly([(2, 2), (118, 2), (118, 118), (62, 118), (62, 62), (2, 62)], fill=True)
    s.path("M2 54 H66 V118", sw=FINE)
    s.path("M62 2 L118 58", sw=FINE, dash="4 3")
    return s


def kitchen_sink():
    s = Symbol(80, 60)
    s.rect(2, 2, 76, 56, fill=True)
    s.rect(8, 14, 38, 38, rx=5, sw=DET)
    s.circle(27, 33, 2, sw=FINE)
    for x in range(52, 74, 5):
        s.path(f"M{x} 16 V50", sw=FINE)
    tap(s, 27, 6)
    return s


def double_sink():
    s = Symbol(120, 60)
    s.rect(2, 2, 116, 56, fill=True)
    for x0 in (8, 49):
        s.rect(x0, 14, 36, 38, rx=5, sw=DET)
        s.circle(x0 + 18, 33, 2, sw=FINE)
    for x in range(92, 114, 5):
        s.path(f"M{x} 16 V50", sw=FINE)
    tap(s, 46.5, 6)
    return s


def cooker():
    s = Symbol(60, 60)
    s.rect(2, 2, 56, 56, fill=True)
    hob(s, 6, 6, 48, 42)
    s.path("M2 52 H58", sw=FINE)
    for x in (14, 24, 36, 46):
        s.circle(x, 55, 1.3, sw=FINE)
    return s


def fridge():
    s = Symbol(70, 70)
    s.rect(2, 2, 66, 66, rx=3, fill=True)
    s.path("M2 58 H68", sw=DET)
    s.path("M35 58 V68", sw=FINE)
    s.path("M10 10 L60 50 M60 10 L10 50", sw=FINE, dash="4 3")
    return s


def dishwasher():
    s = Symbol(60, 60)
    s.rect(2, 2, 56, 56, fill=True)
    s.path("M2 50 H58", sw=DET)
    s.circle(30, 26, 14, sw=FINE)
    s.path("M16 26 H44 M30 12 V40", sw=FINE)
    return s


def kitchen_island():
    s = Symbol(180, 90)
    s.rect(2, 2, 176, 86, fill=True)
    s.rect(8, 8, 164, 74, sw=FINE)
    hob(s, 20, 20, 60, 50)
    s.path("M120 8 V82", sw=FINE, dash="4 3")
    return s


# ---------------------------------------------------------------- bathroom

def bath_mat():
    s = Symbol(90, 60)
    s.rect(4, 4, 82, 52, rx=10, fill=True, sw=DET)
    s.rect(11, 11, 68, 38, rx=6, sw=FINE, dash="3 3")
    return s


def wc():
    s = Symbol(40, 70, stroke=2)
    s.rect(3, 2, 34, 16, rx=3, fill=True)
    s.path("M8 18 V34 A12 18 0 0 0 20 67 A12 18 0 0 0 32 34 V18", fill=True)
    s.ellipse(20, 44, 7, 12, sw=DET)
    return s


def wash_basin():
    s = Symbol(60, 45, stroke=2)
    s.rect(2, 2, 56, 41, rx=5, fill=True)
    s.ellipse(30, 26, 20, 13, sw=1.8)
    s.circle(30, 8, 2.5, sw=DET)
    s.circle(30, 27, 2, sw=1.2)
    return s


def bath():
    s = Symbol(75, 170)
    s.rect(3, 3, 69, 164, rx=6, fill=True)
    s.rect(12, 12, 51, 146, rx=24, sw=1.8)
    s.circle(37.5, 26, 3, sw=DET)
    return s


def shower_tray():
    s = Symbol(90, 90)
    s.rect(3, 3, 84, 84, rx=3, fill=True)
    s.path("M3 3 L87 87 M87 3 L3 87", sw=FINE)
    s.circle(45, 45, 4, fill=True, sw=DET)
    s.circle(14, 14, 4, sw=DET)
    return s


def corner_bath():
    s = Symbol(140, 140)
    s.path("M3 3 H137 V60 A77 77 0 0 1 60 137 H3 Z", fill=True)
    s.path("M14 14 H118 V52 A66 66 0 0 1 52 118 H14 Z", sw=1.8)
    s.circle(28, 28, 3.5, sw=DET)
    return s


def bidet():
    s = Symbol(40, 60, stroke=2)
    s.rect(6, 2, 28, 8, rx=3, fill=True)
    s.path("M6 10 V30 A14 20 0 0 0 20 57 A14 20 0 0 0 34 30 V10", fill=True)
    s.ellipse(20, 34, 8, 12, sw=DET)
    s.circle(20, 16, 2, sw=FINE)
    return s


def double_basin():
    s = Symbol(120, 50, stroke=2)
    s.rect(2, 2, 116, 46, rx=4, fill=True)
    for cx in (32, 88):
        s.ellipse(cx, 28, 18, 12, sw=1.8)
        s.circle(cx, 9, 2.5, sw=DET)
        s.circle(cx, 29, 2, sw=1.2)
    return s


def squat_toilet():
    s = Symbol(45, 60, stroke=2)
    s.rect(2, 2, 41, 56, rx=8, fill=True)
    s.path("M22.5 10 C8 12 8 40 14 50 H31 C37 40 37 12 22.5 10 Z", sw=DET)
    s.rect(6, 40, 8, 14, rx=3, sw=FINE)
    s.rect(31, 40, 8, 14, rx=3, sw=FINE)
    s.circle(22.5, 20, 2.5, sw=FINE)
    return s


def walk_in_shower():
    s = Symbol(120, 90)
    s.rect(3, 3, 114, 84, fill=True)
    s.path("M3 87 H80", sw=4)
    s.path("M3 3 L117 87 M117 3 L3 87", sw=FINE)
    s.rect(50, 40, 20, 10, rx=2, fill=True, sw=DET)
    s.circle(100, 14, 4, sw=DET)
    return s


# ---------------------------------------------------------------- office

def desk():
    s = Symbol(140, 70)
    s.rect(2, 2, 136, 66, fill=True)
    s.rect(14, 8, 46, 4, rx=1.5, fill="#111111", sw=DET)
    s.rect(20, 40, 34, 12, rx=2, sw=FINE)
    s.path("M98 2 V68", sw=FINE)
    for y in (24, 46):
        s.path(f"M98 {y} H138", sw=FINE)
    return s


def office_chair():
    s = Symbol(60, 60)
    for i in range(5):
        a = math.radians(-90 + i * 72 + 36)
        s.line(30, 32, 30 + 26 * math.cos(a), 32 + 26 * math.sin(a), sw=DET)
        s.circle(30 + 26 * math.cos(a), 32 + 26 * math.sin(a), 2.5, fill=True, sw=FINE)
    s.rect(11, 14, 38, 36, rx=10, fill=True)
    s.path("M13 12 Q30 4 47 12", sw=OUT)
    return s


def corner_desk():
    s = Symbol(160, 160)
    s.poly([(2, 2), (158, 2), (158, 158), (88, 158), (88, 72), (2, 72)], fill=True)
    s.rect(20, 10, 46, 4, rx=1.5, fill="#111111", sw=DET)
    s.rect(146, 94, 4, 46, rx=1.5, fill="#111111", sw=DET)
    s.rect(100, 14, 36, 14, rx=2, sw=FINE)
    return s


def filing_cabinet():
    s = Symbol(45, 60)
    s.rect(2, 2, 41, 56, fill=True)
    s.path("M2 50 H43", sw=DET)
    s.path("M16 54 H29", sw=DET)
    s.path("M8 8 L37 44 M37 8 L8 44", sw=FINE)
    return s


def desk_with_chair():
    s = Symbol(120, 110)
    chair(s, 60, 82, 180, w=46, d=46)
    s.rect(2, 2, 116, 60, fill=True)
    s.rect(36, 8, 48, 4, rx=1.5, fill="#111111", sw=DET)
    s.rect(42, 36, 36, 12, rx=2, sw=FINE)
    return s


def drawing_board():
    s = Symbol(120, 90)
    s.rect(2, 2, 116, 86, fill=True)
    s.rect(10, 10, 100, 70, sw=FINE)
    s.path("M6 62 H114", sw=DET)
    s.path("M30 62 L62 20 L62 62", sw=FINE)
    return s


# ---------------------------------------------------------------- laundry

def washer(dryer=False):
    def draw():
        s = Symbol(60, 60)
        s.rect(2, 2, 56, 56, rx=3, fill=True)
        s.path("M2 14 H58", sw=DET)
        s.circle(30, 36, 16, sw=DET)
        if dryer:
            for y in (30, 36, 42):
                s.path(f"M20 {y} H40", sw=FINE)
        else:
            s.circle(30, 36, 9, sw=FINE)
        s.circle(48, 8, 2.5, sw=FINE)
        s.rect(8, 5, 16, 5, rx=1, sw=FINE)
        return s
    return draw


def utility_sink():
    s = Symbol(60, 50)
    s.rect(2, 2, 56, 46, rx=3, fill=True)
    s.rect(8, 12, 44, 32, rx=4, sw=DET)
    s.circle(30, 30, 2, sw=FINE)
    tap(s, 30, 5)
    return s


def ironing_board():
    s = Symbol(130, 40)
    s.path("M4 6 H100 Q126 6 128 20 Q126 34 100 34 H4 Z", fill=True)
    s.path("M18 12 L78 30 M18 30 L78 12", sw=FINE, dash="4 3")
    s.path("M8 14 V26 H22 V14 Z", sw=FINE)
    return s


def drying_rack():
    s = Symbol(140, 60)
    s.rect(2, 2, 136, 56, rx=4, sw=DET)
    for y in range(10, 52, 8):
        s.path(f"M6 {y} H134", sw=FINE)
    s.path("M2 30 H138", sw=DET)
    return s


# ---------------------------------------------------------------- garden

def garden_daybed():
    s = Symbol(200, 140)
    s.rect(2, 2, 196, 136, rx=8, fill=True)
    s.rect(12, 10, 176, 120, rx=6, sw=DET)
    pillow(s, 18, 18, 30, 48)
    pillow(s, 18, 74, 30, 48)
    s.path("M60 10 V130", sw=FINE)
    for x, y in ((8, 8), (192, 8), (8, 132), (192, 132)):
        s.circle(x, y, 3.5, fill="#111111", sw=FINE)
    return s


def hot_tub():
    s = Symbol(200, 200)
    s.rect(3, 3, 194, 194, rx=24, fill=True, sw=4)
    s.circle(100, 100, 80, sw=DET)
    s.circle(100, 100, 56, sw=FINE, dash="6 5")
    for i in range(8):
        a = math.radians(i * 45)
        s.circle(100 + 68 * math.cos(a), 100 + 68 * math.sin(a), 3.5, sw=FINE)
    return s


def bird_bath():
    s = Symbol(60, 60)
    s.circle(30, 30, 27, fill=True)
    s.circle(30, 30, 19, sw=DET)
    s.path("M22 30 q4 -4 8 0 t8 0", sw=FINE)
    return s


def storage_box():
    s = Symbol(55, 150)
    s.rect(2, 2, 51, 146, rx=4, fill=True)
    s.path("M2 52 H53 M2 100 H53", sw=FINE)
    s.path("M46 18 V36 M46 66 V86 M46 114 V132", sw=DET)
    return s


def barbecue():
    s = Symbol(60, 45)
    s.rect(2, 2, 56, 41, rx=6, fill=True)
    s.rect(8, 8, 44, 29, rx=3, sw=DET)
    for x in range(14, 50, 6):
        s.path(f"M{x} 10 V35", sw=FINE)
    return s


def sun_lounger():
    s = Symbol(70, 200)
    s.rect(3, 3, 64, 194, rx=8, fill=True)
    s.path("M3 66 H67", sw=DET)
    for y in range(84, 190, 14):
        s.path(f"M12 {y} H58", sw=FINE)
    pillow(s, 14, 14, 42, 24)
    return s


def patio_set():
    s = Symbol(160, 160)
    c = 80
    for i in range(4):
        a = 90 * i + 45
        rad = math.radians(a - 90)
        chair(s, c + 52 * math.cos(rad), c + 52 * math.sin(rad), a + 180, w=42, d=42)
    s.circle(c, c, 40, fill=True)
    s.circle(c, c, 76, sw=FINE, dash="8 6")
    for i in range(8):
        a = math.radians(i * 45)
        s.line(c + 4 * math.cos(a), c + 4 * math.sin(a), c + 76 * math.cos(a), c + 76 * math.sin(a), sw=FINE, dash="8 6")
    s.circle(c, c, 3, fill="#111111", sw=FINE)
    return s


def outdoor_sink():
    s = Symbol(60, 45)
    s.rect(2, 2, 56, 41, rx=2, fill=True)
    s.rect(8, 12, 44, 27, rx=3, sw=DET)
    s.circle(30, 26, 2, sw=FINE)
    tap(s, 30, 4)
    return s


def tree():
    s = Symbol(300, 300)
    c = 150
    points = []
    for i in range(28):
        a = 2 * math.pi * i / 28
        r = 145 if i % 2 == 0 else 126
        points.append((c + r * math.cos(a), c + r * math.sin(a)))
    d = f"M{num(points[0][0])} {num(points[0][1])}"
    for i in range(1, len(points) + 1):
        p = points[i % len(points)]
        q = points[i - 1]
        mx, my = (p[0] + q[0]) / 2, (p[1] + q[1]) / 2
        d += f" Q{num(q[0])} {num(q[1])} {num(mx)} {num(my)}"
    s.path(d + " Z", fill=True, sw=3)
    s.circle(c, c, 95, sw=FINE, dash="6 6")
    for i in range(6):
        a = math.radians(i * 60 + 15)
        s.line(c + 14 * math.cos(a), c + 14 * math.sin(a), c + 80 * math.cos(a), c + 80 * math.sin(a), sw=FINE)
    s.circle(c, c, 14, fill=True, sw=DET)
    return s


def potted_plant():
    s = Symbol(50, 50)
    s.circle(25, 25, 23, fill=True, sw=DET)
    plant(s, 25, 25, 18, leaves=7, sw=DET)
    return s


# ---------------------------------------------------------------- the catalogue
# Order is binding: a saved project or a preset plan names a symbol by its index in its kind's list.

DOORS = [
    ("Single door 0.8 m", "door-single-80", single_door(80)),
    ("Single door 0.9 m", "door-single-90", single_door(90)),
    ("Sliding door", "door-sliding", sliding_door),
    ("Double door", "door-double", double_door),
    ("Folding door", "door-folding", folding_door),
    ("Pocket door", "door-pocket", pocket_door),
    ("Garage door", "door-garage", garage_door),
    ("Patio sliding door", "door-patio", triple_sliding_door),
    ("Door with side light", "door-sidelight", door_with_sidelight),
    ("Swing door", "door-swing", swing_door),
]

WINDOWS = [
    ("Window 1 m", "window-single", plain_window(100)),
    ("Double window", "window-double", plain_window(120, mullions=1)),
    ("Sliding window", "window-sliding", sliding_window),
    ("Casement window", "window-casement", casement_window),
    ("Small window", "window-small", plain_window(60)),
    ("Picture window", "window-picture", plain_window(240, mullions=2)),
    ("Bay window", "window-bay", bay_window),
    ("Louvre window", "window-louvre", louvre_window),
    ("High window", "window-high", plain_window(150, dashed=True)),
]

STRUCTURAL = [
    ("Stairs", "stairs", stairs),
    ("Square column", "column-square", square_column),
    ("Round column", "column-round", round_column),
    ("L-shaped stairs", "stairs-l", l_stairs),
    ("U-shaped stairs", "stairs-u", u_stairs),
    ("Spiral stairs", "stairs-spiral", spiral_stairs),
    ("Beam", "beam", beam),
    ("Ramp", "ramp", ramp),
    ("Lift", "lift", lift),
]

VEHICLES = [
    ("Bicycle", "bicycle", bicycle),
    ("Scooter", "scooter", scooter),
    ("Motorbike", "motorbike", motorbike),
    ("Car", "car", car(180, 450, 60, (92, 122), (330, 372), 130)),
    ("Small car", "car-small", car(165, 360, 54, (70, 98), (262, 300), 104)),
    ("SUV", "car-suv", car(195, 480, 40, (104, 130), (372, 420), 140, roof=True)),
    ("Van", "van", van),
    ("Pickup", "pickup", pickup),
    ("Minibus", "minibus", minibus),
    ("Sports car", "car-sports", car(190, 440, 70, (150, 176), (318, 352), 180)),
    ("Rickshaw", "rickshaw", rickshaw),
]

POOLS = [
    ("Rectangular pool", "pool-rectangle", pool_rectangle),
    ("Rounded pool", "pool-rounded", pool_rounded),
    ("Round pool", "pool-round", pool_round),
]

FURNITURE = [
    ("bedroom", [
        ("Bunk bed", "bed-bunk", bunk_bed),
        ("Cot", "cot", cot),
        ("Sofa bed", "sofa-bed", sofa_bed),
        ("Bedside table", "bedside-table", bedside_table),
        ("Round bedside table", "bedside-table-round", round_bedside_table),
        ("Wardrobe", "wardrobe", sized(wardrobe, 100, 60, 2)),
        ("Double wardrobe", "wardrobe-double", sized(wardrobe, 150, 60, 3)),
        ("Triple wardrobe", "wardrobe-triple", sized(wardrobe, 200, 60, 4)),
        ("Sliding wardrobe", "wardrobe-sliding", sliding_wardrobe),
        ("Chest of drawers", "drawers", sized(drawers, 90, 50, 3)),
        ("Tallboy", "tallboy", sized(drawers, 60, 45, 2)),
        ("Dressing table", "dressing-table", dressing_table),
        ("Dressing stool", "dressing-stool", stool(45, 35)),
        ("Bed bench", "bed-bench", bed_bench),
        ("Blanket box", "blanket-box", blanket_box),
        ("Clothes rack", "clothes-rack", clothes_rack),
        ("Floor mirror", "mirror", floor_mirror),
        ("Changing table", "changing-table", changing_table),
        ("Toy box", "toy-box", toy_box),
        ("Bedroom armchair", "armchair-small", armchair(70, 70, 12, 15)),
        ("Double bed", "bed-double", sized(bed, 160, 200, 2)),
        ("Single bed", "bed-single", sized(bed, 90, 190, 1)),
        ("King-size bed", "bed-king", sized(bed, 180, 200, 2)),
    ]),
    ("living", [
        ("Sofa", "sofa", sized(sofa, 210, 90, 3)),
        ("Two-seat sofa", "sofa-two", sized(sofa, 150, 85, 2)),
        ("Coffee table", "coffee-table", coffee_table),
        ("Pouffe", "pouffe", pouffe),
        ("Armchair", "armchair", armchair()),
        ("Corner sofa", "sofa-corner", corner_sofa),
        ("TV unit", "tv-unit", tv_unit),
        ("Bookcase", "bookcase", bookcase(100, 35)),
        ("Fireplace", "fireplace", fireplace),
        ("Rug", "rug", rug),
    ]),
    ("dining", [
        ("Dining table, 4 seats", "table-dining-4", rect_table(120, 80, 2, 2, 0, 0)),
        ("Dining table, 6 seats", "table-dining-6", rect_table(180, 90, 3, 3, 0, 0)),
        ("Round dining table", "table-round", round_table(90, 4)),
        ("Dining chair", "chair-dining", dining_chair),
        ("Sideboard", "sideboard", sideboard),
        ("Bar stool", "bar-stool", bar_stool),
        ("Dining table, 8 seats", "table-dining-8", rect_table(200, 100, 3, 3, 1, 1)),
    ]),
    ("kitchen", [
        ("Kitchen counter", "counter", counter(120)),
        ("Corner counter", "counter-corner", corner_counter),
        ("Kitchen sink", "sink-kitchen", kitchen_sink),
        ("Cooker", "cooker", cooker),
        ("Fridge", "fridge", fridge),
        ("Dishwasher", "dishwasher", dishwasher),
        ("Kitchen island", "kitchen-island", kitchen_island),
    ]),
    ("bathroom", [
        ("Bath mat", "bath-mat", bath_mat),
        ("WC", "wc", wc),
        ("Wash basin", "sink", wash_basin),
        ("Bath", "bath", bath),
        ("Shower tray", "shower", shower_tray),
        ("Corner bath", "bath-corner", corner_bath),
        ("Bidet", "bidet", bidet),
        ("Double basin", "basin-double", double_basin),
        ("Squat toilet", "wc-squat", squat_toilet),
        ("Walk-in shower", "shower-walk-in", walk_in_shower),
    ]),
    ("office", [
        ("Desk", "desk", desk),
        ("Office chair", "chair-office", office_chair),
        ("Corner desk", "desk-corner", corner_desk),
        ("Filing cabinet", "filing-cabinet", filing_cabinet),
        ("Office shelves", "shelves", bookcase(120, 40)),
        ("Desk with chair", "desk-chair", desk_with_chair),
        ("Drawing board", "drawing-board", drawing_board),
    ]),
    ("laundry", [
        ("Washing machine", "washing-machine", washer()),
        ("Tumble dryer", "dryer", washer(dryer=True)),
        ("Utility sink", "sink-utility", utility_sink),
        ("Ironing board", "ironing-board", ironing_board),
        ("Drying rack", "drying-rack", drying_rack),
    ]),
    ("garden", [
        ("Garden daybed", "daybed", garden_daybed),
        ("Hot tub", "hot-tub", hot_tub),
        ("Bird bath", "bird-bath", bird_bath),
        ("Garden storage box", "storage-box", storage_box),
        ("Barbecue", "barbecue", barbecue),
        ("Sun lounger", "sun-lounger", sun_lounger),
        ("Patio table set", "patio-set", patio_set),
        ("Outdoor sink", "sink-outdoor", outdoor_sink),
        ("Tree", "tree", tree),
        ("Potted plant", "plant-pot", potted_plant),
    ]),
]


def entries(kind, rows, group=None):
    listed = []
    for caption, name, draw in rows:
        symbol = draw()
        with open(os.path.join(SYMBOLS, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(symbol.svg())
        entry = {"caption": caption, "symbol": name, "width": symbol.w / 100, "height": symbol.h / 100}
        if group:
            entry["group"] = group
        listed.append(entry)
    return listed


def main():
    catalogue = {
        "door": entries("door", DOORS),
        "window": entries("window", WINDOWS),
        "structural": entries("structural", STRUCTURAL),
        "vehicle": entries("vehicle", VEHICLES),
        "pool": entries("pool", POOLS),
        "furniture": [e for group, rows in FURNITURE for e in entries("furniture", rows, group)],
    }
    sizes = {kind: len(listed) for kind, listed in catalogue.items()}
    with open(os.path.join(SYMBOLS, "catalogue.json"), "w", encoding="utf-8") as f:
        json.dump(catalogue, f, indent=1, ensure_ascii=False)
        f.write("\n")
    print(sizes)


if __name__ == "__main__":
    main()
