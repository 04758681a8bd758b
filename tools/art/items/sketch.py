"""The drawing surface for items.

Transforms are applied to the points, not left to the renderer, so that outlines keep their weight and light keeps coming from
the upper left however a piece is turned, skewed or mirrored. It also lets a picture be cropped to what was drawn.
"""
import math
from contextlib import contextmanager

import svg
from svg import INK, WHITE

from .colours import dim, lit
from .shapes import bounds, flatten, oval, parse, spell

LINE = 2.8
CONTOUR = 6.5
MARGIN = 5


def enlarged(draw, scale):
    """The same drawing, filling more of its footprint."""
    def draw_enlarged(s):
        with s.at(scale=scale):
            draw(s)

    return draw_enlarged


class Sketch:
    """Collects shapes around the origin, which is the middle of the item's footprint."""

    def __init__(self, mirror=False):
        self.mirror = mirror
        self._matrix = (-1 if mirror else 1, 0, 0, 1, 0, 0)
        self._backdrop, self._contour, self._body, self._clips, self._extent = [], [], [], [], []
        self._clip_depth = 0

    @contextmanager
    def mapped(self, a, b, c, d, e, f):
        """Draws through a further affine matrix, given in SVG's order."""
        before = pa, pb, pc, pd, pe, pf = self._matrix
        self._matrix = (pa * a + pc * b, pb * a + pd * b, pa * c + pc * d, pb * c + pd * d, pa * e + pc * f + pe, pb * e + pd * f + pf)
        yield
        self._matrix = before

    def at(self, x=0, y=0, scale=1, turn=0, flip=False):
        """Moves the origin; `turn` is in degrees, clockwise."""
        cos, sin, side = scale * math.cos(math.radians(turn)), scale * math.sin(math.radians(turn)), -1 if flip else 1
        return self.mapped(cos * side, sin * side, -sin, cos, x, y)

    def both_sides(self):
        """Runs a loop's body twice: mirrored, then as written."""
        for flip in (True, False):
            with self.at(flip=flip):
                yield flip

    @contextmanager
    def inside(self, d):
        """Clips to a shape."""
        self._open_clip(spell(self._placed(d)))
        self._clip_depth += 1
        yield
        self._clip_depth -= 1
        self._body.append("</g>\n")

    @contextmanager
    def surface(self, d, colour, bevel=True):
        """A lit, outlined shape. What the block draws is a pattern on it, beneath the shading and the outline."""
        steps = self._placed(d)
        data = spell(steps)
        self._add_contour(steps)
        self._body.append(svg.path(data, svg.linear(lit(colour, 0.26), colour, to=(0.5, 1)), 0))
        with self.inside(d):
            yield
            if bevel:
                self._bevel(steps)
        self._body.append(svg.line(data, INK, self._line_width()))

    def solid(self, d, colour):
        """A rounded form: highlight on the upper left, shade on the lower right."""
        with self.surface(d, colour):
            pass

    def flat(self, d, colour, lower=None):
        """An outlined shape without relief, fading downwards into `lower` if that is given."""
        steps = self._placed(d)
        self._add_contour(steps)
        fill = svg.linear(colour, lower) if lower else svg.linear(lit(colour, 0.18), dim(colour, 0.03))
        self._body.append(svg.path(spell(steps), fill, self._line_width()))

    def paint(self, d, colour, opacity=None):
        """Colour with no outline."""
        self._body.append(svg.path(spell(self._placed(d)), colour, 0, fill_opacity=opacity))

    def line(self, d, colour=INK, width=2.5, opacity=None):
        self._body.append(svg.line(spell(self._placed(d)), colour, width * self._scale(), stroke_opacity=opacity))

    def rod(self, d, colour, width):
        """A thick outlined stroke: a pole, a rope, a ring."""
        steps, width = self._placed(d), width * self._scale()
        self._add_contour(steps, width + self._line_width())
        self._body += [svg.line(spell(steps), INK, width + 2 * self._line_width()), svg.line(spell(steps), dim(colour, 0.16), width),
                       svg.line(spell(_shifted(steps, -width * 0.17)), lit(colour, 0.2), width * 0.5)]

    def glow(self, x, y, radius, colour, behind=False):
        light = svg.path(spell(self._placed(oval(x, y, radius))), svg.radial(colour + "e0", colour + "80", colour + "00"), 0)
        (self._backdrop if behind else self._body).append(light)

    def save(self, name):
        """Writes the picture, cropped to its contents, with the origin as its pivot."""
        left, top, right, bottom = bounds(self._extent + [(0, 0)])
        x, y = math.ceil(max(-left, right)) + MARGIN, math.ceil(-top) + MARGIN
        svg.write(name, 2 * x, y + math.ceil(bottom) + MARGIN, svg.place(self._drawing(), x, y), "".join(self._clips), pivot=(x, y))

    def save_icon(self, name, size):
        """Writes the picture, fitted into a square."""
        left, top, right, bottom = bounds(self._extent)
        scale = round(size / (max(right - left, bottom - top) + 3 * MARGIN), 2)
        x, y = (size - (left + right) * scale) / 2, (size - (top + bottom) * scale) / 2
        svg.write(name, size, size, svg.place(self._drawing(), x, y, scale=scale), "".join(self._clips))

    def _drawing(self):
        return svg.outlined(*self._backdrop, *self._contour, *self._body)

    def _placed(self, d):
        a, b, c, d_, e, f = self._matrix
        steps = [(command, [(a * x + c * y + e, b * x + d_ * y + f) for x, y in points]) for command, points in parse(d)]
        if not self._clip_depth:
            self._extent += flatten(steps)
        return steps

    def _scale(self):
        a, b, c, d, _, _ = self._matrix
        return math.sqrt(abs(a * d - b * c))

    def _line_width(self):
        return LINE * min(1, self._scale() ** 0.4)

    def _add_contour(self, steps, thickness=0):
        """Every shape is also stroked heavily beneath the whole picture, which thickens the silhouette alone."""
        if not self._clip_depth:
            self._contour.append(svg.line(spell(steps), INK, CONTOUR * self._line_width() / LINE + thickness))
            self._extent += [(x + side * thickness / 2, y + side * thickness / 2) for x, y in flatten(steps) for side in (-1, 1)]

    def _open_clip(self, data):
        name = f"c{len(self._clips)}"
        self._clips.append(f'<clipPath id="{name}"><path d="{data}"/></clipPath>\n')
        self._body.append(f'<g clip-path="url(#{name})">\n')

    def _bevel(self, steps):
        left, top, right, bottom = bounds(flatten(steps))
        depth = min(8, 1.6 + 0.085 * min(right - left, bottom - top))
        for shift, colour, opacity in ((-depth, "#3d1c5a", 0.26), (1.2 + depth * 0.4, WHITE, 0.45)):
            rim = spell(steps) + spell(_shifted(steps, shift))
            self._body.append(svg.path(rim, colour, 0, fill_rule="evenodd", fill_opacity=opacity))


def _shifted(steps, by):
    return [(command, [(x + by, y + by) for x, y in points]) for command, points in steps]
