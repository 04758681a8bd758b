"""Skies, mountains, clouds and floating isles."""
import math
from typing import NamedTuple

from land.palettes import LANDS
from svg import CREAM, INK, WHITE, circle, ellipse, glow, group, line, linear, mix, num, path, polygon, radial, rect, star


class Sky(NamedTuple):
    top: str
    middle: str
    horizon: str
    light: str
    starry: bool = False


DAY = Sky("#3f7fd6", "#7cc0f2", "#e2f4f0", "#fff6cf")
DAWN = Sky("#4b4a9e", "#e58fa6", "#ffdca0", "#fff1b8")
DUSK = Sky("#3a2a66", "#c2566a", "#ffb060", "#ffe08a")
NIGHT = Sky("#15122c", "#33327a", "#6a6fb8", "#dfe6ff", starry=True)
GLADE = Sky("#1d2a5c", "#2f7f96", "#b6f0cc", "#eaffe0", starry=True)
MURK = Sky("#232a3c", "#4c6262", "#a4b494", "#e2f0b8")
FROST = Sky("#28388a", "#6f9fe0", "#e8f2ff", "#ffffff", starry=True)
EMBER = Sky("#1c1026", "#62243e", "#f2703c", "#ffc060")
NOON = Sky("#4a9ad8", "#a8d8e8", "#ffe6b0", "#fffbe0")


def sky(stage, colours, sun=None, depth=None):
    """Fills the picture down to `depth`. `sun` is the (x, y, radius) of the sun or moon."""
    depth = depth or stage.height
    stage.add(rect(0, 0, stage.width, depth, linear(*colours[:3]), 0))
    for _ in range(depth // 16 if colours.starry else 0):
        size = stage.between(3, 9)
        stage.add(star(stage.between(0, stage.width), stage.between(0, depth * 0.55), size, size / 3, CREAM, 0, points=4, opacity=size / 11))
    if sun:
        x, y, radius = sun
        stage.add(glow(x, y, radius * 4.5, colours.light), circle(x, y, radius, colours.light, 0))


def rays(stage, x, y, colour, count=14):
    reach = stage.width
    for turn in (2 * math.pi * i / count for i in range(count)):
        rim = [(x + reach * math.cos(turn + side), y + reach * math.sin(turn + side)) for side in (0, 0.16)]
        stage.add(polygon([(x, y), *rim], colour, 0, opacity=0.08))


def cloud(stage, x, y, width, colour, opacity=0.8):
    """A flat-bottomed row of puffs that fades downwards."""
    puffs = [0.13, 0.2, 0.3, 0.22, 0.15]
    lifts = [-0.05, -0.07, stage.between(-0.02, 0.02), 0.06, 0.06]
    arcs = "".join(f"a{num(p * width * 0.56)} {num(p * width * 0.56)} 0 0 1 {num(p * width)} {num(lift * width)}" for p, lift in zip(puffs, lifts))
    stage.add(path(f"M{num(x - width / 2)} {num(y)}{arcs}z", linear(colour, colour + "c0", colour + "10"), 0, opacity=opacity))


def clouds(stage, top, bottom, count, width, colour, opacity=0.7):
    for i in range(count):
        x = (i + stage.between(0.1, 0.9)) * stage.width / count
        cloud(stage, x, stage.between(top, bottom), width * stage.between(0.7, 1.3), colour, opacity)


def cloud_sea(stage, top, colours):
    """Banks of cloud from `top` to the bottom edge, deeper in colour as they come nearer."""
    for bank in range(3):
        y = top + (stage.height - top) * bank / 3.2
        outline, x = f"M-60 {num(y + 30)}", -60
        while x < stage.width:
            span = stage.between(120, 260) * (1 + bank * 0.3)
            x += span
            outline += f"A{num(span * 0.6)} {num(span * 0.5)} 0 0 1 {num(x)} {num(y + stage.between(0, 70))}"
        crest = mix(mix(colours.horizon, WHITE, 0.4), colours.middle, bank * 0.2)
        stage.add(path(f"{outline}V{stage.height}H-60z", linear(crest, mix(colours.middle, colours.top, bank * 0.3)), 0))


def mist(stage, top, bottom, count, colour="#c8c6d8"):
    for _ in range(count):
        width = stage.between(0.14, 0.3) * stage.width
        stage.add(ellipse(stage.between(0, stage.width), stage.between(top, bottom), width, width * 0.16, radial(colour + "90", colour + "00"), 0))


def motes(stage, count, colour, size=12):
    """Fireflies, sparks or snow, all over the picture."""
    for _ in range(count):
        stage.add(glow(stage.between(0, stage.width), stage.between(0, stage.height), size * stage.between(0.5, 1.3), colour))


def mountains(stage, foot, height, colour, haze):
    """A range across the whole width, each peak with its shaded side."""
    x = -height
    while x < stage.width + height:
        rise = height * stage.between(0.55, 1)
        peak, right = (x, foot - rise), (x + rise * 1.5, foot)
        stage.add(
            polygon([(x - rise * 1.5, foot), (x - rise * 0.55, foot - rise * 0.58), peak, right], linear(colour, haze), 0),
            polygon([peak, right, (x + rise * 0.1, foot), (x + rise * 0.22, foot - rise * 0.5)], linear(INK + "38", INK + "00"), 0))
        x += rise * stage.between(1.2, 2)


def hills(stage, top, swell, paint, span=520):
    """Rolling ground from `top` to the bottom edge."""
    outline = f"M0 {num(top)}"
    for i in range(stage.width // span + 1):
        outline += f"q{span / 2} {num(swell * stage.between(0.6, 1.4) * (1 if i % 2 else -1))} {span} 0"
    stage.add(path(f"{outline}V{stage.height}H0z", paint, 0))


def isle(stage, x, y, radius, land, haze=None):
    """A floating isle whose top is centred on (x, y)."""
    tint = (lambda colour: mix(colour, *haze)) if haze else (lambda colour: colour)
    colours = LANDS[land]
    for offset, width, depth, gloom in ((-0.62, 0.36, 0.5, 0.3), (0.6, 0.38, 0.58, 0.42), (-0.3, 0.5, 0.8, 0.12), (0.27, 0.5, 0.72, 0.24), (0, 0.42, 1, 0)):
        _crag(stage, x + offset * radius, y, width * radius, depth * radius * stage.between(0.9, 1.1), mix(colours.rock, INK, gloom), tint)
    rim = [(x + radius * math.cos(math.pi * i / 14), y + radius * (0.27 * math.sin(math.pi * i / 14) + 0.02)) for i in range(15)]
    scallops = "".join(f"Q{num((a[0] + b[0]) / 2)} {num((a[1] + b[1]) / 2 + radius * 0.09)} {num(b[0])} {num(b[1])}" for a, b in zip(rim, rim[1:]))
    stage.add(
        path(f"M{num(x + radius)} {num(y)}L{num(rim[0][0])} {num(rim[0][1])}{scallops}V{num(y)}z", tint(mix(colours.wild, INK, 0.25)), 0),
        ellipse(x, y, radius, radius * 0.26, linear(tint(colours.wild), tint(colours.plot)), 0),
        ellipse(x - radius * 0.05, y + radius * 0.03, radius * 0.75, radius * 0.17, radial(tint(colours.accent) + "50", tint(colours.accent) + "00"), 0))


def _crag(stage, x, y, width, depth, rock, tint):
    tip = (x + stage.between(-0.15, 0.15) * width, y + depth)
    right = [(x + width, y), (x + width * 0.86, y + depth * 0.36), (x + width * 0.52, y + depth * 0.56), (x + width * 0.36, y + depth * 0.8)]
    left = [(x - width * 0.34, y + depth * 0.72), (x - width * 0.8, y + depth * 0.44), (x - width, y)]
    stage.add(
        polygon([*right, tip, *left], linear(tint(rock), tint(mix(rock, INK, 0.5))), 0),
        polygon([*right, tip, (x + width * 0.08, y + depth * 0.55), (x + width * 0.3, y)], tint(INK), 0, opacity=0.2),
        line(f"M{num(x - width * 0.62)} {num(y + depth * 0.42)}l{num(width * 0.4)} {num(depth * 0.04)}"
             f"m{num(-width * 0.1)} {num(depth * 0.14)}l{num(width * 0.26)} {num(depth * 0.02)}",
             tint(mix(rock, WHITE, 0.3)), width * 0.035, stroke_linecap="round", opacity=0.5))


def wooded_isle(stage, x, y, radius, land, landmark=None, haze=None):
    """An isle with trees along its far edge, and perhaps a board item in the middle."""
    isle(stage, x, y, radius, land, haze)
    scale = (radius / 330) ** 0.75
    count = int(radius / 90) + 2
    turns = [math.pi * (i + 0.5) / count for i in range(count)]
    stage.scatter(land, "tall", [(x + radius * 0.86 * math.cos(a), y - radius * 0.17 * math.sin(a), scale * stage.between(0.75, 1)) for a in turns], haze)
    if landmark:
        stage.stamp(f"Items/{landmark}", x, y - radius * 0.03, scale * 1.05, haze=haze)
    stage.scatter(land, "low", [(x + radius * 0.85 * math.cos(a), y + radius * 0.2 * math.sin(a), scale * 0.7) for a in turns], haze)


def waterfall(stage, x, y, width, drop, colour="#a8e4ff"):
    streaks = (line(f"M{num(x + width * share)} {num(y + stage.between(10, drop * 0.2))}v{num(drop * 0.3)}", WHITE, width * 0.07,
                    stroke_linecap="round", opacity=0.5) for share in (-0.3, 0, 0.28))
    stage.add(
        rect(x - width / 2, y, width, drop, linear(colour, colour + "b0", colour + "00"), 0),
        ellipse(x, y, width * 0.62, width * 0.2, colour, 0), group(*streaks))


def rope_bridge(stage, start, end, colour):
    (x0, y0), (x1, y1) = start, end
    deck = f"M{x0} {y0}Q{(x0 + x1) / 2} {(y0 + y1) / 2 + 70} {x1} {y1}"
    stage.add(
        line(deck, colour, 14, stroke_dasharray="13 6"),
        line(deck, colour, 30, stroke_dasharray="3 35", transform="translate(0 -16)"),
        line(deck, colour, 4, transform="translate(0 -32)"))


def vignette(stage):
    width, height = stage.width, stage.height
    stage.add(ellipse(width / 2, height / 2, width * 0.72, height * 0.8, radial(INK + "00", INK + "00", INK + "00", INK + "30", INK + "90"), 0))
