"""What hangs below an isle: the faces of its edge cells, the deeper roots behind them, and waterfalls."""
import random

from svg import INK, WHITE, ellipse, line, linear, mix, path, place, polygon, write

from .palettes import LANDS
from .water import LIQUIDS

NIGHT = "#2c2145"
VARIANTS = 4

# Faces end at this depth on their corners, so that neighbours join.
DEPTH = 66


def _wall(rock, turf, rng):
    """The left half of a cell's cliff, from the corner (-64.5, 0) to the front corner (0, 32)."""
    hem = [(x, (x + 64) / 2 + DEPTH + rng.randint(-10, 26)) for x in (-14, -27 - rng.randint(0, 8), -50)]
    drawing = polygon([(-64.5, -1), (0.5, 31), (0.5, 32 + DEPTH), *hem, (-64.5, DEPTH)], linear(rock, mix(rock, NIGHT, 0.5)))
    x, y = hem[1]
    drawing += polygon([(x + 8, 34), (x, y), hem[0], (-9, 52)], INK, opacity=0.13)
    drawing += line(f"M-64 36l22 {rng.randint(7, 15)}L-20 {rng.randint(54, 62)} 0 68", INK, 2, opacity=0.16)
    for x in (rng.randint(-58, -44), rng.randint(-30, -18)):
        y = (x + 64) / 2 + rng.randint(22, 48)
        drawing += polygon([(x, y), (x + 12, y + 5), (x + 13, y + 12), (x + 1, y + 7)], mix(rock, WHITE, 0.25), opacity=0.5)
    fringe = "".join(f"q5 {rng.randint(9, 19)} 16.25 8" for _ in range(4))
    lip = f"M-64.5-1v10{fringe}v-10z"
    return drawing + place(path(lip, INK, opacity=0.2), 0, 4) + path(lip, turf)


def _face(land, rng):
    lit = _wall(land.rock, mix(land.wild, NIGHT, 0.14), rng)
    dark = _wall(mix(land.rock, NIGHT, 0.45), mix(land.wild, NIGHT, 0.36), rng)
    return lit + place(dark, flip=True)


def _root(land, rng):
    tip = rng.randint(-22, 22), rng.randint(205, 285)
    left = [(-64, 30), (-64, 128), (-48, 170 + rng.randint(0, 22)), (-36, 164), (tip[0] - 14, tip[1] - 34)]
    right = [(tip[0] + 16, tip[1] - 44), (38, 176), (48, 168 + rng.randint(0, 20)), (64, 126), (64, 30)]
    ridge = [(rng.randint(-10, 10), 160), (0, 30)]
    lit = linear(mix(land.rock, NIGHT, 0.3), mix(land.rock, NIGHT, 0.55), mix(land.rock, NIGHT, 0.7))
    return polygon([*left, tip, *right], mix(land.rock, NIGHT, 0.8)) + polygon([*left, tip, *ridge], lit)


def _fall(liquid):
    """Stands on the empty cell that a brook runs into, and pours from that cell's upper left edge."""
    light, dark = liquid
    sheet = path("M-52-7l40-20q10 6 11 30v250l-40 20V22q-1-22-11-29z", linear(light, dark, dark + "b0", dark + "00"))
    streaks = line("M-34 14v60m0 22v50M-21 4v34m0 18v80m0 20v30M-9 0v70m0 26v40", mix(light, WHITE, 0.6), 2.5, opacity=0.6,
                   stroke_linecap="round")
    return sheet + streaks + "".join(ellipse(-44 + 10 * n, -4 - 5 * n, 7, 4, mix(light, WHITE, 0.7), opacity=0.8) for n in range(4))


def _write(name, drawing):
    write(f"Art/Ground/Cliffs/{name}", 136, 320, place(drawing, 68, 32), pivot=(68, 32))


def build():
    for name, land in LANDS.items():
        for kind, draw in (("face", _face), ("root", _root)):
            for variant in range(VARIANTS):
                file = f"{name}_{kind}{variant}"
                _write(file, draw(land, random.Random(file)))
    for name, liquid in LIQUIDS.items():
        _write(f"fall_{name}_x", _fall(liquid))
        _write(f"fall_{name}_y", place(_fall(liquid), flip=True))
