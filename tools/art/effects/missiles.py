"""What ranged units throw. Each flies to the right, with its middle at (0, 0)."""
from svg import (BONE, GOLD, ICE, IRON, ORANGE, PINK, PURPLE, RED, STEEL, STONE, WHITE, WOOD, circle, glow, outlined, path, place, polygon,
                 rect, star, write)

from .pieces import PIECES

COMET = "M22-15A15 15 0 0 1 22 15C4 17-14 12-34 13L-20 5L-46 0L-20-5L-34-13C-14-12 4-17 22-15z"


def comet(colours, core):
    return glow(18, 0, 30, colours[0]) + path(COMET, colours[::-1]) + core


MISSILES = {
    "arrow": rect(-42, -3, 70, 6, WOOD) + polygon([(24, -9), (46, 0), (24, 9)], STEEL)
    + polygon([(-46, -10), (-30, -10), (-22, 0), (-30, 10), (-46, 10), (-39, 0)], RED),
    "quill": polygon([(-40, 0), (-22, -6), (44, 0), (-22, 6)], BONE) + polygon([(-40, 0), (-22, -6), (-10, 0), (-22, 6)], WOOD[1], 0),
    "axe": rect(-4, -32, 8, 66, WOOD, rx=3) + path("M2-26L22-36Q36-16 22 4L2-8z", STEEL),
    "bullet": path("M-44 0L16-9V9z", ORANGE[0], 0, opacity=0.8) + circle(18, 0, 11, IRON) + circle(15, -4, 3, WHITE, 0),
    "stone": polygon([(-16, -6), (-5, -16), (12, -13), (17, 4), (5, 16), (-12, 12)], STONE),
    "firebolt": comet(ORANGE, circle(22, 0, 9, "#fff0a0", 0)),
    "holybolt": comet(GOLD, star(21, 0, 15, 5, WHITE, 0, points=4)),
    "arcanebolt": comet(PINK, star(21, 0, 12, 6, WHITE, 0)),
    "shadowbolt": comet(PURPLE, circle(22, 0, 10, "#2c2547", 0) + circle(25, -2, 3.5, "#8dffd0", 0)),
    "poison": comet(("#d4f542", "#6a9a1e"), circle(24, -4, 5, WHITE, 0, opacity=0.7) + circle(12, 5, 3, WHITE, 0, opacity=0.7)),
    "frostbolt": glow(12, 0, 32, ICE[1]) + polygon([(-40, 0), (14, -13), (44, 0), (14, 13)], ICE)
    + polygon([(-24, 0), (14, -8), (34, 0)], WHITE, 0),
    "spark": glow(0, 0, 36, "#8fd8ff") + place(PIECES["bolt"], turn=70, scale=0.85),
    "leaf": glow(0, 0, 34, "#b6f07a") + place(PIECES["leaf"], scale=0.6),
}


def build():
    for name, drawing in MISSILES.items():
        write(f"Art/Missiles/{name}", 100, 100, place(outlined(drawing, width=3), 50, 50))
