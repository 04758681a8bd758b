"""The offline pool of arena teams, which PvE runs draw from too, and the names of their made-up players."""

import json
import random
from collections import Counter

import roster

from . import fields, settings, synergies
from .encounters import Member, line_up

# The game takes the first record whose number lies above a random draw, so they have to ascend.
DRAW_LIMITS = (0.33, 0.66, 0.999)
KINGDOM = [3] * 16

# A team's strength follows from its progress: the stage, stretched by the rank.
PROGRESS_AT_RANK_0, PROGRESS_PER_RANK = 0.85, 0.05
PROGRESS_FOR_EXTRA_HERO = (2, 7, 11, 15)
PROGRESS_BEFORE_FIRST_STAR, STARS_PER_PROGRESS = 2.5, 0.7
ARTIFACT_STEPS_PER_PROGRESS = 0.7
PROGRESS_PER_PERK = 4.5

# The artifacts that a class collects, step by step.
WISH_LISTS = {
    "warrior": (("art_sword",), ("art_cleaver",), ("art_cleaver", "art_hammer"), ("art_cleaver2", "art_hammer")),
    "ranger": (("art_sword",), ("art_sabres",), ("art_sabres", "art_bow"), ("art_sabres2", "art_bow")),
    "mage": (("art_wand",), ("art_hat",), ("art_hat", "art_orb"), ("art_hat2", "art_orb")),
    "knight": (("art_buckler",), ("art_helm",), ("art_helm", "art_breastplate"), ("art_helm2", "art_elixir")),
    "rogue": (("art_sword",), ("art_spellblade",), ("art_sabres", "art_mirror"), ("art_sabres2", "art_scales")),
    "cleric": (("art_amulet",), ("art_chalice",), ("art_chalice", "art_gauntlet"), ("art_chalice2", "art_belt")),
}

_NAME_STARTS = ("Ash", "Bram", "Cinder", "Dusk", "Fen", "Gale", "Hazel", "Iron", "Jun", "Kestrel",
                "Lark", "Moss", "Nettle", "Oak", "Pike", "Quill", "Rook", "Sedge", "Thorn", "Wren")
_NAME_ENDS = ("wick", "mar", "holt", "dora", "bane", "ley", "gard", "ith", "mere", "run", "ora")
NAMES = [start + _NAME_ENDS[(index * 3 + step * 2) % len(_NAME_ENDS)] for index, start in enumerate(_NAME_STARTS) for step in range(5)]


def _share_out(total, count, most):
    """Deals `total` steps round the team, the first members first."""
    return [min(most, (total + count - 1 - index) // count) for index in range(count)]


def _pick_heroes(rng, progress):
    """A damage dealer, a front-liner and company. The further a team has come, the more it keeps to its leader's kind."""
    size = 2 + sum(progress >= step for step in PROGRESS_FOR_EXTRA_HERO)
    pool = [hero for hero in roster.HEROES if hero.rarity <= 1 + progress / 3]
    team = [rng.choice([hero for hero in pool if hero.cls not in ("knight", "cleric")])]
    while len(team) < size:
        left = [hero for hero in pool if hero not in team]
        if not any(hero.cls in ("knight", "warrior") for hero in team):
            left = [hero for hero in left if hero.cls in ("knight", "warrior")]
        weights = [1 + progress * (hero.race == team[0].race or hero.cls == team[0].cls) / 2 for hero in left]
        team += rng.choices(left, weights)
    return team


def _equip(heroes, progress):
    stars = _share_out(int(max(0, progress - PROGRESS_BEFORE_FIRST_STAR) * STARS_PER_PROGRESS), len(heroes), 2)
    steps = _share_out(int(progress * ARTIFACT_STEPS_PER_PROGRESS), len(heroes), 4)
    return [
        Member(hero.id, 1 + extra, WISH_LISTS[hero.cls][step - 1] if step else ())
        for hero, extra, step in zip(heroes, stars, steps)
    ]


def _active_synergies(heroes):
    counts = Counter(label for hero in heroes for label in (hero.race, hero.cls))
    tiers = {label: [tier for tier in synergies.TIERS if count >= synergies.heroes_needed(tier)] for label, count in counts.items()}
    return [synergies.name(label, reached[-1]) for label, reached in tiers.items() if reached]


def _record(stage, rank, draw_limit):
    rng = random.Random(f"{stage} {rank} {draw_limit}")
    progress = stage * (PROGRESS_AT_RANK_0 + PROGRESS_PER_RANK * rank)
    heroes = _pick_heroes(rng, progress)
    members = _equip(heroes, progress)
    return {
        "BattleName": roster.GATE_BATTLES["arena"][stage],
        "Rang": rank,
        "CurRang": rank,
        "Rando": draw_limit,
        "Name": rng.choice(NAMES),
        "Ava": f"{heroes[0].id}1",
        "MainCarry": heroes[0].id,
        "HeroLevelPosition": [f"{member.unit}#{member.level}#{x},{y}#1" for member, (y, x) in zip(members, line_up(members))],
        "HeroArtefacts": ["#".join(member.artifacts) for member in members],
        "HeroPerks": [rng.choice(rarity) for rarity in roster.PERKS[:int(progress / PROGRESS_PER_PERK)]],
        "HeroSyn": _active_synergies(heroes),
        "HeroKingdom": KINGDOM,
        "ObstaclID": rng.choice(list(fields.HALF_FIELDS)),
        "PatchID": settings.PATCH,
        "battleRef": "",
    }


def lines():
    return [
        json.dumps(_record(stage, rank, draw_limit), separators=(",", ":"))
        for stage in range(len(roster.GATE_BATTLES["arena"])) for rank in range(len(settings.RANKS)) for draw_limit in DRAW_LIMITS
    ]
