"""Garments and armour. Torsos and capes are drawn about the waist, legs about the sole, pauldrons and wings about their joint."""

from svg import BONE, GOLD, INK, LEATHER, WOOD, circle, line, path, place, rect, shade

from .shapes import COAL, cord, darker, gem, gleam, horn, leaf, polar, shag, solid, spread

TORSO = "M-32-55q32-14 64 0 7 28 0 59h-63q-8-30-1-59z"
ROBE = "M-29-55q29-14 58 0 6 26 3 45 10 20 13 41-44 12-90 0 2-22 13-41-3-20 3-45z"


def torso(paint, *marks):
    return solid(TORSO, paint, *marks)


def bare_chest(skin, *marks):
    return torso(skin, line("M-20-33q13 8 24-1 10 8 22 0M4-44v28M-6-21h20", INK, 2.4, opacity=0.35), *marks)


def breastplate(metal, trim, *marks):
    ribs = path("M-40-22q44 14 80 0v30h-80z", darker(metal, 0.2), 3) + line("M5-54v38", INK, 2, opacity=0.3)
    return torso(metal, ribs, cord("M-30-52q34 20 62 0", trim, 4), gleam("M-20-38q-2 6 0 11"), *marks)


def robe(paint, panel, trim, *marks):
    hem = path("M-50 21q50 12 100 0v24H-50z", trim, 3)
    return solid(ROBE, paint, line("M-22 0l-6 24M28 2l4 20", INK, 2.2, opacity=0.3), path("M-6-60h22l6 104h-34z", panel, 3), hem, *marks)


def strap(paint=LEATHER):
    return path("M-30-58l13-3 54 48-8 10z", paint, 3)


def belt(paint=LEATHER, buckle=None):
    return path("M-34-10q34 7 68 0v13q-34 7-68 0z", paint, 3.5) + (buckle or rect(-3, -8, 16, 15, GOLD, 3, rx=4))


def skirt(paint, trim=None):
    hem = path("M-44 14q44 9 88 0v20h-88z", trim, 2.5) if trim else ""
    return solid("M-31-4h62l8 24q-39 10-78 0z", paint, hem, line("M-16 4l-3 20M22 4l3 20", INK, 2, opacity=0.35), width=4)


def tatters(paint):
    return solid("M-32-4h64l6 24-12-6-7 12-11-9-9 11-10-11-11 8-4-10-11 5z", paint, width=3.5, depth=3)


def tabard(paint, trim=GOLD):
    return path("M-11-2h32v25L5 32l-16-9z", trim, 3.2) + path("M-6 0h22v20L5 26l-11-6z", paint, 0)


def fur_collar(paint):
    return solid(shag(1, -51, 48, 19, 15), paint, width=3.5, depth=3)


def necklace(paint, pendant=""):
    return "".join(circle(4 + x, -58 + y * 0.8, 4.2, paint, 2.2) for x, y in (polar(27, turn) for turn in spread(110, 250, 8))) + pendant


def boot(trousers, leather, cuff=None):
    top = rect(-15, -26, 29, 9, cuff, 3, rx=4) if cuff else ""
    return path("M-12-44q12-14 25 0l-2 28h-22z", trousers, 4) + solid("M-12-21h23v7q13 2 13 14h-37z", leather, width=4, depth=3) + top


def greave(metal, trim):
    return boot(darker(metal), metal) + line("M9-13q-5 4-4 11", INK, 2.2) + path("M1-34l12 8-3 10H-8l-3-10z", trim, 3)


def paw(fur, wrap=None):
    leg = solid("M-14-50q14-8 28 0 2 18-5 35 15 1 15 15h-35q-2-12 1-20-7-12-4-30z", fur, width=4, depth=3) + line("M8-6v5M16-6v5", INK, 2.2)
    return leg + (rect(-13, -25, 26, 10, wrap, 3, rx=3) if wrap else "")


def hoof(fur, horn_paint=COAL):
    return (
        solid("M-14-50h28q1 18-6 28l3 12h-20l1-12q-8-12-6-28z", fur, width=4, depth=3) + path("M-10-12h21l5 12h-27z", horn_paint, 3.5)
        + line("M5-7l1 7", INK, 2.2)
    )


def pauldron(metal, trim=None, scale=1, under=""):
    rim = path("M-26 3q24 4 46-9v20h-46z", trim, 2.5) if trim else ""
    return place(
        under + solid("M-22 10q-3-28 21-27 15 1 17 19-18 11-38 8z", metal, rim, width=4, depth=3) + gleam("M-14-3q2-7 9-8", 3), -3, 0, 0,
        scale,
    )


def spiked_pauldron(metal, trim=None, scale=1, spike=BONE):
    return pauldron(
        metal, trim, scale, horn((-14, -2), (-27, -4), (-33, -15), 11, spike, 3) + horn((-7, -10), (-16, -18), (-16, -30), 11, spike, 3),
    )


def leaf_pauldron(paint, length=32):
    return "".join(leaf(7, -5, turn, length, paint) for turn in (-135, -105, -72))


def short_cape(paint):
    return solid("M-28-56Q-58-26-64 18q12 9 24 3 12 8 26 1l58-6q2-40-14-72z", paint, line("M-36-24q-6 22-4 44", INK, 2.5, opacity=0.3))


def grand_cape(paint, trim=GOLD):
    d = "M-30-60Q-76-36-98 24q16 14 34 7 18 12 40 3h56q22 6 42-8Q66-34 32-60z"
    hem = path("M-104 10q22 18 40 10 18 11 40 3h56q22 6 46-10v40h-182z", trim, 2.5)
    return solid(d, paint, shade("M-30-40l-14 80h94L30-40z", 0.35), hem, line("M-48-28Q-62-4-64 20M48-20q8 20 8 40", INK, 2.5, opacity=0.3))


def ragged_cape(paint, scale=1):
    d = "M-30-58Q-70-38-92 8l18-5-8 25 22-13 2 22 18-16 14 14h56l12-14 16 12 0-20 14 6Q62-34 32-58z"
    return place(solid(d, paint, shade("M-30-40l-10 80h86L30-40z", 0.35)), 0, -56 * (1 - scale), 0, scale)


def scarf_ends(paint, scale=1):
    ends = (
        solid("M0 0q-24 22-46 16t-36 14l18-1-6 14q18-14 38-12T0 8z", darker(paint, 0.15), width=3.5, depth=2)
        + solid("M0-4q-26 4-44-10t-44-4l14 7-12 10q22-6 40 4T0 8z", paint, width=3.5, depth=2)
    )
    return place(ends, -18, -54, 0, scale)


def scarf(paint):
    return solid("M-32-58h68q2 14-30 26-36-8-38-26z", paint, line("M-16-48q20 10 38 0", INK, 2, opacity=0.35), width=3.5, depth=3)


def banner(cloth, emblem, trim=GOLD):
    """A standard that stands on the origin and flies to the right."""
    flag = solid("M2-146h42v66L23-92 2-80z", cloth, rect(0, -148, 46, 10, trim, 2.5), width=3.5, depth=3)
    return flag + place(emblem, 23, -116) + cord("M0 0v-152", WOOD, 4) + gem(0, -156, 8, trim)


def feathered_wing(paint, tip=None):
    quills = ((-34, -6, -128, 48), (-40, -18, -108, 56), (-46, -32, -86, 58), (-52, -46, -62, 58), (-56, -58, -36, 58))
    coverts = "M0 0Q-30-14-40-48q-8-20-24-24-6 14 2 20-8 10 2 18-4 12 8 16-2 14 14 14Q-24 14 0 0z"
    return "".join(leaf(*quill, paint, tip) for quill in quills) + solid(coverts, paint, width=3.5, depth=3)


def bat_wing(skin, bone):
    membrane = solid("M0 0L-62-82q-36 16-46 60 16-10 24 2 4 8-2 26 18-12 26-2 4 6 4 20Q-34 2 0 14z", skin, width=4)
    return (
        membrane + line("M-62-80Q-80-50-84-20M-62-80Q-58-40-60 4", INK, 2.5, opacity=0.5) + cord("M0 0Q-44-30-62-82q-34 16-45 58", bone, 3)
        + horn((-62, -82), (-66, -94), (-58, -102), 8, GOLD, 3)
    )
