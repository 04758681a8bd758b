"""The six classes' guilds, each at three levels."""
from svg import mix

from . import building_parts as parts
from . import emblems
from .architecture import house, levels, pennant, prop, square_tower, turret
from .colours import *
from .emblems import sign
from .fittings import banner, door, window
from .iso import battlements, box, bricks, cone, dome, drum, left_wall, logs, on, planks, project, pyramid, right_wall, timbered
from .ornaments import antlers, foliage, gem, horn, sparkles
from .shapes import CRESCENT, mirrored, oval, rect


def _terrace(s, colour=STONE, width=118):
    box(s, 0, 0, -6, width, width, 8, colour)


def warrior_guild(s, level):
    w, d, h, rise = ((60, 56, 42, 34), (76, 84, 66, 44), (96, 100, 58, 34))[level]
    if level == 2:
        _terrace(s)
    if level == 1:
        square_tower(s, 12, -42, 32, 132, STONE)
        pennant(s, 12, -42, 140, RED, 38)
    house(s, 0, -4, w, d, h, (WOOD, WOOD, STONE)[level], RED, rise, (planks, logs, bricks)[level], level + 1)
    front, peak = d / 2 - 4, h + rise
    if level == 2:
        house(s, 0, -8, 58, 72, 44, WOOD, RED, 42, logs, z=80)
        front, peak = 28, 166
        pennant(s, 0, -42, peak, GOLD, 36)
    with left_wall(s, 0, d / 2 - 4):
        door(s, 0, 0, 11 + 3 * level, 32 + 6 * level, OAK if level < 2 else WINE, (OAK, STONE, GOLD)[level])
        if level:
            for _ in s.both_sides():
                banner(s, w / 2 - 12, 8 - h, RED, 0.85)
    with left_wall(s, 0, front + 8):
        if level:
            for _ in s.both_sides():
                horn(s, 2, -peak - 2, 0.4 + 0.15 * level, -6, BONE if level == 1 else GOLD)
        sign(s, emblems.axe, 0, (-58, -82, -124)[level], 0.24 + 0.05 * level)
    prop(s, parts.weapon_rack if level else parts.training_dummy, w / 2 + 16, 8, 0.5)


def fir(s, x, y, scale):
    with on(s, x, y, 0, scale):
        s.flat(rect(-6, -24, 12, 26), OAK)
        for top, half in ((-70, 36), (-92, 29), (-114, 21)):
            with s.at(0, top):
                s.solid(mirrored(f"M0 0Q{half * 0.4} 26 {half} 44H{half * 0.5}L{half * 0.35} 52L0 48"), PINE)


def _lookout(s, x, y, height):
    for dx, dy in ((-14, 14), (14, -14), (14, 14)):
        box(s, x + dx, y + dy, 0, 6, 6, height, OAK)
    box(s, x, y, height - 6, 30, 30, 44, dim(OAK, 0.55))
    box(s, x, y + 18, height - 6, 42, 5, 20, WOOD, planks)
    box(s, x + 19, y, height - 6, 5, 42, 20, WOOD, planks)
    pyramid(s, x, y, height + 38, 50, 40, LEAF)


def ranger_guild(s, level):
    w, d, h, rise = ((60, 56, 22, 58), (70, 68, 36, 62), (72, 70, 44, 60))[level]
    z = 38 if level == 2 else 0
    fir(s, -42, 14, 0.9 + 0.35 * level)
    if level:
        _lookout(s, 20, -38, 34 + 52 * level)
    if level == 2:
        pennant(s, 20, -38, 212, GOLD, 26)
        box(s, 4, 12, 0, 80, 78, z - 6, STONE, bricks)
        with left_wall(s, 4, 51):
            door(s, 0, 0, 13, 26, PINE)
        box(s, 4, 12, z - 6, 94, 92, 6, GOLD, top=WOOD)
    house(s, 4, 12, w, d, h, WOOD, PINE if level == 2 else mix(LEAF, PINE, 0.55), rise, logs, level, z)
    with left_wall(s, 4, 12 + d / 2, z):
        door(s, 0, 0, 10 + level, 28 + 3 * level, PINE, OAK if level < 2 else GOLD)
        sign(s, emblems.longbow, 0, -h - 20, 0.22 + 0.04 * level)
        if level == 2:
            for _ in s.both_sides():
                banner(s, 26, -38, LEAF, 0.8)
            antlers(s, -6, -h - rise + 2, 0.55, GOLD)
    prop(s, parts.target, 50 + 6 * level, 30 - 6 * level, 0.5)


def _telescope(s, x, y, scale):
    with s.at(x, y, scale, -32):
        s.solid(rect(0, -7, 34, 14, 2), BRONZE)
        s.solid(rect(28, -10, 30, 20, 3), GOLD)
        s.flat(oval(58, 0, 5, 11), ICE)


def mage_guild(s, level):
    radius, height = ((40, 50), (48, 80), (50, 118))[level]
    wall = lit(VIOLET, 0.62)
    if level == 2:
        drum(s, 84, 8, SLATE)
        turret(s, -34, 26, 18, 96, wall, PLUM, 56, 8, glass=ICE)
    drum(s, radius, height, wall, masonry=True)
    with s.at(0, -height):
        drum(s, radius + 6, 7, (PLUM, PLUM, GOLD)[level])
        with s.at(0, -7):
            if level:
                dome(s, radius, radius + 4, VIOLET)
                _telescope(s, 16, -22, 0.6 + 0.25 * level)
            else:
                cone(s, radius + 8, 66, VIOLET)
            sign(s, emblems.magic_star, 0, (-72, -66, -76)[level], 0.18 + 0.06 * level)
            sparkles(s, (-20, -8, 7), (-4, -30, 5), colour=LAMP)
    with s.mapped(0.92, 0.2, 0, 1, -radius * 0.36, radius * 0.46):
        door(s, 0, 0, 11 + level, 30 + 6 * level, PLUM, GOLD if level else STONE, pointed=True)
        for row in range(level):
            window(s, 0, -52 - 34 * row, 7, 19, ICE, True)
    window(s, radius * 0.55, -height / 2 + 26, 5, 18, ICE, True)
    if level == 2:
        turret(s, 46, -16, 18, 62, wall, PLUM, 52, 4, glass=ICE)
        sparkles(s, (-72, -176, 10), (74, -140, 8))
    if level:
        prop(s, parts.cauldron, 52, 22 + 8 * level, 0.45)


def knight_guild(s, level):
    width, height = ((58, 56), (72, 78), (70, 132))[level]
    if level == 2:
        square_tower(s, -44, 44, 28, 66, STEEL)
        square_tower(s, 44, -44, 28, 66, STEEL)
    centre = -8 if level == 2 else 0
    if level == 1:
        square_tower(s, -12, -30, 36, 128, STEEL)
        pennant(s, -12, -30, 138, BLUE, 42)
    box(s, centre, centre, 0, width, width, height, STEEL, bricks)
    battlements(s, centre, centre, height, width + 8, STEEL, 3 + (level > 0))
    with right_wall(s, centre + width / 2, centre):
        banner(s, 0, 8 - height, BLUE, 0.95 + 0.25 * level)
    with left_wall(s, centre, centre + width / 2):
        if level < 2:
            door(s, 0, 0, 12 + 2 * level, 28 + 9 * level, IRON, SILVER)
        sign(s, emblems.shield, 0, 12 + 9 * level - height, 0.22 + 0.06 * level)
    if level == 2:
        pennant(s, centre, centre, height + 8, GOLD, 66)
        box(s, 44, 0, 0, 18, 60, 46, STEEL, bricks)
        box(s, 0, 44, 0, 60, 20, 54, STEEL, bricks)
        with left_wall(s, 0, 54):
            door(s, 0, 0, 16, 42, BLUE, GOLD)
        square_tower(s, 44, 44, 28, 62, STEEL)


def _hideout_tower(s, x, y, height):
    square_tower(s, x, y, 32, height, dim(SLATE, 0.15), WINE, 62, glass=lit(LEAF))


def rogue_guild(s, level):
    wall, glass = dim(SLATE, 0.15), lit(LEAF)
    w, d, h = ((58, 58, 42), (58, 58, 42), (70, 70, 48))[level]
    z, overhang = (h, 7) if level else (0, 0)
    if level == 2:
        _terrace(s, COAL)
        _hideout_tower(s, -40, 30, 150)
        with s.at(*project(-40, 30, 224), 0.4):
            s.solid(CRESCENT, LAMP)
    if level:
        box(s, 0, 6, 0, w, d, h, wall, bricks)
        with left_wall(s, 0, 6 + d / 2):
            door(s, 0, 0, 11, 30, WINE, COAL, pointed=True)
    house(s, 0, 6, w + 2 * overhang, d + 2 * overhang, h, "#9a86ae" if level else wall, COAL, 46 + 8 * level,
          timbered if level else planks, level + 1, z, glass)
    box(s, 16, -6, z + h + 20, 13, 13, 32 + 6 * level, SLATE, bricks, DARK)
    with left_wall(s, 0, 6 + d / 2 + overhang, z):
        if level:
            window(s, 0, -10, 9, 24, glass, True)
        else:
            door(s, 0, 0, 11, 30, WINE, COAL, pointed=True)
        sign(s, emblems.dagger, 0, -h - 16, 0.24 + 0.04 * level)
    if level:
        _hideout_tower(s, 34 + 6 * level, -22, 40 + 28 * level)
    prop(s, parts.lantern, w / 2 + 16, 32, 0.42)


def cleric_guild(s, level):
    w, d, h, rise = ((52, 62, 46, 36), (64, 84, 58, 42), (70, 96, 72, 46))[level]
    if level == 2:
        s.glow(0, -130, 112, LAMP, behind=True)
        _terrace(s, lit(SAND, 0.4))
        square_tower(s, -44, 38, 24, 112, MARBLE, GOLD, 52, glass=SKY)
    house(s, 0, 0, w, d, h, MARBLE, GOLD, rise, bricks, level + 2, glass=SKY)
    if level == 1:
        box(s, 0, -12, 88, 28, 28, 46, MARBLE)
        with left_wall(s, 0, 2, 104):
            window(s, 0, 0, 8, 24, DARK)
        prop(s, parts.bell, 0, 4, 0.3, 106)
        pyramid(s, 0, -12, 134, 36, 46, GOLD)
    if level == 2:
        with on(s, 0, -14, 108):
            drum(s, 32, 36, MARBLE)
            for x, y in ((-20, 4), (0, 9), (20, 4)):
                window(s, x, y, 5, 20, SKY)
            with s.at(0, -36):
                dome(s, 36, 46, GOLD)
    sign(s, emblems.sun, *project(*((0, 36, 98), (0, -12, 188), (0, -14, 208))[level]), 0.22 + 0.04 * level)
    with left_wall(s, 0, d / 2):
        door(s, 0, 0, 10 + 2 * level, 32 + 7 * level, SKY, GOLD, pointed=True)
        s.flat(oval(0, -h - 4, 10 + 3 * level), GOLD)
        gem(s, 0, -h - 4, 7 + 3 * level, SKY, 8)
    if level == 2:
        square_tower(s, 46, -36, 24, 112, MARBLE, GOLD, 52, glass=SKY)
    else:
        foliage(s, 18 + 8 * level, 30 + 8 * level, 14)


GUILDS = {"WarriorGuild": warrior_guild, "RangerGuild": ranger_guild, "MageGuild": mage_guild, "KnightGuild": knight_guild,
          "RogueGuild": rogue_guild, "ClericGuild": cleric_guild}


def pictures():
    return levels(GUILDS)
