"""Building blocks of the characters: shaded solids, organic outlines and small ornaments."""
import math
import re
import zlib

from svg import BONE, GOLD, INK, PINK, WHITE, circle, element, glow, group, line, mix, num, path, place, polygon, star

SNOW = ("#ffffff", "#c9cfe6")
COAL = ("#5a5068", "#2f2840")
CRIMSON = ("#d83a52", "#7c1c3e")
FIRE = ("#ffe85c", "#f4502c")
VENOM = ("#e2ff7a", "#48b83c")
MOUTH = "#5a1f33"

_clips = {}


def clipped(d, *parts):
    """Shows only what lies inside the outline `d`."""
    name = f"c{zlib.crc32(d.encode()):08x}"
    _clips[name] = element("clipPath", element("path", d=d), id=name)
    return group(*parts, clip_path=f"url(#{name})")


def clip_definitions(drawing):
    return "".join(_clips[name] for name in sorted(set(re.findall(r'clip-path="url\(#(\w+)\)', drawing))))


def solid(d, paint, *marks, width=None, depth=5):
    """A shape with volume: its own outline, shifted both ways, makes the shade and the rim light. Marks are cut to fit."""
    shadow = line(d, INK, depth * 2, opacity=0.17, transform=f"translate({num(-depth)} {num(-depth * 0.7)})")
    light = line(d, WHITE, 5, opacity=0.3, transform="translate(3 3)")
    return path(d, paint, 0) + clipped(d, *marks, shadow, light) + path(d, "none", width)


def darker(paint, share=0.25):
    return tuple(mix(colour, INK, share) for colour in paint)


def both(drawing, x=0):
    """A drawing and its mirror image about the vertical through x."""
    return place(drawing, 2 * x, flip=True) + drawing


def polar(radius, degrees):
    """The point at a clock angle: 0 is straight up."""
    return radius * math.sin(math.radians(degrees)), -radius * math.cos(math.radians(degrees))


def spread(first, last, count):
    return [first + (last - first) * i / (count - 1) for i in range(count)]


def fan(drawing, x, y, radius, first, last, count):
    """Copies of an upright drawing, standing on an arc between two clock angles."""
    return "".join(place(place(drawing, 0, -radius), x, y, turn) for turn in spread(first, last, count))


def oval(x, y, rx, ry):
    return f"M{x - rx} {y}a{rx} {ry} 0 1 1 {2 * rx} 0a{rx} {ry} 0 1 1 {-2 * rx} 0z"


def puff(x, y, rx, ry, bumps=10):
    """The scalloped outline of wool, foliage or cloud."""
    def at(radius, step):
        dx, dy = polar(radius, 360 * step / bumps)
        return f"{num(x + dx * rx)} {num(y + dy * ry)}"
    bulge = 1 + 2.6 / bumps
    return f"M{at(0.9, 0)}" + "".join(f"C{at(bulge, i + 0.1)} {at(bulge, i + 0.9)} {at(0.9, i + 1)}" for i in range(bumps)) + "z"


def shag(x, y, rx, ry, tufts=12, root=0.74):
    """The outline of fur or quills: curved points all round."""
    def at(radius, step):
        dx, dy = polar(radius, 360 * step / tufts)
        return f"{num(x + dx * rx)} {num(y + dy * ry)}"
    waist = (1 + root) / 2
    points = (f"Q{at(waist, i - 0.02)} {at(1, i + 0.2)}Q{at(waist + 0.04, i + 0.75)} {at(root, i + 1)}" for i in range(tufts))
    return f"M{at(root, 0)}{''.join(points)}z"


def horn(root, bend, tip, girth, paint=BONE, width=3.5):
    """A curved spike that tapers from its root, past `bend`, to its tip."""
    (x, y), (bx, by), (tx, ty) = root, bend, tip

    def across(dx, dy, size):
        return -dy / math.hypot(dx, dy) * size, dx / math.hypot(dx, dy) * size
    nx, ny = across(bx - x, by - y, girth / 2)
    mx, my = across(tx - x, ty - y, girth * 0.55)
    numbers = (x + nx, y + ny, bx + mx, by + my, tx, ty, bx - mx, by - my, x - nx, y - ny, x - ny, y + nx, x + nx, y + ny)
    return path("M{} {}Q{} {} {} {}Q{} {} {} {}Q{} {} {} {}z".format(*map(num, numbers)), paint, width)


def cord(d, paint, girth=6):
    """An outlined stroke: a shaft, a rope, a branch."""
    return line(d, INK, girth + 7) + line(d, mix(*paint, 0.65), girth) + place(line(d, paint[0], girth * 0.4), -girth * 0.15, -girth * 0.15)


def leaf(x, y, turn, length, paint, tip=None):
    """A leaf or a feather, growing from (x, y)."""
    half = length * 0.2 + 5
    d = f"M0 0Q{num(-half)} {num(-length * 0.55)} 0 {-length}Q{num(half)} {num(-length * 0.55)} 0 0z"
    dipped = clipped(d, circle(0, -length, length * 0.36, tip, 0)) + path(d, "none", 3) if tip else ""
    return place(path(d, paint, 3) + dipped + line(f"M0-3V{num(-length * 0.62)}", INK, 1.5, opacity=0.35), x, y, turn)


def gem(x, y, size, paint):
    facets = path(f"M0 {-size}L{num(size * 0.8)} 0 0 {size} {num(-size * 0.8)} 0z", paint, 2.5)
    return place(facets + polygon([(0, -size * 0.65), (0, 0), (-size * 0.5, 0)], WHITE, 0, opacity=0.7), x, y)


def orb(x, y, radius, paint, width=3):
    return circle(x, y, radius, paint, width) + circle(x - radius * 0.33, y - radius * 0.36, radius * 0.27, WHITE, 0, opacity=0.85)


def flame(x, y, scale=1, paint=FIRE, turn=0):
    d = "M0 12q-16-1-15-17 1-8 6-14 1 6 4 7-3-14 9-24-1 12 6 18 2-2 3-6 11 34-13 36z"
    core = path("M0 8q-11-4-4-14l3 2 2-9q13 18-1 21z", mix(paint[0], WHITE, 0.7), 0)
    return place(glow(0, -8, 28, paint[0]) + path(d, paint, 3 / scale) + core, x, y, turn, scale)


def skull(x, y, scale=1, paint=BONE, eyes=INK):
    cranium = path("M-13-2q0-13 13-13t13 13q0 7-6 9v7H-7V7q-6-2-6-9z", paint, 3 / scale)
    return place(cranium + both(circle(5.5, -1, 3.8, eyes, 1) + line("M2.3 9v4", INK, 1.5)) + path("M0 3l2 3h-4z", INK, 0), x, y, 0, scale)


def flower(x, y, radius, paint=PINK):
    return path(puff(x, y, radius * 0.8, radius * 0.8, 5), paint, 2.5) + circle(x, y, radius * 0.3, GOLD[0], 1.5)


def sparkles(colour, *spots):
    return "".join(glow(x, y, 11, colour) + star(x, y, 8, 2.2, WHITE, 0, points=4) for x, y in spots)


def dots(colour, radius, *spots):
    return "".join(circle(x, y, radius, colour, 0) for x, y in spots)


def gleam(d, width=4):
    return line(d, WHITE, width, opacity=0.7)
