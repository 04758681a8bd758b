"""Things that were built or left lying. Each stands on the origin, and takes its outline from the group around it."""
from svg import BONE, CREAM, GOLD, INK, IRON, ORANGE, RED, WHITE, WOOD, circle, ellipse, glow, line, mix, path, place, shade

from .plants import SNOW

STRAW = ("#f6d878", "#c8963c")


def boulder(stone, cap=None):
    drawing = path("M-36 2l4-28 18-20 26 2 20 20 5 26-30 11z", stone) + shade("M12-44l20 20 5 26-30 11 3-34z", 0.22)
    drawing += path("M-32-26l18-20 26 2-2 23-22 3z", mix(stone[0], WHITE, 0.2), 0, opacity=0.7)
    return drawing + (path("M-33-24l19-23 26 2 15 15q-8 10-17 4-8 12-20 3-12 8-23-1z", cap, 0) if cap else "")


def stones(stone):
    return place(boulder(stone), -8, 0, scale=0.52) + place(boulder(stone), 17, 7, scale=0.3)


def spire(stone, seam=None):
    drawing = path("M-38 4l10-62 10-8 6-60 18-22 14 30 4 56 10 10 8 54L4 16z", stone)
    drawing += shade("M6-148l14 30 4 56 10 10 8 54L4 16l4-84z", 0.24)
    strata = line("M-26-40l30 8 30-6M-14-92l20 5 14-4", INK, 2, opacity=0.2)
    marks = line("M-6-110l6 30-12 24 8 26-8 26M0-80l12 22", seam, 3) if seam else strata
    return drawing + marks


def crystals(colours):
    shard = path("M-8 2l-5-44L0-62l13 20L8 2q-8 4-16 0z", colours) + path("M0-62l13 20L8 2 1 4z", colours[1], 0, opacity=0.6)
    shard += line("M-7-40l2 20", WHITE, 2, opacity=0.7)
    return glow(0, -26, 48, colours[0]) + place(shard, -12, 2, -28, 0.72) + place(shard, 13, 3, 26, 0.8) + place(shard, 0, 6, 0, 1.1)


def _block(half, height, stone):
    """An upright prism on a diamond."""
    rise = half / 2
    sides = path(f"M{-half} 0L0 {rise} {half} 0v{-height}H{-half}z", stone) + shade(f"M0 {rise}L{half} 0v{-height}H0z", 0.25)
    return sides + path(f"M{-half} {-height}L0 {rise - height} {half} {-height} 0 {-rise - height}z", mix(stone[0], WHITE, 0.2))


def column(stone, height, broken=False):
    top = f"V{-height}l9-12 8 9 8-4 7 13" if broken else f"V{-height}h32"
    shaft = path(f"M-16-12{top}V-12q-16 12-32 0z", stone) + line(f"M-7-12V{8 - height}M2-10V{8 - height}", stone[1], 2)
    shaft += shade(f"M7-8V{6 - height}h9V-12z")
    return _block(32, 12, stone) + shaft + ("" if broken else place(_block(28, 10, stone), 0, -height))


def masonry(stone):
    return place(_block(24, 20, stone), -12, -2) + place(_block(20, 16, stone), 18, 6) + place(_block(17, 16, stone), -10, -24)


def obelisk(stone, rune):
    needle = path("M-19-12l6-104L0-140l13 24 6 104L0-3z", stone) + shade("M0-140l13 24 6 104L0-3z", 0.25)
    return _block(34, 12, stone) + needle + line("M-8-100v16m-3-10l7 3M-12-70l8 4-8 8 8 4M-9-42v16", rune, 2.5)


def grave(stone):
    slab = path("M-16-4v-44q18-20 40 2V2l-8 6z", stone[1]) + path("M-22-2v-42q18-22 38 4V8z", stone)
    return ellipse(0, 4, 32, 11, ("#6c8c74", "#486458")) + slab + line("M-3-42v28m-9-21l18 4", stone[1], 3.5)


def _flame():
    drawing = glow(0, -14, 44, "#ffb648") + path("M-14 0q-8-16 5-28 1 8 5 7-2-14 8-22 0 14 10 24 6 12-2 19z", ORANGE, 0)
    return drawing + ellipse(0, -7, 6, 9, CREAM, 0)


def brazier(stone):
    return column(stone, 34) + place(_flame(), 0, -58) + path("M-22-62q22 10 44 0-4 20-22 20t-22-20z", IRON)


def campfire(stone):
    ring = "".join(place(boulder(stone), x, y, scale=0.24) for x, y in ((-24, 2), (24, 2), (-11, 10), (11, 10)))
    return line("M-16-6l32 8M16-6l-32 8", WOOD[1], 7) + place(_flame(), 0, -2) + ring


def vent(stone):
    cone = path("M-40 4l22-40h36L40 4Q0 22-40 4z", stone) + path("M-8-32q-4 16-2 24 5 4 6-2 2-12 8-10 4 12 8 4l-2-16z", ORANGE, 0)
    drawing = cone + glow(0, -40, 34, "#ff8a3c") + ellipse(0, -36, 18, 7, ORANGE) + circle(-6, -56, 3, "#ffc94a", 0)
    return drawing + circle(7, -66, 2, "#ffc94a", 0)


def banner(cloth, stone):
    pole = _block(18, 10, stone) + path("M-3-10v-140h6v140z", WOOD) + circle(0, -154, 6, GOLD)
    flag = path("M-24-144l48 10v80L0-74l-24 10z", cloth) + path("M-12-110l-2-16 8 8 6-10 6 12 8-4-2 15z", GOLD, 0)
    return pole + flag + line("M-28-145l56 12", GOLD[1], 4)


def lantern(light):
    post = path("M-14 3v-108h38v7H-6V3z", WOOD) + line("M16-98v10", INK, 2)
    return post + glow(16, -74, 40, light) + path("M8-84l8-6 8 6v20H8z", (CREAM, light))


def tent(cloth):
    roof = path("M-20-70L26-92 66-8 18 18z", (cloth[1], mix(cloth[1], INK, 0.25))) + line("M3-80L42 4", CREAM, 5, opacity=0.5)
    front = path("M-20-70L18 18-62-12z", cloth) + path("M-20-52L-6 9l-30-11z", "#3c2838", 0)
    return roof + front + line("M-20-70v-16M26-92v-14", WOOD[1], 4) + path("M26-106l18 5-18 6z", GOLD, 1.5)


def barrel():
    staves = path("M-19 2q-9-24 0-46h38q9 22 0 46-19 12-38 0z", WOOD) + line("M-22-8q22 12 44 0M-22-32q22 12 44 0", IRON[1], 4)
    return staves + ellipse(0, -44, 19, 8, ("#e0b070", "#b07a48"))


def crate():
    return _block(30, 32, WOOD) + line("M-27-27L-3 10M-27-2l24-14M3-15l24 13", WOOD[1], 3)


def haystack():
    hay = path("M-36 4q-2-44 36-62 38 18 36 62Q0 20-36 4z", STRAW) + line("M0-58v-14", WOOD[1], 5)
    return hay + line("M-22-4l4-16M-4 4v-16M16 0l-2-16M-10-28l4-14M12-28l-4-12", STRAW[1], 2.5)


def fence():
    post = path("M-4 2v-34l4-5 4 5V2z", WOOD)
    return path("M-34-42l68 34v7l-68-34zM-34-28L34 6v7l-68-34z", WOOD) + place(post, -24, -12) + post + place(post, 24, 12)


def urn(clay):
    body = path("M-12 4q-30-30 2-52l-4-10h28l-4 10q32 22 2 52-12 5-24 0z", clay) + ellipse(0, -58, 14, 5, mix(clay[1], INK, 0.5))
    return body + line("M-22-26l8 8 7-6 7 8 7-8 7 6 8-8", "#5fdcc6", 3)


def skull():
    horn = path("M12-28q26 2 26-26 10 34-22 38z", ("#d6c39e", "#8c7460"))
    face = path("M-19-26q19-18 38 0L9 8H-9z", BONE) + ellipse(-8, -18, 4, 5, INK, 0) + ellipse(8, -18, 4, 5, INK, 0)
    face += line("M-3 0v3M3 0v3", INK, 2)
    return horn + place(horn, flip=True) + face


def ribs():
    rib = path("M-4 0q-14-34 18-52Q-4-30 5 1z", BONE)
    return place(rib, -22, -8, scale=0.8) + place(rib, -2, 2) + place(rib, 20, 10, scale=0.75)


def snowman():
    body = line("M-18-32l-18-14M18-32l18-12", WOOD[1], 3) + ellipse(0, -16, 25, 23, SNOW) + circle(0, -50, 16, SNOW)
    face = circle(-5, -54, 2.2, INK, 0) + circle(6, -54, 2.2, INK, 0) + path("M0-51l16 4-16 2z", ORANGE, 1)
    return body + path("M-15-40q15 8 30 0v7l-5 2 2 16h-8l-2-14q-10 1-17-4z", RED, 2) + face + path("M-12-62l3-18h18l3 18z", IRON)


def drift():
    return path("M-36 4q8-22 26-20 14-10 26 2 16 2 20 18Q0 14-36 4z", SNOW, 0) + line("M-30 5q30 8 62 0", "#b4c8e6", 2.5)


def shields():
    spear = line("M0 0v-66", WOOD[1], 4) + path("M0-86l6 18-6 5-6-5z", ("#f2f7fb", "#8395b0"), 2)
    return place(spear, -14, 2, 20) + place(spear, 14, 2, -20) + ellipse(0, -16, 22, 24, RED) + ellipse(0, -16, 7, 8, GOLD)
