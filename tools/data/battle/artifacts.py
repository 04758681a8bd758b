"""What artifacts do. A tuple gives the plain artifact's number, then the gilded one's. Their names stand in roster.py."""

from .abilities import Ability
from .casts import (SELF, STRUCK_FOE, Kind, after_round, around, cast, chain, every_attack, every_round, heal, hit, lasting, on_kill,
                    on_ultimate, over_time, shield, stun, summon, when_hit, when_wounded)
from .words import Attack, Life, Percent, Power, Stats, Turns

NAMED_BY_ROSTER = ("", "")


def _artifact(stats, text=None, hooks=lambda n: {}, title=NAMED_BY_ROSTER, **numbers):
    sentences = [f"{{stats}}. {sentence}" for sentence in text] if text else ["{stats}."] * 2
    return Ability(title, sentences, lambda n: cast(SELF, lasting(n.stats, **hooks(n))), stats=stats, **numbers)


EFFECTS = {
    "art_amulet": _artifact(Stats(life=(15, 30))),
    "art_sword": _artifact(Stats(attack=(15, 30))),
    "art_wand": _artifact(Stats(power=(25, 50))),
    "art_buckler": _artifact(Stats(armor=(25, 50))),
    "art_cloak": _artifact(Stats(resistance=(35, 70))),

    "art_belt": _artifact(Stats(life=(40, 70))),
    "art_sabres": _artifact(Stats(attack=(25, 45), speed=(15, 25))),
    "art_cleaver": _artifact(Stats(life=(15, 30), attack=(15, 30), lifesteal=(15, 25))),
    "art_hat": _artifact(Stats(power=(65, 115))),
    "art_chalice": _artifact(
        Stats(life=(15, 30), power=(25, 50)),
        ("Each ultimate also heals the most wounded ally for {healing}.",
         "Jede ultimative Fähigkeit heilt zudem den am schwersten Verwundeten um {healing}."),
        lambda n: on_ultimate(cast(around(Kind.MOST_WOUNDED_ALLY), heal(n.healing))), healing=Power((50, 70))),
    "art_spellblade": _artifact(
        Stats(attack=(15, 30), power=(25, 50)),
        ("Every second attack sets the target on fire: {burn} magic damage a round for {turns}.",
         "Jeder zweite Angriff setzt das Ziel in Brand: {burn} magischer Schaden pro Runde für {turns}."),
        lambda n: every_attack(2, cast(STRUCK_FOE, over_time(n.burn, n.turns, "burn"))), burn=Power((12, 18)), turns=Turns(2)),
    "art_breastplate": _artifact(
        Stats(armor=(50, 90)),
        ("Once a round, being hit deals {damage} magic damage to an adjacent enemy.",
         "Einmal pro Runde fügt ein erlittener Treffer einem angrenzenden Gegner {damage} magischen Schaden zu."),
        lambda n: when_hit(cast(around(Kind.NEAREST_ENEMY, 1), hit(n.damage))), damage=Life((2, 3))),
    "art_helm": _artifact(
        Stats(life=(15, 30), armor=(25, 50)),
        ("Once a battle, falling to {threshold} Health grants a shield of {shield}.",
         "Fällt das Leben auf {threshold}, gibt es einmal pro Kampf einen Schild von {shield}."),
        lambda n: when_wounded(n.threshold, cast(SELF, shield(n.shield))), threshold=Percent(50), shield=Life((15, 25))),
    "art_hammer": _artifact(
        Stats(attack=(15, 30), armor=(25, 50)),
        ("After every {nth} attacks, the target is stunned for {turns}.",
         "Nach jeweils {nth} Angriffen ist das Ziel für {turns} betäubt."),
        lambda n: every_attack(n.nth, cast(STRUCK_FOE, stun(n.turns))), nth=(5, 4), turns=Turns(1)),
    "art_gauntlet": _artifact(
        Stats(power=(25, 50), armor=(25, 50)),
        ("Builds a {level}-star turret after round {round}.", "Baut nach Runde {round} ein {level}-Stern-Geschütz."),
        lambda n: after_round(n.round, summon("turret", n.level, noMove=True)), level=(1, 2), round=2),
    "art_mirror": _artifact(Stats(resistance=(70, 120), dodge=(12, 20))),
    "art_elixir": _artifact(
        Stats(life=(15, 30), resistance=(35, 70)),
        ("Heals {healing} every round.", "Heilt jede Runde {healing}."),
        lambda n: every_round(cast(SELF, heal(n.healing))), healing=Life((2, 3))),
    "art_orb": _artifact(Stats(power=(25, 50), resistance=(35, 70), mana_gain=(25, 45))),
    "art_bow": _artifact(
        Stats(attack=(15, 30), resistance=(35, 70)),
        ("Every third attack sends lightning through up to {targets} enemies for {damage} physical damage each.",
         "Jeder dritte Angriff schickt einen Blitz durch bis zu {targets} Gegner, für je {damage} physischen Schaden."),
        lambda n: every_attack(3, cast(chain(n.targets), hit(n.damage, "haste"))), targets=(2, 3), damage=Attack(35)),
    "art_scales": _artifact(Stats(armor=(25, 50), resistance=(35, 70), toughness=(10, 16))),

    "art_crown": _artifact(
        Stats(life=10, damage=10),
        ("A kill heals {healing}. In the arena, each crown lets one more hero fight.",
         "Ein besiegter Gegner heilt {healing}. In der Arena darf pro Krone ein Held mehr kämpfen."),
        lambda n: on_kill(cast(SELF, heal(n.healing))), healing=Life(10)),
}

# Worn in the developers' test battles; no board item gives it.
TRAINING_ARMOR = _artifact(Stats(armor=10), title=("Training Armor", "Übungsrüstung"))

# Bonuses for wearing two artifacts, plain or gilded, together.
SETS = {
    "set_juggernaut": (("art_helm", "art_breastplate"), _artifact(Stats(toughness=8), title=("Juggernaut", "Koloss"))),
    "set_archmage": (("art_hat", "art_orb"), _artifact(Stats(mana=10), title=("Archmage", "Erzmagier"))),
    "set_tempest": (("art_sabres", "art_bow"), _artifact(Stats(crit=15), title=("Tempest", "Unwetter"))),
}
