"""Arms and shields that several characters share. Each is drawn upright about its grip."""

from svg import CREAM, GOLD, INK, LEATHER, RED, STEEL, WHITE, WOOD, circle, ellipse, group, line, num, path, place, radial, rect, shade

from .shapes import both, clipped, cord, fan, gem, gleam, horn, leaf, orb, oval, solid


def haft(length, paint=WOOD, butt=24, bands=None):
    rings = "".join(rect(-6, y, 12, 7, bands, 2.5, rx=2) for y in (butt - 4, -30, -length * 0.62)) if bands else ""
    return cord(f"M0 {butt}V{-length}", paint) + rings


def aura(y, rx, ry, colour):
    return ellipse(0, y, rx, ry, radial(colour + "ff", colour + "b0", colour + "38", colour + "00"), 0)


def hilt(span, paint, jewel=None):
    guard = path(f"M{-span}-22q{span} 8 {2 * span} 0l-2 9q{2 - span} 6 {4 - 2 * span} 0z", paint, 3.2)
    return cord("M0 14v-28", LEATHER) + orb(0, 18, 5.5, paint) + guard + (gem(0, -17, 8, jewel) if jewel else "")


def sword(length, half, metal=STEEL, guard=GOLD, jewel=None, marks=""):
    d = f"M{-half + 2}-16L{-half} {-length + 18}L0 {-length}L{half} {-length + 18}L{half - 2}-16z"
    blade = path(d, metal, 0) + clipped(d, shade(f"M0 0V{-length}h30V0z", 0.2), marks) + path(d, "none", 4)
    return blade + gleam(f"M{num(-half / 2.2)}-32V{-length + 24}", 2.5) + hilt(half + 10, guard, jewel)


def sabre(scale=1, metal=STEEL, guard=GOLD):
    blade = (
        solid("M-6-16Q-6-50-18-72q6-20 26-32-4 16 0 34Q12-44 6-16z", metal, width=3.8 / scale, depth=3) + gleam("M-10-72q8 18 9 40", 2.5)
    )
    return place(blade + hilt(13, guard), scale=scale)


def axe(metal, socket, double=False, scale=1, edge=WHITE):
    blade = solid("M-4-84q-16 0-24-16-26 30-2 66 8-18 26-22z", metal, line("M-26-98q-22 30-2 62", edge, 11), width=4, depth=3)
    crown = path("M-6-88l6-20 6 20z", metal, 3) if double else path("M6-80l18 9-18 9z", metal, 3)
    return place(haft(88) + (both(blade) if double else blade) + crown + rect(-8, -87, 16, 33, socket, 3.2, rx=3), scale=scale)


def hammer(half, metal, trim, emblem=""):
    caps = both(rect(-half - 4, -104, 11, 42, trim, 3.5, rx=3))
    return (
        haft(80, bands=trim) + path("M-6-98l6-18 6 18z", trim, 3) + solid(f"M{-half}-99h{2 * half}v32h{-2 * half}z", metal) + caps
        + place(emblem, 0, -83)
    )


def bow(half, paint, grip=GOLD, ornament=""):
    limb = horn((0, 0), (6, -half * 0.62), (-20, -half), 11, paint) + ornament
    return (
        line(f"M-19 {-half + 1}V{half - 1}", INK, 4) + line(f"M-19 {-half + 1}V{half - 1}", CREAM, 1.5) + limb
        + group(limb, transform="scale(1 -1)") + rect(-6, -15, 13, 30, grip, 3, rx=4)
    )


def arrow(head=STEEL, fletching=RED):
    return path("M0 8l8 8v14l-8-6-8 6V16z", fletching, 2.5) + cord("M0 22v-74", WOOD, 2) + path("M0-70l9 22-9-4-9 4z", head, 3)


def quiver(paint, fletching):
    arrows = "".join(cord(f"M{x} 0v-52", WOOD, 1.5) + leaf(x, -46, x * 2, 26, fletching) for x in (-8, 8, 0))
    return arrows + solid("M-13-34h26l-3 60h-20z", paint, width=3.5) + rect(-15, -38, 30, 9, GOLD, 3, rx=3)


def crossbow(wood, metal, span=28):
    prod = both(horn((0, -52), (-span * 0.7, -56), (-span, -34), 13, metal, 3))
    return (
        line(f"M{-span}-35L0-20l{span}-15", INK, 2.2) + prod + path("M-8 30L-5-58H5L8 30z", wood, 3.2) + line("M0-22v-42", CREAM, 2)
        + path("M0-80l8 18H-8z", metal, 2.8)
    )


def round_shield(radius, face, rim, emblem=""):
    studs = fan(circle(0, 0, 1.6, INK, 0), 0, 0, radius - 3.6, 0, 315, 8)
    return circle(0, 0, radius, rim) + solid(oval(0, 0, radius - 7, radius - 7), face, width=2.8) + studs + (emblem or orb(0, 0, 8, rim))


def shield(outline, face, rim, emblem, scale=1):
    return place(path(outline, rim) + place(solid(outline, face, width=3), scale=0.78) + emblem, 4, 4, 0, scale)
