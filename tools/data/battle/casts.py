"""The vocabulary of skills: a cast is an aim (whom the skill flies to) plus a payload (what it does on landing)."""

from enum import IntEnum
from typing import NamedTuple

from .words import Attack

EVERYWHERE = 12
FLIGHT_SPEED = 20
AT_ONCE = 10000
PHYSICAL, MAGIC = 0, 1


class Kind(IntEnum):
    """The engine's target kinds, as far as skills use them."""

    ALLIES = 1
    ENEMIES = 2
    NEAREST_ALLY = 3
    NEAREST_OTHER_ALLY = 4
    NEAREST_ENEMY = 5
    SELF = 6
    STRONGEST_ENEMY = 9
    MOST_WOUNDED_ALLY = 10
    ALLIES_WITH_LABEL = 14
    SUMMON = 18
    RESURRECT = 19
    FRAILEST_ENEMY = 24
    LONE_ALLIES = 27
    FARTHEST_ENEMY = 33
    CELL_BEHIND = 38
    SHARE_HEALTH = 39
    FREE_CELLS = 41


class Link(NamedTuple):
    """A skill that another one names. It gets a row of its own; `pattern` is the text around its name."""

    record: dict
    pattern: str = "{}"


class Aim(NamedTuple):
    """The fields that an aim sets on the skill record, and those with which its payload searches again on landing."""

    record: dict
    search: dict


def _flight(kind, reach, find, radius, **fields):
    return Aim({"range": reach, "targetType": kind, "projSpd": FLIGHT_SPEED, **fields}, {"find": find, "findRange": radius})


def foe(reach, radius=0):
    """The enemy that the caster is fighting, and with a radius the enemies around it."""
    return _flight(Kind.NEAREST_ENEMY, reach, Kind.ENEMIES, radius)


def foes(reach, most=-1):
    return _flight(Kind.ENEMIES, reach, Kind.ENEMIES, 0, asResetTarget=True, maxTargets=most)


def chosen_foe(kind):
    return _flight(kind, EVERYWHERE, Kind.ENEMIES, 0, asResetTarget=True)


def leap(kind, radius=0):
    """The caster lands behind the chosen enemy and goes on fighting it."""
    return _flight(kind, EVERYWHERE, Kind.ENEMIES, radius, asResetTarget=True, secondType=Kind.CELL_BEHIND,
                   selfAsProjectile=True, targetChoseExplode=1, setAsTarget=True)


def chain(targets):
    """Never an ultimate's own aim: every bounce would ask for full mana again."""
    return _flight(Kind.NEAREST_ENEMY, EVERYWHERE, Kind.ENEMIES, 0, asResetTarget=True, bounce=targets - 1)


def around(kind, radius=EVERYWHERE, **search):
    """Takes effect at once on the units of a kind around the caster."""
    return Aim({"targetType": Kind.SELF, "projSpd": AT_ONCE, "negative": False}, {"find": kind, "findRange": radius, **search})


def labelled(label):
    return around(Kind.ALLIES_WITH_LABEL, hasLabel=label)


SELF = around(Kind.SELF, 0)
TEAM = around(Kind.ALLIES)
ENEMY_TEAM = around(Kind.ENEMIES)
STRUCK_FOE = _flight(Kind.NEAREST_ENEMY, EVERYWHERE, Kind.ENEMIES, 0, keepTarget=True)
WOUNDED_ALLY = _flight(Kind.MOST_WOUNDED_ALLY, EVERYWHERE, Kind.NEAREST_ALLY, 0, negative=False)
FREE_CELL = Aim({"range": EVERYWHERE, "targetType": Kind.FREE_CELLS, "maxTargets": 1, "projSpd": AT_ONCE, "negative": False}, {})
LINE = Aim(
    {"range": EVERYWHERE, "targetType": Kind.FARTHEST_ENEMY, "projSpd": FLIGHT_SPEED, "penetrate": True, "penetrateEndPos": True},
    {"find": Kind.ENEMIES, "findRange": 0, "dontExplodeOnEnd": True},
)


def cast(aim, payload, *riders, then=(), **fields):
    """`riders` are further payloads for the same targets; `then` are whole casts that follow the landing."""
    projectile = {**aim.search, **payload}
    if riders:
        projectile["additionalEffects"] = [Link({"projectile": rider}) for rider in riders]
    record = {**aim.record, **fields}
    if projectile.get("passive") and "shield" in projectile.get("visualTags", ()):
        # A second shield must lie on top of the first; a mere refresh would add no points.
        record["manyInst"] = True
    if then:
        record["alsoCast"] = [Link(follower) for follower in then]
    return {**record, "projectile": projectile}


def volley(aim, payload, shots):
    return cast(aim, payload, projNum=shots, dltTime=0.1)


def _tagged(payload, *tags):
    return {**payload, "visualTags": list(tags)} if tags else payload


def instant(pars, *tags):
    """The first tag is drawn on the target; "taunt", "cleanse" and "elusive" act, and so never stand first."""
    return _tagged({"instant": True, "applyAsDamage": True, "pars": pars}, *tags)


def _element(amount):
    return PHYSICAL if isinstance(amount, Attack) else MAGIC


def hit(amount, *tags, element=None, **pars):
    """A share of Attack is physical damage and a share of anything else magic, unless `element` says otherwise."""
    element = _element(amount) if element is None else element
    field = "p_atk_eval" if element == PHYSICAL else "m_atk_eval"
    return {"element": element, **instant({field: amount.formula, **pars}, *tags)}


def heal(amount, *tags):
    return instant({"health_eval": amount.formula}, "heal", *tags)


def over_time(amount, turns, tag):
    # Written as lost health, so that the game counts it as a debuff: shown in red, and removed by a cleanse.
    return {"element": _element(amount), "applyAsDamage": True, "everyTick": 1, "duration": turns.count,
            "visualTags": [tag], "pars": {"health_eval": f"-{amount.formula}"}}


def stun(turns, tag="stun"):
    return {"duration": turns.count, "visualTags": [tag]}


def shield(amount):
    return {"passive": True, "visualTags": ["shield"], "pars": {"shield_eval": amount.formula}}


def timed(stats, turns, *tags):
    """As a cast's payload it is refreshed by the next cast; as a rider it piles up."""
    return _tagged({"duration": turns.count, "pars": stats.pars}, *tags)


def empower(turns, pars, then=(), **fields):
    """A buff on the caster for the rest of this turn and `turns` more. The engine adds two turns to a unit's own buffs."""
    return cast(SELF, {"duration": turns.count - 1, "pars": pars, **fields}, then=then)


def summon(unit, level, **fields):
    return cast(FREE_CELL, {"find": Kind.SUMMON, "summon": unit, "summonLevel": level, **fields})


def raise_fallen(health):
    # The engine reads the health of the raised unit from "lastTm".
    return cast(FREE_CELL, {"find": Kind.RESURRECT, "lastTm": health})


def lasting(stats=None, **fields):
    """A buff for the whole battle, with the hooks below as further fields."""
    return {"passive": True, **({"pars": stats.pars} if stats else {}), **fields}


def growing(token, step):
    """Damage that grows by `step` for each of what the formula token counts."""
    return lasting(runtime=True, pars={"allDmgMultiply_eval": f"{token}*{step.fraction}"})


def every_attack(nth, record):
    return {"castOnNonUlt": [Link(record, f"{{}}#100#{nth}")]}


def every_round(record):
    return {"castOnEveryRound": [Link(record, "0,{}")]}


def after_round(number, record):
    return {"castOnNround": [Link(record, f"{number},{{}}")]}


def when_wounded(threshold, record):
    return {"castOnHPloss": [Link(record, f"{threshold.value},{{}}")]}


def when_hit(record):
    """At most once a round, which also keeps two such units from answering each other for ever."""
    return {"castOnReceiveDmg": [Link({**record, "coolDown": 1})]}


def on_ultimate(record):
    return {"castOnUlt": [Link(record)]}


def on_kill(record):
    return {"castOnKill": [Link(record)]}
