"""The town hall, the altars and shops, the hall of fame, and the arena's ban statues."""
from functools import partial

from svg import CREAM, INK, linear

from . import artifacts, emblems
from .colours import *
from .emblems import sign
from .fittings import banner, clock_face, door, window
from .iso import (box, bricks, cone, dome, drum, extrude, floor, gable, hoop, left_wall, on, panel, planks, project, pyramid, right_wall,
                  slab, stripes, timbered)
from .ornaments import crystal, flag, flame, foliage, gem, horn, leaf, shine, sparkles
from .shapes import arch, mirrored, oval, polygon, rect, star
from .treasure import coin, coin_stack


def plans(s):
    with s.at(0, -26, turn=-8):
        s.solid(rect(-34, -28, 68, 56), BLUE)
        s.line("M-18 16V-4L0 -18L18 -4V16ZM-5 16V4H5V16M-24 0L0 -18L24 0", CREAM, 2.6)
        for x in (-42, 30):
            s.solid(rect(x, -33, 12, 66, 5), PAPER)


def clock(s):
    with left_wall(s, 0, 12):
        slab(s, mirrored("M0 -76L28 -54V0"), 20, WOOD)
        s.rod("M-31 -51L0 -76L31 -51", RED, 6)
        clock_face(s, 0, -30, 23)


def town_hall(s):
    box(s, 0, 0, 0, 104, 92, 34, STONE, bricks)
    box(s, 0, 0, 34, 110, 98, 40, BONE, timbered)
    with right_wall(s, 55, 0):
        for x in (-22, 0, 22):
            window(s, x, -44)
    gable(s, 0, 0, 74, 110, 98, 46, CLAY, BONE)
    box(s, 0, 42, 0, 42, 36, 158, lit(SAND, 0.3), bricks)
    pyramid(s, 0, 42, 158, 54, 58, TEAL)
    flag(s, *project(0, 42, 212), RED, 28)
    with left_wall(s, 0, 60):
        door(s, 0, 0, 13, 40)
        banner(s, 0, -100, RED, 1.15)
        clock_face(s, 0, -128, 18)
    foliage(s, 24, 46, 15)


def _summoned_figure(s, y, colour):
    """A champion taking shape in a column of light."""
    s.paint(mirrored(f"M0 {y - 60}H44L32 {y + 70}Q18 {y + 82} 0 {y + 82}"), linear(colour + "00", lit(colour, 0.6) + "e0"))
    with s.at(0, y):
        s.solid("M-26 -4H26Q30 30 8 42Q0 50 8 62Q-30 46 -26 -4Z", colour)
        for _ in s.both_sides():
            s.solid("M10 -8Q38 -16 40 12Q18 18 10 -8Z", lit(colour, 0.5))
        with s.at(0, -26, 0.8):
            _great_helm(s, colour, lit(colour, 0.7))
        sign(s, emblems.upright_sword, 0, 26, 0.3)
    sparkles(s, (-36, y - 44, 9), (40, y - 26, 7))


def _standing_stone(s, x, y, height, colour, rune):
    with left_wall(s, x, y):
        slab(s, f"M-13 0L-11 {14 - height}L-2 {-height}L11 {8 - height}L13 0Z", 14, colour)
        s.line(f"M0 {16 - height}l5 9l-5 9l-5 -9ZM0 {40 - height}v12", rune, 2.6)


def hero_altar(s):
    drum(s, 84, 12, STONE, masonry=True)
    with s.at(0, -12):
        _standing_stone(s, -46, 18, 96, STONE, SKY)
        _standing_stone(s, 16, -38, 96, STONE, SKY)
        drum(s, 48, 16, MARBLE, top=SKY)
        s.line(oval(0, -16, 34, 17), CREAM, 3)
        _summoned_figure(s, -90, SKY)
    foliage(s, -52, 26, 14)
    foliage(s, 62, 20, 12)


def arena_altar(s):
    box(s, 0, 0, 0, 108, 108, 12, SAND, bricks)
    for _ in s.both_sides():
        horn(s, 26, -50, 1.8, -4)
    box(s, 0, 0, 12, 64, 64, 28, WINE, top=ORANGE)
    with floor(s, 0, 0, 40):
        s.line(oval(0, 0, 24), LAMP, 3)
    _summoned_figure(s, -108, ORANGE)
    for x in (-86, 86):
        with s.at(x, -10):
            drum(s, 7, 18, IRON, 13, top=DARK)
            flame(s, 0, -16, 28)


def _awning(s, cloth, z):
    """Slopes down to the lower left from height z, and ends in a scalloped hem."""
    s.flat(polygon(project(52, -34, z), project(52, 38, z - 26), project(52, 38, z - 36), project(52, -34, z - 12)), dim(cloth))
    with s.mapped(1, 0.5, -0.9, 0.775, *project(0, 38, z - 26)):
        panel(s, rect(-52, -80, 104, 80), 104, 80, cloth, stripes)
    with left_wall(s, 0, 38, z - 38):
        panel(s, "M52 -12H-52V-4" + "q7.43 14 14.86 0" * 7 + "Z", 104, 12, dim(cloth, 0.1), stripes)


def market_stall(s):
    box(s, 0, -28, 0, 92, 6, 116, dim(WOOD, 0.25), planks)
    box(s, 0, 26, 0, 96, 40, 36, WOOD, planks)
    for x in (-45, 45):
        box(s, x, 30, 36, 5, 5, 76, OAK)
    with left_wall(s, 0, 46):
        s.flat(mirrored("M0 -36H24V-14L0 -5"), RED)
        coin(s, -1, -22, 9)
    for x, ware in ((-24, artifacts.buckler), (18, artifacts.sword)):
        with on(s, x, 34, 58, 0.32):
            ware(s, GOLD)
    _awning(s, RED, 140)
    with on(s, 58, 2):
        drum(s, 16, 30, OAK)
        s.line(hoop(16, -7) + hoop(16, -23), IRON, 3)


def armoury(s):
    box(s, 0, 0, 0, 96, 84, 74, STONE, bricks)
    gable(s, 0, 0, 74, 96, 84, 42, PLUM, WOOD, wall_pattern=planks)
    box(s, 26, -16, 96, 20, 20, 46, SLATE, bricks, DARK)
    flame(s, *project(26, -16, 142), 28)
    with left_wall(s, 0, 42):
        s.flat(rect(-36, -64, 72, 40, 4), DARK, dim(ORANGE, 0.2))
        sign(s, partial(artifacts.sabres, trim=GOLD), 0, -88, 0.26)
    box(s, 0, 50, 0, 80, 16, 24, WINE, top=GOLD)
    for x, ware in ((-20, artifacts.helm), (20, artifacts.breastplate)):
        with on(s, x, 50, 42, 0.28):
            ware(s, GOLD)
    with right_wall(s, 48, 0):
        sign(s, partial(artifacts.kite_shield, trim=GOLD), 0, -34, 0.3)


def pedlars_stall(s):
    with floor(s, 0, 0):
        with s.surface(rect(-50, -46, 100, 96), WINE, bevel=False):
            s.line(rect(-42, -38, 84, 80), GOLD, 4)
    s.rod("M6 -14V-130", OAK, 5)
    box(s, 22, -22, 0, 34, 34, 34, WOOD, planks)
    for x, y, z, ware in ((22, -22, 54, artifacts.elixir), (-20, 22, 24, artifacts.buckler), (24, 26, 24, artifacts.amulet)):
        with on(s, x, y, z, 0.34):
            ware(s, GOLD)
    with s.at(6, -124, turn=-8):
        with s.surface(mirrored("M0 -48Q60 -44 80 6Q66 2 52 18Q34 8 18 24Q8 16 0 18"), PINE):
            for _ in s.both_sides():
                s.paint("M0 -48Q40 -34 53 22L18 28Q16 -22 0 -48Z", BONE)
        s.solid(oval(0, -53, 7), GOLD)
    coin_stack(s, 70, 8, 3, 12)


def pedlars_wagon(s):
    s.rod("M50 4L92 30M66 -6L104 16", OAK, 5)
    box(s, 0, 0, 20, 100, 58, 66, TEAL, planks)
    with right_wall(s, 50, 0):
        door(s, 0, -22, 12, 46, WINE, GOLD)
    with right_wall(s, 56, 0, 86):
        roof = mirrored("M0 -30Q28 -30 38 0")
        extrude(s, roof, 112, ORANGE, facing_left=False)
        s.line("".join(f"M{-38 - x} {-x}q10 -30 38 -30" for x in (22, 44, 66, 88)), lit(ORANGE, 0.65), 6)
        s.flat(roof, dim(ORANGE))
        gem(s, 0, -13, 8, LAMP)
    with left_wall(s, 0, 30):
        s.flat(rect(-36, -78, 72, 34, 4), DARK, dim(ORANGE, 0.2))
        sign(s, partial(artifacts.chalice, trim=GOLD), -17, -60, 0.22)
        sign(s, partial(artifacts.orb, trim=GOLD), 17, -60, 0.22)
        slab(s, rect(-40, -45, 80, 6), 4, GOLD)
    for x in (-30, 30):
        with left_wall(s, x, 34, 16):
            s.rod("M-17 0H17M0 -17V17M-12 -12L12 12M12 -12L-12 12", STRAW, 2)
            s.rod(oval(0, 0, 19), RED, 5)


def mystics_tent(s):
    drum(s, 74, 58, PLUM, 66)
    with s.at(-20, 32):
        s.flat(mirrored("M0 -66Q8 -24 32 -2Q16 4 0 4"), DARK)
        sign(s, partial(artifacts.orb, trim=GOLD), 0, -20, 0.3)
    with s.at(0, -62):
        cone(s, 80, 92, VIOLET, striped=True)
        s.rod(hoop(80, 0), GOLD, 5)
    s.solid(star(0, -164, 18, 9), GOLD)
    sparkles(s, (38, 2, 9), (58, -16, 6), (-56, -6, 6), colour=LAMP)
    crystal(s, 66, 30, 36, PINK, 16)


def treasury(s):
    s.glow(0, -84, 112, LAMP, behind=True)
    box(s, 0, 0, 0, 104, 104, 10, MARBLE)
    box(s, 0, 0, 10, 74, 74, 74, BLUE)
    for wall, ware in ((left_wall(s, 0, 37, 10), artifacts.hammer), (right_wall(s, 37, 0, 10), artifacts.hat)):
        with wall:
            s.flat(arch(25, 60), DARK, dim(GOLD))
            sign(s, partial(ware, trim=GOLD), 0, -26, 0.27)
    for x, y in ((-42, 42), (42, -42), (42, 42)):
        with on(s, x, y, 10):
            drum(s, 8, 74, MARBLE)
    box(s, 0, 0, 84, 100, 100, 10, MARBLE)
    with on(s, 0, 0, 96):
        dome(s, 54, 58, GOLD)
        gem(s, 0, -70, 16, RED, 4)
    coin_stack(s, -56, 26, 3, 13)


def hall_of_fame(s):
    box(s, -36, 0, 0, 36, 48, 36, SILVER)
    box(s, 0, 0, 0, 38, 48, 58, GOLD, top=RED)
    box(s, 37, 0, 0, 36, 48, 24, BRONZE)
    with left_wall(s, 0, 24):
        for x, y, size in ((-36, -18, 10), (0, -30, 15), (37, -12, 8)):
            s.flat(star(x, y, size, size / 2), CREAM)
    with s.at(0, -60):
        for _ in s.both_sides():
            for x, y, turn in ((20, -8, 84), (38, -20, 62), (52, -40, 38), (58, -64, 14)):
                leaf(s, x, y, 0.5, turn)
            s.rod("M30 -90C60 -98 56 -56 20 -54", GOLD, 6)
        s.solid(mirrored("M0 -40H8Q4 -14 22 -8Q24 6 0 6"), GOLD)
        s.solid(mirrored("M0 -102H36Q38 -38 0 -36"), GOLD)
        s.flat(oval(0, -102, 36, 10), dim(ORANGE, 0.2))
        s.solid(star(0, -68, 16, 8), RED)
        shine(s, "M-27 -86Q-26 -68 -20 -58")
    sparkles(s, (-44, -180, 10), (48, -176, 7))


def _plinth(s, cloth):
    box(s, 0, 0, -4, 80, 80, 10, SLATE)
    box(s, 0, 0, 6, 60, 60, 26, cloth)
    box(s, 0, 0, 32, 70, 70, 8, STONE)


def _barred_ring(s):
    s.rod("M-12 -12L12 12", RED, 5)
    s.rod(oval(0, 0, 18), RED, 5)


def ban_place(s):
    _plinth(s, STONE)
    with floor(s, 0, 0, 40):
        with s.at(scale=1.35, turn=45):
            _barred_ring(s)
    for x, y in ((-46, 46), (46, -46), (46, 46)):
        with on(s, x, y):
            drum(s, 5, 30, IRON)
            s.solid(oval(0, -34, 7), GOLD)
    s.rod("M-88 -26Q-50 34 -4 20M4 20Q50 34 88 -26", WINE, 4)


def _statue(s, emblem, cloth, headgear):
    """A stone champion in a class's colour, holding up its sign."""
    _plinth(s, cloth)
    with s.at(0, -40):
        s.solid(mirrored("M0 -88H28Q46 -50 48 0Q24 10 0 8"), cloth)
        with s.surface(mirrored("M0 -88H24L20 -46L28 6Q14 12 0 12"), STONE):
            s.line("M-10 -36L-13 10M10 -36L13 10M-22 -44H22", dim(STONE, 0.4))
        for _ in s.both_sides():
            s.solid(oval(28, -78, 15, 12), lit(STONE, 0.2))
        with s.at(0, -110):
            s.solid(oval(0, 0, 26, 27), lit(STONE, 0.25))
            s.paint("M-19 0L-5 4Q-12 12 -18 6ZM19 0L5 4Q12 12 18 6Z", DARK)
            s.line("M-6 18Q0 14 6 18", INK, 2.5)
            headgear(s, cloth)
        sign(s, emblem, 0, -42, 0.52)
    with s.at(0, 8):
        s.flat(oval(0, 0, 18), CREAM)
        _barred_ring(s)


def _horned_cap(s, cloth):
    for _ in s.both_sides():
        horn(s, 20, -14, 0.75)
    s.solid(mirrored("M0 -34Q28 -32 29 -5H0"), cloth)


def _feathered_cap(s, cloth):
    leaf(s, 12, -18, 0.8, 42, RED)
    s.solid("M-42 -4L-20 -16L4 -44L28 -18L32 -2Q0 -12 -42 -4Z", cloth)


def _pointed_hat(s, cloth):
    s.solid("M-46 -6L-22 -18Q-14 -66 26 -68Q12 -46 22 -18L46 -6Q0 4 -46 -6Z", cloth)


def _great_helm(s, cloth, metal=STEEL):
    s.solid("M-4 -28Q-14 -62 18 -58Q42 -52 40 -26Q24 -44 6 -28Z", cloth)
    s.solid(mirrored("M0 -33Q28 -32 28 -8V22L0 30"), metal)
    s.paint(mirrored("M0 -6H20V2H4V18H0"), DARK)


def _hood(s, cloth):
    s.solid(mirrored("M0 -44Q38 -20 32 16L0 32"), cloth)
    s.flat(mirrored("M0 -18Q20 -8 20 6L0 14"), DARK)
    s.paint("M-15 -3L-4 1L-12 5ZM15 -3L4 1L12 5Z", CREAM)


def _mitre(s, cloth):
    with s.surface(mirrored("M0 -66Q34 -42 24 -8H0"), MARBLE):
        s.paint(rect(-5, -70, 10, 70) + rect(-30, -17, 60, 10), cloth)


STATUES = {
    "Warrior": (emblems.axe, RED, _horned_cap),
    "Ranger": (emblems.longbow, PINE, _feathered_cap),
    "Mage": (emblems.magic_star, VIOLET, _pointed_hat),
    "Knight": (emblems.shield, BLUE, _great_helm),
    "Rogue": (emblems.dagger, COAL, _hood),
    "Cleric": (emblems.sun, GOLD, _mitre),
}


def pictures():
    yield from {"TownHallPart_0": plans, "TownHallPart_1": clock, "TownHall": town_hall, "AltarShop": hero_altar,
                "ArenaAltarShop": arena_altar, "ArenaArtifactShop": market_stall, "ArenaArtifactShop2": armoury,
                "PveArtifactShop": pedlars_stall, "PveArtifactShop2": pedlars_wagon, "PveArtifactShop3": mystics_tent,
                "PveArtifactShop4": treasury, "Highscores": hall_of_fame, "BanPlace": ban_place}.items()
    for name, (emblem, cloth, headgear) in STATUES.items():
        yield f"Ban{name}", partial(_statue, emblem=emblem, cloth=cloth, headgear=headgear)
