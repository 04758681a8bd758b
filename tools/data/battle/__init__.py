"""The battle half of the game data: Tables/, Stats/, Online/ and the terms that they name."""

import roster
import tsv

from . import abilities, encounters, fields, opponents, settings, skills, synergies, team_rules, units


def generate():
    book = skills.compile_book()
    tables = {
        "Heroes": (units.HEADER, units.rows()),
        "Skills": (abilities.HEADER, book.rows.values()),
        "Artefacts": (("NAME", "SKILL", "DESCRIPTION"), skills.artifact_rows()),
        "ExtraEffects": (("CONDITION", "EFFECT"), skills.set_rows()),
        "OriginNClassBonuses": (synergies.HEADER, synergies.rows()),
        "Battles": (encounters.HEADER, encounters.rows()),
        "Levels": (("NAME", "VALUE"), fields.rows()),
        "MetaConfig": (settings.HEADER, settings.meta_rows()),
        "Arena": (("NAME", "RANG", "MATCH"), settings.rank_rows()),
        "APve": (settings.HEADER, settings.pve_rows()),
        "APveObstacles": (("PARAM", *(battle.upper() for battle in roster.GATE_BATTLES["pve"])), settings.pve_obstacle_rows()),
    }
    for name, (header, rows) in tables.items():
        tsv.write_table(f"Tables/{name}.tsv", header, rows)

    for upgrade_class, steps in settings.STAR_STEPS.items():
        tsv.write_lines(f"Stats/{upgrade_class}.txt", settings.curve_lines(steps))
    tsv.write_lines("Stats/LevelCosts.txt", settings.cost_lines("l", items=10, gold=50))
    tsv.write_lines("Stats/StarCosts.txt", settings.cost_lines("s", items=5, gold=100))

    tsv.write_lines("Online/Opponents.txt", opponents.lines())
    tsv.write_lines("Online/Names.txt", opponents.NAMES)
    tsv.write_text("Online/TeamRules.json", team_rules.text())

    tsv.write_terms("Heroes", units.terms())
    tsv.write_terms("Skills", book.terms)
    tsv.write_terms("Synergies", synergies.terms())
    tsv.write_terms("Ranks", [(f"UI/{name}", *words) for name, words in settings.RANKS.items()])
