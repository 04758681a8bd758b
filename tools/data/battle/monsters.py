"""The ultimates of enemies and summons."""

from .abilities import Ability
from .casts import (EVERYWHERE, SELF, Kind, around, cast, foe, foes, heal, hit, leap, over_time, raise_fallen, shield, stun, summon, timed,
                    volley)
from .words import Attack, Life, Percent, Power, Stats, Turns

_VOLLEY = ("Fires {shots} shots at an enemy for {damage} physical damage each.",
           "Feuert {shots} Schüsse auf einen Gegner, für je {damage} physischen Schaden.")
_BLEEDING_HIT = ("Deals {damage} physical damage. The enemy bleeds for {bleed} a round for {turns}.",
                 "Verursacht {damage} physischen Schaden. Der Gegner blutet {turns} lang für {bleed} pro Runde.")


def _bleeding_hit(n):
    return cast(foe(1), hit(n.damage, "bleed"), over_time(n.bleed, n.turns, "bleed"))


MONSTER_ULTIMATES = {
    "goblin": Ability(
        ("Dirty Stab", "Fieser Stich"), _BLEEDING_HIT, _bleeding_hit,
        damage=Attack(120), bleed=Attack(25), turns=Turns(3)),
    "slinger": Ability(
        ("Headshot", "Kopftreffer"),
        ("Deals {damage} physical damage and stuns the enemy for {turns}.",
         "Verursacht {damage} physischen Schaden und betäubt den Gegner für {turns}."),
        lambda n: cast(foe(4), hit(n.damage), stun(n.turns)),
        damage=Attack(120), turns=Turns(1)),
    "skeleton": Ability(
        ("Bone Guard", "Knochendeckung"),
        ("Gains a shield of {shield}.", "Erhält einen Schild von {shield}."),
        lambda n: cast(SELF, shield(n.shield)),
        shield=Life(20)),
    "bonebow": Ability(
        ("Rattling Volley", "Klappersalve"), _VOLLEY, lambda n: volley(foe(4), hit(n.damage), n.shots),
        damage=Attack(65), shots=3),
    "cultist": Ability(
        ("Dark Pact", "Dunkler Pakt"),
        ("Summons a {level}-star imp.", "Beschwört einen {level}-Stern-Wichtel."),
        lambda n: summon("imp", n.level),
        level=(1, 2, 3)),
    "slime": Ability(
        ("Congeal", "Gerinnen"),
        ("Pulls itself together and heals {healing}.", "Zieht sich zusammen und heilt {healing}."),
        lambda n: cast(SELF, heal(n.healing)),
        healing=Life(18)),
    "spider": Ability(
        ("Venom Web", "Giftnetz"),
        ("Webs an enemy for {turns}: {slow} and {poison} magic damage a round.",
         "Spinnt einen Gegner für {turns} ein: {slow} und {poison} magischer Schaden pro Runde."),
        lambda n: cast(foe(2), timed(n.slow, n.turns), over_time(n.poison, n.turns, "poison")),
        slow=Stats(speed=-30), poison=Power(50), turns=Turns(3)),
    "mushroom": Ability(
        ("Healing Spores", "Heilsporen"),
        ("Heals all allies within range {reach} for {healing}.", "Heilt alle Verbündeten in Reichweite {reach} um {healing}."),
        lambda n: cast(around(Kind.ALLIES, n.reach), heal(n.healing)),
        healing=Power(100), reach=3),
    "troll": Ability(
        ("Club Sweep", "Keulenschwung"),
        ("Deals {damage} physical damage to all adjacent enemies.", "Fügt allen angrenzenden Gegnern {damage} physischen Schaden zu."),
        lambda n: cast(foes(1), hit(n.damage)),
        damage=Attack(150)),
    "golem": Ability(
        ("Tremor", "Beben"),
        ("Deals {damage} physical damage to all adjacent enemies and stuns them for {turns}.",
         "Fügt allen angrenzenden Gegnern {damage} physischen Schaden zu und betäubt sie für {turns}."),
        lambda n: cast(foes(1), hit(n.damage), stun(n.turns)),
        damage=Attack(90), turns=Turns(1)),
    "wraith": Ability(
        ("Soul Theft", "Seelenraub"),
        ("Glides behind the farthest enemy, deals {damage} magic damage and heals for {drain} of it.",
         "Gleitet hinter den fernsten Gegner, verursacht {damage} magischen Schaden und heilt sich um {drain} davon."),
        lambda n: cast(leap(Kind.FARTHEST_ENEMY), hit(n.damage, lifesteal_prc=n.drain.fraction)),
        damage=Power(170), drain=Percent(50)),
    "lich": Ability(
        ("Grave Frost", "Grabesfrost"),
        ("Deals {damage} magic damage to an enemy and those beside it and freezes them for {turns}. The last fallen ally rises again "
         "with one star and {health} Health.",
         "Fügt einem Gegner und seinen Nachbarn {damage} magischen Schaden zu und friert sie für {turns} ein. Der zuletzt gefallene "
         "Verbündete ersteht mit einem Stern und {health} Leben."),
        lambda n: cast(foe(4, radius=1), hit(n.damage), stun(n.turns, "frozen"), then=[raise_fallen(n.health)]),
        damage=Power(90), turns=Turns(1), health=(160, 200, 240)),
    "hollowking": Ability(
        ("Grey Mist", "Grauer Nebel"),
        ("Deals {damage} magic damage to all enemies, saps them for {turns} ({sap}) and summons a {level}-star ghost hound.",
         "Fügt allen Gegnern {damage} magischen Schaden zu, schwächt sie für {turns} ({sap}) und ruft einen {level}-Stern-Geisterhund."),
        lambda n: cast(around(Kind.ENEMIES), timed(n.sap, n.turns), hit(n.damage, "silence"), then=[summon("spectre", n.level)]),
        damage=Power(70), sap=Stats(attack=-20), turns=Turns(2), level=(1, 1, 2)),

    "treant": Ability(
        ("Grasping Roots", "Greifende Wurzeln"),
        ("Forces adjacent enemies to attack it and heals {healing}.", "Zwingt angrenzende Gegner, ihn anzugreifen, und heilt {healing}."),
        lambda n: cast(SELF, heal(n.healing, "taunt")),
        healing=Life(10)),
    "spectre": Ability(
        ("Ghost Fangs", "Geisterfänge"), _BLEEDING_HIT, _bleeding_hit,
        damage=Attack(120), bleed=Attack(25), turns=Turns(2)),
    "turret": Ability(
        ("Rapid Fire", "Schnellfeuer"), _VOLLEY, lambda n: volley(foe(EVERYWHERE), hit(n.damage), n.shots),
        damage=Attack(60), shots=3),
    "imp": Ability(
        ("Spitfire", "Feuerspucke"),
        ("Sets an enemy on fire: {burn} magic damage a round for {turns}.",
         "Setzt einen Gegner in Brand: {burn} magischer Schaden pro Runde für {turns}."),
        lambda n: cast(foe(3), over_time(n.burn, n.turns, "burn")),
        burn=Power(50), turns=Turns(2)),
}
