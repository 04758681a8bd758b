"""The large pictures: battlefields, menu panoramas, story scenes and the title. They are staged with the finished small art."""
from . import battlefields, menus, stories, title


def build():
    for module in (battlefields, menus, stories, title):
        module.build()
