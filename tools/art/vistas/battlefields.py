"""The backgrounds of battles: a calm floor for the hex field, with its land's scenery around the rim."""
import math

from land.palettes import LANDS
from svg import INK, WHITE, circle, ellipse, line, linear, mix, num, path, rect

from . import landscape
from .stage import Stage

WIDTH, HEIGHT, HORIZON = 2560, 1440, 215

# The field lies between these; nothing that stands may reach into it.
FIELD_LEFT, FIELD_RIGHT = 470, 2090

FIELDS = {
    "001": ("meadow", landscape.DAY),
    "002": ("forest", landscape.GLADE),
    "004": ("swamp", landscape.MURK),
    "005": ("desert", landscape.NOON),
    "006": ("snow", landscape.FROST),
    "007": ("volcano", landscape.EMBER),
    "008": ("ruins", landscape.NIGHT),
    "009": ("arena", landscape.DUSK),
}


def build():
    for number, (land, sky) in FIELDS.items():
        stage = Stage(f"BattleFields/BattleField_{number}", WIDTH, HEIGHT)
        _distance(stage, land, sky)
        _floor(stage, LANDS[land], sky)
        if land == "arena":
            _stands(stage, LANDS[land])
        _rim(stage, land, sky)
        landscape.vignette(stage)
        stage.save()


def _distance(stage, land, sky):
    landscape.sky(stage, sky, sun=(640, 70, 36), depth=HORIZON + 40)
    landscape.clouds(stage, 50, 120, 6, 260, mix(sky.horizon, WHITE, 0.4), 0.45)
    landscape.mountains(stage, HORIZON + 10, 170, mix(LANDS[land].rock, sky.middle, 0.7), sky.horizon)
    landscape.hills(stage, HORIZON - 25, 36, mix(LANDS[land].wild, sky.horizon, 0.45), span=430)


def _floor(stage, colours, sky):
    landscape.hills(stage, HORIZON, 14, linear(mix(colours.wild, sky.horizon, 0.2), colours.wild, mix(colours.wild, INK, 0.2)), span=640)
    for grow, opacity in ((70, 0.3), (0, 0.75)):
        stage.add(path(_clearing(stage, 860 + grow * 1.4, 480 + grow * 0.6), colours.plot, 0, opacity=opacity))
    for _ in range(46):
        width = stage.between(50, 170)
        tone = stage.dice.choice((WHITE, INK))
        stage.add(ellipse(stage.between(0, WIDTH), stage.between(HORIZON + 70, HEIGHT), width, width * 0.28, tone, 0, opacity=0.045))
    for _ in range(190):
        stage.add(_ground_mark(stage, colours, stage.between(0, WIDTH), stage.between(HORIZON + 40, HEIGHT)))


def _clearing(stage, reach, depth):
    """The ragged outline of the trodden ground: squarer than an ellipse, so that it holds the field's corners."""
    def rim(turn):
        x, y = (math.copysign(abs(value) ** 0.5, value) for value in (math.cos(turn), math.sin(turn)))
        return WIDTH / 2 + x * (reach + stage.between(-55, 55)), 770 + y * (depth + stage.between(-20, 20))

    points = [rim(2 * math.pi * (i + 0.5) / 56) for i in range(56)]
    middles = [((a[0] + b[0]) / 2, (a[1] + b[1]) / 2) for a, b in zip(points, points[1:] + points[:1])]
    curves = "".join("Q" + " ".join(map(num, (*point, *middle))) for point, middle in zip(points, middles))
    return f"M{num(middles[-1][0])} {num(middles[-1][1])}{curves}z"


def _ground_mark(stage, colours, x, y):
    start, dark = f"M{num(x)} {num(y)}", mix(colours.wild, INK, 0.3)
    if stage.dice.random() < 0.22:
        return circle(x, y, stage.between(2.5, 5), colours.accent, 0, opacity=0.55)
    if colours.cover == "paving":
        return rect(x, y, stage.between(50, 90), stage.between(24, 38), stage.dice.choice((dark, WHITE)), 0, rx=9, opacity=0.1)
    if colours.cover == "mud" and stage.dice.random() < 0.2:
        return ellipse(x, y, stage.between(24, 60), 12, "#4a7a74", 0, opacity=0.35)
    stroke = {"sand": "q22-9 44 0t40 0", "cracks": "l20 7 14-9 22 8m-22-8 4-12"}.get(colours.cover, "l-5-13m11 13v-18m6 18 6-12")
    glowing = colours.cover == "cracks" and stage.dice.random() < 0.3
    return line(start + stroke, colours.accent if glowing else dark, 3.5, stroke_linecap="round", stroke_linejoin="round", opacity=0.32)


def _stands(stage, colours):
    """The arena's wall: a row of arches under a cheering crowd."""
    for x in range(0, WIDTH, 17):
        stage.add(circle(x, stage.between(72, 92), 11, stage.dice.choice(("#6a3c5c", "#8a4a50", "#4a3a6a", "#a8685a")), 0))
    stage.add(rect(0, 96, WIDTH, HORIZON - 80, linear(colours.plot, colours.rock), 0), rect(0, 90, WIDTH, 18, colours.accent, 0))
    for x in range(24, WIDTH, 128):
        stage.add(path(f"M{x} {HORIZON + 16}v-66a40 40 0 0 1 80 0v66z", mix(colours.rock, INK, 0.6), 0))


def _rim(stage, land, sky):
    far = [(x + stage.between(-30, 30), HORIZON + stage.between(-4, 16), stage.between(0.42, 0.62)) for x in range(20, WIDTH, 256 if land == "arena" else 74)]
    stage.scatter(land, "tall", far, haze=(sky.horizon, 0.3))
    for kind, step, scale in (("low", 70, 0.9), ("tall", 150, 1.05)):
        rows = range(HORIZON + 110, HEIGHT + 120, step)
        reach = FIELD_LEFT - (70 if kind == "low" else 190)
        stage.scatter(land, kind, [(abs(side - stage.between(0, reach)), y, scale * (0.7 + y / 2200)) for y in rows for side in (0, WIDTH)])
    stage.scatter(land, "low", [(x + stage.between(0, 120), stage.between(1350, HEIGHT), 1.3) for x in range(FIELD_LEFT, FIELD_RIGHT, 230)])
