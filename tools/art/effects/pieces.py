"""What effects are composed of. Each is drawn around (0, 0) in a square of 100; white ones are tinted by the game."""
import math

from svg import (BLUE, GOLD, GREEN, ICE, INK, ORANGE, PINK, PURPLE, RED, STEEL, WHITE, circle, ellipse, line, linear, outlined, path,
                 place, polygon, radial, rect, star, write)

FLAME = "M0-44C8-24 30-14 30 14C30 32 16 44 0 44S-30 32-30 14C-30 2-24-6-18-14C-16-6-12-4-10-4C-12-20-8-34 0-44z"
LEAF = "M-42 0C-24-32 16-32 44 0C16 32-24 32-42 0z"
DROP = "M0-42C10-20 28-4 28 14A28 28 0 0 1-28 14C-28-4-10-20 0-42z"


def around(count, drawing):
    return "".join(place(drawing, turn=360 * i / count) for i in range(count))


def hoop(radius, width, colour=WHITE, **attributes):
    return circle(0, 0, radius, "none", width, stroke=colour, **attributes)


def edged(d, colour, width):
    return line(d, INK, width + 7) + line(d, colour, width)


def crescent(y, bulge):
    return path(f"M-46 {y + 14}Q0 {y - 38} 46 {y + 14}Q0 {y - 38 + bulge} -46 {y + 14}z", WHITE, 2)


def burst():
    reaches = (47, 17, 33, 15, 44, 18, 30, 15, 46, 17, 34, 16, 42, 18, 31, 15)
    corners = [(r * math.sin(math.pi * i / 8), r * math.cos(math.pi * i / 8)) for i, r in enumerate(reaches)]
    return polygon(corners, WHITE, 2.5)


def rune():
    triangle = polygon([(0, -36), (31, 18), (-31, 18)], "none", 2, stroke=WHITE)
    studs = around(12, polygon([(0, -45), (2.5, -41.5), (0, -38), (-2.5, -41.5)], WHITE, 0))
    return circle(0, 0, 47, radial("#ffffff10", "#ffffff80"), 0) + hoop(47, 3) + hoop(36, 2) + around(2, triangle) + studs


def beam():
    fade = linear("#ffffff00", "#ffffff70", "#ffffffa0")
    return "".join(path(f"M{-w}-50H{w}V44Q0 54 {-w} 44z", fade, 0, opacity=0.6) for w in (48, 32, 14))


def ice():
    shard = polygon([(-11, 0), (-13, -38), (0, -62), (13, -38), (11, 0)], ICE, 2.5) + line("M-4-8V-38", WHITE, 3)
    stands = ((-26, -22, 0.8), (27, 20, 0.9), (-10, -6, 0.6), (11, 8, 0.5))
    return "".join(place(shard, x, 44, turn, scale) for x, turn, scale in stands)


PIECES = {
    "ring": circle(0, 0, 46, radial("#ffffff00", "#ffffff00", "#ffffff20", "#ffffffa0"), 0) + hoop(46, 4.5),
    "slash": crescent(0, 30),
    "claw": "".join(crescent(y, 20) for y in (-16, 4, 24)),
    "burst": burst(),
    "rune": rune(),
    "beam": beam(),
    "puff": "".join(circle(x, y, r, ("#ffffff", "#d5cfe0"), 0) for x, y, r in ((-20, 10, 26), (20, 12, 25), (0, -12, 31))),
    "sparkle": star(0, 0, 46, 14, ("#ffffff", "#ffe27a"), 4, points=4),
    "star": star(0, 3, 45, 22, GOLD),
    "flame": path(FLAME, (ORANGE[0], RED[0])) + place(path(FLAME, "#fff0a0", 0), 0, 18, scale=0.5),
    "snow": around(3, line("M0-40V40", BLUE[1], 17)) + around(6, line("M0 0V-40M-10-32L0-22L10-32", ICE[0], 8)),
    "bolt": polygon([(14, -46), (-26, 8), (-3, 8), (-14, 46), (27, -12), (4, -12)], ("#ffffff", "#ffe14a")),
    "leaf": path(LEAF, GREEN) + line("M-34 0H24", GREEN[1], 5),
    "wisp": path(FLAME, PURPLE) + ellipse(-11, 16, 6, 9, "#f4e6ff", 0) + ellipse(11, 16, 6, 9, "#f4e6ff", 0),
    "plus": path("M-13-40H13V-13H40V13H13V40H-13V13H-40V-13H-13z", ("#c8ff8a", "#45b649")),
    "blood": path(DROP, RED) + ellipse(-11, 10, 5, 9, WHITE, 0, opacity=0.6),
    "mana": path(DROP, BLUE) + ellipse(-11, 10, 5, 9, WHITE, 0, opacity=0.6),
    "bubble": circle(0, 0, 38, ("#d4f542", "#6a9a1e")) + circle(-13, -13, 10, WHITE, 0, opacity=0.7),
    "heart": path("M0 40C-60-2-32-56 0-20C32-56 60-2 0 40z", PINK),
    "up": path("M0-42L36 2H15V40H-15V2H-36z", GOLD),
    "down": path("M0 42L36-2H15V-40H-15V-2H-36z", PURPLE),
    "streak": path("M-48 0L36-6Q50 0 36 6z", WHITE, 0),
    "hush": path("M-42-6A42 32 0 1 1-10 25L-32 42L-28 18Q-42 8-42-6z", ("#ffffff", "#cdbfe6")) + line("M-15-21L15 9M15-21L-15 9", RED[1], 9),
    "dome": circle(0, 0, 47, radial("#9fe8ff00", "#9fe8ff18", "#9fe8ff90"), 1.6, stroke=ICE[0]) + line("M-36-14A39 39 0 0 1-14-36", WHITE, 3),
    "ice": ice(),
    "stain": ellipse(0, 0, 32, 13, RED[1], 0) + ellipse(-36, 8, 9, 4, RED[1], 0) + ellipse(34, -9, 11, 5, RED[1], 0),
}


def build():
    for name, drawing in PIECES.items():
        write(f"Art/Effects/{name}", 100, 100, place(outlined(drawing, width=6), 50, 50))
    links = "".join(rect(x + 2, 4, 21, 12, "none", w, rx=6, stroke=c) for c, w in ((INK, 6), (GOLD[0], 3)) for x in range(0, 200, 25))
    joints = "".join(edged(f"M{x - 4} 10h8", STEEL[0], 2) for x in range(25, 200, 25))
    write("Art/Effects/chain", 200, 20, outlined(links, joints), pivot=(0, 10))
