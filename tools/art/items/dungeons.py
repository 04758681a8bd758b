"""The kingdom's ways down, one for each kind of land. All face the lower left."""
from .colours import *
from .fittings import cave_mouth, portal
from .iso import box, bricks, drum, left_wall, on, project, pyramid, slab
from .ornaments import boulder, crystal, flame, foliage, gem, skull, sparkles, toadstool, torch
from .shapes import arch, mirrored, rect, scalloped

CRAG = "M-92 0L-84 -52L-56 -76L-44 -112L-2 -134L44 -118L60 -82L86 -58L96 4L52 30L8 42L-40 24Z"


def _crag(s, colour, cap=None):
    with s.surface(CRAG, colour, bevel=False):
        s.paint("M44 -118L60 -82L86 -58L96 4L52 30L8 42L26 -20L14 -84Z", dim(colour, 0.3))
        s.paint("M-44 -112L-2 -134L44 -118L14 -84L-30 -90ZM60 -82L86 -58L54 -44L40 -66Z", lit(colour, 0.4))
        s.line("M54 -44L60 -6L52 30M-56 -76L-30 -90M60 -6L80 -14M-84 -30L-70 -36", dim(colour, 0.5), 2)
        if cap:
            s.flat("M-70 -84L-44 -130L0 -150L70 -120L66 -78Q54 -66 46 -84Q34 -62 22 -84Q6 -76 0 -96Q-14 -80 -26 -96Q-42 -70 -70 -84Z", cap)


def forest_cave(s):
    with s.at(34, -112):
        s.solid("M-10 4Q-4 -16 -8 -36H8Q6 -16 14 4Z", OAK)
        foliage(s, 0, -46, 36, PINE)
    _crag(s, STONE, LEAF)
    with left_wall(s, -6, 30):
        cave_mouth(s, "M-32 2L-34 -40L-20 -72L8 -78L30 -52L32 2Z", LEAF)
        s.rod("M-20 -78q-5 14 0 26M14 -80q5 10 1 18", PINE, 3)
    boulder(s, 14, 36, 18)
    foliage(s, 68, 18, 22)
    foliage(s, -82, -2, 16, PINE)
    toadstool(s, 42, 40, 0.8)


def hollow_tree(s):
    bark, moss = "#76604f", "#7d9c48"
    s.flat(scalloped(0, 8, 88, 36, 9, 1.14), "#4f9080")
    with s.surface("M-84 6Q-50 -14 -50 -70Q-50 -104 -70 -120L-90 -158L-70 -146L-66 -172L-54 -138L-28 -122L-22 -170L-4 -146L12 -184L26 -130"
                   "L54 -144L66 -176L70 -148L92 -150L66 -124Q44 -104 48 -60Q52 -14 86 12Q56 18 42 6Q44 28 24 40"
                   "Q12 22 0 20L-50 2Q-62 14 -84 6Z", bark):
        s.line("M30 -110Q24 -50 42 4M12 -150Q8 -130 14 -114M-42 -96Q-38 -70 -44 -50", dim(bark, 0.45), 3)
    with left_wall(s, 0, 16, -8):
        cave_mouth(s, "M-28 0L-30 -42L-20 -60L-13 -48L-4 -68L5 -52L14 -64L26 -40L26 0Z", TEAL)
        for _ in s.both_sides():
            s.flat("M5 -84L27 -100Q26 -76 5 -84Z", LAMP)
    for x, y in ((-64, -134), (62, -132)):
        with s.at(x, y):
            s.solid("M-18 -2Q0 -18 18 -2L14 24L7 10L1 36L-7 10L-13 20Z", moss)
    toadstool(s, 62, 26, 1, VIOLET)
    toadstool(s, -66, 22, 0.7, VIOLET)


def _obelisk(s, x, y):
    box(s, x, y, 0, 14, 14, 62, lit(SAND, 0.2))
    pyramid(s, x, y, 62, 14, 18, TEAL, None)


def desert_tomb(s):
    for step, width in enumerate((108, 86, 64)):
        box(s, 0, -6, 26 * step, width, width, 26, SAND, bricks)
    pyramid(s, 0, -6, 78, 46, 56, GOLD, None)
    _obelisk(s, -46, 58)
    with left_wall(s, 0, 60):
        slab(s, mirrored("M0 -72H24L30 0"), 26, CLAY)
        cave_mouth(s, mirrored("M0 -52H14L18 0"), ORANGE)
        s.solid(mirrored("M0 -72L34 -78Q28 -58 0 -58"), TEAL)
        gem(s, 0, -67, 9, GOLD)
    _obelisk(s, 48, 58)


def ice_cave(s):
    for x, y, height, turn in ((-52, -70, 70, -26), (56, -70, 80, 24), (4, -110, 84, 2)):
        crystal(s, x, y, height, ICE, turn)
    _crag(s, SKY, MARBLE)
    with left_wall(s, -6, 30):
        cave_mouth(s, arch(33, 78), ICE)
        s.flat("M-32 -56Q0 -102 32 -56L25 -36L18 -60L10 -46L2 -66L-6 -42L-14 -62L-23 -38Z", lit(ICE, 0.6))
    for x, y, height, turn in ((62, 28, 44, 28), (42, 36, 60, 4), (-82, 6, 40, -18)):
        crystal(s, x, y, height, ICE, turn)
    sparkles(s, (-44, -150, 9), (48, -166, 7))


def volcano_maw(s):
    s.glow(0, -142, 56, ORANGE, behind=True)
    flame(s, 0, -128, 64, RED)
    with s.surface("M-94 2Q-50 -60 -32 -134Q0 -120 32 -134Q52 -60 96 4L54 30L8 42L-42 24Z", COAL):
        s.paint("M14 -130Q30 -50 20 44H100V-140Z", dim(COAL, 0.3))
        s.flat("M-44 -140H44L42 -98Q34 -94 34 -106Q36 -70 46 -52Q38 -40 30 -56"
               "Q18 -80 16 -104Q4 -92 -4 -108Q-14 -88 -22 -108L-42 -104Z", LAMP, RED)
        s.line("M62 -24L54 -6L68 6L60 24M54 -6L40 2", ORANGE, 3.5)
    s.flat("M-60 4L-8 30Q-10 48 -42 42Q-46 30 -66 32Q-86 20 -60 4Z", LAMP, ORANGE)
    with left_wall(s, -2, 30):
        cave_mouth(s, arch(30, 68), RED)
        s.flat("M-27 -52Q0 -86 27 -52L20 -32L13 -56L7 -44L0 -60L-7 -44L-13 -56L-20 -32Z", BONE)
        for _ in s.both_sides():
            s.flat("M16 2L24 -22L31 2Z", BONE)
    boulder(s, 78, 22, 16, COAL)


def _column(s, x, y, height, colour):
    with on(s, x, y):
        drum(s, 15, 8, colour)
        with s.at(0, -8):
            drum(s, 11, height, colour)
            s.line(f"M-4 2v{6 - height}M4 2v{6 - height}", dim(colour), 1.6)


def ruined_crypt(s):
    stone = "#a5b3b4"
    box(s, 0, 0, -4, 116, 104, 10, dim(stone, 0.15), bricks)
    with left_wall(s, 0, 16, 6):
        slab(s, "M-48 0V-92L0 -132L20 -116L16 -98L34 -92L32 -68L48 -62V0Z", 50, stone, bricks)
        s.flat(arch(28, 84, True), lit(stone))
        portal(s, 22, 76, TEAL, True)
        skull(s, 0, -100, 0.45, TEAL)
    with s.at(0, -6):
        _column(s, -46, 40, 78, MARBLE)
        _column(s, 44, 40, 32, MARBLE)
    flame(s, *project(44, 40, 46), 30, TEAL)
    foliage(s, 84, -4, 18, PINE)
    foliage(s, -30, -128, 15, PINE)
    boulder(s, 50, 34, 13, stone)


def old_mine(s):
    _crag(s, EARTH)
    with left_wall(s, -6, 32):
        cave_mouth(s, rect(-30, -72, 60, 72), OAK)
        for d in (rect(-38, -74, 11, 76), rect(27, -74, 11, 76), rect(-46, -84, 92, 13)):
            slab(s, d, 6, WOOD)
        s.flat("M-36 -58L38 -44V-32L-36 -46ZM-36 -18L38 -32V-20L-36 -6Z", lit(WOOD, 0.2))
        torch(s, 52, -52)
    s.rod("M-58 14L-82 28M-30 28L-54 42", IRON, 3)
    for x, y, turn in ((22, -108, -8), (38, -100, 36), (68, 20, 24)):
        crystal(s, x, y, 36, GOLD, turn)
    boulder(s, 50, 34, 19, SLATE)


def pictures():
    for number, draw in enumerate((forest_cave, hollow_tree, desert_tomb, ice_cave, volcano_maw, ruined_crypt), 1):
        yield f"Dungeon{number}", draw
        yield f"Dungeon{number}_r", draw
    yield "Dungeon_old", old_mine
