#!/usr/bin/env python3
"""Writes the game's pictures (SVG) into content/pictures/.

Standard library only and deterministic. Every picture is flat shapes in the game's palette with
one outline colour; figures are outlined as a whole (the shapes are drawn once with a wide stroke
and once filled on top), so overlapping parts do not leave seams inside the figure. The pictures
carry no text: the game draws its texts itself.

    python3 content/generators/pictures.py [output-folder]
"""

import math
import os
import sys

# The palette of the game, and a few tones the figures need beside it.
BACKGROUND = "#EEF4F3"
SURFACE = "#FFFFFF"
PRIMARY = "#0F4C5C"
STRIP = "#12353F"
INK = "#1F2933"
INK_SOFT = "#52606D"
DUE = "#D6457A"
DONE = "#2A9D72"
WARNING = "#C8553D"
CRITICAL = "#A61B29"
DISABLED = "#B8C4C2"
TEAL_LIGHT = "#CFE6E3"
TEAL_MID = "#5E9EA8"
GREEN_LIGHT = "#CDEBDD"
PINK_LIGHT = "#F6D5E1"
GOLD = "#F2B544"
GOLD_DARK = "#B7791F"
CREAM = "#FFF6E5"
GREY_HAIR = "#8A8F94"
BLUSH = "#E58A8A"

SKIN = {
    "light": "#EBC29F",
    "wheat": "#D9A77C",
    "medium": "#C28A5F",
    "tan": "#A9714A",
    "brown": "#8C5A3A",
    "deep": "#6E4329",
}
HAIR_BLACK = "#1B1B1F"
HAIR_BROWN = "#3B2A22"


def attrs(a):
    out = []
    for key, value in a.items():
        if value is None:
            continue
        out.append('%s="%s"' % (key.rstrip("_").replace("_", "-"), value))
    return " ".join(out)


def el(tag, **a):
    return "<%s %s/>" % (tag, attrs(a))


def g(children, **a):
    return "<g %s>%s</g>" % (attrs(a), "".join(children))


def circle(cx, cy, r, fill, **a):
    return el("circle", cx=n(cx), cy=n(cy), r=n(r), fill=fill, **a)


def ellipse(cx, cy, rx, ry, fill, **a):
    return el("ellipse", cx=n(cx), cy=n(cy), rx=n(rx), ry=n(ry), fill=fill, **a)


def rect(x, y, w, h, fill, rx=0, **a):
    return el("rect", x=n(x), y=n(y), width=n(w), height=n(h), rx=n(rx) if rx else None, fill=fill, **a)


def path(d, fill, **a):
    return el("path", d=d, fill=fill, **a)


def line(d, color, width, cap="round", **a):
    """An open stroke, with round ends unless told otherwise."""
    return el("path", d=d, fill="none", stroke=color, stroke_width=n(width),
              stroke_linecap=cap, stroke_linejoin="round", **a)


def n(value):
    text = ("%.2f" % value).rstrip("0").rstrip(".")
    return "0" if text == "-0" else text


def outlined(children, width, color=INK):
    """Shapes outlined as one silhouette: a wide stroke underneath, the fills on top."""
    return (g(children, stroke=color, stroke_width=n(2 * width), stroke_linejoin="round")
            + g(children))


def stroked(children, width, color=INK):
    return g(children, stroke=color, stroke_width=n(width), stroke_linejoin="round",
             stroke_linecap="round")


def polygon(points):
    return "M" + " L".join("%s %s" % (n(x), n(y)) for x, y in points) + " Z"


def star_points(cx, cy, outer, inner, count=5, turn=-90.0):
    pts = []
    for k in range(count * 2):
        r = outer if k % 2 == 0 else inner
        a = math.radians(turn + k * 180.0 / count)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def document(width, height, body, view=None):
    view = view or "0 0 %d %d" % (width, height)
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="%s">\n%s\n</svg>\n'
            % (width, height, view, body))


# ---------------------------------------------------------------------------------------------
# Card pictograms, 256 x 256. The card itself is white; each pictogram sits on a pale disc.

CARD_STROKE = 7


def card_disc(tint):
    return circle(128, 128, 116, tint)


def card_examination():
    w = CARD_STROKE
    tube = line("M78 44 C70 90 74 128 112 140 C150 128 154 90 146 44", PRIMARY, 12)
    ear_tips = [circle(78, 40, 10, INK), circle(146, 40, 10, INK)]
    stem = line("M112 140 C112 180 140 204 172 196 C196 190 204 170 200 150", PRIMARY, 12)
    chest = outlined([circle(200, 132, 26, DISABLED), circle(200, 132, 14, SURFACE)], w)
    heart = path("M96 196 C96 184 112 180 118 192 C124 180 140 184 140 196 C140 210 118 222 118 222 "
                 "C118 222 96 210 96 196 Z", DUE)
    return [card_disc(TEAL_LIGHT), tube, stem, *ear_tips, chest, outlined([heart], w - 2)]


def card_test():
    w = CARD_STROKE
    tube = g([
        outlined([path("M96 44 L136 44 L136 176 C136 198 96 198 96 176 Z", SURFACE)], w),
        path("M100 120 L132 120 L132 176 C132 192 100 192 100 176 Z", DUE),
        rect(86, 36, 60, 16, PRIMARY, rx=6, stroke=INK, stroke_width=w),
    ], transform="rotate(-14 116 120)")
    strip = g([
        outlined([rect(158, 64, 34, 150, SURFACE, rx=6)], w),
        rect(166, 84, 18, 18, DONE), rect(166, 112, 18, 18, GOLD), rect(166, 140, 18, 18, DUE),
        rect(166, 168, 18, 18, TEAL_MID),
    ], transform="rotate(10 175 139)")
    return [card_disc(PINK_LIGHT), tube, strip]


def card_diagnosis():
    w = CARD_STROKE
    board = outlined([rect(64, 48, 128, 168, "#D9B48A", rx=14)], w)
    paper = rect(80, 68, 96, 132, SURFACE, rx=6, stroke=INK, stroke_width=w - 3)
    clip = outlined([rect(100, 36, 56, 28, DISABLED, rx=8)], w)
    lines = [line("M96 %d L160 %d" % (y, y), DISABLED, 7) for y in (96, 120, 144)]
    tick = line("M100 170 L122 190 L168 142", DONE, 14)
    return [card_disc(GREEN_LIGHT), board, paper, clip, *lines, tick]


def card_medicine():
    w = CARD_STROKE
    vial = outlined([
        rect(50, 92, 64, 116, SURFACE, rx=12),
        rect(60, 72, 44, 24, DISABLED, rx=4),
        rect(54, 60, 56, 18, PRIMARY, rx=6),
    ], w)
    label = rect(54, 128, 56, 44, TEAL_LIGHT)
    liquid_line = line("M60 118 L104 118", TEAL_MID, 5)
    syringe = g([
        outlined([
            rect(132, 96, 32, 104, SURFACE, rx=6),
            rect(126, 92, 44, 12, DISABLED, rx=4),
            rect(142, 48, 12, 48, DISABLED),
            rect(128, 40, 40, 12, DISABLED, rx=4),
            rect(144, 200, 8, 14, DISABLED),
        ], w),
        rect(136, 150, 24, 46, DUE),
        line("M148 216 L148 240", INK, 4),
        *[line("M132 %d L144 %d" % (y, y), INK, 3) for y in (120, 140, 160, 180)],
    ], transform="rotate(18 148 140)")
    return [card_disc(TEAL_LIGHT), vial, label, liquid_line, syringe]


def glove_shapes():
    glove = "#9CCFD6"
    fingers = [
        rect(84, 56, 26, 90, glove, rx=13),
        rect(112, 40, 26, 100, glove, rx=13),
        rect(140, 46, 26, 96, glove, rx=13),
        rect(168, 66, 24, 84, glove, rx=12),
    ]
    palm = path("M84 110 L192 110 L192 168 C192 196 170 210 140 210 C108 210 84 196 84 168 Z", glove)
    thumb = rect(60, 112, 26, 84, glove, rx=13, transform="rotate(-38 73 154)")
    cuff = rect(96, 196, 90, 34, TEAL_MID, rx=8)
    return [*fingers, thumb, palm, cuff]


def card_procedure():
    w = CARD_STROKE
    cuff_line = line("M100 204 L182 204", PRIMARY, 4)
    return [card_disc(GREEN_LIGHT), outlined(glove_shapes(), w), cuff_line]


def card_referral():
    w = CARD_STROKE
    body = outlined([
        rect(36, 92, 132, 92, SURFACE, rx=10),
        path("M166 112 L200 112 L224 146 L224 184 L166 184 Z", SURFACE),
    ], w)
    window = path("M174 122 L196 122 L212 146 L174 146 Z", TEAL_LIGHT, stroke=INK, stroke_width=w - 3)
    band = rect(40, 156, 180, 12, PRIMARY)
    cross = [rect(86, 104, 20, 48, DONE), rect(72, 118, 48, 20, DONE)]
    light = outlined([rect(60, 78, 28, 16, DUE, rx=4)], w - 2)
    wheels = outlined([circle(80, 188, 20, STRIP), circle(188, 188, 20, STRIP)], w - 2)
    hubs = [circle(80, 188, 7, DISABLED), circle(188, 188, 7, DISABLED)]
    speed = [line("M14 110 L26 110", INK_SOFT, 6), line("M8 132 L26 132", INK_SOFT, 6)]
    arrow = line("M140 52 L196 52 M180 36 L196 52 L180 68", DONE, 10)
    return [card_disc(PINK_LIGHT), light, body, window, band, *cross, wheels, *hubs, *speed, arrow]


def card_partograph():
    w = CARD_STROKE
    sheet = outlined([rect(40, 44, 176, 168, SURFACE, rx=10)], w)
    grid = []
    for k in range(1, 7):
        x = 40 + k * 176 / 7
        grid.append(line("M%s 56 L%s 200" % (n(x), n(x)), TEAL_LIGHT, 3))
    for k in range(1, 6):
        y = 44 + k * 168 / 6
        grid.append(line("M52 %s L204 %s" % (n(y), n(y)), TEAL_LIGHT, 3))
    alert = line("M64 152 L164 68", WARNING, 6)
    action = line("M104 180 L204 96", CRITICAL, 6, stroke_dasharray="12 10")
    marks = []
    for x, y in ((64, 168), (92, 148), (120, 124), (148, 100)):
        marks.append(line("M%d %d L%d %d M%d %d L%d %d" % (x - 8, y - 8, x + 8, y + 8, x - 8, y + 8, x + 8, y - 8),
                          PRIMARY, 6))
    trace = line("M64 168 L92 148 L120 124 L148 100", PRIMARY, 3)
    return [card_disc(TEAL_LIGHT), sheet, *grid, alert, action, trace, *marks]


# Pictograms of kinds of action, each card choosing one in the content sources (picture: ...).

def pict_bp_cuff():
    w = CARD_STROKE
    cuff = outlined([rect(40, 92, 120, 72, TEAL_MID, rx=14)], w)
    velcro = rect(52, 104, 96, 12, PRIMARY, rx=4)
    tube = line("M160 128 C196 128 196 176 176 196", INK, 6)
    gauge = outlined([circle(176, 80, 40, SURFACE)], w)
    needle = line("M176 80 L198 62", CRITICAL, 6)
    ticks = [line("M%s %s L%s %s" % (n(176 + 30 * c), n(80 + 30 * s), n(176 + 36 * c), n(80 + 36 * s)), INK_SOFT, 3)
             for c, s in ((-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7), (1, 0))]
    bulb = outlined([ellipse(170, 212, 22, 28, DUE)], w)
    return [card_disc(TEAL_LIGHT), cuff, velcro, tube, gauge, *ticks, needle, bulb]


def pict_thermometer():
    w = CARD_STROKE
    body = outlined([rect(108, 36, 40, 148, SURFACE, rx=20), circle(128, 196, 30, SURFACE)], w)
    mercury = [rect(120, 96, 16, 100, CRITICAL, rx=8), circle(128, 196, 20, CRITICAL)]
    marks = [line("M148 %d L164 %d" % (y, y), INK_SOFT, 4) for y in (60, 84, 108, 132, 156)]
    return [card_disc(PINK_LIGHT), body, *mercury, *marks]


def pict_watch():
    w = CARD_STROKE
    strap = [rect(100, 24, 56, 60, PRIMARY, rx=10), rect(100, 172, 56, 60, PRIMARY, rx=10)]
    face = outlined([circle(128, 128, 64, SURFACE)], w)
    hands = [line("M128 128 L128 84", INK, 8), line("M128 128 L160 146", DUE, 6)]
    ticks = [line("M128 70 L128 80", INK_SOFT, 5), line("M186 128 L176 128", INK_SOFT, 5),
             line("M128 186 L128 176", INK_SOFT, 5), line("M70 128 L80 128", INK_SOFT, 5)]
    return [card_disc(TEAL_LIGHT), outlined(strap, w), face, *ticks, *hands, circle(128, 128, 7, INK)]


def pict_bag_mask():
    w = CARD_STROKE
    bag = outlined([ellipse(90, 128, 62, 44, TEAL_MID)], w)
    valve = outlined([rect(150, 114, 34, 28, DISABLED, rx=6)], w)
    mask = outlined([path("M184 96 C232 96 240 160 184 160 Z", SURFACE)], w)
    rim = line("M184 98 L184 158", PRIMARY, 8)
    squeeze = [line("M60 70 L72 86", INK_SOFT, 6), line("M96 62 L96 80", INK_SOFT, 6), line("M128 70 L118 86", INK_SOFT, 6)]
    return [card_disc(GREEN_LIGHT), bag, valve, mask, rim, *squeeze]


def pict_oxygen():
    w = CARD_STROKE
    cylinder = outlined([rect(84, 72, 64, 150, DONE, rx=28), rect(102, 44, 28, 32, DISABLED, rx=6)], w)
    band = rect(84, 112, 64, 18, SURFACE)
    label = path("M104 164 a12 12 0 1 0 24 0 a12 12 0 1 0 -24 0", SURFACE, stroke=INK, stroke_width=4)
    tube = line("M130 52 C190 40 206 92 180 128 C164 150 196 176 214 168", INK, 6)
    return [card_disc(GREEN_LIGHT), cylinder, band, label, tube]


def pict_iv_drip():
    w = CARD_STROKE
    pole = line("M196 24 L196 232", INK_SOFT, 8)
    hook = line("M196 40 L150 40", INK_SOFT, 6)
    bag = outlined([path("M110 48 L190 48 L184 132 C182 150 118 150 116 132 Z", SURFACE)], w)
    fluid = path("M116 92 L184 92 L182 130 C180 144 120 144 118 130 Z", TEAL_LIGHT)
    chamber = outlined([rect(140, 150, 20, 30, SURFACE, rx=6)], w - 2)
    drop = path("M150 158 c-4 6 -5 9 -5 11 a5 5 0 0 0 10 0 c0 -2 -1 -5 -5 -11 Z", TEAL_MID)
    line_down = line("M150 180 C150 220 100 210 80 228", INK, 5)
    return [card_disc(TEAL_LIGHT), pole, hook, bag, fluid, chamber, drop, line_down]


def pict_injection():
    w = CARD_STROKE
    syringe = g([
        outlined([rect(104, 70, 48, 120, SURFACE, rx=8), rect(96, 62, 64, 14, DISABLED, rx=4),
                  rect(120, 24, 16, 40, DISABLED), rect(104, 18, 48, 12, DISABLED, rx=4), rect(122, 190, 12, 20, DISABLED)], w),
        rect(110, 130, 36, 56, DUE),
        line("M128 210 L128 244", INK, 4),
        *[line("M104 %d L118 %d" % (y, y), INK, 3) for y in (94, 114, 134, 154, 174)],
    ], transform="rotate(35 128 128)")
    return [card_disc(PINK_LIGHT), syringe]


def pict_tablets():
    w = CARD_STROKE
    strip = outlined([rect(40, 60, 132, 150, SURFACE, rx=14)], w)
    pills = [outlined([circle(74 + 44 * (i % 3), 96 + 42 * (i // 3), 14, GOLD if i % 2 else DUE)], 4) for i in range(9)]
    capsule = g([outlined([rect(168, 140, 64, 28, SURFACE, rx=14)], w), rect(168, 140, 32, 28, DONE, rx=14)],
                transform="rotate(-30 200 154)")
    return [card_disc(GREEN_LIGHT), strip, *pills, capsule]


def pict_catheter():
    w = CARD_STROKE
    tube = line("M64 40 C64 120 120 100 128 150", INK, 7)
    bag = outlined([path("M96 150 L184 150 L176 226 L104 226 Z", SURFACE)], w)
    urine = path("M102 186 L178 186 L174 222 L106 222 Z", GOLD)
    marks = [line("M150 %d L168 %d" % (y, y), INK_SOFT, 3) for y in (166, 186, 206)]
    return [card_disc(CREAM), tube, bag, urine, *marks]


def pict_mcp_card():
    w = CARD_STROKE
    card = outlined([rect(52, 44, 152, 176, SURFACE, rx=12)], w)
    band = rect(52, 44, 152, 40, DUE, rx=12)
    mother_child = [circle(98, 126, 16, GOLD), circle(124, 144, 11, GOLD)]
    lines = [line("M146 %d L186 %d" % (y, y), DISABLED, 7) for y in (120, 144)]
    rows = [line("M72 %d L186 %d" % (y, y), DISABLED, 7) for y in (178, 198)]
    return [card_disc(PINK_LIGHT), card, band, *mother_child, *lines, *rows]


def pict_counselling():
    w = CARD_STROKE
    left = outlined([path("M36 64 L150 64 C162 64 168 72 168 82 L168 128 C168 138 160 146 150 146 L84 146 L56 174 L62 146 "
                          "L54 146 C44 146 36 138 36 128 Z", SURFACE)], w)
    right = outlined([path("M112 130 L206 130 C214 130 220 136 220 144 L220 184 C220 192 214 198 206 198 L198 198 L204 222 "
                           "L176 198 L112 198 C104 198 98 192 98 184 L98 144 C98 136 104 130 112 130 Z", TEAL_MID)], w)
    dots = [circle(x, 164, 7, SURFACE) for x in (134, 160, 186)]
    lines = [line("M60 %d L144 %d" % (y, y), DISABLED, 7) for y in (90, 114)]
    return [card_disc(TEAL_LIGHT), left, *lines, right, *dots]


def pict_uterine_massage():
    w = CARD_STROKE
    belly = outlined([ellipse(128, 160, 92, 66, "#E9C6A6")], w)
    uterus = outlined([ellipse(128, 150, 40, 34, DUE)], w - 2)
    hand = outlined([path("M92 92 C92 70 120 66 128 84 C136 66 164 70 164 92 L164 118 C164 128 92 128 92 118 Z", "#9CCFD6")], w)
    arrows = [line("M60 128 C50 100 70 80 92 76", PRIMARY, 6), line("M196 128 C206 100 186 80 164 76", PRIMARY, 6)]
    return [card_disc(PINK_LIGHT), belly, uterus, hand, *arrows]


def pict_blood_test():
    w = CARD_STROKE
    drop = outlined([path("M96 40 C70 90 56 116 56 140 a40 40 0 0 0 80 0 C136 116 122 90 96 40 Z", CRITICAL)], w)
    shine = path("M78 130 a18 18 0 0 0 12 24", "none", stroke=SURFACE, stroke_width=6, stroke_linecap="round")
    tube = g([outlined([path("M160 56 L196 56 L196 196 C196 216 160 216 160 196 Z", SURFACE)], w),
              path("M164 140 L192 140 L192 196 C192 210 164 210 164 196 Z", CRITICAL),
              rect(152, 46, 52, 16, PRIMARY, rx=6)], transform="rotate(12 178 130)")
    return [card_disc(PINK_LIGHT), drop, shine, tube]


def pict_urine_test():
    w = CARD_STROKE
    cup = outlined([path("M56 96 L136 96 L126 210 L66 210 Z", SURFACE)], w)
    urine = path("M62 140 L130 140 L126 206 L66 206 Z", GOLD)
    strip = g([outlined([rect(156, 48, 30, 168, SURFACE, rx=6)], w), rect(162, 66, 18, 18, DONE), rect(162, 94, 18, 18, GOLD),
               rect(162, 122, 18, 18, TEAL_MID)], transform="rotate(8 171 132)")
    return [card_disc(CREAM), cup, urine, strip]


def pict_warming():
    w = CARD_STROKE
    chest = outlined([path("M40 220 C40 150 80 120 128 120 C176 120 216 150 216 220 Z", "#E9C6A6")], w)
    baby = outlined([ellipse(128, 150, 44, 34, SKIN["medium"]), path("M84 170 C100 200 156 200 172 170 L172 210 L84 210 Z", "#F7E3A1")], w)
    face = [line("M114 150 Q118 154 122 150", INK, 3), line("M134 150 Q138 154 142 150", INK, 3)]
    heart = outlined([path("M128 96 C128 84 144 80 148 92 C152 80 168 84 168 96 C168 110 148 122 148 122 "
                           "C148 122 128 110 128 96 Z", DUE)], w - 2)
    waves = [line("M56 %d Q64 %d 56 %d" % (y, y - 10, y - 20), WARNING, 5) for y in (100, 70)]
    return [card_disc(CREAM), chest, baby, *face, heart, *waves]


def pict_feeding():
    w = CARD_STROKE
    cup = outlined([path("M60 100 L156 100 L146 200 C144 212 72 212 70 200 Z", SURFACE)], w)
    milk = path("M66 128 L150 128 L144 196 C142 206 74 206 72 196 Z", CREAM)
    handle = line("M156 120 C190 120 190 170 150 172", INK, 8)
    spoon = g([outlined([ellipse(196, 76, 20, 28, DISABLED), rect(190, 100, 12, 96, DISABLED, rx=6)], w)], transform="rotate(20 196 130)")
    drop = path("M108 60 c-8 12 -10 18 -10 22 a10 10 0 0 0 20 0 c0 -4 -2 -10 -10 -22 Z", SURFACE, stroke=INK, stroke_width=4)
    return [card_disc(GREEN_LIGHT), cup, milk, handle, spoon, drop]


def pict_cord_care():
    w = CARD_STROKE
    cord = line("M40 128 C90 90 140 170 216 128", TEAL_MID, 22)
    cord_edge = line("M40 128 C90 90 140 170 216 128", INK, 28, opacity="0.25")
    clamps = [outlined([rect(x - 10, 96, 20, 64, DUE, rx=6)], w - 1) for x in (104, 160)]
    cut = line("M132 64 L132 96 M132 160 L132 192", INK_SOFT, 5)
    return [card_disc(TEAL_LIGHT), cord_edge, cord, *clamps, cut]


def pict_weighing():
    w = CARD_STROKE
    tray = outlined([path("M40 140 C40 190 216 190 216 140 Z", SURFACE)], w)
    base = outlined([rect(92, 186, 72, 30, DISABLED, rx=8)], w)
    dial = outlined([circle(128, 76, 40, SURFACE)], w)
    needle = line("M128 76 L150 56", CRITICAL, 6)
    stem = line("M128 116 L128 140", INK, 8)
    return [card_disc(CREAM), dial, needle, stem, tray, base]


def pict_ultrasound():
    w = CARD_STROKE
    screen = outlined([rect(40, 48, 136, 108, STRIP, rx=12)], w)
    fan = path("M108 64 L152 140 L64 140 Z", TEAL_MID, opacity="0.7")
    baby = ellipse(110, 118, 16, 12, SURFACE, opacity="0.8")
    probe = g([outlined([rect(168, 130, 34, 80, DISABLED, rx=14)], w), line("M185 210 C185 232 140 232 130 220", INK, 5)],
              transform="rotate(-20 185 170)")
    return [card_disc(TEAL_LIGHT), screen, fan, baby, probe]


def diag_board(tint, mark):
    w = CARD_STROKE
    board = outlined([rect(64, 48, 128, 168, "#D9B48A", rx=14)], w)
    paper = rect(80, 68, 96, 132, SURFACE, rx=6, stroke=INK, stroke_width=w - 3)
    clip = outlined([rect(100, 36, 56, 28, DISABLED, rx=8)], w)
    return [card_disc(tint), board, paper, clip, *mark]


def diag_blood():
    return diag_board(PINK_LIGHT, [outlined([path("M128 88 C110 120 100 138 100 154 a28 28 0 0 0 56 0 C156 138 146 120 128 88 Z", CRITICAL)], 4)])


def diag_brain():
    return diag_board(TEAL_LIGHT, [outlined([path("M96 136 C84 104 112 86 128 96 C144 86 172 104 160 136 C168 160 140 176 128 168 "
                                                 "C116 176 88 160 96 136 Z", "#F2A7C0")], 4),
                                   line("M128 98 L128 166", INK, 3), line("M108 188 L122 176 L134 190 L148 176", WARNING, 5)])


def diag_infection():
    spikes = [line("M%s %s L%s %s" % (n(128 + 26 * c), n(134 + 26 * s), n(128 + 40 * c), n(134 + 40 * s)), DONE, 6)
              for c, s in ((1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7))]
    return diag_board(GREEN_LIGHT, [*spikes, outlined([circle(128, 134, 28, DONE)], 4), circle(118, 126, 6, SURFACE), circle(138, 144, 5, SURFACE)])


def diag_breathing():
    lungs = [outlined([path("M122 96 C90 96 88 170 96 184 C104 196 122 186 122 172 Z", "#F2A7C0"),
                       path("M134 96 C166 96 168 170 160 184 C152 196 134 186 134 172 Z", "#F2A7C0")], 4),
             line("M128 78 L128 120", INK, 5)]
    return diag_board(TEAL_LIGHT, lungs)


def diag_pregnancy():
    return diag_board(PINK_LIGHT, [outlined([circle(128, 104, 16, GOLD), path("M104 190 C100 150 110 126 128 126 C156 126 164 150 156 172 "
                                                                            "C150 188 140 190 128 190 Z", DUE)], 4)])


def diag_healthy():
    return diag_board(GREEN_LIGHT, [line("M100 144 L122 166 L164 112", DONE, 14)])


BELLY = "#E9C6A6"
GLOVE = "#9CCFD6"


def pict_palpation():
    w = CARD_STROKE
    scale = 0.5
    belly = outlined([path("M24 236 C24 150 76 118 128 118 C180 118 232 150 232 236 Z", BELLY)], w)
    navel = circle(128, 196, 5, darker(BELLY))
    # Two gloved hands, fingers down, feeling the top of the belly.
    hands = [g([outlined(glove_shapes(), w / scale)], transform="translate(%d 112) rotate(%d) scale(%s) translate(-128 -135)" % (x, turn, n(scale)))
             for x, turn in ((92, 165), (164, 195))]
    return [card_disc(PINK_LIGHT), belly, navel, *hands]


def pict_fetoscope():
    w = CARD_STROKE
    belly = outlined([path("M20 236 C40 170 90 150 140 150 C190 150 230 180 240 236 Z", BELLY)], w)
    horn = g([outlined([path("M104 40 L152 40 L140 60 L116 60 Z", PRIMARY),
                        rect(120, 58, 16, 66, TEAL_MID),
                        path("M96 150 L160 150 L138 122 L118 122 Z", TEAL_MID)], w)], transform="rotate(-8 128 100)")
    beats = [line("M170 96 Q180 108 170 120", DUE, 6), line("M186 84 Q202 108 186 132", DUE, 6)]
    heart = outlined([path("M54 88 C54 78 68 74 72 86 C76 74 90 78 90 88 C90 100 72 110 72 110 C72 110 54 100 54 88 Z", DUE)], w - 2)
    return [card_disc(TEAL_LIGHT), belly, horn, *beats, heart]


def pict_eye():
    w = CARD_STROKE
    eye = outlined([path("M28 128 C68 68 188 68 228 128 C188 188 68 188 28 128 Z", SURFACE)], w)
    iris = outlined([circle(128, 128, 38, TEAL_MID)], w - 2)
    pupil = circle(128, 128, 16, INK)
    shine = circle(140, 116, 7, SURFACE)
    lashes = [line("M%d %d L%d %d" % (x, 74 - d, x + dx, 58 - d), INK, 6) for x, dx, d in ((84, -6, 0), (128, 0, 6), (172, 6, 0))]
    return [card_disc(TEAL_LIGHT), *lashes, eye, iris, pupil, shine]


def pict_placenta():
    w = CARD_STROKE
    disc = outlined([ellipse(128, 140, 84, 68, "#C2415B")], w)
    veins = [line(d, "#7E1E33", 5) for d in ("M128 140 C110 118 86 116 70 124", "M128 140 C146 116 170 116 186 128",
                                              "M128 140 C112 160 96 172 82 170", "M128 140 C146 162 166 170 178 162")]
    cord = line("M128 140 C126 100 150 80 146 40", INK, 18)
    cord_fill = line("M128 140 C126 100 150 80 146 40", TEAL_LIGHT, 10)
    return [card_disc(PINK_LIGHT), disc, *veins, cord, cord_fill, circle(128, 140, 10, "#7E1E33")]


def pict_pad():
    w = CARD_STROKE
    pad = outlined([rect(56, 52, 144, 160, SURFACE, rx=48)], w)
    stain = path("M128 90 C104 120 100 140 104 158 C110 184 146 184 152 158 C156 140 150 120 128 90 Z", CRITICAL)
    wings = outlined([path("M56 110 L28 124 L28 148 L56 160 Z", DISABLED), path("M200 110 L228 124 L228 148 L200 160 Z", DISABLED)], w - 2)
    return [card_disc(PINK_LIGHT), wings, pad, stain]


def pict_baby():
    w = CARD_STROKE
    wrap = outlined([path("M52 228 C44 170 70 134 128 134 C186 134 212 170 204 228 Z", "#F7E3A1")], w)
    fold = line("M72 184 C110 204 146 204 184 184", GOLD_DARK, 5)
    head = outlined([circle(128, 100, 50, SKIN["medium"])], w)
    face = [circle(110, 100, 5, INK), circle(146, 100, 5, INK), line("M116 122 Q128 132 140 122", INK, 4),
            circle(100, 116, 8, BLUSH, opacity="0.6"), circle(156, 116, 8, BLUSH, opacity="0.6")]
    curl = line("M122 52 C126 40 142 42 138 56", HAIR_BLACK, 6)
    return [card_disc(CREAM), wrap, fold, head, *face, curl]


def pict_breastfeeding():
    w = CARD_STROKE
    breast = outlined([path("M40 230 C40 150 80 104 150 104 C220 104 236 170 236 230 Z", BELLY)], w)
    baby = outlined([ellipse(104, 168, 48, 44, SKIN["tan"]), path("M60 190 C80 236 170 236 190 206 L200 236 L56 236 Z", "#F6D5E1")], w)
    eye = line("M92 160 Q100 166 108 160", INK, 4)
    heart = outlined([path("M168 54 C168 44 182 40 186 52 C190 40 204 44 204 54 C204 66 186 76 186 76 C186 76 168 66 168 54 Z", DUE)], w - 2)
    return [card_disc(PINK_LIGHT), breast, baby, eye, heart]


def pict_bottle():
    w = CARD_STROKE
    bottle = outlined([rect(92, 96, 72, 124, SURFACE, rx=20), rect(96, 80, 64, 20, TEAL_MID, rx=6),
                       path("M112 80 C112 54 120 40 128 40 C136 40 144 54 144 80 Z", GOLD)], w)
    milk = rect(98, 140, 60, 74, CREAM, rx=14)
    marks = [line("M100 %d L118 %d" % (y, y), INK_SOFT, 4) for y in (118, 142, 166, 190)]
    return [card_disc(CREAM), bottle, milk, *marks]


def pict_bath():
    w = CARD_STROKE
    tub = outlined([path("M32 128 L224 128 L208 196 C204 212 192 220 176 220 L80 220 C64 220 52 212 48 196 Z", TEAL_MID)], w)
    water = [line("M48 150 Q72 138 96 150 Q120 162 144 150 Q168 138 192 150 Q204 156 212 150", SURFACE, 7)]
    bubbles = outlined([circle(82, 104, 16, SURFACE), circle(114, 86, 12, SURFACE), circle(160, 100, 18, SURFACE)], w - 3)
    feet = [rect(76, 220, 16, 16, INK, rx=4), rect(164, 220, 16, 16, INK, rx=4)]
    return [card_disc(TEAL_LIGHT), *feet, bubbles, tub, *water]


def pict_bed():
    w = CARD_STROKE
    frame = outlined([rect(28, 84, 20, 140, PRIMARY, rx=6), rect(208, 132, 20, 92, PRIMARY, rx=6),
                      rect(36, 152, 184, 36, SURFACE, rx=8)], w)
    pillow = outlined([rect(56, 124, 56, 30, SURFACE, rx=14)], w - 2)
    person = outlined([circle(84, 120, 20, SKIN["brown"]), path("M100 152 L196 152 C204 152 208 138 196 132 L116 126 Z", DUE)], w - 2)
    blanket = rect(110, 148, 104, 20, PINK_LIGHT, rx=6)
    return [card_disc(TEAL_LIGHT), frame, pillow, person, blanket]


def pict_calendar():
    w = CARD_STROKE
    page = outlined([rect(44, 56, 168, 160, SURFACE, rx=14)], w)
    band = rect(44, 56, 168, 40, PRIMARY, rx=14)
    rings = outlined([rect(82, 38, 14, 34, DISABLED, rx=6), rect(160, 38, 14, 34, DISABLED, rx=6)], w - 2)
    days = [rect(64 + 36 * (i % 4), 112 + 32 * (i // 4), 22, 20, DISABLED, rx=4) for i in range(12)]
    mark = outlined([circle(139, 155, 16, DUE)], 3)
    return [card_disc(GREEN_LIGHT), page, band, *days, mark, rings]


def pict_home():
    w = CARD_STROKE
    house = outlined([path("M52 124 L128 60 L204 124 L204 214 L52 214 Z", CREAM)], w)
    roof = outlined([path("M36 132 L128 52 L220 132 L204 144 L128 80 L52 144 Z", WARNING)], w)
    door = outlined([rect(108, 156, 40, 58, PRIMARY, rx=6)], w - 2)
    window = outlined([rect(64, 144, 30, 28, TEAL_LIGHT, rx=4), rect(162, 144, 30, 28, TEAL_LIGHT, rx=4)], w - 3)
    heart = path("M116 112 C116 104 126 100 128 110 C130 100 140 104 140 112 C140 122 128 128 128 128 C128 128 116 122 116 112 Z", DUE)
    return [card_disc(GREEN_LIGHT), house, roof, door, window, heart]


def pict_phone():
    w = CARD_STROKE
    phone = outlined([rect(80, 36, 96, 184, STRIP, rx=18)], w)
    screen = rect(92, 58, 72, 128, TEAL_LIGHT, rx=6)
    button = circle(128, 202, 8, DISABLED)
    waves = [line("M192 84 Q204 100 192 116", DONE, 7), line("M208 70 Q228 100 208 130", DONE, 7)]
    handset = path("M108 104 C104 124 120 148 140 150 L146 140 L134 132 L128 138 C120 132 116 126 116 118 L122 112 L116 100 Z", DONE)
    return [card_disc(GREEN_LIGHT), phone, screen, button, handset, *waves]


def pict_lab():
    w = CARD_STROKE
    base = outlined([rect(52, 204, 152, 20, PRIMARY, rx=8)], w)
    arm = outlined([path("M150 204 C196 190 200 120 160 86 L146 100 C172 126 170 170 140 184 Z", DISABLED)], w)
    tube = g([outlined([rect(96, 44, 34, 96, SURFACE, rx=8), rect(102, 136, 22, 20, INK_SOFT, rx=4)], w)], transform="rotate(-28 113 100)")
    stage = outlined([rect(70, 166, 96, 14, INK_SOFT, rx=4)], w - 2)
    slide = rect(84, 158, 44, 8, DUE)
    return [card_disc(PINK_LIGHT), arm, tube, stage, slide, base]


def pict_scissors():
    w = CARD_STROKE
    blades = g([outlined([path("M124 132 L204 44 L212 52 L138 140 Z", DISABLED), path("M132 132 L52 44 L44 52 L118 140 Z", DISABLED)], w)])
    handles = outlined([circle(92, 180, 30, DUE), circle(164, 180, 30, DUE)], w)
    holes = [circle(92, 180, 14, SURFACE), circle(164, 180, 14, SURFACE)]
    pivot = circle(128, 136, 8, INK)
    return [card_disc(TEAL_LIGHT), blades, handles, *holes, pivot]


def pict_suction():
    w = CARD_STROKE
    bulb = outlined([ellipse(112, 150, 58, 62, TEAL_MID)], w)
    nozzle = outlined([path("M150 104 L204 46 L214 56 L164 116 Z", SURFACE)], w)
    shine = path("M82 130 a30 30 0 0 1 20 -30", "none", stroke=SURFACE, stroke_width=8, stroke_linecap="round")
    arrows = [line("M196 100 L216 120 M216 100 L216 120 L196 120", PRIMARY, 6)]
    return [card_disc(GREEN_LIGHT), bulb, nozzle, shine, *arrows]


def pict_syrup():
    w = CARD_STROKE
    bottle = outlined([path("M80 100 L80 212 C80 222 88 228 98 228 L158 228 C168 228 176 222 176 212 L176 100 C176 90 160 82 152 80 "
                            "L152 60 L104 60 L104 80 C96 82 80 90 80 100 Z", WARNING)], w)
    cap = outlined([rect(96, 36, 64, 28, PRIMARY, rx=6)], w)
    label = rect(92, 132, 72, 56, SURFACE, rx=6)
    spoon = g([outlined([ellipse(206, 170, 18, 24, DISABLED), rect(200, 60, 12, 90, DISABLED, rx=6)], w - 2)], transform="rotate(12 206 120)")
    return [card_disc(CREAM), bottle, cap, label, line("M104 152 L152 152", DISABLED, 7), line("M104 170 L140 170", DISABLED, 7), spoon]


def pict_vial():
    w = CARD_STROKE
    vial = outlined([rect(84, 92, 88, 132, SURFACE, rx=16), rect(98, 68, 60, 28, DISABLED, rx=4), rect(90, 52, 76, 22, PRIMARY, rx=6)], w)
    liquid = path("M90 150 L166 150 L166 206 C166 214 160 218 152 218 L104 218 C96 218 90 214 90 206 Z", TEAL_MID)
    label = rect(84, 116, 88, 26, TEAL_LIGHT)
    drop = outlined([path("M206 64 c-12 18 -16 26 -16 32 a16 16 0 0 0 32 0 c0 -6 -4 -14 -16 -32 Z", TEAL_MID)], w - 3)
    return [card_disc(TEAL_LIGHT), vial, liquid, label, drop]


def diag_uterus():
    return diag_board(PINK_LIGHT, [outlined([path("M92 100 C92 92 104 90 108 98 L116 112 L140 112 L148 98 C152 90 164 92 164 100 "
                                                   "C164 126 150 150 140 160 L140 184 L116 184 L116 160 C106 150 92 126 92 100 Z", DUE)], 4)])


def diag_placenta():
    return diag_board(PINK_LIGHT, [outlined([ellipse(128, 140, 42, 34, "#C2415B")], 4),
                                   line("M128 140 C122 120 138 100 134 84", INK, 6), circle(128, 140, 6, "#7E1E33")])


def diag_tear():
    return diag_board(PINK_LIGHT, [line("M96 112 L112 132 L100 150 L120 170 L108 188", CRITICAL, 8),
                                   line("M148 108 C140 130 160 150 150 176", INK_SOFT, 6)])


def diag_clock():
    return diag_board(TEAL_LIGHT, [outlined([circle(128, 138, 34, SURFACE)], 4), line("M128 138 L128 116", INK, 6),
                                   line("M128 138 L146 146", DUE, 5)])


def diag_cold():
    arms = [line("M%s %s L%s %s" % (n(128 - 36 * c), n(138 - 36 * s), n(128 + 36 * c), n(138 + 36 * s)), TEAL_MID, 7)
            for c, s in ((1, 0), (0.5, 0.87), (-0.5, 0.87))]
    return diag_board(TEAL_LIGHT, [*arms, circle(128, 138, 8, PRIMARY)])


def diag_headache():
    return diag_board(CREAM, [outlined([circle(122, 146, 30, SKIN["wheat"])], 4),
                              line("M150 92 L140 114 L156 116 L144 140", WARNING, 6)])


def diag_heart():
    return diag_board(PINK_LIGHT, [outlined([path("M96 124 C96 102 124 98 128 118 C132 98 160 102 160 124 C160 150 128 176 128 176 "
                                                 "C128 176 96 150 96 124 Z", DUE)], 4)])


def diag_pressure():
    return diag_board(CREAM, [outlined([circle(128, 140, 36, SURFACE)], 4), line("M128 140 L150 118", CRITICAL, 6),
                              line("M102 140 L108 140 M128 114 L128 120 M154 140 L148 140", INK_SOFT, 4)])


def diag_urine():
    return diag_board(CREAM, [outlined([path("M100 106 L156 106 L150 178 L106 178 Z", SURFACE)], 4),
                              path("M103 136 L153 136 L150 176 L106 176 Z", GOLD)])


def diag_mosquito():
    return diag_board(GREEN_LIGHT, [outlined([ellipse(104, 116, 22, 12, TEAL_LIGHT), ellipse(152, 116, 22, 12, TEAL_LIGHT)], 3),
                                    outlined([ellipse(128, 142, 10, 26, INK_SOFT)], 3),
                                    line("M120 164 L104 186 M136 164 L152 186 M128 118 L128 96", INK, 4)])


def diag_jaundice():
    return diag_board(CREAM, [outlined([circle(128, 140, 34, "#F2D16B")], 4), circle(116, 134, 4, INK), circle(140, 134, 4, INK),
                              line("M116 154 Q128 162 140 154", INK, 4)])


def diag_water():
    return diag_board(TEAL_LIGHT, [outlined([path("M128 96 C108 126 100 142 100 156 a28 28 0 0 0 56 0 C156 142 148 126 128 96 Z", "#7FB8E6")], 4),
                                   line("M112 150 a16 16 0 0 0 10 18", SURFACE, 5)])


def diag_scale():
    return diag_board(CREAM, [outlined([path("M92 150 C92 178 164 178 164 150 Z", SURFACE), rect(114, 176, 28, 12, DISABLED, rx=4)], 4),
                              outlined([circle(128, 112, 18, SURFACE)], 4), line("M128 112 L138 102", CRITICAL, 4)])


def diag_breast():
    return diag_board(PINK_LIGHT, [outlined([path("M92 176 C92 130 110 106 136 106 C160 106 166 140 164 176 Z", BELLY)], 4),
                                   outlined([circle(120, 146, 16, SKIN["tan"])], 3)])


def diag_baby():
    return diag_board(GREEN_LIGHT, [outlined([path("M100 182 C96 150 110 136 128 136 C146 136 160 150 156 182 Z", "#F7E3A1"),
                                              circle(128, 116, 20, SKIN["medium"])], 4)])


def diag_cord():
    return diag_board(TEAL_LIGHT, [line("M100 100 C140 110 90 150 130 160 C160 168 150 186 124 190", TEAL_MID, 12),
                                   rect(134, 148, 12, 26, DUE, rx=4, transform="rotate(-30 140 161)")])


def pict_pill_bottle():
    w = CARD_STROKE
    jar = outlined([rect(70, 88, 104, 136, GOLD, rx=16), rect(62, 56, 120, 36, SURFACE, rx=8)], w)
    label = rect(80, 126, 84, 58, SURFACE, rx=6)
    cross = [rect(114, 136, 16, 38, DONE), rect(103, 147, 38, 16, DONE)]
    pills = outlined([circle(196, 196, 16, SURFACE), circle(206, 160, 12, SURFACE)], w - 3)
    return [card_disc(GREEN_LIGHT), jar, label, *cross, pills]


def pict_ors():
    w = CARD_STROKE
    sachet = outlined([path("M64 56 L80 44 L96 56 L112 44 L128 56 L144 44 L160 56 L176 44 L192 56 L192 220 L64 220 Z", "#7FB8E6")], w)
    band = rect(64, 96, 128, 60, SURFACE)
    drop = outlined([path("M128 104 c-12 18 -16 26 -16 32 a16 16 0 0 0 32 0 c0 -6 -4 -14 -16 -32 Z", TEAL_MID)], 3)
    salt = [circle(x, 190, 5, SURFACE) for x in (96, 116, 140, 160)]
    return [card_disc(TEAL_LIGHT), sachet, band, drop, *salt]


def diag_calendar():
    return diag_board(TEAL_LIGHT, [outlined([rect(96, 108, 64, 60, SURFACE, rx=6)], 4), rect(96, 108, 64, 16, PRIMARY, rx=6),
                                   *[rect(104 + 18 * (i % 3), 132 + 16 * (i // 3), 10, 10, DISABLED) for i in range(6)],
                                   circle(140, 164, 8, DUE)])


def diag_wave():
    return diag_board(CREAM, [line("M92 150 Q100 120 108 150 Q114 170 122 150 Q132 110 142 150 Q148 168 154 150 L164 150", DUE, 6)])


def pict_ampoule():
    w = CARD_STROKE
    glass = outlined([path("M104 232 L104 132 C104 118 116 112 116 100 L116 88 C106 80 106 58 128 40 C150 58 150 80 140 88 "
                           "L140 100 C140 112 152 118 152 132 L152 232 Z", SURFACE)], w)
    liquid = path("M110 170 L146 170 L146 226 L110 226 Z", GOLD)
    neck = line("M112 94 L144 94", DUE, 6)
    spare = g([outlined([path("M180 232 L180 168 C180 160 188 156 188 148 L188 140 L204 140 L204 148 C204 156 212 160 212 168 "
                              "L212 232 Z", SURFACE)], w - 2), rect(184, 196, 24, 32, GOLD)])
    return [card_disc(CREAM), glass, liquid, neck, spare]


def diag_pale():
    pale = mix(SKIN["wheat"], SURFACE, 0.45)
    return diag_board(PINK_LIGHT, [outlined([circle(128, 140, 34, pale)], 4), circle(116, 134, 4, INK), circle(140, 134, 4, INK),
                                   line("M116 158 Q128 150 140 158", INK, 4), line("M160 112 L160 124", TEAL_MID, 5)])


PICTOGRAMS = {
    "bp-cuff": pict_bp_cuff, "thermometer": pict_thermometer, "watch": pict_watch, "bag-mask": pict_bag_mask,
    "oxygen": pict_oxygen, "iv-drip": pict_iv_drip, "injection": pict_injection, "tablets": pict_tablets,
    "catheter": pict_catheter, "mcp-card": pict_mcp_card, "counselling": pict_counselling,
    "uterine-massage": pict_uterine_massage, "blood-test": pict_blood_test, "urine-test": pict_urine_test,
    "warming": pict_warming, "feeding": pict_feeding, "cord-care": pict_cord_care, "weighing": pict_weighing,
    "ultrasound": pict_ultrasound, "diagnosis-blood": diag_blood, "diagnosis-brain": diag_brain,
    "diagnosis-infection": diag_infection, "diagnosis-breathing": diag_breathing, "diagnosis-pregnancy": diag_pregnancy,
    "diagnosis-healthy": diag_healthy,
    "palpation": pict_palpation, "fetoscope": pict_fetoscope, "eye": pict_eye, "placenta": pict_placenta, "pad": pict_pad,
    "baby": pict_baby, "breastfeeding": pict_breastfeeding, "bottle": pict_bottle, "bath": pict_bath, "bed": pict_bed,
    "calendar": pict_calendar, "home": pict_home, "phone": pict_phone, "lab": pict_lab, "scissors": pict_scissors,
    "suction": pict_suction, "syrup": pict_syrup, "vial": pict_vial,
    "diagnosis-uterus": diag_uterus, "diagnosis-placenta": diag_placenta, "diagnosis-tear": diag_tear,
    "diagnosis-clock": diag_clock, "diagnosis-cold": diag_cold, "diagnosis-headache": diag_headache,
    "diagnosis-heart": diag_heart, "diagnosis-pressure": diag_pressure, "diagnosis-urine": diag_urine,
    "diagnosis-mosquito": diag_mosquito, "diagnosis-jaundice": diag_jaundice, "diagnosis-water": diag_water,
    "diagnosis-scale": diag_scale, "diagnosis-breast": diag_breast, "diagnosis-baby": diag_baby, "diagnosis-cord": diag_cord,
    "pill-bottle": pict_pill_bottle, "ampoule": pict_ampoule, "ors": pict_ors, "diagnosis-calendar": diag_calendar, "diagnosis-pale": diag_pale, "diagnosis-wave": diag_wave,
}


CARDS = {
    "examination": card_examination,
    "test": card_test,
    "diagnosis": card_diagnosis,
    "medicine": card_medicine,
    "procedure": card_procedure,
    "referral": card_referral,
    "partograph": card_partograph,
}



# ---------------------------------------------------------------------------------------------
# People, portrait 400 x 480: head and shoulders on a soft backdrop.

FIGURE_STROKE = 5


def darker(colour, factor=0.72):
    r, gr, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02X%02X%02X" % (int(r * factor), int(gr * factor), int(b * factor))


def lighter(colour, amount=0.35):
    r, gr, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02X%02X%02X" % tuple(int(c + (255 - c) * amount) for c in (r, gr, b))


def backdrop(tint):
    return [rect(0, 0, 400, 480, tint, rx=32), circle(200, 230, 170, lighter(tint, 0.45))]


def face_features(skin, mood, cx=200, eye_y=196, spacing=34):
    """Eyes, brows, nose and mouth. mood: calm, pleased, concerned."""
    feature = darker(skin, 0.45)
    out = []
    for side in (-1, 1):
        x = cx + side * spacing
        out.append(ellipse(x, eye_y, 8, 10, INK))
        out.append(circle(x + 3, eye_y - 4, 3, SURFACE))
    brow_y = eye_y - 26
    for side in (-1, 1):
        x = cx + side * spacing
        if mood == "concerned":
            inner, outer = brow_y - 8, brow_y + 2
        elif mood == "pleased":
            inner, outer = brow_y - 2, brow_y - 4
        else:
            inner, outer = brow_y, brow_y
        out.append(line("M%s %s Q%s %s %s %s" % (n(x - side * 4), n(inner), n(x + side * 8), n(brow_y - 8),
                                                 n(x + side * 18), n(outer)), HAIR_BLACK, 5))
    out.append(line("M%s %s Q%s %s %s %s" % (n(cx - 2), n(eye_y + 14), n(cx - 8), n(eye_y + 34), n(cx + 4),
                                             n(eye_y + 36)), feature, 4))
    mouth_y = eye_y + 60
    if mood == "pleased":
        out.append(path("M%s %s Q%s %s %s %s Z" % (n(cx - 28), n(mouth_y - 4), n(cx), n(mouth_y + 30), n(cx + 28),
                                                   n(mouth_y - 4)), "#8E3B46", stroke=INK, stroke_width=3,
                        stroke_linejoin="round"))
        out.append(path("M%s %s Q%s %s %s %s Z" % (n(cx - 22), n(mouth_y - 2), n(cx), n(mouth_y + 6), n(cx + 22),
                                                   n(mouth_y - 2)), SURFACE))
    elif mood == "concerned":
        out.append(line("M%s %s Q%s %s %s %s" % (n(cx - 18), n(mouth_y + 6), n(cx), n(mouth_y - 4), n(cx + 18),
                                                 n(mouth_y + 6)), INK, 5))
    else:
        out.append(line("M%s %s Q%s %s %s %s" % (n(cx - 20), n(mouth_y), n(cx), n(mouth_y + 14), n(cx + 20),
                                                 n(mouth_y)), INK, 5))
    for side in (-1, 1):
        out.append(circle(cx + side * (spacing + 18), eye_y + 34, 14, BLUSH, opacity="0.35"))
    return out


HAIRLINES = {
    # (hairline left to right, the same line right to left)
    "parted": ("M118 196 C124 150 148 122 196 118 L200 106 L204 118 C252 122 276 150 282 196",
               "C276 150 252 122 204 118 L200 106 L196 118 C148 122 124 150 118 196"),
    "swept": ("M118 196 C130 146 160 116 200 120 C240 116 270 146 282 196",
              "C270 146 240 116 200 120 C160 116 130 146 118 196"),
}


def hair_front(colour, style):
    """Hair over the forehead: filled out to the back hair, outlined only along the hairline."""
    forward, backward = HAIRLINES[style]
    fill = path("M110 200 C104 120 148 84 200 84 C252 84 296 120 290 200 L282 196 %s Z" % backward, colour)
    return [fill, line(forward, INK, FIGURE_STROKE)]


def mother(skin, hair, hair_style, outfit, main, accent, tint, bindi=True, earrings=True, grey=False,
           glasses=False, head_cover=None, state="well"):
    w = FIGURE_STROKE
    skin = STATE_SKIN[state](skin)
    parts = backdrop(STATE_TINT[state](tint))
    back = []
    if head_cover:
        back.append(path("M72 480 C70 380 92 300 106 220 C110 110 150 64 200 62 C250 64 290 110 294 220 "
                         "C308 300 330 380 328 480 Z", head_cover))
    elif hair_style == "bun":
        back.append(circle(200, 82, 40, hair))
        back.append(ellipse(200, 180, 96, 110, hair))
    elif hair_style == "braid":
        back.append(ellipse(200, 180, 96, 110, hair))
        back.append(path("M250 230 C272 290 276 340 262 400 L236 400 C250 340 246 290 228 240 Z", hair))
    else:
        back.append(ellipse(200, 186, 98, 116, hair))
        back.append(circle(286, 246, 30, hair))
    parts.append(outlined(back, w))

    if outfit == "sari":
        body = [path("M36 480 C40 400 80 350 150 334 L250 334 C320 350 360 400 364 480 Z", accent)]
        drape = path("M220 334 L262 334 C320 348 356 392 362 480 L180 480 C220 430 236 380 220 334 Z", main)
        border = line("M226 336 C240 380 226 432 188 478", GOLD, 10)
    else:
        body = [path("M36 480 C40 400 80 350 150 334 L250 334 C320 350 360 400 364 480 Z", main)]
        drape = path("M92 352 C130 420 270 420 308 352 C326 360 340 372 348 386 C300 460 100 460 52 386 "
                     "C60 372 74 360 92 352 Z", accent)
        border = line("M172 334 L200 388 L228 334", darker(main, 0.6), 6)
    neck = rect(170, 270, 60, 80, skin, rx=18)
    parts.append(outlined([*body, neck], w))
    parts.append(g([drape], stroke=INK, stroke_width=n(w), stroke_linejoin="round"))
    parts.append(border)
    parts.append(path("M172 318 C186 336 214 336 228 318 L228 344 C214 352 186 352 172 344 Z", darker(skin, 0.88)))

    head = [ellipse(200, 196, 80, 96, skin), ellipse(120, 204, 14, 22, skin), ellipse(280, 204, 14, 22, skin)]
    parts.append(outlined(head, w))
    if head_cover:
        parts.append(outlined([path("M110 214 C104 132 146 92 200 92 C254 92 296 132 290 214 "
                                    "C278 150 246 124 200 124 C154 124 122 150 110 214 Z", hair)], w))
        parts.append(outlined([path("M96 240 C88 120 140 70 200 70 C260 70 312 120 304 240 C294 150 254 104 200 104 "
                                    "C146 104 106 150 96 240 Z", head_cover)], w))
        parts.append(line("M104 200 C112 130 150 92 200 90 C250 92 288 130 296 200", GOLD, 6))
    else:
        parts.extend(hair_front(hair, "parted"))
        if grey:
            parts.append(line("M206 104 C236 104 264 122 276 160", GREY_HAIR, 8))
            parts.append(line("M194 104 C166 106 140 124 128 156", GREY_HAIR, 6))
    if earrings:
        parts.append(circle(120, 232, 8, GOLD, stroke=GOLD_DARK, stroke_width=3))
        parts.append(circle(280, 232, 8, GOLD, stroke=GOLD_DARK, stroke_width=3))
    if state == "critical":
        parts.extend(face_closed_eyes(skin))
    else:
        parts.extend(face_features(skin, "concerned" if state == "unwell" else "calm"))
    if state != "well":
        parts.extend(sweat_drops())
    if bindi:
        parts.append(circle(200, 156, 6, CRITICAL))
    if grey:
        feature = darker(skin, 0.6)
        parts.append(line("M146 236 Q150 246 156 250", feature, 3))
        parts.append(line("M254 236 Q250 246 244 250", feature, 3))
    if glasses:
        parts.append(g([circle(166, 196, 22, "none"), circle(234, 196, 22, "none"), line("M188 194 L212 194", INK, 4)],
                       stroke=INK, stroke_width=4))
    return parts


MOTHERS = [
    # A young first-time mother in a sari.
    dict(skin=SKIN["medium"], hair=HAIR_BLACK, hair_style="bun", outfit="sari", main=DUE, accent=GOLD,
         tint=PINK_LIGHT),
    # A mother in salwar kameez with a dupatta, a braid.
    dict(skin=SKIN["wheat"], hair=HAIR_BROWN, hair_style="braid", outfit="salwar", main=TEAL_MID, accent=CREAM,
         tint=TEAL_LIGHT, bindi=False),
    # An older mother, a few grey strands, sari pallu over the head.
    dict(skin=SKIN["brown"], hair=HAIR_BLACK, hair_style="bun", outfit="sari", main=DONE, accent="#F3C969",
         tint=GREEN_LIGHT, grey=True, head_cover="#3E8E6F"),
    # A mother with glasses in a salwar kameez.
    dict(skin=SKIN["light"], hair=HAIR_BLACK, hair_style="open", outfit="salwar", main="#7D5BA6", accent="#F1E4F7",
         tint="#E8E1F0", glasses=True, earrings=False),
    # A mother with deep skin in a sari, no bindi.
    dict(skin=SKIN["deep"], hair=HAIR_BLACK, hair_style="braid", outfit="sari", main=WARNING, accent="#F5D08A",
         tint="#F6E0D6", bindi=False),
    # A mother with the dupatta over her head.
    dict(skin=SKIN["tan"], hair=HAIR_BROWN, hair_style="open", outfit="salwar", main="#2F6F9F", accent="#E9D5A6",
         tint="#DCE8F2", head_cover="#E9C46A"),
]


def newborn(skin, wrap, pattern, tint, cap=None, awake=False, scale=1.0, state="well"):
    w = FIGURE_STROKE
    skin = STATE_SKIN[state](skin)
    parts = backdrop(STATE_TINT[state](tint))
    figure = []
    figure.append(outlined([path("M200 110 C300 110 330 200 326 290 C322 390 270 452 200 452 "
                                 "C130 452 78 390 74 290 C70 200 100 110 200 110 Z", wrap)], w))
    fold = darker(wrap, 0.93)
    figure.append(path("M90 250 C150 300 250 310 318 250 C322 290 318 330 306 362 C240 400 150 396 96 356 "
                       "C84 320 84 284 90 250 Z", fold, stroke=INK, stroke_width=n(w), stroke_linejoin="round"))
    if pattern == "stripes":
        figure.extend(line("M%d %d Q200 %d %d %d" % (110, y, y + 40, 290, y), SURFACE, 8, opacity="0.7")
                      for y in (390, 420))
    elif pattern == "dots":
        for x, y in ((140, 400), (200, 420), (260, 400), (170, 370), (230, 370), (120, 330), (280, 330)):
            figure.append(circle(x, y, 8, SURFACE, opacity="0.8"))
    elif pattern == "hearts":
        for x, y in ((150, 396), (250, 396), (200, 426)):
            figure.append(path("M%d %d c0 -8 10 -10 12 -2 c2 -8 12 -6 12 2 c0 10 -12 16 -12 16 c0 0 -12 -6 -12 -16 Z"
                               % (x - 12, y), DUE, opacity="0.8"))
    figure.append(outlined([ellipse(200, 214, 74, 70, skin), ellipse(128, 220, 10, 14, skin),
                            ellipse(272, 220, 10, 14, skin)], w))
    if cap:
        figure.append(outlined([path("M124 206 C120 136 160 108 200 108 C240 108 280 136 276 206 "
                                     "C250 186 150 186 124 206 Z", cap)], w))
        figure.append(line("M128 200 C160 184 240 184 272 200", darker(cap, 0.8), 8))
        figure.append(outlined([circle(200, 104, 14, cap)], w))
    else:
        figure.append(line("M186 152 C190 140 204 138 210 148", HAIR_BLACK, 5))
    if state == "unwell":
        # Awake and unsettled: open eyes, a turned-down mouth, no rosy cheeks.
        for side in (-1, 1):
            figure.append(circle(200 + side * 26, 216, 7, INK))
        figure.append(line("M188 258 Q200 248 212 258", INK, 4))
    elif state == "critical":
        # Limp and blue: eyes shut, lips grey-blue, no colour in the cheeks.
        for side in (-1, 1):
            figure.append(line("M%d 218 L%d 218" % (200 + side * 26 - 10, 200 + side * 26 + 10), INK, 4))
        figure.append(ellipse(200, 254, 10, 4, "#5B6F8C"))
    elif awake:
        for side in (-1, 1):
            figure.append(circle(200 + side * 26, 216, 7, INK))
            figure.append(circle(202 + side * 26, 213, 2.5, SURFACE))
        figure.append(line("M190 252 Q200 260 210 252", INK, 4))
        figure.append(circle(174, 238, 12, BLUSH, opacity="0.4"))
        figure.append(circle(226, 238, 12, BLUSH, opacity="0.4"))
    else:
        figure.extend(face_small_sleeping(skin))
    if scale != 1.0:
        parts.append(g(figure, transform="translate(200 290) scale(%s) translate(-200 -290)" % n(scale)))
    else:
        parts.extend(figure)
    return parts


# A patient's state: well as drawn; unwell a little pale and sweating; critical grey-blue and limp.
STATE_SKIN = {
    "well": lambda skin: skin,
    "unwell": lambda skin: lighter(skin, 0.12),
    "critical": lambda skin: mix(skin, "#8A9BB0", 0.45),
}
STATE_TINT = {
    "well": lambda tint: tint,
    "unwell": lambda tint: mix(tint, "#F3E3C3", 0.6),
    "critical": lambda tint: mix(tint, "#C9D2DC", 0.75),
}


def mix(colour, other, share):
    a = [int(colour[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(other[i:i + 2], 16) for i in (1, 3, 5)]
    return "#%02X%02X%02X" % tuple(int(x + (y - x) * share) for x, y in zip(a, b))


def face_closed_eyes(skin, cx=200, eye_y=196, spacing=34):
    """A mother too unwell to open her eyes: lids shut, brows drawn together, the mouth slack."""
    out = []
    for side in (-1, 1):
        x = cx + side * spacing
        out.append(line("M%s %s Q%s %s %s %s" % (n(x - 12), n(eye_y), n(x), n(eye_y + 6), n(x + 12), n(eye_y)), INK, 5))
        out.append(line("M%s %s L%s %s" % (n(x - side * 4), n(eye_y - 34), n(x + side * 18), n(eye_y - 26)), HAIR_BLACK, 5))
    out.append(line("M%s %s Q%s %s %s %s" % (n(cx - 2), n(eye_y + 14), n(cx - 8), n(eye_y + 34), n(cx + 4),
                                             n(eye_y + 36)), darker(skin, 0.45), 4))
    out.append(ellipse(cx, eye_y + 64, 12, 7, "#6E4A55", stroke=INK, stroke_width=3))
    return out


def sweat_drops():
    return [path("M%d %d c-6 10 -8 14 -8 18 a8 8 0 0 0 16 0 c0 -4 -2 -8 -8 -18 Z" % (x, y), "#9CCFD6",
                 stroke=INK, stroke_width=3) for x, y in ((138, 128), (264, 140))]


def face_small_sleeping(skin):
    out = []
    for side in (-1, 1):
        x = 200 + side * 26
        out.append(line("M%d 216 Q%d 224 %d 216" % (x - 10, x, x + 10), INK, 4))
    out.append(ellipse(200, 236, 6, 4, darker(skin, 0.75)))
    out.append(line("M192 254 Q200 259 208 254", INK, 4))
    out.append(circle(170, 238, 12, BLUSH, opacity="0.4"))
    out.append(circle(230, 238, 12, BLUSH, opacity="0.4"))
    return out


NEWBORNS = [
    dict(skin=SKIN["medium"], wrap="#F7E3A1", pattern="dots", tint=CREAM, cap="#F2A7C0"),
    dict(skin=SKIN["light"], wrap=SURFACE, pattern="stripes", tint=TEAL_LIGHT, cap=None, awake=True),
    dict(skin=SKIN["brown"], wrap="#BFE3D0", pattern="hearts", tint=GREEN_LIGHT, cap="#9CCFD6"),
    # A small baby: drawn smaller in the same frame.
    dict(skin=SKIN["tan"], wrap="#F6D5E1", pattern="dots", tint="#F4EEF8", cap=SURFACE, scale=0.82),
]


def doctor(mood):
    w = FIGURE_STROKE
    skin = SKIN["medium"]
    parts = backdrop(TEAL_LIGHT)
    parts.append(outlined([circle(200, 84, 36, HAIR_BLACK), ellipse(200, 182, 94, 108, HAIR_BLACK)], w))
    coat = [path("M36 480 C40 400 80 350 150 334 L250 334 C320 350 360 400 364 480 Z", SURFACE)]
    neck = rect(170, 270, 60, 80, skin, rx=18)
    parts.append(outlined([*coat, neck], w))
    parts.append(path("M162 334 L200 420 L238 334 Z", PRIMARY, stroke=INK, stroke_width=n(w), stroke_linejoin="round"))
    parts.append(path("M172 318 C186 336 214 336 228 318 L228 344 C214 352 186 352 172 344 Z", darker(skin, 0.88)))
    parts.append(line("M150 334 L196 480", INK, w))
    parts.append(line("M250 334 L204 480", INK, w))
    parts.append(line("M150 336 C130 390 150 430 176 440", TEAL_MID, 10))
    parts.append(line("M250 336 C270 390 258 420 240 432", TEAL_MID, 10))
    parts.append(outlined([circle(240, 440, 14, DISABLED)], 4))
    parts.append(rect(276, 400, 50, 12, DUE, rx=4, transform="rotate(-14 300 406)"))
    parts.append(outlined([ellipse(200, 196, 80, 96, skin), ellipse(120, 204, 14, 22, skin),
                           ellipse(280, 204, 14, 22, skin)], w))
    parts.extend(hair_front(HAIR_BLACK, "swept"))
    parts.extend(face_features(skin, mood))
    parts.append(g([circle(166, 196, 22, "none"), circle(234, 196, 22, "none"), line("M188 194 L212 194", INK, 4)],
                   stroke=INK, stroke_width=4))
    return parts



# ---------------------------------------------------------------------------------------------
# Level groups: 1 birth and newborn care, 2 bleeding, 3 high blood pressure,
# 4 infections and newborn illness, 5 labour and antenatal care.

GROUP_COLOURS = {1: DONE, 2: CRITICAL, 3: WARNING, 4: PRIMARY, 5: DUE}


def emblem(group, stroke):
    """The group's sign, drawn in a box from -100 to 100 about the origin."""
    w = stroke
    if group == 1:
        return [outlined([ellipse(0, 20, 56, 76, "#F7E3A1")], w),
                path("M-52 10 C-20 40 20 40 52 10 C56 40 50 70 34 84 C10 96 -10 96 -34 84 C-50 70 -56 40 -52 10 Z",
                     "#EBCB78", stroke=INK, stroke_width=n(w), stroke_linejoin="round"),
                outlined([circle(0, -26, 36, SKIN["medium"])], w),
                outlined([path("M-36 -30 C-38 -60 -18 -72 0 -72 C18 -72 38 -60 36 -30 C20 -40 -20 -40 -36 -30 Z",
                               "#F2A7C0")], w),
                line("M-16 -20 Q-10 -15 -4 -20 M4 -20 Q10 -15 16 -20", INK, max(3, w * 0.6)),
                line("M-6 -4 Q0 0 6 -4", INK, max(3, w * 0.6))]
    if group == 2:
        drop = path("M0 -86 C30 -40 64 -6 64 30 C64 66 36 88 0 88 C-36 88 -64 66 -64 30 C-64 -6 -30 -40 0 -86 Z",
                    CRITICAL)
        heart = path("M-30 28 C-30 4 -4 0 0 18 C4 0 30 4 30 28 C30 50 0 66 0 66 C0 66 -30 50 -30 28 Z", SURFACE)
        return [outlined([drop], w), heart,
                path("M-40 10 C-40 -10 -28 -26 -18 -38", "none", stroke=SURFACE, stroke_width=n(w * 1.2),
                     stroke_linecap="round", opacity="0.6")]
    if group == 3:
        ticks = []
        for k in range(7):
            a = math.radians(-210 + k * 40)
            ticks.append(line("M%s %s L%s %s" % (n(62 * math.cos(a)), n(62 * math.sin(a)), n(76 * math.cos(a)),
                                                 n(76 * math.sin(a))), INK, max(3, w * 0.7)))
        needle_a = math.radians(-30)
        return [outlined([circle(0, 0, 90, SURFACE)], w),
                path("M%s %s A76 76 0 0 1 %s %s L0 0 Z" % (n(76 * math.cos(math.radians(-60))),
                                                             n(76 * math.sin(math.radians(-60))),
                                                             n(76 * math.cos(math.radians(30))),
                                                             n(76 * math.sin(math.radians(30)))), PINK_LIGHT),
                *ticks,
                line("M0 0 L%s %s" % (n(64 * math.cos(needle_a)), n(64 * math.sin(needle_a))), WARNING, w * 1.6),
                circle(0, 0, 12, INK),
                outlined([rect(-30, 40, 60, 30, TEAL_LIGHT, rx=10)], w * 0.7)]
    if group == 4:
        return [g([outlined([rect(-16, -86, 32, 130, SURFACE, rx=16), circle(0, 56, 30, SURFACE)], w),
                   rect(-6, -30, 12, 80, CRITICAL, rx=6), circle(0, 56, 20, CRITICAL),
                   *[line("M4 %d L14 %d" % (y, y), INK, max(3, w * 0.6)) for y in (-66, -46, -26)]],
                  transform="rotate(24) translate(-20 0)"),
                outlined([path("M40 -40 L86 -24 L86 10 C86 40 66 58 40 70 C14 58 -6 40 -6 10 L-6 -24 Z", DONE)], w),
                line("M22 10 L36 24 L62 -4", SURFACE, w * 1.4)]
    # Group 5: an expecting mother in profile, a heart on her belly.
    body = path("M-8 -50 C-28 -44 -36 -20 -34 10 C-32 40 -34 66 -40 92 L40 92 C42 70 56 56 56 30 "
                "C56 4 34 -10 18 -22 C10 -34 8 -44 4 -50 Z", DUE)
    return [outlined([body, circle(-4, -72, 26, SKIN["tan"]),
                      path("M-30 -76 C-30 -104 18 -108 22 -80 C10 -90 -6 -90 -12 -80 L-26 -60 Z", HAIR_BLACK),
                      circle(-26, -84, 12, HAIR_BLACK)], w),
            path("M18 30 c0 -10 14 -12 16 -2 c2 -10 16 -8 16 2 c0 14 -16 22 -16 22 c0 0 -16 -8 -16 -22 Z", SURFACE),
            line("M-30 -30 C-10 -10 20 -6 40 0", GOLD, w)]


def badge_parts(group, small):
    colour = GROUP_COLOURS[group]
    w = 16 if small else 8
    parts = []
    tails = [path("M170 330 L120 500 L170 470 L200 510 L230 360 Z", darker(colour, 0.8)),
             path("M342 330 L392 500 L342 470 L312 510 L282 360 Z", darker(colour, 0.8))]
    parts.append(outlined(tails, w))
    scallop = []
    for k in range(24):
        a = math.radians(k * 15)
        scallop.append(circle(256 + 196 * math.cos(a), 236 + 196 * math.sin(a), 30, GOLD))
    parts.append(outlined([circle(256, 236, 200, GOLD), *scallop], w))
    parts.append(circle(256, 236, 176, colour, stroke=INK, stroke_width=n(w)))
    parts.append(circle(256, 236, 132, SURFACE, stroke=INK, stroke_width=n(w)))
    if not small:
        parts.append(circle(256, 236, 156, "none", stroke=SURFACE, stroke_width=4, stroke_dasharray="2 14",
                            stroke_linecap="round"))
        # As many small stars as the group's number, along the bottom of the ring.
        for k in range(group):
            a = math.radians(90 + (k - (group - 1) / 2) * 14)
            parts.append(path(polygon(star_points(256 + 154 * math.cos(a), 236 + 154 * math.sin(a), 14, 6)), GOLD,
                              stroke=INK, stroke_width=3, stroke_linejoin="round"))
    scale = 1.2 if small else 1.05
    parts.append(g(emblem(group, w / scale * (0.6 if small else 0.8)),
                   transform="translate(256 236) scale(%s)" % n(scale)))
    return parts


def badge(group, small):
    parts = badge_parts(group, small)
    if small:
        return document(128, 128, g(parts, transform="scale(0.25)"))
    return document(512, 512, "".join(parts))


def badge_body(group):
    return "".join(badge_parts(group, small=True))


def star():
    pts = star_points(128, 134, 116, 50)
    return document(256, 256, "".join([
        path(polygon(pts), GOLD, stroke=GOLD_DARK, stroke_width=10, stroke_linejoin="round"),
        path(polygon(star_points(128, 134, 70, 30)), "#F8CF6E"),
        circle(98, 104, 10, SURFACE, opacity="0.8"),
    ]))


# Digits as rounded strokes in a 60 x 100 box, so the pictures need no font.
DIGITS = {
    1: "M16 24 L36 8 L36 92",
    2: "M10 28 C10 2 54 2 52 30 C50 52 12 68 8 92 L54 92",
    3: "M10 16 C28 0 56 8 52 30 C48 46 32 48 26 48 C56 48 60 76 46 88 C34 98 14 96 6 84",
    4: "M42 92 L42 8 L6 66 L56 66",
    5: "M50 8 L16 8 L12 46 C30 34 56 40 54 66 C52 92 20 98 8 84",
}


def digit(value, x, y, height, colour):
    scale = height / 100.0
    return g([line(DIGITS[value], colour, 15)], transform="translate(%s %s) scale(%s)" % (n(x), n(y), n(scale)))


def group_title(group):
    colour = GROUP_COLOURS[group]
    w = 8
    ends = [path("M60 130 L200 130 L200 310 L60 310 L110 220 Z", darker(colour, 0.75)),
            path("M1140 130 L1000 130 L1000 310 L1140 310 L1090 220 Z", darker(colour, 0.75))]
    body = rect(150, 100, 900, 180, colour, rx=18)
    folds = [path("M150 280 L200 310 L200 280 Z", darker(colour, 0.55)),
             path("M1050 280 L1000 310 L1000 280 Z", darker(colour, 0.55))]
    plaque = rect(380, 128, 520, 124, SURFACE, rx=20, stroke=INK, stroke_width=n(w))
    medal = outlined([circle(270, 190, 118, GOLD), circle(270, 190, 96, colour)], w)
    number = digit(group, 270 - 30 * 1.3, 190 - 50 * 1.3, 130, SURFACE)
    sign = g([circle(0, 0, 104, SURFACE, stroke=INK, stroke_width=n(w)),
              g(emblem(group, 8), transform="scale(0.84)")], transform="translate(1010 190)")
    dots = [path(polygon(star_points(480 + k * 80, 330, 16, 7)), GOLD, stroke=INK, stroke_width=4,
                 stroke_linejoin="round") for k in range(5)]
    dim = dots[group:]
    lit = dots[:group]
    return document(1200, 400, "".join([outlined(ends, w), outlined([body], w), *folds, plaque, medal, number, sign,
                                        *lit, g(dim, opacity="0.25")]))



# ---------------------------------------------------------------------------------------------
# Small interface signs, 128 x 128.

def hourglass():
    w = 6
    frame = [rect(28, 12, 72, 14, PRIMARY, rx=6), rect(28, 102, 72, 14, PRIMARY, rx=6)]
    glass = path("M38 26 L90 26 C90 50 72 58 70 64 C72 70 90 78 90 102 L38 102 C38 78 56 70 58 64 "
                 "C56 58 38 50 38 26 Z", SURFACE)
    sand = [path("M48 40 L80 40 C78 50 66 56 64 60 C62 56 50 50 48 40 Z", GOLD),
            path("M44 98 C48 84 58 80 64 78 C70 80 80 84 84 98 Z", GOLD)]
    return document(128, 128, "".join([outlined([glass], w), *sand, line("M64 62 L64 92", GOLD, 3),
                                       outlined(frame, w)]))


def tick():
    return document(128, 128, "".join([circle(64, 64, 56, DONE, stroke=INK, stroke_width=6),
                                       line("M36 66 L56 86 L94 44", SURFACE, 14)]))


def arrow(direction):
    d = "M76 34 L46 64 L76 94 M48 64 L92 64" if direction == "left" else "M52 34 L82 64 L52 94 M80 64 L36 64"
    return document(128, 128, "".join([circle(64, 64, 56, PRIMARY, stroke=INK, stroke_width=6),
                                       line(d, SURFACE, 14)]))


def app_icon():
    heart = path("M128 214 C128 214 36 160 36 96 C36 58 64 38 92 38 C110 38 122 48 128 62 C134 48 146 38 164 38 "
                 "C192 38 220 58 220 96 C220 160 128 214 128 214 Z", SURFACE)
    return document(256, 256, "".join([rect(0, 0, 256, 256, PRIMARY, rx=52), heart,
                                       g(emblem(1, 7), transform="translate(128 116) scale(0.62)")]))


# ---------------------------------------------------------------------------------------------
# Level map, 1920 x 1080: five regions joined by a path. The game puts each group's button on the
# clearing of its region (MAP_CLEARINGS, listed in the README).

MAP_CLEARINGS = [(300, 820), (760, 640), (1160, 820), (1500, 520), (1640, 210)]
MAP_REGIONS = [
    "M0 560 C180 520 420 600 540 700 C600 800 560 960 520 1080 L0 1080 Z",
    "M440 520 C560 440 860 420 980 500 C1040 600 980 760 860 800 C720 820 560 780 500 700 C460 640 430 580 440 520 Z",
    "M540 1080 C600 940 820 800 1000 740 C1200 700 1380 760 1440 880 C1460 960 1420 1040 1400 1080 Z",
    "M1060 520 C1140 400 1380 320 1600 360 C1780 400 1920 460 1920 560 L1920 780 C1760 820 1540 760 1420 720 "
    "C1240 680 1080 640 1060 520 Z",
    "M1240 0 L1920 0 L1920 400 C1800 380 1640 340 1480 320 C1360 300 1260 200 1240 0 Z",
]
MAP_TINTS = [GREEN_LIGHT, PINK_LIGHT, "#F6E0D6", TEAL_LIGHT, "#FBEBC6"]
# The path from each clearing to the next, one curve per group from group 2 on.
MAP_SEGMENTS = {
    2: "C420 760 560 660 760 640",
    3: "C920 630 980 820 1160 820",
    4: "C1320 820 1360 560 1500 520",
    5: "C1620 490 1660 330 1640 210",
}


def map_clearing(group):
    cx, cy = MAP_CLEARINGS[group - 1]
    return [circle(cx, cy + 14, 104, "#000000", opacity="0.08"),
            circle(cx, cy, 104, SURFACE, stroke=GROUP_COLOURS[group], stroke_width=10)]


def map_segment(group):
    start = MAP_CLEARINGS[group - 2]
    return "M%d %d %s" % (start[0], start[1], MAP_SEGMENTS[group])


def map_path_overlay(group):
    """The opened path into a group, drawn over the map; its two clearings are drawn again on top so
    the path ends at their rims."""
    parts = [line(map_segment(group), DONE, 18, stroke_dasharray="18 22"), *map_clearing(group - 1),
             *map_clearing(group)]
    return document(1920, 1080, "".join(parts))


def tree(x, y, size):
    return [rect(x - size * 0.12, y, size * 0.24, size * 0.7, "#8C6A4A", rx=4, stroke=INK, stroke_width=4),
            circle(x, y - size * 0.2, size * 0.5, DONE, stroke=INK, stroke_width=4),
            circle(x - size * 0.18, y - size * 0.36, size * 0.16, "#4DB58C")]


def house(x, y, size, wall, roof):
    return outlined([rect(x - size / 2, y - size * 0.6, size, size * 0.6, wall),
                     path(polygon([(x - size * 0.62, y - size * 0.56), (x, y - size * 1.05),
                                   (x + size * 0.62, y - size * 0.56)]), roof)], 4) + \
        rect(x - size * 0.12, y - size * 0.34, size * 0.24, size * 0.34, STRIP)


def health_centre(x, y):
    w = 5
    return "".join([outlined([rect(x - 150, y - 120, 300, 140, SURFACE, rx=8),
                              rect(x - 50, y - 190, 100, 80, SURFACE, rx=6)], w),
                    rect(x - 24, y - 176, 48, 14, DONE), rect(x - 7, y - 186, 14, 34, DONE),
                    *[rect(x + dx, y - 90, 40, 34, TEAL_LIGHT, stroke=INK, stroke_width=4) for dx in (-130, -70, 30, 90)],
                    rect(x - 24, y - 50, 48, 70, PRIMARY, stroke=INK, stroke_width=4)])


def level_map():
    parts = [rect(0, 0, 1920, 1080, BACKGROUND)]
    for region, tint in zip(MAP_REGIONS, MAP_TINTS):
        parts.append(path(region, tint))
    parts.append(line("M560 1080 C640 980 700 900 820 880 C960 860 1000 960 1120 980 C1240 1000 1300 940 1360 900",
                      "#A9D6E5", 46))
    parts.append(line("M560 1080 C640 980 700 900 820 880 C960 860 1000 960 1120 980 C1240 1000 1300 940 1360 900",
                      "#D7EEF5", 14, stroke_dasharray="40 60"))
    base = 390
    for cx, height in ((880, 170), (760, 120), (1000, 120)):
        top = base - height * 1.33
        arc = "M%d %d C%d %d %d %d %d %d" % (cx - 130, base, cx - 60, top, cx + 60, top, cx + 130, base)
        parts.append(path(arc + " Z", "#E3C9B0"))
        parts.append(line(arc, INK, 4, cap="butt"))
    for cx, cy in ((240, 120), (640, 200)):
        parts.append(g([ellipse(cx, cy, 90, 34, SURFACE), circle(cx - 30, cy - 20, 36, SURFACE),
                        circle(cx + 24, cy - 26, 44, SURFACE)], opacity="0.9"))
    parts.append(circle(1080, 120, 60, "#F8D57E"))
    smooth = "M%d %d " % MAP_CLEARINGS[0] + " ".join(MAP_SEGMENTS[group] for group in sorted(MAP_SEGMENTS))
    parts.append(line(smooth, SURFACE, 44))
    parts.append(line(smooth, DISABLED, 8, stroke_dasharray="18 22"))
    # The trees, houses and health centre, each a group of its own in "scenery": the game's tests read their
    # outlines to keep the map's labels (the heading, the clearings and their name plates) clear of them.
    scenery = [house(120, 700, 90, CREAM, WARNING), house(60, 1050, 80, "#F3E3C3", DUE),
               house(250, 620, 70, CREAM, PRIMARY), tree(70, 900, 70), tree(520, 840, 60),
               tree(600, 480, 70), tree(940, 560, 60), tree(1400, 1010, 70), tree(1260, 600, 60),
               tree(1780, 700, 80), tree(1840, 600, 60), tree(1180, 420, 60), tree(1860, 460, 60),
               health_centre(1300, 312)]
    parts.append(g([g([item if isinstance(item, str) else "".join(item)]) for item in scenery], id="scenery"))
    for group in GROUP_COLOURS:
        parts.extend(map_clearing(group))
    return document(1920, 1080, "".join(parts))


# ---------------------------------------------------------------------------------------------
# Certificate page, state emblems and the final picture.

def corner(x, y, turn):
    petals = []
    for k in range(5):
        petals.append(ellipse(0, -46, 14, 40, TEAL_MID if k % 2 == 0 else GOLD,
                              transform="rotate(%d)" % (k * 22.5)))
    return g([*petals, circle(0, 0, 16, PRIMARY)],
             transform="translate(%d %d) rotate(%d)" % (x, y, turn), stroke=INK, stroke_width=3)


def certificate():
    parts = [rect(0, 0, 1600, 1131, CREAM),
             rect(28, 28, 1544, 1075, "none", stroke=PRIMARY, stroke_width=20, rx=12),
             rect(60, 60, 1480, 1011, "none", stroke=GOLD, stroke_width=5, rx=8),
             rect(76, 76, 1448, 979, SURFACE, stroke=TEAL_LIGHT, stroke_width=3, rx=6)]
    # Each corner's fan opens into the page.
    for x, y, turn in ((100, 100, 90), (1500, 100, 180), (1500, 1031, 270), (100, 1031, 0)):
        parts.append(corner(x, y, turn))
    # A band of small lotus-like petals under the heading.
    for k in range(15):
        x = 520 + k * 40
        parts.append(path("M%d 370 C%d 356 %d 356 %d 370 C%d 384 %d 384 %d 370 Z" % (x - 14, x - 6, x + 6, x + 14,
                                                                                  x + 6, x - 6, x - 14),
                          TEAL_MID if k % 2 else GOLD))
    # Lines to write on: the name, the text, the date and the district and state.
    parts.append(line("M400 600 L1200 600", INK_SOFT, 3))
    parts.append(line("M180 930 L620 930", INK_SOFT, 3))
    parts.append(line("M980 930 L1420 930", INK_SOFT, 3))
    seal = [path(polygon(star_points(800, 890, 96, 80, count=20)), GOLD, stroke=GOLD_DARK, stroke_width=4,
                 stroke_linejoin="round"),
            circle(800, 890, 70, GOLD, stroke=SURFACE, stroke_width=4),
            path(polygon(star_points(800, 892, 40, 17)), SURFACE),
            path("M760 960 L742 1030 L770 1016 L790 1040 L800 980 Z", PRIMARY),
            path("M840 960 L858 1030 L830 1016 L810 1040 L800 980 Z", PRIMARY)]
    parts.extend(seal[3:])
    parts.extend(seal[:3])
    return document(1600, 1131, "".join(parts))


def leaf_wreath(colour):
    """Two branches of leaves round the lower half, like a laurel."""
    leaves = []
    for k in range(6):
        a = 100 + k * 20
        for angle in (a, 180 - a):
            x, y = 160 * math.cos(math.radians(angle)), 160 * math.sin(math.radians(angle))
            leaves.append(ellipse(0, 0, 11, 26, colour, transform="translate(%s %s) rotate(%s)"
                                  % (n(x), n(y), n(angle + 20 if angle > 90 else angle - 20))))
    return g(leaves, stroke=INK, stroke_width=3)


def logo(side):
    w = 8
    if side == "left":
        ring, disc = PRIMARY, TEAL_LIGHT
        inner = [outlined([path("M-80 60 C-80 -10 -40 -40 0 -40 C40 -40 80 -10 80 60 Z", DUE),
                           circle(0, -74, 34, SKIN["medium"]), circle(24, -104, 16, HAIR_BLACK)], w),
                 outlined([ellipse(10, 26, 38, 28, "#F7E3A1"), circle(-20, 14, 20, SKIN["medium"])], w * 0.8),
                 line("M-60 20 C-30 60 40 64 64 30", SKIN["medium"], 16)]
    else:
        ring, disc = DONE, CREAM
        inner = [circle(0, -10, 70, GOLD, stroke=INK, stroke_width=n(w)),
                 *[line("M0 -96 L0 -116", GOLD_DARK, 8, transform="rotate(%d 0 -10)" % (k * 30 - 60)) for k in range(5)],
                 outlined([path("M-110 90 C-70 10 -30 10 0 50 C30 10 70 10 110 90 Z", "#4DB58C")], w),
                 path("M-24 -18 c0 -16 22 -20 24 -4 c2 -16 24 -12 24 4 c0 22 -24 34 -24 34 c0 0 -24 -12 -24 -34 Z",
                      CRITICAL)]
    body = [circle(256, 256, 232, ring, stroke=INK, stroke_width=n(w)),
            circle(256, 256, 200, SURFACE, stroke=INK, stroke_width=4),
            circle(256, 256, 186, disc),
            g([leaf_wreath(DONE if side == "left" else PRIMARY)], transform="translate(256 256)"),
            g(inner, transform="translate(256 250) scale(1.05)")]
    return document(512, 512, "".join(body))


def final_picture():
    parts = [rect(0, 0, 1920, 1080, BACKGROUND), circle(520, 520, 420, "#FBEBC6"), circle(520, 520, 300, "#F8D57E",
                                                                                       opacity="0.6")]
    parts.append(path("M0 820 C300 700 620 760 900 840 C1200 920 1600 760 1920 800 L1920 1080 L0 1080 Z", GREEN_LIGHT))
    mother_figure = mother(**MOTHERS[0])[2:]
    parts.append(g(mother_figure, transform="translate(250 170) scale(1.5)"))
    baby = newborn(**NEWBORNS[0])[2:]
    parts.append(g(baby, transform="translate(388 560) scale(0.62)"))
    arm = "M330 810 C380 870 560 890 660 810"
    parts.append(line(arm, INK, 50))
    parts.append(line(arm, SKIN["medium"], 40))
    parts.append(path("M0 890 C400 830 800 870 1100 930 C1400 990 1700 920 1920 940 L1920 1080 L0 1080 Z", "#A8DCC4"))
    parts.append(rect(1000, 200, 800, 560, SURFACE, rx=32, stroke=TEAL_LIGHT, stroke_width=6))
    for group in GROUP_COLOURS:
        x = 1000 + 80 + (group - 1) * 160
        parts.append(g([badge_body(group)], transform="translate(%d 790) scale(0.28)" % (x - 72)))
    for x, y, colour in ((960, 120, DUE), (1120, 90, GOLD), (1860, 150, DONE), (1780, 90, DUE), (940, 880, GOLD),
                         (1880, 880, TEAL_MID)):
        parts.append(path(polygon(star_points(x, y, 22, 9)), colour, stroke=INK, stroke_width=3,
                          stroke_linejoin="round"))
    return document(1920, 1080, "".join(parts))


def write_all(out):
    written = []

    def save(name, text):
        target = os.path.join(out, name)
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
        written.append(name)

    for kind, make in CARDS.items():
        save("cards/%s.svg" % kind, document(256, 256, "".join(make())))
    for name, make in PICTOGRAMS.items():
        save("cards/%s.svg" % name, document(256, 256, "".join(make())))
    for i, look in enumerate(MOTHERS):
        save("patients/%d.svg" % i, document(400, 480, "".join(mother(**look))))
        for state in ("unwell", "critical"):
            save("patients/%d-%s.svg" % (i, state), document(400, 480, "".join(mother(**look, state=state))))
    for i, look in enumerate(NEWBORNS):
        number = len(MOTHERS) + i
        save("patients/%d.svg" % number, document(400, 480, "".join(newborn(**look))))
        for state in ("unwell", "critical"):
            save("patients/%d-%s.svg" % (number, state), document(400, 480, "".join(newborn(**look, state=state))))
    save("doctor-pleased.svg", document(400, 480, "".join(doctor("pleased"))))
    save("doctor-concerned.svg", document(400, 480, "".join(doctor("concerned"))))
    save("star.svg", star())
    for group in GROUP_COLOURS:
        save("badge-%d.svg" % group, badge(group, small=False))
        save("badge-%d-small.svg" % group, badge(group, small=True))
        # The game draws the group's name over the banner, so both languages share one design.
        for language in ("en", "hi"):
            save("group-%d-title-%s.svg" % (group, language), group_title(group))
    save("final.svg", final_picture())
    save("certificate.svg", certificate())
    save("logo-left.svg", logo("left"))
    save("logo-right.svg", logo("right"))
    save("level-map.svg", level_map())
    for group in MAP_SEGMENTS:
        save("level-map-path-%d.svg" % group, map_path_overlay(group))
    save("hourglass.svg", hourglass())
    save("tick.svg", tick())
    save("arrow-left.svg", arrow("left"))
    save("arrow-right.svg", arrow("right"))
    save("app-icon.svg", app_icon())
    return written


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "pictures")
    for name in write_all(out):
        print(name)


if __name__ == "__main__":
    main()
