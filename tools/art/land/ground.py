"""The flat tops of the cells. A plot shows its edges, so that the player can tell it from the wild rim."""
import random

from svg import INK, WHITE, circle, ellipse, line, mix, path, place, rect, write

from .palettes import LANDS, flat

VARIANTS = 6
CENTRE = (66, 34)

# A little larger than the cell, so that no seam shows between neighbours.
DIAMOND = "M66 1l66 33-66 33L0 34z"


def _spots(rng, count):
    """Points on the picture that keep clear of the cell's edges and of each other."""
    quarters = rng.sample([(-20, -20), (20, -20), (20, 20), (-20, 20)], count)
    squares = [(u + rng.randint(-11, 11), v + rng.randint(-11, 11)) for u, v in quarters]
    return [(CENTRE[0] + (u - v) * 0.64, CENTRE[1] + (u + v) * 0.32) for u, v in squares]


def _grass(land, base, rng):
    tuft = line("M-3 2l-2-5M0 2v-7M3 2l2-5", mix(base, INK, 0.18), 1.6, stroke_linecap="round")
    *tufts, (x, y) = _spots(rng, rng.randint(2, 4))
    petals = circle(x, y, 1.7, land.accent) + circle(x + 6, y + 2, 1.2, land.accent) if rng.random() < 0.5 else ""
    return "".join(place(tuft, *spot) for spot in tufts) + petals


def _mud(land, base, rng):
    puddle = ellipse(0, 0, 11, 4.5, mix(base, "#2f5058", 0.3)) + line("M-5-1h6", mix(base, WHITE, 0.2), 1.2)
    return _grass(land, base, rng) + (place(puddle, *_spots(rng, 1)[0]) if rng.random() < 0.5 else "")


def _sand(land, base, rng):
    ripple = line("M-11 1q6-5 12-2t10-1", mix(base, land.rock, 0.25), 1.5, stroke_linecap="round")
    *ripples, (x, y) = _spots(rng, rng.randint(2, 3))
    return "".join(place(ripple, *spot) for spot in ripples) + circle(x, y, 1.5, land.accent)


def _cracks(land, base, rng):
    crack = "M-13 0l7-3 6 3 7-3 6 2M0 0l-2 4"
    first, (x, y) = _spots(rng, 2)
    ember = line(crack, land.accent, 1, opacity=0.8) if rng.random() < 0.35 else ""
    drawing = place(line(crack, mix(base, INK, 0.35), 2.2) + ember, *first, flip=rng.random() < 0.5)
    return drawing + ellipse(x, y, 3, 1.6, mix(base, WHITE, 0.14))


def _paving(land, base, rng):
    cut = rng.choice((-14, 0, 14))
    slabs = [(-46, -46, 44 + cut, 44), (cut + 2, -46, 44 - cut, 44), (-46, 2, 44 - cut, 44), (2 - cut, 2, 44 + cut, 44)]
    stones = flat(*CENTRE, *(rect(*slab, mix(base, WHITE, rng.uniform(0.03, 0.12)), rx=6) for slab in slabs))
    x, y = _spots(rng, 1)[0]
    return stones + (ellipse(x, y, 7, 3, land.accent, opacity=0.55) if rng.random() < 0.4 else "")


COVERS = {"grass": _grass, "mud": _mud, "sand": _sand, "cracks": _cracks, "paving": _paving}


def _plot(land, rng):
    base = mix(land.plot, rng.choice((WHITE, INK)), rng.uniform(0, 0.03))
    edges = flat(*CENTRE, line("M-47 47v-94h94", WHITE, 3, opacity=0.2), line("M-47 47h94v-94", INK, 3, opacity=0.09))
    return path(DIAMOND, (mix(base, WHITE, 0.05), mix(base, INK, 0.03))) + edges + COVERS[land.cover](land, base, rng)


def _wild(land, rng):
    cover = COVERS["sand" if land.cover == "paving" else land.cover]
    patch = ellipse(*_spots(rng, 1)[0], 20, 8, mix(land.wild, land.plot, 0.3))
    return path(DIAMOND, land.wild) + patch + cover(land, land.wild, rng)


def build():
    for name, land in LANDS.items():
        for kind, draw in (("plot", _plot), ("wild", _wild)):
            for variant in range(VARIANTS):
                file = f"{name}_{kind}{variant}"
                write(f"Art/Ground/{file}", 132, 68, draw(land, random.Random(file)), pivot=CENTRE)
