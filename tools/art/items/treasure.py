"""Gold, chests, books and the story sphere."""
from functools import partial

from svg import CREAM, INK, WHITE

from .artifacts import crown
from .colours import *
from .iso import box, bricks, drum, extrude, hoop, left_wall, logs, panel, planks, right_wall, slab, tones
from .ornaments import crystal, flame, gem, horn, leaf, shine, skull, sparkles, studs
from .shapes import HEATER, mirrored, oval, polygon, rect, ring, star


def coin(s, x, y, radius, royal=False):
    """A coin on its edge. The kingdom's own are eight-sided and set with a stone."""
    def face(size):
        return polygon(*ring(8, size * 1.06, 22.5)) if royal else oval(0, 0, size * 0.94, size)

    with s.at(x, y, radius / 30, -10):
        with s.at(7):
            s.flat(face(30), dim(ORANGE, 0.15))
        s.solid(face(30), GOLD)
        s.line(face(21), dim(ORANGE, 0.1), 2.5)
        if royal:
            gem(s, 0, 0, 14, VIOLET)
        else:
            s.paint(star(1.5, 2.5, 15, 7), dim(ORANGE, 0.15))
            s.paint(star(0, 1, 15, 7), lit(LAMP, 0.5))


def coin_stack(s, x, y, count, radius=19):
    for i in range(count):
        with s.at(x + (0, 2, -1)[i % 3], y - 8 * i):
            drum(s, radius, 8, GOLD)
    s.line(oval(x + (0, 2, -1)[(count - 1) % 3], y - 8 * count, radius * 0.6, radius * 0.28), ORANGE, 2)


def _single_coin(s, royal):
    coin(s, -3, -20, 29, royal)
    sparkles(s, (-26, -44, 9))


def _stacks(s, royal):
    coin_stack(s, 14, -6, 6)
    coin_stack(s, -22, 4, 3)
    coin(s, 20, -2, 19, royal)
    sparkles(s, (-18, -48, 9))


def _pouch(s, royal):
    cloth = VIOLET if royal else LEATHER
    s.solid("M-12 -50L-26 -74Q-14 -80 -8 -72Q0 -84 8 -73Q18 -80 25 -72L12 -50Z", cloth)
    with s.surface(mirrored("M0 -54H13C48 -34 54 16 0 16"), cloth):
        s.line("M-8 -50Q-18 -42 -20 -34M8 -50Q16 -44 19 -36", dim(cloth))
    s.rod("M-14 -53H14Q30 -54 32 -40", STRAW, 4)
    coin(s, -2, -14, 17, royal)
    coin_stack(s, 34, 14, 2, 14)


def _sack(s, royal):
    cloth = PLUM if royal else lit(EARTH, 0.45)
    s.solid(mirrored("M0 -64H36C58 -30 62 18 0 18"), cloth)
    s.solid("M-38 -62Q-20 -98 0 -96Q22 -96 38 -62Z", GOLD)
    for x, y in ((0, -90), (-19, -74), (18, -76), (0, -66)):
        coin(s, x, y, 11)
    s.solid(mirrored("M0 -58Q24 -58 40 -70Q50 -62 42 -52Q24 -42 0 -42"), lit(cloth, 0.25))
    with s.at(0, -16, 0.3):
        crown(s)
    coin_stack(s, -34, 14, 3, 14)
    coin(s, 32, 6, 15, royal)
    sparkles(s, (-38, -88, 10), (40, -92, 7))


def _lid(half, rise):
    return mirrored(f"M0 {-rise}C{half * 0.6} {-rise} {half} {-rise * 0.6} {half} 0")


def _chest(s, w, d, h, wood, metal, rise=30):
    """A barrel-lidded chest that opens to the lower left."""
    box(s, 0, 0, 0, w, d, h, wood, logs)
    with right_wall(s, w / 2, 0, h):
        extrude(s, _lid(d / 2, rise), w, wood, facing_left=False)
        s.line(f"M{-d * 0.43} {-rise * 0.5}l{-w} {-w}M{-d * 0.2} {-rise * 0.92}l{-w} {-w}", dim(wood, 0.4), 2)
        panel(s, _lid(d / 2, rise), d, rise, tones(s, wood)[1], planks)
    for x in (-w / 2 + 12, w / 2):
        with right_wall(s, x, 0, h):
            extrude(s, _lid(d / 2 + 1, rise + 1), 12, metal, facing_left=False)
        with left_wall(s, x - 6, d / 2 + 1):
            s.flat(rect(-6, -h, 12, h), metal)
            studs(s, [(0, -8), (0, -h + 14)], 2, lit(metal, 0.5))
    with right_wall(s, w / 2, 0):
        s.flat(rect(-d / 2, -h - 4, d, 9), dim(metal, 0.25))
        s.rod(oval(0, -h / 2 + 3, 8, 7), dim(metal, 0.1), 2.5)
    with left_wall(s, 0, d / 2 + 1, h):
        s.flat(rect(-w / 2, -4, w, 9), metal)


def _lock(s, d, h, metal, stone=None):
    with left_wall(s, 0, d / 2 + 3, h - 4):
        with s.at(scale=0.42 if stone else 0.32):
            s.solid(HEATER, metal)
        if stone:
            gem(s, 0, 0, 11, stone)
        else:
            s.paint(oval(0, -3, 4) + "M-3 9L0 -4L3 9Z", INK)


def wooden_chest(s):
    _chest(s, 84, 54, 42, WOOD, IRON)
    _lock(s, 54, 42, STEEL)


def silver_chest(s):
    _chest(s, 96, 60, 50, BLUE, SILVER, 36)
    _lock(s, 60, 50, SILVER, TEAL)
    for x in (-42, 42):
        crystal(s, x, x / 2 - 84, 22, ICE)
    sparkles(s, (66, -90, 11))


def golden_chest(s):
    s.glow(0, -56, 108, LAMP, behind=True)
    box(s, 0, 0, -6, 112, 76, 8, GOLD)
    with s.at(0, -2):
        _chest(s, 102, 66, 54, WINE, GOLD, 40)
        _lock(s, 66, 54, GOLD, SKY)
    with s.at(0, -112, 0.42):
        crown(s)
    sparkles(s, (70, -108, 13), (-80, -110, 9))


def dungeon_chest(s):
    _chest(s, 92, 58, 44, SLATE, COAL, 26)
    with left_wall(s, 0, 32, 40):
        skull(s, 0, 0, 0.66, LEAF)
    for x in (-40, 40):
        with s.at(x, x / 2 - 66):
            s.solid("M-8 0L0 -26L8 0Q0 5 -8 0Z", BONE)


def starting_chest(s):
    _chest(s, 90, 58, 44, PINE, GOLD, 32)
    with right_wall(s, 8, 0, 44):
        extrude(s, _lid(31, 34), 16, RED, facing_left=False)
    with left_wall(s, 0, 31):
        s.flat(rect(-8, -44, 16, 44), RED)
    with s.at(0, -78):
        for _ in s.both_sides():
            s.solid("M0 0C10 -40 52 -30 38 -4Q24 8 0 0Z", RED)
            s.paint("M8 -4Q20 -20 28 -12Q22 -2 8 -4Z", dim(RED, 0.5))
        s.solid(oval(0, -2, 9), RED)
    sparkles(s, (66, -84, 11), (-66, -92, 8))


def trash_chest(s):
    """An open, toothy crate that swallows whatever is dropped in."""
    with left_wall(s, 0, -28, 44):
        slab(s, rect(-42, -58, 84, 58, 6), 10, EARTH)
        s.flat(rect(-33, -48, 66, 46, 5), dim(WINE, 0.5), DARK)
        s.flat("M-34 -49H34" + "l-8.5 16l-8.5 -16" * 4 + "Z", BONE)
        for x in (-18, 18):
            s.solid(oval(x, -66, 11), LAMP)
            s.paint(oval(x - 1, -65, 3, 7), INK)
    box(s, 0, 0, 0, 84, 56, 44, EARTH, planks)
    s.flat(polygon((-14, -72), (56, -37), (14, -16), (-56, -51)), DARK, dim(WINE, 0.4))
    with right_wall(s, 40, 0, 44):
        s.flat("M-26 0" + "l8.5 -15l8.5 15" * 3 + "Z", BONE)
        s.flat(rect(-28, 0, 58, 9), dim(IRON))
    with left_wall(s, 0, 28, 44):
        s.flat("M-40 0" + "l8 -15l8 15" * 5 + "Z", BONE)
        s.flat(rect(-42, 0, 84, 9), IRON)
        with s.surface("M-6 -24Q-20 -14 -18 14Q-16 34 0 34Q14 32 14 12Q12 -8 26 -22Q10 -30 -6 -24Z", PINK):
            s.line("M6 -16Q-4 -2 -2 20", dim(PINK))
    coin_stack(s, -58, 22, 2, 13)


def _open_book(s, cover, ink):
    s.solid(mirrored("M0 -20L54 -30L60 26L10 32L0 37"), cover)
    for _ in s.both_sides():
        s.flat("M0 28Q24 16 53 21L48 -32H0Z", dim(PAPER, 0.15))
        s.flat("M0 26Q22 8 50 14L45 -40Q18 -46 0 -28Z", lit(PAPER, 0.5), PAPER)
    s.line("M10 -22Q22 -31 37 -29M10 -11Q22 -20 38 -18M10 0Q22 -9 39 -7M10 11Q18 4 28 3", dim(PAPER, 0.45), 2.4)
    s.paint(star(-25, -13, 17, 7, 4), ink)
    s.flat("M-4 28H6V52L1 46L-4 52Z", ink)


def _lectern(s, height, colour, cover, ink, scale):
    drum(s, 24, 8, colour)
    with s.at(0, -8):
        drum(s, 13, height, colour, 9)
    with s.at(0, -height - 22, scale, 8):
        _open_book(s, cover, ink)


def primer(s):
    leaf(s, -16, 4, 0.55, -66)
    leaf(s, 16, 4, 0.5, 62)
    _lectern(s, 58, OAK, PINE, PINE, 1.05)
    sparkles(s, (8, -130, 10), (-34, -138, 7))


def tome(s):
    s.glow(0, -116, 80, SKY, behind=True)
    box(s, 0, 0, -4, 58, 58, 12, STONE, bricks)
    for x in (-42, 42):
        crystal(s, x, -6, 40, SKY, x / 4)
    with s.at(0, -8):
        _lectern(s, 66, STONE, BLUE, BLUE, 1.2)
    gem(s, 4, -166, 14, SKY, 4)
    sparkles(s, (-36, -166, 9), (46, -156, 7))


def grimoire(s):
    s.glow(0, -130, 98, ORANGE, behind=True)
    box(s, 0, 0, -6, 78, 78, 12, COAL)
    box(s, 0, 0, 6, 56, 56, 10, GOLD)
    for _ in s.both_sides():
        horn(s, 42, -146, 1.05, -4, GOLD)
        with s.at(58, -6):
            drum(s, 7, 26, BONE)
        flame(s, 58, -34, 20)
    flame(s, 4, -148, 62, RED)
    with s.at(0, -16):
        _lectern(s, 72, COAL, RED, RED, 1.35)


def story_sphere(s):
    s.glow(0, -88, 84, ICE, behind=True)
    with s.at(0, 6):
        drum(s, 44, 12, MARBLE)
        s.line(hoop(43, -6), GOLD, 3)
    with s.at(0, -8):
        drum(s, 16, 16, MARBLE, 28, top=SKY)
    s.rod("M-62 -70C-84 -92 54 -132 62 -106", GOLD, 4)
    with s.surface(oval(0, -88, 46), SKY):
        s.glow(0, -86, 48, CREAM)
        s.flat(mirrored("M0 -110Q28 -110 28 -91Q28 -73 6 -72L0 -72"), WHITE)
        s.flat("M-14 -75L-18 -60L0 -73", WHITE)
        s.paint(oval(-13, -91, 4) + oval(0, -91, 4) + oval(13, -91, 4), BLUE)
        shine(s, "M-37 -100Q-32 -118 -16 -124")
    s.rod("M-62 -70C-48 -36 76 -56 62 -106", GOLD, 4)
    sparkles(s, (-52, -128, 10), (54, -44, 8), (42, -140, 7))


def pictures():
    for step, draw in enumerate((_single_coin, _stacks, _pouch, _sack)):
        yield f"Gold_{step}", partial(draw, royal=False)
        yield f"Gold_{step}_global", partial(draw, royal=True)
    yield from {"Chest": wooden_chest, "Chest2": silver_chest, "Chest3": golden_chest, "DungeonChest": dungeon_chest,
                "StartingChest": starting_chest, "DialogSphere": story_sphere}.items()
    for name, draw in {"TrashChest": trash_chest, "Book_0": primer, "Book_1": tome, "Book_2": grimoire}.items():
        yield name, draw
        yield f"{name}_r", draw
