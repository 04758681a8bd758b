"""Clouds, and the splinters of the realm that drift between the isles."""
import random

from svg import ellipse, group, linear, path, place, polygon, write

VARIANTS = 4


def _cloud(rng):
    x, outline = -170, "M-170 30"
    for rise in (-22, -30, -14, 26, 18, 22):
        run = rng.randint(46, 64)
        outline += f"a{run * 0.58:.0f} {run * 0.5:.0f} 0 0 1 {run} {rise}"
        x += run
    outline += f"q-20 22 {-(x + 170) // 2} 22T-170 30z"
    veil = linear("#e8e4ff48", "#c8c0f024", "#c8c0f000")
    return place(path(outline, veil), -24, -4, scale=0.72, flip=True) + place(path(outline, veil), 10, 22)


def _rock(rng):
    tip = rng.randint(-10, 10), rng.randint(56, 78)
    body = polygon([(-42, 0), (-30, 30), (-18, 34), tip, (20, 32), (32, 26), (42, 0)], linear("#7c6c98", "#40365e"))
    side = polygon([(6, 0), tip, (20, 32), (32, 26), (42, 0)], "#2c2547", opacity=0.45)
    top = ellipse(0, 0, 43, 16, ("#a49cc4", "#78749e"))
    top += polygon([(-20, 2), (-14, -16), (-2, -20), (6, 0), (-6, 6)], ("#b8b0d4", "#686090"))
    splinter = place(body + ellipse(0, 0, 43, 16, "#9088b4"), rng.choice((-66, 66)), rng.randint(20, 50), scale=0.3)
    return place(group(body, side, top, splinter, opacity=0.6), scale=rng.uniform(0.6, 1))


def build():
    for kind, draw in (("cloud", _cloud), ("rock", _rock)):
        for variant in range(VARIANTS):
            file = f"{kind}{variant}"
            write(f"Art/Scenery/Sky/{file}", 448, 200, place(draw(random.Random(file)), 224, 100), pivot=(224, 100))
