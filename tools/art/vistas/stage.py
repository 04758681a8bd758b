"""A picture under construction, onto which finished pictures can be stamped."""
import random
import re

from svg import CONTENT, INK, element, ellipse, mix, num, write


class Stage:
    """Collects a drawing from the back to the front. Its dice are seeded by its name, so a picture never changes by chance."""

    def __init__(self, name, width, height):
        self.name, self.width, self.height = name, width, height
        self.dice = random.Random(name)
        self._parts = []
        self._stamps = {}

    def add(self, *drawings):
        self._parts += drawings

    def stamp(self, picture, x, y, scale=1, flip=False, haze=None):
        """Stands content/Art/<picture>.svg on (x, y). `haze` is a (colour, share) that distance or darkness mixes into it."""
        key = (picture, haze)
        if key not in self._stamps:
            self._stamps[key] = _symbol(f"s{len(self._stamps)}", picture, haze)
        transform = f"translate({num(x)} {num(y)}) scale({num(-scale if flip else scale)} {num(scale)})"
        self.add(element("use", href="#" + self._stamps[key][0], transform=transform))

    def figure(self, unit, x, y, scale=1, flip=False, haze=None):
        self.add(ellipse(x, y, 66 * scale, 15 * scale, INK, 0, opacity=0.25))
        self.stamp(f"Units/{unit}", x, y, scale, flip, haze)

    def scatter(self, land, kind, places, haze=None):
        """A land's "tall" or "low" scenery at each (x, y, scale), the farthest first."""
        choices = sorted(file.stem for file in (CONTENT / "Art/Scenery").glob(f"{land}_{kind}*.svg"))
        for x, y, scale in sorted(places, key=lambda place: place[1]):
            self.stamp("Scenery/" + self.dice.choice(choices), x, y, scale, haze=haze)

    def between(self, low, high):
        return self.dice.uniform(low, high)

    def save(self):
        write(self.name, self.width, self.height, "".join(self._parts), "".join(text for _, text in self._stamps.values()))


def _symbol(name, picture, haze):
    """The picture as a group around its pivot, with its ids made unique."""
    root, _, body = (CONTENT / f"Art/{picture}.svg").read_text(encoding="utf-8").partition(">")
    x, y = map(float, re.search(r'data-pivot="([^"]+)"', root)[1].split())
    body = re.sub(r'( id="|url\(#|href="#)', rf"\g<1>{name}-", body.replace("</svg>", ""))
    body = re.sub(r' data-pivot="[^"]*"', "", body)
    if haze:
        body = re.sub(r'(?<=")#[0-9a-f]{6}(?=")', lambda colour: mix(colour[0], *haze), body)
    return name, element("g", body, id=name, transform=f"translate({num(-x)} {num(-y)})")
