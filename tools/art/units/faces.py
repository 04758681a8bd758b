"""Heads and expressions. The origin is the middle of a head about 90 wide, turned three-quarters to the right."""

from svg import BONE, INK, WHITE, circle, ellipse, glow, group, line, path, place, rect, shade

from .shapes import MOUTH, clipped, darker, horn, solid

FAIR = ("#ffe2c2", "#f0ac84")
TAN = ("#f6c592", "#d08a58")
BROWN = ("#c98a5a", "#8e5436")

JOWLED = "M-48-10q2-38 48-38t45 40q7 14 3 28-8 24-46 24T-48 20q-4-16 0-30z"
ROUND = "M-44-6q0-40 45-40t44 42q2 20-8 32-12 14-32 14-30 0-43-18-6-12-6-30z"
FINE = "M-42-6q0-40 43-40t42 42q2 16-8 28Q24 40 12 41-22 40-36 22q-6-12-6-28z"

# For each mood: the near eye's outline, its upper lid and its brow.
_MOODS = {
    "fierce": ("M-11-8L11-1q-1 11-11 10T-11-8z", "M-11-8L11-1", "M-15-13L12-4"),
    "stern": ("M-10-6L10-4q1 13-10 13T-10-6z", "M-10-6L10-4", "M-13-13L11-9"),
    "bright": ("M-10 0q0-12 10-12t10 12q0 10-10 10t-10-10z", "M-10-2q1-10 10-10t10 9", "M-10-18q9-5 17-1"),
    "calm": ("M-11-3q10-10 21-1 1 14-10 14t-11-13z", "M-11-3q10-10 21-1", "M-11-15q10-5 19-1"),
    "sly": ("M-12-5L11-1q-3 10-11 9t-12-13z", "M-12-5L11-1", "M-13-15q12-1 23 7"),
}


def eye(mood, iris, brow=INK, weight=4, lashes=False, white=WHITE):
    outline, lid, arch = _MOODS[mood]
    return (
        path(outline, white, 0) + clipped(outline, iris) + path(outline, "none", 2.2) + line(lid, INK, 4)
        + (line("M-10-4l-5-4", INK, 3.5) if lashes else "") + line(arch, brow, weight)
    )


def _pupil(x, colour):
    return ellipse(x, 1.5, 6.4, 7.8, colour, 0) + ellipse(x, 1, 3.6, 4.8, INK, 0) + circle(x - x * 0.9, -1, 2.2, WHITE, 0)


def eyes(mood, colour, y=3, near=-7, far=28, **look):
    """Both eyes, glancing to the right."""
    return place(eye(mood, _pupil(2.6, colour), **look), near, y) + place(eye(mood, _pupil(-2.6, colour), **look), far, y, 0, 0.9, True)


def burning_eyes(colour, y=3, near=-7, far=28):
    one = glow(0, 1, 17, colour) + path(_MOODS["fierce"][0], colour, 2.5) + circle(0, 3, 3, WHITE, 0)
    return place(one, near, y) + place(one, far, y, 0, 0.9, True)


def closed_eyes(y=5, brow=INK):
    one = line("M-10-1q9 10 19 0M-9 1l-5 2M-5 4l-3 4", INK, 3.2) + line("M-10-13q9-5 17-1", brow, 3)
    return place(one, -7, y) + place(one, 28, y, 0, 0.9, True)


def blush(y=19):
    return group(ellipse(-16, y, 8, 4.5, "#f2645f", 0), ellipse(35, y - 1, 5, 4, "#f2645f", 0), opacity=0.35)


NOSE = line("M14 13q5 4-1 6", INK, 2.4, opacity=0.7)
SNUB = line("M6 14q6 5 12 0", INK, 3)
SMILE = line("M3 26q9 7 17-1", INK, 3)
SMIRK = line("M2 28q12 3 20-5", INK, 3)
FIRM = line("M3 29q8-3 16 0", INK, 3)
LIPS = path("M4 27q4-4 7-2 3-2 7 1-6 9-14 1z", "#d1405f", 1.8)
GRIN = solid("M-2 24q14 3 27-2-2 13-13 13T-2 24z", MOUTH, rect(-4, 18, 32, 10.5, WHITE, 0), width=2.8, depth=0)
ROAR = solid(
    "M-12 25q24-9 48-1-3 15-24 15t-24-14z", MOUTH, ellipse(12, 39, 12, 7, "#e8637a", 0), rect(0, 18, 25, 8, WHITE, 0), width=3.2, depth=0,
)


def tusks(y=30, length=18, paint=BONE):
    return (
        horn((-8, y), (-13, y - length / 2), (-10, y - length), 9, paint, 2.8)
        + horn((32, y - 1), (37, y - length / 2), (35, y - length), 8, paint, 2.8)
    )


def pointed_head(outline, skin, tip, *marks):
    """An orc's, elf's or goblin's head, with ears that reach to `tip`."""
    x, y = tip
    ear = f"M-38-8Q{(x - 38) / 2} {y / 2 - 8} {x} {y}Q{x + 6} {y / 3 + 16}-38 16"
    hollow = shade(f"M-43-1L{x + 11} {y * 0.68 + 2}Q{x + 18} {y / 4 + 10}-43 9z", 0.25)
    return place(path(ear + "z", darker(skin, 0.12)), 8, -2, 0, 0.95, True) + solid(outline, skin, *marks) + path(ear, skin) + hollow


def human_head(skin, *marks, outline=ROUND):
    return solid(outline, skin, *marks) + path("M-38 0q-14-7-14 6t16 12", skin, 3.5) + line("M-45 6q4 0 5 5", INK, 2, opacity=0.4)
