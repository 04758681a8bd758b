"""Skill icons: square tiles for attacks and ultimates, round ones for perks, and bare symbols for what a unit is under."""
from svg import (BLUE, BONE, BRONZE, GOLD, GREEN, ICE, IRON, NIGHT, ORANGE, PINK, PURPLE, RED, STEEL, STONE, TEAL, WHITE, WOOD,
                 circle, glow, group, outlined, place, rect, write)

from . import motifs as m

SIZE = 128


def slanted(motif):
    return place(motif, turn=45, scale=1.08)


def within(backdrop, motif, scale=0.66):
    return backdrop + place(motif, scale=scale)


def marked(motif, mark):
    """A motif with a small second one at its foot."""
    return place(motif, -6, -5, scale=0.9) + place(mark, 27, 26, scale=0.52)


def volley(missile):
    return "".join(place(missile, offset, offset, 45, 0.85) for offset in (-19, 19, 0))


TILES = {
    "basic_melee": (IRON, slanted(m.sword())),
    "basic_shot": (IRON, m.bow()),
    "basic_bolt": (IRON, slanted(m.wand())),
    "ult_berserker": (RED, within(m.whirl(), slanted(m.axe()), 0.72)),
    "ult_warcryer": (ORANGE, m.war_horn()),
    "ult_overlord": (NIGHT, m.flame() + place(m.skull(), 0, 18, scale=0.5)),
    "ult_warden": (RED, m.shield(IRON, m.tusked_face())),
    "ult_ripper": (RED, m.crossed(m.dagger())),
    "ult_shaman": (BLUE, marked(m.bolt(), m.cross())),
    "ult_warlord": (BLUE, within(m.burst(), slanted(m.hammer()), 0.8)),
    "ult_gunner": (ORANGE, m.bomb()),
    "ult_sorcerer": (BLUE, m.snowflake()),
    "ult_paladin": (GOLD, m.shield(BLUE, m.cross(GOLD))),
    "ult_headhunter": (NIGHT, within(m.target(), m.skull())),
    "ult_priestess": (PINK, within(m.sun(), m.heart(), 0.4)),
    "ult_bladedancer": (PINK, m.around(place(m.dagger(), 0, -20, 20, 0.68), 4, 45)),
    "ult_sentinel": (GREEN, place(m.target(), scale=0.62) + slanted(m.arrow())),
    "ult_spellsinger": (PURPLE, m.note()),
    "ult_templar": (TEAL, m.shield(NIGHT, m.moon())),
    "ult_windrider": (TEAL, marked(m.wind(), m.dagger())),
    "ult_elder": (GOLD, m.tree()),
    "ult_wolf": (NIGHT, marked(m.moon(), m.paw())),
    "ult_porcupine": (WOOD, m.around(place(m.arrow(BONE, BONE), 0, -27, scale=0.5), 8)),
    "ult_frog": (GREEN, m.fumes()),
    "ult_ram": (ORANGE, m.horns()),
    "ult_panther": (PURPLE, m.claws()),
    "ult_deer": (GREEN, m.antlers() + place(m.heart(), 0, 24, scale=0.42)),
    "ult_goblin": (GREEN, marked(slanted(m.dagger()), m.drop())),
    "ult_slinger": (WOOD, within(m.burst(ORANGE), m.boulder(), 0.55)),
    "ult_skeleton": (STONE, m.shield(WOOD, m.skull())),
    "ult_bonebow": (NIGHT, volley(m.arrow(BONE, PURPLE))),
    "ult_cultist": (PURPLE, m.imp()),
    "ult_slime": (TEAL, marked(m.ooze(), m.cross(PINK))),
    "ult_spider": (NIGHT, m.web()),
    "ult_mushroom": (GREEN, marked(m.toadstool(), m.cross())),
    "ult_troll": (GREEN, m.whirl() + place(slanted(m.club()), scale=0.85)),
    "ult_golem": (ORANGE, m.boulder()),
    "ult_wraith": (PURPLE, m.ghost()),
    "ult_lich": (NIGHT, within(m.snowflake(), m.skull(ICE))),
    "ult_hollowking": (PURPLE, place(m.fumes(STONE), 0, 14, scale=0.9) + place(m.crown(), 0, -16, scale=0.7)),
    "ult_treant": (GREEN, m.roots()),
    "ult_spectre": (TEAL, m.fangs()),
    "ult_turret": (BRONZE, volley(m.arrow())),
    "ult_imp": (RED, m.flame()),
}

PERKS = {
    "vigor": (GREEN, m.heart()),
    "whetstone": (ORANGE, marked(slanted(m.sword()), m.boulder())),
    "focus": (BLUE, m.orb()),
    "ironhide": (WOOD, m.shield(IRON)),
    "warding": (TEAL, m.shield(PURPLE, m.gem(ICE))),
    "keeneye": (GOLD, m.eye()),
    "footwork": (TEAL, m.boot()),
    "warrior": (RED, m.crossed(m.sword())),
    "earlyrise": (BLUE, m.sun()),
    "soloshield": (NIGHT, m.shield(BLUE, m.paw())),
    "bloodthirst": (NIGHT, marked(m.fangs(), m.drop())),
    "embers": (WOOD, m.flame()),
    "mending": (BONE, m.cross()),
    "bulwark": (BLUE, m.helm()),
    "marksman": (GREEN, m.target() + place(m.arrow(), 24, -24, 225, 0.6)),
    "scholar": (PURPLE, m.book()),
    "cutthroat": (RED, marked(m.mask(), slanted(m.dagger()))),
    "devotion": (GOLD, within(m.sun(STEEL), m.cross(GOLD), 0.45)),
    "giants": (ORANGE, marked(m.heart(), m.chevron())),
    "glasscannon": (PINK, within(m.burst(ORANGE), slanted(m.sword(ICE)), 0.85)),
    "manaspring": (TEAL, m.drop(BLUE)),
    "sunder": (RED, m.shield(STONE) + place(m.bolt(ORANGE), scale=0.9)),
    "dread": (PURPLE, m.skull(eyes=RED)),
    "vengeance": (NIGHT, within(m.flame(RED), m.sword(), 0.8)),
    "aegis": (GOLD, marked(m.banner(), m.shield())),
    "hoarder": (GREEN, m.bag()),
    "frenzy": (ORANGE, m.claws(RED)),
}

BUFFS = {"atk": slanted(m.sword()), "def": m.shield(), "hp": m.heart()}


def write_icon(name, drawing, scale=1.0):
    write(name, SIZE, SIZE, place(outlined(drawing, width=4), SIZE / 2, SIZE / 2, scale=scale))


def build():
    light = group(glow(0, 0, 56, WHITE), opacity=0.45)
    for key, (paint, motif) in TILES.items():
        write_icon(f"Art/Skills/{key}", rect(-61, -61, 122, 122, paint, rx=24) + light + place(motif, scale=0.92))
    for key, (paint, motif) in PERKS.items():
        write_icon(f"Art/Skills/perk_{key}", circle(0, 0, 61, GOLD) + circle(0, 0, 54, paint, 3) + light + place(motif, scale=0.8))
    for key, motif in BUFFS.items():
        write_icon(f"Art/Skills/buff_{key}", marked(motif, m.chevron(GREEN)), 1.15)
        write_icon(f"Art/Skills/debuff_{key}", marked(motif, place(m.chevron(RED), turn=180)), 1.15)
