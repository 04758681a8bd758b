"""The Hollow King's servants, and the wild things that his mist has soured."""

from svg import (BONE, BRONZE, CREAM, GOLD, GREEN, ICE, INK, IRON, LEATHER, NIGHT, ORANGE, PURPLE, RED, STEEL, STONE, WHITE, WOOD, circle,
                 ellipse, glow, group, line, mix, path, place, radial, rect, shade)

from .clothes import (belt, boot, breastplate, greave, pauldron, paw, ragged_cape, robe, scarf, spiked_pauldron, strap, tabard, tatters,
                      torso)
from .faces import FINE, JOWLED, SMILE, blush, burning_eyes, eyes, pointed_head, tusks
from .rig import Arms, Build, Creature, Figure, GUARD, OUT, REACH, part
from .shapes import (COAL, CRIMSON, FIRE, MOUTH, SNOW, VENOM, both, cord, darker, dots, flame, flower, gem, gleam, horn, leaf, orb, oval,
                     puff, shag, skull, solid, sparkles)
from .weapons import arrow, aura, bow, haft, quiver, round_shield, sabre, sword

GOBLIN = ("#d4e04c", "#86a02c")
BOG = ("#74d0a4", "#338a72")
TROLL = ("#9cb8d0", "#586f9c")
MIST = ("#b8bcd4", "#5c5c84")
SOUL = ("#d8fff4", "#2cc4a0")
RUSTY = ("#c89a78", "#70584f")


def _goblin_head(skin, mood):
    nose = path("M10 8q22-2 34 14-18 6-34-2", skin, 3.2)
    grin = solid(
        "M-22 20q26 14 54 4-6 16-26 15T-22 20z", MOUTH, path("M-22 18l8 14 6-8 6 11 6-8 6 9 6-9 6 7 6-12z", WHITE, 0), width=3, depth=0,
    )
    return (
        pointed_head(FINE, skin, (-96, -22), dots(skin[1], 2.5, (-30, 10), (-24, 14)))
        + eyes(mood, "#d8342c", 0, white="#fff07a", weight=4.5) + grin + nose
    )


def goblin():
    head = solid("M-12-40q-8-16-2-26l8 12q2-14 12-18 0 12 4 16l12-8q0 14-6 24z", COAL, width=3.5) + _goblin_head(GOBLIN, "fierce")
    body = (
        tatters(LEATHER) + torso(LEATHER, rect(-18, -36, 16, 14, BONE, 2), line("M12-44v22m-4-16h8m-8 9h8", INK, 2))
        + belt(COAL, skull(4, 0, 0.6))
    )
    return Figure(
        head, body, leg=paw(GOBLIN), arms=Arms(GOBLIN, GOBLIN, girth=7), weapon=sabre(0.68, STEEL, IRON), tilt=-44, back=GUARD,
        build=Build(0.76, -14, 0.88, 7, 17), nod=4,
    )


def slinger():
    cap = (
        leaf(-8, -42, -34, 44, ORANGE, RED)
        + solid(
            "M-46 2q-6-52 47-52 44 0 45 34Q10-28-24-14l-6 30-14-2z", LEATHER, line("M4-50q12 12 10 28", INK, 2.2),
            dots(CREAM, 2, (-36, 4), (-32, -20), (-12, -28), (30, -27)),
        )
    )
    body = (
        tatters(BONE) + torso(BOG, strap()) + belt() + solid(oval(30, 4, 16, 15), LEATHER, width=3.5) + orb(26, -10, 6, STONE)
        + orb(36, -9, 6, STONE)
    )
    sling = (
        line("M-18-80q18-14 40 0", WHITE, 3.5, opacity=0.6) + cord("M0 0L-16-50M0 0L8-52", BONE, 1.5) + orb(-4, -60, 12, STONE)
        + path("M-20-56q16 12 32-2-2 16-16 16t-16-14z", LEATHER, 3)
    )
    return Figure(
        _goblin_head(BOG, "sly") + cap, body, leg=paw(BOG), arms=Arms(BOG, BOG, LEATHER, girth=7), weapon=sling, tilt=-24, front=(-36, 18),
        back=REACH, offhand=orb(4, -12, 8, STONE), build=Build(0.76, -13, 0.86, 4, 19), nod=-5,
    )


def _skull_head(light, bone=BONE):
    jaw = solid("M-16 22h52v14q-24 14-50 0z", bone, line("M-4 28v9M6 28v11M16 28v11M26 28v9", INK, 2.2), width=3.8, depth=2)
    cranium = solid(
        "M-42-6q0-40 44-40t43 40q2 20-8 24v10q-26 6-54 0l-2-8Q-42 18-42-6z", bone,
        line("M-6 22v8M4 22v9M14 22v9M24 22v9M-16-46l6 12-6 6 4 6", INK, 2.2),
    )
    socket = path("M-13-9L12-3q2 16-12 16t-13-22z", INK, 2) + glow(1, 3, 12, light) + circle(1, 3, 3.8, mix(light, WHITE, 0.5), 0)
    return jaw + cranium + place(socket, -9, -2) + place(socket, 29, -2, 0, 0.86, True) + path("M12 9l5 10H7z", INK, 2)


RIBS = cord("M2-56V0", BONE, 7) + both(cord("M2-48q-26-6-28 6M2-36q-24-4-25 7M2-24q-18-2-19 6", BONE, 4), 2)
SHIN = cord("M0-48v40", BONE, 6) + circle(0, -24, 7, BONE, 3) + path("M-9 0q-2-11 9-11 18 1 20 11z", BONE, 3.5)


def skeleton():
    helm = (
        solid("M-46-16q0-38 46-38t46 34z", RUSTY, dots(INK, 2, (-30, -26), (-8, -28), (14, -29), (34, -28)))
        + cord("M-52-15L52-20", RUSTY, 5) + path("M-6-53l6-16 6 16z", IRON, 3)
    )
    blade = sword(96, 10, STEEL, RUSTY, marks=dots(RUSTY[0], 6, (-6, -50), (7, -70), (4, -36)))
    return Figure(
        _skull_head("#ff6a4a") + place(helm, -2, -2, -6), RIBS + tatters(NIGHT) + belt(), leg=SHIN,
        arms=Arms(BONE, BONE, None, pauldron(RUSTY, scale=0.8), 5), weapon=blade, tilt=-24, back=GUARD,
        shield=round_shield(27, WOOD, RUSTY), build=Build(0.9, -2, 0.92),
    )


def bonebow():
    cloth = ("#7c9468", "#3c4c44")
    hood = solid("M-54 20q-6-36 4-52l-22-18Q-30-70 8-58q44 10 46 58 0 28-16 42l-34 8-40-6z", cloth, shade(oval(4, 2, 46, 46), 0.7))
    brim = solid("M-48 6q-4-58 50-58Q48-48 56-8L38-22l-8 4-14-12-14 10-10-4-22 12z", cloth, depth=3)
    return Figure(
        hood + _skull_head("#8cff7a") + brim, RIBS + tatters(cloth) + strap() + scarf(cloth), leg=SHIN,
        arms=Arms(BONE, BONE, LEATHER, girth=5), weapon=arrow(IRON, COAL), tilt=72, front=(8, 34), back=(44, 14),
        offhand=bow(54, BONE, COAL, horn((0, -26), (12, -30), (16, -42), 7, width=2.5)), cape=place(quiver(COAL, RED), -32, -24, -48, 0.9),
        build=Build(0.8, -1, 0.9, 3),
    )


def cultist():
    hood = solid("M-52 26Q-60-20-24-54q8-18-8-32 40 6 56 34Q60-16 52 26 36 48 4 48t-56-22z", CRIMSON)
    mask = solid(
        "M-22-10Q10-24 40-10q2 34-28 50Q-24 24-22-10z", BONE, line("M-6 10l2 14M28 10l-2 12M6 26v6m6-6v8m6-8v6", CRIMSON[1], 2.6), width=3,
        depth=3,
    )
    head = (
        hood + path("M-34 22Q-38-16 10-38 50-14 45 22 32 42 8 42t-42-20z", INK, 3.5, stroke=ORANGE[0]) + mask
        + burning_eyes("#ff9a2c", 1, -5, 27) + flame(9, -44, 0.45)
    )
    brazier = haft(80, COAL, 50) + flame(0, -102, 1.15) + path("M-19-96h38q-2 18-19 18t-19-18z", BRONZE, 3.5)
    return Figure(
        head, robe(CRIMSON, COAL, ORANGE) + belt(BONE, gem(5, 0, 9, FIRE)), leg=boot(COAL, COAL),
        arms=Arms(CRIMSON, MIST, ORANGE, flared=True), weapon=brazier, tilt=-10, front=OUT, back=REACH, offhand=flame(8, -18, 0.8),
        build=Build(0.9, -2, 0.95, 3),
    )


def mushroom():
    spots = "".join(
        ellipse(*spot, CREAM, 0) for spot in ((-44, -34, 13, 10), (-8, -58, 15, 9), (20, -32, 11, 8), (52, -44, 12, 11), (-72, -16, 8, 7))
    )
    cap = solid("M-76-12Q-70-74 0-74t78 62Q40-26 0-24t-76 12z", ("#ff7a9c", "#b02c6c"), spots)
    face = solid("M-36-20h76q10 30 2 48-14 16-40 16t-38-16q-8-18 0-48z", BONE, blush(22), shade("M-50-24h100v14H-50z"))
    head = ellipse(2, -10, 70, 13, darker(BONE), 3.5) + face + cap + eyes("sly", "#8a4fd8", 7, weight=3) + place(SMILE, 0, 3)
    body = (
        solid("M-28-55h56q16 36 6 58-34 12-68 0-10-22 6-58z", BONE, strap(GREEN)) + orb(26, -4, 9, VENOM)
        + solid(puff(1, -46, 42, 12, 12), SNOW, width=3)
    )
    wand = (
        glow(0, -62, 28, "#b6ff7a") + cord("M0 30V-56", BONE, 5)
        + solid("M-18-54q0-24 18-24t18 24q-18 6-36 0z", VENOM, dots(WHITE, 3, (-6, -66), (7, -62)), width=3.5, depth=3)
    )
    return Figure(
        head, body, leg=paw(BONE), arms=Arms(BONE, BONE, girth=7), weapon=wand, tilt=-24, front=(-30, 24), back=REACH,
        offhand=sparkles("#b6ff7a", (14, -14), (26, 6)), build=Build(0.95, -16, 0.95, stance=16),
    )


def troll():
    jaw = solid("M-44 14q50 10 96-4 8 38-44 40-52-2-52-36z", TROLL, dots(TROLL[1], 3, (-20, 34), (-10, 40), (34, 34)))
    head = (
        solid(shag(-4, -38, 34, 26, 9), ORANGE, width=4) + pointed_head(JOWLED, TROLL, (-72, 8))
        + eyes("stern", "#c2402c", -12, white=CREAM, weight=8) + jaw + place(tusks(20, 26), -8, 0, 0, 1)
        + horn((44, 14), (52, 2), (48, -10), 9) + solid("M8-10q22 0 26 20 0 14-18 12T2 8z", ("#c8a8d0", "#8070a8"), width=3.5, depth=3)
    )
    body = (
        tatters(LEATHER)
        + solid(
            "M-32-62q30-22 62 0 14 36 4 66h-66q-10-34 0-66z", TROLL, ellipse(6, -12, 23, 24, "#c8dae8", 0), line("M5-16q3 3 6 0", INK, 2.4),
        )
        + belt(BONE, skull(4, 1, 0.7))
    )
    spikes = (
        horn((-12, -88), (-22, -92), (-32, -94), 10, IRON, 3) + horn((-10, -62), (-20, -62), (-28, -60), 10, IRON, 3)
        + horn((10, -96), (20, -102), (26, -108), 10, IRON, 3)
    )
    club = spikes + solid("M-5 20L-19-88q0-24 19-24t19 24L6 20z", WOOD, line("M-6-92v26M6-70v30", INK, 2, opacity=0.4))
    return Figure(
        head, body, leg=place(paw(TROLL), scale=1.15),
        arms=Arms(TROLL, TROLL, LEATHER, solid(puff(-3, -6, 22, 13, 8), GREEN, width=3.5, depth=3), 16), weapon=club, tilt=-8,
        front=(-28, 46), back=(18, 52), build=Build(1.5, 8, 0.92, 14, 27),
    )


def golem():
    rune = "#7ff0ff"
    moss = solid(puff(-14, -36, 28, 11, 8), GREEN, width=3.2, depth=2) + flower(-24, -44, 7, SNOW)
    head = (
        solid(
            "M-38-22l14-16h52l16 18 2 42-14 14h-58l-14-16z", STONE, shade("M-50-12h100v24H-50z", 0.55),
            line("M-10 26l6-5h32l5 5M14-38l-4 10 6 8", INK, 3),
        )
        + burning_eyes(rune, -1) + moss
    )
    body = (
        solid("M-24-14h48l4 24h-56z", darker(STONE))
        + solid("M-36-64l14-14h46l14 16-4 34-12 22h-44l-12-22z", STONE, line("M-34-34l12 4 4 12M34-44l-10 6v10", INK, 2.2))
        + glow(3, -28, 18, rune) + line("M3-39l7 11-7 11-7-11z", rune, 3)
    )
    crystals = "".join(place(gem(0, 0, size, ICE), x, y, turn) for x, y, size, turn in ((-16, -32, 17, -24), (2, -34, 14, 8)))
    boulder = crystals + solid("M-28 2l6-22 26-6 18 14-2 24-28 8z", STONE, line("M-12-20l4 14-8 8", INK, 2.2))
    leg = solid("M-15-48h30l2 24h-34z", darker(STONE)) + solid("M-19-28h36l8 14v14h-46z", STONE)
    return Figure(
        head, body, leg=leg, arms=Arms(darker(STONE, 0.15), STONE, STONE, boulder, 19), front=(-16, 56), back=(16, 56),
        build=Build(1.6, 14, 0.88, 8, 27),
    )


def wraith():
    shroud = ("#8c94c4", "#383864")
    hood = solid("M-50 26Q-58-14-38-40q-10-14-30-12 30-26 72-8Q56-40 52 26 34 46 4 46t-54-20z", shroud)
    head = (
        hood + path("M-30 22Q-34-22 12-30 48-18 44 20L32 34 8 40l-24-6z", "#171024", 3) + burning_eyes("#8ff4ff", 2, -6, 27)
        + path("M2 22l5 4 5-4 5 4 5-4-4 12H6z", "#8ff4ff", 0)
    )
    body = (
        solid("M-32-55q32-14 64 0 10 40-4 66l-8-10q-4 24-24 32l0-14q-20 20-52 14l14-12q-18 2-30-8 40-10 40-68z", shroud)
        + "".join(ellipse(x, y, 6, 4.5, "none", 2.6, stroke=STEEL[0]) for x, y in ((-22, -38), (-12, -31), (-1, -27), (10, -27), (21, -32)))
    )
    scythe = haft(124, COAL, 44) + solid("M4-132q-52-14-54 54 18-34 54-28z", ICE, width=3.8, depth=3) + skull(0, -120, 0.9)
    return Figure(
        head, body, leg="", arms=Arms(shroud, BONE, girth=9, flared=True), weapon=scythe, tilt=-2, front=(-30, 22), back=REACH,
        cape=glow(0, -30, 70, "#8fd4ff") + ragged_cape(darker(shroud), 0.8), build=Build(0.95, 0, 0.95, 5),
    )


def lich():
    vestment = ("#3c8c88", "#1c3c50")
    crown = (
        solid("M-40-22l-8-42 20 18 6-32 16 26L6-86l12 34 16-26 4 32 16-16-10 40Q2-34-40-22z", GOLD, width=4, depth=3)
        + gem(7, -40, 10, SOUL)
    )
    head = (
        both(solid("M-16 50Q-66 40-80-26l20 10-4-30 30 30z", PURPLE, line("M-80-26Q-66 40-16 50", GOLD[0], 8)), 2)
        + _skull_head("#5cffc0", SNOW) + crown
    )
    body = robe(vestment, PURPLE, GOLD, place(RIBS, 3, -14, 0, 0.62)) + belt(GOLD, gem(5, 0, 10, SOUL))
    staff = (
        haft(92, BONE, 54, GOLD) + glow(0, -116, 38, "#5cffc0") + gem(0, -118, 21, SOUL)
        + both(horn((0, -90), (-34, -100), (-18, -136), 11, GOLD))
    )
    return Figure(
        head, body, leg="", arms=Arms(vestment, SNOW, GOLD, pauldron(PURPLE, GOLD) + skull(-5, -4, 0.7), flared=True), weapon=staff,
        tilt=-8, front=OUT, back=REACH, offhand=flame(12, -24, 1.25, SOUL) + skull(12, -24, 0.6), cape=ragged_cape(PURPLE, 1.08),
        build=Build(1.05, 4, 0.96),
    )


def hollowking():
    void, old_gold = "#d890ff", ("#e8d090", "#94703c")
    antlers = both(horn((-38, -18), (-88, -20), (-82, -80), 19, MIST) + horn((-66, -32), (-84, -30), (-98, -44), 10, MIST, 3), 2)
    helm = solid(
        "M-44-28h90l4 44-16 26-24 8-32-8-24-24z", IRON,
        path("M-30-12L10-2l34-10-2 24-20 6-4 28H2l-4-28-26-6z", "#120c1c", 3, stroke=MIST[0]),
    )
    crown = solid(
        "M-46-20l-6-44 20 18 8-30 14 24L4-86l8 22-5 8 11 4 14-24 6 30 18-18-8 44Q2-32-46-20z", old_gold,
        line("M22-50l-4 12 6 6-3 8", INK, 2.2), width=4, depth=3,
    )
    head = antlers + helm + burning_eyes(void, 3, -11, 28) + crown + gem(3, -38, 10, PURPLE)
    hollow = glow(4, -26, 28, void) + circle(4, -26, 13, "#120c1c", 3.5, stroke=void)
    body = tatters(MIST) + tabard(PURPLE, old_gold) + breastplate(COAL, old_gold, hollow) + belt(old_gold, skull(5, 1, 0.75))
    blade = aura(-84, 34, 74, void) + sword(146, 17, MIST, old_gold, PURPLE, line("M0-34l-5-20 9-16-8-18 6-16-2-20", PURPLE[1], 4))
    fog = group(glow(0, -60, 116, void), ellipse(0, 30, 122, 28, radial("#e4e4f4ff", "#cfd0e4c0", "#cfd0e400"), 0))
    return Figure(
        head, body, leg=greave(COAL, old_gold), arms=Arms(COAL, MIST, old_gold, spiked_pauldron(IRON, old_gold, 1.2, MIST), 13),
        weapon=blade, tilt=-14, front=(-22, 40), back=REACH, offhand=flame(8, -24, 1.1, ("#f0d0ff", "#8a3ee0")),
        cape=fog + ragged_cape(MIST, 1.2), build=Build(1.28, 10, 0.92, 2, 24),
    )


def slime():
    jelly = ("#9cf4e0", "#2aa0c0")
    blob = (
        "M52 214q-4-26 12-48 10-44 52-54 8-14 26-16-6 10 0 16 44 10 54 56 16 "
        "22 12 44 14 6 8 16-12 10-36 4-50 10-100 0-30 6-36-4-2-10 8-14z"
    )
    inside = group(
        place(skull(0, 0), 84, 204, -24), circle(186, 206, 7, WHITE, 0), circle(172, 218, 4, WHITE, 0), circle(104, 218, 4, WHITE, 0),
        opacity=0.45,
    )
    maw = solid(
        "M-10 22q24 6 46-2-2 22-22 22T-10 22z", "#1c4c6c", path("M-4 20l6 14 6-12zM20 22l5 12 6-14z", jelly[0], 0), width=3.2, depth=0,
    )
    face = place(eyes("fierce", "#1c6c9c", weight=5) + maw, 132, 164, 0, 1.12)
    return Creature(
        [
            part(
                "body", (128, 230), solid(blob, jelly, inside, depth=9), gleam("M78 166q8-28 32-38", 7), orb(46, 176, 7, jelly),
                orb(208, 146, 6, jelly),
            ),
            part("head", (136, 200), face),
        ],
        (56, 88, 152, 152),
    )


def spider():
    def legs(paint, *paths):
        return "".join(cord(d, paint, 7) for d in paths)
    hide = ("#a878d4", "#583688")
    abdomen = solid(
        oval(84, 146, 58, 52), hide, path("M60 108l34 6-12 22 16 26-36-2 12-24z", ORANGE, 3),
        line("M30 160q40 34 96 22", INK, 3, opacity=0.3), depth=8,
    )
    fangs = horn((160, 202), (154, 218), (166, 226), 11) + horn((188, 200), (196, 214), (184, 224), 11)
    gaze = "".join(
        orb(x, y, r, RED, 2.8)
        for x, y, r in ((158, 176, 12), (189, 175, 10), (144, 157, 5.5), (164, 153, 6), (183, 153, 5.5), (197, 159, 4))
    )
    return Creature(
        [
            part("leg-back", (130, 186), legs(darker(hide), "M120 186L66 176 44 226", "M140 190l-4 12 6 26")),
            part("arm-back", (170, 180), legs(darker(hide), "M170 176l44-44 24 50", "M170 190l48-6 12 44")),
            part("body", (124, 196), abdomen, gleam("M42 134q4-18 20-26")),
            part("leg-front", (124, 190), legs(hide, "M120 184L52 160 20 228", "M124 192L84 184 70 232")),
            part(
                "head", (146, 190), fangs, solid(shag(168, 174, 46, 40, 16, 0.86), hide), gaze,
                line("M144 164l26 7M200 165l-20 6M164 197q10-5 20-1", INK, 4),
            ),
            part("arm-front", (136, 194), legs(hide, "M136 194l-24 4-2 34")),
        ],
        (102, 104, 132, 132),
    )


UNITS = (goblin, slinger, skeleton, bonebow, cultist, slime, spider, mushroom, troll, golem, wraith, lich, hollowking)
