"""The orcs: jowls, tusks, hide and bone."""

from svg import (BLUE, BONE, BRONZE, CREAM, GOLD, GREEN, ICE, INK, IRON, LEATHER, NIGHT, ORANGE, PURPLE, RED, STEEL, STONE, TEAL, WHITE,
                 WOOD, circle, ellipse, line, path, place, rect)

from .clothes import (banner, bare_chest, bat_wing, belt, boot, breastplate, fur_collar, grand_cape, greave, leaf_pauldron, necklace,
                      pauldron, paw, ragged_cape, robe, scarf_ends, skirt, spiked_pauldron, strap, tabard, tatters, torso)
from .faces import FINE, GRIN, JOWLED, ROAR, ROUND, SNUB, burning_eyes, eyes, pointed_head, tusks
from .rig import Arms, BURLY, Build, Figure, GUARD, HANG, OUT, REACH
from .shapes import COAL, CRIMSON, FIRE, SNOW, VENOM, both, cord, dots, fan, flame, gem, gleam, horn, leaf, orb, oval, skull, solid
from .weapons import aura, axe, haft, hilt, shield

LIME = ("#a6d860", "#5e9e3e")
OLIVE = ("#d0d868", "#88993a")
ASHEN = ("#93c4b4", "#4c8284")
MOSS = ("#72b864", "#37753f")
RUST = ("#ee9466", "#b04c3e")
SAGE = ("#d0dc94", "#84a050")


def berserker(tier):
    crest = "M-26-40q-16-14-10-30 8 10 16 10-2-12 8-20 2 12 12 16 2-8 12-10-2 12 10 34z"
    blaze = (
        "M-46-16q-22-6-26-26 10 6 16 2-14-14-10-30 10 12 20 10-6-14 2-26 6 14 "
        "16 16 2-12 14-18 0 14 10 18 6-10 18-10-4 10 2 18 8-2 14-8 4 20-2 40z"
    )
    metal = tier(STEEL, IRON, GOLD)
    horns = both(tier("", horn((-34, -32), (-58, -38), (-54, -66), 15), horn((-34, -32), (-76, -38), (-60, -82), 20)))
    head = (
        solid(tier(crest, crest, blaze), tier(RED, RED, FIRE)) + horns + pointed_head(JOWLED, LIME, (-76, -26))
        + gleam("M-34-26q8-14 24-16") + circle(-56, 16, 6, "none", 3.5, stroke=GOLD[0]) + line("M-32 10l14 2M-31 18l10 1", "#d8453c", 4)
        + tier.two(solid("M-48-16q2-16 10-22 40-12 76 0 7 8 8 22-18-8-34 2-30-14-60-2z", metal, width=4, depth=3), gem(11, -29, 9, RED))
        + eyes("fierce", "#c2402c", 0, weight=6.5, white=CREAM) + SNUB + ROAR + tusks(30, tier(18, 20, 24))
    )
    body = (
        tier.two(tatters(BONE)) + tabard(RED, tier(RED, RED, GOLD)) + bare_chest(LIME, strap(), tier.two(place(strap(), flip=True)))
        + belt(buckle=tier(orb(4, 0, 9, GOLD), skull(4, 0, 0.9), skull(4, -2, 1.15, GOLD)))
    )
    weapon = tier(axe(STEEL, IRON), axe(STEEL, RED, True, 0.95), aura(-70, 46, 56, "#ff9a3c") + axe(COAL, GOLD, True, 1, "#ffb838"))
    shoulder = tier(pauldron(STEEL, scale=0.85), spiked_pauldron(IRON), spiked_pauldron(GOLD, RED, 1.15))
    return Figure(
        head, body, leg=tier(boot(NIGHT, LEATHER, BONE), boot(NIGHT, IRON, BONE), greave(COAL, GOLD)),
        arms=Arms(LIME, LIME, tier(LEATHER, IRON, GOLD), shoulder, 12), weapon=weapon, tilt=tier(-22, -24, -21),
        back=tier(HANG, GUARD, REACH), offhand=tier.three(place(axe(COAL, GOLD, edge="#ffb838"), 0, 0, 8, 0.72, True)),
        cape=tier("", ragged_cape(LEATHER, 0.8), ragged_cape(CRIMSON, 1.05)), build=Build(1.08, stance=20),
    )


def warcryer(tier):
    hair = ("#4a4f8c", "#232547")
    ponytail = solid("M0-52q-4-34-36-30-30 6-30 40 0 14-10 22 20 2 28-14 4-20 20-22 10 0 14 12z", hair)
    plumes = tier("", fan(leaf(0, 0, 0, 50, SNOW, RED), 6, -14, 24, 4, 60, 3), fan(leaf(0, 0, 0, 52, ORANGE, BLUE), 4, -14, 24, -12, 78, 6))
    paint = path("M-50-6h100v17l-12 8-6-8H-8l-7 12-6-12h-29z", "#3f8fe0", 0, opacity=0.85)
    head = (
        ponytail + plumes + pointed_head(ROUND, OLIVE, (-76, -10), paint)
        + solid("M-46 0q-8-50 46-50 44 0 46 38Q28-18 14-32-6-14-34-16z", hair) + rect(-17, -60, 20, 13, tier(RED, RED, GOLD), 3, rx=4)
        + tier.two(cord("M-43-20q46-24 86-6", tier(RED, RED, GOLD), 6), gem(13, -31, 9, TEAL)) + eyes("fierce", "#e08a1e", lashes=True)
        + SNUB + place(ROAR, 3, 0, 0, 0.8) + place(tusks(34, 14), 3, -3, 0, 0.85) + horn((-56, 12), (-60, 22), (-55, 30), 7, width=2.5)
    )
    body = (
        tatters(tier(LEATHER, BLUE, BLUE)) + tier.three(tabard(ORANGE))
        + torso(OLIVE, path("M-40-60h80v34q-40 10-80 0z", tier(ORANGE, ORANGE, GOLD), 3)) + necklace(BONE) + belt(buckle=orb(4, 0, 8, TEAL))
    )
    point = solid("M0-142q18 26 10 40l-10-5-10 5q-8-14 10-40z", tier(STONE, STEEL, ICE), width=3.5, depth=3)
    spear = (
        tier.three(aura(-118, 28, 36, "#7fd8ff")) + haft(108, butt=44, bands=tier(None, BLUE, GOLD))
        + tier.three(both(horn((0, -100), (-22, -100), (-20, -126), 10, GOLD))) + point + leaf(0, -98, -150, 28, RED)
        + tier.two(leaf(0, -98, 160, 30, SNOW, BLUE))
    )
    war_horn = (
        solid("M-18 6Q14 0 10-34l28 6Q32 22-18 13z", tier(BONE, BONE, GOLD), line("M6-8l22 10", RED[1], 5), width=3.5, depth=3)
        + place(ellipse(0, 0, 17, 7, tier(LEATHER, GOLD, RED), 3.5) + ellipse(0, 0, 10, 2.5, INK, 0), 24, -32, 12)
    )
    flag = banner(BLUE, skull(0, 0))
    return Figure(
        head, body, leg=boot(OLIVE, LEATHER, tier(None, BONE, GOLD)),
        arms=Arms(OLIVE, OLIVE, tier(BLUE, BLUE, GOLD), tier("", leaf_pauldron(SNOW), leaf_pauldron(ORANGE, 38)), 9), weapon=spear,
        tilt=-14, front=OUT, back=REACH, offhand=war_horn,
        cape=tier("", ragged_cape(BLUE, 0.9), place(flag, 46, -14, 9) + grand_cape(BLUE, ORANGE)), build=Build(0.9, 3, 0.95, stance=20),
        nod=-5,
    )


def overlord(tier):
    magic = ("#f6b8ff", "#9a3ee0")
    metal = tier(IRON, IRON, GOLD)
    cap = solid("M-49-8q-2-44 49-44 44 0 47 40Q28-22 11-8-14-26-49-8z", NIGHT, width=4)
    prong = tier(24, 28, 42)
    crown = fan(path(f"M-9 4L0 {-prong} 9 4z", metal, 3.2), 2, 14, 58, -36, 36, 5) + cord("M-42-28q44-22 84 0", metal, 8)
    head = (
        tier.two(both(solid("M-20 48Q-62 40-70-14l16 8 0-26 24 30z", CRIMSON))) + pointed_head(JOWLED, ASHEN, (-68, -40)) + cap
        + tier.two(crown) + gem(10, -33, tier(8, 10, 12), magic) + burning_eyes("#ee9cff") + line("M-22-9L5 1M41-8L18 1", INK, 6) + SNUB
        + solid("M-2 34q14-6 28 0-2 18-12 28Q2 52-2 34z", COAL, width=3.5, depth=2) + line("M-8 30q20-9 40-1", INK, 3.5) + tusks(31, 16)
    )
    body = robe(PURPLE, NIGHT, tier(NIGHT, STEEL, GOLD)) + belt(COAL, skull(5, 0, 0.8, tier(BONE, BONE, GOLD)))
    staff = (
        haft(90, COAL, 52, tier(None, IRON, GOLD)) + flame(0, -110, tier(0.8, 1.1, 1.35), magic)
        + tier.two(both(horn((-8, -100), (-32, -102), (-25, -130), 11, tier(BONE, BONE, GOLD)))) + skull(0, -96, 1.3, eyes="#9a3ee0")
    )
    return Figure(
        head, body, leg=boot(NIGHT, COAL),
        arms=Arms(PURPLE, ASHEN, tier(NIGHT, STEEL, GOLD), tier.two(spiked_pauldron(COAL, metal, 0.9, metal)), flared=True), weapon=staff,
        tilt=-8, front=OUT, back=REACH, offhand=tier.two(flame(6, -20, 0.8, magic)), cape=tier.two(ragged_cape(CRIMSON, 0.85)),
        wing=tier.three(bat_wing(PURPLE, COAL)),
    )


def warden(tier):
    metal, trim = tier(IRON, IRON, COAL), tier(BRONZE, STEEL, GOLD)
    helm = solid(
        "M-52 22L-50-24q4-30 52-30t48 32v18H20L12 8 4-4h-30l-4 26z", metal, path("M2-60h18v50H2z", trim, 3),
        path("M-56-20h112v10H-56z", trim, 3), dots(INK, 1.8, (-42, -15), (-26, -15), (-10, -15), (30, -15), (42, -15), (-41, 10)),
    )
    horns = both(horn((-44, -22), (-84, -20), (-72, -66), 21) + rect(-57, -34, 11, 25, trim, 3, rx=4))
    battlement = solid("M-30-44l-4-32h15v10h12v-14h18v14h12v-10h15l-4 32q-32-8-64 0z", GOLD, gem(2, -58, 7, RED), width=4, depth=3)
    head = (
        tier.two(horns) + solid(JOWLED, MOSS) + eyes("stern", "#d6a020", 5, -10, 31, white=CREAM) + helm + tier.three(battlement)
        + gleam("M-38-30q6-12 20-15") + line("M-10 32q22-9 44-1", INK, 3.5) + tusks(34, 19, tier(BONE, BONE, GOLD))
    )
    body = skirt(metal, trim) + tier.two(tabard(ORANGE, trim)) + tier(torso(LEATHER, strap(IRON)), breastplate(metal, trim)) + belt()
    ball = tier(15, 19, 22)
    mace = (
        tier.three(aura(-78, 42, 42, "#ffb648")) + haft(70, bands=trim) + fan(path("M-7 3L0-14 7 3z", trim, 3), 0, -78, ball, 0, 315, 8)
        + orb(0, -78, ball, tier(IRON, IRON, FIRE), 4)
    )
    planks = line("M-8-30v60M8-30v60", INK, 2, opacity=0.4)
    door = shield(
        "M-28-36q28-12 56 0v70q-28 14-56 0z", tier(WOOD, ORANGE, CRIMSON), tier(IRON, STEEL, GOLD),
        tier(
            planks + orb(0, 0, 8, IRON), skull(0, 0, 1.1),
            both(horn((-8, -6), (-22, -8), (-18, -26), 9, GOLD, 2.5)) + skull(0, 2, 1.2, GOLD),
        ),
        tier(0.85, 1, 1.15),
    )
    return Figure(
        head, body, leg=greave(metal, trim),
        arms=Arms(
            MOSS, tier(MOSS, IRON, COAL), trim, tier(pauldron(IRON), pauldron(IRON, STEEL, 1.15), spiked_pauldron(COAL, GOLD, 1.25, GOLD)),
            13,
        ),
        weapon=mace, tilt=-20, back=GUARD, shield=door, cape=tier.three(grand_cape(ORANGE, COAL)), build=BURLY,
    )


def ripper(tier):
    knot = leaf(-42, -22, -62, 40, COAL) + leaf(-42, -22, -100, 36, COAL)
    spines = fan(horn((0, 0), (2, -18), (-8, -tier(20, 26, 38)), 13, tier(BONE, BONE, VENOM)), 0, -4, 42, -42, 30, 4)
    jaw = solid(
        "M-36 14q48 12 86-2 2 32-42 35-40-2-44-33z", tier(BONE, BONE, GOLD), line("M-24 28l8 8 8-7 8 8 8-8 8 8 8-9 8 6 6-8", INK, 2.6),
        width=3.5, depth=3,
    )
    head = (
        knot + tier.two(spines) + pointed_head(FINE, RUST, (-84, -4))
        + solid(
            "M-44-8q-4-42 45-42 42 0 44 38Q2-26-44-8z", COAL, dots(VENOM[0], 2.6, (-24, -30), (-4, -38), (18, -32), (-8, -24), (34, -24)),
        )
        + eyes("sly", "#8ccf2a", weight=5, white=CREAM) + line("M-30-14L44 4", INK, 3) + path("M17-3l23 3q-1 15-12 14T17-3z", COAL, 3)
        + line("M-20 12l-5 12m-2-8l8 3", "#7c2a30", 2.4) + SNUB + place(GRIN, -3, -5, 0, 1.2) + tusks(29, 13) + tier.two(jaw)
    )
    body = (
        tatters(COAL)
        + bare_chest(RUST, strap(COAL), tier.two(both(cord("M-32-40q14 8 28 4M-32-27q14 8 28 4", tier(BONE, BONE, GOLD), 3), 3)))
        + belt(GREEN, skull(4, 0, 0.7))
    )
    hook = (
        solid("M-6-12v-36q-2-22-28-16 10-26 36-16Q18-70 12-52l-5 2 5 8-6 3 4 9-4 18z", tier(STEEL, STEEL, VENOM), width=3.5, depth=3)
        + hilt(10, BONE)
    )
    hook = tier.three(aura(-54, 34, 42, "#b6ff5c")) + place(hook, scale=tier(0.85, 1, 1.1))
    scythe = "".join(horn((0, 0), bend, tip, 20, BONE) for bend, tip in (((-80, -6), (-104, -48)), ((-84, -46), (-80, -112))))
    return Figure(
        head, body, leg=boot(COAL, COAL, GREEN), arms=Arms(RUST, RUST, COAL, tier.two(spiked_pauldron(BONE, scale=0.85)), 9), weapon=hook,
        tilt=-26, front=OUT, back=REACH, offhand=place(hook, 0, 0, 14, 0.85, True),
        cape=tier.two(scarf_ends(GREEN)) + tier.three(ragged_cape(COAL)), wing=tier.three(scythe), build=Build(0.9, -2, 0.98, 7, 22), nod=5,
    )


def shaman(tier):
    spirit = ("#d8fff4", "#2cc4c0")
    plumes = tier(
        fan(leaf(0, 0, 0, 38, TEAL, RED), 0, -10, 34, -34, 6, 2), fan(leaf(0, 0, 0, 46, TEAL, RED), 0, -10, 34, -56, 56, 5),
        fan(leaf(0, 0, 0, 56, RED, GOLD), 0, -4, 36, -99, 99, 10) + fan(leaf(0, 0, 0, 46, TEAL, SNOW), 0, -4, 32, -88, 88, 9),
    )
    beak = solid(
        "M-36-24q-2-32 40-32 30 0 38 22 20 6 22 28-14-12-34-10-36-10-66-8z", tier(BONE, BONE, GOLD), ellipse(10, -38, 9, 7, INK, 0),
        circle(11, -38, 3, spirit[0], 0), line("M34-44q-6 10-2 24", INK, 2.4), width=4, depth=3,
    )
    braid = "".join(ellipse(-38, y, 8, 8, SNOW, 3) for y in (44, 33, 22)) + leaf(-38, 50, 180, 18, RED)
    head = (
        plumes + pointed_head(JOWLED, SAGE, (-74, -12), line("M-26 14v10m8-9v10M40 13v9", WHITE, 3.5))
        + tier(cord("M-46-20q46-22 90-2", RED, 8) + dots(CREAM, 2.4, (-28, -27), (-10, -31), (8, -31), (26, -28)), beak, beak) + braid
        + eyes("calm", "#1f9f9a", 2, brow=WHITE, weight=6.5, white=CREAM) + SNUB
        + solid("M-18 30q30-8 58-2 0 18-14 24l-4-6-10 16-8-16-6 6q-14-8-16-22z", SNOW, width=3.5, depth=3) + line("M0 33q12 6 24-1", INK, 3)
        + tusks(31, 14)
    )
    zigzag = line("M-44 14l9-8 9 9 9-8 9 9 9-8 9 8 9-9 9 8 9-9 9 7", CREAM, 3)
    body = (
        robe(tier(LEATHER, LEATHER, TEAL), tier(TEAL, TEAL, RED), tier(RED, RED, GOLD), zigzag) + tier.two(fur_collar(BONE)) + necklace(RED)
    )
    mask = (
        solid("M-16-116h32v28L0-76l-16-12z", tier(WOOD, TEAL, GOLD), rect(-18, -118, 36, 8, RED, 2), width=3.5, depth=3)
        + both(circle(7, -102, 4.2, spirit[0], 2.2)) + rect(-7, -93, 14, 6, WHITE, 2)
    )
    totem = (
        haft(84, butt=52) + tier.three(flame(0, -124, 1.1, spirit))
        + tier.two(both(leaf(-12, -100, -66, 28, RED) + leaf(-12, -94, -105, 24, SNOW))) + mask
    )
    rattle = (
        cord("M0 10L4-22", WOOD, 4) + solid(oval(5, -30, 12, 13), ORANGE, line("M-8-30l6-4 7 6 6-6 7 4", CREAM, 2.5), width=3.5, depth=3)
    )
    return Figure(
        head, body, leg=paw(SAGE), arms=Arms(SAGE, SAGE, tier(RED, TEAL, GOLD)), weapon=totem, tilt=-8, front=OUT, back=REACH,
        offhand=rattle, cape=tier.three(flame(96, -100, 0.7, spirit), flame(92, 14, 0.6, spirit), grand_cape(RED, TEAL)),
        build=Build(1.02, -3, 0.98, 5),
    )


HEROES = {berserker: RED, warcryer: BLUE, overlord: PURPLE, warden: ORANGE, ripper: GREEN, shaman: TEAL}
