"""The gates between a board's zones, and the ways into the camp and the arena. All face the lower left."""
from functools import partial

from .architecture import stake
from .artifacts import crown, sabres
from .colours import *
from .fittings import banner, cave_mouth, door, portal
from .iso import box, bricks, cone, drum, hoop, left_wall, on, project, pyramid, slab
from .ornaments import crystal, flag, flame, foliage, gem, horn, skull, sparkles
from .shapes import HEATER, arch, mirrored, oval, polygon, rect, star
from .sketch import enlarged


def _pillar(s, x, height, colour, width=24):
    box(s, x, 0, 0, width + 6, width + 16, 12, dim(colour, 0.12))
    box(s, x, 0, 12, width, width + 10, height - 12, colour, bricks)
    box(s, x, 0, height, width + 7, width + 17, 9, lit(colour, 0.15))


def _brazier(s, x, z, colour):
    with on(s, x, 0, z):
        drum(s, 8, 10, IRON, 14, top=DARK)
        flame(s, 0, -8, 34, colour)


def plain_gate(s):
    box(s, 0, 6, -5, 112, 62, 6, dim(STONE, 0.12))
    _pillar(s, -46, 84, STONE, 20)
    _brazier(s, -46, 93, ORANGE)
    with left_wall(s, 0, 10):
        slab(s, mirrored("M0 -122Q26 -122 38 -94V0"), 20, STONE, bricks)
        door(s, 0, 0, 25, 94, WOOD, lit(STONE))
        with s.at(0, -52, 0.27):
            sabres(s, GOLD)
        s.solid("M-9 -122H9L6 -98H-6Z", SAND)
    _pillar(s, 46, 84, STONE, 20)
    _brazier(s, 46, 93, ORANGE)
    foliage(s, -68, -10, 15)
    foliage(s, 56, 36, 13)


def _spiked_pillar(s, x):
    _pillar(s, x, 108, SLATE)
    pyramid(s, x, 0, 117, 26, 44, WINE, None)
    with left_wall(s, x, 18):
        banner(s, 0, -100, RED, 0.9)


def iron_gate(s):
    box(s, 0, 6, -5, 120, 66, 6, COAL)
    _spiked_pillar(s, -48)
    with left_wall(s, 0, 10):
        slab(s, mirrored("M0 -152L12 -134H22L28 -146L36 -126V0"), 20, SLATE, bricks)
        s.flat(arch(31, 108, True), COAL)
        portal(s, 26, 100, RED, True)
        with s.inside(arch(26, 100, True)):
            s.rod("M-16 -100V-8M0 -100V-4M16 -100V-8M-30 -28H30M-30 -58H30", IRON, 3)
        skull(s, 0, -116, 0.62, RED)
    _spiked_pillar(s, 48)


def _royal_pillar(s, x):
    _pillar(s, x, 128, COAL, 26)
    box(s, x, 0, 137, 24, 30, 8, GOLD)
    crystal(s, *project(x, 0, 143), 52, VIOLET)
    with left_wall(s, x, 19):
        banner(s, 0, -118, VIOLET, 1)
        gem(s, 0, -46, 8, GOLD, 4)


def last_gate(s):
    s.glow(0, -104, 120, VIOLET, behind=True)
    box(s, 0, 8, -8, 128, 80, 8, COAL)
    _royal_pillar(s, -52)
    with left_wall(s, 0, 12):
        for _ in s.both_sides():
            horn(s, 16, -166, 0.95, -10)
        slab(s, mirrored("M0 -186Q20 -164 40 -150V0"), 22, COAL, bricks)
        s.solid(arch(37, 144, True), GOLD)
        portal(s, 29, 130, VIOLET, True)
        skull(s, 0, -152, 0.8, VIOLET)
        with s.at(0, -186, 0.34):
            crown(s)
    _royal_pillar(s, 52)
    sparkles(s, (-88, -110, 9), (92, -90, 11))


def camp_gate(s):
    with on(s, 6, -30):
        drum(s, 48, 44, BONE, 44)
        with s.at(0, -44):
            cone(s, 56, 76, PINE, striped=True)
            flag(s, 0, -72, RED, 28)
    s.flat(polygon(*(project(x, y) for x, y in ((-28, 8), (28, 8), (34, 64), (-34, 64)))), SAND)
    with on(s, -6, 22):
        s.rod("M-14 4L14 -3M-14 -3L14 4", OAK, 5)
        flame(s, 0, 0, 36)
    for x, height in ((-62, 34), (-49, 44), (-36, 104)):
        stake(s, x, 44, height)
    for y in range(-34, 40, 13):
        stake(s, 60, y, 28)
    for x, height in ((34, 104), (47, 40), (60, 32)):
        stake(s, x, 44, height)
    with left_wall(s, 0, 52):
        for i, colour in enumerate((RED, LAMP, SKY, LEAF)):
            s.flat(f"M{-28 + i * 15} -88h14l-7 15Z", colour)
        slab(s, rect(-48, -102, 100, 14), 5, OAK)
        with s.at(2, -108, 0.42):
            s.solid(HEATER, RED)
            s.flat("M0 -26L28 22H-28Z", BONE)
            s.paint("M0 -2L10 22H-10Z", DARK)


def _arcade(s, radius, height, colour):
    drum(s, radius, height, colour, masonry=True)
    for share in (-0.88, -0.6, -0.22, 0.22, 0.6, 0.88):
        depth = (1 - share * share) ** 0.5
        with s.mapped(depth, -share / 2, 0, 1, radius * share, radius * depth / 2 - 8):
            s.flat(arch(9, height - 18), DARK, dim(colour, 0.55))


def arena(s, rank):
    """The arena grows with the player's rank: timber, stone, marble, gold."""
    wall, cloth = ((WOOD, PINE), (SAND, RED), (MARBLE, BLUE), (GOLD, PLUM))[rank]
    tiers = (1, 2, 2, 3)[rank]
    for tier in range(tiers):
        with s.at(0, -38 * tier):
            _arcade(s, 88 - 7 * tier, 38, wall)
            s.rod(hoop(88 - 7 * tier, -38), cloth if tier == tiers - 1 else lit(wall), 4)
    radius, top = 95 - 7 * tiers, -38 * tiers
    with s.surface(oval(0, top, radius - 10, radius / 2 - 7), dim(wall, 0.35), bevel=False):
        s.line(oval(0, top + 8, radius - 14, radius / 2 - 9), dim(wall, 0.55), 2)
        s.flat(oval(0, top + 18, radius - 20, radius / 2 - 12), lit(SAND))
    for x in (-radius + 5, radius - 5):
        if rank < 2:
            flag(s, x, top, cloth)
        else:
            with s.at(x, top + 4):
                drum(s, 12, 26, wall)
                with s.at(0, -26):
                    cone(s, 17, 36, cloth)
    with s.at(0, top - 24 - 4 * rank, 0.42 + 0.07 * rank):
        sabres(s, GOLD)
    if rank == 3:
        with s.at(0, top - 86, 0.4):
            crown(s)
    with left_wall(s, 0, 70):
        slab(s, mirrored("M0 -76L28 -58V0"), 12, wall)
        cave_mouth(s, arch(18, 48), ORANGE)
        s.solid(star(0, -59, 10, 5), cloth)


def pictures():
    gates = {"Gate_0": enlarged(plain_gate, 1.17), "Gate_2": enlarged(iron_gate, 1.1), "Gate_1": enlarged(last_gate, 1.04),
             "ArenaEntrance": partial(arena, rank=1)}
    for name, draw in gates.items():
        yield name, draw
        yield f"{name}_r", draw
    yield "BaseEntrance", camp_gate
    for rank in range(4):
        yield f"ArenaEntrance_rank{rank}", partial(arena, rank=rank)
