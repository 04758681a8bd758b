"""Who and what exists in battle: the names that the board data, the battle tables and the art all share."""

from typing import NamedTuple

RACES = ("orc", "human", "elf", "animal")
CLASSES = ("warrior", "ranger", "mage", "knight", "rogue", "cleric")


class Unit(NamedTuple):
    """`missile` is the picture that a ranged unit throws (Art/Missiles); melee units have none."""

    id: str
    race: str
    cls: str
    rarity: int
    missile: str = ""

    @property
    def item(self):
        """The stem of a hero's board items: Berserker for Berserker_0."""
        return self.id.capitalize()

    @property
    def term(self):
        return f"Heroes/{self.id}"


HEROES = (
    Unit("berserker", "orc", "warrior", 0),
    Unit("warcryer", "orc", "ranger", 0, "axe"),
    Unit("overlord", "orc", "mage", 0, "firebolt"),
    Unit("warden", "orc", "knight", 1),
    Unit("ripper", "orc", "rogue", 2),
    Unit("shaman", "orc", "cleric", 1, "spark"),
    Unit("warlord", "human", "warrior", 0),
    Unit("gunner", "human", "ranger", 0, "bullet"),
    Unit("sorcerer", "human", "mage", 0, "frostbolt"),
    Unit("paladin", "human", "knight", 1),
    Unit("headhunter", "human", "rogue", 2),
    Unit("priestess", "human", "cleric", 1, "holybolt"),
    Unit("bladedancer", "elf", "warrior", 0),
    Unit("sentinel", "elf", "ranger", 0, "arrow"),
    Unit("spellsinger", "elf", "mage", 0, "arcanebolt"),
    Unit("templar", "elf", "knight", 1),
    Unit("windrider", "elf", "rogue", 2),
    Unit("elder", "elf", "cleric", 1, "leaf"),
    Unit("wolf", "animal", "warrior", 1),
    Unit("porcupine", "animal", "ranger", 1, "quill"),
    Unit("frog", "animal", "mage", 2, "poison"),
    Unit("ram", "animal", "knight", 2),
    Unit("panther", "animal", "rogue", 3),
    Unit("deer", "animal", "cleric", 3, "leaf"),
)

ENEMIES = (
    Unit("goblin", "orc", "rogue", 0),
    Unit("slinger", "orc", "ranger", 0, "stone"),
    Unit("skeleton", "human", "warrior", 0),
    Unit("bonebow", "human", "ranger", 0, "arrow"),
    Unit("cultist", "human", "mage", 1, "firebolt"),
    Unit("slime", "animal", "knight", 0),
    Unit("spider", "animal", "rogue", 1),
    Unit("mushroom", "elf", "cleric", 1, "poison"),
    Unit("troll", "orc", "warrior", 2),
    Unit("golem", "elf", "knight", 2),
    Unit("wraith", "elf", "rogue", 2),
    Unit("lich", "human", "mage", 3, "shadowbolt"),
    Unit("hollowking", "human", "knight", 3),
)

SUMMONS = (
    Unit("treant", "elf", "knight", 0),
    Unit("spectre", "animal", "warrior", 0),
    Unit("turret", "human", "ranger", 0, "bullet"),
    Unit("imp", "orc", "mage", 0, "firebolt"),
)

UNITS = {unit.id: unit for unit in HEROES + ENEMIES + SUMMONS}


class Artifact(NamedTuple):
    """`item` is the board item; `skill` names both its Artefacts row and its skill."""

    item: str
    skill: str
    english: str
    german: str

    @property
    def description_term(self):
        return f"Skills/{self.skill}_desc"

    @property
    def name_term(self):
        return f"Skills/{self.skill}"


# Item stem, skill stem, English name, German name, and the German adjective ending of the gilded form.
_ARTIFACT_OBJECTS = (
    ("Hp", "amulet", "Heart Amulet", "Herzamulett", "es"),
    ("Atk", "sword", "Steel Sword", "Stahlschwert", "es"),
    ("Mag", "wand", "Violet Wand", "Amethyststab", "er"),
    ("Def", "buckler", "Oak Shield", "Eichenschild", "er"),
    ("Resist", "cloak", "Warding Cloak", "Schutzumhang", "er"),
    ("HpHp", "belt", "Giant's Belt", "Riesengürtel", "er"),
    ("AtkAtk", "sabres", "Twin Sabres", "Zwillingssäbel", "e"),
    ("HpAtk", "cleaver", "Blood Cleaver", "Blutbeil", "es"),
    ("MagMag", "hat", "Archmage's Hat", "Erzmagierhut", "er"),
    ("HpMag", "chalice", "Chalice of Life", "Lebenskelch", "er"),
    ("AtkMag", "spellblade", "Spellblade", "Zauberklinge", "e"),
    ("DefDef", "breastplate", "Steel Breastplate", "Stahlharnisch", "er"),
    ("HpDef", "helm", "Horned Helm", "Hörnerhelm", "er"),
    ("AtkDef", "hammer", "War Hammer", "Kriegshammer", "er"),
    ("MagDef", "gauntlet", "Rune Gauntlet", "Runenhandschuh", "er"),
    ("ResistResist", "mirror", "Moon Mirror", "Mondspiegel", "er"),
    ("ResistHp", "elixir", "Troll-Leaf Elixir", "Trollblatt-Elixier", "es"),
    ("ResistMag", "orb", "Crystal Orb", "Kristallkugel", "e"),
    ("ResistAtk", "bow", "Storm Bow", "Sturmbogen", "er"),
    ("ResistDef", "scales", "Dragon-Scale Shield", "Drachenschild", "er"),
)

ARTIFACTS = (
    *(Artifact(f"{item}Artifact", f"art_{skill}", en, de) for item, skill, en, de, _ in _ARTIFACT_OBJECTS),
    *(
        Artifact(f"{item}Artifact_2", f"art_{skill}2", f"Gilded {en}", f"Vergoldet{ending} {de}")
        for item, skill, en, de, ending in _ARTIFACT_OBJECTS
    ),
    Artifact("GoldCrown", "art_crown", "Golden Crown", "Goldene Krone"),
)

# By rarity: a book of rarity r + 1 offers PERKS[r].
PERKS = (
    ("perk_vigor", "perk_whetstone", "perk_focus", "perk_ironhide", "perk_warding",
     "perk_keeneye", "perk_footwork", "perk_warrior", "perk_earlyrise"),
    ("perk_soloshield", "perk_bloodthirst", "perk_embers", "perk_mending", "perk_bulwark",
     "perk_marksman", "perk_scholar", "perk_cutthroat", "perk_devotion"),
    ("perk_giants", "perk_glasscannon", "perk_manaspring", "perk_sunder", "perk_dread",
     "perk_vengeance", "perk_aegis", "perk_hoarder", "perk_frenzy"),
)

# Building stem -> the synergy it unlocks. The position is the building's stat_index and the synergy's KINDEX.
BUILDINGS = {
    "WarriorGuild": "warrior",
    "RangerGuild": "ranger",
    "MageGuild": "mage",
    "KnightGuild": "knight",
    "RogueGuild": "rogue",
    "HumanTower": "human",
    "OrcTower": "orc",
    "ElfTower": "elf",
    "MinionTower": "animal",
    "ClericGuild": "cleric",
}
KINDEX = {label: index for index, label in enumerate(BUILDINGS.values())}
TEAM_SIZE_STAT_INDEX = 100

# The battle of every gate, in the order in which the gates are met.
GATE_BATTLES = {
    "dungeon1": [f"dungeon1_battle{n}" for n in range(3)],
    "dungeon2": [f"dungeon2_battle{n}" for n in range(4)],
    "dungeon3": [f"dungeon3_battle{n}" for n in range(5)],
    "base": [f"base_battle{n}" for n in range(6)],
    "pve": [f"newpve{n}" for n in range(9)],
    "arena": [f"arena{n}" for n in range(15)],
}

# The position is a location's battleBg and a battle's BACKG; numbers 3 and 5 show the same battlefield.
LANDS = ("meadow", "forest", "swamp", "desert", "snow", "desert", "volcano", "ruins", "arena")

# Skills beside basic attacks and ultimates that fly as a missile of their own. No skill names a holder template.
SKILL_MISSILES = {
    "fx_shaman_a": "spark", "fx_shaman2_a": "spark", "fx_shaman3_a": "spark",
    "fx_headhunter_a": "axe", "fx_headhunter2_a": "axe", "fx_headhunter3_a": "axe",
    "fx_bow_a": "spark", "fx_bow2_a": "spark",
}
