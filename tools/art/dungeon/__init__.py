"""The tiles and props of the dungeon generator's demo. A cell is 100 pixels square."""
from svg import (BLUE, BONE, GOLD, GREEN, INK, IRON, ORANGE, PURPLE, RED, STEEL, WHITE, WOOD, circle, ellipse, glow, group, line,
                 linear, outlined, path, polygon, rect, write)

SLAB, JOINT = "#5b5378", "#463f62"
BRICK, MORTAR = "#8a7f9e", "#3a3252"
COPING = "#c3bad4"
TRIM = 24


def flat(x, y, w, h, colour):
    """Reaches half a pixel beyond its edges, so that no seam shows between neighbouring tiles."""
    return rect(x - 0.5, y - 0.5, w + 1, h + 1, colour, 0)


def floor(*extra):
    slabs = [rect(x + 2, y + 2, 46, 46, SLAB, 0, rx=5) for x in (0, 50) for y in (0, 50)]
    return group(flat(0, 0, 100, 100, JOINT), *slabs, *extra)


def wall(*extra):
    bricks = [rect(x + 2, row * 25 + 2, 46, 21, BRICK, 0, rx=3) for row in range(4) for x in range(-25 * (row % 2), 100, 50)]
    return group(flat(0, 0, 100, 100, MORTAR), *bricks, *extra)


def coping(x, y, w, h):
    return flat(x, y, w, h, COPING)


def banner(cloth):
    return wall(path("M26 8H74V82L50 68L26 82Z", linear(*cloth)), circle(50, 36, 10, GOLD[0]), line("M20 8H80", WOOD[1], 6))


def fountain(water):
    return wall(circle(50, 30, 16, linear(*IRON)), rect(44, 30, 12, 48, water[0], 0, rx=5), ellipse(50, 76, 34, 8, water[1]),
                path("M16 76Q50 92 84 76L78 97H22Z", linear(*STEEL)))


def shaft(y, h):
    return group(rect(28, y, 44, h, linear(COPING, BRICK, to=(1, 0))), line(f"M42 {y + 4}v{h - 8}M58 {y + 4}v{h - 8}", MORTAR, 2))


def chest(*lid):
    return outlined(*lid, rect(16, 52, 68, 36, linear(*WOOD), rx=4), rect(43, 52, 14, 16, linear(*GOLD), rx=3))


def mushroom(cap):
    spots = [circle(x, y, 5, WHITE, 0) for x, y in ((38, 52), (54, 44), (64, 55))]
    return outlined(rect(42, 58, 16, 24, linear(*BONE), rx=6), path("M22 62Q24 32 50 32Q76 32 78 62Z", linear(*cap)), *spots)


def tiles():
    left, right, top = coping(0, 0, TRIM, 100), coping(100 - TRIM, 0, TRIM, 100), coping(0, 100 - TRIM, 100, TRIM)
    return {
        "floor_1": floor(),
        "floor_2": floor(line("M12 10L24 24L20 34L34 44", JOINT)),
        "floor_3": floor(line("M60 90L70 72L88 66M70 72L62 58", JOINT)),
        "floor_4": floor(ellipse(48, 52, 16, 7, GREEN[1], 0), ellipse(58, 46, 8, 5, GREEN[1], 0)),
        "exit": floor(rect(10, 10, 80, 80, INK, rx=6), *[rect(16, 16 + 15 * i, 68, 11, COPING, 0, opacity=1 - 0.22 * i) for i in range(4)]),
        "wall_mid": wall(),
        "wall_left": wall(flat(0, 0, 6, 100, COPING)),
        "wall_right": wall(flat(94, 0, 6, 100, COPING)),
        "wall_hole": wall(polygon([(30, 28), (70, 26), (74, 52), (52, 72), (26, 54)], INK)),
        "wall_goo": wall(circle(50, 36, 15, INK), path("M38 38H62V76Q56 86 52 76V92Q45 104 38 90Z", linear(*GREEN))),
        "banner_red": banner(RED),
        "banner_blue": banner(BLUE),
        "fountain_blue": fountain(BLUE),
        "fountain_red": fountain(RED),
        "wall_top_mid": top,
        "wall_corner_top_left": top,
        "wall_corner_top_right": top,
        "wall_corner_bottom_left": group(top, left),
        "wall_corner_bottom_right": group(top, right),
        "wall_side_mid_left": right,
        "wall_side_mid_right": left,
        "wall_side_top_left": coping(100 - TRIM, 100 - TRIM, TRIM, TRIM),
        "wall_side_top_right": coping(0, 100 - TRIM, TRIM, TRIM),
        "wall_side_front_left": flat(100 - TRIM, 0, TRIM, 100, BRICK),
        "wall_side_front_right": flat(0, 0, TRIM, 100, BRICK),
        "wall_column_top": rect(20, 72, 60, 27, COPING, rx=4),
        "wall_column_mid": wall(shaft(-4, 108)),
        "wall_column_base": floor(rect(20, -4, 60, 20, COPING, rx=4)),
    }


def props():
    raised_lid = rect(16, 18, 68, 36, linear(WOOD[1], INK), rx=8)
    teeth = [polygon([(x, 54), (x + 6, 38), (x + 12, 54)], WHITE, 2) for x in range(20, 80, 12)]
    return {
        "skull": outlined(ellipse(50, 54, 14, 12, linear(*BONE)), rect(42, 62, 16, 9, BONE[1], rx=2), circle(45, 54, 3.5, INK, 0),
                          circle(56, 54, 3.5, INK, 0), width=2),
        "chest": chest(rect(14, 32, 72, 24, linear(*WOOD), rx=10)),
        "chest_open": chest(raised_lid, ellipse(50, 52, 28, 12, linear(*GOLD))),
        "chest_mimic": chest(raised_lid, *teeth, circle(38, 28, 4, RED[0], 0), circle(62, 28, 4, RED[0], 0)),
        "door": group(path("M6 98V34Q50 -22 94 34V98Z", linear(*WOOD)), line("M35 12V98M65 12V98", WOOD[1]), circle(78, 60, 5, GOLD[0])),
        "barrel": outlined(path("M32 8H68Q80 34 68 60H32Q20 34 32 8Z", linear(*WOOD)), line("M28 22H72M28 46H72", IRON[1], 4)),
        "fire": group(glow(50, 30, 30, ORANGE[0]), outlined(path("M50 5Q74 28 62 40H38Q28 28 42 18Q46 22 50 5Z", linear(*ORANGE)),
                                                            path("M30 38H70L62 54H38Z", linear(*IRON)), width=2)),
        "shroom": mushroom(RED),
        "shroom_bomb": mushroom(PURPLE),
        "hero": outlined(rect(36, 60, 11, 14, IRON[1], rx=4), rect(53, 60, 11, 14, IRON[1], rx=4), path("M34 38H66L72 64H28Z", linear(*BLUE)),
                         circle(50, 26, 19, linear(*STEEL)), rect(37, 23, 26, 8, INK, rx=3), rect(46, 4, 8, 12, RED[0], rx=3), width=2),
    }


def build():
    for name, drawing in (tiles() | props()).items():
        write(f"Art/Dungeon/{name}", 100, 100, outlined(drawing, width=2))
