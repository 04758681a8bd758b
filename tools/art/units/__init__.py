"""Heroes at three star levels with their fragments, enemies and summons. Each is named after the function that draws it."""
from . import animals, elves, enemies, humans, orcs, summons
from .fragments import write_fragments
from .rig import Tier, write_unit


def build():
    for race in (orcs, humans, elves, animals):
        for hero, colour in race.HEROES.items():
            for level in (1, 2, 3):
                write_unit(hero.__name__, level, hero(Tier(level)))
            write_fragments(hero.__name__, hero(Tier(1)), colour)
    for unit in enemies.UNITS + summons.UNITS:
        write_unit(unit.__name__, 1, unit())
