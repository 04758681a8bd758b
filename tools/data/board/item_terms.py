"""The names and descriptions of board items. Heroes and artifacts are named with the battle tables."""

import roster
import tsv
from battle.units import NAMES as UNIT_NAMES

from .items import GOLD, ITEMS, STATS

USES = {
    "collect": ("Collect", "Einsammeln"), "recipes": ("Recipes", "Rezepte"), "split": ("Take apart", "Zerlegen"),
    "open": ("Open", "Öffnen"),
    "shop": ("Shop", "Einkaufen"), "enter": ("Enter", "Betreten"), "read": ("Read", "Lesen"), "listen": ("Listen", "Lauschen"),
    "undo": ("Undo", "Rückgängig"), "fight": ("Fight", "Kämpfen"),
}

# Lists of names are written as "English/German, English/German".
GOLD_NAMES = "Coin/Münze, Stack of Coins/Münzstapel, Pouch of Gold/Goldbeutel, Sack of Gold/Goldsack"

ARTIFACT_PARTS = {
    "Hp": "Ruby Shard/Rubinsplitter, Cut Ruby/Geschliffener Rubin",
    "Atk": "Iron Ingot/Eisenbarren, Bare Blade/Rohe Klinge",
    "Mag": "Violet Dust/Violetter Staub, Amethyst/Amethyst",
    "Def": "Oak Plank/Eichenbrett, Half a Shield/Schildhälfte",
    "Resist": "Spool of Thread/Garnrolle, Bolt of Cloth/Stoffballen",
}

# The parts, then the building.
BUILDINGS = {
    "WarriorGuild": "Whetstone/Wetzstein, Training Dummy/Übungspuppe, Weapon Rack/Waffenständer, Warriors' Guild/Kriegergilde",
    "RangerGuild": "Feather/Feder, Quiver/Köcher, Target/Zielscheibe, Rangers' Guild/Schützengilde",
    "MageGuild": "Candle/Kerze, Scrolls/Schriftrollen, Cauldron/Kessel, Mages' Guild/Magiergilde",
    "KnightGuild": "Horseshoe/Hufeisen, Anvil/Amboss, Banner/Banner, Knights' Guild/Rittergilde",
    "RogueGuild": "Key/Schlüssel, Mask/Maske, Lantern/Laterne, Rogues' Guild/Schurkengilde",
    "ClericGuild": "Prayer Beads/Gebetskette, Bell/Glocke, Font/Weihbecken, Clerics' Guild/Klerikergilde",
    "HumanTower": "Brick/Ziegel, Stack of Bricks/Ziegelstapel, Wall/Mauer, Human Tower/Menschenturm",
    "OrcTower": "Tusk/Hauer, Skull/Schädel, Totem/Totem, Orc Tower/Orkturm",
    "ElfTower": "Leaf/Blatt, Sprout/Spross, Sapling/Schössling, Elf Tower/Elfenturm",
    "MinionTower": "Acorn/Eichel, Nest/Nest, Hollow Log/Hohler Stamm, Beast Den/Tierbau",
    "Hourglass": "Heap of Sand/Sandhaufen, Flask of Sand/Sandflasche, Hourglass/Sanduhr, Time Tower/Zeitturm",
    "TeamSize": "Rope and Pegs/Seil und Heringe, Bedrolls/Schlafrollen, War Drum/Kriegstrommel, Barracks/Kaserne",
    "TownHall": "Building Plans/Baupläne, Tower Clock/Turmuhr, Town Hall/Rathaus",
}

FOLK = {
    "warrior": ("warriors", "Krieger"), "ranger": ("rangers", "Schützen"), "mage": ("mages", "Magier"), "knight": ("knights", "Ritter"),
    "rogue": ("rogues", "Schurken"), "cleric": ("clerics", "Kleriker"), "human": ("humans", "Menschen"), "orc": ("orcs", "Orks"),
    "elf": ("elves", "Elfen"), "animal": ("beasts", "Tiere"),
}

OBSTACLES = (
    "Boulder/Findling, Haystack/Heuhaufen, Berry Bush/Beerenstrauch, Old Crate/Alte Kiste, "
    "Tree Stump/Baumstumpf, Fallen Log/Umgestürzter Stamm, Toadstool/Fliegenpilz, Mossy Rock/Moosiger Fels, "
    "Marsh Cap/Moorpilz, Dead Tree/Toter Baum, Bulrushes/Rohrkolben, Old Bones/Alte Knochen, "
    "Cactus/Kaktus, Horned Skull/Gehörnter Schädel, Clay Urn/Tonkrug, Sandstone Spire/Sandsteinnadel, "
    "Snowman/Schneemann, Ice Crystals/Eiskristalle, Snowy Rock/Verschneiter Fels, Young Fir/Junge Tanne, "
    "Lava Vent/Lavaschlot, Fire Crystals/Feuerkristalle, Glowing Spire/Glühende Felsnadel, Basalt Blocks/Basaltblöcke, "
    "Broken Column/Geborstene Säule, Gravestone/Grabstein, Rubble/Trümmer, Mist Crystals/Nebelkristalle, "
    "Brazier/Feuerschale, Trophy Arms/Siegeswaffen, Barrel/Fass, Standard/Standarte"
)

_LOOT = ("Open it to spill its loot onto the free cells around it.", "Öffne sie, und ihre Beute fällt auf die freien Felder ringsum.")
_PERK = ("Choose one of three perks. It lasts for this run.", "Wähle einen von drei Vorteilen. Er gilt für diesen Durchlauf.")
_GATE = ("Defeat its guards to free the land behind it.", "Besiege die Wächter, um das Land dahinter zu befreien.")
_WAY_IN = ("Clear the dungeon within, and this land rejoins your kingdom.",
           "Bezwinge das Verlies darin, und dieses Land kehrt in dein Reich zurück.")

# Term -> name, English description, German description.
SINGLES = {
    "Objects/GoldBadge": ("Gold Badge/Goldabzeichen", "Drop it on an artifact to gild it. Two badges make a crown.",
                          "Zieh es auf ein Artefakt, um es zu vergolden. Zwei Abzeichen ergeben eine Krone."),
    "Objects/DialogSphere": ("Memory Sphere/Erinnerungskugel", "It holds something that the mist made Quorlan forget.",
                             "Sie bewahrt etwas, das Quorlan im Nebel vergessen hat."),
    "Objects/DungeonChest": ("Old Chest/Alte Truhe", "Somebody got here first.", "Da war jemand schneller."),
    "Objects/Chest": ("Chest/Truhe", *_LOOT),
    "Objects/Chest2": ("Fine Chest/Edle Truhe", *_LOOT),
    "Objects/Chest3": ("Royal Chest/Königliche Truhe", *_LOOT),
    "Objects/StartingChest": ("Challenger's Chest/Truhe des Herausforderers", "Gold for two heroes, and the parts of two artifacts.",
                              "Gold für zwei Helden und die Teile für zwei Artefakte."),
    "Objects/TrashChest": ("Scrap Chest/Trödelkiste", "Drop an item on it to sell it for gold.",
                           "Zieh einen Gegenstand darauf, um ihn zu verkaufen."),
    "Objects/Book_0": ("Primer/Fibel", *_PERK),
    "Objects/Book_1": ("Tome/Foliant", *_PERK),
    "Objects/Book_2": ("Grimoire/Grimoire", *_PERK),
    "Objects/Gate_0": ("Mist Gate/Nebeltor", *_GATE),
    "Objects/Gate_2": ("Warded Gate/Bewehrtes Tor", *_GATE),
    "Objects/Gate_1": ("Last Gate/Letztes Tor", "The strongest guards of this place wait behind it.",
                       "Dahinter warten die stärksten Wächter dieses Ortes."),
    "Objects/BaseEntrance": ("Heroes' Camp/Heldenlager", "Hire and merge the heroes who set out on your runs.",
                             "Hier wirbst du die Helden für deine Durchläufe an und verschmilzt sie."),
    "Objects/Dungeon1": ("Forest Cave/Waldhöhle", *_WAY_IN),
    "Objects/Dungeon2": ("Hollow Tree/Hohler Baum", *_WAY_IN),
    "Objects/Dungeon3": ("Desert Tomb/Wüstengrab", *_WAY_IN),
    "Objects/Dungeon4": ("Ice Cave/Eishöhle", *_WAY_IN),
    "Objects/Dungeon5": ("Volcano's Maw/Vulkanschlund", *_WAY_IN),
    "Objects/Dungeon6": ("Ruined Crypt/Verfallene Gruft", *_WAY_IN),
    "Objects/Dungeon_old": ("Old Mine/Alte Mine", *_WAY_IN),
    "Objects/ArenaEntrance": ("Arena/Arena", "Fight other players' teams. Your rank: {0}. Eight wins pay {1} gold.",
                              "Kämpfe gegen die Teams anderer Spieler. Dein Rang: {0}. Acht Siege bringen {1} Gold."),
    "Objects/Highscores": ("Hall of Fame/Ruhmeshalle", "The greatest champions of the arena.", "Die größten Champions der Arena."),
    "Objects/BanPlace": ("Empty Plinth/Leerer Sockel", "A statue will stand here.", "Hier wird eine Statue stehen."),
    "Objects/Heroshop_name": ("Altar of Heroes/Heldenaltar", "Heroes answer its call, for a price.",
                              "Helden folgen seinem Ruf, gegen Gold."),
    "Objects/Artifactshop_name": ("Artifact Shop/Artefaktladen", "Sells artifacts and their parts.", "Verkauft Artefakte und ihre Teile."),
    "Buildings/buildshop_name": ("Town Hall/Rathaus", "Sells guilds, towers and their parts.", "Verkauft Gilden, Türme und ihre Teile."),
}

# In the arena a gate holds another player's team, and a lost battle opens it as well, except at the last one. Term -> name,
# English description, German description; the game asks for the term followed by "_arena" there.
_ARENA_WAY = ("Another player's team waits behind it. Win or lose, the way on opens; a defeat costs a life.",
              "Dahinter wartet das Team eines anderen Spielers. Ob Sieg oder Niederlage, der Weg öffnet sich; eine Niederlage "
              "kostet ein Leben.")
ARENA_GATES = {
    "Objects/Gate_0": ("Challenge Gate/Herausforderungstor", *_ARENA_WAY),
    "Objects/Gate_2": ("Champions' Gate/Tor der Champions", *_ARENA_WAY),
    "Objects/Gate_1": ("Last Gate/Letztes Tor", "The last team of this arena waits behind it. Only a win opens it.",
                       "Dahinter wartet das letzte Team dieser Arena. Nur ein Sieg öffnet es."),
}

OTHER_TERMS = (
    ("Buildings/activate_build_name", "Build this in your kingdom to unlock the synergy: {0}",
     "Baue dies in deinem Reich, um die Synergie freizuschalten: {0}"),
    ("Artifacts/coin_badge_descriptPVE", "Drop it on an artifact to gild it.", "Zieh es auf ein Artefakt, um es zu vergolden."),
)


def _names(text):
    return [tuple(pair.split("/")) for pair in text.split(", ")]


def _entry(item_id, name, description):
    return ITEMS[item_id].term, name, description


def _part_of(whole):
    return f"Merge three at a time to make: {whole[0]}.", f"Verschmilz je drei, und am Ende entsteht: {whole[1]}."


def _gold():
    for gold, name in zip(GOLD, _names(GOLD_NAMES)):
        yield _entry(gold, name, (f"Worth {ITEMS[gold].value} gold.", f"{ITEMS[gold].value} Gold wert."))


def _fragments():
    for hero in roster.HEROES:
        english, german = UNIT_NAMES[hero.id][:2]
        for step, name in enumerate(((f"{english} Shard", f"{german}-Splitter"), (f"{english} Emblem", f"{german}-Emblem"))):
            yield _entry(f"{hero.item}Part_{step}", name, _part_of((english, german)))
    for stat in STATS:
        whole = next((artifact.english, artifact.german) for artifact in roster.ARTIFACTS if artifact.item == f"{stat}Artifact")
        for step, name in enumerate(_names(ARTIFACT_PARTS[stat])):
            yield _entry(f"{stat}ArtifactPart_{step}", name, _part_of(whole))


def _building_effect(stem, level):
    if stem == "Hourglass":
        return "A monument: time runs again in Quorlan.", "Ein Denkmal: In Quorlan läuft die Zeit wieder."
    if stem == "TeamSize":
        return f"Heroes in battle: +{level}. Only your best barracks counts.", f"Helden im Kampf: +{level}. Nur deine beste Kaserne zählt."
    english, german = FOLK[roster.BUILDINGS[stem]]
    gift = (
        ("", ""),
        (" One of them starts each run with an artifact.", " Einer von ihnen beginnt jeden Durchlauf mit einem Artefakt."),
        (" One of them starts each run with a forged artifact.",
         " Einer von ihnen beginnt jeden Durchlauf mit einem großen Artefakt."),
    )[level - 1]
    return f"Unlocks the synergy of {english}.{gift[0]}", f"Schaltet die Synergie der {german} frei.{gift[1]}"


def _buildings():
    for stem, names in BUILDINGS.items():
        *parts, whole = _names(names)
        for step, name in enumerate(parts):
            yield _entry(f"{stem}Part_{step}", name, _part_of(whole))
        if stem != "TownHall":
            for step, numeral in enumerate(("", " II", " III")):
                yield _entry(f"{stem}_{step}", [name + numeral for name in whole], _building_effect(stem, step + 1))


def _fixtures():
    for term, (name, *description) in SINGLES.items():
        yield term, _names(name)[0], description
    for term, (name, *description) in ARENA_GATES.items():
        yield f"{term}_arena", _names(name)[0], description
    for cls in roster.CLASSES:
        english, german = FOLK[cls]
        description = f"No {english} join you in this arena run.", f"In diesem Arena-Durchlauf schließen sich dir keine {german} an."
        yield _entry(f"Ban{cls.capitalize()}", (f"Banned: {english.capitalize()}", f"Verbannt: {german}"), description)
    for number, name in enumerate(_names(OBSTACLES)):
        yield _entry(f"Obstacle{number}", name, ("It was here first, and it is staying.", "Das war zuerst hier und bleibt auch."))


def write():
    terms = [(f"Objects/use_{use}", *caption) for use, caption in USES.items()]
    for family in (_gold, _fragments, _buildings, _fixtures):
        for term, name, description in family():
            terms += [(term, *name), (f"{term}_desc", *description)]
    tsv.write_terms("Items", [*terms, *OTHER_TERMS])
