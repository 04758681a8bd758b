"""Solids on the board's 2:1 grid.

x runs to the lower right, y to the lower left and z up; a two-cell footprint spans -64 to 64 on both. On a wall, the local x runs
to the right and the local y downwards, as on paper. Round solids are drawn about the origin: place them with `on`.
"""
import math

from svg import INK, WHITE, linear

from .colours import dim, lit
from .shapes import flatten, mirrored, oval, parse, polygon, polyline, rect


def project(x, y, z=0):
    return x - y, (x + y) / 2 - z


def on(s, x, y, z=0, scale=1):
    """Moves the origin to a point of the grid."""
    return s.at(*project(x, y, z), scale)


def left_wall(s, x, y, z=0, scale=1):
    """The upright plane through a point that faces the lower left."""
    return s.mapped(scale, scale / 2, 0, scale, *project(x, y, z))


def right_wall(s, x, y, z=0, scale=1):
    return s.mapped(scale, -scale / 2, 0, scale, *project(x, y, z))


def floor(s, x, y, z=0):
    return s.mapped(1, 0.5, -1, 0.5, *project(x, y, z))


def tones(s, colour):
    """The colours of a left and a right wall. A mirrored sketch swaps them, so that its light stays on the left."""
    return (dim(colour), colour) if s.mirror else (colour, dim(colour))


def bricks(s, w, h, colour):
    """Patterns cover w by h, centred above the origin."""
    joints = ""
    for row in range(math.ceil(h / 12)):
        joints += f"M{-w / 2} {-12 * row}h{w}"
        for column in range(-1, math.ceil(w / 20)):
            x = -w / 2 + column * 20 + row % 2 * 10 + 4
            joints += f"M{x} {-12 * row}v-12"
            if (row * 3 + column * 5) % 7 < 2:
                s.paint(rect(x, -12 * row - 12, 20, 12), lit(colour) if column % 2 else dim(colour, 0.2), 0.7)
    s.line(joints, dim(colour, 0.4), 1.5, 0.65)


def planks(s, w, h, colour):
    count = max(2, round(w / 11))
    for i in range(1, count, 3):
        s.paint(rect(-w / 2 + w * i / count, -h, w / count, h), dim(colour, 0.14))
    s.line("".join(f"M{-w / 2 + w * i / count:.1f} 0v{-h}" for i in range(1, count)), dim(colour, 0.45), 1.7)


def logs(s, w, h, colour):
    for row in range(math.ceil(h / 11)):
        s.line(f"M{-w / 2} {-11 * row}h{w}", dim(colour, 0.5), 2.4)
        s.line(f"M{-w / 2} {-11 * row - 7.5}h{w}", lit(colour), 2, 0.7)


def timbered(s, w, h, colour):
    beams = f"M{-w / 2 + 3} 0v{-h}M{w / 2 - 3} 0v{-h}M{-w / 2} -3h{w}M{-w / 2} {3 - h}h{w}"
    s.line(beams + f"M{-w / 2} {-h / 2}l16 {-h / 2}M{w / 2} {-h / 2}l-16 {-h / 2}", dim("#8f5734", 0.15), 5)


def shingles(s, w, h, colour):
    for row in range(math.ceil(h / 11)):
        scales = f"M{-w / 2 - row % 2 * 7} {-11 * row - 11}" + "q7 10 14 0" * math.ceil(w / 14 + 1)
        s.line(scales, dim(colour, 0.38), 1.9)
    s.paint(rect(-w / 2, -4, w, 4), lit(colour, 0.45), 0.8)


def stripes(s, w, h, colour):
    for i in range(1, 7, 2):
        s.paint(rect(-w / 2 + w * i / 7, -h, w / 7, h + 20), WHITE, 0.8)


def panel(s, d, w, h, colour, pattern=None):
    """A flat face."""
    with s.surface(d, colour, bevel=False):
        if pattern:
            pattern(s, w, h, colour)


def box(s, x, y, z, w, d, h, colour, pattern=None, top=None):
    """A block centred on (x, y), w along x and d along y, standing at height z."""
    for wall, width, tone in zip((left_wall(s, x, y + d / 2, z), right_wall(s, x + w / 2, y, z)), (w, d), tones(s, colour)):
        with wall:
            panel(s, rect(-width / 2, -h, width, h), width, h, tone, pattern)
    with floor(s, x, y, z + h):
        s.flat(rect(-w / 2, -d / 2, w, d), top or lit(colour, 0.36))


def extrude(s, d, depth, colour, facing_left=True):
    """The sides of a clockwise wall shape that is `depth` thick. The caller draws its face afterwards."""
    dx, dy = (depth if facing_left else -depth), -depth
    points = flatten(parse(d))
    strips, heading = [], None
    for (ax, ay), (bx, by) in zip(points, points[1:] + points[:1]):
        if math.dist((ax, ay), (bx, by)) < 0.01:
            continue
        before, heading = heading, math.atan2(by - ay, bx - ax)
        if (by - ay) * dx - (bx - ax) * dy <= 0:
            heading = None
        elif before is not None and math.cos(heading - before) > 0.88:
            strips[-1].append((bx, by))
        else:
            strips.append([(ax, ay), (bx, by)])
    side = tones(s, colour)[facing_left]
    for strip in sorted(strips, key=lambda strip: -sum(x * dx + y * dy for x, y in strip) / len(strip)):
        run, rise = abs(strip[-1][0] - strip[0][0]), abs(strip[-1][1] - strip[0][1])
        upper, lower = lit(colour, 0.4) if run > rise * 0.3 else side, lit(colour, 0.2) if run > rise * 1.2 else side
        s.flat(polygon(*strip, *((x + dx, y + dy) for x, y in reversed(strip))), upper, lower)


def slab(s, d, depth, colour, pattern=None):
    """A thick shape on a left wall."""
    extrude(s, d, depth, colour)
    panel(s, d, 160, 200, tones(s, colour)[0], pattern)


def gable(s, x, y, z, w, d, rise, colour, wall, pattern=shingles, wall_pattern=None, eaves=7):
    """A pitched roof over a box of the same x, y, w and d, with its gable end to the lower left."""
    half, front, drop = w / 2 + eaves, y + d / 2 + eaves, rise * eaves / (w / 2)
    length, slope = d + 2 * eaves, math.hypot(half, rise + drop)
    s.flat(polygon(*(project(*p) for p in ((x - half, front, z - drop), (x, front, z + rise), (x, front - length, z + rise),
                                           (x - half, front - length, z - drop)))), lit(colour, 0.2))
    with left_wall(s, x, y + d / 2, z):
        panel(s, polygon((-w / 2, 0), (0, -rise), (w / 2, 0)), w, rise, tones(s, wall)[0], wall_pattern)
        s.line(polyline((-w / 2, 4), (0, 4 - rise), (w / 2, 4)), INK, 7, 0.2)
    with s.mapped(1, -0.5, half / slope, (half / 2 + rise + drop) / slope, *project(x + half, y, z - drop)):
        panel(s, rect(-length / 2, -slope, length, slope), length, slope, colour, pattern)
    s.rod(polyline(project(x, front, z + rise), project(x, front - length, z + rise)), dim(colour, 0.1), 4)
    s.rod(polyline(*(project(x + side * half, front, z - drop if side else z + rise) for side in (-1, 0, 1))), lit(colour, 0.25), 4.5)


def pyramid(s, x, y, z, w, rise, colour, pattern=shingles):
    half = w / 2
    slope = math.hypot(half, rise)
    for side, tone in zip((1, -1), tones(s, colour)):
        foot = project(x, y + half, z) if side > 0 else project(x + half, y, z)
        with s.mapped(1, side / 2, -side * half / slope, (half / 2 + rise) / slope, *foot):
            panel(s, polygon((-half, 0), (0, -slope), (half, 0)), w, slope, tone, pattern)


def battlements(s, x, y, z, w, colour, count=3):
    """A square parapet with `count` merlons a side."""
    box(s, x, y, z, w, w, 9, colour, top=dim(colour, 0.2))
    size = w / (2 * count - 1)
    cells = [(i, j) for i in range(count) for j in range(count) if {i, j} & {0, count - 1}]
    for i, j in sorted(cells, key=sum):
        box(s, x - w / 2 + size * (2 * i + 0.5), y - w / 2 + size * (2 * j + 0.5), z + 9, size, size, 10, colour)


def _front_arc(radius, y):
    """The near half of a level circle, from its right end to its left."""
    return f"C{radius} {y + radius * 0.276} {radius * 0.552} {y + radius / 2} 0 {y + radius / 2}" \
           f"C{-radius * 0.552} {y + radius / 2} {-radius} {y + radius * 0.276} {-radius} {y}"


def hoop(radius, y):
    return f"M{radius} {y}" + _front_arc(radius, y)


def _round_light(s, d):
    s.paint(d, linear("#ffffff10", "#ffffff58", "#ffffff00", "#3d1c5a18", "#3d1c5a58", "#3d1c5a70", to=(1, 0)))


def drum(s, radius, h, colour, top_radius=None, masonry=False, top=None):
    """An upright cylinder, tapering to `top_radius`."""
    upper = top_radius or radius
    side = f"M{upper} {-h}L{radius} 0{_front_arc(radius, 0)}L{-upper} {-h}Z"
    with s.surface(side, colour, bevel=False):
        for row in range(math.ceil(h / 12) if masonry else 0):
            r = radius + (upper - radius) * row * 12 / h
            angles = (math.radians(angle + row % 2 * 18) for angle in range(-80, 70, 36))
            joints = "".join(f"M{r * math.sin(a):.1f} {r * math.cos(a) / 2 - row * 12:.1f}v-12" for a in angles)
            s.line(hoop(r, -row * 12) + joints, dim(colour, 0.4), 1.5, 0.65)
        _round_light(s, side)
    s.flat(oval(0, -h, upper, upper / 2), top or lit(colour, 0.36))


def cone(s, radius, h, colour, striped=False):
    """A spire or a tent, slightly hollow in the flank."""
    waist = f"{radius * 0.36} {-h * 0.42}"
    side = f"M0 {-h}Q{waist} {radius} 0{_front_arc(radius, 0)}Q-{waist} 0 {-h}Z"
    with s.surface(side, colour, bevel=False):
        if striped:
            for a, b in ((-0.9, -0.55), (-0.2, 0.2), (0.55, 0.9)):
                s.paint(f"M0 {-h}Q{radius * a * 0.4} {-h * 0.3} {radius * a * 1.2} {radius / 2}H{radius * b * 1.2}"
                        f"Q{radius * b * 0.4} {-h * 0.3} 0 {-h}Z", WHITE, 0.82)
        else:
            s.line("".join(hoop(radius * (1 - i / 5) ** 1.15, -h * i / 5.4) for i in range(1, 5)), dim(colour, 0.38), 1.9)
        _round_light(s, side)


def dome(s, radius, h, colour):
    side = mirrored(f"M0 {-h}C{radius * 0.6} {-h} {radius} {-h * 0.55} {radius} 0"
                    f"C{radius} {radius * 0.28} {radius * 0.55} {radius / 2} 0 {radius / 2}")
    with s.surface(side, colour):
        for _ in s.both_sides():
            s.line(f"M0 {-h}Q{radius * 0.5} {-h * 0.7} {radius * 0.42} {radius / 2}", dim(colour, 0.35), 1.9)
        _round_light(s, side)
