"""Outlines as path data (M, L, H, V, Q, C and Z only), and the reading of such data."""
import math
import re

from svg import num

_POINTS = {"M": 1, "L": 1, "Q": 2, "C": 3}


def parse(d):
    """Path data as (command, points) pairs in absolute coordinates."""
    steps, x, y, start = [], 0, 0, (0, 0)
    for letter, text in re.findall(r"([MLHVQCZ])([^MLHVQCZ]*)", d, re.IGNORECASE):
        command, values = letter.upper(), [float(value) for value in re.findall(r"-?(?:\d+\.?\d*|\.\d+)", text)]
        if command == "Z":
            steps.append(("Z", []))
            x, y = start
        while values:
            ox, oy = (x, y) if letter.islower() else (0, 0)
            if command in "HV":
                points = [(ox + values.pop(0), y) if command == "H" else (x, oy + values.pop(0))]
            else:
                points = [(ox + values.pop(0), oy + values.pop(0)) for _ in range(_POINTS[command])]
            steps.append((command if command in _POINTS else "L", points))
            x, y = points[-1]
            if command == "M":
                start, command = (x, y), "L"
    return steps


def spell(steps):
    return "".join(command + " ".join(f"{num(round(x, 1))} {num(round(y, 1))}" for x, y in points) for command, points in steps)


def flatten(steps):
    """Points along the path, close enough together to stand in for its curves."""
    trail = []
    for _, points in steps:
        if len(points) > 1:
            controls = [trail[-1], *points]
            trail += [_on_curve(controls, i / 8) for i in range(1, 9)]
        else:
            trail += points
    return trail


def _on_curve(points, t):
    while len(points) > 1:
        points = [(ax + (bx - ax) * t, ay + (by - ay) * t) for (ax, ay), (bx, by) in zip(points, points[1:])]
    return points[0]


def bounds(points):
    xs, ys = zip(*points)
    return min(xs), min(ys), max(xs), max(ys)


def mirrored(half):
    """Closes an open outline with its own reflection in the line x = 0."""
    steps = parse(half)
    back = [("L", [(-steps[-1][1][-1][0], steps[-1][1][-1][1])])]
    for (_, before), (command, points) in reversed(list(zip(steps, steps[1:]))):
        back.append((command, [(-x, y) for x, y in [*reversed(points[:-1]), before[-1]]]))
    return spell(steps + back) + "Z"


def polyline(*points):
    return spell([("L" if i else "M", [point]) for i, point in enumerate(points)])


def polygon(*points):
    return polyline(*points) + "Z"


def oval(x, y, rx, ry=None):
    ry = ry or rx
    a, b = rx * 0.5523, ry * 0.5523
    return spell([("M", [(x - rx, y)]),
                  ("C", [(x - rx, y - b), (x - a, y - ry), (x, y - ry)]), ("C", [(x + a, y - ry), (x + rx, y - b), (x + rx, y)]),
                  ("C", [(x + rx, y + b), (x + a, y + ry), (x, y + ry)]), ("C", [(x - a, y + ry), (x - rx, y + b), (x - rx, y)])]) + "Z"


def rect(x, y, w, h, r=0):
    if not r:
        return polygon((x, y), (x + w, y), (x + w, y + h), (x, y + h))
    return f"M{x + r} {y}H{x + w - r}q{r} 0 {r} {r}V{y + h - r}q0 {r} {-r} {r}H{x + r}q{-r} 0 {-r} {-r}V{y + r}q0 {-r} {r} {-r}Z"


def ring(count, radius, start=0):
    """Evenly spaced points on a circle, clockwise from `start` degrees past the top."""
    angles = (math.radians(start + 360 * i / count) for i in range(count))
    return [(radius * math.sin(angle), -radius * math.cos(angle)) for angle in angles]


def star(x, y, outer, inner, points=5):
    pairs = zip(ring(points, outer), ring(points, inner, 180 / points))
    return polygon(*((x + px, y + py) for pair in pairs for px, py in pair))


def scalloped(x, y, rx, ry, lobes, swell=1.3):
    """An oval with a bulging edge: foliage, fur, a rosette."""
    notches, bulges = ring(lobes, 1), ring(lobes, swell, 180 / lobes)
    fit = lambda point: (x + point[0] * rx, y + point[1] * ry)
    return spell([("M", [fit(notches[0])]), *(("Q", [fit(bulges[i]), fit(notches[(i + 1) % lobes])]) for i in range(lobes))]) + "Z"


def arch(half, height, pointed=False):
    """A doorway standing on the origin."""
    if pointed:
        return mirrored(f"M0 {-height}Q{half} {-height + half * 0.6} {half} {-height + half * 1.5}V0")
    return mirrored(f"M0 {-height}C{half * 0.55} {-height} {half} {-height + half * 0.45} {half} {-height + half}V0")


HEART = mirrored("M0 -22C10 -50 50 -42 48 -10C46 14 18 32 0 46")
HEATER = mirrored("M0 -50Q20 -38 42 -42C46 4 32 36 0 54")
LEAF_BLADE = mirrored("M0 -60C8 -44 22 -36 20 -20Q18 -4 0 0")
CRESCENT = "M14 -38C-46 -46 -52 44 6 40Q28 38 38 18C0 34 -20 -16 14 -38Z"
