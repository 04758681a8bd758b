"""The boards: their zones, what lies in each, and the way through the campaign."""

from dataclasses import dataclass
from typing import NamedTuple

import roster

from .items import STATS

LOCATION_TYPES = ("kingdom", "camp", "single", "arena", "pve")


class Zone(NamedTuple):
    """
    `items` lists item ids with blanks between them, "Gold_0*3" for three. A zone with a `land` begins a new isle of that land,
    reached by a bridge; any other joins the isle of the zone before it. `target` is where a kingdom zone's entrance leads.
    """

    width: int
    depth: int
    items: str = ""
    land: str = ""
    target: str = ""
    perks: tuple = ()

    def item_ids(self):
        for entry in self.items.split():
            item, _, count = entry.partition("*")
            yield from [item] * int(count or 1)


@dataclass
class Location:
    """`seed` decides the isles' shape and scenery. `battles` holds the battle of each gate, from zone 1 on."""

    id: str
    type: str
    ambient: str
    zones: list
    battles: tuple = ()
    seed: int = 0
    pve_level: int = 0
    save_version: int = 1

    @property
    def land(self):
        return self.zones[0].land

    @property
    def battlefield(self):
        return roster.LANDS.index("meadow" if self.land == "camp" else self.land)


DUNGEON1 = Location("dungeon1", "single", "dungeon", battles=roster.GATE_BATTLES["dungeon1"], zones=[
    Zone(7, 7, "DialogSphere Berserker_0 HpArtifact Gold_0*3", "meadow"),
    Zone(6, 5, "Warcryer_0 AtkArtifact Gold_1*2"),
    Zone(7, 6, "Overlord_0 MagArtifact DefArtifact Gold_2", "forest"),
    Zone(4, 4, "Gold_3 Gold_2"),
])

DUNGEON2 = Location("dungeon2", "single", "dungeon", battles=roster.GATE_BATTLES["dungeon2"], zones=[
    Zone(7, 7, "DialogSphere Paladin_0 Gunner_0 SorcererPart_1*3 HpArtifactPart_1*3", "swamp"),
    Zone(5, 6, "Book_0 AtkArtifactPart_0*3 AtkArtifactPart_1*2 Gold_1", perks=("perk_vigor", "perk_whetstone", "perk_focus")),
    Zone(6, 6, "Priestess_0 MagArtifact DefArtifact Gold_1*2", "swamp"),
    Zone(6, 5, "Book_1 ResistArtifact Gold_3*3", perks=("perk_bloodthirst", "perk_mending", "perk_bulwark")),
    Zone(4, 4, "Gold_3*2 Gold_2"),
])

DUNGEON3 = Location("dungeon3", "single", "dungeon", battles=roster.GATE_BATTLES["dungeon3"], zones=[
    Zone(8, 7, "Wolf_1 Porcupine_0 Ram_0 FrogPart_1*3 AtkArtifact DefArtifact", "ruins"),
    Zone(6, 6, "Book_1 HpArtifact MagArtifactPart_1*3", perks=("perk_embers", "perk_marksman", "perk_soloshield")),
    Zone(6, 6, "DialogSphere Deer_1 ResistArtifactPart_1*3 AtkArtifactPart_1*3", "ruins"),
    Zone(5, 5, "Book_2 Panther_1 Gold_2", perks=("perk_giants", "perk_manaspring", "perk_frenzy")),
    Zone(5, 5, "GoldBadge HpArtifact Gold_2"),
    Zone(4, 4, "Gold_3*4", "ruins"),
])

# The barracks found here field a fourth hero from zone 3, a fifth from zone 8 and a sixth from zone 14.
KINGDOM = Location("kingdom", "kingdom", "kingdom", zones=[
    Zone(9, 8, "BaseEntrance TrashChest DialogSphere OrcTowerPart_0*3 OrcTowerPart_1*2 OrcTowerPart_2*2 Gold_2*3", "meadow"),
    Zone(6, 5, "TownHall Gold_3 Gold_2", target="dungeon2"),
    Zone(7, 6, "ArenaEntrance Highscores WarriorGuildPart_1*3 WarriorGuildPart_2*2 Gold_3", target="pve1"),
    Zone(6, 5, "TeamSizePart_0*3 TeamSizePart_1*2 TeamSizePart_2*2 Gold_3", "forest", "pve2"),
    Zone(5, 6, "DialogSphere RangerGuildPart_2*3 Gold_3*2", target="pve3"),
    Zone(5, 5, "MageGuildPart_2*3 MinionTowerPart_2*3 Gold_3", "swamp", "dungeon3"),
    Zone(5, 5, "TeamSizePart_2*3 OrcTower_0 Gold_3*2", target="pve4"),
    Zone(5, 4, "KnightGuildPart_2*3 Gold_3*3", target="pve5"),
    Zone(6, 5, "DialogSphere TeamSize_0 ClericGuildPart_2*3 Gold_3*2", "desert", "pve6"),
    Zone(5, 5, "OrcTower_0 RogueGuildPart_2*3 Gold_3*3", target="pve7"),
    Zone(5, 5, "TeamSize_0 ElfTowerPart_2*3 Gold_3*3", "snow", "pve8"),
    Zone(5, 5, "DialogSphere TeamSize_0 Gold_3*3", target="pve9"),
    Zone(5, 5, "TeamSize_0 HumanTowerPart_2*3 Gold_3*3", target="pve10"),
    Zone(5, 5, "WarriorGuild_1 Gold_3*4", "volcano", "pve11"),
    Zone(5, 5, "DialogSphere TeamSize_1 Gold_3*4", target="pve12"),
    Zone(5, 5, "OrcTower_1 MageGuild_1 Gold_3*4", "ruins", "pve13"),
    Zone(5, 5, "DialogSphere RangerGuild_1 Gold_3*5", target="pve14"),
    Zone(5, 5, "Hourglass_2 Gold_3*6", target="pve15"),
])

BASE = Location("base", "camp", "camp", battles=roster.GATE_BATTLES["base"], zones=[
    Zone(9, 8, "AltarShop TrashChest DialogSphere Berserker_0 Warcryer_0 Overlord_0", "camp"),
    Zone(6, 5, "Wolf_0 WolfPart_1*6 HpArtifact"),
    Zone(6, 6, "Berserker_0 Warcryer_0 Overlord_0 AtkArtifactPart_1*3"),
    Zone(6, 6, "Ram_1 DeerPart_1*3 DefArtifact Gold_3", "camp"),
    Zone(6, 6, "Berserker_1 Deer_0 DeerPart_1*3 MagArtifact"),
    Zone(6, 6, "Warcryer_1 Overlord_1 ResistArtifact Gold_3*2", "camp"),
    Zone(6, 5, "Panther_2 Gold_3*4"),
])

_RUN_BOOKS = ("Book_0", "Book_1", "Book_2")


def _arena():
    start = Zone(9, 8, "BanPlace*2 ArenaAltarShop ArenaArtifactShop TrashChest StartingChest", "arena")
    books = dict(zip((2, 6, 10), _RUN_BOOKS))
    stages = [Zone(5, 4 + index % 2, books.get(index, "")) for index in range(1, 14)]
    return Location("arena", "arena", "quorlan_rift02", [start, *stages, Zone(4, 4)], roster.GATE_BATTLES["arena"][:14])


_PVE_LANDS = "meadow forest forest swamp swamp desert desert snow snow snow volcano volcano ruins ruins ruins".split()
_PVE_STALLS = ("PveArtifactShop", "PveArtifactShop2", "PveArtifactShop3", "PveArtifactShop4")


def _pve(level):
    """Later expeditions hide more gold, and the board breaks into more isles."""
    land = _PVE_LANDS[level - 1]
    items = dict(zip((1, 4, 7), _RUN_BOOKS))
    items[2] = _PVE_STALLS[level % len(_PVE_STALLS)]
    items[3] = f"Gold_1*{1 + level // 3}"
    items[5] = f"{STATS[(level + 2) % len(STATS)]}ArtifactPart_1*3"
    items[6] = f"Gold_2*{1 + level // 4}"
    # The reward is counted before the last zone opens, so the hoard lies in the one before it.
    items[8] = f"Gold_3*{2 + level // 2}"
    bridges = ((9,), (5,), (4, 9), (6,), (3, 7))[(level - 1) % 5]
    start = Zone(8, 7, f"TrashChest {STATS[level % len(STATS)]}ArtifactPart_1*3", land)
    stages = [Zone(5, 4 + (index + level) % 2, items.get(index, ""), land if index in bridges else "") for index in range(1, 10)]
    return Location(f"pve{level}", "pve", "pve", [start, *stages], roster.GATE_BATTLES["pve"], pve_level=level)


# Developer boards: one of everything to merge and equip, and every kind of building.
TEST = Location("test", "single", "dungeon", battles=("battle1",), zones=[
    Zone(11, 11, "TrashChest Berserker_0*3 Priestess_1 Frog_2 GoldBadge HpArtifact AtkArtifact MagArtifact Gold_0*9", "meadow"),
    Zone(4, 4, "Gold_3"),
])
TEST2 = Location("test2", "single", "dungeon", battles=("battle1",), zones=[
    Zone(11, 11, " ".join(f"{stem}_0" for stem in roster.BUILDINGS) + " Paladin_2 TownHallPart_0*9", "desert"),
    Zone(4, 4, "Gold_3"),
])

LOCATIONS = (TEST, TEST2, KINGDOM, BASE, DUNGEON1, DUNGEON2, DUNGEON3, _arena(), *(_pve(level) for level in range(1, 16)))
BY_ID = {location.id: location for location in LOCATIONS}
