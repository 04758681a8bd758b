"""What every art generator shares: the palette, outlined shapes and the document writer.

A drawing is a string of SVG elements, so drawings are joined with `+`. Wherever a paint is asked for, give a flat
colour ("#ffc94a"), a (light, dark) pair such as STEEL, which is lit from the upper left, or `linear` or `radial`.
The writer declares the gradients that a drawing uses.
"""
import math
import re
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"

INK = "#2a1b33"
WHITE = "#ffffff"
CREAM = "#fff6cf"
PARCHMENT = "#f7ecd2"

STEEL = ("#f2f7fb", "#8395b0")
IRON = ("#8794ad", "#464d68")
GOLD = ("#ffe27a", "#e2962b")
BRONZE = ("#efab62", "#a35a2c")
WOOD = ("#c98d50", "#7d4a2a")
LEATHER = ("#a96a3c", "#6b3d28")
BONE = ("#fffaf0", "#d6c39e")
STONE = ("#bcc0cc", "#6f7389")
RED = ("#f2643f", "#b12b3a")
ORANGE = ("#ffb648", "#e8622c")
GREEN = ("#8fd04e", "#3f8a3c")
TEAL = ("#5fdcc6", "#1f8791")
BLUE = ("#62a8f0", "#3256b4")
ICE = ("#e4fbff", "#6cc0ee")
PURPLE = ("#b07be8", "#5f36a3")
PINK = ("#ffa8c8", "#d9548f")
NIGHT = ("#55497f", "#2c2547")

_gradients = {}


def num(value):
    """A number with at most two decimals, and no trailing zeros."""
    return f"{round(value, 2) + 0:g}"


def mix(colour, other, share):
    """The colour that lies `share` (0 to 1) of the way from one "#rrggbb" to another."""
    channels = ((int(colour[i:i + 2], 16), int(other[i:i + 2], 16)) for i in (1, 3, 5))
    return "#" + "".join(f"{round(a + (b - a) * share):02x}" for a, b in channels)


def _gradient(tag, name, geometry, stops):
    name = "-".join([name, *(stop.lstrip("#") for stop in stops)])
    body = "".join(_stop(i / (len(stops) - 1), stop) for i, stop in enumerate(stops))
    _gradients[name] = f'<{tag} id="{name}"{geometry}>{body}</{tag}>'
    return f"url(#{name})"


def _stop(offset, colour):
    alpha = f' stop-opacity="{num(int(colour[7:], 16) / 255)}"' if len(colour) > 7 else ""
    return f'<stop offset="{num(offset)}" stop-color="{colour[:7]}"{alpha}/>'


def linear(*stops, to=(0, 1)):
    """Evenly spaced "#rrggbb" or "#rrggbbaa" stops across a shape's box, downwards unless `to` says otherwise."""
    x, y = map(num, to)
    return _gradient("linearGradient", f"l{x}_{y}", f' x1="0" y1="0" x2="{x}" y2="{y}"', stops)


def radial(*stops):
    """Evenly spaced stops from a shape's centre to its rim."""
    return _gradient("radialGradient", "r", "", stops)


def _attribute(name, value):
    if isinstance(value, tuple):
        value = linear(*value, to=(1, 1)) if name in ("fill", "stroke") else " ".join(map(num, value))
    elif isinstance(value, float):
        value = num(value)
    return f' {name.replace("_", "-")}="{value}"'


def element(tag, body="", **attributes):
    """Any element. Underscores in attribute names become hyphens, and attributes that are None are left out."""
    text = "".join(_attribute(name, value) for name, value in attributes.items() if value is not None)
    return f"<{tag}{text}>\n{body}</{tag}>\n" if body else f"<{tag}{text}/>\n"


def _shape(tag, fill, outline, **attributes):
    stroke = {"stroke": "none"} if outline == 0 else {"stroke_width": outline}
    return element(tag, **{"fill": fill, **stroke, **attributes})


def path(d, fill, width=None, **attributes):
    """A filled shape. Like all shapes it inherits its outline, unless given a `width` of its own (0 for none)."""
    return _shape("path", fill, width, d=d, **attributes)


def circle(x, y, radius, fill, width=None, **attributes):
    return _shape("circle", fill, width, cx=x, cy=y, r=radius, **attributes)


def ellipse(x, y, rx, ry, fill, width=None, **attributes):
    return _shape("ellipse", fill, width, cx=x, cy=y, rx=rx, ry=ry, **attributes)


def rect(x, y, w, h, fill, width=None, **attributes):
    return _shape("rect", fill, width, x=x, y=y, width=w, height=h, **attributes)


def polygon(points, fill, width=None, **attributes):
    return path("M" + "L".join(f"{num(x)} {num(y)}" for x, y in points) + "z", fill, width, **attributes)


def star(x, y, outer, inner, fill, width=None, points=5, **attributes):
    """A star with one point straight up."""
    corners = [(math.pi * i / points, inner if i % 2 else outer) for i in range(points * 2)]
    return polygon([(x + r * math.sin(a), y - r * math.cos(a)) for a, r in corners], fill, width, **attributes)


def line(d, colour=INK, width=3, **attributes):
    """An open stroke in a flat colour."""
    return element("path", d=d, fill="none", stroke=colour, stroke_width=width, **attributes)


def shade(d, opacity=0.18):
    """A shadow laid over whatever is beneath it."""
    return path(d, INK, 0, opacity=opacity)


def glow(x, y, radius, colour):
    return circle(x, y, radius, radial(colour + "d0", colour + "70", colour + "00"), 0)


def group(*parts, **attributes):
    body = "".join(parts)
    return element("g", body, **attributes) if body else ""


def place(drawing, x=0, y=0, turn=0, scale=1, flip=False):
    """Moves a drawing's origin to (x, y), turned clockwise by degrees, scaled, and mirrored if `flip`."""
    steps = [f"translate({num(x)} {num(y)})"]
    if turn:
        steps.append(f"rotate({num(turn)})")
    if flip or scale != 1:
        steps.append(f"scale({num(-scale if flip else scale)} {num(scale)})")
    return group(drawing, transform=" ".join(steps))


def outlined(*parts, width=4.5, **attributes):
    """The group that gives its shapes the storybook outline."""
    return group(*parts, stroke=INK, stroke_width=width, stroke_linejoin="round", stroke_linecap="round", **attributes)


def write(name, width, height, drawing, defs="", **data):
    """Writes content/<name>.svg. Keywords become the root's data attributes: pivot=(64, 96) is data-pivot="64 96"."""
    used = sorted(set(re.findall(r"url\(#([^)]+)\)", defs + drawing)) & _gradients.keys())
    defs = "".join(_gradients[gradient] + "\n" for gradient in used) + defs
    root = {"xmlns": "http://www.w3.org/2000/svg", "viewBox": (0, 0, width, height)}
    root.update({f"data-{key}": value for key, value in data.items()})
    file = CONTENT / f"{name}.svg"
    file.parent.mkdir(parents=True, exist_ok=True)
    file.write_text(element("svg", (element("defs", defs) if defs else "") + drawing, **root), encoding="utf-8", newline="\n")
