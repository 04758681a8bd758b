"""The three one-cell steps that lead up to each building."""
from svg import CREAM, INK, WHITE

from . import emblems
from .artifact_parts import heap, roll
from .colours import *
from .emblems import sign
from .fittings import banner
from .iso import box, bricks, drum, hoop, left_wall, slab
from .ornaments import flame, foliage, gem, horn, leaf, shine, skull, sparkles, studs, toadstool
from .shapes import mirrored, oval, rect, ring, star


def whetstone(s):
    s.solid(oval(5, -32, 26, 28), dim(STONE))
    with s.surface(oval(-3, -30, 26, 28), STONE):
        s.line(oval(-3, -30, 17, 19), dim(STONE, 0.2), 2)
    s.rod("M-22 6L-3 -30L14 12M-3 -30L-22 -24L-32 -32", RED, 5)
    studs(s, [(-3, -30)], 4)
    sparkles(s, (28, -58, 9), (38, -42, 6), colour=LAMP)


def training_dummy(s):
    drum(s, 18, 5, OAK)
    s.rod("M0 -6V-30M-36 -50H36", WOOD, 7)
    with s.surface(rect(-19, -60, 38, 44, 12), STRAW):
        s.paint(oval(0, -38, 13), RED)
        s.paint(oval(0, -38, 6), CREAM)
    s.solid(oval(0, -72, 15), STRAW)
    s.solid(mirrored("M0 -92Q17 -90 17 -75H0"), RED)
    s.paint(oval(-5, -69, 2) + oval(5, -69, 2), INK)


def weapon_rack(s):
    for _ in s.both_sides():
        s.solid(rect(34, -66, 11, 72, 3), RED)
    s.solid(rect(-48, -52, 96, 11, 3), RED)
    s.rod("M-22 0V-74M22 0V-74", WOOD, 4)
    s.solid("M-22 -102L-12 -78L-22 -68L-32 -78Z", SILVER)
    s.solid("M19 -84Q32 -84 38 -94Q52 -76 38 -58Q32 -70 19 -70Z", SILVER)
    sign(s, emblems.upright_sword, 0, -48, 0.48)
    s.solid(rect(-48, -8, 96, 16, 4), RED)
    studs(s, [(-39, 0), (39, 0), (-39, -46), (39, -46)], 2)


def sand_heap(s):
    s.rod("M12 -24L28 -56", WOOD, 5)
    s.rod("M20 -61L37 -53", WOOD, 5)
    s.solid("M2 -38L28 -26L16 -2L-10 -14Z", STEEL)
    heap(s, GOLD)


def feather(s):
    with s.at(-20, 4, turn=36):
        with s.surface("M0 -12Q-22 -24 -16 -48L-8 -44L-14 -56Q-10 -76 2 -86Q20 -66 17 -42L9 -36L16 -34Q14 -18 0 -12Z", BONE):
            s.paint("M-30 -50L0 -40L30 -56V-90H-30Z", PINE)
        s.rod("M0 2V-60", BONE, 2)


def quiver(s):
    with s.at(-4, -30, turn=22):
        s.rod("M-14 -18C-46 -10 -38 28 -12 24", STRAW, 4)
        for x, y in ((-10, -34), (11, -36), (0, -42)):
            with s.at(x, y):
                s.rod("M0 20V0", BONE, 2)
                s.flat(mirrored("M0 -14L7 -20V-2L0 5"), RED)
        with s.surface(mirrored("M0 -24H18L14 30Q10 40 0 40"), PINE):
            s.flat(rect(-20, -26, 40, 12) + rect(-20, 16, 40, 8), LEATHER)


def target(s):
    s.rod("M-12 -30L-30 6M12 -30L30 10M4 -40L10 -4", OAK, 6)
    s.solid(oval(5, -50, 37, 40), dim(STRAW))
    with s.surface(oval(-2, -48, 37, 40), STRAW):
        for radius, colour in ((31, PINE), (22, CREAM), (13, RED), (5, LAMP)):
            s.paint(oval(-2, -48, radius * 0.93, radius), colour)
    s.rod("M-2 -48L-36 -66", BONE, 2.5)
    s.flat("M-30 -63L-34 -76L-46 -80L-42 -69L-50 -62L-38 -57Z", RED)


def candle(s):
    s.rod(oval(24, -10, 8), GOLD, 3)
    drum(s, 22, 5, GOLD)
    with s.at(0, -6):
        drum(s, 12, 32, VIOLET)
        s.paint("M-11 -30Q0 -22 11 -30V-22Q6 -16 4 -22Q0 -8 -5 -21Q-9 -18 -11 -22Z", lit(VIOLET, 0.55))
    flame(s, 0, -40, 26)


def scrolls(s):
    with s.at(0, -34, turn=-8):
        with s.surface("M-26 -32H30Q20 0 28 30H-28Q-36 0 -26 -32Z", PAPER):
            s.line(oval(-2, -2, 18), VIOLET, 2.5)
            s.paint(star(-2, -2, 16, 7), VIOLET)
        for x, y in ((2, -36), (0, 30)):
            s.rod(f"M{x - 38} {y}h76", PLUM, 5)
            s.solid(rect(x - 31, y - 7, 62, 14, 5), lit(PAPER))


def cauldron(s):
    s.solid(mirrored("M0 -10H30L34 12H22L16 0H0"), COAL)
    s.solid(mirrored("M0 -56H32C58 -26 42 8 0 8"), COAL)
    s.solid(oval(0, -54, 41, 16), IRON)
    s.flat(oval(0, -55, 32, 10), PINK, VIOLET)
    for x, y, radius in ((-10, -62, 9), (12, -76, 7), (-4, -90, 5)):
        s.solid(oval(x, y, radius), lit(VIOLET))
    s.flat(star(0, -16, 13, 6), GOLD)


def horseshoe(s):
    with s.at(0, -24, turn=16):
        s.solid(mirrored("M0 16C20 16 18 -8 10 -24V-32H30V-23H26C42 10 26 32 0 32"), STEEL)
        s.paint("".join(oval(x, y, 2.2) for x, y in ((-22, -8), (-21, 11), (-8, 23), (8, 23), (21, 11), (22, -8))), INK)


def anvil(s):
    s.solid("M-48 -50H-20V-56H42V-42Q18 -38 16 -22Q18 -10 34 -6V8H-26V-6Q-8 -10 -8 -24Q-36 -28 -48 -50Z", IRON)
    s.flat("M-20 -56L-12 -64H48L42 -56Z", SILVER)
    shine(s, "M-14 -48H14", 3)
    sparkles(s, (-30, -66, 8), colour=LAMP)


def standard(s):
    drum(s, 20, 8, STONE)
    s.rod("M0 -8V-96", OAK, 5)
    s.solid(mirrored("M0 -116L7 -102L0 -94"), SILVER)
    with s.surface(mirrored("M0 -90H30V-38L0 -20"), BLUE):
        s.paint("M-32 -48L0 -72L32 -48V-34L0 -58L-32 -34Z", GOLD)
    s.rod("M-35 -90H35", GOLD, 5)


def key(s):
    with s.at(0, -24, turn=48):
        s.solid("M-4 -10H4V18H18V26H11V31H18V39H-4Z", BRONZE)
        s.rod(oval(0, -22, 13), BRONZE, 8)


def mask(s):
    with s.at(0, -28, turn=-10):
        s.solid("M34 -6Q54 6 48 34L38 26Q42 12 30 4Z", WINE)
        with s.surface(mirrored("M0 -14Q22 -28 46 -26Q46 18 18 20Q6 18 0 8"), COAL):
            for _ in s.both_sides():
                s.flat("M9 2Q18 -12 34 -10Q30 10 9 2Z", CREAM)
        gem(s, 0, -14, 7, RED, 4)


def lantern(s):
    s.glow(0, -38, 52, LAMP, behind=True)
    s.rod(oval(0, -90, 10), IRON, 4)
    s.flat(mirrored("M0 -60H27L20 -4H0"), LAMP, ORANGE)
    s.paint("M0 -14C-14 -14 -8 -32 0 -46C8 -32 14 -14 0 -14Z", WHITE)
    s.rod("M-27 -60L-20 -4M27 -60L20 -4M-13 -58L-10 -4M13 -58L10 -4", COAL, 2)
    s.solid(mirrored("M0 -84H8L36 -62Q20 -54 0 -54"), COAL)
    s.solid(mirrored("M0 -6H23L29 6Q14 12 0 12"), COAL)


def prayer_beads(s):
    for x, y in ring(10, 22, 18):
        s.solid(oval(x * 1.15, y * 0.85 - 40, 6.5), MARBLE)
    sign(s, emblems.sun, 0, -6, 0.22)


def bell(s):
    s.rod(oval(0, -62, 8), GOLD, 4)
    s.solid(oval(4, 4, 8), BRONZE)
    with s.surface(mirrored("M0 -58C30 -58 20 -22 36 -8Q36 4 0 4"), GOLD):
        s.line("M-30 -17Q0 -6 30 -17", MARBLE, 6)
        shine(s, "M-15 -30Q-15 -46 -7 -49")


def font(s):
    drum(s, 27, 8, MARBLE)
    with s.at(0, -8):
        drum(s, 13, 22, MARBLE, 10)
    s.solid(mirrored("M0 -54H44Q40 -18 0 -18"), MARBLE)
    s.flat(oval(0, -54, 44, 16), GOLD)
    s.flat(oval(0, -54, 35, 11), ICE, SKY)
    sign(s, emblems.sun, 0, -82, 0.28)


def brick(s):
    box(s, 0, 0, 0, 44, 24, 18, CLAY)
    s.paint(oval(-10, -23, 5, 2.5) + oval(0, -18, 5, 2.5) + oval(10, -13, 5, 2.5), dim(CLAY, 0.4))


def brick_stack(s):
    for x, y, z, w, d in ((0, -12, 0, 48, 22), (0, 12, 0, 48, 22), (-12, 0, 16, 22, 46), (12, 0, 16, 22, 46), (0, 0, 32, 44, 22)):
        box(s, x, y, z, w, d, 16, CLAY)


def wall(s):
    with left_wall(s, 0, 10):
        slab(s, "M-38 0V-76H-20V-62H-9V-76H9V-62H20V-76H38V0Z", 18, lit(SAND, 0.35), bricks)
        banner(s, 0, -52, BLUE, 1.1)


def tusk(s):
    horn(s, -22, -4, 1.15, 0)
    s.solid(rect(-28, -21, 12, 34, 4), WINE)


def horned_skull(s):
    for _ in s.both_sides():
        horn(s, 18, -40, 0.72, 0, EARTH)
    skull(s, 0, -24, 1.15, RED)
    s.line("M-8 -52L-5 -38M3 -53L5 -39", RED, 4)


def totem(s):
    for _ in s.both_sides():
        s.solid("M16 -70L48 -80L42 -62L32 -60L34 -50L16 -46Z", WINE)
    drum(s, 21, 40, OAK)
    with s.at(0, -40):
        drum(s, 22, 42, LEAF)
    for _ in s.both_sides():
        s.flat("M4 -56L17 -63L14 -52Z", LAMP)
        s.flat("M7 -34L13 -50L17 -37Z", BONE)
    s.line("M-10 -36Q0 -32 10 -36")
    s.line("M-18 -12l9 10l9 -8l9 8l9 -10", RED, 4)
    flame(s, 0, -80, 28)


def elven_leaf(s):
    s.rod("M-24 6L-14 -4", PINE, 3)
    leaf(s, -16, -2, 1.1, 42, TEAL)
    s.solid(oval(12, -22, 5), ICE)


def sprout(s):
    s.solid("M-28 4Q0 -26 28 4Q0 18 -28 4Z", EARTH)
    s.rod("M0 -4Q-6 -26 0 -52", LEAF, 5)
    leaf(s, -2, -26, 0.7, -62, TEAL)
    leaf(s, 0, -30, 0.75, 58, TEAL)
    s.solid(mirrored("M0 -68L6 -74L13 -68Q14 -48 0 -48"), PINK)


def sapling(s):
    drum(s, 18, 22, MARBLE, 25, top=EARTH)
    s.solid("M-7 -20Q2 -40 -6 -62H8Q10 -40 7 -20Z", BONE)
    for x, y, radius in ((-20, -64, 22), (20, -66, 22), (0, -84, 26)):
        foliage(s, x, y, radius, TEAL)
    studs(s, [(-22, -62), (8, -88), (24, -62)], 3.5, PINK)


def acorn(s):
    with s.at(0, -22, turn=20):
        s.solid(mirrored("M0 -10H21Q24 20 0 32"), BRONZE)
        s.rod("M0 -26Q0 -34 6 -38", OAK, 4)
        with s.surface(mirrored("M0 -28Q26 -26 26 -4Q12 0 0 0"), OAK):
            s.line("M-18 -22L-4 0M-6 -28L10 0M8 -28L22 -4M18 -22L4 0M6 -28L-10 0M-8 -28L-22 -4", dim(OAK, 0.4), 1.5)


def nest(s):
    s.flat(oval(0, -24, 40, 15), dim(OAK))
    for x, y in ((0, -42), (-16, -32), (16, -32)):
        with s.surface(oval(x, y, 13, 17), ICE):
            s.paint(oval(x - 3, y - 5, 2) + oval(x + 5, y, 2.4), SKY)
    with s.surface(mirrored("M0 -16Q26 -16 40 -28L48 -30L43 -20L48 -12L40 -10Q30 12 0 12"), STRAW):
        s.line("M-38 -16Q-10 2 20 -8M-24 2Q8 8 38 -14M-8 -10L-30 -4M12 -2L30 0", OAK, 2)


def hollow_log(s):
    with s.surface("M-30 -38L22 -62C50 -66 58 -22 40 -12L-12 14Z", OAK):
        s.line("M2 -30L36 -46M8 -12L30 -23", dim(OAK, 0.45))
        s.flat("M-14 -52L20 -68L30 -54Q20 -42 12 -48Q2 -34 -14 -52Z", LEAF)
    s.solid(oval(-22, -12, 24, 28), STRAW)
    s.flat(oval(-22, -12, 16, 20), DARK)
    s.paint(oval(-28, -12, 3, 4) + oval(-17, -10, 3, 4), LAMP)
    toadstool(s, 28, -56, 0.75)


def sand_flask(s):
    with s.surface(mirrored("M0 -58H10V-42L32 -2Q34 12 0 12"), lit(ICE, 0.4)):
        s.flat("M-40 -14Q0 -34 40 -14V20H-40Z", GOLD)
    s.solid(rect(-9, -72, 18, 14, 3), WOOD)
    s.solid(rect(-15, -61, 30, 8, 3), BRONZE)
    shine(s, "M-8 -36L-20 -12", 3)


def hourglass(s, frame=BRONZE):
    """A hundred pixels tall."""
    drum(s, 32, 8, frame)
    with s.surface(mirrored("M0 -86H21C28 -60 8 -56 4 -47C8 -38 28 -32 22 -8Q12 -2 0 -2"), lit(ICE, 0.4)):
        s.paint("M-26 -66H26L1.5 -46V-28L28 -12V4H-28V-12L-1.5 -28V-46Z", GOLD)
        shine(s, "M-16 -72Q-15 -64 -10 -59", 2.5)
    s.rod("M-28 -8V-86M28 -8V-86", frame, 4)
    with s.at(0, -88):
        drum(s, 32, 7, frame)


def rope_and_peg(s):
    for y in (0, -8, -16):
        s.rod(oval(-2, y - 2, 24, 10), STRAW, 6)
    with s.at(0, -14, turn=14):
        s.solid(mirrored("M0 -46H11V-38H6L4 2"), WOOD)
    s.rod("M20 2Q34 4 38 12", STRAW, 5)


def bedrolls(s):
    roll(s, -14, -22, ORANGE)
    roll(s, 10, -10, BONE)
    roll(s, -2, -40, RED)


def war_drum(s):
    with s.at(0, -2):
        drum(s, 38, 46, ORANGE, top=BONE)
        s.line("M-37 -40L-29 10L-15 -28L0 17L15 -28L29 10L37 -40", CREAM, 3)
        s.rod(hoop(38, -46) + hoop(38, 0), WINE, 5)
    for _ in s.both_sides():
        s.rod("M38 -92L12 -62", OAK, 4)
        s.solid(oval(11, -60, 7), RED)


PARTS = {
    "WarriorGuild": (whetstone, training_dummy, weapon_rack),
    "RangerGuild": (feather, quiver, target),
    "MageGuild": (candle, scrolls, cauldron),
    "KnightGuild": (horseshoe, anvil, standard),
    "RogueGuild": (key, mask, lantern),
    "ClericGuild": (prayer_beads, bell, font),
    "HumanTower": (brick, brick_stack, wall),
    "OrcTower": (tusk, horned_skull, totem),
    "ElfTower": (elven_leaf, sprout, sapling),
    "MinionTower": (acorn, nest, hollow_log),
    "Hourglass": (sand_heap, sand_flask, hourglass),
    "TeamSize": (rope_and_peg, bedrolls, war_drum),
}


def pictures():
    for building, steps in PARTS.items():
        for step, draw in enumerate(steps):
            yield f"{building}Part_{step}", draw
