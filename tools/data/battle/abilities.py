"""An ability is a skill as the player knows it. It becomes a Skills row for each tier and each linked skill, and its terms."""

import json
from string import ascii_lowercase
from types import SimpleNamespace

from .casts import Link
from .words import Share, Text, at_tier

HEADER = ("NAME", "DISPLAYNAME_LOC", "SKILLTYPE", "DESCRIPTION_LOC", "SHORTDESCRIPTION_LOC", "SKILLJSON", "TIER", "MANACOST", "SKILLICON")
LEVEL_SUFFIXES = ("", "2", "3")


class Ability:
    """`numbers` fill the {placeholders} of `text` and reach `build`, which returns the skill record, as attributes."""

    def __init__(self, title, text, build, **numbers):
        self.title = Text(*title)
        self.text = Text(*text)
        self.build = build
        self.numbers = numbers

    def _numbers(self, tier):
        return {key: at_tier(number, tier) for key, number in self.numbers.items()}

    def record(self, tier):
        return self.build(SimpleNamespace(**self._numbers(tier)))

    def describe(self, tier, live=False):
        """With `live`, shares of a stat become formulas that the hero window works out for the unit shown."""
        return self.text.fill(**{
            key: number.live_text if live and isinstance(number, Share) else getattr(number, "text", number)
            for key, number in self._numbers(tier).items()
        })


class SkillBook:
    """Collects the rows of the Skills table and the terms that they name."""

    def __init__(self):
        self.rows = {}
        self.terms = []

    def add(self, name, ability, kind, icon, tier=0, grade=None, mana=0, title=None, note=None):
        """`tier` picks the ability's numbers; `grade`, the colour of the icon's frame, follows it unless given."""
        term = f"Skills/{name}"
        description = ability.describe(tier)
        if note:
            description = Text("{text} {note}", "{text} {note}").fill(text=description, note=note)
        self.terms += [(term, *(title or ability.title)), (f"{term}_desc", *description)]
        short_term = f"{term}_desc"
        if kind == "ultimate":
            short_term = f"{term}_short"
            self.terms.append((short_term, *ability.describe(tier, live=True)))

        record = {**ability.record(tier), **({"energyCost": mana} if mana else {})}
        for skill, fields in _unlink(name, record):
            if skill in self.rows:
                raise ValueError(f"Two skills are named {skill}")
            text = json.dumps({"skillName": skill, **fields}, separators=(",", ":"))
            own = skill == name
            self.rows[skill] = (skill, term, kind if own else "effect", f"{term}_desc", short_term, text,
                                tier if grade is None else grade, mana if own else 0, icon)


def _unlink(name, record):
    """Lists a record and every record linked from it. Those drop the name's prefix, by which the engine tells kinds of skill."""
    stem = name.split("_", 1)[-1]
    letters = iter(ascii_lowercase)
    linked = []

    def resolve(value):
        if isinstance(value, Link):
            link_name = f"fx_{stem}_{next(letters)}"
            linked.append((link_name, resolve(value.record)))
            return value.pattern.format(link_name)
        if isinstance(value, dict):
            return {key: resolve(item) for key, item in value.items()}
        if isinstance(value, list):
            return [resolve(item) for item in value]
        return value

    return [(name, resolve(record)), *linked]
