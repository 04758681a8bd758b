"""What a designer paints with: the zone numbers and the gate cell."""
import colorsys

from svg import CREAM, INK, line, path, place, write

ZONES = 20
DIAMOND = "M64 2l60 30-60 30L4 32z"

# Strokes in a box of 12 x 20.
DIGITS = (
    "M0 5q0-5 6-5t6 5v10q0 5-6 5t-6-5z", "M2 4l5-4v20", "M0 4q2-4 6-4 8 1 5 8L0 20h12", "M0 0h11L5 8q7 0 7 6t-12 5", "M9 20V0L0 14h13",
    "M11 0H2L1 9q11-3 11 5t-12 5", "M10 0Q0 2 0 14q0 6 6 6t6-6-12-2", "M0 0h12L4 20", "M6 9q-10-9 0-9t0 9q-12 11 0 11t0-11",
    "M2 20Q12 18 12 6q0-6-6-6T0 6t12 2",
)


def _sign(strokes):
    return "".join(line(strokes, colour, width, stroke_linecap="round", stroke_linejoin="round") for colour,
                   width in ((INK, 7), (CREAM, 3)))


def _zone(number):
    tint = "#" + "".join(f"{round(channel * 255):02x}" for channel in colorsys.hsv_to_rgb(number * 0.382 % 1, 0.6, 0.95))
    digits = str(number)
    signs = [place(_sign(DIGITS[int(digit)]), 67 - 9 * len(digits) + 18 * index, 22) for index, digit in enumerate(digits)]
    return path(DIAMOND, tint, opacity=0.55) + "".join(signs)


def build():
    for number in range(ZONES):
        write(f"Art/Markers/zone_{number:02}", 128, 64, _zone(number))
    write("Art/Markers/gate", 128, 64, line(DIAMOND, "#f2643f", 4) + _sign("M22 38v-6q7-12 14 0v6"))
