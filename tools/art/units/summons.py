"""What skills call onto the field."""

from svg import (BLUE, BRONZE, CREAM, GOLD, GREEN, INK, IRON, NIGHT, PURPLE, RED, TEAL, WHITE, WOOD, circle, ellipse, glow, line, path,
                 place, rect, star)

from .clothes import bat_wing, belt, hoof, leaf_pauldron, tatters, torso
from .faces import GRIN, ROUND, SNUB, burning_eyes, eyes, pointed_head
from .rig import Arms, Build, Creature, Figure, OUT, REACH, part
from .shapes import COAL, CRIMSON, SNOW, both, cord, darker, dots, flame, gem, gleam, horn, leaf, orb, puff, solid
from .weapons import haft


def treant():
    bark = ("#b8834c", "#66402a")
    crown = "".join(solid(puff(*spot, 9), GREEN, width=4) for spot in ((-44, -38, 32, 24), (44, -40, 30, 23), (0, -58, 46, 28)))
    apples = "".join(orb(x, y, 6, RED, 2.5) for x, y in ((-48, -38), (-12, -68), (24, -56), (54, -36)))
    trunk = solid("M-38-40h78q6 40 0 84h-78q-8-44 0-84z", bark, line("M-28-24v22M-26 16v24M36 18v20M6-30v14", INK, 2.4, opacity=0.4))
    head = (
        trunk + crown + apples + eyes("stern", "#e0a020", 1, white=CREAM, brow=GREEN[1], weight=7) + path("M10 6l16 14-16 2", bark, 3)
        + line("M-4 32l8-3 8 4 8-4 7 2", INK, 3.2)
    )
    body = torso(bark, line("M-18-46v30M22-40v36M-6-10v14", INK, 2.4, opacity=0.4), ellipse(4, -24, 8, 10, INK, 0)) + tatters(GREEN)
    root = solid("M-14-48h28q-2 30 14 48l-16-4-8 4-8-5-16 5q10-20 6-48z", bark, width=4, depth=3)
    twigs = cord("M0 0l-10-22M0 0l6-24", bark, 4) + leaf(6, -22, 20, 20, GREEN) + leaf(-10, -20, -30, 18, GREEN)
    return Figure(
        head, body, leg=root, arms=Arms(bark, bark, None, leaf_pauldron(GREEN), 11), weapon=twigs, tilt=-50, front=OUT, back=REACH,
        offhand=place(twigs, turn=40), build=Build(1.12, -4, 1, 0, 20),
    )


def spectre():
    ghost = ("#e4fcff", "#58a8e8")

    def leg(x, paint):
        return solid(f"M{x - 13} 176h28q0 24-6 40 14 2 14 14h-30q0-22-6-54z", paint, width=4, depth=3)
    skull_shape = "M-36-14q6-24 36-24 26 0 32 24l28 8q6 12-4 20l-30 4 22 8q-4 12-26 12-34 2-50-10l-16-2 8-10-12-10z"
    head = (
        both(solid("M-30-20q-12-22-8-44 22 10 30 30z", ghost, depth=3), -2) + solid(skull_shape, ghost)
        + burning_eyes("#5c6cff", -8, -8, 22) + orb(58, -3, 6, NIGHT) + path("M4 16l50-2-28 5 18 7Q16 30 4 16z", NIGHT, 2.5)
        + path("M18 15l4 9 4-9zM38 14l4 8 4-8z", WHITE, 1.6)
    )
    return Creature(
        [
            part("tail", (70, 168), glow(124, 160, 92, "#8fd4ff"), flame(64, 152, 1.7, ghost, -38)),
            part("leg-back", (96, 184), leg(98, darker(ghost, 0.2))),
            part("arm-back", (166, 184), leg(168, darker(ghost, 0.2))),
            part("leg-front", (76, 184), leg(76, ghost)),
            part(
                "body", (120, 190),
                solid(
                    "M60 170q0-26 30-26l6-14 10 12 10-20 8 14q40-14 54 22 2 40-40 40-22-2-36-6-42 8-42-22z", ghost,
                    line("M104 160q-4 10 0 20M116 158q-4 12 0 24", BLUE[1], 3, opacity=0.5),
                ),
            ),
            part("arm-front", (144, 184), leg(144, ghost)),
            part("head", (156, 152), cord("M132 146q14 24 44 18", PURPLE, 7), gem(156, 172, 8, GOLD), place(head, 166, 120)),
        ],
        (104, 50, 132, 132),
    )


def turret():
    barrel = (
        solid("M132 122h72v40h-72z", IRON, gleam("M150 131h44", 3)) + rect(198, 115, 18, 54, GOLD, 4, rx=6)
        + rect(172, 119, 9, 46, BRONZE, 3, rx=3)
    )
    dome = solid(
        "M62 168q-4-68 50-68t50 68z", BRONZE, path("M56 152h112v20H56z", TEAL, 3),
        dots(INK, 2, (74, 160), (94, 160), (114, 160), (134, 160), (152, 160)),
    )
    chimney = rect(74, 84, 16, 34, IRON, 3.5) + rect(70, 78, 24, 9, GOLD, 3, rx=3) + path(puff(70, 60, 16, 11, 7), SNOW, 2.5)
    cog = star(112, 196, 20, 14, GOLD, 3, points=9) + circle(112, 196, 6, IRON, 2.5)
    return Creature(
        [
            part("leg-back", (136, 196), cord("M132 192l32 12 8 22", IRON, 10), rect(158, 222, 32, 10, BRONZE, 3.5, rx=4)),
            part("leg-front", (92, 196), cord("M94 192l-32 12-8 22", IRON, 10), rect(36, 223, 32, 10, BRONZE, 3.5, rx=4)),
            part("body", (112, 210), solid("M76 166h72l-6 48H82z", WOOD, line("M96 168v46M128 168v46", INK, 2, opacity=0.4)), cog),
            part(
                "head", (112, 166), barrel, chimney, dome, circle(124, 130, 16, GOLD, 3.5), orb(124, 130, 10, RED),
                gleam("M76 136q4-18 16-25"),
            ),
        ],
        (58, 56, 164, 164),
    )


def imp():
    skin = ("#ff8a5c", "#c8304c")
    head = (
        both(horn((-22, -36), (-42, -52), (-28, -76), 17, COAL), 3) + pointed_head(ROUND, skin, (-72, -14)) + flame(3, -48, 0.7)
        + eyes("sly", "#e07a10", white="#fff07a", weight=5) + place(GRIN, -8, -10, 0, 1.35) + place(SNUB, 4, -2, 0, 0.8)
    )
    tail = cord("M-22 0q-26 26-44 10t-6-22", skin, 5) + path("M-72-30l12 22-24 0z", COAL, 3)
    fork = haft(70, COAL, 30) + cord("M-15-92q-2 24 15 22 17 2 15-22M0-70v-28", GOLD, 4)
    return Figure(
        head, torso(skin, ellipse(6, -20, 18, 22, "#ffc48c", 0)) + belt(COAL), leg=hoof(skin), arms=Arms(skin, skin, GOLD, girth=7),
        weapon=fork, tilt=-22, front=(-26, 26), back=REACH, offhand=flame(6, -16, 0.6), tail=tail,
        wing=place(bat_wing(CRIMSON, COAL), 0, 8, -16, 0.72), build=Build(0.72, -12, 0.85, 3, 16),
    )


UNITS = (treant, spectre, turret, imp)
