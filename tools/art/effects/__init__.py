"""The pieces of the battle's effects, its missiles and its status bars."""
from . import bars, missiles, pieces


def build():
    for module in (pieces, missiles, bars):
        module.build()
