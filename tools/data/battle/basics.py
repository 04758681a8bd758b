"""Basic attacks, and the skills that the engine asks for by name."""

from .abilities import Ability
from .casts import EVERYWHERE, MAGIC, SELF, cast, foe, hit, instant
from .words import Attack

_STRIKE = ("Deals {damage} physical damage to an enemy within range {reach}.",
           "Fügt einem Gegner in Reichweite {reach} {damage} physischen Schaden zu.")


def _physical(title, reach):
    return Ability(title, _STRIKE, lambda n: cast(foe(n.reach), hit(n.damage)), damage=Attack(100), reach=reach)


_MELEE = _physical(("Strike", "Hieb"), 1)

# Skill name -> ability and icon.
ATTACKS = {
    "basic_melee": (_MELEE, "basic_melee"),
    "default_melee": (_MELEE, "basic_melee"),
    "basic_shot": (_physical(("Shot", "Schuss"), 4), "basic_shot"),
    "basic_cannon": (_physical(("Cannonade", "Kanonade"), EVERYWHERE), "basic_shot"),
    "basic_bolt": (Ability(
        ("Magic Bolt", "Zaubergeschoss"),
        ("Deals {damage} magic damage to an enemy within range {reach}.",
         "Fügt einem Gegner in Reichweite {reach} {damage} magischen Schaden zu."),
        lambda n: cast(foe(n.reach), hit(n.damage, element=MAGIC)), damage=Attack(100), reach=3), "basic_bolt"),
}

ENGINE_SKILLS = {
    "self_cast": (Ability(
        ("Casting", "Zaubert"), ("Is preparing a spell.", "Bereitet einen Zauber vor."),
        lambda n: cast(SELF, {"visualTags": ["cast"]})), "basic_bolt"),
    "shield": (Ability(
        ("Shield", "Schild"), ("Absorbs damage until it breaks.", "Fängt Schaden ab, bis er zerbricht."),
        lambda n: cast(SELF, {})), "buff_def"),
    "overheal": (Ability(
        ("Healing", "Heilung"), ("Restores Health.", "Stellt Leben wieder her."),
        lambda n: cast(SELF, {})), "buff_hp"),
    "killrogue": (Ability(
        ("Execution", "Hinrichtung"), ("Finishes off a badly wounded enemy.", "Streckt einen schwer verwundeten Gegner nieder."),
        lambda n: cast(SELF, {**instant({"health_prc": -400, "ignorePdef": 1}), "ignoreGuard": True})), "ult_headhunter"),
}
