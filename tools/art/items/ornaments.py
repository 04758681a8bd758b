"""Small things that many items share. Unless told where, each stands on or around the origin."""
from svg import CREAM, INK, WHITE

from .colours import BONE, DARK, GOLD, LAMP, LEAF, OAK, ORANGE, RED, STONE, dim, lit
from .shapes import LEAF_BLADE, mirrored, oval, polygon, ring, scalloped


def sparkles(s, *spots, colour=CREAM):
    for x, y, size in spots:
        with s.at(x, y, size / 10):
            s.paint("M0 -10Q1.5 -1.5 10 0Q1.5 1.5 0 10Q-1.5 1.5 -10 0Q-1.5 -1.5 0 -10Z", colour)


def shine(s, d, width=4):
    s.line(d, WHITE, width, 0.8)


def studs(s, points, radius=3, colour=GOLD):
    for x, y in points:
        s.paint(oval(x, y, radius + 1.3), INK)
        s.paint(oval(x, y, radius), colour)
        s.paint(oval(x - radius * 0.3, y - radius * 0.3, radius * 0.4), WHITE, 0.8)


def gem(s, x, y, radius, colour, sides=6):
    """A cut stone, seen from above."""
    outer, inner = ring(sides, 1), ring(sides, 0.55)
    fit = lambda *points: polygon(*((x + px * radius, y + py * radius) for px, py in points))
    with s.surface(fit(*outer), colour, bevel=False):
        for i in range(sides):
            facing = -sum(outer[i - 1] + outer[i]) / 2.5
            tone = lit(colour, facing * 0.6) if facing > 0 else dim(colour, -facing * 0.4)
            s.paint(fit(outer[i - 1], outer[i], inner[i], inner[i - 1]), tone)
        s.paint(oval(x - radius * 0.22, y - radius * 0.22, radius * 0.15), WHITE)


def crystal(s, x, y, height, colour, turn=0):
    with s.at(x, y, height / 60, turn):
        with s.surface(mirrored("M0 -60L14 -42L9 0"), colour, bevel=False):
            s.paint("M0 -60L14 -42L9 0H3L4 -39Z", dim(colour, 0.3))
            s.paint("M0 -60L-14 -42L-6 -38Z", WHITE, 0.75)
            s.paint("M-14 -42L-6 -38L-4 0H-9Z", WHITE, 0.3)


def flame(s, x, y, height, colour=ORANGE):
    with s.at(x, y, height / 40):
        s.flat("M0 0C-18 0 -18 -16 -11 -26Q-9 -20 -6 -20Q-8 -32 3 -42Q3 -30 11 -23C18 -14 16 0 0 0Z", colour, lit(colour, 0.3))
        s.paint("M0 -3C-10 -3 -8 -13 0 -23C2 -16 12 -4 0 -3Z", lit(LAMP if colour in (ORANGE, RED) else colour, 0.65))


def torch(s, x, y, colour=ORANGE):
    with s.at(x, y):
        s.flat(mirrored("M0 -12H8L3 -2L2 10"), OAK)
        flame(s, 0, -11, 22, colour)


def skull(s, x, y, scale, eyes=None, colour=BONE):
    with s.at(x, y, scale):
        s.solid(mirrored("M0 -28C30 -28 34 4 18 13L16 26H0"), colour)
        for _ in s.both_sides():
            s.paint("M4 0L19 -7Q22 8 11 8Q5 8 4 0Z", DARK)
            s.line("M6 19V26")
            if eyes:
                s.paint(oval(12, 2, 3.5), eyes)
        s.paint("M0 8L4 15H-4Z", DARK)


def horn(s, x, y, scale, turn=0, colour=BONE):
    """Grows to the right, then curls upwards."""
    with s.at(x, y, scale, turn):
        with s.surface("M0 -12C18 -12 28 -24 24 -52C52 -28 44 12 0 12Z", colour):
            s.line("M10 -13Q16 0 14 11M20 -19Q30 -12 32 0", dim(colour), 2)


def leaf(s, x, y, scale, turn, colour=LEAF):
    with s.at(x, y, scale, turn):
        with s.surface(LEAF_BLADE, colour):
            s.line("M0 0V-46M0 -12L11 -22M0 -12L-11 -22M0 -25L8 -34M0 -25L-8 -34", dim(colour, 0.35), 2)


def foliage(s, x, y, radius, colour=LEAF):
    with s.surface(scalloped(x, y, radius, radius * 0.74, 9), colour):
        with s.at(x, y, radius / 30):
            s.paint(scalloped(-7, -8, 15, 9, 6, 1.45), lit(colour, 0.35), 0.7)
            s.line("M-16 8q4 5 9 2M6 9q5 4 9 -1M13 -5q4 3 7 -1", dim(colour, 0.3), 1.6)


def boulder(s, x, y, radius, colour=STONE):
    with s.at(x, y, radius / 30):
        with s.surface("M-30 0L-26 -22L-8 -36L16 -32L30 -12L28 2L4 10L-18 8Z", colour, bevel=False):
            s.paint("M-26 -22L-8 -36L16 -32L8 -19L-12 -15Z", lit(colour, 0.45))
            s.paint("M16 -32L30 -12L28 2L4 10L8 -19Z", dim(colour, 0.28))


def toadstool(s, x, y, scale, colour=RED):
    with s.at(x, y, scale):
        s.flat(mirrored("M0 -18H5L7 0Q4 3 0 3"), BONE)
        with s.surface(mirrored("M0 -34Q18 -33 19 -16Q10 -11 0 -11"), colour):
            s.paint(oval(-7, -24, 4) + oval(8, -21, 3), CREAM)


def flag(s, x, y, colour, height=36):
    with s.at(x, y):
        s.rod(f"M0 0V{-height}", OAK, 2.5)
        s.flat(f"M2 {2 - height}q9 -4 15 1q6 4 15 1l-7 8l6 7q-9 3 -15 -1q-6 -4 -14 0Z", colour)
        studs(s, [(0, -height - 2)])


def antlers(s, x, y, scale, colour=BONE):
    with s.at(x, y, scale):
        for _ in s.both_sides():
            s.solid("M4 0Q10 -14 18 -19Q10 -30 14 -42Q18 -30 26 -24L34 -29Q28 -42 33 -55Q36 -42 42 -37Q50 -46 52 -62Q60 -44 48 -29"
                    "Q58 -28 66 -35Q60 -19 40 -20Q20 -12 14 4Z", colour)


def paw(s, colour):
    toes = "".join(oval(x, y, 7, 9.5) for x, y in ((-25, -6), (-10, -22), (10, -22), (25, -6)))
    s.paint(mirrored("M0 -6Q10 -6 20 14Q22 28 0 22") + toes, colour)
