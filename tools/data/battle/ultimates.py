"""The heroes' ultimates. A tuple gives a number for each of the three levels; shares of a stat grow with the stat."""

from .abilities import Ability
from .casts import (EVERYWHERE, LINE, SELF, STRUCK_FOE, TEAM, WOUNDED_ALLY, Kind, around, cast, chain, chosen_foe, empower, foe, foes, heal,
                    hit, instant, leap, over_time, raise_fallen, shield, stun, summon, timed, volley)
from .words import Attack, Life, Percent, Power, Stats, Turns

# The engine casts this by name when a unit carries three of the gunner's charges.
POWDER_BLAST = Ability(
    ("Powder Blast", "Pulverschlag"),
    ("Deals {blast} magic damage to the charged enemy and those beside it.",
     "Fügt dem geladenen Gegner und seinen Nachbarn {blast} magischen Schaden zu."),
    lambda n: cast(STRUCK_FOE._replace(search={"find": Kind.ENEMIES, "findRange": 1}), hit(n.blast, "burn")),
    blast=Power(120))

HERO_ULTIMATES = {
    "berserker": Ability(
        ("Whirlwind", "Wirbelwind"),
        ("Deals {damage} physical damage to all adjacent enemies and heals for {drain} of it.",
         "Fügt allen angrenzenden Gegnern {damage} physischen Schaden zu und heilt sich um {drain} davon."),
        lambda n: cast(foes(1), hit(n.damage, "bleed", lifesteal_prc=n.drain.fraction)),
        damage=Attack(150), drain=Percent((30, 35, 40))),
    "warcryer": Ability(
        ("War Cry", "Kriegsschrei"),
        ("All allies gain {boost} for {turns}.", "Alle Verbündeten erhalten für {turns} {boost}."),
        lambda n: cast(TEAM, timed(n.boost, n.turns)),
        boost=Stats(attack=(25, 28, 32)), turns=Turns(3)),
    "overlord": Ability(
        ("Hellfire", "Höllenfeuer"),
        ("Deals {damage} magic damage to an enemy and those beside it. They burn for {burn} a round for {turns}.",
         "Fügt einem Gegner und seinen Nachbarn {damage} magischen Schaden zu. Sie brennen {turns} lang für {burn} pro Runde."),
        lambda n: cast(foe(4, radius=1), hit(n.damage, "burn"), over_time(n.burn, n.turns, "burn")),
        damage=Power(110), burn=Power(20), turns=Turns(3)),
    "warden": Ability(
        ("Iron Challenge", "Eiserne Herausforderung"),
        ("Forces adjacent enemies to attack him, heals {healing} and gains {boost} for {turns}.",
         "Zwingt angrenzende Gegner, ihn anzugreifen, heilt {healing} und erhält für {turns} {boost}."),
        lambda n: cast(SELF, heal(n.healing, "taunt"), then=[empower(n.turns, n.boost.pars)]),
        healing=Life(10), boost=Stats(toughness=(25, 30, 35)), turns=Turns(2)),
    "ripper": Ability(
        ("Gutting Leap", "Reißsprung"),
        ("Leaps behind the enemy with the least Health for {damage} physical damage. It bleeds for {bleed} a round for {turns}.",
         "Springt hinter den Gegner mit dem wenigsten Leben: {damage} physischer Schaden. Er blutet {turns} lang für {bleed} pro Runde."),
        lambda n: cast(leap(Kind.FRAILEST_ENEMY), hit(n.damage, "bleed"), over_time(n.bleed, n.turns, "bleed")),
        damage=Attack(170), bleed=Attack(35), turns=Turns(3)),
    "shaman": Ability(
        ("Storm Spirits", "Sturmgeister"),
        ("Heals the most wounded ally for {healing}. Then lightning leaps through up to {targets} enemies for {damage} magic damage each.",
         "Heilt den am schwersten Verwundeten um {healing}. Dann trifft ein Kettenblitz bis zu {targets} Gegner "
         "für je {damage} magischen Schaden."),
        lambda n: cast(WOUNDED_ALLY, heal(n.healing), then=[cast(chain(n.targets), hit(n.damage))]),
        healing=Power(110), damage=Power(70), targets=(3, 4, 5)),

    "warlord": Ability(
        ("Crushing Blow", "Schmetterschlag"),
        ("Deals {damage} physical damage to an enemy and stuns it for {turns}.",
         "Fügt einem Gegner {damage} physischen Schaden zu und betäubt ihn für {turns}."),
        lambda n: cast(foe(1), hit(n.damage), stun(n.turns)),
        damage=Attack(200), turns=Turns((1, 1, 2))),
    "gunner": Ability(
        ("Powder Shot", "Pulverschuss"),
        ("For {turns}, gains {boost} and every shot leaves a charge. Three charges explode for {blast} magic damage around the target.",
         "Erhält für {turns} {boost}, und jeder Schuss hinterlässt eine Ladung. Drei Ladungen explodieren für {blast} magischen "
         "Schaden rund um das Ziel."),
        lambda n: empower(n.turns, {**n.boost.pars, "token1": 1}),
        boost=Stats(speed=(25, 30, 40)), turns=Turns(3), blast=POWDER_BLAST.numbers["blast"]),
    "sorcerer": Ability(
        ("Blizzard", "Schneesturm"),
        ("Deals {damage} magic damage to an enemy and those beside it, and chills them: {chill} for {turns}.",
         "Fügt einem Gegner und seinen Nachbarn {damage} magischen Schaden zu und unterkühlt sie: {chill} für {turns}."),
        lambda n: cast(foe(4, radius=1), timed(n.chill, n.turns), hit(n.damage, "frozen")),
        damage=Power(120), chill=Stats(speed=(-30, -35, -45)), turns=Turns(2)),
    "paladin": Ability(
        ("Guardian's Oath", "Wächtereid"),
        ("Gains a shield of {shield} and for {turns} takes all hits meant for the nearest ally within range {reach}.",
         "Erhält einen Schild von {shield} und fängt {turns} lang alle Treffer für den nächsten Verbündeten in Reichweite {reach} ab."),
        lambda n: cast(SELF, shield(n.shield), then=[cast(
            around(Kind.NEAREST_OTHER_ALLY, n.reach), {"duration": n.turns.count, "disappearInRange": True, "visualTags": ["guard"]})]),
        shield=Life(20), turns=Turns((2, 2, 3)), reach=3),
    "headhunter": Ability(
        ("Bounty", "Kopfgeld"),
        ("Hurls a blade at the enemy with the least Health for {damage} physical damage. For {turns}, any hit executes enemies "
         "left below {threshold} Health.",
         "Wirft eine Klinge auf den Gegner mit dem wenigsten Leben: {damage} physischer Schaden. {turns} lang richtet jeder Treffer "
         "Gegner unter {threshold} Leben hin."),
        lambda n: empower(n.turns, {}, hpThreshold=n.threshold.fraction, then=[cast(chosen_foe(Kind.FRAILEST_ENEMY), hit(n.damage))]),
        damage=Attack((190, 200, 220)), threshold=Percent((18, 21, 25)), turns=Turns(3)),
    "priestess": Ability(
        ("Second Dawn", "Zweite Morgenröte"),
        ("Heals the most wounded ally for {healing} and lifts its stat penalties. If an ally has fallen, a one-star echo of the "
         "last one rises with {health} Health.",
         "Heilt den am schwersten Verwundeten um {healing} und hebt seine Wertabzüge auf. Ist ein Verbündeter gefallen, ersteht ein "
         "Ein-Stern-Echo des letzten mit {health} Leben."),
        lambda n: cast(WOUNDED_ALLY, heal(n.healing, "cleanse"), then=[raise_fallen(n.health)]),
        healing=Power(190), health=(120, 180, 240)),

    "bladedancer": Ability(
        ("Dance of Blades", "Klingentanz"),
        ("Cuts an enemy {cuts} times for {damage} physical damage each. Every cut can be a critical hit.",
         "Trifft einen Gegner {cuts}-mal für je {damage} physischen Schaden. Jeder Schnitt kann kritisch treffen."),
        lambda n: volley(foe(1), hit(n.damage, canCrit=1), n.cuts),
        damage=Attack(65), cuts=(4, 4, 5)),
    "sentinel": Ability(
        ("Piercing Arrow", "Durchschlagspfeil"),
        ("Shoots at the farthest enemy, dealing {damage} physical damage to every enemy on the way and ignoring {pierce} of their Armor.",
         "Schießt auf den fernsten Gegner und trifft jeden Gegner auf dem Weg: {damage} physischer Schaden, der {pierce} der Rüstung "
         "ignoriert."),
        lambda n: cast(LINE, hit(n.damage, ignorePdef=n.pierce.fraction)),
        damage=Attack(180), pierce=Percent((50, 75, 100))),
    "spellsinger": Ability(
        ("Dissonance", "Dissonanz"),
        ("Deals {damage} magic damage to the {targets} nearest enemies and drains {mana} Mana from each.",
         "Fügt den {targets} nächsten Gegnern {damage} magischen Schaden zu und entzieht jedem {mana} Mana."),
        lambda n: cast(foes(EVERYWHERE, most=n.targets), hit(n.damage, "silence", mana=-n.mana)),
        damage=Power(90), targets=3, mana=(8, 10, 14)),
    "templar": Ability(
        ("Moonlit Aegis", "Mondägide"),
        ("Gives every ally within range {reach} a shield of {shield}.",
         "Gibt jedem Verbündeten in Reichweite {reach} einen Schild von {shield}."),
        lambda n: cast(around(Kind.ALLIES, n.reach), shield(n.shield)),
        shield=Power(150), reach=(2, 2, 3)),
    "windrider": Ability(
        ("Gale Dash", "Sturmritt"),
        ("Dashes behind the farthest enemy for {damage} physical damage, shakes off pursuers and gains {boost} for {turns}.",
         "Prescht hinter den fernsten Gegner: {damage} physischer Schaden. Schüttelt Verfolger ab und erhält für {turns} {boost}."),
        lambda n: cast(leap(Kind.FARTHEST_ENEMY), hit(n.damage),
                       then=[cast(SELF, instant({}, "haste", "elusive")), empower(n.turns, n.boost.pars)]),
        damage=Attack((220, 240, 270)), boost=Stats(dodge=(30, 35, 40)), turns=Turns(2)),
    "elder": Ability(
        ("Wake the Wood", "Weckruf des Waldes"),
        ("Summons a {level}-star treant that draws the attacks of adjacent enemies.",
         "Beschwört einen {level}-Stern-Baumhirten, der die Angriffe angrenzender Gegner auf sich zieht."),
        lambda n: summon("treant", n.level),
        level=(1, 2, 3)),

    "wolf": Ability(
        ("Call of the Pack", "Ruf des Rudels"),
        ("Summons a {level}-star ghost hound. All beasts on its side gain {boost} for {turns}.",
         "Beschwört einen {level}-Stern-Geisterhund. Alle verbündeten Tiere erhalten für {turns} {boost}."),
        lambda n: cast(around(Kind.ALLIES_WITH_LABEL, hasLabel="animal"), timed(n.boost, n.turns), then=[summon("spectre", n.level)]),
        level=(1, 2, 3), boost=Stats(speed=(10, 15, 20)), turns=Turns(2)),
    "porcupine": Ability(
        ("Quill Storm", "Stachelsturm"),
        ("Deals {damage} physical damage to all enemies and tears their armor: {tear} for {turns}.",
         "Fügt allen Gegnern {damage} physischen Schaden zu und zerfetzt ihre Panzer: {tear} für {turns}."),
        lambda n: cast(foes(EVERYWHERE), timed(n.tear, n.turns), hit(n.damage)),
        damage=Attack(70), tear=Stats(armor=(-15, -20, -25)), turns=Turns(3)),
    "frog": Ability(
        ("Bog Breath", "Sumpfatem"),
        ("Poisons an enemy and those within range {reach} of it for {turns}: {poison} magic damage a round and {wither}.",
         "Vergiftet einen Gegner und alle in Reichweite {reach} um ihn für {turns}: {poison} magischer Schaden pro Runde und {wither}."),
        lambda n: cast(foe(4, radius=n.reach), timed(n.wither, n.turns), over_time(n.poison, n.turns, "poison")),
        poison=Power((42, 45, 52)), wither=Stats(healed=(-40, -50, -60)), turns=Turns(4), reach=2),
    "ram": Ability(
        ("Stampede", "Sturmbock"),
        ("Charges the enemy with the highest Attack. It and those beside it take {damage} physical damage and are stunned for {turns}.",
         "Rammt den Gegner mit dem höchsten Angriff. Er und seine Nachbarn erleiden {damage} physischen Schaden und sind "
         "für {turns} betäubt."),
        lambda n: cast(leap(Kind.STRONGEST_ENEMY, radius=1), hit(n.damage), stun(n.turns)),
        damage=Attack((120, 130, 150)), turns=Turns(1)),
    "panther": Ability(
        ("Night Hunt", "Nachtjagd"),
        ("Gains {boost} for {turns}.", "Erhält für {turns} {boost}."),
        lambda n: empower(n.turns, n.boost.pars),
        boost=Stats(speed=(40, 45, 55), crit=35, lifesteal=(30, 35, 40)), turns=Turns(3)),
    "deer": Ability(
        ("Circle of Life", "Kreis des Lebens"),
        ("Evens out the wounds of all allies, then heals each for {healing}.",
         "Verteilt die Wunden aller Verbündeten gleichmäßig und heilt dann jeden um {healing}."),
        lambda n: cast(around(Kind.SHARE_HEALTH), {"pars": {"m_atk_prc": n.healing.percent / 100}}),
        healing=Power(85)),
}
