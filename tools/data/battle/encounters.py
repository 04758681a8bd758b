"""The enemy team of every battle. A team reads "troll2+art_belt goblin": units with their level and artifacts."""

import re
from itertools import zip_longest
from typing import NamedTuple

import roster

from . import fields, units

HEADER = ("NAME", "LEVELREF", "BACKG", "HERO-LEVEL-POSITION", "ENEMY-LEVEL-POSITION", "ENEMY-ARTEFACT")

# Each line of a team fills its column from the middle row outward.
_ROW_ORDER = (3, 2, 4, 1, 5, 0, 6)
_COLUMN_OF_LINE = {"front": 2, "middle": 1, "back": 0}


class Member(NamedTuple):
    unit: str
    level: int
    artifacts: tuple = ()


class Encounter(NamedTuple):
    land: str
    field: str
    enemies: str
    heroes: str = ""


GATES = {
    "dungeon1": (
        Encounter("meadow", fields.EMPTY, "goblin goblin", heroes="berserker"),
        Encounter("meadow", "clearing", "slime goblin slinger"),
        Encounter("forest", "boulder", "troll goblin goblin slinger"),
    ),
    "dungeon2": (
        Encounter("swamp", "clearing", "slime spider"),
        Encounter("swamp", "thicket", "slime spider mushroom"),
        Encounter("swamp", "boulder", "slime spider spider mushroom"),
        Encounter("swamp", "pass", "troll+art_amulet spider slime mushroom"),
    ),
    "dungeon3": (
        Encounter("ruins", "clearing", "skeleton2 skeleton bonebow bonebow"),
        Encounter("ruins", "pillars", "skeleton2 skeleton2 bonebow cultist"),
        Encounter("ruins", "thicket", "golem wraith2 bonebow2 cultist"),
        Encounter("ruins", "pass", "skeleton2 skeleton2 wraith2 cultist2"),
        Encounter("ruins", "pillars", "lich2 golem skeleton2 bonebow2"),
    ),
    "base": (
        Encounter("forest", "clearing", "goblin goblin slinger slinger slime"),
        Encounter("swamp", "thicket", "troll spider spider mushroom"),
        Encounter("desert", "boulder", "golem skeleton2 bonebow2 bonebow"),
        Encounter("snow", "pass", "troll2 wraith2 slinger2 mushroom2"),
        Encounter("volcano", "pillars", "golem2 lich2 cultist2 cultist2"),
        Encounter("ruins", fields.EMPTY, "hollowking3 wraith2 skeleton2 bonebow2"),
    ),
    # The gates of PvE and the arena lead to other players' teams; these step in when there is none.
    "pve": tuple(Encounter("meadow", fields.EMPTY, team) for team in (
        "goblin goblin slinger", "slime spider slinger", "skeleton skeleton bonebow", "slime spider spider mushroom",
        "troll goblin slinger", "skeleton skeleton bonebow cultist", "golem wraith bonebow", "troll spider2 mushroom",
        "lich skeleton2 bonebow",
    )),
    "arena": tuple(Encounter("arena", fields.EMPTY, team) for team in (
        "goblin slinger", "skeleton bonebow", "skeleton spider bonebow", "troll slinger mushroom", "golem wraith cultist",
        "troll spider2 cultist", "skeleton2 wraith bonebow2", "troll2 spider2 mushroom2", "golem2 wraith2 cultist2",
        "troll2 skeleton2 bonebow2 cultist2", "golem2 wraith2 bonebow3 mushroom2", "lich2 skeleton3 wraith2 bonebow2",
        "troll3 wraith2 cultist3 mushroom2", "lich3 golem2 skeleton3 bonebow3", "hollowking3 wraith3 cultist3 mushroom3",
    )),
}

OTHERS = {
    "camp": Encounter("meadow", fields.EMPTY, "slime"),
    "test_tmx": Encounter("meadow", fields.EMPTY, "skeleton bonebow", heroes="warlord gunner"),
    "battle1": Encounter("meadow", "clearing", "troll2 goblin2 slinger2", heroes="berserker2 overlord2"),
}


def _parse(team):
    members = []
    for word in team.split():
        unit, *artifacts = word.split("+")
        name, level = re.fullmatch(r"([a-z]+)(\d?)", unit).groups()
        members.append(Member(name, int(level or 1), tuple(artifacts)))
    return members


def line_up(members):
    """The (row, column) of each member on the player's side of the field."""
    free_rows = {line: iter(_ROW_ORDER) for line in _COLUMN_OF_LINE}
    lines = [units.ROLES[roster.UNITS[member.unit].cls][1] for member in members]
    return [(next(free_rows[line]), _COLUMN_OF_LINE[line]) for line in lines]


def _placed(members, mirrored):
    for member, (row, column) in zip(members, line_up(members)):
        if mirrored:
            column = fields.COLUMNS - 1 - column - row % 2
        yield f"{member.unit},{member.level},{row},{column}"


def _battle_rows(name, encounter):
    enemies = _parse(encounter.enemies)
    return zip_longest(
        [name], [encounter.field], [roster.LANDS.index(encounter.land)], _placed(_parse(encounter.heroes), mirrored=False),
        _placed(enemies, mirrored=True), [",".join(enemy.artifacts) or "x" for enemy in enemies], fillvalue="x")


def rows():
    battles = {}
    for board, encounters in GATES.items():
        battles.update(zip(roster.GATE_BATTLES[board], encounters, strict=True))
    return [row for name, encounter in (battles | OTHERS).items() for row in _battle_rows(name, encounter)]
