"""The two board pieces that merge into a hero: a shard that holds the hero's face, then a bust on a plinth."""

from svg import GOLD, WHITE, ellipse, line, mix, outlined, path, place, write

from .shapes import SNOW, both, clip_definitions, clipped, gem, leaf, solid

SIZE = 112
PIVOT = (56, 94)


def shard(figure, colour):
    d = "M0-72l27 16 5 32L14 0h-28l-18-24 5-32z"
    pale = tuple(mix(tone, WHITE, 0.35) for tone in colour)
    face = clipped(d, place(outlined(figure.head, width=5), -1, -30, 0, 0.48), path("M-32-30L-2-76h9l-39 60z", WHITE, 0, opacity=0.22))
    crystal = place(path(d, colour, 3), 0, 6, 0, 1.17) + path(d, pale, 0) + face + line(d, mix(colour[0], WHITE, 0.6), 2)
    chips = both(path("M-20 8l-14-8-3-14 13 6 9 14z", colour, 2.5))
    return crystal + chips


def bust(figure, colour):
    plinth = (
        solid("M-36-4v6q36 22 72 0v-6z", GOLD, width=3, depth=2) + ellipse(0, -4, 36, 11, GOLD, 3)
        + solid("M-27-22v16q27 14 54 0v-16z", colour, width=3, depth=3) + ellipse(0, -23, 31, 9, GOLD, 3) + gem(0, -5, 6, SNOW)
    )
    laurel = both("".join(leaf(x, y, turn, 22, GOLD) for x, y, turn in ((-36, -40, -18), (-33, -32, -48), (-26, -24, -72))))
    return laurel + plinth + place(outlined(figure.head, width=5), 0, -44, 0, 0.53)


def write_fragments(name, figure, colour):
    for index, draw in enumerate((shard, bust)):
        drawing = outlined(place(draw(figure, colour), *PIVOT), width=3)
        write(f"Art/Items/{name.capitalize()}Part_{index}", SIZE, SIZE, drawing, clip_definitions(drawing), pivot=PIVOT)
