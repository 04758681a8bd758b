"""What the shops sell, and at which prices."""

from typing import NamedTuple

import roster

from .items import DOUBLES, STATS

SHOP_TYPES = {
    "Buildings": 0, "Heroes": 1, "ArenaArtifacts": 2, "ArenaArtifacts2": 3, "ArenaArtifacts3": 4, "ArenaAltar": 6, "PveArtifacts": 7,
}
UNLIMITED = -1

# By the hero's rarity.
CAMP_HERO_PRICES = (30, 35, 40, 50)
CAMP_HERO_WEIGHTS = (4, 3, 2, 2)

# The arena's starting chest pays for two heroes and never for three.
ARENA_HERO_PRICE = 25


class Offer(NamedTuple):
    shop: str
    item: str
    price: int
    weight: int
    count: int = UNLIMITED


def offer_id(shop, item):
    """Holds the item's id, so that a starter offer follows the player's race as the item does."""
    return f"{shop}_{item}"


def _town_hall():
    for stem in roster.BUILDINGS:
        yield Offer("Buildings", f"{stem}Part_1", 5, 2)
        yield Offer("Buildings", f"{stem}Part_2", 14, 4)
        yield Offer("Buildings", f"{stem}_0", 45, 2)
    yield Offer("Buildings", "TeamSizePart_2", 40, 4, count=9)


def _altars():
    for hero in roster.HEROES:
        yield Offer("Heroes", f"{hero.item}_0", CAMP_HERO_PRICES[hero.rarity], CAMP_HERO_WEIGHTS[hero.rarity])
    for hero in roster.HEROES:
        yield Offer("ArenaAltar", f"{hero.item}_0", ARENA_HERO_PRICE, 1)


def _stall(shop, scraps, pieces, basics, doubles):
    """The arguments are the weights of the four grades of goods; 0 leaves a grade out."""
    offers = [Offer(shop, double, 28, doubles) for double in DOUBLES]
    for stat in STATS:
        offers += [
            Offer(shop, f"{stat}ArtifactPart_0", 1, scraps),
            Offer(shop, f"{stat}ArtifactPart_1", 4, pieces),
            Offer(shop, f"{stat}Artifact", 13, basics),
        ]
    return [offer for offer in offers if offer.weight]


OFFERS = (
    *_town_hall(),
    *_altars(),
    *_stall("ArenaArtifacts", 3, 6, 1, 0),
    *_stall("ArenaArtifacts2", 1, 6, 4, 0),
    *_stall("ArenaArtifacts3", 0, 6, 8, 1),
    *_stall("PveArtifacts", 2, 9, 6, 1),
)

# A shop's first eight offers. The altar's lift each starting hero to two stars.
STARTER_OFFERS = {
    "Buildings": ["RangerGuildPart_2"] * 3 + ["MageGuildPart_2"] * 3 + ["OrcTower_0", "OrcTowerPart_2"],
    "Heroes": ["Berserker_0"] * 2 + ["Warcryer_0"] * 2 + ["Overlord_0"] * 2 + ["Ram_0", "Deer_0"],
}
