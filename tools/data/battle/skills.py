"""Gathers every ability into the Skills table, and writes the two tables that point artifacts at their skills."""

import roster

from . import artifacts, basics, perks, synergies, units
from .abilities import LEVEL_SUFFIXES, SkillBook
from .monsters import MONSTER_ULTIMATES
from .ultimates import HERO_ULTIMATES, POWDER_BLAST
from .words import Text

TRAINING_ARMOR = "art_dummy_armor"

# For the skills that no single artifact pictures.
_ARTIFACT_ICON = "buff_def"
_SET_NOTE = Text("Worn with {partner}: {effect}", "Zusammen mit {partner}: {effect}")


def compile_book():
    book = SkillBook()
    for kind, table in (("basic", basics.ATTACKS), ("effect", basics.ENGINE_SKILLS)):
        for name, (ability, icon) in table.items():
            book.add(name, ability, kind, icon)
    _add_ultimates(book)
    _add_artifacts(book)
    for rarity, names in enumerate(roster.PERKS):
        for name in names:
            book.add(name, perks.PERKS[name], "perk", name, grade=rarity)
    for label, ability in synergies.SYNERGIES.items():
        for tier in synergies.TIERS:
            book.add(synergies.name(label, tier), ability, "synergy", label, tier - 1)
    return book


def _add_ultimates(book):
    ultimates = HERO_ULTIMATES | MONSTER_ULTIMATES
    for unit in roster.UNITS.values():
        for level in units.LEVELS:
            book.add(units.ultimate_name(unit, level), ultimates[unit.id], "ultimate", f"ult_{unit.id}", level - 1,
                     mana=units.BODIES[unit.id].max_mana)
    for tier, suffix in enumerate(LEVEL_SUFFIXES):
        book.add(f"self_plazma_blast{suffix}", POWDER_BLAST, "effect", "ult_gunner", tier)


def _add_artifacts(book):
    for artifact in roster.ARTIFACTS:
        family = artifact.skill.removesuffix("2")
        book.add(artifact.skill, artifacts.EFFECTS[family], "artifact", artifact.item, tier=int(family != artifact.skill),
                 title=_title(artifact.skill), note=_set_note(family))
    book.add(TRAINING_ARMOR, artifacts.TRAINING_ARMOR, "artifact", _ARTIFACT_ICON)
    for name, (_, ability) in artifacts.SETS.items():
        book.add(name, ability, "set", _ARTIFACT_ICON)


def _title(skill):
    return next(Text(artifact.english, artifact.german) for artifact in roster.ARTIFACTS if artifact.skill == skill)


def _set_note(family):
    for members, ability in artifacts.SETS.values():
        if family in members:
            partner = next(member for member in members if member != family)
            return _SET_NOTE.fill(partner=_title(partner), effect=ability.describe(0))
    return None


def artifact_rows():
    return [(name, name, f"Skills/{name}_desc") for name in [artifact.skill for artifact in roster.ARTIFACTS] + [TRAINING_ARMOR]]


def set_rows():
    return [(",".join(members), name) for name, (members, _) in artifacts.SETS.items()]
