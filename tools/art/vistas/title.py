"""The game's name in lettering, and the program's icon, which the window and each system's archive show."""
from svg import BLUE, CREAM, GOLD, INK, RED, STEEL, circle, glow, group, line, linear, outlined, path, place, polygon, rect, star, write

# Each letter is a stroke on the baseline y = 0, with its distance from the one before.
LETTERS = (
    (0, "M0-105a105 118 0 0 1 210 0a105 118 0 0 1-210 0M112-40q40 110 170 104"),
    (292, "M0-130v75q0 55 52 55t56-60v-70v130"),
    (182, "M0-65a60 66 0 0 1 120 0a60 66 0 0 1-120 0"),
    (194, "M0 0v-130v66q8-70 76-64"),
    (146, "M0-215v175q0 42 30 40"),
    (96, "M0-65a56 66 0 0 1 112 0a56 66 0 0 1-112 0M114-130v130"),
    (192, "M0 0v-130v70q4-70 58-70t52 58v72"),
)


def build():
    _logo()
    _icon()


def _word(colour, width, drop=0):
    x, strokes = 0, []
    for distance, stroke in LETTERS:
        x += distance
        strokes.append(place(line(stroke, colour, width), x, drop))
    return group(*strokes, stroke_linecap="round", stroke_linejoin="round")


def _crown():
    band = path("M-62 0l-16-78 44 32 34-56 34 56 44-32-16 78z", GOLD)
    pearls = (circle(x, y, 11, CREAM) for x, y in ((-78, -80), (0, -104), (78, -80)))
    return outlined(band, *pearls, polygon([(0, -50), (14, -30), (0, -10), (-14, -30)], RED, 5), width=8)


def _sword():
    return outlined(
        path("M60-15h720l70 15-70 15H60z", STEEL), line("M80 0h690", STEEL[1], 4),
        rect(-20, -11, 70, 22, RED), rect(44, -40, 22, 80, GOLD, rx=10), circle(-28, 0, 19, GOLD), width=7)


def _logo():
    gilding = '<linearGradient id="gilding" gradientUnits="userSpaceOnUse" x1="0" y1="-240" x2="0" y2="40">' \
              '<stop offset="0" stop-color="#fff6cf"/><stop offset=".5" stop-color="#ffc94a"/><stop offset="1" stop-color="#f08a2c"/></linearGradient>\n'
    lettering = _word(INK, 80, 14) + _word(INK, 80) + _word("#b12b3a", 58, 9) + _word("url(#gilding)", 50) + group(_word(CREAM, 8, -13), opacity=0.55)
    sparks = (star(x, y, size, size / 3.5, CREAM, 0, points=4) for x, y, size in ((420, -215, 26), (1010, -225, 34), (1075, -190, 16), (-40, -225, 18)))
    drawing = place(_sword(), 420, 92) + lettering + place(_crown(), 82, -236, turn=-12) + "".join(sparks)
    write("Art/Logo", 1400, 520, place(drawing, 80, 370), gilding)


def _icon():
    """The program's icon, in the logo's colours. Systems show it from 16 pixels up, where only its bold parts stay."""
    write("Art/Icon", 256, 256, _tile(_letter(46, glint=True), _crown(), sparks=True), _gilding("icon-gilding", 82, 214))
    write("Art/IconSmall", 256, 256, _tile(_letter(62), _plain_crown()), _gilding("icon-gilding", 82, 214))


def _gilding(name, top, bottom):
    return f'<linearGradient id="{name}" gradientUnits="userSpaceOnUse" x1="0" y1="{top}" x2="0" y2="{bottom}">' \
           '<stop offset="0" stop-color="#fff6cf"/><stop offset=".5" stop-color="#ffc94a"/><stop offset="1" stop-color="#f08a2c"/></linearGradient>\n'


def _letter(width, glint=False):
    """The logo's Q: a dark outline with a red drop beneath the gilding."""
    stroke = "M78 136a50 54 0 0 1 100 0a50 54 0 0 1-100 0M132 166q18 46 66 44"
    drop = width / 8
    layers = [place(line(stroke, INK, width), 0, drop), line(stroke, INK, width),
              place(line(stroke, "#b12b3a", width * 0.72), 0, drop * 0.7), line(stroke, "url(#icon-gilding)", width * 0.6)]
    if glint:
        layers.append(group(line("M83 118A50 54 0 0 1 115 86", CREAM, width * 0.14), opacity=0.7))
    return group(*layers, stroke_linecap="round", stroke_linejoin="round")


def _plain_crown():
    return outlined(path("M-62 0l-16-78 44 32 34-56 34 56 44-32-16 78z", GOLD), width=12)


def _tile(letter, crown, sparks=False):
    parts = [
        outlined(rect(10, 10, 236, 236, linear(BLUE[1], "#2c2142"), rx=52), width=10),
        glow(128, 136, 112, BLUE[0]),
        path("M26 70q0-44 44-44h116q-110 8-160 110z", CREAM, 0, opacity=0.16),
    ]
    if sparks:
        parts.append(rect(22, 22, 212, 212, "none", 5, stroke="#d9a441", rx=42, opacity=0.8))
        parts += [star(x, y, size, size / 3.5, CREAM, 0, points=4) for x, y, size in ((198, 60, 14), (58, 196, 10))]
    return group(*parts, letter, place(crown, 122, 78, turn=-10, scale=0.52))
