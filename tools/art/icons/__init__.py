"""The small pictures of the interface: skills, perks, origins and classes, stats, ranks and loot."""
from . import badges, skills


def build():
    skills.build()
    badges.build()
