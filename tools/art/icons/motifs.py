"""The things that icons show. Each is centred on the origin and reaches about 50 in every direction."""
import math

from svg import (BLUE, BONE, CREAM, GOLD, GREEN, ICE, INK, IRON, LEATHER, NIGHT, ORANGE, PINK, PURPLE, RED, STEEL, STONE, TEAL, WHITE, WOOD,
                 circle, ellipse, line, path, place, polygon, rect, shade, star)


def cord(d, colour, width=6):
    """A stroke with the outline that shapes have."""
    return line(d, INK, width + 7) + line(d, colour, width)


def gleam(d):
    return line(d, WHITE, 4, opacity=0.75)


def around(motif, count, start=0):
    return "".join(place(motif, turn=start + 360 * i / count) for i in range(count))


def pair(motif):
    return motif + place(motif, flip=True)


def crossed(motif, turn=40):
    return pair(place(motif, turn=turn))


def sword(metal=STEEL):
    return (path("M0-56l11 15v61h-22v-61z", metal) + shade("M0-56l11 15v61H0z") + rect(-5, 26, 10, 20, LEATHER)
            + rect(-22, 18, 44, 10, GOLD, rx=5) + circle(0, 49, 7, GOLD))


def dagger(metal=STEEL):
    return (path("M4-52q18 30 7 62h-20q-4-36 13-62z", metal) + gleam("M1-28q-4 14-3 28") + rect(-6, 16, 12, 26, PURPLE, rx=4)
            + path("M-20 4l20 6 20-6-4 15h-32z", GOLD))


def axe():
    return rect(-5, -46, 10, 100, WOOD, rx=4) + pair(path("M4-30q14-2 24-18 22 30 0 60-10-16-24-18z", STEEL)) + rect(-8, -34, 16, 32, IRON, rx=3)


def hammer():
    return rect(-5, -20, 10, 74, WOOD, rx=4) + rect(-34, -48, 68, 40, STEEL, rx=7) + rect(-9, -51, 18, 46, GOLD, rx=3)


def club():
    spikes = "".join(polygon([(x, y - 7), (x * 2, y), (x, y + 7)], BONE) for x, y in ((-16, -34), (16, -24), (-13, -8)))
    return spikes + path("M-6 54l-13-84q0-24 19-24t19 24L6 54z", WOOD) + gleam("M-8-36v22")


def arrow(head=STEEL, fletching=RED):
    return rect(-3, -30, 6, 78, WOOD, 3) + path("M0-56l14 30H-14z", head) + path("M0 24l12 10v20L0 45-12 54V34z", fletching, 3)


def bow():
    return line("M-18-50v100", CREAM, 3) + cord("M-18-50q62 50 0 100", WOOD[0], 8) + place(arrow(), 2, 0, 90, 0.85)


def wand():
    return rect(-5, -14, 10, 68, WOOD, rx=4) + star(0, -24, 32, 15, PURPLE) + circle(0, -23, 6, CREAM, 0)


def shield(face=BLUE, charge=""):
    return (path("M0-50q20 12 42 10 4 62-42 92-46-30-42-92 22 2 42-10z", STEEL) + path("M0-38q16 8 32 8 0 46-32 69-32-23-32-69 16 0 32-8z", face, 3)
            + shade("M0-38q16 8 32 8 0 46-32 69z", 0.14) + place(charge, 0, -3, scale=0.48))


def helm():
    return (path("M0-38q6-22 30-14-12 4-14 22z", RED) + path("M-34 40V-6a34 34 0 0 1 68 0v46L0 52z", STEEL) + shade("M0-40A34 34 0 0 1 34-6v46L0 52z")
            + path("M-25-6h50v11H6v28H-6V5h-19z", INK, 0))


def wizard_hat():
    return (ellipse(0, 30, 52, 15, PURPLE) + path("M-29 26Q-22-30 6-50q20 0 30 20-14-6-20 0 4 30 13 56-29 12-58 0z", PURPLE)
            + path("M-27 14q26 10 52 0l4 12q-29 12-58 0z", GOLD, 3) + star(-2, -12, 11, 5, CREAM, 0))


def heart(paint=RED):
    return path("M0 46C-84-10-42-70 0-28 42-70 84-10 0 46z", paint) + gleam("M-35-16q3-15 17-14")


def cross(paint=GREEN):
    return path("M-14-42h28v28h28v28H14v28h-28V14h-28v-28h28z", paint) + gleam("M-6-33v18")


def drop(paint=RED):
    return path("M0-50C14-24 36-6 36 16a36 34 0 0 1-72 0C-36-6-14-24 0-50z", paint) + gleam("M-22 14q0 14 11 20")


def flame(paint=ORANGE):
    return (path("M4-54q0 24 18 36 4-8 4-16 20 22 16 48-6 36-42 36t-42-34q0-20 14-36 2 12 10 16-4-32 22-50z", paint)
            + path("M0-6q4 14 16 22 8 24-16 26-24-2-18-24Q-4 12 0-6z", CREAM, 0))


def snowflake():
    arm = "M0 0v-48m-13 8 13 12 13-12"
    return around(line(arm, INK, 14), 6) + around(line(arm, ICE[0], 7), 6) + star(0, 0, 16, 11, ICE, 3, points=6)


def bolt(paint=GOLD):
    return path("M8-54l-40 62h26l-10 46 50-66H8l20-42z", paint)


def sun(paint=GOLD):
    return star(0, 0, 54, 33, paint, points=10) + circle(0, 0, 25, (CREAM, paint[0]), 3)


def moon():
    return path("M14-46a47 47 0 1 0 32 68A42 42 0 0 1 14-46z", (WHITE, "#a8c8f0"))


def leaf(paint=GREEN):
    return path("M44-46Q50 40-28 34-52-40 44-46z", paint) + line("M-42 48Q-14 0 22-24M-12 6l24 4M-8 0l-4-20", INK, 4)


def tree():
    return (path("M-9 0h18q0 32 16 48h-50Q-9 32-9 0z", WOOD) + path("M-30 14a21 21 0 0 1-6-41 24 24 0 0 1 38-18 23 23 0 0 1 34 18 21 21 0 0 1-6 41z", GREEN)
            + gleam("M-30-18q4-14 18-18"))


def roots():
    return pair(cord("M8 50Q40 30 26 0t14-34", WOOD[0], 9)) + cord("M0 52Q-12 10 2-16t-4-34", WOOD[0], 10) + place(leaf(), 20, -38, scale=0.3)


def toadstool():
    return (path("M-13 4h26l5 40q-18 9-36 0z", BONE) + path("M-48 8Q-44-46 0-46T48 8Q0 22-48 8z", RED)
            + circle(-20, -14, 8, CREAM, 0) + circle(10, -27, 7, CREAM, 0) + circle(25, -4, 6, CREAM, 0))


def skull(paint=BONE, eyes=INK):
    return (path("M-22 44V26Q-42 18-42-8q0-38 42-38T42-8q0 26-20 34v18z", paint) + pair(ellipse(17, -4, 11, 12, eyes, 3))
            + path("M0 10l6 11H-6z", INK, 0) + line("M-8 33v10m16-10v10", INK, 3.5))


def ghost(paint=ICE):
    return (path("M-38 46V-8a38 40 0 0 1 76 0v54L22 34 10 48-4 34l-16 14z", paint) + pair(ellipse(15, -10, 7, 11, INK, 0)) + ellipse(0, 14, 6, 8, INK, 0))


def imp():
    return (pair(path("M14-24q18-6 20-28 14 26 0 44z", BONE)) + circle(0, 8, 38, RED) + pair(path("M6 4l22-12q0 18-22 12z", GOLD, 3))
            + path("M-18 22q18 16 36 0z", WHITE, 3))


def tusked_face():
    return (pair(path("M30-10l24-16q0 28-22 32z", GREEN)) + rect(-36, -40, 72, 84, GREEN, rx=32) + pair(line("M6-10l21-10", INK, 6) + circle(16, -4, 5, INK, 0))
            + line("M-20 26h40", INK, 5) + pair(path("M12 28q2-14 12-22 5 12 0 22z", BONE, 3)))


def paw(paint=BONE):
    toes = pair(ellipse(15, -28, 11, 16, paint) + ellipse(38, -4, 10, 14, paint))
    return toes + path("M0-4q16 0 26 20 14 28-12 28-8-4-14-4t-14 4q-26 0-12-28Q-16-4 0-4z", paint)


def claws(paint=BONE):
    return "".join(place(path("M22-46Q16 10-22 46-6-4 22-46z", paint), x, abs(x) * 0.1) for x in (-26, 0, 26))


def fangs():
    return path("M-48-28q48-22 96 0l-6 20q-42-12-84 0z", PINK) + pair(path("M14-13l24 4q0 34-14 54Q14 20 14-13z", BONE) + path("M0-14h13L7 6z", BONE, 3))


def horns():
    return pair(path("M4-20q20-34 42-8 14 26-6 46-20 8-22-10 14 4 14-12-4-14-18 2z", BONE)) + path("M-17-22h34l-4 54q-13 14-26 0z", STONE) + pair(circle(8, 2, 3.5, INK, 0))


def antlers():
    beam = "M6 44Q34 20 30-46M24 14Q44 8 50-12M30-14Q14-22 12-38"
    return pair(line(beam, INK, 14)) + pair(line(beam, BONE[0], 7))


def eye(iris=BLUE):
    return path("M-52 0Q0-56 52 0 0 56-52 0z", BONE) + circle(0, 0, 22, iris) + ellipse(0, 0, 7, 13, INK, 0) + circle(-9, -9, 5, WHITE, 0)


def crown(paint=GOLD):
    return path("M-38 34l-12-62 28 22L0-44 22-6l28-22-12 62z", paint) + rect(-40, 24, 80, 16, paint, rx=5) + circle(0, 8, 7, RED, 3)


def war_horn():
    return path("M-50 26Q0 30 18-36l30 30Q16 58-48 38z", BONE) + place(ellipse(0, 0, 23, 9, GOLD), 33, -21, 45) + line("M-6 14l12 20", GOLD[1], 7)


def note():
    return path("M-18 30v-66l54-12v66h-9v-46l-36 8v50z", PINK) + ellipse(-26, 32, 17, 13, PINK) + ellipse(19, 20, 17, 13, PINK)


def bomb():
    return cord("M14-20q6-22 22-16", CREAM, 4) + circle(-6, 12, 36, IRON) + gleam("M-28 6q4-14 18-17") + star(38, -38, 17, 8, ORANGE, 3, points=7)


def boot():
    return (path("M-14-12Q-40-14-52-44q26 0 40 14z", BONE) + path("M-18-40h34v46q32 8 32 34h-68z", LEATHER) + rect(-22, -46, 42, 16, GOLD, rx=5)
            + line("M-20 40h68", INK, 8))


def wind(colour=WHITE):
    return cord("M-46-12h56a16 16 0 1 0-15-22M-36 8h72a13 13 0 1 0-10-21M-46 28h50a12 12 0 1 1-10 19", colour)


def whirl(colour=WHITE):
    return around(path("M8-52A53 53 0 0 1 52 14Q40-28 8-52z", colour, 3), 3)


def burst(paint=GOLD):
    return star(0, 0, 54, 27, paint, points=8) + star(0, 0, 26, 13, CREAM, 0, points=8)


def target():
    return circle(0, 0, 46, RED) + circle(0, 0, 31, BONE, 3) + circle(0, 0, 15, RED, 3)


def web():
    rings = "".join("M" + "L".join(f"{r * math.sin(i * math.pi / 4):.0f} {r * math.cos(i * math.pi / 4):.0f}" for i in range(8)) + "z" for r in (20, 40))
    return cord(rings + "M-50 0H50M0-50V50M-36-36l72 72m0-72-72 72", WHITE, 3)


def ooze(paint=GREEN):
    return path("M-48 36Q-50-36 0-38t48 74Q0 50-48 36z", paint) + gleam("M-30-4q4-16 18-20") + pair(ellipse(14, 8, 5, 8, INK, 0))


def fumes(paint=PURPLE):
    return path("M-30 34a21 21 0 0 1-4-41 27 27 0 0 1 50-14 22 22 0 0 1 22 22 18 18 0 0 1-6 33z", paint) + circle(-30, -36, 7, paint, 3) + circle(34, -38, 9, paint, 3)


def boulder():
    return polygon([(-44, 34), (-38, -14), (-8, -40), (30, -28), (46, 32), (4, 44)], STONE) + line("M-6-38L4-10-10 6 6 24 2 42", INK, 5)


def flask(paint=BLUE):
    return (path("M-10-40h20v26a33 33 0 1 1-20 0z", ICE) + path("M-27 12h54a27 27 0 1 1-54 0z", paint, 0) + rect(-14, -52, 28, 14, WOOD, rx=4)
            + gleam("M-18 22q2 10 10 14"))


def book():
    return path("M-52-24v64H52v-64z", RED) + pair(path("M0-24q20-16 44-8v62q-24-6-44 8z", BONE) + line("M10-12q12-7 24-5M10 4q12-7 24-5", INK, 3))


def orb(paint=PURPLE):
    return path("M-26 48l8-22h36l8 22z", GOLD) + circle(0, -8, 38, paint) + star(-4, -10, 20, 6, CREAM, 0, points=4)


def gem(paint=TEAL):
    return polygon([(-46, -12), (-26, -38), (26, -38), (46, -12), (0, 46)], paint) + line("M-46-12h92M-18-12L0 46l18-58L0-38z", INK, 3, opacity=0.6)


def coin():
    return circle(0, 0, 44, GOLD) + star(0, 1, 25, 12, CREAM, 3)


def bag():
    return path("M-14-24l-12-24q26 8 52 0L14-24q40 30 30 60-44 20-88 0-10-30 30-60z", LEATHER) + cord("M-16-22h32", GOLD[0], 4) + place(coin(), 0, 16, scale=0.4)


def banner(paint=RED):
    return rect(-36, -50, 8, 104, WOOD, rx=4) + path("M-28-44h72L26-18 44 8h-72z", paint) + star(-2, -18, 14, 6, CREAM, 0)


def chevron(paint=GREEN):
    """Points up."""
    return path("M0-46L42 0H18v42h-36V0h-24z", paint)


def hourglass():
    return (path("M-26-40h52Q26-10 5 0q21 10 21 40h-52Q-26 10-5 0q-21-10-21-40z", ICE) + path("M0 12q16 10 18 26h-36Q-16 22 0 12zM-15-20h30L0-5z", GOLD, 0)
            + rect(-34, -50, 68, 12, WOOD, rx=5) + rect(-34, 38, 68, 12, WOOD, rx=5))


def mask():
    return path("M0-14q30-22 52-8 0 44-30 44Q10 22 0 10-10 22-22 22q-30 0-30-44 22-14 52 8z", NIGHT) + pair(path("M12 0q12-14 28-8-4 20-28 8z", CREAM, 0))
