"""The status panel. A fill is stretched from its left edge, and at the game's full scale it is 150 long."""
from svg import INK, NIGHT, STONE, WHITE, ellipse, linear, radial, rect, write

HEALTH_WIDTH = 61.1
ENERGY_WIDTH = 57.2
MANA = ("#7cc4ff", "#3d7cf0")
HEALTH_FILLS = {"player": ("#b5f06e", "#4aa63f"), "enemy": ("#ff7a55", "#c9283a"), "neutral": STONE, "shield": (WHITE, "#8fdcff")}


def fill(name, width, height, colours):
    write(f"Art/Battle/bar_{name}", width, height, rect(0, 0, width, height, linear(*colours), 0), pivot=(0, height / 2))


def build():
    for name, colours in HEALTH_FILLS.items():
        fill(name, HEALTH_WIDTH, 17, colours)
    fill("energy", ENERGY_WIDTH, 8, MANA)
    frame = rect(0, 0, 158, 36, INK, 0, rx=6) + rect(4, 4, 150, 17, NIGHT[0], 0) + rect(4, 24, 150, 8, NIGHT[0], 0)
    write("Art/Battle/bar_frame", 158, 36, frame, pivot=(4, 12.5))
    write("Art/Battle/side_ring", 104, 48, ellipse(52, 24, 48, 20, radial("#ffffff10", "#ffffff70"), 4.5, stroke=WHITE))
