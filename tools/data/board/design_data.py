"""GameData.json: the twenty tables of the board layer."""

import json

import roster
import tsv

from . import shops, story
from .items import GOLD, ITEMS, PATHS, RECIPES, SHEETS, STATS, TYPES
from .locations import LOCATION_TYPES, LOCATIONS

# The last zone of each chest level.
CHEST_LEVELS = {"arena": (4, 9, 13), "pve1": (3, 6, 8)}

# What a building of level 2 and of level 3 gives to a hero who sets out on an expedition.
GIFTS = {
    "warrior": ("Atk", "HpAtk"), "ranger": ("Atk", "ResistAtk"), "mage": ("Mag", "MagMag"), "knight": ("Def", "DefDef"),
    "rogue": ("Atk", "AtkAtk"), "cleric": ("Mag", "HpMag"), "human": ("Def", "HpDef"), "orc": ("Hp", "HpHp"),
    "elf": ("Resist", "ResistMag"), "animal": ("Hp", "ResistHp"),
}


def _merge_items():
    for item in ITEMS.values():
        yield {
            "id": item.id, "type": TYPES.index(item.type), "tilesetId": item.sheet, "tileIndex": SHEETS[item.sheet].index(item.picture),
            "size": item.size, "height": 1, "is_static": item.static, "path_id": PATHS.index(item.path) if item.path else -1,
            "path_level": item.level, "show_path": bool(item.path), "stars": item.stars, "rarity": item.rarity, "value": item.value,
            "name": item.term, "description": f"{item.term}_desc", "useButton": item.use and f"Objects/use_{item.use}",
            "invisible": False, "lightbeam": item.beam,
        }


def _heroes():
    for hero in roster.HEROES:
        for n in range(3):
            yield {"id": f"{hero.item}_{n}", "hero_id": hero.id, "stars": n + 1, "mergeSound": f"Merge{hero.race.capitalize()}"}


def _artifacts():
    for artifact in roster.ARTIFACTS:
        first, second = RECIPES.get(artifact.item, ("", ""))
        yield {
            "id": artifact.item, "type": TYPES.index(ITEMS[artifact.item].type), "artifact_id": artifact.skill,
            "skill_id": artifact.skill, "part_0": first, "part_1": second, "card_image": artifact.item,
        }


def _chests():
    """A chest's worth is a parameter of MetaConfig; "chestValue" only says that there is one."""
    for location, last_zones in CHEST_LEVELS.items():
        for zone in range(1, last_zones[-1] + 1):
            level = 1 + sum(zone > last for last in last_zones)
            yield {"id": f"{location}_{zone}", "location": location, "zone": zone, "chestValue": 1, "level": level}


def _stat_buildings():
    kinds = [(stem, roster.KINDEX[origin], origin) for stem, origin in roster.BUILDINGS.items()]
    for stem, index, origin in [*kinds, ("TeamSize", roster.TEAM_SIZE_STAT_INDEX, "")]:
        for n in range(3):
            yield {"id": f"{stem}_{n}", "stat_index": index, "stat_level": n + 1, "origin": origin}


def _zone_row(location, zone, **fields):
    return {"id": f"{location.id}_{zone}", "location": location.id, "zone": zone, **fields}


def _zones():
    return [(location, index, zone) for location in LOCATIONS for index, zone in enumerate(location.zones)]


def _gates():
    """Every expedition uses the rows of the first."""
    for location in LOCATIONS:
        if location.pve_level <= 1:
            yield from (_zone_row(location, zone, battle_id=battle) for zone, battle in enumerate(location.battles, 1))


def _locations():
    for location in LOCATIONS:
        yield {
            "id": location.id, "locationType": LOCATION_TYPES.index(location.type), "data_tmx": location.id,
            "field_resource": location.id, "analytics_name": "" if location.id.startswith("test") else location.id,
            "ambient": location.ambient, "saveVersion": location.save_version, "battleBg": location.battlefield,
            "pveLevel": location.pve_level, "globalGold": location.type in ("kingdom", "camp"),
        }


def _config():
    settings = {
        "shopRerollCost": 20, "chestValueGold": 25, "chestValueHeroes": 45, "chestValueArtifacts": 30, "chestLootGold": GOLD,
        "chestLootHeroes": [f"{hero.item}Part_0" for hero in roster.HEROES],
        "chestLootArtifacts": [f"{stat}ArtifactPart_0" for stat in STATS],
    }
    return [{"id": name, name: value} for name, value in settings.items()]


def _shop_items():
    for offer in shops.OFFERS:
        yield {
            "id": shops.offer_id(offer.shop, offer.item), "shopType": shops.SHOP_TYPES[offer.shop], "item": offer.item,
            "price": offer.price, "weight": offer.weight, "count": offer.count,
        }


def _starter_items():
    for shop, items in shops.STARTER_OFFERS.items():
        for slot, item in enumerate(items):
            yield {"id": f"{shop}_{slot}", "shopItemId": shops.offer_id(shop, item), "shopType": shops.SHOP_TYPES[shop], "item": item}


def _origin_bans():
    for cls in roster.CLASSES:
        statue = f"Ban{cls.capitalize()}"
        paths = [f"Character{hero.item}" for hero in roster.HEROES if hero.cls == cls]
        yield {"id": statue, "statueItem": statue, "banPaths": paths, "weight": 1}


def _artifact_bans():
    """The first expeditions drop fewer kinds of parts, so that a newcomer's add up sooner."""
    for location, stats in (("pve1", ("Def", "Resist")), ("pve2", ("Resist",))):
        for stat in stats:
            yield {"id": f"{location}_{stat}", "locationId": location, "path": PATHS.index(f"Artifact{stat}")}


def _tables():
    return {
        "MergeItem": _merge_items(),
        "Hero": _heroes(),
        "Artifact": _artifacts(),
        "Consumable": [{"id": gold, "add_value": ITEMS[gold].value} for gold in GOLD],
        "Chest": _chests(),
        "StatBuilding": _stat_buildings(),
        "Dungeon": [_zone_row(location, index, targetLocation=zone.target) for location, index, zone in _zones() if zone.target],
        "Gate": _gates(),
        "DialogSphere": story.story_rows(),
        "Perk": [{"id": perk, "rarity": rarity, "perk_id": perk} for rarity, perks in enumerate(roster.PERKS) for perk in perks],
        "ShopItem": _shop_items(),
        "DungeonPerk": [
            _zone_row(location, index, **{f"perk{n}": perk for n, perk in enumerate(zone.perks)})
            for location, index, zone in _zones() if zone.perks
        ],
        "Location": _locations(),
        "Config": _config(),
        "LocationHint": story.hint_rows(),
        "GoldVariant": [
            {"id": gold, "tilesetId": "treasure", "tileIndex": SHEETS["treasure"].index(f"Items/{gold}_global")} for gold in GOLD
        ],
        "OriginItems": [{"id": origin, "item1": f"{one}Artifact", "item2": f"{two}Artifact"} for origin, (one, two) in GIFTS.items()],
        "StarterShopItem": _starter_items(),
        "OriginBans": _origin_bans(),
        "ArtifactBans": _artifact_bans(),
    }


def write():
    """One row to a line, so that a change reads well in a diff."""
    tables = [f'  "{name}": [\n' + ",\n".join(f"    {json.dumps(row)}" for row in rows) + "\n  ]" for name, rows in _tables().items()]
    tsv.write_text("GameData.json", "{\n" + ",\n".join(tables) + "\n}\n")
