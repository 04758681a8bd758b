"""Pieces that several buildings are put together from."""
from functools import partial

from .colours import *
from .fittings import window
from .iso import battlements, box, bricks, cone, drum, gable, left_wall, on, project, pyramid, right_wall
from .ornaments import flag
from .shapes import mirrored
from .sketch import enlarged


def house(s, x, y, w, d, h, wall, roof, rise, pattern=bricks, windows=2, z=0, glass=LAMP):
    """Walls and a pitched roof, with a row of windows down the right side."""
    box(s, x, y, z, w, d, h, wall, pattern)
    with right_wall(s, x + w / 2, y, z):
        for i in range(windows):
            window(s, d * ((i + 0.5) / windows - 0.5) * 0.85, -max(8, h / 2 - 14), glass=glass)
    gable(s, x, y, z + h, w, d, rise, roof, wall, wall_pattern=pattern if pattern in (bricks, None) else None)


def turret(s, x, y, radius, height, wall, roof, spire, z=0, pennant=None, glass=LAMP):
    """A round tower under a conical roof."""
    with on(s, x, y, z):
        drum(s, radius, height, wall, masonry=True)
        window(s, -radius * 0.25, radius / 2 - height + 32, min(6, radius * 0.3), glass=glass)
        with s.at(0, -height):
            cone(s, radius + 7, spire, roof)
        if pennant:
            flag(s, 0, 4 - height - spire, pennant, 26)


def square_tower(s, x, y, w, height, wall, roof=None, spire=0, z=0, glass=LAMP):
    """Roofed if given a roof colour, otherwise crowned with battlements."""
    box(s, x, y, z, w, w, height, wall, bricks)
    for side in (left_wall(s, x, y + w / 2, z + height), right_wall(s, x + w / 2, y, z + height)):
        with side:
            window(s, 0, 32, 5, 17, glass)
    if roof:
        pyramid(s, x, y, z + height, w + 10, spire, roof)
    else:
        battlements(s, x, y, z + height, w + 6, wall, 3 if w > 36 else 2)


def pennant(s, x, y, z, colour, height=30):
    flag(s, *project(x, y, z), colour, height)


def stake(s, x, y, height, colour=WOOD):
    """A sharpened log of a palisade."""
    with on(s, x, y):
        with s.surface(mirrored(f"M0 {-height - 14}L8 {-height}V0Q4 4 0 4"), colour):
            s.paint(f"M0 {-height - 16}L10 {-height}Q0 {6 - height} -10 {-height}Z", lit(colour, 0.55))
            s.line(f"M-8 {-height * 0.3}q8 4 16 0", STRAW, 3)


def palisade(s, half, height, colour=WOOD, gap=22):
    """The two near sides of a stockade, with a way in on the left."""
    places = range(-half, half + 1, 13)
    for along in places:
        stake(s, half, along, height, colour)
        if abs(along) > gap:
            stake(s, along, half, height, colour)


def prop(s, draw, x, y, scale=0.55, z=0):
    """Stands a smaller copy of some item in the yard."""
    with on(s, x, y, z, scale):
        draw(s)


def levels(buildings):
    """The pictures of buildings that are drawn by level."""
    for name, draw in buildings.items():
        for level, scale in enumerate((1.14, 1.04, 1)):
            yield f"{name}_{level}", enlarged(partial(draw, level=level), scale)
