"""The board half of the game data: GameData.json, the tile sets and maps, and the terms of items, hints and the story."""

from . import design_data, item_terms, story, tilemap
from .locations import LOCATIONS


def generate():
    design_data.write()
    item_terms.write()
    story.write_terms()
    tilemap.write_tile_sets()
    for location in LOCATIONS:
        tilemap.write_map(location)
