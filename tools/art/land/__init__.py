"""The boards' land: ground, cliffs, roads, water, scenery, obstacles, the sky and the editor's markers."""
from . import cliffs, ground, markers, roads, scenery, sky, water


def build():
    for part in (ground, cliffs, roads, water, scenery, sky, markers):
        part.build()
