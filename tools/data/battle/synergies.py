"""Synergies of origins and classes. Tier n needs n + 1 different heroes of the kind, and its building at level n."""

import roster

from .abilities import Ability
from .casts import SELF, cast, every_round, heal, lasting
from .units import LABEL_NAMES, PLURALS
from .words import Life, Stats, Text, join

HEADER = ("NAME", "SKILL", "CONDITION", "DESCRIPTION", "FAIL_LOC", "RENDER", "TOWER", "KINDEX")
TIERS = (1, 2, 3)

_INTRO = Text("{who} fight better side by side.", "{who} kämpfen Seite an Seite besser.")
_TIER_LINE = Text("{count} heroes, building level {tier}: {effect}", "{count} Helden, Gebäudestufe {tier}: {effect}")


def _members(label, **stats):
    return Ability(LABEL_NAMES[label], ("{stats}",) * 2, lambda n: cast(SELF, lasting(n.stats)), stats=Stats(**stats))


SYNERGIES = {
    "warrior": _members("warrior", attack=(12, 22, 35), lifesteal=(8, 14, 20)),
    "ranger": _members("ranger", speed=(18, 32, 50)),
    "mage": _members("mage", power=(30, 55, 85)),
    "knight": _members("knight", toughness=(12, 20, 28)),
    "rogue": _members("rogue", crit=(15, 25, 40), crit_damage=(20, 40, 60)),
    "human": _members("human", mana_gain=(25, 40, 60)),
    "orc": _members("orc", life=(10, 18, 28)),
    "elf": _members("elf", dodge=(10, 17, 25), resistance=(10, 20, 30)),
    "animal": _members("animal", damage=(10, 18, 30)),
    "cleric": Ability(
        LABEL_NAMES["cleric"], ("all allies heal {healing} every round", "alle Verbündeten heilen jede Runde {healing}"),
        lambda n: cast(SELF, lasting(**every_round(cast(SELF, heal(n.healing)))), all=True), healing=Life((2, 3, 4))),
}


def name(label, tier):
    return f"bonus_{label}{tier}"


def heroes_needed(tier):
    return tier + 1


def rows():
    return [
        (name(label, tier), name(label, tier), f"{label},{heroes_needed(tier)}", f"Skills/{name(label, tier)}_desc",
         f"Synergies/{label}_syn_descript", 1, tier, roster.KINDEX[label])
        for label in SYNERGIES for tier in TIERS
    ]


def _overview(label, reached=0):
    lines = [_INTRO.fill(who=PLURALS[label])]
    for tier in TIERS:
        line = _TIER_LINE.fill(count=heroes_needed(tier), tier=tier, effect=SYNERGIES[label].describe(tier - 1))
        lines.append(Text("<b>{line}</b>", "<b>{line}</b>").fill(line=line) if tier == reached else line)
    return join("\n", lines)


def terms():
    """The tooltip swaps "syn_descript" for the ending that fits: the name, the board's overview, or the tier reached in battle."""
    for label in SYNERGIES:
        yield f"Synergies/{label}_synergy", *PLURALS[label]
        yield f"Synergies/{label}_syn_descript", *_overview(label)
        yield f"Synergies/{label}_syn_descript2", *_overview(label)
        for tier in TIERS:
            yield f"Synergies/{label}_syn_{tier}", *_overview(label, tier)
