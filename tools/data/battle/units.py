"""The stats and names of units."""

from typing import NamedTuple

import roster

from .abilities import LEVEL_SUFFIXES
from .words import STAT_NAMES, Text

HEADER = ("NAME", "DISPLAYNAME_LOC", "ORIGIN", "CLASS", "LEVEL", "STARS", "RARITY", "COST", "HEALTH", "ATTACK", "POWER", "ARMOR",
          "MAGICRES", "ASPEED", "INI_MANA", "MAX_MANA", "SKILLBASIC", "SKILLULT", "SKILLOTHER", "DESCRIPTION", "ROLE", "FORMATION")
LEVELS = (1, 2, 3)

# Health, Attack and Power are multiplied by this for each level gained.
GROWTH = 1.8


class Body(NamedTuple):
    """A unit at level 1."""

    health: int
    attack: int
    power: int
    armor: int
    resistance: int
    speed: float
    start_mana: int
    max_mana: int


BODIES = {
    "berserker":   Body(620, 56, 40, 25, 20, 1.0, 10, 50),
    "warcryer":    Body(380, 45, 40, 15, 15, 1.1, 20, 50),
    "overlord":    Body(460, 46, 94, 12, 25, 0.9, 10, 40),
    "warden":      Body(740, 41, 45, 40, 30, 0.85, 20, 50),
    "ripper":      Body(580, 62, 40, 20, 20, 1.2, 20, 50),
    "shaman":      Body(490, 40, 79, 15, 25, 0.95, 10, 40),
    "warlord":     Body(580, 50, 40, 30, 20, 1.0, 10, 50),
    "gunner":      Body(400, 54, 51, 15, 15, 1.0, 20, 50),
    "sorcerer":    Body(420, 42, 85, 12, 25, 0.9, 10, 40),
    "paladin":     Body(690, 41, 45, 45, 30, 0.85, 20, 50),
    "headhunter":  Body(600, 64, 40, 20, 20, 1.2, 10, 50),
    "priestess":   Body(500, 41, 82, 15, 30, 0.95, 10, 50),
    "bladedancer": Body(630, 53, 40, 25, 20, 1.15, 10, 50),
    "sentinel":    Body(380, 45, 40, 15, 15, 1.15, 10, 50),
    "spellsinger": Body(410, 40, 82, 12, 25, 0.95, 10, 40),
    "templar":     Body(610, 36, 47, 38, 40, 0.9, 20, 50),
    "windrider":   Body(560, 57, 40, 20, 20, 1.3, 20, 50),
    "elder":       Body(570, 45, 84, 15, 30, 0.9, 20, 50),
    "wolf":        Body(640, 54, 40, 22, 20, 1.1, 10, 60),
    "porcupine":   Body(400, 44, 40, 25, 15, 1.1, 10, 50),
    "frog":        Body(440, 41, 85, 12, 25, 0.9, 20, 50),
    "ram":         Body(620, 39, 40, 40, 28, 0.85, 10, 50),
    "panther":     Body(610, 62, 40, 20, 20, 1.3, 10, 60),
    "deer":        Body(420, 34, 67, 15, 30, 0.95, 10, 40),

    "goblin":      Body(240, 26, 20, 10, 10, 1.0, 0, 50),
    "slinger":     Body(240, 26, 20, 5, 10, 0.9, 0, 60),
    "skeleton":    Body(380, 36, 20, 25, 10, 0.95, 10, 50),
    "bonebow":     Body(280, 36, 20, 10, 10, 1.0, 0, 50),
    "cultist":     Body(320, 34, 55, 10, 25, 0.9, 20, 50),
    "slime":       Body(400, 22, 20, 15, 25, 0.8, 0, 50),
    "spider":      Body(320, 32, 35, 15, 15, 1.2, 10, 50),
    "mushroom":    Body(320, 24, 50, 10, 25, 0.9, 10, 40),
    "troll":       Body(880, 62, 30, 20, 15, 0.75, 10, 50),
    "golem":       Body(850, 48, 30, 55, 20, 0.7, 20, 50),
    "wraith":      Body(430, 46, 60, 30, 30, 1.1, 20, 50),
    "lich":        Body(950, 52, 95, 20, 40, 0.9, 20, 60),
    "hollowking":  Body(1500, 72, 95, 40, 40, 0.9, 20, 60),

    "treant":      Body(260, 20, 20, 25, 15, 0.8, 40, 40),
    "spectre":     Body(240, 22, 20, 0, 10, 1.0, 0, 50),
    "turret":      Body(240, 20, 20, 10, 0, 0.9, 0, 60),
    "imp":         Body(240, 18, 25, 0, 10, 0.9, 0, 50),
}

NAMES = {
    "berserker": ("Berserker", "Berserker", "Happiest when surrounded.", "Fühlt sich umzingelt am wohlsten."),
    "warcryer": ("Warcryer", "Kriegsrufer", "Throws axes, and is louder than all of them.", "Wirft Äxte und ist lauter als sie alle."),
    "overlord": ("Overlord", "Oberherr", "Settles every dispute with fire.", "Schlichtet jeden Streit mit Feuer."),
    "warden": ("Warden", "Hüter", "A gate with a temper.", "Ein Tor mit schlechter Laune."),
    "ripper": ("Ripper", "Schlitzer", "Smells weakness across the field.", "Wittert Schwäche über das ganze Feld."),
    "shaman": ("Shaman", "Schamane", "The storm owes the clan a favor.", "Der Sturm schuldet dem Klan einen Gefallen."),
    "warlord": ("Warlord", "Kriegsherr", "Gives one order, usually with steel.", "Gibt nur einen Befehl, meist mit Stahl."),
    "gunner": ("Gunner", "Kanonier", "Believes in more powder.", "Glaubt an mehr Pulver."),
    "sorcerer": ("Sorcerer", "Zauberer", "Keeps a cool head, and hands out cold ones.", "Behält einen kühlen Kopf und verteilt kalte."),
    "paladin": ("Paladin", "Paladin", "Stands wherever the blow will fall.", "Steht immer dort, wo der Schlag fällt."),
    "headhunter": ("Headhunter", "Kopfjäger", "Never leaves a job half done.", "Lässt keinen Auftrag halb erledigt."),
    "priestess": ("Priestess", "Priesterin", "Does not take death for an answer.", "Lässt den Tod nicht als Antwort gelten."),
    "bladedancer": ("Bladedancer", "Klingentänzerin", "Counts the beat in cuts.", "Zählt den Takt in Schnitten."),
    "sentinel": ("Sentinel", "Wächter", "Likes his enemies in a row.", "Mag seine Gegner in einer Reihe."),
    "spellsinger": ("Spellsinger", "Zaubersängerin", "One note, and the spell is forgotten.", "Ein Ton, und der Zauber ist vergessen."),
    "templar": ("Templar", "Templer", "Forges shields from moonlight.", "Schmiedet Schilde aus Mondlicht."),
    "windrider": ("Windrider", "Windreiter", "Is already behind you.", "Ist schon hinter dir."),
    "elder": ("Elder", "Älteste", "Knew the forest when it was an acorn.", "Kannte den Wald schon als Eichel."),
    "wolf": ("Wolf", "Wolf", "Still hunts with the pack that the mist took.", "Jagt noch mit dem Rudel, das der Nebel nahm."),
    "porcupine": ("Porcupine", "Stachelschwein", "Has a point for everyone.", "Hat für jeden eine Spitze."),
    "frog": ("Frog", "Frosch", "Do not kiss.", "Bitte nicht küssen."),
    "ram": ("Ram", "Widder", "Thinks with the front of its head.", "Denkt mit der Stirn."),
    "panther": ("Panther", "Panther", "The night, with claws.", "Die Nacht, mit Krallen."),
    "deer": ("Deer", "Hirsch", "Lets nobody carry a wound alone.", "Lässt niemanden eine Wunde allein tragen."),

    "goblin": ("Goblin", "Goblin", "Small, mean and never alone.", "Klein, gemein und nie allein."),
    "slinger": ("Slinger", "Schleuderer", "A goblin that has discovered distance.", "Ein Goblin, der den Abstand entdeckt hat."),
    "skeleton": ("Skeleton", "Skelett", "Nobody told it that the war is over.", "Niemand hat ihm gesagt, dass der Krieg vorbei ist."),
    "bonebow": ("Bonebow", "Knochenschütze", "Has all the time in the world to aim.", "Hat alle Zeit der Welt zum Zielen."),
    "cultist": ("Cultist", "Kultist", "Prays to the mist, and something answers.", "Betet zum Nebel, und etwas antwortet."),
    "slime": ("Slime", "Schleim", "Hard to hurt, harder to wash out.", "Schwer zu verletzen, schwerer auszuwaschen."),
    "spider": ("Spider", "Spinne", "Prefers its guests to stay.", "Hat es gern, wenn Gäste bleiben."),
    "mushroom": ("Mushroom", "Pilzling", "Good for its friends, bad in soup.", "Gut für seine Freunde, schlecht in der Suppe."),
    "troll": ("Troll", "Troll", "Slow to think, slow to swing, hard to forget.", "Denkt langsam, schlägt langsam, bleibt unvergessen."),
    "golem": ("Golem", "Golem", "A piece of the broken realm that walks.", "Ein wandelndes Stück des zerbrochenen Reichs."),
    "wraith": ("Wraith", "Schemen", "What the mist leaves of a traveller.", "Was der Nebel von Reisenden übrig lässt."),
    "lich": ("Lich", "Lich", "The Hollow King's last loyal counsellor.", "Der letzte treue Ratgeber des Hohlen Königs."),
    "hollowking": ("Hollow King", "Hohler König", "A crown, a suit of armor, and mist.", "Eine Krone, eine Rüstung und Nebel."),

    "treant": ("Treant", "Baumhirte", "Woken early, and cross about it.", "Zu früh geweckt und entsprechend gelaunt."),
    "spectre": ("Ghost Hound", "Geisterhund", "Still comes when it is called.", "Kommt immer noch, wenn man ihn ruft."),
    "turret": ("Turret", "Geschütz", "Cannot walk. Does not need to.", "Kann nicht laufen. Muss es auch nicht."),
    "imp": ("Imp", "Wichtel", "The small print of a dark pact.", "Das Kleingedruckte eines dunklen Pakts."),
}

_LABELS = {
    "orc": ("Orc", "Ork", "Orcs", "Orks"),
    "human": ("Human", "Mensch", "Humans", "Menschen"),
    "elf": ("Elf", "Elf", "Elves", "Elfen"),
    "animal": ("Beast", "Tier", "Beasts", "Tiere"),
    "warrior": ("Warrior", "Krieger", "Warriors", "Krieger"),
    "ranger": ("Ranger", "Schütze", "Rangers", "Schützen"),
    "mage": ("Mage", "Magier", "Mages", "Magier"),
    "knight": ("Knight", "Ritter", "Knights", "Ritter"),
    "rogue": ("Rogue", "Schurke", "Rogues", "Schurken"),
    "cleric": ("Cleric", "Kleriker", "Clerics", "Kleriker"),
}
LABEL_NAMES = {label: Text(*words[:2]) for label, words in _LABELS.items()}
PLURALS = {label: Text(*words[2:]) for label, words in _LABELS.items()}

# The role of each class, and the line in which it should stand.
ROLES = {
    "knight": ("tank", "front"),
    "warrior": ("fighter", "front"),
    "rogue": ("assassin", "middle"),
    "cleric": ("support", "middle"),
    "ranger": ("marksman", "back"),
    "mage": ("caster", "back"),
}


def ultimate_name(unit, level):
    # The buff summary lists powder charges under this name.
    stem = "the_zone" if unit.id == "gunner" else unit.id
    return f"ult_{stem}{LEVEL_SUFFIXES[level - 1]}"


def _basic_attack(unit):
    if not unit.missile:
        return "basic_melee"
    if unit.id == "turret":
        return "basic_cannon"
    return "basic_shot" if unit.cls == "ranger" else "basic_bolt"


def _row(unit, level):
    body = BODIES[unit.id]
    grown = [round(stat * GROWTH ** (level - 1)) for stat in (body.health, body.attack, body.power)]
    role, line = ROLES[unit.cls]
    return (unit.id, unit.term, unit.race, unit.cls, level, level, unit.rarity, 3 ** (level - 1), *grown, body.armor, body.resistance,
            body.speed, body.start_mana, body.max_mana, _basic_attack(unit), ultimate_name(unit, level), "x", f"{unit.term}_desc",
            role, f"formation_{line}")


def rows():
    return [_row(unit, level) for unit in roster.UNITS.values() for level in LEVELS]


def terms():
    for unit in roster.UNITS.values():
        words = NAMES[unit.id]
        yield unit.term, *words[:2]
        yield f"{unit.term}_desc", *words[2:]
    for label, name in LABEL_NAMES.items():
        yield f"Heroes/{'Origin' if label in roster.RACES else 'Class'}_{label}", *name
    for stat, name in STAT_NAMES.items():
        yield f"UI/{stat}_stat", *name
