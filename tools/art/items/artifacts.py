"""The twenty artifacts, each about 160 pixels across and centred on the origin, and their gilded second tier."""
from svg import CREAM, INK, WHITE

from .colours import *
from .iso import planks
from .ornaments import gem, horn, leaf, shine, sparkles, studs
from .shapes import CRESCENT, HEART, mirrored, oval, rect, ring, scalloped, star


def grip(s, top, bottom, colour, half=6):
    with s.surface(rect(-half, top, 2 * half, bottom - top, 3), colour):
        s.line("".join(f"M{-half} {y}l{2 * half} -4" for y in range(top + 8, bottom, 8)), dim(colour, 0.5), 2)


def blade(s, d, colour):
    """An upright blade with a ridge along x = 0."""
    with s.surface(d, colour, bevel=False):
        s.paint(rect(-40, -120, 40, 200), WHITE, 0.5)
        s.paint(rect(0, -120, 40, 200), dim(colour), 0.45)


def amulet(s, trim):
    s.rod("M-10 -30C-62 -60 -34 -78 0 -78C34 -78 62 -60 10 -30", trim, 5)
    with s.at(0, 18, 1.28):
        s.solid(HEART, trim)
    with s.at(0, 18):
        s.solid(HEART, RED)
        shine(s, "M-37 -10Q-38 -24 -26 -27", 6)
    s.solid(rect(-11, -38, 22, 28, 8), trim)
    studs(s, [(0, -25)], 4, RED)


def sword(s, trim, turn=40):
    with s.at(turn=turn):
        blade(s, mirrored("M0 -102L18 -76L15 36"), STEEL)
        s.line("M0 -66V26", dim(STEEL, 0.3), 4)
        grip(s, 44, 80, BLUE, 7)
        s.solid(mirrored("M0 28L12 33Q28 35 38 25Q46 32 40 42Q28 50 10 48L0 53"), trim)
        s.solid(oval(0, 85, 11), trim)
        gem(s, 0, 40, 8, RED)


def wand(s, trim):
    with s.at(turn=32):
        s.glow(0, -52, 50, VIOLET)
        with s.surface(mirrored("M0 -30H9L6 84"), PLUM):
            s.line("M-9 6l18 -9M-9 24l18 -9M-9 42l18 -9M-9 60l18 -9", lit(VIOLET, 0.4), 3.5)
        s.solid(oval(0, 86, 10), trim)
        s.solid(mirrored("M0 -26L22 -34Q22 -14 10 -10L12 -2H0"), trim)
        with s.surface(star(0, -56, 44, 22), VIOLET):
            s.paint(star(0, -56, 24, 12), lit(PINK, 0.6))
    sparkles(s, (-26, -56, 11), (62, 4, 8))


def buckler(s, trim):
    s.solid(oval(0, 0, 70), trim)
    with s.surface(oval(0, 0, 55), WOOD):
        with s.at(0, 60):
            planks(s, 110, 120, WOOD)
        s.paint(rect(-11, -60, 22, 120) + rect(-60, -11, 120, 22), BLUE, 0.85)
    studs(s, ring(10, 62.5, 18), 3, SILVER)
    s.solid(oval(0, 0, 21), trim)
    shine(s, "M-11 -3Q-10 -10 -3 -11")


def cloak(s, trim):
    s.flat(mirrored("M0 -30H30L52 58Q26 72 0 66"), dim(TEAL, 0.62))
    for _ in s.both_sides():
        with s.surface("M2 -30L34 -36C54 -14 52 24 74 56Q50 76 24 70Q20 10 2 -30Z", TEAL):
            s.line("M30 -8Q42 24 44 60", dim(TEAL), 3)
            s.line("M74 50Q50 70 24 64", trim, 9)
    s.solid(mirrored("M0 -82C24 -72 40 -52 36 -32Q18 -16 0 -18"), TEAL)
    s.flat(mirrored("M0 -64Q24 -50 21 -36Q10 -26 0 -24"), DARK, dim(TEAL, 0.6))
    s.solid(oval(0, -16, 13), trim)
    gem(s, 0, -16, 7, ICE)


def belt(s, trim):
    s.flat(oval(0, -22, 76, 26), dim(LEATHER, 0.25))
    s.flat(oval(0, -12, 62, 15), dim(LEATHER, 0.7))
    s.solid(mirrored("M0 30H26L30 62L14 57L0 72"), WINE)
    with s.surface(mirrored("M0 -2Q62 -2 77 -22L78 16Q62 42 0 42"), LEATHER):
        s.line("M-78 -14Q-60 6 0 6Q60 6 78 -14M-78 9Q-60 35 0 35Q60 35 78 9", STRAW, 2)
    studs(s, [(-64, 9), (-48, 16), (48, 16), (64, 9)], 4.5, trim)
    s.solid(scalloped(0, 16, 34, 33, 8), trim)
    with s.at(0, 16, 0.5):
        s.solid(HEART, RED)


def sabres(s, trim):
    for _ in s.both_sides():
        with s.at(0, 14, turn=36):
            with s.surface("M-8 34Q-4 -30 -20 -70L-14 -108Q32 -60 9 34Z", SILVER):
                s.line("M-3 30Q4 -34 -13 -78", STEEL, 5)
            grip(s, 38, 68, RED)
            s.solid("M-24 24Q-16 32 0 30Q22 26 24 46Q14 40 0 42Q-26 44 -24 24Z", trim)
            s.solid(oval(0, 72, 8), trim)


def cleaver(s, trim):
    with s.at(-8, 0, turn=24):
        grip(s, 22, 80, BONE, 8)
        s.solid(oval(0, 82, 11, 8), trim)
        with s.surface("M-14 -72L58 -84Q70 -54 64 -34L52 -28L63 -20Q60 2 50 20H-14Z", WINE):
            s.paint("M44 -84Q56 -54 50 -38L38 -28L49 -16Q46 2 36 22H80V-90Z", SILVER)
            s.paint("M0 -76L46 -84L51 -58Q44 -52 40 -60V-40Q34 -32 30 -42V-56Q22 -50 18 -62H0Z", RED)
        s.solid(rect(-20, -76, 15, 104, 5), trim)
        s.flat(oval(10, -52, 7), DARK)
        studs(s, [(-12.5, -56), (-12.5, -24), (-12.5, 8)], 2.5, SILVER)


def hat(s, trim):
    s.solid("M-80 46Q-56 14 0 14Q60 14 80 38Q60 70 -4 68Q-52 68 -80 46Z", dim(BLUE, 0.12))
    with s.surface("M-42 36Q-30 -20 -12 -58Q4 -88 40 -74Q58 -66 64 -42Q44 -58 28 -46Q28 -4 44 34Q0 56 -42 36Z", BLUE):
        s.flat("M-44 14Q0 34 44 12L50 40Q0 64 -50 40Z", VIOLET)
        s.paint(star(10, -54, 8, 4) + star(19, -2, 6, 3), LAMP)
        with s.at(-5, -16, 0.36):
            s.paint(CRESCENT, LAMP)
    s.solid(rect(-15, 20, 30, 29, 7), trim)
    gem(s, 0, 34, 9, PINK)
    s.solid(star(65, -32, 14, 7), GOLD)


def chalice(s, trim):
    s.glow(0, -46, 44, PINK)
    for _ in s.both_sides():
        s.rod("M42 -26C74 -38 72 8 30 8", trim, 7)
    s.solid(mirrored("M0 16H10Q4 52 36 64Q40 78 0 78"), trim)
    with s.surface(mirrored("M0 -38H50Q50 24 0 28"), trim):
        s.flat("M-52 -22Q0 0 52 -22V-4Q0 22 -52 -4Z", WINE)
    s.solid(oval(0, 38, 16, 8), trim)
    s.flat(oval(0, -38, 50, 14), lit(trim))
    s.flat(oval(0, -37, 41, 9), PINK)
    gem(s, 0, -1, 12, PINK)
    with s.at(0, -62, 0.48):
        s.solid(HEART, PINK)
    sparkles(s, (-38, -66, 9), (38, -70, 7))


def spellblade(s, trim):
    with s.at(turn=-34):
        s.flat("M-14 36Q-44 12 -36 -20Q-32 -10 -26 -10Q-42 -44 -24 -72Q-22 -60 -16 -58Q-20 -88 4 -110Q4 -88 18 -74Q24 -78 24 -88"
               "Q42 -58 28 -34Q36 -36 40 -46Q48 4 14 36Z", RED, ORANGE)
        blade(s, "M0 -84Q18 -62 11 -46Q20 -28 11 -10Q20 10 12 36H-12Q-18 14 -11 -2Q-20 -22 -11 -38Q-18 -60 0 -84Z", LAMP)
        grip(s, 44, 78, COAL)
        s.solid(mirrored("M0 28Q22 38 38 16Q42 48 10 50L0 56"), trim)
        gem(s, 0, 41, 9, VIOLET)
        gem(s, 0, 84, 11, VIOLET, 4)


def breastplate(s, trim):
    s.solid(mirrored("M0 34H36L48 64Q24 76 0 76"), IRON)
    s.line("M-20 44L-24 72M20 44L24 72M0 44V76")
    with s.surface(mirrored("M0 -44Q16 -44 20 -62L46 -52Q56 0 35 40Q16 48 0 48"), STEEL):
        s.paint(rect(0, -60, 60, 120), IRON, 0.3)
        s.line("M0 -40V46M-44 0Q-20 16 0 2Q20 16 44 0", dim(STEEL, 0.5))
        shine(s, "M-32 -12Q-30 -26 -18 -28")
    s.rod("M-20 -60Q-16 -42 0 -42Q16 -42 20 -60", trim, 6)
    s.rod("M-35 38Q0 52 35 38", trim, 7)
    for _ in s.both_sides():
        s.solid("M46 -34L76 -30L78 -8Q60 -2 48 -14Z", IRON)
        s.solid("M32 -58Q78 -72 80 -26Q48 -16 32 -58Z", trim)
        studs(s, [(58, -44)], 4, SILVER)
    gem(s, 0, -16, 11, SKY, 4)


def helm(s, trim):
    for _ in s.both_sides():
        horn(s, 38, -14, 1.12, -8)
    s.flat(mirrored("M0 0H40V50H0"), DARK)
    with s.surface(mirrored("M0 -54C34 -54 50 -28 48 4L50 50L20 72L16 34L34 24V10H8L6 40L0 46"), IRON):
        s.flat(rect(-8, -60, 16, 56), trim)
        s.flat("M-52 -14Q0 -22 52 -14V2Q0 -6 -52 2Z", trim)
        shine(s, "M-34 -26Q-28 -40 -17 -43")
    studs(s, [(-36, -8), (-21, -10), (21, -10), (36, -8), (-35, 44), (35, 44)], 2.6, SILVER)
    gem(s, 0, -11, 11, RED)


def hammer(s, trim):
    with s.at(turn=-28):
        grip(s, -20, 80, OAK, 8)
        s.solid(rect(-12, 74, 24, 14, 5), trim)
        s.solid("M-11 -66L0 -94L11 -66Z", SILVER)
        for _ in s.both_sides():
            s.solid("M52 -66L76 -56L52 -44ZM52 -38L76 -26L52 -16Z", SILVER)
        s.solid(mirrored("M0 -66H30L54 -74V-8L30 -16H0"), SLATE)
        for _ in s.both_sides():
            s.solid(rect(28, -72, 12, 62, 3), trim)
        gem(s, 0, -41, 17, ORANGE, 4)


def gauntlet(s, trim):
    with s.at(turn=10):
        s.solid("M-28 12Q-58 0 -64 -28Q-54 -40 -44 -28L-26 -16Z", PLUM)
        for x, top in ((-34, -70), (-16, -80), (2, -75), (20, -60)):
            with s.surface(rect(x, top, 18, 60, 9), PLUM):
                s.line(f"M{x} {top + 18}h18M{x} {top + 32}h18", INK, 2)
        s.solid("M-36 -30H40Q42 10 26 32H-24Q-38 10 -36 -30Z", PLUM)
        s.solid(rect(-39, -38, 82, 14, 6), trim)
        with s.surface(mirrored("M0 28H27L44 72Q20 82 0 82"), PLUM):
            s.line("M0 46l8 10l-8 10l-8 -10ZM-28 58l7 -7l7 7M14 58l7 -7l7 7", ICE, 2.6)
            s.flat("M-50 68Q0 82 50 68V90H-50Z", trim)
        s.solid(rect(-31, 24, 62, 13, 5), trim)
        s.glow(2, 0, 30, SKY)
        gem(s, 2, 0, 14, ICE)


def mirror(s, trim):
    with s.at(turn=-18):
        s.solid(mirrored("M0 20H14Q2 40 9 68L14 78L0 92"), trim)
        s.solid(scalloped(0, -26, 50, 56, 12, 1.2), trim)
        with s.surface(oval(0, -26, 38, 44), dim(BLUE, 0.3)):
            s.paint("M-40 -30L10 -74L26 -70L-40 -10Z", ICE, 0.35)
            with s.at(0, -26, 0.66):
                s.paint(CRESCENT, CREAM)
            sparkles(s, (16, -34, 9))
        gem(s, 0, 34, 10, TEAL)


def elixir(s, trim):
    leaf(s, 10, -42, 0.9, 66, PINE)
    flask = mirrored("M0 -58H16V-30C70 -14 72 76 0 76")
    with s.surface(flask, lit(ICE, 0.4)):
        s.flat("M-70 4Q-30 -10 0 2Q30 14 70 0V90H-70Z", lit(LEAF), PINE)
        s.paint(oval(20, 30, 8) + oval(2, 50, 5) + oval(-8, 22, 4) + oval(6, -12, 4), lit(LEAF, 0.7))
        shine(s, "M-42 32Q-46 4 -24 -12", 6)
    s.solid(rect(-13, -80, 26, 22, 5), WOOD)
    s.solid(rect(-23, -62, 46, 13, 6), trim)
    s.rod("M-17 -36Q0 -30 17 -36", STRAW, 4)


def orb(s, trim, colour=SKY):
    s.solid(mirrored("M0 30H22Q20 52 46 62Q50 78 0 78"), trim)
    with s.surface(oval(0, -16, 58), colour):
        s.glow(4, -10, 52, VIOLET)
        s.line("M-34 4C-10 34 44 10 30 -24C18 -46 -20 -34 -14 -12C-8 2 12 -4 8 -16", WHITE, 5, 0.7)
        sparkles(s, (34, -44, 8), (-8, 26, 6))
        shine(s, "M-45 -26Q-40 -54 -14 -61", 6)
    for _ in s.both_sides():
        s.solid("M0 34Q40 34 58 -2Q66 46 16 54H0Z", trim)
    gem(s, 0, 44, 13, VIOLET)


def bow(s, trim, colour=BLUE):
    with s.at(turn=-40):
        s.rod("M-14 -82L-40 0L-14 82", ICE, 1.5)
        with s.at(turn=90):
            s.solid(mirrored("M0 -40C40 -40 58 -8 76 4Q86 8 94 -2Q94 24 70 18C44 6 34 -22 0 -24"), colour)
            for _ in s.both_sides():
                s.solid("M30 -38L56 -44L50 -22L40 -12L28 -20Z", trim)
            s.solid(rect(-15, -43, 30, 22, 5), trim)
        s.flat("M-62 -13L-40 -10L-30 0L-40 10L-62 13L-53 0Z", ICE)
        s.flat("M-44 -4L8 -5L2 -15L52 -6L50 -18L86 0L50 18L52 6L22 3L28 13Z", LAMP)


def kite_shield(s, trim):
    s.solid(mirrored("M0 -82L18 -66L58 -74L52 -48C60 10 30 56 0 86"), trim)
    with s.surface(mirrored("M0 -64L16 -54L43 -58L40 -44C46 6 24 42 0 68"), PINE):
        for row in range(7, -1, -1):
            for column in range(-2, 3):
                x, y = column * 22 + row % 2 * 11, row * 16 - 66
                s.paint(f"M{x - 11} {y}q0 16 11 23q11 -7 11 -23Z", LEAF if (row + column) % 3 == 0 else PINE)
                s.line(f"M{x - 11} {y}q0 16 11 23q11 -7 11 -23", dim(PINE, 0.5), 2)
    s.solid(mirrored("M0 -28Q16 -28 26 -12Q16 4 0 4"), ORANGE)
    s.paint(oval(0, -12, 4, 13), INK)


def _feathered_wing(s, colour):
    with s.surface("M16 -8Q40 -52 106 -68Q110 -44 92 -30Q100 -30 106 -32Q102 -8 80 0Q88 3 94 2Q84 22 62 22"
                   "Q66 27 72 30Q46 44 16 24Z", colour):
        s.line("M92 -30L52 -12M80 0L50 2M62 22L42 14", dim(colour, 0.35))


def _leathery_wing(s, colour):
    with s.surface("M16 -4Q36 -46 72 -70Q104 -46 108 -4Q92 -16 84 14Q68 0 58 32Q42 14 16 28Z", colour):
        s.line("M72 -66Q88 -30 84 12M72 -66Q62 -20 58 30", dim(colour, 0.45), 3)
    s.rod("M16 -4Q36 -46 72 -70L78 -78", GOLD, 4)


def _crystal_wing(s, colour):
    for turn, length in ((118, 88), (92, 100), (64, 112), (40, 104)):
        with s.at(turn=turn):
            blade(s, mirrored(f"M0 {-length}L13 {26 - length}L4 -20"), colour)


# Each artifact's drawing, the metal of its fittings, and the wings that its second tier grows.
ARTIFACTS = {
    "Hp": (amulet, BRONZE, _feathered_wing, lit(PINK, 0.6)),
    "Atk": (sword, BRONZE, _feathered_wing, lit(SKY, 0.2)),
    "Mag": (wand, SILVER, _crystal_wing, PINK),
    "Def": (buckler, IRON, _feathered_wing, BONE),
    "Resist": (cloak, SILVER, _feathered_wing, lit(TEAL, 0.7)),
    "HpHp": (belt, STEEL, _feathered_wing, lit(RED, 0.15)),
    "AtkAtk": (sabres, BRONZE, _leathery_wing, RED),
    "HpAtk": (cleaver, IRON, _leathery_wing, COAL),
    "MagMag": (hat, SILVER, _crystal_wing, VIOLET),
    "HpMag": (chalice, SILVER, _feathered_wing, MARBLE),
    "AtkMag": (spellblade, COAL, _leathery_wing, PLUM),
    "DefDef": (breastplate, STEEL, _feathered_wing, BLUE),
    "HpDef": (helm, BRONZE, _leathery_wing, WINE),
    "AtkDef": (hammer, BRONZE, _crystal_wing, ORANGE),
    "MagDef": (gauntlet, STEEL, _crystal_wing, SKY),
    "ResistResist": (mirror, SILVER, _feathered_wing, lit(VIOLET, 0.35)),
    "ResistHp": (elixir, BRONZE, _feathered_wing, LEAF),
    "ResistMag": (orb, BRONZE, _crystal_wing, TEAL),
    "ResistAtk": (bow, SILVER, _feathered_wing, lit(ICE, 0.4)),
    "ResistDef": (kite_shield, STEEL, _leathery_wing, PINE),
}


def _artifact(s, kind, gilded):
    draw, trim, wing, wing_colour = ARTIFACTS[kind]
    with s.at(0, -66):
        if gilded:
            s.glow(0, -8, 104, LAMP, behind=True)
            s.paint(star(0, -14, 86, 58, 16), LAMP, 0.75)
            s.line(oval(0, -14, 70), CREAM, 4)
            for _ in s.both_sides():
                wing(s, wing_colour)
        draw(s, GOLD if gilded else trim)
        if gilded:
            sparkles(s, (-74, 52, 11), (78, 58, 8), (-48, -86, 8))


def badge(s):
    with s.at(0, -56, 0.8):
        for _ in s.both_sides():
            with s.surface("M2 10L38 2L58 66L36 60L24 80Z", RED):
                s.line("M20 6L40 68", GOLD, 6)
        s.solid(star(0, -12, 64, 52, 14), GOLD)
        s.solid(oval(0, -12, 40), dim(ORANGE, 0.1))
        s.solid(star(0, -10, 34, 16), LAMP)
        sparkles(s, (52, -58, 13))


def crown(s, trim=GOLD):
    s.solid(mirrored("M0 -42Q56 -42 54 24H0"), WINE)
    s.solid(mirrored("M0 -58L20 -6L42 -40L48 0L74 -28L58 44Q30 56 0 56"), trim)
    with s.surface(mirrored("M0 40Q34 40 60 28Q70 40 60 54Q32 68 0 68"), MARBLE):
        s.paint("".join(oval(x, 54 - abs(x) / 5, 2.5, 5) for x in range(-48, 49, 24)), DARK)
    for x, y in ((0, -62), (-42, -44), (42, -44), (-75, -32), (75, -32)):
        s.solid(oval(x, y, 8), MARBLE)
    for x, y, radius, colour in ((0, 16, 16, RED), (-38, 16, 9, SKY), (38, 16, 9, SKY)):
        gem(s, x, y, radius, colour)


def _gold_crown(s):
    with s.at(0, -56):
        s.glow(0, -4, 92, LAMP, behind=True)
        crown(s)
        sparkles(s, (-62, -62, 11), (28, -72, 8))


def pictures():
    yield "GoldBadge", badge
    yield "GoldCrown", _gold_crown
    for kind in ARTIFACTS:
        yield f"{kind}Artifact", lambda s, kind=kind: _artifact(s, kind, False)
        yield f"{kind}Artifact_2", lambda s, kind=kind: _artifact(s, kind, True)
