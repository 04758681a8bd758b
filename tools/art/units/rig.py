"""Assembles a character's pieces into the named, pivoted groups that the game animates."""
import math
from dataclasses import dataclass

from svg import INK, circle, group, line, num, outlined, place, rect, write

from .shapes import clip_definitions, solid

SIZE = 256
GROUND = 232

# Where a hand is, seen from its shoulder.
LOW, OUT, ACROSS = (-16, 37), (-30, 27), (20, 34)
HANG, GUARD, REACH = (13, 36), (22, 26), (36, 18)


@dataclass(frozen=True)
class Tier:
    """A star level. Calling it chooses a variant by level; the last one given serves the levels above it."""
    level: int

    def __call__(self, *variants):
        return variants[min(self.level, len(variants)) - 1]

    def two(self, *parts):
        """Gear that comes with the second star, and stays."""
        return "".join(parts) if self.level >= 2 else ""

    def three(self, *parts):
        return "".join(parts) if self.level == 3 else ""


@dataclass(frozen=True)
class Build:
    """Proportions: the torso's breadth, the extra length of the legs, the head's scale and how far it juts forward."""
    breadth: float = 1
    lift: int = 0
    head: float = 1
    stoop: int = 0
    stance: int = 17


AVERAGE = Build()
SLIM = Build(0.8, 5, 0.95, stance=14)
BURLY = Build(1.2, 0, 0.97, 3, 22)


@dataclass(frozen=True)
class Arms:
    """How both arms are dressed. The pauldron is drawn about the front shoulder, and mirrored for the other."""
    sleeve: tuple
    hand: tuple
    cuff: tuple | None = None
    pauldron: str = ""
    girth: float = 10
    flared: bool = False

    def limb(self, reach):
        length, girth = round(math.hypot(*reach)), self.girth
        wrist = girth * (1.6 if self.flared else 0.85)
        sleeve = f"M{-girth} 0a{girth} {girth} 0 0 1 {2 * girth} 0Q{girth + 2} 14 {num(wrist)} {length - 7}H{num(-wrist)}"
        cuff = rect(-wrist - 2, length - 17, wrist * 2 + 4, 10, self.cuff, 3, rx=3) if self.cuff else ""
        drawing = solid(f"{sleeve}Q{-girth - 3} 14 {-girth} 0z", self.sleeve, width=4, depth=3) + cuff
        return place(drawing, turn=math.degrees(math.atan2(-reach[0], reach[1])))

    def fist(self, reach):
        radius = self.girth * 0.6 + 5
        return place(circle(0, 0, radius, self.hand, 3.8) + line(f"M{num(radius - 1)}-3h-6m6 6h-6", INK, 2, opacity=0.5), *reach)


@dataclass(frozen=True)
class Figure:
    """A two-legged character. The head is drawn about its middle, the body and what hangs from it about the waist,
    a leg about its sole, and whatever is held upright about its grip."""
    head: str
    body: str
    leg: str
    arms: Arms
    weapon: str = ""
    tilt: int = -20
    front: tuple = LOW
    back: tuple = HANG
    offhand: str = ""
    shield: str = ""
    cape: str = ""
    tail: str = ""
    wing: str = ""
    build: Build = AVERAGE
    nod: int = 0

    @property
    def waist(self):
        return 126, 190 - self.build.lift

    @property
    def face(self):
        return 129 + self.build.stoop, self.waist[1] - 54 - round(41 * self.build.head) + self.build.stoop

    def shoulder(self, side):
        return round(126 + side * 30 * self.build.breadth), self.waist[1] - 41

    def parts(self):
        x, y = self.waist
        grip = tuple(a + b for a, b in zip(self.shoulder(-1), self.front))
        torso = group(self.body, transform=f"translate({x} {y}) scale({num(self.build.breadth)} 1)")
        return [
            part("wing-back", (x + 14, y - 44), self.wing and place(self.wing, x + 16, y - 44, flip=True)),
            part("wing-front", (x - 14, y - 44), self.wing and place(self.wing, x - 12, y - 44)),
            part("cape", (x, y - 54), place(self.cape, x, y)),
            part("tail", (x - 22, y), place(self.tail, x, y)),
            *(self._leg(name, side) for name, side in (("leg-back", 1), ("leg-front", -1))),
            ("" if self.shield else self._back_arm()),
            part("body", (x, y + 6), torso),
            (self._back_arm() if self.shield else ""),
            part("head", (self.face[0], self.face[1] + 38), place(self.head, *self.face, self.nod, self.build.head)),
            part("weapon", grip, place(self.weapon, *grip, self.tilt)),
            self._front_arm(),
        ]

    def _leg(self, name, side):
        """The leg leans in from where its foot stands, so that the hip stays under the torso."""
        hip = min(self.build.stance, round(31 * self.build.breadth) - 13)
        lean = side * (self.build.stance - hip) / 40
        leg = group(self.leg, transform=f"matrix(1 0 {num(lean)} 1 {125 + side * self.build.stance} {GROUND + 1 - side})")
        return part(name, (125 + side * hip, self.waist[1] + 6), leg)

    def _front_arm(self):
        drawing = self.arms.limb(self.front) + self.arms.fist(self.front) + self.arms.pauldron
        return part("arm-front", self.shoulder(-1), place(drawing, *self.shoulder(-1)))

    def _back_arm(self):
        arms = self.arms
        pauldron = "" if self.shield else place(arms.pauldron, 2, 0, 0, 0.9, True)
        drawing = arms.limb(self.back) + pauldron + place(self.offhand, *self.back) + arms.fist(self.back) + place(self.shield, *self.back)
        return part("arm-back", self.shoulder(1), place(drawing, *self.shoulder(1)))

    def portrait(self):
        return self.face[0] - 68, max(0, self.face[1] - 76), 140, 140


@dataclass(frozen=True)
class Creature:
    """A unit of any other shape: its groups, drawn where they stand in the picture."""
    groups: list
    crop: tuple

    def parts(self):
        return self.groups

    def portrait(self):
        return self.crop


def part(name, pivot, *drawing):
    return group(*drawing, id=name, data_pivot=pivot)


def write_unit(name, level, unit):
    drawing = outlined(*unit.parts())
    write(f"Art/Units/{name}{level}", SIZE, SIZE, drawing, clip_definitions(drawing), pivot=(128, GROUND), portrait=unit.portrait())
