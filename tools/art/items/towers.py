"""The four peoples' towers, the time tower and the barracks, each at three levels."""
from functools import partial

from . import artifacts
from . import building_parts as parts
from .architecture import house, levels, palisade, pennant, prop, square_tower, turret
from .colours import *
from .emblems import sign
from .fittings import banner, cave_mouth, clock_face, door, window
from .iso import box, bricks, cone, drum, gable, hoop, left_wall, on, right_wall, stripes, timbered
from .ornaments import antlers, boulder, crystal, flag, flame, foliage, gem, horn, paw, skull, sparkles, studs, toadstool
from .shapes import arch, mirrored, oval, star


def _on_round_wall(s, radius):
    """Where a round tower's door goes: a little left of its front."""
    return s.mapped(0.92, 0.2, 0, 1, -radius * 0.36, radius * 0.46)


def human_tower(s, level):
    wall = lit(SAND, 0.45)
    radius, height = ((34, 72), (40, 108), (46, 96))[level]
    if level == 2:
        drum(s, 86, 8, STONE)
        turret(s, -32, 30, 20, 104, wall, BLUE, 54, 8, RED)
    if level:
        turret(s, 28, -26, 20, 60 + 22 * level, wall, BLUE, 50, 4 * level, RED if level == 2 else None)
    if level == 2:
        drum(s, radius, height, wall, masonry=True)
        with s.at(0, -height):
            drum(s, radius, 14, wall, radius + 7, top=dim(wall, 0.2))
            s.rod(hoop(radius + 7, -14), GOLD, 4)
        turret(s, 0, 0, 30, 64, wall, BLUE, 70, height + 12, GOLD)
    else:
        turret(s, 0, 0, radius, height, wall, BLUE, 58 + 14 * level, pennant=RED)
    with _on_round_wall(s, radius):
        door(s, 0, 0, 10 + 2 * level, 28 + 7 * level, OAK, GOLD if level == 2 else STONE)
        if level == 2:
            banner(s, 0, -88, BLUE, 1)
    foliage(s, radius - 4, radius / 2 + 2, 15)


def _hide_roof(s, radius, rise):
    for _ in s.both_sides():
        horn(s, radius - 14, -6, radius / 75, 8)
    cone(s, radius, rise, WINE)
    s.rod(f"M-8 {-rise - 12}L4 {6 - rise}M8 {-rise - 12}L-4 {6 - rise}", BONE, 3)


def _log_drum(s, radius, height):
    drum(s, radius, height, OAK, radius * 0.88)
    s.line("".join(f"M{radius * x:.1f} {radius * (1 - x * x) ** 0.5 / 2:.1f}l{-radius * x * 0.12:.1f} {2 - height}"
                   for x in (-0.75, -0.4, 0, 0.4, 0.75)), dim(OAK, 0.5), 2)
    s.rod(hoop(radius * 0.97, -height * 0.2), IRON, 3)


def orc_tower(s, level):
    radius, height = ((40, 54), (44, 104), (56, 84))[level]
    _log_drum(s, radius, height)
    with _on_round_wall(s, radius):
        cave_mouth(s, arch(13 + 2 * level, 34 + 6 * level), ORANGE)
    with s.at(0, -height):
        if level == 2:
            for _ in s.both_sides():
                horn(s, 48, -6, 1.05, 10)
            drum(s, 54, 16, IRON, 64, top=WOOD)
            studs(s, [(-44, 10), (-22, 18), (0, 21), (22, 18), (44, 10)], 3, BONE)
            with s.at(0, -16):
                _log_drum(s, 38, 68)
                with s.at(0, -68):
                    _hide_roof(s, 52, 58)
                    flame(s, 0, -60, 36)
        else:
            _hide_roof(s, radius + 12, 50 + 8 * level)
    skull(s, -8, (-46, -58, -112)[level], 0.5 + 0.2 * level, RED)
    if level:
        palisade(s, 13 * (2 + level), 14 + 6 * level)


def _tree_house(s, x, y, radius, roof):
    with s.at(x, y):
        drum(s, radius * 0.5, 10, GOLD, radius + 4)
        with s.at(0, -10):
            drum(s, radius, radius * 1.2, MARBLE)
            window(s, -2, radius * 0.36, radius * 0.28, radius * 0.85, ICE, True)
            with s.at(0, -radius * 1.2):
                s.solid(mirrored(f"M0 {-radius * 2}C{radius * 0.2} {-radius} {radius * 1.7} {-radius * 0.8} {radius * 1.15} 2"
                                 f"Q{radius * 0.6} {radius * 0.4} 0 {radius * 0.4}"), roof)


def elf_tower(s, level):
    scale, bark = (0.72, 0.92, 1.1)[level], lit(SAND, 0.3)
    with s.at(scale=scale):
        for x, y, radius in ((0, -166, 46), (-46, -136, 38), (46, -140, 38)):
            foliage(s, x, y, radius, dim(TEAL, 0.15))
        with s.surface("M-58 10Q-26 -8 -24 -60Q-24 -96 -52 -128L-36 -134L-10 -108L0 -150L12 -108L38 -136L52 -128Q24 -96 26 -60Q28 -8 60 12"
                       "Q36 20 24 14Q18 30 2 32Q-10 24 -22 16Q-36 20 -58 10Z", bark):
            s.line("M14 -90Q8 -40 24 12M-14 -96Q-8 -76 -12 -56", dim(bark), 2.5)
        with s.mapped(1, 0.2, 0, 1, -8, 18):
            door(s, 0, 0, 12, 46, TEAL, GOLD, pointed=True)
        for x, y, radius in ((-54, -122, 26), (56, -124, 26), (0, -150, 34)):
            foliage(s, x, y, radius, TEAL)
        studs(s, [(-60, -126), (-34, -160), (24, -180), (62, -130), (8, -148)], 4.5, PINK)
        if level:
            _tree_house(s, 0, -62 if level == 1 else -160, 26 if level == 1 else 22, PINK)
        else:
            window(s, 0, -52, 8, 24, ICE, True)
        if level == 2:
            s.rod("M-52 -62Q0 -30 52 -70", GOLD, 4)
            _tree_house(s, -54, -52, 19, PINK)
            _tree_house(s, 54, -60, 19, PINK)
            gem(s, 0, -82, 14, ICE, 4)
            crystal(s, 0, -226, 26, ICE)
            sparkles(s, (-60, -196, 9), (62, -200, 7))


def _paw_stone(s, x, y, scale, colour):
    with s.at(x, y, scale):
        s.solid(oval(0, 0, 46, 44), colour)
        paw(s, dim(OAK, 0.45))


def _burrow(s):
    with s.surface("M-70 4C-72 -92 70 -92 72 4Q50 32 0 32Q-50 28 -70 4Z", EARTH):
        s.flat("M-80 -22V-90H80V-14Q62 -2 54 -22Q40 -8 30 -30Q14 -20 4 -42Q-20 -36 -34 -48Q-56 -20 -80 -22Z", STRAW)
        s.line("M10 -60l8 14M32 -54l9 14M-16 -62l-4 12M50 -40l6 10", dim(STRAW), 2.5)
    with s.mapped(1, 0.25, 0, 1, -20, 26):
        s.solid(arch(28, 58), WOOD)
        cave_mouth(s, arch(20, 49), ORANGE)
    s.rod("M22 -58V-84", OAK, 5)
    _paw_stone(s, 22, -92, 0.44, BONE)
    toadstool(s, 28, 34, 0.85)
    boulder(s, 56, 22, 16)


def _beast_head(s, rock, eyes):
    """A crag carved into a wolf's head, with the way in between its jaws."""
    for _ in s.both_sides():
        s.solid("M20 -128L60 -172L68 -104Z", rock)
        s.paint("M38 -128L56 -152L60 -114Z", dim(rock, 0.5))
    with s.surface(mirrored("M0 -140L40 -132L68 -108L84 -74L72 -72L90 -38L74 -38L82 8L40 28L0 32"), rock):
        s.paint(mirrored("M0 -140H18L8 -96H0"), lit(rock, 0.45))
        s.line("M-66 -24l12 6l-2 14M62 -18l-10 8l4 14", dim(rock, 0.5), 2.5)
    with s.at(0, 28):
        cave_mouth(s, mirrored("M0 -74H32L38 0H0"), ORANGE)
    for _ in s.both_sides():
        s.flat("M14 -92L48 -108Q46 -84 14 -92Z", lit(eyes), eyes)
        s.flat("M17 -46L27 -14L35 -48ZM22 28L31 2L38 28Z", BONE)
    s.solid(mirrored("M0 -92Q16 -92 22 -78Q46 -68 40 -46Q20 -34 0 -46"), lit(rock, 0.5))
    s.solid(mirrored("M0 -78Q16 -78 14 -68L0 -56"), COAL)


def beast_den(s, level):
    rock = "#cf8f58"
    if level == 0:
        _burrow(s)
    elif level == 1:
        with s.at(scale=0.88):
            _beast_head(s, rock, LAMP)
        foliage(s, -66, 10, 18, PINE)
        boulder(s, 62, 20, 17)
    else:
        box(s, 0, 0, -6, 112, 112, 14, STONE, bricks)
        with s.at(0, -16):
            antlers(s, 0, -134, 1.55)
            s.solid(star(0, -72, 104, 82, 14), WINE)
            _beast_head(s, rock, TEAL)
            _paw_stone(s, 0, -132, 0.5, GOLD)
        for x in (-84, 84):
            with s.at(x, -4):
                drum(s, 8, 20, GOLD, 13, top=DARK)
                flame(s, 0, -18, 30)


def time_tower(s, level):
    if level == 0:
        box(s, 0, 0, 0, 66, 66, 10, SLATE)
        box(s, 0, 0, 10, 52, 52, 22, SAND, bricks)
        with on(s, 0, 0, 36, 1.05):
            parts.hourglass(s, GOLD)
        return
    width, base = (84, 18) if level == 1 else (80, 78)
    box(s, 0, 0, -4, width + 20, width + 20, 8, SLATE)
    box(s, 0, 0, 4, width, width, base - 4, SAND, bricks)
    if level == 2:
        s.glow(0, -140, 104, LAMP, behind=True)
        with left_wall(s, 0, width / 2, 4):
            door(s, 0, 0, 15, 48, TEAL, GOLD)
        with right_wall(s, width / 2, 0):
            clock_face(s, 0, -44, 26)
        box(s, 0, 0, base - 4, width + 8, width + 8, 7, GOLD)
    with s.at(0, -base - 2):
        for x in (-56, 56):
            with s.at(x, 0):
                drum(s, 8, 108, MARBLE)
        with s.at(0, 10, 1.12):
            parts.hourglass(s, GOLD)
        with s.at(0, -110):
            s.solid(mirrored("M0 -8H68V4Q40 20 0 20"), GOLD)
            with s.at(0, -10):
                s.solid(mirrored("M0 -58C10 -34 62 -40 62 4Q36 18 0 18"), TEAL)
                s.line("M0 -50Q-30 -20 -28 14M0 -50Q30 -20 28 14", dim(TEAL), 2)
                gem(s, 0, -60, 6 + 5 * level, LAMP, 4)
    sparkles(s, (-40, -base - 60, 8), (40, -base - 40, 6))


def _tent(s, x, y, w, d, rise):
    box(s, x, y, 0, w, d, 14, BONE)
    gable(s, x, y, 14, w, d, rise, ORANGE, BONE, stripes, eaves=3)
    with left_wall(s, x, y + d / 2):
        s.flat(mirrored(f"M0 {-rise * 0.9}Q4 -14 {w / 4} 0"), DARK)


def barracks(s, level):
    if level == 0:
        pennant(s, 0, -30, 62, RED, 34)
        _tent(s, 0, 0, 72, 70, 52)
    elif level == 1:
        _tent(s, 24, -42, 48, 38, 40)
        with on(s, -6, 10):
            drum(s, 58, 54, BONE, 54)
            with _on_round_wall(s, 58):
                s.flat(mirrored("M0 -52Q6 -18 24 0"), DARK)
            with s.at(0, -54):
                cone(s, 68, 78, ORANGE, striped=True)
                s.rod(hoop(68, 0), RED, 6)
                flag(s, 0, -74, RED, 34)
    else:
        square_tower(s, 18, -40, 38, 168, STONE)
        pennant(s, 18, -40, 178, RED, 44)
        box(s, -6, 4, 0, 84, 80, 44, STONE, bricks)
        house(s, -6, 4, 90, 86, 42, BONE, ORANGE, 44, timbered, 3, 44)
        with left_wall(s, -6, 47):
            door(s, 0, -2, 15, 36, RED, GOLD)
            for x in (-22, 0, 22):
                sign(s, partial(artifacts.buckler, trim=GOLD), x, -64, 0.15)
            sign(s, partial(artifacts.helm, trim=GOLD), 0, -100, 0.2)
        palisade(s, 52, 20, gap=38)
    if level < 2:
        prop(s, parts.war_drum, 52, 30, 0.45)


TOWERS = {"HumanTower": human_tower, "OrcTower": orc_tower, "ElfTower": elf_tower, "MinionTower": beast_den, "Hourglass": time_tower,
          "TeamSize": barracks}


def pictures():
    return levels(TOWERS)
