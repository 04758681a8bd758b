"""Every item that can stand on a board."""

from dataclasses import dataclass
from itertools import combinations_with_replacement

import roster

TYPES = (
    "part hero enemy artifact_small artifact_large artifact_badge artifact_crown chest trashChest consumable stat_building "
    "trait_building economy_building source_building unique_building shop_building gate dialogSphere book dungeon baseEntrance "
    "arenaEntrance shop extender obstacle ban_class system"
).split()

PATHS = (
    "Character0 Character1 Artifact0 Enemy0 Enemy1 Enemy2 Chest0 Chest1 Gold Hut CharacterBerserker CharacterWarcryer "
    "CharacterOverlord CharacterWarden CharacterRipper CharacterWarlord CharacterGunner CharacterSorcerer CharacterPaladin "
    "CharacterHeadhunter CharacterBladedancer CharacterSentinel CharacterSpellsinger CharacterTemplar CharacterWindrider "
    "CharacterRam CharacterWolf CharacterFrog CharacterPorcupine CharacterDeer CharacterPanther ArtifactHp ArtifactAtk ArtifactMag "
    "ArtifactDef ArtifactResist Book WarriorGuild RangerGuild MageGuild KnightGuild RogueGuild HumanTower OrcTower ElfTower "
    "MinionTower Armory Hourglass Marketplace TownHall TeamSize CharacterShaman CharacterPriestess CharacterElder ClericGuild"
).split()

STATS = ("Hp", "Atk", "Mag", "Def", "Resist")
GOLD = tuple(f"Gold_{n}" for n in range(4))
BUILDING_STEMS = (*roster.BUILDINGS, "Hourglass", "TeamSize")
OBSTACLE_COUNT = 32
GOLD_BEAM, VIOLET_BEAM, RED_BEAM = 2, 3, 4
BASIC_VALUE, BADGE_VALUE = 9, 81

_ARTIFACTS = {artifact.item: artifact for artifact in roster.ARTIFACTS}


@dataclass
class Item:
    """`term` is the item's name; its description is that term followed by "_desc"."""

    id: str
    type: str
    sheet: str
    size: int = 2
    static: bool = False
    path: str = ""
    level: int = 0
    stars: int = 0
    rarity: int = 0
    value: int = 0
    use: str = ""
    beam: int = 0
    term: str = ""
    picture: str = ""

    def __post_init__(self):
        self.term = self.term or f"Objects/{self.id.removesuffix('_r')}"
        self.picture = self.picture or f"Items/{self.id}"


def _chain(path, items):
    """Links items into a merge chain: each is worth three of the one before."""
    for step, item in enumerate(items):
        item.path, item.level, item.value = path, len(items) - 1 - step, 3**step
    return items


def _parts(stem, sheet, count, rarity=0):
    return [Item(f"{stem}Part_{n}", "part", sheet, size=1, rarity=rarity) for n in range(count)]


def _artifact(item_id, kind, **fields):
    return Item(item_id, kind, "artifacts", term=_ARTIFACTS[item_id].name_term, **fields)


def _treasure():
    coins = [Item(gold, "consumable", "treasure", size=1, use="collect") for gold in GOLD]
    yield from _chain("Gold", [*coins, Item("GoldBadge", "artifact_badge", "artifacts", rarity=2, use="recipes")])
    yield _artifact("GoldCrown", "artifact_crown", rarity=3, value=2 * BADGE_VALUE, use="split")
    for chest, rarity in (("DungeonChest", 0), ("Chest", 0), ("Chest2", 1), ("Chest3", 2), ("StartingChest", 1)):
        yield Item(chest, "chest", "places", rarity=rarity, use="open", beam=GOLD_BEAM)


def _heroes():
    for hero in roster.HEROES:
        levels = [
            Item(f"{hero.item}_{n}", "hero", "heroes", stars=n + 1, rarity=hero.rarity, term=hero.term, picture=f"Units/{hero.id}{n + 1}")
            for n in range(3)
        ]
        yield from _chain(f"Character{hero.item}", _parts(hero.item, "hero_fragments", 2, hero.rarity) + levels)


def _recipes():
    """Result -> the two items that make it."""
    recipes = {}
    for first, second in combinations_with_replacement(STATS, 2):
        if second == "Resist":
            first, second = second, first
        recipes[f"{first}{second}Artifact"] = (f"{first}Artifact", f"{second}Artifact")
    for plain in [f"{stat}Artifact" for stat in STATS] + list(recipes):
        recipes[f"{plain}_2"] = (plain, "GoldBadge")
    recipes["GoldCrown"] = ("GoldBadge", "GoldBadge")
    return recipes


RECIPES = _recipes()
DOUBLES = tuple(result for result, parts in RECIPES.items() if "GoldBadge" not in parts)


def _artifacts():
    for stat in STATS:
        basic = _artifact(f"{stat}Artifact", "artifact_small", use="recipes")
        yield from _chain(f"Artifact{stat}", [*_parts(basic.id, "artifact_fragments", 2), basic])
    for double in DOUBLES:
        # Level 1 outside any chain: a badge can still gild it.
        yield _artifact(double, "artifact_large", level=1, rarity=1, value=2 * BASIC_VALUE, use="split")
    for stat in STATS:
        yield _artifact(f"{stat}Artifact_2", "artifact_large", rarity=2, value=BASIC_VALUE + BADGE_VALUE, use="split")
    for double in DOUBLES:
        yield _artifact(f"{double}_2", "artifact_large", rarity=3, value=2 * BASIC_VALUE + BADGE_VALUE, use="split")


def _buildings():
    hall = Item("TownHall", "shop_building", "buildings", rarity=2, use="shop", beam=GOLD_BEAM, term="Buildings/buildshop_name")
    yield from _chain("TownHall", [*_parts("TownHall", "building_fragments", 2), hall])
    for stem in BUILDING_STEMS:
        kind = "unique_building" if stem == "Hourglass" else "stat_building"
        levels = [Item(f"{stem}_{n}", kind, "buildings", stars=n + 1, rarity=n + 1) for n in range(3)]
        yield from _chain(stem, _parts(stem, "building_fragments", 3) + levels)


def _fixture(item_id, kind, sheet="places", **fields):
    return Item(item_id, kind, sheet, static=True, **fields)


def _both_ways(item_id, kind, **fields):
    return [_fixture(item_id + suffix, kind, **fields) for suffix in ("", "_r")]


def _landmarks():
    """These six fill their sheet up to tile 5: the game looks for the arena's rank pictures at tiles 6 to 9."""
    sheet = "tile_object_5"
    yield _fixture("BaseEntrance", "baseEntrance", sheet, use="enter", beam=GOLD_BEAM)
    yield from _both_ways("ArenaEntrance", "arenaEntrance", sheet=sheet, use="enter", beam=RED_BEAM)
    yield _fixture("Dungeon_old", "dungeon", sheet, use="enter", beam=RED_BEAM)
    yield _fixture("Highscores", "system", sheet, use="read")
    yield _fixture("BanPlace", "system", sheet)


def _fixtures():
    yield _fixture("DialogSphere", "dialogSphere", use="listen", beam=VIOLET_BEAM)
    yield from _both_ways("TrashChest", "trashChest", use="undo", beam=GOLD_BEAM)
    for n in range(3):
        yield from _both_ways(f"Book_{n}", "book", rarity=n + 1, use="read", beam=VIOLET_BEAM)
        yield from _both_ways(f"Gate_{n}", "gate", use="fight", beam=RED_BEAM)
    for n in range(1, 7):
        yield from _both_ways(f"Dungeon{n}", "dungeon", use="enter", beam=RED_BEAM)
    for altar in ("AltarShop", "ArenaAltarShop"):
        yield _fixture(altar, "shop", use="shop", beam=GOLD_BEAM, term="Objects/Heroshop_name")
    for stall in ("ArenaArtifactShop", "ArenaArtifactShop2", *(f"PveArtifactShop{n}" for n in ("", 2, 3, 4))):
        yield _fixture(stall, "shop", use="shop", beam=GOLD_BEAM, term="Objects/Artifactshop_name")
    for cls in roster.CLASSES:
        yield _fixture(f"Ban{cls.capitalize()}", "ban_class")
    for n in range(OBSTACLE_COUNT):
        yield _fixture(f"Obstacle{n}", "obstacle", "obstacles", size=1)


ITEMS = {item.id: item for family in (_treasure, _heroes, _artifacts, _buildings, _landmarks, _fixtures) for item in family()}


def _sheets():
    sheets = {}
    for item in ITEMS.values():
        sheets.setdefault(item.sheet, []).append(item.picture)
    sheets["treasure"] += [f"Items/{gold}_global" for gold in GOLD]
    sheets["tile_object_5"] += [f"Items/ArenaEntrance_rank{n}" for n in range(4)]
    return sheets


# Tile set -> its pictures under Art/, in tile order.
SHEETS = _sheets()
