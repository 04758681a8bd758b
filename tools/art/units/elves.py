"""The elves: long legs, longer ears, leaves and moonlight."""

from svg import (BONE, BRONZE, CREAM, GOLD, GREEN, ICE, INK, LEATHER, PINK, PURPLE, RED, STEEL, TEAL, WHITE, WOOD, circle, ellipse, glow,
                 group, line, path, place)

from .clothes import (belt, boot, breastplate, feathered_wing, grand_cape, greave, leaf_pauldron, pauldron, ragged_cape, robe, scarf,
                      scarf_ends, short_cape, skirt, strap, tabard, tatters, torso)
from .faces import FAIR, FINE, FIRM, NOSE, SMILE, SMIRK, TAN, blush, eyes, pointed_head
from .rig import Arms, Build, Figure, GUARD, OUT, REACH, SLIM
from .shapes import COAL, MOUTH, SNOW, VENOM, both, cord, fan, flower, gem, gleam, horn, leaf, orb, oval, puff, solid, sparkles
from .weapons import arrow, aura, bow, haft, quiver, sabre, shield

PEARL = ("#fff0dc", "#eebfa4")
DUSK = ("#c9b4f0", "#8a74c4")
MAGENTA = ("#ff6aa8", "#a82470")
FOREST = ("#5cba5c", "#22663f")
AZURE = ("#8fe0ff", "#3a7fd8")
JADE = ("#3fc4a0", "#176a70")
AMBER = ("#f6b444", "#c05a28")
EAR_TIP = (-76, -30)


def bladedancer(tier):
    trim = tier(SNOW, STEEL, GOLD)
    ponytail = solid(
        "M-4-52q-10-34-42-26-28 10-24 44 2 18-14 30 22 4 34-12-2 20-10 30 34-14 28-48 0-10 20-6z", MAGENTA,
        line("M-24-66q-34 2-32 40", INK, 2, opacity=0.3),
    )
    fringe = (
        solid("M-42 22q-14-34 0-54Q-28-50 4-50q46 2 42 52-10-8-12-26Q20-6-6-8l8-12q-14 12-32 14z", MAGENTA) + gleam("M-26-30q8-11 20-13")
    )
    tiara = tier.two(
        fan(leaf(0, 0, 0, tier(0, 32, 42), tier(TEAL, TEAL, GOLD)), 8, -26, 12, -56, 56, tier(3, 3, 5)),
        orb(8, -36, 8, tier(GOLD, GOLD, TEAL)),
    )
    head = (
        ponytail + orb(-14, -52, 9, GOLD) + pointed_head(FINE, PEARL, EAR_TIP, blush()) + fringe + tiara
        + eyes("sly", "#1f9f9a", 5, brow=MAGENTA[1], weight=3, lashes=True) + NOSE + SMIRK + gem(-52, 20, 6, TEAL)
    )
    body = (
        tier.two(*(leaf(x, -8, turn, 46, MAGENTA, trim) for x, turn in ((-20, -140), (22, 140), (-10, -165), (14, 165))))
        + torso(PEARL, path("M-40-60h80v32L4-18l-44-10z", tier(PURPLE, PURPLE, GOLD), 3)) + tabard(PURPLE, trim)
        + belt(MAGENTA, gem(5, 0, 9, TEAL))
    )
    blade = tier.three(aura(-62, 30, 52, "#ff9ad0")) + sabre(tier(0.82, 0.98, 1.08), tier(STEEL, STEEL, ("#ffffff", "#ff9ad0")))
    plumage = "".join(place(leaf(0, -30, 0, 80, TEAL, GOLD), 8, 4, turn) for turn in (-134, -114, -94, -74, -54, -34))
    return Figure(
        head, body, leg=boot(PURPLE, trim, tier(None, MAGENTA, MAGENTA)),
        arms=Arms(PEARL, PEARL, trim, tier.two(leaf_pauldron(trim, 28)), 8), weapon=blade, tilt=-20, front=OUT, back=REACH,
        offhand=place(blade, 0, 0, 16, 0.86, True), cape=tier.two(scarf_ends(TEAL, 1.05)), wing=tier.three(plumage),
        build=Build(0.78, 6, 0.93, stance=22), nod=-4,
    )


def sentinel(tier):
    trim = tier(LEATHER, BRONZE, GOLD)
    copper = ("#f08a48", "#a83c24")
    hood = solid("M-54 14Q-62-44 0-58l14-10 6 12q32 14 34 58 0 30-22 42h-60q-22-8-26-30z", FOREST)
    braid = "".join(ellipse(x, y, 8, 7.5, copper, 3) for x, y in ((-22, 60), (-27, 50), (-32, 39), (-35, 27)))
    brim = solid(
        "M-50 4q-4-56 52-56Q48-48 58-8 34-18 16-38-8-12-50 4z", FOREST, line("M-50 2Q-8-14 16-40 34-20 58-10", trim[0], 8), depth=3,
    )
    fringe = path("M-36 0q10-34 52-42 22 10 28 36L28-18l-2 8-12-12Q4-10-12-8l2-8q-12 12-26 16z", copper, 3)
    wreath = fan(leaf(0, 0, 0, 40, GOLD), 10, -20, 24, -60, 60, 5)
    head = (
        hood + pointed_head(FINE, FAIR, (-80, -14)) + braid + fringe + tier.three(wreath) + brim
        + tier.two(both(leaf(-24, -34, -32, 46, tier(AMBER, AMBER, RED), SNOW), 6), gem(15, -45, 9, RED))
        + eyes("stern", "#2f9a4a", 6, brow=copper[1], weight=3.5, lashes=True) + place(NOSE + SMIRK, 0, 2)
        + line("M-26 18l10 3M-24 25l7 2", FOREST[1], 3)
    )
    body = (
        tatters(FOREST) + tier(torso(LEATHER, strap(COAL)), breastplate(LEATHER, BRONZE), breastplate(GOLD, FOREST)) + belt(COAL)
        + scarf(FOREST)
    )
    ornament = tier.two(leaf(0, -26, 38, 24, GREEN)) + tier.three(leaf(-4, -42, 30, 28, GOLD), leaf(2, -14, 62, 28, GOLD))
    longbow = tier.three(aura(0, 40, 74, "#d8ff8c")) + bow(tier(52, 62, 70), tier(WOOD, BONE, GOLD), tier(LEATHER, FOREST, RED), ornament)
    wing = "".join(leaf(0, 0, turn, length, VENOM, TEAL) for turn, length in ((-122, 78), (-98, 96), (-74, 106), (-50, 112)))
    return Figure(
        head, body, leg=boot(FOREST, LEATHER, trim),
        arms=Arms(tier(BONE, FOREST, FOREST), FAIR, trim, tier.two(leaf_pauldron(tier(GREEN, GREEN, GOLD))), 8),
        weapon=arrow(tier(STEEL, STEEL, GOLD)), tilt=72, front=(8, 34), back=(46, 14), offhand=longbow, wing=tier.three(wing),
        cape=tier.two(ragged_cape(FOREST, 0.9)) + place(quiver(LEATHER, SNOW), -34, -26, -48, 0.9), build=Build(0.82, 5, 0.93, stance=20),
    )


def _note(x, y, paint):
    return place(cord("M5 0v-22q10 2 10 12", paint, 2) + ellipse(0, 1, 7.5, 6, paint, 3), x, y, 8)


def spellsinger(tier):
    trim = tier(SNOW, PINK, GOLD)
    lock = solid(
        "M4-52q-58-2-56 54-2 14-12 24-10 20 8 34 0-8 6-10 2 16 18 18-6-12 2-20 8-10 4-24z", AZURE,
        line("M-44 16q-12 14-10 24M-36 26q-8 14-4 26", INK, 2, opacity=0.3),
    )
    mane = place(lock, 6, 0, 0, 0.92, True) + lock
    fringe = solid("M-44 16q-10-66 46-66 50 0 45 58Q30-6 22-28 4-6-32-6q-2 14-12 22z", AZURE) + gleam("M-26-28q8-12 22-14")
    crown = fan(gem(0, 0, 13, ICE), 4, -8, 52, -36, 36, 5) + cord("M-34-36q36-22 72 0", GOLD, 5)
    beret = (
        leaf(-18, -48, -48, 54, SNOW, PINK) + solid("M-46-24q-16-30 30-42 52-10 66 14 2 12-14 14Q-4-44-46-24z", PURPLE)
        + flower(-30, -36, 12)
    )
    head = (
        mane + pointed_head(FINE, PEARL, (-78, -16), blush()) + fringe + tier.three(crown)
        + tier(flower(-32, -28, 14), beret, flower(-36, -26, 14) + flower(42, -26, 10))
        + eyes("calm", "#8a4fd8", 5, brow=AZURE[1], weight=2.5, lashes=True) + NOSE
        + solid("M3 25q9 2 18-1 0 12-9 12T3 25z", MOUTH, ellipse(12, 36, 7, 5, PINK, 0), width=2.4, depth=0)
    )
    gown = ("#d8b8ff", "#8058d0")
    body = (
        robe(gown, SNOW, trim) + tier.two(*(leaf(x, -4, turn, 36, AZURE) for x, turn in ((-16, -148), (22, 148))))
        + belt(trim, flower(5, 0, 10))
    )
    frame = tier(WOOD, STEEL, GOLD)
    lyre = (
        tier.three(aura(-34, 42, 46, "#ffd0f0")) + line("M-8-52v46M0-52v50M8-52v46", CREAM, 2.2) + cord("M-18-52h36", frame, 3)
        + both(cord("M0 0q-28-2-24-28 10-20 4-32-4-6-9-1", frame, 6)) + tier.two(gem(0, -56, 9, PINK))
    )
    wing = (
        solid("M0 4Q-70-4-88 30q-2 28 28 26Q-20 50 0 4z", PURPLE, orb(-66, 34, 9, ICE, 2))
        + solid(
            "M0 0Q-30-96-94-100q-20 30-6 66Q-80 6 0 0z", PINK, line("M-94-100q-20 30-6 66Q-80 6 0 0", PURPLE[1], 16),
            orb(-80, -68, 11, GOLD, 2),
        )
    )
    return Figure(
        head, body, leg=boot(gown, trim), arms=Arms(gown, PEARL, trim, girth=8, flared=True),
        weapon=place(lyre, 0, -4, 0, tier(0.85, 1, 1.05)), tilt=-16, front=(-34, 30), back=REACH,
        offhand=_note(14, -20, GOLD) + tier.two(_note(26, 22, PINK)), cape=tier.two(short_cape(PINK)), wing=tier.three(wing), build=SLIM,
        nod=-6,
    )


def templar(tier):
    metal, trim = tier(STEEL, JADE, SNOW), tier(JADE, STEEL, GOLD)
    hair = solid("M-40-20q-14 40-16 78l14-8 6 12 16-30h52l12 20q10-40 0-72z", SNOW, width=4)
    helm = solid(
        "M-46 22q-10-50 14-64Q-14-52 4-66q14 14 28 22 22 16 14 60L38-8Q24-12 12 2-2-14-28-8z", metal,
        cord("M-48-10Q-10-24 12-4q14-16 38-10", trim, 3),
    )
    pinion = "".join(
        leaf(-38, -16, turn, length * tier(0.62, 0.9, 1.1), tier(JADE, SNOW, GOLD)) for turn, length in ((-62, 44), (-38, 56), (-16, 62))
    )
    moon = solid("M-26-86q6 20 30 20t30-20q6 38-30 38t-30-38z", ICE, width=3.5, depth=2)
    head = (
        hair + pointed_head(FINE, TAN, (-78, -8)) + eyes("stern", "#38b8d8", 8, brow=WHITE, weight=3) + place(NOSE + FIRM, 0, 3)
        + tier.three(moon) + both(pinion, 3) + helm + gem(9, -30, tier(7, 9, 11), tier(JADE, ICE, JADE))
    )
    body = skirt(metal, trim) + tabard(JADE, trim) + breastplate(metal, trim, gem(5, -28, 8, ICE)) + belt(trim, gem(5, 0, 8, JADE))
    blade = solid("M-6-84q-20-24 12-62-2 22 10 36-10 8-10 26z", tier(STEEL, STEEL, ICE), width=3.5, depth=3)
    glaive = (
        tier.three(aura(-110, 30, 42, "#9ff4ff")) + haft(84, JADE, 50) + blade
        + tier.two(both(horn((0, -82), (-18, -80), (-20, -98), 9, trim, 3))) + orb(0, -82, 6, trim)
    )
    tree = line("M0 24V-22M0-4l-11-11M0-4l11-11M0 10l-13-11M0 10l13-11", tier(WHITE, WHITE, GOLD[0]), 3.5)
    guard = shield("M0-46Q32-26 28 4 22 30 0 46-22 30-28 4-32-26 0-46z", JADE, tier(STEEL, STEEL, GOLD), tree, tier(0.8, 0.98, 1.12))
    crystals = fan(path("M0 0l-11-62L0-84l11 22z", ICE, 3.2) + gleam("M-3-30l-3-30", 2.5), 0, 0, 20, -112, -46, 4)
    return Figure(
        head, body, leg=greave(metal, trim),
        arms=Arms(metal, STEEL, trim, tier(pauldron(STEEL, scale=0.8), leaf_pauldron(STEEL, 36), leaf_pauldron(GOLD, 42)), 9),
        weapon=glaive, tilt=-14, front=OUT, back=GUARD, shield=guard, cape=tier("", short_cape(SNOW), grand_cape(JADE)),
        wing=tier.three(crystals), build=Build(0.94, 5, 0.92, stance=19),
    )


def windrider(tier):
    cloth, trim = ("#4a68a8", "#252c5c"), tier(STEEL, STEEL, GOLD)
    hair = solid(
        (
            "M-38 4q-14-4-24-20l14-2q-18-8-26-26 16 6 28 2-12-10-14-26 20 12 38 10-6-8-4-18 "
            "18 16 42 20 36 8 30 52-8-6-12-18-6 12-20 16 2-8-2-14-16 14-40 12z"
        ),
        SNOW, line("M16-38Q-8-42-28-54M-4-28q-24 0-44-8", "#8fa0d8", 2.4),
    )
    head = (
        pointed_head(FINE, DUSK, (-84, -4), line("M-28 16q10-2 16 6M-26 24q6-1 9 4", "#7ff4ff", 3)) + hair
        + eyes("sly", "#f0b428", 5, brow=WHITE, weight=4) + NOSE + SMIRK
        + tier.two(leaf(-30, -14, -56, 58, TEAL), leaf(-30, -14, -26, 62, GOLD), cord("M-36-14Q6-32 44-16", trim, 4), gem(12, -24, 8, TEAL))
    )
    body = (
        tatters(cloth) + tier(torso(cloth, strap(SNOW)), breastplate(cloth, STEEL), breastplate(cloth, GOLD))
        + belt(SNOW, gem(5, 0, 8, TEAL)) + scarf(GOLD)
    )
    size = tier(19, 22, 25)
    teeth = fan(path("M-9 2Q-6-12 10-14 4-6 8 2z", tier(STEEL, STEEL, ICE), 3), 0, -size, size, 0, 300, tier(3, 6, 6))
    chakram = tier.three(glow(0, -size, 44, "#9ff4ff")) + teeth + cord(oval(0, -size, size - 2, size - 2), trim, 5)
    gust = group(line("M-74 38q-22-4-14-16 10-6 12 4M-66 40h28M44 38h26q18-4 10-16-8-4-10 4", "#d8fbff", 4), opacity=0.9)
    return Figure(
        head, body, leg=boot(cloth, SNOW, TEAL) + tier.two(leaf(-10, -14, -58, 24, SNOW)),
        arms=Arms(DUSK, DUSK, cloth, tier.two(leaf_pauldron(TEAL, 30)), 8), weapon=chakram, tilt=-62, front=(-24, 34), back=REACH,
        offhand=tier.two(place(chakram, 0, 0, 60, 0.78)), cape=scarf_ends(GOLD, tier(0.9, 1.1, 1.1)) + tier.three(gust),
        wing=tier.three(feathered_wing(TEAL, SNOW)), build=Build(0.8, 3, 0.95, 6, 23), nod=5,
    )


def elder(tier):
    hair = ("#f4f8e4", "#a8bc9c")
    boughs = both(cord("M-20-38q-4-20-22-30M-28-56q2-12 8-18M-36-64l-18 2", WOOD, 5))
    canopy = "".join(
        solid(puff(*spot, 8), PINK, width=3.5, depth=3)
        for spot in ((-56, -52, 24, 18), (56, -52, 24, 18), (-28, -70, 28, 18), (28, -70, 28, 18))
    )
    blossoms = "".join(flower(x, y, 7, SNOW) for x, y in ((-62, -52), (-34, -76), (6, -76), (40, -74), (64, -50)))
    crown = tier("", fan(leaf(0, 0, 0, 38, RED, GOLD), 0, -8, 36, -66, 66, 8), canopy + boughs + blossoms)
    plait = "".join(ellipse(x, y, 10, 9, hair, 3.2) for x, y in ((-34, 62), (-37, 50), (-39, 38), (-40, 25)))
    wrinkles = line("M-22 18q5 4 11 3M-3 24q-3 4-1 8M27 22q3 4 1 8", INK, 1.8, opacity=0.4)
    spectacles = (
        line("M-40 2l20 2M6 5q5-3 10 0", BRONZE[1], 3)
        + "".join(circle(x, 7, r, "none", 3, stroke=BRONZE[1]) for x, r in ((-7, 13.5), (29, 12.5)))
    )
    head = (
        crown + solid(oval(0, -54, 20, 17), hair, width=4) + pointed_head(FINE, PEARL, (-78, -12), blush(), wrinkles) + plait
        + solid("M-44 14q-10-62 46-62 48 0 43 52Q22-8 12-28-4-6-34-4z", hair)
        + "".join(leaf(x, y, t, 22, GREEN) for x, y, t in ((-20, -30, -110), (-4, -36, -84), (10, -38, -60), (10, -38, 60), (22, -35, 105)))
        + orb(10, -37, 6, RED, 2.5) + eyes("calm", "#4a9a3c", 6, brow=WHITE, weight=3.5) + spectacles + place(NOSE + SMILE, 0, 3)
    )
    mantle = "".join(
        leaf(x, -58, turn, 34, tier(GREEN, GREEN, GOLD)) for x, turn in ((-18, -140), (22, 140), (-10, -162), (14, 162), (2, 180))
    )
    body = robe(AMBER, tier(BONE, FOREST, FOREST), tier(LEATHER, BONE, GOLD)) + belt(FOREST, orb(5, 0, 7, WOOD)) + tier.two(mantle)
    crook = (
        tier.two(glow(-2, -92, 32, "#d8ff8c")) + cord("M0 52q6-40-2-80t2-44q-24-6-20-26 8-20 28-10 10 8 2 16", WOOD, 7)
        + leaf(-16, -104, -50, 22, GREEN) + leaf(0, -52, -54, 22, GREEN) + tier("", orb(-4, -91, 8, VENOM), flower(-4, -92, 17))
    )
    return Figure(
        head, body, leg=boot(AMBER, LEATHER), arms=Arms(AMBER, PEARL, tier(BONE, BONE, GOLD), girth=9, flared=True), weapon=crook, tilt=-8,
        front=OUT, back=GUARD, cape=tier("", short_cape(FOREST), grand_cape(FOREST, PINK) + sparkles("#d8ff8c", (88, -50), (100, -16))),
        build=Build(0.95, -5, 0.97, 5),
    )


HEROES = {bladedancer: MAGENTA, sentinel: FOREST, spellsinger: AZURE, templar: JADE, windrider: GOLD, elder: AMBER}
