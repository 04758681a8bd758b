"""The story that the spheres tell, and the hints of the first hour."""

from typing import NamedTuple

import tsv


class Story(NamedTuple):
    """`text` and `aside` are (English, German)."""

    id: str
    location: str
    zone: int
    image: str
    text: tuple
    aside: tuple


STORIES = (
    Story("shattering", "dungeon1", 0, "shattering", (
        "Quorlan was one land once, from the meadows to the snow. Then the Hollow King breathed out his grey mist, and whatever it "
        "touched forgot what it belonged to. The realm came apart like bread in water.",
        "Einst war Quorlan ein einziges Land, von den Wiesen bis zum Schnee. Dann atmete der Hohle König seinen grauen Nebel aus, "
        "und was der berührte, vergaß, wozu es gehörte. Das Reich zerfiel wie Brot im Wasser."),
        ("But you remember how things fit together.", "Du aber weißt noch, was zusammengehört.")),
    Story("first_gate", "kingdom", 0, "first_gate", (
        "The last gate of the meadow falls, and for the first time in a hundred years two lands hold on to each other. Your three "
        "companions look at you as though you had a plan. Beyond the bridge lies what is left of the capital.",
        "Das letzte Tor der Wiese fällt, und zum ersten Mal seit hundert Jahren halten zwei Länder einander fest. Deine drei "
        "Gefährten sehen dich an, als hättest du einen Plan. Hinter der Brücke liegt, was von der Hauptstadt blieb."),
        ("Every kingdom starts with three things that match.", "Jedes Königreich beginnt mit drei Dingen, die zusammenpassen.")),
    Story("campfire", "base", 0, "campfire", (
        "Orcs, humans and elves never agreed on anything but their borders, and now there are none. One by one they come out of the "
        "mist and sit down at your fire. Even the beasts come. Nobody asks the wolf where it found its sword.",
        "Orks, Menschen und Elfen waren sich nie über etwas anderes einig als über ihre Grenzen, und die gibt es nicht mehr. Einer "
        "nach dem anderen tritt aus dem Nebel an dein Feuer. Sogar die Tiere kommen. Niemand fragt den Wolf, woher er sein Schwert hat."),
        ("The heroes of this camp go with you on every run.", "Die Helden dieses Lagers begleiten dich auf jeden Durchlauf.")),
    Story("mist", "dungeon2", 0, "mist", (
        "In the marsh the mist lies thickest. A lost patrol has kept one lantern burning here, and says its own names aloud each "
        "morning. The things at the gates were neighbours once, they tell you. Those stopped saying theirs.",
        "Im Moor liegt der Nebel am dichtesten. Eine verirrte Patrouille hält hier eine Laterne am Brennen und sagt jeden Morgen laut "
        "ihre Namen auf. Die Wesen an den Toren waren einmal Nachbarn, erzählt sie. Die haben damit aufgehört."),
        ("Lead the patrol home.", "Führe die Patrouille nach Hause.")),
    Story("kingdom", "kingdom", 4, "kingdom", (
        "Smoke rises from the chimneys again. Children dare each other across the new bridges, and the forest has remembered its "
        "birds. An old mason tugs at your sleeve: he built a crypt for the king, he says, back when the king still had a name.",
        "Aus den Schornsteinen steigt wieder Rauch. Kinder wagen sich über die neuen Brücken, und der Wald erinnert sich an seine "
        "Vögel. Ein alter Steinmetz zupft dich am Ärmel: Er habe dem König eine Gruft gebaut, als der noch einen Namen hatte."),
        ("The crypt lies at the edge of the marsh.", "Die Gruft liegt am Rand des Moors.")),
    Story("old_king", "dungeon3", 2, "old_king", (
        "The wall of the crypt tells it plainly. King Aldwen buried his queen here and could not bear to remember her. So he took out "
        "his heart and asked the mist to carry it away. It did. Then it moved into the place where the heart had been.",
        "Die Wand der Gruft erzählt es ohne Umschweife. König Aldwen begrub hier seine Königin und ertrug die Erinnerung nicht. Da nahm "
        "er sein Herz heraus und bat den Nebel, es fortzutragen. Der tat es. Dann zog er dort ein, wo das Herz gewesen war."),
        ("The beasts have guarded her tomb ever since.", "Seither bewachen die Tiere ihr Grab.")),
    Story("trail", "kingdom", 8, "mist", (
        "The mist keeps nothing, but it drops things. Across the desert runs a line of red flowers where no rain has ever fallen, "
        "each a single heartbeat from the next. It leads toward the snow.",
        "Der Nebel behält nichts, aber er verliert manches. Quer durch die Wüste zieht sich eine Spur roter Blumen, wo nie Regen fiel, "
        "jede einen Herzschlag von der nächsten entfernt. Sie führt zum Schnee."),
        ("The king's champions are following it too.", "Auch die Streiter des Königs folgen ihr.")),
    Story("frozen_heart", "kingdom", 11, "frozen_heart", (
        "You find it on the highest peak, in ice as clear as a window: a small red heart, still beating, once for every winter. It is "
        "much heavier than it looks. Your heroes take turns to carry it, and none of them complains.",
        "Du findest es auf dem höchsten Gipfel, in Eis so klar wie ein Fenster: ein kleines rotes Herz, das noch schlägt, einmal in "
        "jedem Winter. Es ist viel schwerer, als es aussieht. Deine Helden tragen es abwechselnd, und keiner klagt."),
        ("Only the mountain's fire can thaw it.", "Nur das Feuer des Berges kann es auftauen.")),
    Story("thaw", "kingdom", 14, "frozen_heart", (
        "At the rim of the volcano the last ice runs off, and the heart begins to race. All night your camp dreams of a woman laughing "
        "in an orchard. Far away among the ruins, something that has felt nothing for a century lifts its head.",
        "Am Rand des Vulkans rinnt das letzte Eis herab, und das Herz beginnt zu rasen. Die ganze Nacht träumt dein Lager von einer "
        "Frau, die in einem Obstgarten lacht. Fern in den Ruinen hebt etwas den Kopf, das hundert Jahre nichts gefühlt hat."),
        ("He knows that you are coming.", "Er weiß, dass du kommst.")),
    Story("hollow_throne", "kingdom", 16, "hollow_throne", (
        "“Take it away,” says the armour on the throne. “I broke a realm to be rid of that. Nothing that is apart can lose anything.” "
        "He raises one empty hand, and the last of his champions close the last of his gates.",
        "„Bring es fort“, sagt die Rüstung auf dem Thron. „Ich habe ein Reich zerbrochen, um es loszuwerden. Was getrennt ist, kann "
        "nichts verlieren.“ Er hebt eine leere Hand, und seine letzten Streiter schließen seine letzten Tore."),
        ("One dungeon remains.", "Ein Verlies steht noch aus.")),
    Story("final", "kingdom", 17, "mended", (
        "You do what you have always done: you put together what belongs together. Aldwen remembers, and weeps, and the mist falls as "
        "plain rain. By morning the lands have drifted home. A crown lies in the grass, and an old man is planting an orchard.",
        "Du tust, was du immer getan hast: Du fügst zusammen, was zusammengehört. Aldwen erinnert sich und weint, und der Nebel fällt "
        "als gewöhnlicher Regen. Am Morgen sind die Länder heimgekehrt. Im Gras liegt eine Krone, und ein alter Mann pflanzt Obstbäume."),
        ("Quorlan is whole. Thank you for playing!", "Quorlan ist wieder ganz. Danke fürs Spielen!")),
)

IN_BATTLE = -1

# Location, zone (-1 for all), index, English, German. The game completes a board hint by its id, so those ids are fixed.
HINTS = (
    ("dungeon1", 0, 0, "Drag the Heart Amulet onto your hero.", "Zieh das Herzamulett auf deinen Helden."),
    ("dungeon1", 0, 1, "Now click the gate twice to fight its guards.", "Klicke nun zweimal auf das Tor, um seine Wächter zu bekämpfen."),
    ("dungeon1", 1, 0, "A new companion! Drag the Steel Sword onto the newcomer.",
     "Verstärkung! Zieh das Stahlschwert auf den Neuankömmling."),
    ("dungeon1", 2, 0, "Drag the Violet Wand onto the Oak Shield to forge a stronger artifact.",
     "Zieh den Amethyststab auf den Eichenschild, um ein stärkeres Artefakt zu schmieden."),
    ("dungeon1", 2, 1, "Give the Rune Gauntlet to your mage.", "Gib den Runenhandschuh deinem Magier."),
    # The very first battle starts by itself, so there is nothing to explain until the second.
    ("dungeon1", 1, IN_BATTLE, "Drag your warrior to the front and your ranger behind. Then start the fight.",
     "Zieh den Krieger nach vorn und den Schützen dahinter. Starte dann den Kampf."),
    ("dungeon1", 2, IN_BATTLE, "A hero with full mana unleashes an ultimate.",
     "Mit vollem Mana entfesselt ein Held seine stärkste Fähigkeit."),
    # The Hollow Tree lends its own party, whatever people the player chose; the camp's heroes go only on runs.
    ("dungeon2", 0, 0, "A lost patrol of humans fights for you here. Your camp's heroes wait at home.",
     "Hier kämpft eine verirrte Patrouille der Menschen für dich. Dein Lager wartet daheim."),
    ("kingdom", 0, 0, "Bring three equal parts together to merge them, until a tower stands.",
     "Schiebe je drei gleiche Teile zusammen, bis ein Turm steht."),
    ("kingdom", 1, 0, "Visit your camp and merge three equal heroes before the first run.",
     "Besuche dein Lager und verschmilz vor dem ersten Durchlauf drei gleiche Helden."),
    ("kingdom", 2, 0, "Build a guild. Every guild and tower unlocks a synergy for your heroes.",
     "Baue eine Gilde. Jede Gilde und jeder Turm schaltet eine Synergie für deine Helden frei."),
    ("kingdom", 3, 0, "Build the barracks to lead one more hero into battle.",
     "Baue die Kaserne, um einen Helden mehr in den Kampf zu führen."),
    ("base", -1, 0, "Hire heroes at the altar. Three equal heroes merge into a stronger one.",
     "Wirb am Altar Helden an. Drei gleiche Helden verschmelzen zu einem stärkeren."),
    ("base", -1, 1, "Merge three one-star heroes to gain a second star.",
     "Verschmilz drei Helden mit einem Stern, um den zweiten zu erhalten."),
)


def story_rows():
    for story in STORIES:
        yield {
            "id": story.id, "location": story.location, "zone": story.zone, "dialog": f"Story/{story.id}", "image": story.image,
            "music": "story", "igroneTrack": False, "addText": f"Story/{story.id}_aside",
        }


def _hint_id(location, zone, index):
    return f"{location}_{zone}_{'battle' if index == IN_BATTLE else index}"


def hint_rows():
    for location, zone, index, _, _ in HINTS:
        hint = _hint_id(location, zone, index)
        yield {"id": hint, "location": location, "zone": zone, "index": index, "hint": f"Hints/{hint}"}


def write_terms():
    terms = []
    for story in STORIES:
        terms += [(f"Story/{story.id}", *story.text), (f"Story/{story.id}_aside", *story.aside)]
    tsv.write_terms("Story", terms)
    tsv.write_terms("Hints", [(f"Hints/{_hint_id(*hint[:3])}", *hint[3:]) for hint in HINTS])
