"""The parameter tables: MetaConfig, the PvE ladder, the arena's ranks, and the upgrade curves under Stats/."""

import roster

from . import fields

HEADER = ("PARAM", "VALUE", "STRINGVALUE")
PATCH = "1.0"
PVE_LOCATIONS = range(1, 16)

NUMBERS = {
    "battle_units": 3, "battle_units_camp": 3, "battle_units_pvp": 3, "max_crowns_pvp": 3,
    "move_end": 0.5, "next_move": 0, "speed_inc_rounds": 10, "lose_after_rounds": 40,
    "obstacle_hp": 150, "dmg_scale": 50, "sound_vol": 0.7,
    "newbie_merge_animation_slowmo": 1.5, "trashChestCashback": 0.5, "goldConversionRate": 1,
    "arenaWinReward": 100, "arenaWinRewardPerRank": 10, "arenaLoseRewardPerGate": 5, "arenaLoseRewardPerGatePerRank": 1,
    "pveRewardLose": 0.5, "pveRewardSurrender": 0.25,
    "rerollBuildings": 20, "rerollHeroes": 20, "rerollArenaArtifacts": 3, "rerollArenaArtifacts2": 3, "rerollArenaArtifacts3": 3,
    "rerollArenaAltar": 3, "rerollPveArtifacts": 3,
    "chestValueArtifacts": 30, "chestValueHeroes": 45, "chestValueGold": 25,
    "pveChestValueArtifacts": 30, "pveChestValueHeroes": 45, "pveChestValueGold": 25,
    **{f"ArenaChest_{zone}": 30 + 5 * zone for zone in range(1, 15)},
    **{f"PveChest_{zone}": 30 + 5 * zone for zone in range(1, 10)},
    "initial_rank": 0, "rank_low": 0, "rank_low_teams": 0,
    "rating_battle_req": 5, "allowPVPwrite": 1, "write_template_ver": 3, "update_template_time": 3600,
}

RANKS = {
    "rank_wood": ("Wood", "Holz"),
    "rank_stone": ("Stone", "Stein"),
    "rank_iron": ("Iron", "Eisen"),
    "rank_bronze": ("Bronze", "Bronze"),
    "rank_silver": ("Silver", "Silber"),
    "rank_gold": ("Gold", "Gold"),
    "rank_emerald": ("Emerald", "Smaragd"),
    "rank_ruby": ("Ruby", "Rubin"),
    "rank_diamond": ("Diamond", "Diamant"),
    "rank_legend": ("Legend", "Legende"),
}

# The arena stage that each PvE location draws its teams around. It holds still while the player waits for a larger team.
PVE_STAGES = (1, 2, 3, 4, 5, 5, 6, 7, 7, 8, 8, 8, 9, 10, 10)

# What the enemies of a PvE location bring beside their own perks.
PVE_ENEMY_PERKS = {
    4: "perk_warding", 6: "perk_footwork", 7: "perk_ironhide", 8: "perk_embers", 9: "perk_mending", 10: "perk_bloodthirst",
    11: "perk_soloshield", 12: "perk_manaspring", 13: "perk_vengeance", 14: "perk_aegis", 15: "perk_dread",
}
PVE_PLAYER_PERKS = {1: "perk_vigor"}


def _hero_parts(top_rarity):
    return [f"{hero.item}Part_1" for hero in roster.HEROES if hero.rarity <= top_rarity]


def _artifact_parts(*grades):
    return [f"{stat}ArtifactPart_{grade}" for stat in ("Hp", "Atk", "Mag", "Def", "Resist") for grade in grades]


def _loot_lists():
    """One list for each chest level. Early chests keep to common heroes, so that three fragments of a kind soon come together."""
    heroes = (_hero_parts(0), _hero_parts(1), _hero_parts(3))
    artifacts = (_artifact_parts(0, 1, 1), _artifact_parts(1), _artifact_parts(1))
    gold = (["Gold_0", "Gold_1", "Gold_2"], ["Gold_1", "Gold_2"], ["Gold_1", "Gold_2", "Gold_3"])
    lists = {
        "chestLootHeroes": heroes, "chestLootHeroesUnreleased": heroes, "chestLootArtifacts": artifacts, "chestLootGold": gold,
        "pveChestLootHeroes": heroes, "pveChestLootArtifacts": artifacts, "pveChestLootGold": gold,
    }
    return {f"{name}{suffix}": ",".join(items) for name, levels in lists.items() for suffix, items in zip(("", "2", "3"), levels)}


def _parameter_rows(numbers, texts):
    return [(name, value, "x") for name, value in numbers.items()] + [(name, 0, text) for name, text in texts.items()]


def meta_rows():
    half_fields = {f"shuffle_bg{number}": ",".join(fields.HALF_FIELDS) for number in range(len(roster.LANDS))}
    return _parameter_rows(NUMBERS, {"patch_ver": PATCH, "appversion_debug": "9.0.0", **_loot_lists(), **half_fields})


def pve_rows():
    """Perk rows are found by containment, so "pve1" has to stand before "pve10"."""
    numbers, texts = {"pve_lives": 4}, {}
    for n in PVE_LOCATIONS:
        numbers[f"pve{n}_rank"] = min((n - 1) // 2, 7)
        numbers[f"pve{n}_arena"] = PVE_STAGES[n - 1]
        texts[f"pve{n}_carry"] = roster.HEROES[n * 7 % len(roster.HEROES)].id
        texts[f"pve{n}_player"] = PVE_PLAYER_PERKS.get(n, "x")
        texts[f"pve{n}_enemy"] = PVE_ENEMY_PERKS.get(n, "x")
    return _parameter_rows(numbers, texts)


def pve_obstacle_rows():
    return [(f"pve{n}_obs", *[f"{fields.EMPTY}#0"] * len(roster.GATE_BATTLES["pve"])) for n in PVE_LOCATIONS]


def rank_rows():
    return [(name, index, index) for index, name in enumerate(RANKS)]


# What one star adds to a stat, by upgrade class. Only whole numbers parse, so the fractional stats gain nothing.
_COMMON_STAR_STEPS = {"initiative": 1, "crit_rate_prc": 0, "crit_dmg_prc": 0, "evade_prc": 0}
STAR_STEPS = {
    "Tank": {**_COMMON_STAR_STEPS, "p_def": 3, "reflect_prc": 0},
    "Mag": {**_COMMON_STAR_STEPS, "p_def": 1, "shield": 10},
    "Killer": {**_COMMON_STAR_STEPS, "p_def": 2, "lifesteal_prc": 0},
}


def curve_lines(steps):
    return [";".join([stat, *(f"{stars},{stars * step}" for stars in range(1, 6))]) for stat, step in steps.items()]


def cost_lines(label, items, gold):
    return [f"{label}{step},{items * step},{gold * step}" for step in range(1, 11)]
