"""The numbers of skills. Each one knows both how the engine reads it and how a description says it."""

from dataclasses import dataclass
from typing import NamedTuple


class Text(NamedTuple):
    en: str
    de: str

    def fill(self, **values):
        """Fills {placeholders}: a Text by language, anything else as it is."""
        return Text(*(
            template.format(**{key: value[language] if isinstance(value, Text) else value for key, value in values.items()})
            for language, template in enumerate(self)
        ))


def join(separator, texts):
    return Text(*(separator.join(parts) for parts in zip(*texts)))


STAT_NAMES = {
    "p_atk": Text("Attack", "Angriff"),
    "m_atk": Text("Power", "Zauberkraft"),
    "p_def": Text("Armor", "Rüstung"),
    "m_def": Text("Resistance", "Resistenz"),
    "crit_rate_prc": Text("Crit Chance", "Krit-Chance"),
    "crit_dmg_prc": Text("Crit Damage", "Krit-Schaden"),
    "atk_spd": Text("Attack Speed", "Angriffstempo"),
    "range": Text("Range", "Reichweite"),
}
HEALTH = Text("Health", "Leben")


@dataclass(frozen=True)
class Percent:
    value: int

    @property
    def fraction(self):
        return self.value / 100

    @property
    def text(self):
        return Text(f"{self.value}%", f"{self.value}\u00a0%")


@dataclass(frozen=True)
class Turns:
    count: int

    @property
    def text(self):
        return Text("1 turn", "1 Zug") if self.count == 1 else Text(f"{self.count} turns", f"{self.count} Züge")


@dataclass(frozen=True)
class Share:
    """A percentage of one of the caster's stats."""

    percent: int
    token = ""
    label = Text("", "")

    @property
    def formula(self):
        return f"{self.token}*{self.percent / 100}"

    @property
    def text(self):
        return Text("({amount} {stat})", "({amount} {stat})").fill(amount=Percent(self.percent).text, stat=self.label)

    @property
    def live_text(self):
        """What the hero window evaluates for the unit shown; integer division keeps it a whole number."""
        return f"{{{self.token}*{self.percent}/100}}"


class Attack(Share):
    token, label = "p_atk", STAT_NAMES["p_atk"]


class Power(Share):
    token, label = "m_atk", STAT_NAMES["m_atk"]


class Life(Share):
    token, label = "max_health", Text("max Health", "max. Leben")


class _Stat(NamedTuple):
    fields: tuple
    is_percent: bool
    label: Text


_STATS = {
    "life": _Stat(("health_prc", "max_health_prc"), True, HEALTH),
    "attack": _Stat(("p_atk_prc",), True, STAT_NAMES["p_atk"]),
    "power": _Stat(("m_atk_prc",), True, STAT_NAMES["m_atk"]),
    "armor": _Stat(("p_def",), False, STAT_NAMES["p_def"]),
    "resistance": _Stat(("m_def",), False, STAT_NAMES["m_def"]),
    "speed": _Stat(("atk_speed_prc",), True, STAT_NAMES["atk_spd"]),
    "crit": _Stat(("crit_rate_prc",), True, STAT_NAMES["crit_rate_prc"]),
    "crit_damage": _Stat(("crit_dmg_prc",), True, STAT_NAMES["crit_dmg_prc"]),
    "dodge": _Stat(("evade_prc",), True, Text("Dodge", "Ausweichen")),
    "lifesteal": _Stat(("lifesteal_prc",), True, Text("Lifesteal", "Lebensraub")),
    "mana": _Stat(("mana",), False, Text("starting Mana", "Startmana")),
    "mana_gain": _Stat(("regen_mp_prc",), True, Text("Mana gain", "Managewinn")),
    "healing": _Stat(("heal_amplify_prc",), True, Text("healing done", "gewirkte Heilung")),
    "healed": _Stat(("received_heal_prc",), True, Text("healing received", "erhaltene Heilung")),
    "toughness": _Stat(("dmg_reduction",), True, Text("damage reduction", "Schadensminderung")),
    "damage": _Stat(("allDmgMultiply",), True, Text("damage", "Schaden")),
}


class Stats:
    """Stat changes such as Stats(attack=20, armor=15). A tuple gives one value for each tier."""

    def __init__(self, **changes):
        self.changes = changes

    @property
    def pars(self):
        return {
            field: value / 100 if _STATS[name].is_percent else value
            for name, value in self.changes.items() for field in _STATS[name].fields
        }

    @property
    def text(self):
        return join(", ", (self._describe(_STATS[name], value) for name, value in self.changes.items()))

    @staticmethod
    def _describe(stat, value):
        amount = Percent(abs(value)).text if stat.is_percent else abs(value)
        return Text("{sign}{amount} {stat}", "{sign}{amount} {stat}").fill(sign="-" if value < 0 else "+", amount=amount, stat=stat.label)


def at_tier(number, tier):
    """Picks one tier's value wherever a number holds a tuple: (1, 2, 3), Turns((1, 1, 2)), Stats(armor=(20, 40))."""
    if isinstance(number, tuple) and not isinstance(number, Text):
        return number[tier]
    if isinstance(number, Stats):
        return Stats(**{name: at_tier(value, tier) for name, value in number.changes.items()})
    if isinstance(number, (Percent, Turns, Share)):
        return type(number)(*(at_tier(value, tier) for value in vars(number).values()))
    return number
