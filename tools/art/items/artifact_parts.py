"""The two one-cell makings of each basic artifact."""
from svg import WHITE

from .artifacts import blade
from .colours import *
from .iso import box, drum, hoop, planks
from .ornaments import boulder, crystal, sparkles, studs
from .shapes import mirrored, oval


def ruby_shard(s):
    crystal(s, 8, 8, 34, RED, 52)
    crystal(s, -2, 10, 62, RED, -14)
    sparkles(s, (22, -40, 8))


def cut_ruby(s):
    with s.surface(mirrored("M0 -66H24L44 -42L0 10"), RED, bevel=False):
        s.paint("M-24 -66H0L-18 -42H-44Z", WHITE, 0.5)
        s.paint("M0 -66L18 -42H-18Z", WHITE, 0.25)
        s.paint("M18 -42H44L0 10Z", dim(RED, 0.35))
        s.line("M-44 -42H44M0 10L-18 -42L0 -66L18 -42Z", dim(RED, 0.5), 1.8)
    sparkles(s, (-30, -62, 11), (36, -12, 7))


def ingot(s):
    s.flat("M-40 -12L-32 -32L10 -12L12 14Z", STEEL)
    s.flat("M12 14L10 -12L30 -22L40 0Z", dim(STEEL, 0.4))
    s.flat("M-32 -32L-12 -42L30 -22L10 -12Z", lit(STEEL, 0.6))
    s.line("M-15 -33L12 -20", dim(STEEL, 0.2), 4)
    sparkles(s, (28, -38, 8))


def bare_blade(s):
    with s.at(0, -30, turn=44):
        s.flat(mirrored("M0 20H5L3 52"), IRON)
        blade(s, mirrored("M0 -62L15 -40L13 26"), STEEL)
        s.line("M0 -34V18", dim(STEEL), 3)
    sparkles(s, (12, -64, 9))


def heap(s, colour):
    with s.surface("M-38 0Q-22 -10 -10 -32Q0 -44 10 -32Q22 -10 38 0Q30 14 0 14Q-30 14 -38 0Z", colour):
        s.paint(oval(-10, -8, 2) + oval(8, -18, 2) + oval(16, 2, 2) + oval(-20, 4, 1.6) + oval(0, 5, 1.6), lit(colour, 0.7))


def magic_dust(s):
    with s.at(0, -12, 0.82):
        heap(s, VIOLET)
    s.solid(mirrored("M0 -6Q24 -6 36 -16Q34 6 14 8L16 13H0"), SILVER)
    sparkles(s, (-22, -40, 9), (22, -46, 7), (2, -58, 6))


def amethyst(s):
    crystal(s, -10, 2, 48, VIOLET, -32)
    crystal(s, 12, 2, 52, VIOLET, 30)
    crystal(s, 0, 4, 80, VIOLET)
    boulder(s, -14, 10, 14, SLATE)
    boulder(s, 12, 12, 17, SLATE)
    sparkles(s, (26, -62, 9))


def plank(s):
    box(s, 0, 0, 0, 66, 22, 10, WOOD)
    s.line("M-26 -26L6 -10M-6 -21L26 -5M-30 -22L-18 -16", OAK, 1.8)
    studs(s, [(-25, -22), (24, 2)], 2.2, STEEL)


def shield_half(s):
    with s.at(8, -32, turn=14):
        with s.surface("M8 -44C-58 -50 -58 50 8 44L16 26L6 14L20 0L8 -14L18 -28Z", WOOD):
            with s.at(0, 50):
                planks(s, 80, 100, WOOD)
            s.paint("M-50 -8H30V8H-50Z", BLUE, 0.85)
        s.rod("M6 -41C-52 -46 -52 46 6 41", IRON, 8)
        studs(s, [(-12, -38), (-33, -17), (-33, 17), (-12, 38)], 2, SILVER)


def spool(s):
    s.rod("M14 -8Q40 -12 34 2Q30 12 44 10", TEAL, 2.5)
    with s.at(-4, 2):
        drum(s, 24, 6, WOOD)
        with s.at(0, -7):
            drum(s, 18, 32, TEAL)
            s.line("".join(hoop(17, -y) for y in range(6, 30, 6)), dim(TEAL), 1.6)
        with s.at(0, -41):
            drum(s, 24, 6, WOOD)
            s.flat(oval(0, -6, 6, 3), DARK)


def roll(s, x, y, colour):
    """Something rolled up, lying with its end towards the lower left."""
    with s.at(x, y):
        with s.surface("M-30 -8L20 -33C38 -38 46 -12 34 -4L-16 21Z", colour):
            s.line("M-8 -20Q10 -14 8 10M10 -29Q28 -23 26 1", lit(colour, 0.6), 4)
        s.flat(oval(-23, 6, 14, 16), lit(colour, 0.3))
        s.line("M-22 6q-5 -3 -4 3q3 7 9 0q1 -12 -9 -11q-9 4 -6 15", dim(colour, 0.5), 2)


def cloth(s):
    with s.surface("M-20 -14L26 -36Q34 -12 50 -4Q30 0 26 10Q12 10 2 20Q-4 0 -20 -14Z", dim(TEAL, 0.1)):
        s.line("M46 -8Q28 -4 23 5Q10 6 0 15", SILVER, 4)
    roll(s, -8, -30, TEAL)


def pictures():
    parts = {"Hp": (ruby_shard, cut_ruby), "Atk": (ingot, bare_blade), "Mag": (magic_dust, amethyst),
             "Def": (plank, shield_half), "Resist": (spool, cloth)}
    for kind, steps in parts.items():
        for step, draw in enumerate(steps):
            yield f"{kind}ArtifactPart_{step}", draw
