"""Origins and classes, stats, arena ranks, loot, and the marks of a hero's level and place in the line."""
import re

from svg import (BLUE, BONE, BRONZE, GOLD, GREEN, ICE, INK, IRON, NIGHT, ORANGE, PURPLE, RED, STEEL, STONE, TEAL, WHITE, WOOD,
                 circle, glow, line, linear, mix, outlined, path, place, polygon, rect, shade, star, write)

from . import motifs as m
from .skills import slanted, within, write_icon

LABELS = {
    "human": (BLUE, m.crown()),
    "orc": (RED, m.tusked_face()),
    "elf": (TEAL, m.leaf()),
    "animal": (WOOD, m.paw()),
    "warrior": (ORANGE, m.crossed(m.sword())),
    "ranger": (GREEN, m.bow()),
    "mage": (ICE, m.wizard_hat()),
    "knight": (IRON, m.helm()),
    "rogue": (NIGHT, slanted(m.dagger())),
    "cleric": (BONE, m.sun()),
}

STATS = {
    "health": m.heart(),
    # These four are pale, because the game tints them with the colour of their stat.
    "p_atk": slanted(m.sword(BONE)),
    "m_atk": star(0, 3, 54, 24, BONE),
    "p_def": m.shield(BONE),
    "m_def": m.shield(ICE, m.gem(BONE)),
    "crit_rate_prc": m.eye(ORANGE),
    "crit_dmg_prc": m.burst(RED),
    "atk_spd": m.hourglass(),
    "range": m.target(),
}

LOOT = {"gold": m.coin(), "gem": m.gem(), "exp": star(0, 3, 52, 25, BLUE), "exp_potion": m.flask(GREEN), "bag": m.bag()}

# From the lowest rank up: the shield's rim, its field, and what it bears.
RANKS = {
    "wood": (WOOD, ("#a06c4a", "#6b3d28"), m.leaf()),
    "stone": (STONE, ("#7c8098", "#4c5068"), slanted(m.hammer())),
    "iron": (IRON, NIGHT, m.sword()),
    "bronze": (BRONZE, ("#a8483c", "#62243e"), m.crossed(m.sword())),
    "silver": (STEEL, BLUE, m.helm()),
    "gold": (GOLD, RED, m.sun()),
    "emerald": (GOLD, ("#1f6a4c", "#143c3c"), m.gem(GREEN)),
    "ruby": (STEEL, ("#6a1f3c", "#3c1430"), m.gem(RED)),
    "diamond": (ICE, ("#3256b4", "#1d2a5c"), m.gem(ICE)),
    "legend": (GOLD, PURPLE, within(m.flame(), m.sword(), 0.8)),
}

LEVEL_METALS = (BRONZE, STEEL, GOLD)


def build():
    for key, (paint, motif) in LABELS.items():
        badge = polygon([(0, -61), (54, -31), (54, 31), (0, 61), (-54, 31), (-54, -31)], paint) + place(motif, scale=0.8)
        write_icon(f"Art/Labels/{key}", badge)
        write_icon(f"Art/Labels/{key}_grey", _greyed(badge))
    for folder, motifs in (("Stats", STATS), ("Loot", LOOT)):
        for key, motif in motifs.items():
            write_icon(f"Art/{folder}/{key}", motif, 1.12)
    for rank, (key, arms) in enumerate(RANKS.items()):
        write(f"Art/Ranks/rank_{key}", 400, 400, place(outlined(_rank(rank, *arms), width=3), 200, 212, scale=1.7))
    for level, metal in enumerate(LEVEL_METALS, 1):
        write_icon(f"Art/Misc/lvl{level}", _level_stars(level, metal))
        write_icon(f"Art/Misc/frame{level}", m.cord("M-36-57h72q21 0 21 21v72q0 21-21 21h-72q-21 0-21-21v-72q0-21 21-21z", metal[0], 6))
    for column, key in enumerate(("back", "middle", "front")):
        write_icon(f"Art/Misc/formation_{key}", _formation(column))


def _greyed(drawing):
    """Flat colours and gradients alike lose their hue; a gradient's name lists its stops."""
    def grey(colour):
        level = round(sum(int(colour[i:i + 2], 16) * weight for i, weight in ((0, 0.3), (2, 0.59), (4, 0.11))))
        return mix("#" + f"{level:02x}" * 3, "#4a4460", 0.35)

    drawing = re.sub(r'"#([0-9a-f]{6})"', lambda flat: flat[0] if flat[0] == f'"{INK}"' else f'"{grey(flat[1])}"', drawing)
    return re.sub(r"url\(#l1_1-(\w{6})-(\w{6})\)", lambda stops: linear(grey(stops[1]), grey(stops[2]), to=(1, 1)), drawing)


def _rank(rank, rim, field, charge):
    """Every second rank or so adds something: a ribbon, swords, ever larger wings, a crown, a halo."""
    feathers = (place(path("M0 0Q30-26 66-12 44 14 0 0z", rim), 38, 8, 28 - 24 * i, 0.85 + 0.07 * i) for i in range(max(0, rank - 3) // 2 + 2))
    parts = (
        (rank >= 9, glow(0, -5, 116, "#ffe27a") + star(0, -5, 112, 74, GOLD, 0, points=16, opacity=0.7)),
        (rank >= 2, m.crossed(place(m.sword(), 0, -8, scale=1.85), 38)),
        (rank >= 4, m.pair("".join(feathers))),
        (True, path("M0-66q26 15 55 13 5 82-55 122-60-40-55-122 29 2 55-13z", rim) + path("M0-52q21 11 43 11 0 62-43 94-43-32-43-94 22 0 43-11z", field)
         + shade("M0-52q21 11 43 11 0 62-43 94z", 0.14) + place(charge, 0, -6, scale=0.66)),
        (rank >= 1, m.pair(path("M44 50h30l-8 12 8 12H44z", RED)) + path("M-52 44q52 14 104 0v22q-52 14-104 0z", RED)
         + "".join(star((i - rank // 2 / 2) * 18, 61, 8, 4, GOLD, 2) for i in range(rank // 2 + 1))),
        (rank >= 6, place(m.crown(rim), 0, -78, scale=0.42 + 0.06 * (rank - 6))),
    )
    return "".join(drawing for earned, drawing in parts if earned)


def _level_stars(level, metal):
    places = ([(0, 4, 56)], [(-24, 4, 38), (24, 4, 38)], [(-27, 24, 34), (27, 24, 34), (0, -22, 36)])[level - 1]
    return "".join(star(x, y, size, size / 2, metal, 6) for x, y, size in places)


def _formation(chosen):
    """Three ranks that face right, with the hero's own lit."""
    spots = (circle((column - 1) * 34 - 6, y, 13, GOLD if column == chosen else IRON, 3) for column in range(3) for y in (-32, 0, 32))
    return rect(-61, -56, 122, 112, NIGHT, rx=20) + "".join(spots) + line("M47-10l8 10-8 10", WHITE, 4)
