"""Things that grow. Each stands on the origin, and takes its outline from the group around it."""
from svg import CREAM, INK, WHITE, circle, ellipse, glow, line, mix, path, place, shade

BARK = ("#a87448", "#66402e")
PALE_BARK = ("#f2ecdc", "#b4aca4")
DEAD_BARK = ("#7c6a70", "#443848")
SNOW = ("#ffffff", "#cfe0f4")


def _crown(leaves):
    shape = "M-44 24q-24-10-14-34-6-26 20-32 8-22 34-17 24-10 38 12 26 4 24 30 12 22-10 38-8 18-32 13-16 10-32 1-20 4-28-11z"
    return (
        path(shape, leaves)
        + shade("M-44 24q20 4 30-6 20 10 34-6 26 2 38-29 12 22-10 38-8 18-32 13-16 10-32 1-20 4-28-11z", 0.16)
        + line("M-42-14q0-18 18-19M-14-42q10-9 22-4M-20-6q8 7 17 1M14-18q8 6 16 0", mix(leaves[0], WHITE, 0.35), 4)
    )


def tree(leaves, fruit=None):
    trunk = path("M-20 4q12-10 11-36l-3-40h24l-2 40q0 26 12 36-12 4-20 1-10 4-22-1z", BARK) + line("M1-8v-22", BARK[1], 2)
    fruits = "".join(circle(x, y, 5, fruit, 1.5) for x, y in ((-34, -96), (6, -126), (30, -92), (-6, -88))) if fruit else ""
    return trunk + place(_crown(leaves), 0, -100) + fruits


def birch(leaves):
    trunk = path("M-9 3q5-50 2-100h13q-2 50 4 100-10 4-19 0z", PALE_BARK) + line("M-5-16h6M1-34h5M-5-52h5", "#6a5c66", 3)
    return trunk + place(_crown(leaves), 0, -98, scale=0.72) + place(_crown(leaves), 2, -142, scale=0.54)


def pine(needles, snowy=False):
    drawing = path("M-9 3v-34h18v34q-9 4-18 0z", BARK)
    for y, size in ((-26, 1), (-68, 0.8), (-108, 0.58)):
        tier = path("M0-84Q-18-36-54-6q12 10 24 4 14 12 30 4 16 8 30-4 12 6 24-4Q18-36 0-84z", needles)
        tier += shade("M0-84Q18-36 54-6q-12 10-24 4-8 6-18 7Q14-40 0-84z")
        if snowy:
            tier += path("M0-84Q-12-50-36-23q14 8 22-3 12 12 24 0 12 10 26 3Q12-50 0-84z", SNOW, 0)
        drawing += place(tier, 0, y, scale=size)
    return drawing


def willow(leaves):
    trunk = path("M-24 4q18-14 12-44l-2-50h24q-8 40 2 60 2 22 14 34-16 2-24-3-10 7-26 3z", DEAD_BARK)
    veil = "M-58-44q-12-110 58-112 70 2 58 112l-9-22-9 30-10-44-10 20-9-34-11 16-10-18-10 40-10-24-10 40-10-30z"
    strands = line("M-40-70q-4-44 16-62M-18-92q0-28 12-44M22-90q2-26-8-44M42-70q2-36-10-56", mix(leaves[0], WHITE, 0.25), 3)
    return trunk + path(veil, leaves) + strands


def dead_tree(bark=DEAD_BARK):
    limbs = (
        "M-20 4q14-14 10-50l-10-24-26-12-10-30 18 22 22 6 10 14 2-34-14-24 2-24 7 22 14 14 12-26 14-8-9 14-11 32-1 28 20-12 8-26 3 30 "
        "18-4-20 12-26 22q-4 38 10 54-20 4-43 4z"
    )
    return path(limbs, bark) + ellipse(0, -36, 4, 8, INK, 0, opacity=0.6)


def palm(leaves):
    trunk = path("M-10 3q-2-70 18-122l12 4Q4-60 12 3q-11 4-22 0z", ("#d4a066", "#8a5a38"))
    trunk += line("M-8-24h16M-5-50l14 2M0-76l12 3", BARK[1], 2)
    frond = path("M0 0q30-34 68 2l-16-3-4 6-10-8-6 7-10-8z", leaves)
    fronds = "".join(place(frond, 14, -120, turn * (-1 if flip else 1), flip=flip) for turn in (34, -6, -48) for flip in (False, True))
    return trunk + fronds + circle(8, -114, 6, BARK) + circle(20, -113, 6, BARK)


def cactus():
    green = ("#86c070", "#3f8458")
    arms = path("M-8-30q-28 2-28-22v-14q8-10 15 0v12q0 8 13 8zM8-42q28 2 28-22v-14q-8-10-15 0v12q0 8-13 8z", green)
    drawing = arms + path("M-13 2v-84q13-22 26 0V2q-13 6-26 0z", green) + line("M-4-4v-76M5-4v-76", green[1], 1.5)
    return drawing + circle(2, -95, 6, "#ff9ab8")


def bush(leaves, berries=None):
    dots = "".join(circle(x, y, 3.2, berries, 0) for x, y in ((-16, -20), (4, -30), (18, -14), (-2, -10))) if berries else ""
    shape = path("M-28 4q-14-12-2-25 2-16 18-15 12-12 24 0 18 0 18 16 12 14-2 24-28 10-56 0z", leaves)
    return shape + shade("M-28 4q44 2 58-24 12 14-2 24-28 10-56 0z", 0.15) + line("M-22-20q2-9 11-9", mix(leaves[0], WHITE, 0.35), 3) + dots


def flowers(colour):
    def bloom(x, y):
        petals = "".join(circle(x + dx, y - 16 + dy, 3.4, colour, 0) for dx, dy in ((-4, 0), (4, 0), (0, -4), (0, 4)))
        return line(f"M{x} {y}v-14m0 12l5-6", "#3f7c44", 2) + petals + circle(x, y - 16, 2.4, "#ffc94a", 0)

    return bloom(2, -4) + bloom(-18, 2) + bloom(19, 4) + bloom(-2, 11)


def fern(leaves):
    blade = path("M0 0q-12-20 0-42 12 22 0 42z", leaves, 1.5)
    return "".join(place(blade, 0, 4, turn, 1 - abs(turn) / 300) for turn in (-68, 68, -34, 34, 0))


def reeds():
    stalk = line("M0 0v-36", "#4a6c3c", 2.5) + path("M-3-32v-14q3-5 6 0v14q-3 4-6 0z", BARK, 1.5)
    drawing = place(stalk, -9, 0, -10) + place(stalk, 1, 0, 0, 1.15) + place(stalk, 10, 2, 13, 0.9)
    return drawing + place(fern(("#9cb464", "#587c48")), scale=0.6)


def toadstool(cap, light=None):
    stem = path("M-10 3q4-16 1-32h18q-3 16 2 32-10 5-21 0z", ("#fff6e0", "#cdb99c"))
    spots = "".join(ellipse(x, y, r, r * 0.7, CREAM, 0) for x, y, r in ((-15, -38, 6), (4, -50, 5), (17, -34, 4.5)))
    return (glow(0, -36, 48, light) if light else "") + stem + path("M-32-28q2-32 32-32t32 32q-32 14-64 0z", cap) + spots


def toadstools(cap):
    return place(toadstool(cap), -6, 0, scale=0.62) + place(toadstool(cap), 17, 8, 10, 0.4)


def stump():
    wood = path("M-34 6q12-8 12-38h44q0 30 13 37-12 4-20-1-6 12-16 10-10 0-14-10-8 5-19 2z", BARK) + line("M-9-14v14M10-16v12", BARK[1], 2)
    return wood + ellipse(0, -32, 22, 11, ("#f0d09a", "#d4a468")) + ellipse(0, -32, 11, 5, "none", 1.5)


def log(moss):
    trunk = path("M-30-40q-16 4-12 24L22 14l16-26z", BARK) + path("M-30-40l44 18q-10 10-18 1-12 6-16-5-12 0-16-8z", moss, 0)
    return trunk + place(ellipse(0, 0, 12, 16, ("#f0d09a", "#d4a468")) + ellipse(0, 0, 6, 9, "#5a3830", 0), 29, 0, 20)
