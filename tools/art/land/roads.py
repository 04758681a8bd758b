"""Roads and bridges. They are centred on their cell's top corner, and numbered by their open sides as water is."""
import random

from svg import INK, WHITE, circle, ellipse, line, mix, place, polygon, rect, write

from .palettes import flat

SIDES = ((1, 0), (0, 1), (-1, 0), (0, -1))
PLANKS = ("#c99458", "#b98450", "#d4a066", "#b07a48")


def _arms(mask):
    return [side for bit, side in enumerate(SIDES) if mask >> bit & 1]


def _course(mask):
    ends = [f"{x * 51} {y * 51}" for x, y in _arms(mask)]
    return f"M{ends[0]}Q0 0 {ends[1]}" if len(ends) == 2 else "".join(f"M0 0L{end}" for end in ends)


def _band(mask, colour, width):
    hub = "" if len(_arms(mask)) == 2 else circle(0, 0, width * 0.7, colour)
    return line(_course(mask), colour, width) + hub


def _dirt(mask, rng):
    pebbles = [ellipse(x * 30 + rng.randint(-9, 9), y * 30 + rng.randint(-9, 9), 5, 4, rng.choice(("#dcc796", "#ac925f"))) for x,
               y in _arms(mask)]
    return _band(mask, "#a9a062", 54) + _band(mask, "#c8b07a", 42) + "".join(pebbles)


def _slabs(mask, rng):
    drawing = ""
    for x, y in [(0, 0), *_arms(mask)]:
        stone = rect(-12, -12, 28, 28, INK, rx=9, opacity=0.28)
        stone += rect(-15, -15, 27, 27, rng.choice(("#b4a8a8", "#c4b8b0", "#a89ea4")), rx=9)
        drawing += place(stone, x * 34 + abs(y) * rng.randint(-8, 8), y * 34 + abs(x) * rng.randint(-8, 8), rng.randint(-14, 14))
    return drawing


def _planks(mask, rng):
    def plank(x, y, across):
        board = rect(-6, -22, 16, 48, INK, opacity=0.25) + rect(-8, -24, 15, 48, mix(rng.choice(PLANKS), "#66704c", 0.45), rx=2)
        return place(board, x, y, rng.randint(-6, 6) - 90 * across)

    boards = [plank(x * distance, y * distance, y != 0) for x, y in _arms(mask) for distance in (20, 40)]
    return "".join(boards) + plank(0, 0, mask & 5 == 0)


def _carpet(mask, _):
    return _band(mask, "#e6c070", 42) + _band(mask, "#b8645a", 34)


def _bridge():
    """Runs along x, around the origin."""
    rng = random.Random("bridge")
    boards = [rect(x, -58 + rng.randint(-4, 4), 18, 116, rng.choice(PLANKS), rx=3) for x in range(-49, 50, 20)]
    deck = flat(0, 7, rect(-50, -56, 101, 112, "#5a3830")) + flat(0, 0, *boards)

    def rail(x, y):
        rope = line(f"M{x - 32} {y - 30}q18 6 32-8q14 28 32 40", "#ecd6a0", 2.5)
        post = polygon([(x - 4, y + 4), (x - 4, y - 26), (x + 4, y - 26), (x + 4, y + 4)], ("#a96a3c", "#5a3830"))
        return post + ellipse(x, y - 26, 4, 2, mix(PLANKS[0], WHITE, 0.2)) + place(rope, 0, 8)

    return deck + rail(33, -16) + rail(-33, 17)


def _write(name, drawing):
    write(f"Art/Ground/Roads/{name}", 160, 112, drawing, pivot=(80, 84))


def build():
    for name, draw in (("dirt", _dirt), ("slabs", _slabs), ("planks", _planks), ("carpet", _carpet)):
        for mask in range(1, 16):
            _write(f"{name}_{mask:02}", flat(80, 52, draw(mask, random.Random(f"{name}{mask}"))))
    _write("bridge_x", place(_bridge(), 80, 52))
    _write("bridge_y", place(_bridge(), 80, 52, flip=True))
