"""What is set into or hung on a wall. Each stands on (x, y) of the current plane."""
from svg import CREAM, INK, WHITE

from .colours import *
from .iso import planks
from .ornaments import sparkles, studs
from .shapes import arch, mirrored, oval, ring


def door(s, x, y, half, height, colour=OAK, frame=STONE, pointed=False):
    with s.at(x, y):
        s.flat(arch(half + 4, height + 4, pointed), frame)
        with s.surface(arch(half, height, pointed), colour, bevel=False):
            planks(s, 2 * half, height, colour)
            s.line(f"M{-half} {-height * 0.2}H{half}M{-half} {-height * 0.62}H{half}", dim(IRON, 0.4), 3)
            s.line(arch(half, height + 0.5, pointed), INK, 7, 0.25)
        studs(s, [(half * 0.45, -height * 0.4)], 1.8)


def window(s, x, y, half=6, height=18, glass=LAMP, pointed=False):
    with s.at(x, y):
        s.flat(arch(half, height, pointed), lit(glass, 0.5), glass)
        s.line(f"M0 0V{-height}M{-half} {-height * 0.45}H{half}", INK, 1.4, 0.7)


def portal(s, half, height, colour, pointed=False):
    """A doorway full of swirling light."""
    with s.surface(arch(half, height, pointed), dim(colour, 0.35), bevel=False):
        s.glow(0, -height * 0.45, height * 0.62, lit(colour, 0.35))
        with s.mapped(half / 30, 0, 0, height / 76, 0, -height * 0.45):
            s.line("M-26 22C4 44 36 10 20 -16C6 -36 -24 -20 -18 2C-12 20 12 14 10 -2C8 -12 -4 -10 -3 -2", WHITE, 3.2, 0.7)
        sparkles(s, (-half * 0.45, -height * 0.78, 5), (half * 0.55, -height * 0.16, 4))
        s.line(arch(half, height, pointed), INK, 9, 0.3)


def cave_mouth(s, d, colour):
    """A dark opening with a light deep inside."""
    with s.surface(d, DARK, bevel=False):
        s.glow(4, -4, 58, colour)
        s.glow(4, -2, 32, lit(colour, 0.55))
        s.line(d, INK, 10, 0.5)


def banner(s, x, y, colour, scale=1, emblem=None):
    """Hangs down from (x, y)."""
    with s.at(x, y, scale):
        with s.surface(mirrored("M0 0H11V38L0 30"), colour, bevel=False):
            s.line("M-11 33L0 25L11 33", GOLD, 3)
            if not emblem:
                s.paint("M0 7L5 14L0 21L-5 14Z", CREAM)
        if emblem:
            with s.at(0, 14, 0.14):
                emblem(s)
        s.rod("M-13 0H13", GOLD, 2)


def clock_face(s, x, y, radius):
    with s.at(x, y, radius / 30):
        s.solid(oval(0, 0, 30), GOLD)
        s.flat(oval(0, 0, 23), CREAM)
        s.paint("".join(oval(px, py, 1.6) for px, py in ring(12, 18)), OAK)
        s.line("M0 -15V0L10 6", INK, 3.5)
