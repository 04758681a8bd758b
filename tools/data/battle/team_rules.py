"""What a team that the game uploads can hold, for the back end, which knows nothing of the game, to check uploads against."""

import json

import roster

from . import opponents, settings, synergies

# An uploaded unit names its cell on the player's half, and heroes carry up to three artifacts.
PLAYER_ROWS, PLAYER_COLUMNS = 7, 3
ARTIFACTS_PER_HERO = 3
HEROES_AT_FIRST_STAGE = 2
# What the profile window lets a player type as a name; other texts are ids that the game writes.
NAME_LENGTH, ID_LENGTH = 20, 64
HIGHEST_LEVEL = 3
# The arena's board holds one book of each rarity, and a book offers perks of its own rarity only, each once in a run.
ARENA_BOOKS_PER_RARITY = 1
# A crown makes room for one more hero and cannot be worn.
UNWORN = {"art_crown"}


def rules():
    pvp = settings.NUMBERS["battle_units_pvp"] + settings.NUMBERS["max_crowns_pvp"]
    stages = roster.GATE_BATTLES["arena"]
    return {
        "Heroes": sorted(hero.id for hero in roster.HEROES),
        "HighestLevel": HIGHEST_LEVEL,
        "Artifacts": sorted(artifact.skill for artifact in roster.ARTIFACTS if artifact.skill not in UNWORN),
        "ArtifactsPerHero": ARTIFACTS_PER_HERO,
        "Perks": [{"Names": sorted(rarity), "Most": ARENA_BOOKS_PER_RARITY} for rarity in roster.PERKS],
        # A team earns one tier of each family, the highest that its heroes reach.
        "Synergies": [{"Names": [synergies.name(label, tier) for tier in synergies.TIERS], "Most": 1} for label in sorted(synergies.SYNERGIES)],
        "KingdomBonuses": len(opponents.KINGDOM),
        "HighestKingdomLevel": max(opponents.KINGDOM),
        "HeroesPerStage": {stage: HEROES_AT_FIRST_STAGE if index == 0 else pvp for index, stage in enumerate(stages)},
        "Rows": PLAYER_ROWS,
        "Columns": PLAYER_COLUMNS,
        "NameLength": NAME_LENGTH,
        "IdLength": ID_LENGTH,
        "HighestRank": len(settings.RANKS) - 1,
        "SecondsBetweenRankChanges": settings.NUMBERS["update_template_time"],
        "LowestRankOfBeatenTeams": settings.NUMBERS["rank_low_teams"],
        "BattlesBeforeRating": settings.NUMBERS["rating_battle_req"],
    }


def text():
    return json.dumps(rules(), indent=1) + "\n"
