"""The humans: steel, tailored cloth and a great many hats."""

from svg import (BLUE, BONE, BRONZE, CREAM, GOLD, ICE, INK, IRON, LEATHER, NIGHT, PINK, RED, STEEL, TEAL, WHITE, WOOD, circle, ellipse,
                 glow, line, path, place, radial, rect, shade, star)

from .clothes import (banner, belt, boot, breastplate, feathered_wing, grand_cape, greave, pauldron, ragged_cape, robe, scarf, short_cape,
                      skirt, strap, tabard, torso)
from .faces import BROWN, FAIR, FINE, GRIN, LIPS, NOSE, ROUND, SMILE, TAN, blush, closed_eyes, eyes, human_head
from .rig import ACROSS, Arms, Build, Figure, GUARD, LOW, OUT, REACH
from .shapes import COAL, CRIMSON, MOUTH, SNOW, both, cord, dots, fan, flame, gem, gleam, horn, leaf, orb, puff, skull, solid, sparkles
from .weapons import aura, crossbow, haft, hammer, shield, sword

CHESTNUT = ("#a8622f", "#5f3022")
GINGER = ("#ff9a3c", "#cc4a22")
INDIGO = ("#6f7cf0", "#32308f")
PLUM = ("#8a5a8c", "#43284f")


def warlord(tier):
    metal, trim = STEEL, tier(BRONZE, BRONZE, GOLD)
    hair = (
        solid(
            (
                "M-44 6q-14-24-4-40l-8-8 18-2q10-16 28-12l6-10 10 10q24-4 32 12l14 "
                "2-8 8q6 10 1 20-10-4-14-14-12 10-26 4l-4 8-10-8q-10 8-22 8l-4 22z"
            ),
            CHESTNUT,
        )
        + cord("M-42-16q44-16 86-4", RED, 5)
    )
    helm = (
        solid(
            "M-49 26q-8-40 4-58Q-30-54 2-54t44 26q4 10 2 18Q26-20 12-8-6-20-28-12l2 30z", tier(metal, metal, GOLD),
            cord("M-50-16q30-16 62-2 18-10 38-2", tier(trim, trim, RED), 4),
        )
        + gleam("M-32-32q8-12 20-14")
    )
    crest = solid(
        "M26-46q14-20 4-34-50-20-86 10-16 16-14 44l22-4q10-24 74-16z", RED,
        fan(line("M0 0v-40", INK, 2, opacity=0.3), -6, -20, 30, -80, 20, 7),
    )
    crown = solid(
        "M-36-34l-8-34 18 14 8-22 16 18 12-24 10 24 14-16 2 22 14-10-6 30q-40-14-80-2z", GOLD, gem(9, -50, 8, BLUE), width=4, depth=3,
    )
    beard = solid("M-36 8q8 14 24 14 24-10 44-2 10-2 13-10 4 30-18 38l-14 6-12-6q-36-4-37-40z", CHESTNUT, width=4, depth=3)
    head = (
        tier.two(crest) + human_head(TAN) + beard + tier(hair, helm, helm + crown) + eyes("stern", "#3f7fd0", brow=CHESTNUT[1], weight=6)
        + NOSE + place(GRIN, 2, 8, 0, 0.85)
    )
    body = (
        skirt(RED, tier(None, BRONZE, GOLD))
        + tier(torso(RED, strap()), breastplate(STEEL, BRONZE), breastplate(GOLD, RED, gem(5, -28, 9, BLUE))) + belt()
    )
    blade = tier(
        sword(104, 10, guard=BRONZE), sword(122, 13, jewel=RED),
        aura(-80, 34, 70, "#ffe27a") + sword(138, 16, jewel=BLUE, marks=line("M0-34v-74", GOLD[1], 6)),
    )
    ermine = (
        place(banner(RED, star(0, 0, 14, 6, GOLD, 2.5)), 50, -10, 8) + grand_cape(CRIMSON, SNOW)
        + dots(INK, 2, (-84, 25), (-66, 26), (-48, 29), (60, 25))
    )
    return Figure(
        head, body, leg=tier(boot(NIGHT, LEATHER, LEATHER), greave(STEEL, BRONZE), greave(STEEL, GOLD)),
        arms=Arms(tier(IRON, IRON, STEEL), tier(TAN, LEATHER, GOLD), trim, tier("", pauldron(STEEL, BRONZE), pauldron(GOLD, RED, 1.2)), 11),
        weapon=blade, tilt=-20, back=GUARD, cape=tier("", short_cape(CRIMSON), ermine), build=Build(1.04, 2, 0.96, stance=20),
    )


def gunner(tier):
    coat = ("#3fb0b8", "#1f5f80")
    pigtails = solid(puff(-56, 14, 17, 20, 7), GINGER, width=4) + solid(puff(52, 14, 13, 17, 7), GINGER, width=4)
    fringe = solid("M-46 8q-10-58 46-58 50 0 47 46-10-4-14-16-8 8-20 6l2-10q-14 14-32 12l2-8q-8 8-18 10z", GINGER)
    goggles = cord("M-44-24q44-20 86-6", LEATHER, 5) + "".join(circle(x, -36, 13, BRONZE, 3.5) + orb(x, -36, 8, ICE, 2.2) for x in (26, -2))
    tricorn = (
        solid("M-68-24q6-26 28-28 14-26 44-24t38 26q20 2 26 24Q36-36 14-14-18-38-68-24z", tier(COAL, COAL, coat))
        + cord("M-66-25Q-18-40 14-16 36-38 66-27", tier(BRONZE, BRONZE, GOLD), 4) + star(10, -48, 12, 6, GOLD, 2.5)
    )
    plumes = leaf(-22, -46, -62, 62, RED, GOLD) + leaf(-18, -48, -34, 52, SNOW)
    head = (
        pigtails + human_head(FAIR, blush(), dots("#c9743c", 1.4, (-20, 17), (-14, 20), (-11, 16), (33, 17), (37, 19))) + fringe
        + tier.three(plumes) + tier(goggles, tricorn, tricorn) + eyes("bright", "#3c9a4a", 4, brow=GINGER[1], weight=3, lashes=True) + NOSE
        + GRIN
    )
    body = (
        skirt(tier(LEATHER, coat, coat), tier(None, BRONZE, GOLD)) + torso(coat, path("M-6-60h22v64H-6z", SNOW, 2.5), strap()) + belt()
        + scarf(RED)
    )
    barrel = tier(IRON, BRONZE, GOLD)
    bell = tier(13, 17, 22)
    gun = (
        solid("M-6-30H9L10 6l14 26-20 8L-7 8z", WOOD, width=3.8, depth=3)
        + solid(
            f"M-11-10v-48q0-16 {9 - bell}-28h{2 * bell}q{9 - bell} 12 {9 - bell} 28v48z", barrel, gleam("M-6-18v-40", 3), width=4, depth=3,
        )
        + rect(-bell - 5, -92, 2 * bell + 6, 9, tier(BRONZE, IRON, RED), 3.2, rx=4)
        + rect(-13, -44, 24, 7, tier(BRONZE, IRON, RED), 2.8, rx=2) + tier.three(flame(-2, -101, 0.7))
    )
    rocket = (
        cord("M0 0v-70", WOOD, 2) + solid("M-11-104h22v44h-22z", SNOW, line("M-12-88l24-8M-12-70l24-8", RED[0], 6), width=3.5, depth=3)
        + path("M-16-102L0-128l16 26z", RED, 3.5)
    )
    keg = place(solid("M-18-24h36q8 24 0 48h-36q-8-24 0-48z", WOOD, line("M-24-13h48M-24 13h48", IRON[1], 5)), -48, -28, -16)
    return Figure(
        head, body, leg=boot(BONE, LEATHER, tier(LEATHER, BRONZE, GOLD)),
        arms=Arms(tier(SNOW, coat, coat), LEATHER, tier(None, SNOW, GOLD), tier.three(pauldron(GOLD, RED, 0.85)), 9), weapon=gun, tilt=78,
        front=ACROSS, back=GUARD,
        cape=tier.three(place(rocket, -14, 0, -52, 0.95), place(rocket, -20, -16, -32), grand_cape(RED)) + tier.two(keg),
        build=Build(0.88, 0, 0.97),
    )


def sorcerer(tier):
    trim = tier(BLUE, STEEL, GOLD)
    cloth = tier(INDIGO, INDIGO, SNOW)
    cone = solid(
        "M-36-26q8-30 12-44-14-4-28 8 4-30 40-28Q14-84 38-26z", INDIGO, path("M-44-40q44-8 88 0v20h-88z", tier(LEATHER, RED, GOLD), 3),
        tier.two(star(-2, -60, 10, 4.5, GOLD[0], 0), dots(GOLD[0], 2.2, (-18, -50), (16, -48), (-18, -78))),
    )
    hat = (
        solid("M-68-14q16-20 68-20t68 16Q50-8 0-16q-44 12-68 2z", INDIGO, depth=3) + cone + tier.two(star(-52, -60, 9, 4.5, GOLD, 2.5))
        + tier.three(gem(8, -34, 11, ICE))
    )
    reach = tier(62, 72, 84)
    beard = solid(
        f"M-38 8q14 14 48 8 26 4 35-6 4 26-12 {reach - 34}l-4-6Q24 {reach - 4} 8 {reach}q0-10-10-16l-4 6Q-40 44-38 8z", SNOW,
        line("M-14 36q2 10 8 16M26 38l-4 12", INK, 2, opacity=0.25), width=4,
    )
    head = (
        solid("M-40-20q-20 20-18 52l12-6 4 14 20-20z", SNOW, width=4) + human_head(FAIR) + beard
        + eyes("calm", "#3f7fd0", 1, brow=WHITE, weight=7) + path("M5 30q7 9 14 0z", MOUTH, 2)
        + both(path("M12 20q-14-6-30 12 20 4 30-6z", SNOW, 3), 12) + ellipse(13, 15, 8, 7, ("#ffc9a8", "#e8876c"), 2.8) + hat
    )
    body = (
        robe(cloth, tier(INDIGO, BLUE, INDIGO), trim, tier.two(star(-26, 10, 6, 2.5, GOLD[0], 0), star(31, 11, 5, 2, GOLD[0], 0)))
        + belt(tier(LEATHER, RED, GOLD))
    )
    size = tier(11, 15, 19)
    staff = (
        glow(0, -106, size * 2.1, "#8fe4ff") + cord("M0 52Q-4 0 2-40t-2-46", tier(WOOD, WOOD, GOLD)) + orb(0, -106, size, ICE)
        + horn((0, -84), (-size * 2.4, -96), (-8, -112 - size), 11, tier(WOOD, STEEL, GOLD))
        + tier.two(horn((0, -84), (size * 2.4, -96), (10, -110 - size), 11, tier(WOOD, STEEL, GOLD)))
    )
    book = place(
        (
            path("M-24-4L0 4l24-8v-22L0-20l-24-6z", RED, 3) + path("M-20-9L0-2l20-7v-23Q6-32 0-24-6-32-20-32z", BONE, 2.5)
            + line("M0-24v22", INK, 2)
        ),
        8, -8,
    )
    orrery = (
        circle(2, -78, 94, radial("#8fe4ff00", "#8fe4ff20", "#8fe4ff90"), 0) + circle(2, -78, 94, "none", 3, stroke=GOLD[0])
        + fan(glow(0, 0, 16, "#ffe27a") + star(0, 0, 12, 5.5, GOLD, 2.5), 2, -78, 94, -15, 115, 5)
    )
    return Figure(
        head, body, leg=boot(NIGHT, LEATHER), arms=Arms(cloth, FAIR, trim, tier.three(pauldron(GOLD, BLUE, 0.9)), flared=True),
        weapon=staff, tilt=-10, front=OUT, back=REACH, offhand=tier.two(book), cape=tier("", short_cape(RED), orrery + grand_cape(INDIGO)),
        build=Build(0.95, -3, 0.97),
    )


def paladin(tier):
    trim = tier(IRON, BLUE, GOLD)
    rim = "M-50 30q-8-50 6-66Q-28-54 2-54t44 24q6 20 2 52l-6 8V-8Q10-20-26-8v34l-6 12z"
    visor = solid(
        "M-44-18q4-16 14-20 44-12 88 6L46-12Q0-26-44-18z", tier(STEEL, STEEL, GOLD), line("M8-34v9m12-8v9m12-7v9", INK, 3), width=3.5,
        depth=2,
    )
    plume = solid(
        "M4-50q6-36-28-36-34 2-46 44l12-6-2 18q16-22 30-26 14-4 18 8z", tier(BLUE, BLUE, ICE),
        line("M-8-70q-30-8-44 20", INK, 2, opacity=0.3),
    )
    head = (
        tier.three(glow(2, -56, 34, "#ffe27a")) + tier.two(plume) + solid(ROUND, BROWN) + eyes("stern", "#6b3d28", 6, -6, 27, weight=4.5)
        + place(NOSE, 0, 2) + place(SMILE, 0, 3) + solid(rim, STEEL)
        + tier(path("M-6-52L2-68l8 16z", BLUE, 3), "", star(4, -54, 19, 10, GOLD, 3, points=8) + gem(4, -54, 7, BLUE)) + visor
        + orb(-40, -16, 7, trim)
    )
    sun = star(0, -2, 16, 9, GOLD, 2.5, points=8) + circle(0, -2, 5, CREAM, 2)
    body = (
        skirt(STEEL, trim) + tabard(BLUE, tier(SNOW, SNOW, GOLD))
        + breastplate(STEEL, trim, path("M-11-46h32v50h-32z", BLUE, 2.5), place(sun, 5, -26, 0, 0.7)) + belt()
    )
    maul = tier(
        hammer(16, STEEL, IRON), hammer(22, STEEL, BLUE, gem(0, 0, 8, GOLD)), aura(-84, 44, 42, "#fff0a0") + hammer(26, SNOW, GOLD, sun),
    )
    kite = shield("M-28-30Q-10-30 0-38q10 8 28 8Q32 20 0 40-32 20-28-30z", BLUE, tier(STEEL, STEEL, GOLD), sun, tier(0.8, 0.98, 1.12))
    return Figure(
        head, body, leg=greave(STEEL, trim), arms=Arms(STEEL, STEEL, trim, pauldron(STEEL, trim, tier(0.8, 1.1, 1.25)), 11), weapon=maul,
        tilt=-20, back=GUARD, shield=kite, cape=tier.two(short_cape(BLUE)), wing=tier.three(feathered_wing(SNOW, GOLD)),
        build=Build(1.1, 2, 0.96, stance=20),
    )


def headhunter(tier):
    felt, trim = tier(LEATHER, PLUM, COAL), tier(COAL, STEEL, GOLD)
    hat = (
        solid("M-32-26l6-42q16-8 28 0 14-8 26-2l8 44z", felt, path("M-40-44h84v20h-84z", CRIMSON, 3))
        + solid("M-76-30q30 4 72-2 44-4 80 16Q40-2 0-12-56-4-76-30z", felt, depth=3)
        + tier(rect(4, -45, 14, 13, GOLD, 2.5, rx=2), skull(10, -44, 0.7), skull(10, -46, 0.95, GOLD))
    )
    mask = solid(
        "M-42 12q50 10 87 0Q42 40 14 56-34 44-42 12z", CRIMSON, line("M-18 26q26 12 48 0M-4 38q16 6 26-2", INK, 2, opacity=0.35), width=4,
    )
    head = (
        solid("M-40-20q-18 22-20 46l12-6 0 18 22-20z", COAL, width=4) + human_head(TAN, shade("M-50-20H50v18H-50z", 0.25))
        + eyes("sly", "#d6a020", 3, weight=4) + line("M-12-10l6 26", "#a8483c", 2.4) + mask
        + tier.two(leaf(-24, -36, -40, 56, tier(SNOW, SNOW, RED), tier(CRIMSON, CRIMSON, GOLD)))
        + tier.three(leaf(-24, -34, -66, 58, SNOW, CRIMSON), leaf(-22, -36, -14, 48, SNOW, CRIMSON)) + hat
        + tier.three(circle(28, 5, 12, GOLD, 2.5), orb(28, 5, 7.5, RED, 2))
    )
    coat = both(solid("M-32-6h26l-6 32-32 2z", felt, line("M-44 25l32-2", trim[0], 4), width=3.5, depth=3), 2)
    body = (
        coat
        + torso(felt, path("M-6-60h20v64H-6z", COAL, 2.5), strap(), *(gem(x, y, 6, STEEL) for x, y in ((-8, -40), (4, -30), (16, -20))))
        + belt(COAL)
    )
    knife = (
        tier.three(aura(-54, 26, 48, "#ff6a6a"))
        + sword(*tier((64, 8), (80, 10), (96, 12)), tier(STEEL, STEEL, ("#ffd0c8", "#d83a52")), trim)
    )
    raven = "".join(
        leaf(-6, 0, turn, length, COAL, CRIMSON) for turn, length in ((-136, 84), (-116, 96), (-96, 102), (-76, 102), (-56, 104))
    )
    return Figure(
        head, body, leg=boot(COAL, felt, trim), arms=Arms(felt, COAL, trim, tier.two(pauldron(COAL, trim, 0.9)), 9), weapon=knife, tilt=-38,
        front=LOW, back=GUARD, offhand=place(crossbow(WOOD, tier(IRON, STEEL, GOLD), tier(20, 26, 32)), 0, -4, 76, 0.85),
        cape=tier.two(ragged_cape(tier(COAL, COAL, CRIMSON), 0.9)), wing=tier.three(raven), build=Build(0.88, 3, 0.96, 2, 19), nod=4,
    )


def priestess(tier):
    blonde, trim = ("#ffe9a0", "#e0a23c"), tier(PINK, GOLD, GOLD)
    veil = solid(
        "M0-54q-52 0-54 50-2 30-12 52 24 12 48 2h46q18 6 32-4-8-22-8-50Q50-54 0-54z", SNOW,
        line("M-68 43q26 12 50 2M28 45q18 6 34-4", trim[1], 6),
    )
    hair = solid("M-42 30q-12-30-2-54Q-28-46 6-44q36 2 40 34 2 18-4 34 0-30-30-50-12 18-42 26-4 14 0 30z", blonde, width=4, depth=3)
    band = solid("M-48-12q-4-42 49-42 46 0 48 40Q36-36 4-36T-48-12z", SNOW, width=4, depth=2) + cord("M-46-14Q-28-37 4-37t44 22", trim, 4)
    mitre = solid(
        "M-28-38q-8-26 34-48 38 22 30 48-32-8-64 0z", SNOW, path("M-1-90h14v60H-1z", tier(PINK, PINK, GOLD), 2.5),
        cord("M-30-40q34-9 68 0", GOLD, 5),
    )
    halo = glow(2, -12, 80, "#ffe27a") + star(2, -12, 82, 62, GOLD, 3.5, points=16) + circle(2, -12, 60, CREAM, 3)
    head = (
        tier.three(halo) + veil + solid(FINE, FAIR, blush()) + hair + band + tier.two(mitre)
        + gem(6, tier(-37, -54, -54), tier(7, 9, 10), PINK) + closed_eyes(6, blonde[1]) + NOSE + LIPS
    )
    body = (
        robe(SNOW, PINK, trim, star(5, 10, 8, 3, GOLD[0], 0, points=4)) + belt(trim, gem(5, 0, 8, tier(GOLD, PINK, PINK)))
        + tier.two(scarf(GOLD))
    )
    staff = (
        haft(86, tier(WOOD, SNOW, GOLD), 54)
        + tier.two(glow(0, -102, 36, "#fff0a0"), star(0, -102, tier(0, 25, 31), 15, GOLD, 3, points=10)) + circle(0, -102, 15, GOLD, 3.5)
        + path("M0-93q-14-9-9-16 5-4 9 2 4-6 9-2 5 7-9 16z", PINK, 2.2) + leaf(0, -84, -160, 26, PINK) + leaf(0, -84, 160, 22, PINK)
    )
    return Figure(
        head, body, leg=boot(SNOW, trim), arms=Arms(SNOW, FAIR, trim, girth=9, flared=True), weapon=staff, tilt=-10, front=OUT, back=REACH,
        offhand=tier.two(sparkles("#ffe27a", (10, -22), (24, -8))), cape=tier("", short_cape(PINK), grand_cape(PINK)),
        build=Build(0.86, 1, 0.95, stance=13), nod=3,
    )


HEROES = {warlord: CRIMSON, gunner: TEAL, sorcerer: INDIGO, paladin: ICE, headhunter: PLUM, priestess: PINK}
