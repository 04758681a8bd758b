"""What perks do. One unit casts them for its whole side; their rarities stand in roster.py."""

from .abilities import Ability
from .casts import (ENEMY_TEAM, SELF, STRUCK_FOE, TEAM, Kind, around, cast, every_attack, every_round, growing, heal, labelled, lasting,
                    over_time, shield, when_wounded)
from .units import PLURALS
from .words import Attack, Life, Percent, Stats, Text, Turns


def _stats_for(aim, who, title, stats):
    return Ability(title, ("{who}: {stats}.",) * 2, lambda n: cast(aim, lasting(n.stats)), stats=stats, who=who)


def _team(title, **stats):
    return _stats_for(TEAM, Text("All allies", "Alle Verbündeten"), title, Stats(**stats))


def _enemies(title, **stats):
    return _stats_for(ENEMY_TEAM, Text("All enemies", "Alle Gegner"), title, Stats(**stats))


def _class(label, title, **stats):
    return _stats_for(labelled(label), PLURALS[label], title, Stats(**stats))


def _own_shield(amount):
    """Sized by the health of each bearer, not of the unit that happens to cast the perk."""
    return {**shield(amount), "otherTarget": True}


PERKS = {
    "perk_vigor": _team(("Vigor", "Lebenskraft"), life=8),
    "perk_whetstone": _team(("Whetstone", "Wetzstein"), attack=10),
    "perk_focus": _team(("Focus", "Sammlung"), power=20),
    "perk_ironhide": _team(("Iron Hide", "Eisenhaut"), armor=15),
    "perk_warding": _team(("Warding Runes", "Schutzrunen"), resistance=25),
    "perk_keeneye": _team(("Keen Eye", "Scharfes Auge"), crit=15, crit_damage=10),
    "perk_footwork": _team(("Footwork", "Beinarbeit"), dodge=10),
    "perk_warrior": _class("warrior", ("Drill", "Drill"), attack=15, life=10),
    "perk_earlyrise": _team(("Early Riser", "Frühaufsteher"), mana=10),

    "perk_soloshield": Ability(
        ("Lone Wolf", "Einzelgänger"),
        ("Allies that start with nothing beside them gain a shield of {shield}.",
         "Verbündete, neben denen zu Beginn nichts steht, erhalten einen Schild von {shield}."),
        lambda n: cast(around(Kind.LONE_ALLIES), _own_shield(n.shield)), shield=Life(18)),
    "perk_bloodthirst": _team(("Bloodthirst", "Blutdurst"), lifesteal=15),
    "perk_embers": Ability(
        ("Embers", "Glut"),
        ("Every third attack of an ally sets its target on fire: {burn} physical damage a round for {turns}.",
         "Jeder dritte Angriff eines Verbündeten setzt das Ziel in Brand: {burn} physischer Schaden pro Runde für {turns}."),
        lambda n: cast(TEAM, lasting(**every_attack(3, cast(STRUCK_FOE, over_time(n.burn, n.turns, "burn"))))),
        burn=Attack(30), turns=Turns(2)),
    "perk_mending": Ability(
        ("Field Surgeon", "Feldscher"),
        ("All allies heal {healing} every round.", "Alle Verbündeten heilen jede Runde {healing}."),
        lambda n: cast(TEAM, lasting(**every_round(cast(SELF, heal(n.healing))))), healing=Life(2)),
    "perk_bulwark": _class("knight", ("Bulwark", "Bollwerk"), armor=35, resistance=35),
    "perk_marksman": _class("ranger", ("Marksman", "Meisterschütze"), speed=20, attack=15),
    "perk_scholar": _class("mage", ("Scholar", "Gelehrsamkeit"), power=35, mana=10),
    "perk_cutthroat": _class("rogue", ("Cutthroat", "Halsabschneider"), crit=25, crit_damage=40),
    "perk_devotion": _class("cleric", ("Devotion", "Hingabe"), healing=30, mana_gain=30),

    "perk_giants": _team(("Blood of Giants", "Riesenblut"), life=25),
    "perk_glasscannon": _team(("All or Nothing", "Alles oder nichts"), damage=40, life=-12),
    "perk_manaspring": _team(("Mana Spring", "Manaquell"), mana_gain=50),
    "perk_sunder": _enemies(("Sunder", "Zermürben"), armor=-25, resistance=-25),
    "perk_dread": _enemies(("Dread", "Grauen"), attack=-20, power=-20),
    "perk_vengeance": Ability(
        ("Vengeance", "Vergeltung"),
        ("All allies deal {step} more damage for each fallen ally.",
         "Alle Verbündeten verursachen {step} mehr Schaden für jeden gefallenen Verbündeten."),
        lambda n: cast(TEAM, growing("deathallynum", n.step)), step=Percent(25)),
    "perk_aegis": Ability(
        ("Last Stand", "Letztes Gefecht"),
        ("Once a battle, each ally that falls to {threshold} Health gains a shield of {shield}.",
         "Jeder Verbündete, dessen Leben auf {threshold} fällt, erhält einmal pro Kampf einen Schild von {shield}."),
        lambda n: cast(TEAM, lasting(**when_wounded(n.threshold, cast(SELF, shield(n.shield))))), threshold=Percent(40), shield=Life(28)),
    "perk_hoarder": Ability(
        ("Hoarder", "Sammelwut"),
        ("All allies deal {step} more damage for each artifact that the team wears.",
         "Alle Verbündeten verursachen {step} mehr Schaden für jedes Artefakt, das die Gruppe trägt."),
        lambda n: cast(TEAM, growing("artnum", n.step)), step=Percent(5)),
    "perk_frenzy": _team(("Frenzy", "Raserei"), speed=22),
}
