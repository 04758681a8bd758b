"""The upright beasts: fur, wool, quills and antlers."""

from svg import (BLUE, BONE, BRONZE, CREAM, GOLD, GREEN, ICE, INK, IRON, LEATHER, NIGHT, ORANGE, PINK, PURPLE, RED, STEEL, STONE, TEAL,
                 WHITE, WOOD, circle, ellipse, glow, line, path, place, rect)

from .clothes import (belt, breastplate, grand_cape, hoof, leaf_pauldron, pauldron, paw, ragged_cape, robe, scarf, short_cape, skirt,
                      spiked_pauldron, strap, tabard, tatters, torso)
from .faces import blush, eyes
from .rig import Arms, Build, Figure, GUARD, OUT, REACH
from .shapes import (COAL, CRIMSON, FIRE, MOUTH, SNOW, VENOM, both, clipped, cord, darker, dots, fan, flower, gem, gleam, horn, leaf, orb,
                     oval, puff, shag, solid, sparkles)
from .weapons import aura, crossbow, haft, hammer, round_shield, sword

SLATE = ("#b4c0d8", "#66739a")
UMBER = ("#96643f", "#523226")
SAND = ("#f4d8a8", "#cfa06c")
POND = ("#7fe08a", "#2a9a68")
SHADOW = ("#8274b4", "#40366c")
FAWN = ("#eeaa62", "#b4672f")


def _snout(x, y, paint=COAL, scale=1):
    return place(path("M-9-4q9-5 18 0 0 8-9 11-9-3-9-11z", paint, 2.8) + gleam("M-4-3h4", 2), x, y, 0, scale)


def wolf(tier):
    metal = tier(IRON, BRONZE, GOLD)
    ear = solid("M-40-18q-8-30 2-54 24 12 32 36z", SLATE, path("M-33-28q-3-16 0-30 12 8 16 22z", NIGHT, 0), depth=3)
    outline = "M-42-14q6-32 44-32 34 0 40 36 10 10 28 12 6 14-8 26-10 14-42 15-30 2-48-7l-20 2 6-10-18-6 14-10-10-10z"
    muzzle = path("M-60 20q34-10 56-2Q20 14 30 4q20 6 50 2v50H-60z", SNOW, 0)
    circlet = solid("M-38-16q0-22 14-28 32-10 56 2 10 10 10 26L24-16 16 0 4-16z", metal, width=3.8, depth=3) + gem(12, -28, 9, ICE)
    head = (
        tier.three(solid(shag(-6, 12, 68, 54, 15), SNOW)) + both(ear, 1) + solid(outline, SLATE, muzzle)
        + tier.three(fan(path("M-11 6L0-34 11 6z", ICE, 3), 4, -4, 38, -20, 20, 3))
        + tier("", solid("M-8-40q-6-24 4-38l6 10 10-14 4 16 8-4-2 30z", RED, width=3.5, depth=3), "") + tier.two(circlet)
        + eyes("fierce", "#f0b428", -2, -8, 27, weight=5) + line("M-20-12l4 30", "#c8485c", 2.8) + _snout(64, 5)
        + path("M6 24q28 8 54 0-6 13-28 13Q14 36 6 24z", MOUTH, 3) + path("M14 26l5 10 5-8zM42 28l4 8 5-10z", WHITE, 2)
    )
    body = (
        tatters(BLUE) + tier(torso(SLATE, path(shag(6, -36, 22, 28, 9), SNOW, 0), strap()), breastplate(tier(BLUE, BLUE, GOLD), metal))
        + belt()
    )
    tail = solid(
        "M-24-6q-22 6-34-2-14-6-34-2 2 10 8 14l-10 4q10 12 22 12l-4 8q40 4 54-22z", SLATE,
        path("M-100-20h28l-6 14 10 6-8 8 8 20h-32z", SNOW, 0),
    )
    icicles = fan(horn((0, 0), (-10, -56), (4, -96), 26, ICE), 0, 0, 12, -100, -44, 3)
    length, half = tier((96, 13), (114, 16), (132, 19))
    notches = "".join(path(f"M{-half} {y}l9 5-9 5z", INK, 0) for y in (-70, -52))
    cleaver = (
        tier.three(aura(-76, 36, 66, "#9fe4ff"))
        + sword(length, half, tier(STONE, STEEL, ICE), tier(BONE, BONE, GOLD), tier(None, BLUE, BLUE), notches)
    )
    return Figure(
        head, body, leg=paw(SLATE, tier(None, BLUE, GOLD)),
        arms=Arms(SLATE, SLATE, tier(LEATHER, STEEL, GOLD), tier.two(spiked_pauldron(metal, None, 1, ICE)), 11), weapon=cleaver, tilt=-16,
        front=(-26, 30), back=GUARD, tail=tail, cape=tier("", ragged_cape(RED, 0.9), grand_cape(BLUE, SNOW)), wing=tier.three(icicles),
        build=Build(1.02, 2, 1, 4, 21),
    )


def porcupine(tier):
    reach = tier(80, 86, 94)
    spine = f"M0 0L-8 {30 - reach} 0 {-reach} 8 {30 - reach}z"
    quill = path(spine, tier(BONE, BONE, GOLD), 3) + clipped(spine, rect(-6, 26 - reach, 12, 9, tier(UMBER, UMBER, RED), 0))
    quills = fan(quill, 0, 0, 6, -122, 34, tier(9, 11, 13)) + solid(shag(-8, -8, 54, 50, 17, 0.8), darker(UMBER, 0.1), width=3.5)
    face = "M-42-6q0-38 42-38 34 0 42 34 8 12 22 16 2 16-18 26-14 10-40 10Q-42 40-42-6z"
    cap = (
        solid("M-34-30q14-36 44-30 22 6 46 36Q10-40-34-22z", tier(GREEN, GREEN, GOLD), width=4, depth=3) + leaf(-8, -38, -30, 40, RED)
        + gem(16, -42, 7, RED)
    )
    head = (
        quills + solid(face, SAND, path("M-50-50h100v24L30-30l-8 10-10-12-12 12-8-10-12 14-8-4-4 22-20 10z", UMBER, 0), blush(18))
        + circle(-36, -8, 11, SAND, 3.5) + circle(-35, -7, 5, PINK, 0) + tier.two(cap) + eyes("bright", "#6b3d28", 0, -4, 28, weight=3)
        + orb(62, 7, 8, COAL) + rect(28, 27, 13, 11, WHITE, 2.4, rx=2) + line("M16 22q16 10 36 2M34.5 29v8", INK, 2.6)
    )
    body = (
        torso(UMBER, ellipse(6, -18, 22, 30, SAND, 0), tier(strap(), both(path("M-40-60h28l4 64h-32z", GREEN, 3), 4))) + belt()
        + scarf(ORANGE)
    )
    weapon = (
        tier.three(aura(-80, 36, 36, "#ffc96a"))
        + place(crossbow(tier(WOOD, WOOD, RED), tier(STEEL, STEEL, GOLD), tier(25, 28, 31)), 0, -16, 0, 1.1)
    )
    return Figure(
        head, body, leg=paw(UMBER, tier(None, GREEN, GOLD)),
        arms=Arms(UMBER, SAND, tier(None, LEATHER, GOLD), tier.two(pauldron(tier(WOOD, WOOD, GOLD), GREEN, 0.85))), weapon=weapon, tilt=92,
        front=(24, 30), back=GUARD,
        cape=tier.three(grand_cape(GREEN)) + fan(quill, -6, -22, 2, -116, -46, 6) + solid(shag(-22, -20, 36, 36, 12), UMBER, width=3.5),
        build=Build(1.05, -10, 0.98, 4),
    )


def frog(tier):
    robe_paint, trim = tier(BLUE, BLUE, PURPLE), tier(SAND, PINK, GOLD)
    outline = "M-58 14q-2-22 12-32-6-32 20-32 20 0 22 22h16q2-22 22-22 24 2 18 32 12 12 10 32Q58 42 2 42t-60-28z"
    throat = path("M-60 20q62 18 124-2v30H-60z", ("#fbffc8", "#d8e08c"), 0)
    one_eye = solid(
        oval(0, 0, 15, 15), ("#fff6b0", "#f4b83c"), rect(-6, -3, 16, 10, INK, 0, rx=5), circle(0, -1, 2.4, WHITE, 0),
        path("M-16-16h32v10h-32z", darker(POND, 0.1), 2.8), width=3, depth=0,
    )
    pad = solid("M-60-50q10-20 62-20 30 0 46 8L30-56l34 2Q54-40 2-42t-62-8z", darker(GREEN, 0.1), width=4, depth=3)
    lotus = fan(leaf(0, 0, 0, tier(0, 28, 38), PINK, SNOW), 2, -56, 2, -72, 72, 5)
    crown = path("M-18-52l-6-26 14 10 12-20 12 20 14-10-6 26q-20 6-40 0z", GOLD, 3.5) + gem(2, -62, 6, RED)
    head = (
        solid(outline, POND, throat, dots("#23805c", 4, (-46, 2), (-36, -4), (-38, 8), (52, 0)), blush(14)) + place(one_eye, -24, -26)
        + place(one_eye, 34, -26) + dots(INK, 2, (6, 0), (18, 0)) + line("M-40 17q48 22 94-1M-43 20l4-7", INK, 3.5) + pad
        + tier(cord("M0-60q0-14 10-18", GREEN, 4), lotus, fan(leaf(0, 0, 0, 42, PINK, SNOW), 2, -54, 2, -84, 84, 6) + crown)
    )
    body = (
        tier(
            torso(POND, ellipse(5, -18, 22, 28, "#f0f6b4", 0), both(path("M-40-60h26l2 64h-28z", BLUE, 3), 4)),
            robe(robe_paint, SNOW, trim),
        )
        + belt(trim, orb(5, 0, 7, ICE))
    )
    foot = cord("M0-44Q-20-26-2-8", POND, 13) + path("M-12 0q-2-12 12-12l26 4-8 3 8 5z", ORANGE, 3.5)
    size = tier(13, 18, 23)
    reed = (
        tier.two(glow(0, -84 - size, size * 1.8, "#9fe4ff")) + haft(80, tier(GREEN, GREEN, GOLD), 42)
        + orb(0, -82 - size, size, (ICE[0], BLUE[0]), 3.5) + both(leaf(0, -76, -56, tier(20, 28, 34), tier(GREEN, PINK, GOLD)))
        + tier.three(path("M-12-104q10-12 20 0l7-6v12l-7-6q-10 12-20 0z", ORANGE, 2))
    )
    bubbles = tier.two(orb(16, -22, 9, ICE, 2.4)) + tier.three(orb(30, -46, 12, ICE, 2.4), orb(22, -74, 7, ICE, 2.4))
    return Figure(
        head, body, leg=foot, arms=Arms(tier(POND, robe_paint, robe_paint), POND, tier(None, trim, trim), girth=8, flared=tier.level > 1),
        weapon=reed, tilt=-9, front=OUT, back=REACH, offhand=bubbles, cape=tier.three(grand_cape(CRIMSON, SNOW)),
        build=Build(1.08, tier(-10, -5, -5), 1, 2, 24),
    )


def ram(tier):
    metal, trim = tier(LEATHER, BRONZE, GOLD), tier(IRON, RED, RED)
    wool = ("#fffdf4", "#d8ccb8")
    coil = solid(
        "M22-22Q4-44-20-32-42-16-34 12-24 34 0 28 16 22 14 4 6 14-4 12-16 6-12-6-4-18 16-4z", tier(SAND, BRONZE, GOLD),
        fan(line("M0 0v-30", INK, 2, opacity=0.4), -4, -2, 8, -190, 30, 8), width=4, depth=4,
    )
    grown = tier(0.85, 1, 1.14)
    face = solid(
        "M-34-12q2-30 38-30t38 30q2 12 8 26 2 28-32 30Q-34 42-34-12z", ("#9a8494", "#5c4a62"), ellipse(24, 30, 28, 19, "#d8c4c4", 0),
    )
    plate = solid("M-20-36q28-14 56 0L26-10 18 10 8-10z", metal, width=3.5, depth=3) + gem(13, -25, 8, RED)
    head = (
        solid(puff(0, 4, 52, 48, 12), wool) + place(coil, 46, -18, 0, grown * 0.85, True) + face
        + eyes("stern", "#e0902a", 0, -8, 30, weight=5) + solid(puff(4, -40, 34, 17, 9), wool, width=3.5, depth=3)
        + tier.three(fan(path("M-9 4L0-28 9 4z", GOLD, 3), 8, -4, 42, -24, 24, 3)) + tier.two(plate) + place(coil, -40, -16, 0, grown)
        + line("M18 21l8 6 8-6M26 27v7M12 36q14-4 26 0", INK, 3)
    )
    body = (
        skirt(tier(LEATHER, RED, RED), tier(None, BRONZE, GOLD))
        + tier(solid(puff(0, -28, 38, 34, 11), wool, strap()), breastplate(metal, trim)) + belt()
    )
    mallet = tier(
        haft(70) + solid("M-22-96h44q6 15 0 30h-44q-6-15 0-30z", WOOD, line("M-12-98v34M12-98v34", IRON[1], 4)), hammer(20, STONE, BRONZE),
        aura(-84, 42, 40, "#ffb648") + hammer(24, COAL, GOLD, gem(0, 0, 11, FIRE)),
    )
    spiral = line("M0 0q6-4 6 3-2 9-12 4-8-10 2-17 14-5 19 9", tier(CREAM, CREAM, GOLD[0]), 4)
    return Figure(
        head, body, leg=hoof(wool, tier(COAL, BRONZE, GOLD)),
        arms=Arms(wool, COAL, metal, tier.two(pauldron(metal, trim, tier(1, 1.05, 1.25))), 12), weapon=place(mallet, scale=0.9), tilt=-28,
        back=GUARD, shield=place(round_shield(tier(24, 30, 36), tier(WOOD, RED, CRIMSON), tier(IRON, BRONZE, GOLD), spiral), 4, 6),
        cape=tier("", short_cape(RED), grand_cape(CRIMSON)), build=Build(1.16, -2, 1, 3, 21),
    )


def panther(tier):
    trim = tier(PINK, STEEL, GOLD)
    ear = solid("M-42-14q-12-26-4-46 24 2 36 22z", SHADOW, path("M-37-24q-6-14-4-27 12 4 18 14z", PINK, 0), depth=3)
    outline = "M-44-8q2-36 46-36t44 36l10 18-8 2 4 10Q36 42 10 42-30 42-52 22l6-8-10-4z"
    muzzle = path("M16 14q-22-2-22 12 4 12 22 6 16 6 21-6 0-14-21-12z", ("#c4b8e4", "#9488c0"), 0)
    diadem = (
        tier.two(fan(leaf(0, 0, 0, 42, tier(PINK, PINK, GOLD), tier(SNOW, SNOW, PINK)), 6, -14, 22, -32, 32, tier(3, 3, 5)))
        + cord("M-38-22Q-6-34 12-20 26-32 42-22", trim, 5) + gem(12, -25, 9, VENOM)
    )
    head = (
        both(ear, 2) + solid(outline, SHADOW, muzzle, line("M-48 4l16 3M-46 14l14 0M0-44l4 12M14-44v12", INK, 3.5, opacity=0.45))
        + tier.two(diadem) + eyes("sly", "#9ad82a", 1, -8, 30, white="#f0ffa8", lashes=True, weight=3) + _snout(16, 16, PINK, 0.75)
        + path("M3 31l3 9 4-8zM23 32l3 8 3-10z", WHITE, 1.8) + line("M16 22v5M0 29q9 5 16-2 7 7 16 1", INK, 2.6)
        + line("M-8 22l-24-1M-8 27l-21 6M40 21l20-4M40 26l19 3", "#e4dcff", 1.8) + circle(-48, -28, 6, "none", 3, stroke=GOLD[0])
    )
    body = (
        tabard(PINK, trim) + torso(SHADOW, tier(strap(PINK), path("M-40-60h80v28L4-14l-44-18z", tier(PINK, PINK, GOLD), 3)))
        + belt(PINK, gem(5, 0, 8, VENOM))
    )
    length = tier(44, 56, 68)
    claws = (
        tier.three(aura(-42, 32, 42, "#ff8ad8"))
        + "".join(horn((x, -10), (x * 1.9 + 4, -length * 0.6), (x * 1.7 - 10, -length), 9, tier(STEEL, STEEL, GOLD), 3) for x in (-9, 0, 9))
        + rect(-15, -17, 30, 10, trim, 3, rx=4)
    )
    tail = cord("M-24 0q-26 34-52 26t-16-30", SHADOW, 10) + tier.two(place(rect(-10, -4, 20, 9, trim, 2.5, rx=3), -92, 10, -10))
    moon = (
        glow(0, -92, 96, "#ff8ad8")
        + solid("M-52-164C-150-110-80 4 2 0 84 4 152-110 56-164 120-104 70-30 2-30S-116-104-52-164z", GOLD, width=3.5, depth=3)
    )
    return Figure(
        head, body, leg=paw(SHADOW, trim), arms=Arms(SHADOW, SHADOW, trim, tier.two(leaf_pauldron(trim, 30)), 9), weapon=claws, tilt=-46,
        front=(-26, 26), back=REACH, offhand=place(claws, 0, 0, 26, 0.88, True), tail=tail,
        cape=tier.three(moon) + tier.two(ragged_cape(CRIMSON, 0.85)), build=Build(0.84, 0, 1, 6, 22), nod=3,
    )


def deer(tier):
    trim = tier(GREEN, PINK, GOLD)
    branches = tier(
        "M-14-38q-2-16-14-28M-19-54l6-12", "M-14-38q-4-24-38-36M-22-56q4-12 2-24M-38-68l-2-16M-30-62l-22 4",
        "M-14-38q-8-26-56-30-10-2-14-14M-22-54q6-14 2-32M-40-64q0-12-6-22M-60-67l-2-16M-48-65l-22 14",
    )
    antlers = (
        tier.three(glow(4, -62, 30, "#b8ffe0"), gem(4, -68, 12, TEAL))
        + both(cord(branches, tier(BONE, BONE, GOLD), 6) + tier.three(flower(-70, -50, 8), flower(-44, -66, 7, SNOW)), 4)
    )
    ear = solid("M-34-20q-20-22-46-12 6 32 44 28z", FAWN, path("M-40-14q-14-14-30-12 8 16 30 16z", PINK, 0), depth=2)
    outline = "M-42-6q0-38 43-38 38 0 41 36 4 10 14 16 4 16-12 26-12 9-32 8Q-42 40-42-6z"
    marks = (
        path("M-40 24q30-8 50-4 16-14 50-14v44H-40z", CREAM, 0) + dots(CREAM, 3, (-28, -18), (-18, -28), (-32, -6), (-6, -34)) + blush(17)
    )
    garland = "".join(flower(x, y, 9, paint) for x, y, paint in ((-26, -32, PINK), (32, -33, PINK), (-8, -39, SNOW), (14, -39, ICE)))
    head = (
        antlers + both(ear, 2) + solid(outline, FAWN, marks) + tier(flower(-26, -32, 10), garland, garland)
        + eyes("bright", "#6b3d28", 1, -7, 27, weight=2.5, lashes=True) + _snout(48, 12, scale=0.85) + line("M22 28q10 7 22-1", INK, 2.8)
    )
    cloth = tier(BONE, SNOW, SNOW)
    body = tier(skirt(cloth, GREEN) + torso(cloth), robe(cloth, GREEN, trim)) + belt(GREEN, flower(5, 0, 9)) + scarf(GREEN)
    lamp = place(
        (
            glow(0, 16, tier(20, 28, 32), "#fff0a0")
            + path("M0 0q-14 4-12 22l-5 8 10-2 7 6 7-6 10 2-5-8Q14 4 0 0z", tier(GOLD, ICE, GOLD), 3) + leaf(0, 2, 70, 14, GREEN)
        ),
        -24, -92, 0, tier(0.8, 1, 1.1),
    )
    staff = cord("M0 50V-88q0-20-14-20t-10 16", tier(WOOD, WOOD, GOLD), 5) + leaf(0, -64, 40, 22, GREEN) + lamp
    return Figure(
        head, body, leg=hoof(FAWN), arms=Arms(tier(FAWN, cloth, cloth), FAWN, trim, tier.three(leaf_pauldron(GOLD)), 8, tier.level > 1),
        weapon=staff, tilt=-4, front=OUT, back=GUARD, tail=leaf(-24, -2, -64, 26, FAWN, SNOW),
        cape=tier("", short_cape(GREEN), grand_cape(TEAL) + sparkles("#b8ffe0", (84, -54), (98, -22))),
        build=Build(0.82, 2, 0.96, stance=14),
    )


HEROES = {wolf: BLUE, porcupine: ORANGE, frog: POND, ram: RED, panther: PINK, deer: GREEN}
